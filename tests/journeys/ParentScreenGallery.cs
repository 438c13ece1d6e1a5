using Glenmo.Engine.UI;
using PimoStore;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>Every parent screen in three languages on a narrow and a wide tablet: no text may spill.</summary>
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
                    var view = Show(child, guid);
                    child.Picture($"{locale} {size.Item1} {type.Name}");
                    view.FindAllBelow<Label>().ForEach(label => CheckFit(child, label));
                }
            }
        }
    }

    private static View Show(Child child, string? guid)
    {
        var runner = StoreServices.Get<ICoordinatorRunner>()!;
        var loader = StoreServices.Get<IStoreFactory>()!.CreateViewLoader<View>(guid);
        loader.OnViewWillAppearAction = view => view.InitializeDummyValues();
        runner.OpenView(loader, animated: false, keepPrevious: false);
        child.WaitUntil(() => !runner.IsBusy);
        child.Wait(0.25f);
        return loader.View!;
    }

    private static void CheckFit(Child child, Label label)
    {
        var (box, canvas) = (label.RectTransform, label.Canvas!);
        var (area, screen) = (box.RectIn(canvas.SceneObject), canvas.RectTransform.Rect);
        var spill = label.TextLayout.Size - box.Size;
        child.Expect(
            label.Text == "" || (spill is { X: < 1, Y: < 1 } && screen.Contains(area.Min) && screen.Contains(area.Max)),
            $"\"{label.Text}\" to fit {label.SceneObject.Path}");
    }
}
