/*
 * Drives the immediate-mode interface with simulated pointer and key input and checks what its
 * draw callbacks report. Show attaches a callback and steps once; the callback reads and writes
 * the test's captured variables, so a test changes one, sends input, steps and asserts. Input
 * counts y from the bottom of the screen and rectangles from the top, which FromTop converts.
 */
using Glenmo.Engine.UI.Immediate;

namespace Glenmo.Engine.UI.Tests;

public sealed class GuiTests : WorldTest
{
    [Fact]
    public void AButtonFiresOnlyWhenPressedAndReleasedOnItAtAnyScale()
    {
        var (clicks, isEnabled) = (0, true);
        Show(() =>
        {
            (Gui.Scale, Gui.Enabled, Gui.Tint) = (2, isEnabled, Rgba.Clear);
            clicks += Gui.Button(new Rect(100, 100, 50, 20), "Go") ? 1 : 0;
        });
        // At scale 2 the button covers 200 to 300 across and 200 to 240 down, so the first point
        // is inside. The second lies in the unscaled rectangle and would count if the hit test
        // forgot the scale.
        var (on, off) = (FromTop(290, 230), FromTop(120, 110));

        Tap(off);
        Drag(on, off);
        Drag(off, on);
        Assert.Equal(0, clicks);

        Tap(on);
        // Press and release come with no step between them and must still make one click, which
        // the steps after them must not repeat.
        World.Input.MouseDown(on);
        World.Input.MouseUp(on);
        Step(3);
        isEnabled = false;
        Tap(on);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void RowsShareTheirRoomAndWrappedTextPushesTheRestDown()
    {
        var places = new Rect[4];
        var plain = GuiStyle.None with { FontSize = 10, WordWrap = true };
        Show(() =>
        {
            using var area = GuiLayout.Area(new Rect(50, 50, 300, 200));
            using (GuiLayout.Row())
            {
                places[0] = GuiLayout.Reserve("", plain, new(Width: 100));
                GuiLayout.FlexibleSpace();
                places[1] = GuiLayout.Reserve("", plain, new(MinWidth: 40));
            }

            places[2] = GuiLayout.Reserve(string.Join(' ', Enumerable.Repeat("word", 30)), plain);
            places[3] = GuiLayout.Reserve(new Vector2(20, 20));
        });

        Assert.Equal((0, 100), (places[0].X, places[0].Width));
        // The flexible space takes what is left over: 300 less the minimum width of 40.
        Assert.Equal(260, places[1].X, 0.1);
        Assert.Equal(300, places[2].Width);
        // At 5 units a character, twelve words with their spaces fill 300 units, so 30 words take
        // 3 lines of 12.
        Assert.Equal(3 * 12, places[2].Height, 1.0);
        Assert.Equal(places[2].YMax, places[3].Y);
    }

    [Fact]
    public void AWindowIsDraggedScrolledAndTypedIntoAndShieldsWhatLiesUnderIt()
    {
        var (window, scroll) = (new Rect(100, 100, 300, 200), Vector2.Zero);
        var (text, isOn, clicks, clicksBeneath) = ("one", false, 0, 0);
        Show(() => window = Gui.Window(1, window, "Title", () =>
        {
            text = GuiLayout.TextField(text);
            isOn = GuiLayout.Toggle(isOn, "Switch");
            using var view = GuiLayout.ScrollView(ref scroll);
            for (var i = 0; i < 30; i++)
            {
                clicks += GuiLayout.Button($"Row {i}") ? 1 : 0;
            }
        }));
        Show(() => clicksBeneath += Gui.Button(Screen.SafeArea, GuiContent.None) ? 1 : 0);

        Drag(At("Title"), At("Title") + new Vector2(200, -50));
        // Input y grows upward, so the drag by -50 moves the window's top down from 100 to 150.
        Assert.Equal(new Vector2(300, 150), Vector2.Round(window.Min));

        Tap(At("one"));
        World.Input.Type(" twö");
        PressKey(Key.Home);
        PressKey(Key.Delete);
        Tap(At("Switch"));
        World.Input.Type("lost");
        Step();
        // Home and Delete take the first letter off "one twö". The tap on the switch ends text
        // input, so "lost" reaches no field.
        Assert.Equal(("ne twö", true, false), (text, isOn, Device.Current.WantsTextInput));

        World.Input.MouseMoved(At("Row 3"));
        Drag(At("Row 3"), At("Row 3") + new Vector2(0, 100));
        Assert.InRange(scroll.Y, 85, 100);
        World.Input.WheelTurned(new Vector2(0, 10));
        Step();
        Assert.Equal((0, 0, 0), (scroll.Y, clicks, clicksBeneath));
    }

    [Fact]
    public void AnExceptionInOpenGroupsEndsOnlyThatEvent()
    {
        var value = 0f;
        ExpectError("on purpose");
        Show(() =>
        {
            GuiLayout.Row();
            // The throw skips End and leaves the row open. The slider reaching 10 afterwards shows
            // that later events still lay out and respond.
            value = GuiLayout.Button("Fail", size: new(Width: 100))
                ? throw new InvalidOperationException("on purpose")
                : GuiLayout.Slider(value, 0, 10);
            GuiLayout.End();
        });

        Tap(At("Fail"));
        Drag(FromTop(400, 15), FromTop(1279, 300));
        Assert.Equal(10, value);
    }

    private static Vector2 FromTop(float x, float y) => new(x, Screen.Height - y);

    private static Vector2 At(string words) => Gui.Locate(text => text == words)!.Value.Center;

    private void Show(Action draw)
    {
        Gui.Attach(new SceneObject("Owner").Add<Camera>(), draw);
        Step();
    }
}
