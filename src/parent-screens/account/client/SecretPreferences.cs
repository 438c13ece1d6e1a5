using System.Security.Cryptography;
using System.Text;

namespace PimoStore;

/// <summary>Preferences that are encrypted with a key made for this user, in a file only they can read.</summary>
internal static class SecretPreferences
{
    private const string KeyFileName = "account-key";
    private const string Mark = "gcm:";
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private static byte[] Key => field ??= SHA256.HashData(Encoding.UTF8.GetBytes(SafeFile.ReadOrCreate(
        Path.Combine(Device.Current.DataFolder, KeyFileName),
        SafeFile.SmallTextLimit,
        () => RandomNumberGenerator.GetHexString(64))));

    /// <summary>Null if it is missing, empty or under another key. One found in the clear is encrypted now.</summary>
    public static string? Get(string key)
    {
        var stored = Preferences.GetString(key);
        if (stored == "")
        {
            return null;
        }

        if (stored.StartsWith(Mark, StringComparison.Ordinal))
        {
            return Decrypt(stored[Mark.Length..]);
        }

        Set(key, stored);
        return stored;
    }

    /// <summary>Saves at once. An empty value deletes the key.</summary>
    public static void Set(string key, string? value)
    {
        PlayerPrefsUtil.SetText(key, string.IsNullOrEmpty(value) ? null : Mark + Encrypt(value));
        Preferences.Save();
    }

    private static string Encrypt(string text)
    {
        var (plain, nonce) = (Encoding.UTF8.GetBytes(text), RandomNumberGenerator.GetBytes(NonceSize));
        var (cipher, tag) = (new byte[plain.Length], new byte[TagSize]);
        using var aes = new AesGcm(Key, TagSize);
        aes.Encrypt(nonce, plain, cipher, tag);
        return Convert.ToBase64String([.. nonce, .. tag, .. cipher]);
    }

    private static string? Decrypt(string text)
    {
        try
        {
            var data = Convert.FromBase64String(text).AsSpan();
            var cipher = data[(NonceSize + TagSize)..];
            var plain = new byte[cipher.Length];
            using var aes = new AesGcm(Key, TagSize);
            aes.Decrypt(data[..NonceSize], cipher, data.Slice(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or CryptographicException)
        {
            return null;
        }
    }
}
