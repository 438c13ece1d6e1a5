/*
 * Draws the overlay for its current state and moves it to the next one. A long press on an
 * invisible corner leads from hidden to a button, which opens the window; the toolbar and the
 * strip then switch between window, strip and hidden. Draw works in GUI units, the screen's pixels
 * divided by the overlay's scale, and Covered converts the area in use back to pixels. Held time
 * and the strip's rectangle are kept between drawings.
 */
using Glenmo.Engine.UI.Immediate;
using static PimoDebug.DevUI;

namespace PimoDebug;

/// <summary>What the overlay shows in each of its states: the corner, the window and the strip.</summary>
internal sealed class OverlayWindow(DevUI overlay)
{
    private const float FirstHoldSeconds = 20;
    private const float LaterHoldSeconds = 0.75f;
    private const float ButtonSeconds = 3;
    /// <summary>
    /// Width kept free for Restore and Close when the strip's messages are shortened.
    /// </summary>
    private const float StripButtonsWidth = 180;

    public bool IsFullScreen { get; set; }

    /// <summary>Long at first, so that no child opens the overlay by chance.</summary>
    public float RequiredButtonDownTime { get; private set; } = FirstHoldSeconds;

    public float ButtonDownTime { get; private set; }

    /// <summary>
    /// An eighth of the screen's height within limits: 1080 units give a square of 135, while 300
    /// units give 48 rather than 37.5.
    /// </summary>
    public Rect ButtonRect => new(Vector2.Zero, new Vector2(Maths.Clamp(ScreenInUnits.Y / 8, 48, 200)));

    public Rect WindowRect
    {
        get
        {
            var (width, height) = (ScreenInUnits.X, ScreenInUnits.Y);
            // The full-screen arm must stay first, since it overrides any docking. The last arm
            // takes the right half for every location not named above.
            return overlay.Settings.WindowDockLocation switch
            {
                _ when IsFullScreen => new Rect(0, 0, width, height),
                WindowLocation.Top => new Rect(0, 0, width, height / 2),
                WindowLocation.Bottom => new Rect(0, height / 2, width, height / 2),
                WindowLocation.Left => new Rect(0, 0, width / 2, height),
                _ => new Rect(width / 2, 0, width / 2, height),
            };
        }
    }

    /// <summary>
    /// Set while the strip is drawn, because its height depends on the styles; until then it is an
    /// empty rectangle.
    /// </summary>
    public Rect WindowRectMinimized { get; private set; }

    /// <summary>The screen pixels, from the top left, that belong to the overlay now.</summary>
    public Rect? Covered => overlay.State switch
    {
        DevUIState.Button => InPixels(ButtonRect),
        DevUIState.Visible => InPixels(WindowRect),
        DevUIState.Minimized => InPixels(WindowRectMinimized),
        _ => null,
    };

    private Vector2 ScreenInUnits => Screen.Size / overlay.Scale;

    private GuiStyle ButtonStyle => overlay.Styles.ButtonStyle;

    public void OnStateChanged(DevUIState state)
    {
        ButtonDownTime = 0;
        // Once the corner button has appeared, the shorter hold applies for good, as other states
        // leave the value alone.
        RequiredButtonDownTime = state == DevUIState.Button ? LaterHoldSeconds : RequiredButtonDownTime;
    }

    public void Draw()
    {
        switch (overlay.State)
        {
            case DevUIState.Hidden:
                AwaitHold();
                break;
            // This guard draws the button as it is evaluated. Only when it was not clicked does
            // the next case check the time, so a click in the last moment opens the overlay
            // instead of hiding it.
            case DevUIState.Button when Gui.Button(ButtonRect, ":-)"):
                overlay.Show();
                break;
            case DevUIState.Button when overlay.StateTime > ButtonSeconds:
                overlay.Hide();
                break;
            case DevUIState.Visible:
                DrawWindow();
                break;
            case DevUIState.Minimized:
                DrawStrip();
                break;
        }
    }

    private Rect InPixels(Rect units) => new(units.Min * overlay.Scale, units.Size * overlay.Scale);

