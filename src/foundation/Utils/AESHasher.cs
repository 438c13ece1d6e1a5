using System.Security.Cryptography;
using System.Text;

namespace PimoUtils;

/// <summary>
/// The cipher of the backup files. Their format fixes the key as initialisation vector, and zero padding.
/// </summary>
public static class AESHasher
{
    public static byte[] GetHashKey(string hashKey, string salt) =>
        Rfc2898DeriveBytes.Pbkdf2(hashKey, Encoding.UTF8.GetBytes(salt), 1000, HashAlgorithmName.SHA1, 16);

    /// <summary>Gives Base64.</summary>
    public static string Encrypt(byte[] key, string stringToEncrypt) =>
        Convert.ToBase64String(Encrypt(key, Encoding.UTF8.GetBytes(stringToEncrypt)));

    public static byte[] Encrypt(byte[] key, byte[] dataToEncrypt)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptCbc(dataToEncrypt, iv: key, PaddingMode.Zeros);
    }

    /// <summary>The padding stays, as NUL characters at the end.</summary>
    public static string Decrypt(byte[] key, string encryptedString) =>
        Encoding.UTF8.GetString(Decrypt(key, Convert.FromBase64String(encryptedString)));

    public static byte[] Decrypt(byte[] key, byte[] encryptedData)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.DecryptCbc(encryptedData, iv: key, PaddingMode.Zeros);
    }
}
