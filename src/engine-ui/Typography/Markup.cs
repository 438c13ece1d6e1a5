/*
 * Splits rich text into plain text and a list of spans that say how it looks. Parse goes through
 * the source once and offers each possible tag to Obey, which changes the open styles and reports
 * whether the tag counts; only then does SpanFrom record the look. Each span holds the complete
 * look from its start, not just the change, and an unclosed tag lasts to the end.
 */
using System.Globalization;
using System.Text;

namespace Glenmo.Engine.UI;

/// <summary>How the text looks from one character on. What is null is left to the text's own style.</summary>
internal readonly record struct TextSpan(int Start, FontStyle Style, Rgba? Color, float? Size);

/// <summary>Reads rich text. A tag that is unknown, has a bad value or closes nothing is ordinary text.</summary>
internal sealed class Markup
{
    /// <summary>
    /// Counts both angle brackets, and limits how far a lone "&lt;" looks for its end.
    /// </summary>
    private const int LongestTag = 24;
    private const float LargestSize = 1000;

    private static readonly Dictionary<string, string> s_ColorNames = new()
    {
        ["aqua"] = "#0ff",
        ["black"] = "#000",
        ["blue"] = "#00f",
        ["brown"] = "#a52a2a",
        ["cyan"] = "#0ff",
        ["gray"] = "#808080",
        ["green"] = "#008000",
        ["grey"] = "#808080",
        ["lightblue"] = "#add8e6",
        ["lime"] = "#0f0",
        ["magenta"] = "#f0f",
        ["maroon"] = "#800000",
        ["navy"] = "#000080",
        ["olive"] = "#808000",
        ["orange"] = "#ffa500",
        ["purple"] = "#800080",
        ["red"] = "#f00",
        ["silver"] = "#c0c0c0",
        ["teal"] = "#008080",
        ["white"] = "#fff",
        ["yellow"] = "#ff0",
    };

    /// <summary>
    /// Stacks, so that a closing tag brings back the value around it. The values are nullable so
    /// that an empty stack yields null, not a default colour or a size of 0.
    /// </summary>
    private readonly Stack<Rgba?> m_Colors = [];
    private readonly Stack<float?> m_Sizes = [];
    /// <summary>
    /// A depth, not a flag: in "&lt;b&gt;&lt;b&gt;x&lt;/b&gt;y" the y is still bold.
    /// </summary>
    private int m_Bold;
    private int m_Italic;

    /// <summary>Returns the text without its tags, and appends a span for each change of look.</summary>
    public static string Parse(string source, List<TextSpan> spans)
    {
        var (state, plain) = (new Markup(), new StringBuilder(source.Length));
        for (var i = 0; i < source.Length; i++)
        {
            var length = source[i] == '<' ? source.AsSpan(i, Math.Min(LongestTag, source.Length - i)).IndexOf('>') : -1;
            if (length > 0 && state.Obey(source.Substring(i + 1, length - 1).ToLowerInvariant()))
            {
                // Positions count in the plain text: "a<b>c" gives "ac" and a span at 1. Adjacent
                // tags give spans with the same start, of which the last has the full look.
                spans.Add(state.SpanFrom(plain.Length));
                // Stops on the ">", which the loop then steps over.
                i += length;
            }
            else
            {
                // Only this one character is passed over after a refused tag, so in "<<b>x" the
                // second "<" still opens a tag.
                plain.Append(source[i]);
            }
        }

        return plain.ToString();
    }

    private static bool TryParseColor(string value, out Rgba color) =>
        Rgba.TryParse(s_ColorNames.GetValueOrDefault(value, value), out color);

    private TextSpan SpanFrom(int start) => new(
        start,
        (m_Bold > 0 ? FontStyle.Bold : 0) | (m_Italic > 0 ? FontStyle.Italic : 0),
        m_Colors.FirstOrDefault(),
        m_Sizes.FirstOrDefault());

    private bool Obey(string tag)
    {
        // Without its quotes, color="red" reads like color=red. A second "=" makes three parts,
        // which match no case.
        switch (tag.Replace("\"", "").Split('='))
        {
            case ["b"]:
                m_Bold++;
                return true;
            // With nothing open this falls through to the default, so the tag stays as text and
            // the depth never drops below 0.
            case ["/b"] when m_Bold > 0:
                m_Bold--;
                return true;
            case ["i"]:
                m_Italic++;
                return true;
            case ["/i"] when m_Italic > 0:
                m_Italic--;
                return true;
            case ["color", var value] when TryParseColor(value, out var color):
                m_Colors.Push(color);
                return true;
            case ["/color"]:
                return m_Colors.TryPop(out _);
            case ["size", var value] when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0:
                m_Sizes.Push(MathF.Min(size, LargestSize));
                return true;
            case ["/size"]:
                return m_Sizes.TryPop(out _);
            default:
                return false;
        }
    }
}