    private void AwaitHold()
    {
        var isHeld = Gui.RepeatButton(ButtonRect, GuiContent.None, GuiStyle.None);
        // The GUI is run for several events in a frame; counting only at the repaint adds
        // DeltaTime once. Letting go sets the time back to 0.
        if (Gui.IsRepainting)
        {
            ButtonDownTime = isHeld ? ButtonDownTime + Clock.DeltaTime : 0;
            overlay.State = ButtonDownTime > RequiredButtonDownTime ? DevUIState.Button : DevUIState.Hidden;
        }
    }

    private void DrawWindow()
    {
        // An invalid page counts as none, so its callbacks are not run, but the toolbar still
        // offers the menu. The page is fixed before the toolbar is drawn, so one that is removed
        // there is still drawn to the end of this pass.
        var (window, page) = (WindowRect, overlay.Pages.Current is { IsInvalid: false } valid ? valid : null);
        using (GuiLayout.Area(window, Gui.Skin.Box))
        {
            using (GuiLayout.Column(Gui.Skin.Box))
            using (GuiLayout.Row())
            {
                DrawToolbar(window, page);
            }

            if (page is not null)
            {
                using (GuiLayout.ScrollView(ref page.Scroller))
                {
                    page.OnPageDraw?.Invoke(page);
                }

                var view = GuiLayout.LastRect;
                // The view's rectangle is relative to the window, so the window's corner is added:
                // a view at (8, 60) in a window at (0, 540) lies at (8, 600). Outside a repaint
                // the previous value is kept, as the layout is not final then.
                page.LastRect = Gui.IsRepainting ? new Rect(window.Min + view.Min, view.Size) : page.LastRect;
            }
        }

        // Runs after the area and the scroll view have closed, so that what a page draws here,
        // such as an open list, is not cut off by them.
        page?.OnPostPageDraw?.Invoke(page);
        overlay.Pages.Menu.DrawOutsideContainer(window);
    }

    private void DrawToolbar(Rect window, DevUIPage? page)
    {
        var pages = overlay.Pages;
        pages.Menu.DrawInsideContainer(pages.Menu.Reserve(), window);
        // Only a removable page for a single object gets this button; it is disabled while that
        // object has no place to look at.
        if (page is { ContextGroup: null } && pages.CurrentPageIndex >= pages.FirstRemovablePageIndex)
        {
            var place = DebugCamera.PlaceOf(page.ContextObject);
            Gui.Enabled = place is not null;
            if (GuiLayout.Button("Look At", ButtonStyle))
            {
                LookAt(place);
            }

            Gui.Enabled = true;
        }

        if (page is not null && pages.CurrentPageIndex >= pages.FirstRemovablePageIndex
            && GuiLayout.Button("Remove", ButtonStyle))
        {
            pages.RemoveAt(pages.CurrentPageIndex);
        }

        GuiLayout.FlexibleSpace();
        IsFullScreen = GuiLayout.Toggle(IsFullScreen, "Full", ButtonStyle);
        StateButton("Minimize", DevUIState.Minimized);
        StateButton("Close", DevUIState.Hidden);
    }

    private void DrawStrip()
    {
        var line = overlay.Styles.ConsoleMessageStyles[0];
        // The strip is as tall as a button or two message lines, whichever is more. A button of 36
        // with its margins and lines of 20 with theirs give 40.
        var height = MathF.Max(
            ButtonStyle.FixedHeight + ButtonStyle.Margin.Vertical,
            2 * (line.HeightFor("X", 100) + line.Margin.Vertical));
        // Keeps the docked window's left edge and width but always sits at the top of the screen.
        WindowRectMinimized = WindowRect with { Y = 0, Height = height + Gui.Skin.Box.Padding.Vertical };
        using (GuiLayout.Area(WindowRectMinimized, Gui.Skin.Box))
        using (GuiLayout.Row(size: new(MaxHeight: height)))
        {
            overlay.Notices.DrawNewest(WindowRect.Width - StripButtonsWidth);
            GuiLayout.FlexibleSpace();
            StateButton("Restore", DevUIState.Visible);
            StateButton("Close", DevUIState.Hidden);
        }
    }

    private void StateButton(string text, DevUIState state)
    {
        if (GuiLayout.Button(text, ButtonStyle))
        {
            overlay.State = state;
        }
    }
}
