using Glenmo.Desktop;
using PimoLocalization;
using StandaloneStore;

namespace Glenmo.ParentScreens.Tests;

/// <summary>
/// How the words of the parent screens break into lines, and how those lines follow each other, in the real faces.
/// </summary>
public sealed class WrappedLinesTests() : ScreensTest(Offscreen.Equip)
{
    public static TheoryData<string> Locales =>
        ["en-US", "de-DE", "fr-FR", "es-ES", "pt-BR", "ru-RU", "ja-JP", "zh-Hans-CN", "zh-Hant-TW"];

    /// <summary>
    /// No subject of the contact list that breaks into lines leaves a word or two alone on its last: each line is at
    /// least half as wide as the widest, on the smallest tablet and a large one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Locales))]
    public void NoSubjectOfTheContactListLeavesAWordOrTwoAloneOnItsLastLine(string locale)
    {
        foreach (var (width, height) in new[] { (1024, 600), (2560, 1600) })
        {
            Speak(locale, width, height);
            var view = Open<AccountContactUsView>();
            foreach (var label in view.m_Subjects.Select(subject => subject.IssueText!))
            {
                var lines = label.TextLayout.Lines;
                var widest = lines.Max(line => line.Width);
                Assert.True(
                    lines.All(line => line.Width >= widest / 2),
                    $"\"{label.Text}\" at {width}×{height}: lines {string.Join(", ", lines.Select(line =>
                        $"\"{label.TextLayout.PlainText[line.Start..line.End]}\" {line.Width:F0} wide"))}");
            }
        }
    }

    /// <summary>
    /// The small print under a form, with its links to the policy and the terms, reads as one paragraph: however its
    /// links break into rows, each of its lines follows the one above by the same gap.
    /// </summary>
    [Theory]
    [InlineData("create", "ru-RU", 1024, 768, 3)]
    [InlineData("create", "ru-RU", 2560, 1600, 3)]
    [InlineData("create", "en-US", 1024, 768, 2)]
    [InlineData("create", "de-DE", 1024, 600, 2)]
    [InlineData("set password", "ru-RU", 1024, 768, 2)]
    [InlineData("set password", "en-US", 1024, 768, 2)]
    public void EachLineOfTheSmallPrintFollowsTheOneAboveByTheSameGap(
        string screen, string locale, int width, int height, int lines)
    {
        Speak(locale, width, height);
        View view = screen == "create" ? Open<AccountCreationView>() : Open<AccountMigrationSetPasswordView>();
        var footer = view.FindAllBelow<RectTransform>().Single(rect => rect.Name == "Footer").SceneObject;

        var rows = Rows(footer);
        var gaps = rows.Zip(rows.Skip(1), (above, below) => above.Bottom - below.Top).ToList();
        var described = string.Join(", ", gaps.Select(gap => $"{gap:F1}"));
        Assert.True(rows.Count == lines, $"{rows.Count} lines, {lines} expected");
        Assert.True(gaps.Min() >= 0 && gaps.Max() - gaps.Min() <= 1, $"gaps between the lines: {described}");
    }

    private static void Speak(string locale, int width, int height)
    {
        // As the app adds them at launch.
        LocalizationUtil.AddLocalizedStringReference(
            Resources.Load<LocalizedStringReference>(StandaloneStrings.AccountPath));
        Locale.Current = new Locale(locale, [new Language(locale)]);
        Device.Current.ScreenSize = (width, height);
    }

    private T Open<T>() where T : View
    {
        Runner.OpenView(Facade.StoreFactory.CreateViewLoader<T>(), animated: false, keepPrevious: false);
        var view = Top<T>();
        Step(3);
        return view;
    }

    /// <summary>
    /// The lines of the labels below, top first, with y up as the footer measures: those that stand side by side, as a
    /// link and the word after it, make one row, as high as the highest of them.
    /// </summary>
    private static List<(float Top, float Bottom)> Rows(SceneObject footer)
    {
        var lines = footer.FindAllBelow<Label>()
            .Where(label => label.Text != "")
            .SelectMany(label =>
            {
                var box = label.RectTransform.RectIn(footer);
                return label.TextLayout.Lines.Select(line =>
                    (Top: box.Y + box.Height - line.Top, Bottom: box.Y + box.Height - line.Top - line.Height));
            })
            .OrderByDescending(line => line.Top);
        List<(float Top, float Bottom)> rows = [];
        foreach (var line in lines)
        {
            if (rows is [.., var last] && line.Top > last.Bottom)
            {
                rows[^1] = (last.Top, MathF.Min(last.Bottom, line.Bottom));
            }
            else
            {
                rows.Add(line);
            }
        }

        return rows;
    }
}
