using Glenmo.Engine.UI.Immediate;

namespace Glenmo.Workbench;

/// <summary>What a tester does in the developer overlay.</summary>
public static class OverlayMoves
{
    /// <summary>Waits for words that start like this, and tells where they are.</summary>
    public static Rect Read(this Child tester, string start)
    {
        tester.WaitUntil(() => Gui.Locate(text => text.StartsWith(start)) is not null, what: $"to read \"{start}\"");
        return Gui.Locate(text => text.StartsWith(start))!.Value;
    }

    /// <summary>Taps the widgets with these labels in turn.</summary>
    public static void Click(this Child tester, params string[] labels)
    {
        foreach (var label in labels)
        {
            tester.Read(label);
            tester.Tap(Gui.Locate(text => text == label)!.Value.Center);
        }
    }

    /// <summary>Holds the corner, and turns from the page that the overlay opens on to another.</summary>
    public static void OpenOverlay(this Child tester, string page, string from = "Settings")
    {
        tester.Hold((20, Screen.Height - 20), 20.2f);
        tester.Click(":-)");
        if (page != from)
        {
            tester.Click(from, page);
        }
    }
}
