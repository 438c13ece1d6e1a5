using Glenmo.Engine.UI;
using PimoStore;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>
/// Every parent screen in three languages on a narrow and a wide tablet, with all the buttons its template has: no text
/// may spill, nor run under a button.
/// </summary>
public sealed class ParentScreenGallery : Journey
{
    public override void Play(Child child)
    {
        foreach (var locale in new[] { "en-US", "de-DE", "ja-JP" })
        {
            foreach (var size in new[] { (1024, 768), (1280, 720) })
            {
                child.Restart(new() { Locale = locale, WindowSize = size });
                child.SkipIntro();
                child.WaitForScreen<TitleView>();
                foreach (var (type, guid) in StorePrefs.Instance.Views.ViewResourceGuidDict)
                {
                    var view = child.ShowScreen(guid);
                    child.Picture($"{locale} {size.Item1} {type.Name}");
                    var buttons = view.FindAllBelow<Button>().Where(button => button.SceneObject.IsActive).ToList();
                    view.FindAllBelow<Label>().ForEach(label => CheckFit(child, label, buttons));
                }
            }
        }
    }

    internal static void CheckFit(Child child, Label label, List<Button> buttons)
    {
        var (box, canvas) = (label.RectTransform, label.Canvas!);
        var (area, screen) = (box.RectIn(canvas.SceneObject), canvas.RectTransform.Rect);
        var spill = label.TextLayout.Size - box.Size;
        child.Expect(
            label.Text == "" || (spill is { X: < 1, Y: < 1 } && screen.Contains(area.Min) && screen.Contains(area.Max)),
            $"\"{label.Text}\" to fit {label.SceneObject.Path}");

        // A name joined by a hyphen, such as a product's, must not be torn in two where the text itself does not break.
        var plain = label.TextLayout.PlainText;
        child.Expect(
            label.TextLayout.Lines.SkipLast(1).All(line => line.End == 0 || plain[line.End - 1] != '-'),
            $"\"{label.Text}\" to break between words, not at a hyphen, in {label.SceneObject.Path}");

        // A line's letters fill its height but for the leading. A button is in the way only where it can be seen, and
        // not if it holds the text or lies behind the whole dialog.
        var inked = label.Text == "" ? [] : label.TextLayout.Lines.Select(line =>
        {
            var leading = line.Height * (1 - 1 / 1.2f) / 2;
            return new Rect(area.X + line.Left, area.YMax - line.Top - line.Height + leading, line.Width,
                line.Height - 2 * leading);
        }).ToList();
        foreach (var button in buttons.Where(button => !label.SceneObject.IsAtOrBelow(button.SceneObject)))
        {
            var face = button.Get<Graphic>() is { Color.A: > 0 } and not Label;
            var place = button.Get<RectTransform>()!.RectIn(canvas.SceneObject);
            child.Expect(
                !face || place.Contains(screen.Min)
                    || !inked.Any(line => line.Intersect(place).Size is { X: > 1, Y: > 1 }),
                $"\"{label.Text}\" to stay clear of {button.SceneObject.Path}");
        }
    }
}
