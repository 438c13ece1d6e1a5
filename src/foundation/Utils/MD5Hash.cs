using System.Security.Cryptography;
using System.Text;

namespace PimoUtils;

/// <summary>A text's digest as 32 hex digits: good for a name, not for a secret.</summary>
public static class MD5Hash
{
    public static string Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}
