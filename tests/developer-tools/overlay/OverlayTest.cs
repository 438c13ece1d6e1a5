using Glenmo.Engine.UI;

namespace Glenmo.DeveloperOverlay.Tests;

/// <summary>A world with the overlay started, and a way to tap what it shows.</summary>
public abstract class OverlayTest : WorldTest
{
    /// <param name="equip">Adds ports to the world's, as <see cref="WorldTest"/> takes them.</param>
    protected OverlayTest(Func<Ports, Ports>? equip = null)
        : base(equip)
    {
        DevUI.CreateDevUI();
        Step();
    }

    protected static DevUI Overlay => DevUI.Instance!;

    /// <summary>A canvas button that covers the whole screen and counts its clicks.</summary>
    protected static ClickCounter SheetBeneath()
    {
        var canvas = new SceneObject("Form");
        canvas.Add<EventSystem>();
        canvas.Add(new Canvas { Mode = CanvasMode.Overlay });
        var (counter, sheet) = (new ClickCounter(), new SceneObject("Sheet", canvas));
        sheet.Add<Image>().RectTransform.Stretch(0, 0, 0, 0);
        sheet.Add<Button>().Clicked.Add(() => counter.Clicks++);
        return counter;
    }

    protected static bool Shows(string words) => Gui.Locate(text => text == words) is not null;

    protected void Tap(params string[] labels)
    {
        foreach (var label in labels)
        {
            Step();
            Assert.True(Shows(label), $"Nothing reads \"{label}\".");
            Tap(Gui.Locate(text => text == label)!.Value.Center);
        }
    }
}

public sealed class ClickCounter
{
    public int Clicks { get; set; }
}
