namespace Glenmo.DeveloperOverlay.Tests;

/// <summary>A world with the overlay started, and a way to tap what it shows.</summary>
public abstract class OverlayTest : WorldTest
{
    protected OverlayTest()
    {
        DevUI.CreateDevUI();
        Step();
    }

    protected static DevUI Overlay => DevUI.Instance!;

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
