namespace PimoUtils;

/// <summary>Room on an iOS device's disk. This build is for none, so there is always plenty.</summary>
public static class iOSDiskUtil
{
    public static Func<long>? LowDiskSpaceThresholdFunc { get; set; }

    public static bool IsAvailableDiskSpaceLow(long requested) => false;

    public static long TotalBytes() => long.MaxValue;

    public static long AvailableBytes() => long.MaxValue;
}

/// <summary>An iOS device's keychain. This build has none: it takes nothing and holds nothing.</summary>
public static class KeychainStoreUtil
{
    public static bool SetStringInKeychain(string key, string value) => false;

    public static string? GetStringFromKeychain(string key) => null;

    public static void DeleteStringFromKeychain(string key) { }

    public static bool KeychainContainsKey(string key) => false;

    public static bool SetStringInSharedKeychain(string key, string value, string service, string group) => false;

    public static string? GetStringFromSharedKeychain(string key, string service, string group) => null;

    public static void DeleteStringFromSharedKeychain(string key, string service, string group) { }

    public static bool SharedKeychainContainsKey(string key, string service, string group) => false;
}
