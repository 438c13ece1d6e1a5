using System.Security.Cryptography;
using System.Text;

namespace Glenmo.Content.Kit;

/// <summary>
/// Identifiers that follow from a name. They end up in saved files, so such a name must never change.
/// </summary>
public static class StableId
{
    /// <summary>32 hexadecimal digits.</summary>
    public static string Of(string name) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)), 0, 16);
}
