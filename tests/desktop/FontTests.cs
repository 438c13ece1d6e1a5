using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Glenmo.Desktop.Tests;

public sealed class FontTests
{
    /// <summary>Each round face with a language of its script: the first for it, and those that stand in.</summary>
    public static TheoryData<string, string> Scripts => new()
    {
        { "ru", "Manrope" },
        { "ru", "Jura" },
        { "ja", "M PLUS 1" },
        { "zh-Hans", "Noto Sans CJK SC" },
        { "zh-Hant", "Noto Sans CJK SC" },
        { "zh-Hans", "LXGW WenKai" },
        { "zh-Hant", "LXGW WenKai" },
    };

    /// <summary>
    /// The lines of a language open the round letters and the first installed face for its script, and no face of
    /// another script: a face for Chinese is large, and an English title has no use for one.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("ja")]
    [InlineData("zh-Hans")]
    public void TheLinesOfALanguageOpenNoFaceOfAnotherScript(string language)
    {
        var installed = SKFontManager.Default.GetFontFamilies();
        var own = SystemFonts.Scripts.FirstOrDefault(script => language.StartsWith(script.Language)
            && installed.Contains(script.Name));
        NeedFace(language == "en" || own is not null, $"No face for {language} is installed.");
        using var fonts = new SystemFonts { Language = () => language };
        List<ShapedGlyph> glyphs = [];
        foreach (var text in TextsOf(language))
        {
            ShapeLines(fonts, text, FontStyle.Normal, glyphs);
            ShapeLines(fonts, text, FontStyle.Bold, glyphs);
        }

        string[] wanted = own is null ? [] : [own.Name];
        Assert.Equal(wanted, fonts.Opened.Where(face => !face.StartsWith("Quicksand")).Distinct());
    }

