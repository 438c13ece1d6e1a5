using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Glenmo.Desktop.Tests;

public sealed class FontTests
{
    public static TheoryData<string, string> Scripts => new()
    {
        { "ru", "Jura" },
        { "ja", "M PLUS 1" },
        { "zh-Hans", "LXGW WenKai" },
        { "zh-Hant", "LXGW WenKai" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void EveryTextOfALanguageIsWrittenWholeInTheRoundFaceOfItsScript(string language, string face)
    {
        using var fonts = FontsFor(language, face);
        List<ShapedGlyph> glyphs = [];
        foreach (var text in TextsOf(language).Where(text => text.Any(letter => letter >= '\u0370')))
        {
            foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
            {
                glyphs.Clear();
                foreach (var line in text.Split('\n'))
                {
                    fonts.Shape(line, text, FontFamily.Rounded, style, glyphs);
                }

                Assert.All(glyphs, glyph => Assert.NotEqual(0, glyph.Glyph.Id));
                Assert.Equal([face], glyphs.Select(glyph => fonts.FamilyOf(glyph.Glyph)).Distinct());
            }
        }
    }

    /// <summary>
    /// A heading in bold stands out from the text below it as much as in the round letters, whose regular is their
    /// medium cut (500) and whose bold is 700: in a cut of its own, not two names for the same cut.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void BoldIsAsMuchHeavierThanRegularInEveryScriptAsInTheRoundLetters(string language, string face)
    {
        using var fonts = FontsFor(language, face);
        var text = InItsScript(language);
        int WeightIn(FontStyle style) =>
            Shaped(fonts, text, style).Select(glyph => fonts.WeightOf(glyph.Glyph)).Distinct().Single();

        var (regular, bold) = (WeightIn(FontStyle.Normal), WeightIn(FontStyle.Bold));
        Assert.InRange(regular, 400, 500);
        Assert.True(bold - regular >= 200, $"{face}: bold {bold} beside regular {regular}");
    }

    /// <summary>
    /// And as it is drawn: the strokes of a bold heading are nearly as thick in every script as in the round letters'
    /// bold, measured across, as the runs of ink along each row of each letter. A bold that is bold in name only, or
    /// a face that is thin throughout, reads as plain beside them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void BoldStrokesAreNearlyAsThickInEveryScriptAsInTheRoundLetters(string language, string face)
    {
        using var fonts = FontsFor(language, face);
        var text = InItsScript(language);
        var latin = TextsOf("en").First(text => text.Length > 20);
        double Stroke(string text)
        {
            var runs = Shaped(fonts, text, FontStyle.Bold).Select(glyph => fonts.Rasterize(glyph.Glyph, 64, 0))
                .OfType<GlyphImage>().SelectMany(RunsOfInk).Order().ToList();
            return runs[runs.Count / 2];
        }

        var (round, script) = (Stroke(latin), Stroke(text));
        Assert.True(script >= 0.8 * round, $"{face}: bold strokes {script} px across, the round letters' {round}");
    }

    private static SystemFonts FontsFor(string language, string face)
    {
        Assert.SkipUnless(SKFontManager.Default.GetFontFamilies().Contains(face), $"{face} is not installed.");
        return new SystemFonts { Language = () => language[..2] };
    }

    /// <summary>The first text of the language with a letter beyond the Latin ones.</summary>
    private static string InItsScript(string language) =>
        TextsOf(language).First(text => text.Any(letter => letter >= '\u0370'));

    private static List<ShapedGlyph> Shaped(SystemFonts fonts, string text, FontStyle style)
    {
        List<ShapedGlyph> glyphs = [];
        fonts.Shape(text, text, FontFamily.Rounded, style, glyphs);
        return glyphs;
    }

    private static IEnumerable<int> RunsOfInk(GlyphImage image)
    {
        for (var row = 0; row < image.Height; row++)
        {
            var run = 0;
            for (var column = 0; column <= image.Width; column++)
            {
                if (column < image.Width && image.Coverage[row * image.Width + column] >= 128)
                {
                    run++;
                }
                else if (run > 0)
                {
                    yield return run;
                    run = 0;
                }
            }
        }
    }

    /// <summary>Every text of the language's string tables, without its tags.</summary>
    private static IEnumerable<string> TextsOf(string language)
    {
        var strings = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(strings.FullName, "content", "strings")))
        {
            strings = strings.Parent!;
        }

        var tables = Directory.GetFiles(Path.Combine(strings.FullName, "content", "strings"), $"{language}.json",
            SearchOption.AllDirectories);
        Assert.NotEmpty(tables);
        return tables
            .SelectMany(table => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(table))!)
            .Select(entry => entry.Value)
            .Select(text => Regex.Replace(text, "<[^>]*>", ""));
    }
}
