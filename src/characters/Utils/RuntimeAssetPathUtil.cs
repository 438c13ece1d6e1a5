using System.Text.RegularExpressions;

namespace PimoPlix.Utils;

/// <summary>Makes file names out of texts.</summary>
public static class RuntimeAssetPathUtil
{
    /// <summary>Printable ASCII with underscores for spaces, valid on every system.</summary>
    public static string GetValidNameFromText(string text, int maxLength)
    {
        var name = Regex.Replace(text.Trim().Replace(' ', '_').Replace('’', '\''), "[,?.!]", "");
        name = Regex.Replace(name.Trim('_'), "[_]+", "_");
        name = Regex.Replace(name, @"[/\\:*""<>|]|[^\u0020-\u007E]", "");
        return name.Length > maxLength ? name[..maxLength].Trim('_') : name;
    }
}