    /// <summary>
    /// Every letter of a language's texts is in the round face of its script, and every Latin one among them, such as
    /// a name, in the round letters, in a regular line and in bold alike; none is missing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void EveryTextOfALanguageIsWrittenInTheRoundFaceOfItsScriptAndItsLatinInTheRoundLetters(
        string language, string face)
    {
        using var fonts = FontsFor(language, face);
        foreach (var text in TextsOf(language).Where(text => text.Any(letter => letter >= '\u0370')))
        {
            foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
            {
                foreach (var line in text.Split('\n'))
                {
                    // A space or mark may be in either face, and a letter is in the round letters if it is Latin.
                    var faces = FacesOf(fonts, line, text, style, face);
                    var wanted = string.Concat(line.Select((letter, at) =>
                        !char.IsLetter(letter) && faces[at] != '?' ? faces[at] : letter < '\u0250' ? 'r' : 's'));
                    Assert.Equal(wanted, faces);
                }
            }
        }
    }

    /// <summary>
    /// Latin letters are in the round letters in every script, as in an English line, and so are the spaces within a
    /// name. A space, digit or mark of punctuation is in the face of the letter before it where that face has it, and
    /// before the first letter in that letter's. In each row, "r" is a character in the round letters and "s" one in
    /// the face of the script.
    /// </summary>
    [Theory]
    [InlineData("ja", "M PLUS 1", "Pimo Taviアカウントや", "rrrrrrrrrssssss")]
    [InlineData("ja", "M PLUS 1", "Wi-Fiをオンに", "rrrrrssss")]
    [InlineData("ja", "M PLUS 1", "Pimo Tavi？", "rrrrrrrrrs")]
    [InlineData("zh-Hans", "Noto Sans CJK SC", "我的 Pimo Tavi 账户", "sssrrrrrrrrrrss")]
    [InlineData("zh-Hans", "Noto Sans CJK SC", "“Pimo Tavi”账户", "rrrrrrrrrrrss")]
    [InlineData("zh-Hans", "Noto Sans CJK SC", "“电子邮箱”", "ssssss")]
    [InlineData("zh-Hans", "Noto Sans CJK SC", "使用 Glenmo。", "sssrrrrrrs")]
    [InlineData("zh-Hant", "Noto Sans CJK SC", "不用的 App！", "ssssrrrs")]
    [InlineData("ja", "M PLUS 1", "Glenmo、きっと", "rrrrrrssss")]
    [InlineData("ru", "Manrope", "2 шт. Pimo Tavi", "ssssssrrrrrrrrr")]
    public void LatinLettersAreInTheRoundLettersInEveryScript(string language, string face, string text, string faces)
    {
        using var fonts = FontsFor(language, face);
        Assert.Equal(faces, FacesOf(fonts, text, text, FontStyle.Normal, face));
    }

    /// <summary>
    /// Every mark that Chinese and Japanese set in a square of its own, such as "？", "。" and "、", and the doubled
    /// dashes and dots of Chinese, is in the face of the script and a square wide in every text of the language, in a
    /// regular line and in bold, after a Latin name as well as after a letter of the script.
    /// </summary>
    [Theory]
    [InlineData("ja", "M PLUS 1")]
    [InlineData("zh-Hans", "Noto Sans CJK SC")]
    [InlineData("zh-Hant", "Noto Sans CJK SC")]
    [InlineData("zh-Hans", "LXGW WenKai")]
    [InlineData("zh-Hant", "LXGW WenKai")]
    public void EveryMarkOfASquareOfItsOwnIsInTheFaceOfTheScriptAndASquareWide(string language, string face)
    {
        using var fonts = FontsFor(language, face);
        List<string> faults = [];
        foreach (var line in TextsOf(language).SelectMany(text => text.Split('\n')))
        {
            foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
            {
                foreach (var glyph in Shaped(fonts, line, style).Where(glyph => IsSquare(line[glyph.Cluster])))
                {
                    var family = fonts.FamilyOf(glyph.Glyph);
                    if (family != face || glyph.Glyph.Id == 0 || glyph.Advance < 0.95f)
                    {
                        faults.Add($"{line[glyph.Cluster]} of \"{line}\" in {style} {family}, {glyph.Advance:F2} em");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));

        static bool IsSquare(char mark) =>
            mark is (>= '\u3000' and <= '\u303F') or (>= '\uFF01' and <= '\uFF60') or '・' or '—' or '…';
    }

    /// <summary>
    /// Each language draws the marks of a square in its own forms, as it prints them, from one face of Chinese as from
    /// a face of Japanese: Traditional Chinese and Japanese set "？" in the middle of its square, Simplified Chinese in
    /// its left half. The table gives where the middle of its ink stands across the square.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant-TW", "Noto Sans CJK SC", 0.4, 0.6)]
    [InlineData("zh-Hant", "Noto Sans CJK SC", 0.4, 0.6)]
    [InlineData("zh-Hans-CN", "Noto Sans CJK SC", 0, 0.35)]
    [InlineData("ja-JP", "M PLUS 1", 0.4, 0.6)]
    public void EachLanguageSetsAQuestionMarkInItsSquareAsItPrintsIt(
        string language, string face, double least, double most)
    {
        using var fonts = FontsFor(language, face);
        var text = language.StartsWith("ja") ? "ですか？" : "協助？";
        var mark = Shaped(fonts, text, FontStyle.Normal)[^1];
        var ink = fonts.Rasterize(mark.Glyph, 100, 0)!;

        Assert.Equal(face, fonts.FamilyOf(mark.Glyph));
        Assert.InRange((ink.Left + ink.Width / 2.0) / (mark.Advance * 100), least, most);
    }

    /// <summary>
    /// A heading in bold stands out from the text below it as much as in the round letters, as drawn: its strokes are
    /// thicker than the regular's by nearly as many pixels, whatever the cuts are called.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void BoldIsAsMuchHeavierThanRegularInEveryScriptAsInTheRoundLetters(string language, string face)
    {
        using var fonts = FontsFor(language, face);
        var (text, latin) = (InItsScript(language), InRoundLetters());
        double Gain(string text) => Stroke(fonts, text, FontStyle.Bold, 64) - Stroke(fonts, text, FontStyle.Normal, 64);

        var (round, script) = (Gain(latin), Gain(text));
        Assert.True(
            script >= 0.8 * round, $"{face}: bold {script:F2} px thicker than regular, the round letters' {round:F2}");
    }

    /// <summary>
    /// Every kind of line, from fine print to headings, regular or bold, is drawn nearly as heavy in every script as in
    /// the round letters and no more than a little heavier: its strokes, measured across as the widths of ink along
    /// each row of each letter, are as thick at the same size. A face that is thin throughout, or a bold that is bold
    /// in name only, reads as faint beside them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void EveryKindOfLineIsAsHeavyInEveryScriptAsInTheRoundLetters(string language, string face)
    {
        using var fonts = FontsFor(language, face);
        var (text, latin) = (InItsScript(language), InRoundLetters());
        List<string> faults = [];
        foreach (var (style, pixels) in new[] { (FontStyle.Normal, 12), (FontStyle.Normal, 20), (FontStyle.Bold, 20),
            (FontStyle.Normal, 48), (FontStyle.Bold, 48) })
        {
            var (round, script) = (Stroke(fonts, latin, style, pixels), Stroke(fonts, text, style, pixels));
            if (script < 0.85 * round || script > 1.3 * round)
            {
                faults.Add($"{style} at {pixels} px: strokes {script:F2} px across, the round letters' {round:F2}");
            }
        }

        Assert.True(faults.Count == 0, $"{face}: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// The contact form's lines weigh as much in Japanese as in English, as the smallest tablet draws them (1024×600,
    /// where 38, 26 and 20 points are 28.5, 19.5 and 15 pixels): its heading, its plain line, the fields' placeholders,
    /// the fine print and the button.
    /// </summary>
    [Theory]
    [InlineData("お問い合わせ", "Contact Us", FontStyle.Bold, 28.5f)]
    [InlineData("以下の項目をご記入ください", "Please fill out the details below", FontStyle.Normal, 19.5f)]
    [InlineData("お名前", "name", FontStyle.Normal, 19.5f)]
    [InlineData("メールアドレス", "email address", FontStyle.Normal, 19.5f)]
    [InlineData("この端末の技術的なログも一緒に送信されます。", "A technical log from this device is sent along.",
        FontStyle.Normal, 15f)]
    [InlineData("送信", "Send", FontStyle.Bold, 19.5f)]
    public void TheContactFormWeighsAsMuchInJapaneseAsInEnglish(
        string japanese, string english, FontStyle style, float pixels)
    {
        using var fonts = FontsFor("ja", "M PLUS 1");
        var (round, script) = (Stroke(fonts, english, style, pixels), Stroke(fonts, japanese, style, pixels));
        Assert.InRange(script / round, 0.94, 1.06);
    }

    /// <summary>
    /// Small Cyrillic letters stand as high as the round small letters beside them, in a row or a heading alike, so
    /// that a Russian line does not read smaller than a Spanish one of the same size.
    /// </summary>
    [Theory]
    [InlineData("Manrope", FontStyle.Normal)]
    [InlineData("Manrope", FontStyle.Bold)]
    [InlineData("Jura", FontStyle.Normal)]
    [InlineData("Jura", FontStyle.Bold)]
    public void SmallCyrillicLettersStandAsHighAsTheRoundOnes(string face, FontStyle style)
    {
        using var fonts = FontsFor("ru", face);
        double Height(string letters) => Shaped(fonts, letters, style)
            .Select(glyph => fonts.Rasterize(glyph.Glyph, 64, 0)).OfType<GlyphImage>().Average(image => -image.Top);

        var (round, cyrillic) = (Height("nuoxm"), Height("нпохи"));
        Assert.InRange(cyrillic, round - 1.5, round + 1.5);
    }

    private static SystemFonts FontsFor(string language, string face)
    {
        NeedFace(SKFontManager.Default.GetFontFamilies().Contains(face), $"{face} is not installed.");
        return new SystemFonts
        {
            Language = () => language,
            RoundedScripts = [.. SystemFonts.Scripts.Where(script => script.Name == face)],
        };
    }

    /// <summary>For each character of a line, "r" where it is in the round letters and "s" in the face given.</summary>
    private static string FacesOf(SystemFonts fonts, string line, string text, FontStyle style, string face)
    {
        List<ShapedGlyph> glyphs = [];
        fonts.Shape(line, text, FontFamily.Rounded, style, glyphs);
        var faces = new char[line.Length];
        foreach (var glyph in glyphs)
        {
            var family = fonts.FamilyOf(glyph.Glyph);
            faces[glyph.Cluster] = glyph.Glyph.Id == 0 ? '?'
                : family == face ? 's'
                : family.StartsWith("Quicksand") ? 'r'
                : '?';
        }

        return new string(faces);
    }

    /// <summary>
    /// Skips a test that has no face to check, and says why. CI installs every face that the app may open, so there a
    /// missing one is a fault of its own.
    /// </summary>
    private static void NeedFace(bool isInstalled, string otherwise)
    {
        var inCI = Environment.GetEnvironmentVariable("CI") == "true";
        Assert.False(!isInstalled && inCI, $"{otherwise} CI installs it.");
        Assert.SkipUnless(isInstalled, otherwise);
    }

    private static string InRoundLetters() => TextsOf("en").First(text => text.Length > 20);

    /// <summary>The middle one of the widths of ink across the strokes of a text, in pixels and parts of one.</summary>
    private static double Stroke(SystemFonts fonts, string text, FontStyle style, float pixelsPerEm)
    {
        var widths = Shaped(fonts, text, style).Select(glyph => fonts.Rasterize(glyph.Glyph, pixelsPerEm, 0))
            .OfType<GlyphImage>().SelectMany(image => image.WidthsOfInk()).Order().ToList();
        return widths[widths.Count / 2];
    }

    /// <summary>The first text of the language with a letter beyond the Latin ones.</summary>
    private static string InItsScript(string language) =>
        TextsOf(language).First(text => text.Any(letter => letter >= '\u0370'));

    /// <summary>Shapes a text line by line, as a label lays it out.</summary>
    private static void ShapeLines(SystemFonts fonts, string text, FontStyle style, List<ShapedGlyph> glyphs)
    {
        foreach (var line in text.Split('\n'))
        {
            fonts.Shape(line, text, FontFamily.Rounded, style, glyphs);
        }
    }

    private static List<ShapedGlyph> Shaped(SystemFonts fonts, string text, FontStyle style)
    {
        List<ShapedGlyph> glyphs = [];
        fonts.Shape(text, text, FontFamily.Rounded, style, glyphs);
        return glyphs;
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
