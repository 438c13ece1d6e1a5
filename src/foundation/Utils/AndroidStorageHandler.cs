using System.Globalization;
using System.Security.Cryptography;

namespace PimoUtils;

/// <summary>
/// Texts by key, each kept twice: in the preferences, and in an encrypted file on external storage that survives a
/// reinstall. On reading the file wins. Nothing here throws.
/// </summary>
/// <param name="encryptionKey">See <see cref="StorageKeys"/>.</param>
/// <param name="fileName">Relative to the external public directory.</param>
/// <param name="holdsSecrets">Encrypts the copy in the preferences too.</param>
public sealed class AndroidStorageHandler(byte[] encryptionKey, string fileName, bool holdsSecrets = false)
{
    public const string ReadExternalStoragePermission = "android.permission.READ_EXTERNAL_STORAGE";
    public const string WriteExternalStoragePermission = "android.permission.WRITE_EXTERNAL_STORAGE";
    public const float SaveInterval = 3;
    public const double CurrentSerializationVersion = 1.0;

    private const string EncryptedMark = "aes:";

    /// <summary>The file holds a few tokens and settings; one far larger is damaged.</summary>
    private const long Limit = 1 << 20;

    private bool m_IsInitialized;
    private Dictionary<string, string> m_Storage = [];
    private string? m_ExternalStorageFilePath;
    private bool m_RequestStorageSave;

    /// <summary>Whether there is a file, decided once. Without one the preferences alone serve.</summary>
    public bool IsSupported => FilePath is not null;

    private string? FilePath
    {
        get
        {
            Initialize();
            return m_ExternalStorageFilePath;
        }
    }

    private Dictionary<string, string> Storage
    {
        get
        {
            Initialize();
            return m_Storage;
        }
    }

    /// <summary>Turns the cipher's padding into blanks.</summary>
    public static string SanitizeDecryptedJSON(string json) => json.Replace('\0', ' ');

    public void Initialize()
    {
        if (m_IsInitialized)
        {
            return;
        }

        m_IsInitialized = true;
        if (FindBackupFolder() is { } folder)
        {
            m_ExternalStorageFilePath = Path.Combine(folder, fileName);
            LoadStorageData();
            AndroidStorageSaveWatcher.Instance?.Watch(this);
        }
    }

    public bool DiskStoreContainsKey(string key) => Storage.ContainsKey(key);

    public bool PlayerPrefsStoreContainsKey(string key) => Preferences.HasKey(key);

    public bool StoreContainsKey(string key) => DiskStoreContainsKey(key) || PlayerPrefsStoreContainsKey(key);

    public string? ReadStringFromStore(string key)
    {
        if (!Storage.TryGetValue(key, out var value) && (value = ReadPreference(key)) is not null)
        {
            // Also encrypts a secret that was found in the clear.
            SetStringInStore(key, value);
        }

        return value;
    }

    public double ReadDoubleFromStore(string key, double defaultValue) => Read(key, defaultValue);

    public int ReadIntFromStore(string key, int defaultValue) => Read(key, defaultValue);

    public bool ReadBoolFromStore(string key, bool defaultValue) => Read(key, defaultValue);

    /// <summary>A text that is no date gives the minimum date, not the default.</summary>
    public DateTime ReadDateTimeFromStore(string key, DateTime defaultValue) =>
        ReadStringFromStore(key) is { } text ? DateTimeUtil.ToDateTime(text) : defaultValue;

    public void SetStringInStore(string key, string value)
    {
        Storage[key] = value;
        Preferences.SetString(key, holdsSecrets ? EncryptedMark + Encrypt(value) : value);
        Preferences.Save();
        RequestSave();
    }

    public void WriteDoubleToStore(string key, double value) =>
        SetStringInStore(key, value.ToString(CultureInfo.CurrentCulture));

    public void WriteIntToStore(string key, int value) =>
        SetStringInStore(key, value.ToString(CultureInfo.InvariantCulture));

