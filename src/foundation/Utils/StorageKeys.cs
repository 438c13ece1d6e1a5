using System.Security.Cryptography;

namespace PimoUtils;

/// <summary>The keys of the backup files. None ships with the app.</summary>
public static class StorageKeys
{
    /// <summary>
    /// From the settings "<paramref name="store"/>PassPhrase" and "<paramref name="store"/>Salt". One that is not set
    /// is made once and kept, for its owner's eyes only, beside the backup file, where a wipe of the app leaves it
    /// alone.
    /// </summary>
    public static byte[] For(string store, string fileName)
    {
        var path = Path.Combine(AndroidStorageHandler.FindBackupFolder() ?? Device.Current.DataFolder, fileName);
        return AESHasher.GetHashKey(
            Secret($"{store}PassPhrase", Path.ChangeExtension(path, "phrase")),
            Secret($"{store}Salt", Path.ChangeExtension(path, "salt")));
    }

    private static string Secret(string setting, string path) => UserSettings.Get(setting) is { Length: > 0 } configured
        ? configured
        : SafeFile.ReadOrCreate(path, SafeFile.SmallTextLimit, () => RandomNumberGenerator.GetHexString(40));
}
