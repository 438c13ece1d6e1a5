/*
 * Passes each conversion on to the framework's class aliased as Standard, whose escaping rules
 * therefore apply. Two methods add work of their own: the query parser decodes character
 * references first, and UrlEncodeUnicode goes through the text by UTF-16 units, so a character
 * outside the basic plane gives two escapes.
 */
using System.Collections.Specialized;
using System.Text;
using Standard = System.Web.HttpUtility;

namespace PimoUtils;

/// <summary>Query strings, and the encodings of addresses, pages and scripts.</summary>
public static class HttpUtility
{
    public static NameValueCollection ParseQueryString(string query) => ParseQueryString(query, Encoding.UTF8);

    /// <summary>Character references are decoded before splitting, so "&amp;amp;" separates pairs too.</summary>
    public static NameValueCollection ParseQueryString(string query, Encoding encoding)
    {
        ArgumentNullException.ThrowIfNull(query);
        // Percent escapes are decoded only after the split, so "a=1%262" gives one pair whose
        // value is "1&2".
        return Standard.ParseQueryString(HtmlDecode(query), encoding);
    }

    public static string UrlEncode(string text) => Standard.UrlEncode(text);

    public static string UrlDecode(string text) => Standard.UrlDecode(text);

    public static byte[] UrlEncodeToBytes(string text) => Standard.UrlEncodeToBytes(text);

    public static byte[] UrlDecodeToBytes(string text) => Standard.UrlDecodeToBytes(text);

    /// <summary>Writes characters beyond ASCII as "%uXXXX".</summary>
    public static string UrlEncodeUnicode(string text) =>
        string.Concat(text.Select(unit => char.IsAscii(unit) ? UrlEncode($"{unit}") : $"%u{(int)unit:x4}"));

    /// <summary>
    /// Turns a space into "%20" where UrlEncode writes "+", and leaves everything from the first
    /// "?" on unchanged.
    /// </summary>
    public static string UrlPathEncode(string text) => Standard.UrlPathEncode(text);

    public static string HtmlEncode(string text) => Standard.HtmlEncode(text);

    public static string HtmlDecode(string text) => Standard.HtmlDecode(text);

    public static string HtmlAttributeEncode(string text) => Standard.HtmlAttributeEncode(text);

    public static string JavaScriptStringEncode(string text) => Standard.JavaScriptStringEncode(text);
}
