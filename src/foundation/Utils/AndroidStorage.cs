using PimoPlatform;

namespace PimoUtils;

/// <summary>The app's own store of values that outlast a reinstall.</summary>
public static class AndroidStorage
{
    public const string StorageFileNameFormat = "PimoTavi/{0}/data/backup.dat";

    public static bool IsSupported => StorageHandler.IsSupported;

    private static string FileName =>
        string.Format(StorageFileNameFormat, MD5Hash.Hash(PlatformUtil.GetSettings<ProductInfo>()?.Identifier ?? ""));

    private static byte[] EncryptionKey => StorageKeys.For("backup", FileName);

    private static AndroidStorageHandler StorageHandler => field ??= new AndroidStorageHandler(EncryptionKey, FileName);

    public static string? ReadStringFromStore(string key) => StorageHandler.ReadStringFromStore(key);

    public static double ReadDoubleFromStore(string key, double defaultValue) =>
        StorageHandler.ReadDoubleFromStore(key, defaultValue);

    public static int ReadIntFromStore(string key, int defaultValue) =>
        StorageHandler.ReadIntFromStore(key, defaultValue);

    public static bool ReadBoolFromStore(string key, bool defaultValue) =>
        StorageHandler.ReadBoolFromStore(key, defaultValue);

    public static DateTime ReadDateTimeFromStore(string key, DateTime defaultValue) =>
        StorageHandler.ReadDateTimeFromStore(key, defaultValue);

    public static void SetStringInStore(string key, string value) => StorageHandler.SetStringInStore(key, value);

    public static void WriteDoubleToStore(string key, double value) => StorageHandler.WriteDoubleToStore(key, value);

    public static void WriteIntToStore(string key, int value) => StorageHandler.WriteIntToStore(key, value);

    public static void WriteBoolToStore(string key, bool value) => StorageHandler.WriteBoolToStore(key, value);

    public static void WriteDateTimeToStore(string key, DateTime value) =>
        StorageHandler.WriteDateTimeToStore(key, value);

    public static bool DeleteStringFromStore(string key) => StorageHandler.DeleteStringFromStore(key);

    public static bool StoreContainsKey(string key) => StorageHandler.StoreContainsKey(key);
}
