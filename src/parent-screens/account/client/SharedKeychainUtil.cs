using System.Text.Json;
using PimoUtils;

namespace PimoStore;

/// <summary>
/// The refresh tokens in a store that our other apps on the device read too: one for each product line, and the latest.
/// </summary>
public static class SharedKeychainUtil
{
    public const string StorageFileName = "PimoTavi/storage.dat";

    private const string Group = "Store";
    private const string Service = "AccountToken";
    private const string Latest = "latest";

    private static byte[] EncryptionKey => StorageKeys.For("accountToken", StorageFileName);

    private static AndroidStorageHandler Storage => field ??= new(EncryptionKey, StorageFileName, holdsSecrets: true);

    public static void WriteAccountToken(string? token, string? productLine)
    {
        var record = FieldJson.Write(new AuthCacheJson { token = token, productLine = productLine });
        if (!string.IsNullOrEmpty(productLine))
        {
            WriteToSharedKeychain(Group, Service, productLine, record);
        }

        WriteToSharedKeychain(Group, Service, Latest, record);
    }

    /// <summary>Without a product line, the latest token.</summary>
    public static string? ReadAccountToken(string? productLine)
    {
        var record = ReadFromSharedKeychain(Group, Service, productLine is [_, ..] ? productLine : Latest, null);
        try
        {
            return FieldJson.Read<AuthCacheJson>(record)?.token;
        }
        catch (JsonException exception)
        {
            // A damaged entry reads as no token, which signs the family in again: dealt with, not a crash.
            Log.Handled(exception, StoreContext.Store);
            return null;
        }
    }

    /// <summary>A latest token that came from another product line stays.</summary>
    public static void DeleteAccountToken(string? productLine)
    {
        if (string.IsNullOrEmpty(productLine))
        {
            return;
        }

        var isLatest = ReadAccountToken(productLine) is [_, ..] token && token == ReadAccountToken(null);
        DeleteFromSharedKeychain(Group, Service, productLine);
        if (isLatest)
        {
            DeleteFromSharedKeychain(Group, Service, Latest);
        }
    }

    public static void WriteToSharedKeychain(string group, string service, string key, string value) =>
        Storage.SetStringInStore(GetFormattedKeyName(group, service, key), value);

    /// <summary>Null for a missing entry, whatever the default value.</summary>
    public static string? ReadFromSharedKeychain(string group, string service, string key, string? defaultValue) =>
        Storage.ReadStringFromStore(GetFormattedKeyName(group, service, key));

    public static void DeleteFromSharedKeychain(string group, string service, string key) =>
        Storage.DeleteStringFromStore(GetFormattedKeyName(group, service, key));

    public static string GetFormattedKeyName(string group, string service, string key) =>
        $"com.pimopimo.{group}.{service}.{key}";

    public static string GetFormattedServiceName(string group, string service) => $"com.pimopimo.{group}.{service}";

    public static string GetFormattedAccessGroup(string group) => $"ZP4TQ8LN2V.com.pimopimo.{group}";

    public static void DeleteAll() => Log.Warning(
        "[SharedKeychainUtil] Everything can be deleted only where the keychain is emulated.", StoreContext.Store);

    private sealed class AuthCacheJson
    {
        public string? token;
        public string? productLine;
    }
}