    public void WriteBoolToStore(string key, bool value) => SetStringInStore(key, value.ToString());

    public void WriteDateTimeToStore(string key, DateTime value) => SetStringInStore(key, DateTimeUtil.ToString(value));

    /// <summary>Whether the key was there.</summary>
    public bool DeleteStringFromStore(string key)
    {
        var wasPresent = StoreContainsKey(key);
        Preferences.DeleteKey(key);
        Preferences.Save();
        if (Storage.Remove(key))
        {
            RequestSave();
        }

        return wasPresent;
    }

    /// <summary>
    /// A file that is missing, damaged or under another key gives an empty table; one that exists is kept aside when
    /// the table is next saved.
    /// </summary>
    public void LoadStorageData()
    {
        try
        {
            m_Storage = FilePath is null ? [] : SafeFile.Load(FilePath, Limit, text =>
                JsonConvert.DeserializeObject<Dictionary<string, string>>(Decrypt<SerializedJson?>(text)?.data ?? "")
                ?? throw new InvalidDataException("The backup holds no table.")) ?? [];
        }
        catch (Exception exception) when (IsUnreadable(exception) || SafeFile.IsDiskTrouble(exception))
        {
            m_Storage = [];
        }
    }

    /// <summary>A save that fails stays due.</summary>
    public void SaveStorageDataToDisk()
    {
        if (FilePath is not { } path)
        {
            return;
        }

        try
        {
            var (now, data) = (DateTimeUtil.ToString(Clock.Now), JsonConvert.SerializeObject(m_Storage));
            SafeFile.Write(path, Encrypt(new SerializedJson(now, CurrentSerializationVersion, data)));
            m_RequestStorageSave = false;
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            m_RequestStorageSave = true;
        }
    }

    /// <summary>The external public directory, if the app may use it.</summary>
    internal static string? FindBackupFolder() =>
        AndroidPermissionUtil.IsPermissionGranted(ReadExternalStoragePermission)
        && AndroidPermissionUtil.IsPermissionGranted(WriteExternalStoragePermission)
        && AndroidExternalStorageUtil.IsExternalStorageMounted()
        && AndroidExternalStorageUtil.GetExternalPublicDirectory() is { Length: > 0 } folder
            ? folder
            : null;

    internal void SaveIfRequested()
    {
        if (m_RequestStorageSave)
        {
            SaveStorageDataToDisk();
        }
    }

    private static bool IsUnreadable(Exception exception) =>
        exception is FormatException or CryptographicException or Newtonsoft.Json.JsonException;

    private void RequestSave()
    {
        m_RequestStorageSave = true;

        // A change made by another pause or quit hook may come after the watcher's last chance.
        if (World.Current.IsPaused)
        {
            SaveStorageDataToDisk();
        }
    }

    private T Read<T>(string key, T defaultValue) where T : struct, IParsable<T> =>
        T.TryParse(ReadStringFromStore(key), CultureInfo.CurrentCulture, out var value) ? value : defaultValue;

    private string? ReadPreference(string key)
    {
        var text = Preferences.HasKey(key) ? Preferences.GetString(key) : null;
        try
        {
            return holdsSecrets && text?.StartsWith(EncryptedMark, StringComparison.Ordinal) == true
                ? Decrypt<string>(text[EncryptedMark.Length..])
                : text;
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            return null;
        }
    }

    private string Encrypt(object value) => AESHasher.Encrypt(encryptionKey, JsonConvert.SerializeObject(value));

    private T? Decrypt<T>(string text) =>
        JsonConvert.DeserializeObject<T>(SanitizeDecryptedJSON(AESHasher.Decrypt(encryptionKey, text)));

    /// <summary>The decrypted file. Its data is the table, as JSON within JSON.</summary>
    private record struct SerializedJson(string? createdAt, double version, string? data);
}
