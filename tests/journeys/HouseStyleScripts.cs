using Glenmo.Desktop;
using Glenmo.Engine.UI;
using PimoStore;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>
/// Russian, Japanese and Chinese in the round letters of the house: every parent screen writes each of its texts in one
/// face, the round one for its script, with no Latin name or letter in another face in the middle of a line, and its
/// headings and buttons in that face's bold.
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
        var faces = Enumerable.Range(0, shaped.Plain.Length)
            .SelectMany(index => shaped.GlyphsAt(index).ToArray())
            .Select(glyph => fonts.FamilyOf(glyph.Glyph))
            .Distinct()
            .ToList();
        var wanted = shaped.Plain.All(letter => letter < '\u0370') ? "Quicksand" : face;
        var isWanted = faces is [] || faces is [var one] && one.StartsWith(wanted, StringComparison.Ordinal);
        child.Expect(
            label.Font != FontFamily.Rounded || isWanted,
            $"\"{label.Text}\" in {wanted} alone, not in {string.Join(" and ", faces)}, in {label.SceneObject.Path}");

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
