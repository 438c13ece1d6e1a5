using Glenmo.Desktop;
using Glenmo.Engine.UI;
using PimoStore;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>
/// Russian, Japanese and Chinese in the round letters of the house: every parent screen writes the letters of each of
/// its texts in the round face for its script, and a Latin name or letter among them in the round letters, as English
/// is; and its headings and buttons in bold.
/// </summary>
public sealed class HouseStyleScripts : Journey
{
    private static readonly (string Locale, (int, int) Size, string Face)[] s_Scripts =
    [
        ("ru-RU", (1024, 768), "Manrope"), ("ja-JP", (2560, 1080), "M PLUS 1"),
        ("zh-CN", (3840, 2160), "Noto Sans CJK SC"),
    ];

    public override void Play(Child child)
    {
        foreach (var (locale, size, face) in s_Scripts)
        {
            child.Restart(new() { Locale = locale, WindowSize = size });
            child.SkipIntro();
            var title = child.WaitForScreen<TitleView>();
            child.Wait(0.5f);
            title.FindAllBelow<Label>().ForEach(label => CheckFace(child, label, face, title));
            child.Picture($"{locale} title");
            foreach (var (type, guid) in StorePrefs.Instance.Views.ViewResourceGuidDict)
            {
                var view = child.ShowScreen(guid);
                child.Picture($"{locale} {type.Name}");
                var buttons = view.FindAllBelow<Button>().Where(button => button.SceneObject.IsActive).ToList();
                foreach (var label in view.FindAllBelow<Label>())
                {
                    CheckFace(child, label, face, view);
                    ParentScreenGallery.CheckFit(child, label, buttons);
                }
            }
        }
    }

    private static void CheckFace(Child child, Label label, string face, View view)
    {
        var shaped = label.TextLayout.Shaped;
        var fonts = (SystemFonts)World.Current.Ports.Fonts!;
        var strays = Enumerable.Range(0, shaped.Plain.Length)
            .Where(index => char.IsLetter(shaped.Plain[index]))
            .SelectMany(index => shaped.GlyphsAt(index).ToArray()
                .Select(glyph => (Letter: shaped.Plain[index], Family: fonts.FamilyOf(glyph.Glyph))))
            .Where(glyph =>
                !glyph.Family.StartsWith(glyph.Letter < '\u0250' ? "Quicksand" : face, StringComparison.Ordinal))
            .Select(glyph => $"{glyph.Letter} in {glyph.Family}")
            .Distinct()
            .ToList();
        child.Expect(
            label.Font != FontFamily.Rounded || strays is [],
            $"\"{label.Text}\" in {face}, its Latin letters in Quicksand, not {string.Join(", ", strays)}, in "
                + label.SceneObject.Path);

        // Headings and the words on buttons are bold in every script, in a cut of the face's own: semibold or heavier,
        // whichever weighs as the round letters' bold.
        var weights = Enumerable.Range(0, shaped.Plain.Length)
            .SelectMany(index => shaped.GlyphsAt(index).ToArray())
            .Select(glyph => fonts.WeightOf(glyph.Glyph))
            .Distinct()
            .ToList();
        var isHeading = label == (view as DialogView)?.TitleText || label.SceneObject.Parent?.Name == "Caption";
        child.Expect(
            !isHeading || weights.All(weight => weight >= 600),
            $"\"{label.Text}\" in bold, not in weights {string.Join(" and ", weights)}, in {label.SceneObject.Path}");
    }
}
