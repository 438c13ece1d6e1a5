/*
 * Base for a floating debug window drawn in immediate mode. A subclass calls Register once with a
 * name and a place, which hands DrawWindow to the overlay as a drawing callback; from then on each
 * call of it draws the frame, the close button and the subclass's body. Touches are held back in
 * two ways: the dispatcher asks OnTouchBegan, and an InputBlocker covers the same area in screen
 * pixels. Both depend on WindowRect, which follows the window as it is dragged.
 */
using Glenmo.Engine.UI.Immediate;
using PimoTouch;

namespace PimoDebug;

/// <summary>
/// A small floating window that a tester switches on from the overlay. It keeps touches from the app, the canvases
/// included.
/// </summary>
public abstract class StatsWindow : Component, ISingleTouchObserver
{
    private const int TouchPriority = 99_999;
    private const float CloseSize = 20;

    private InputBlocker? m_Blocker;

    /// <summary>In the overlay's units.</summary>
    public Rect WindowRect { get; protected set; }

    public DevUI.DebugOnGUIClient? DebugGUIClient { get; private set; }

    public bool IsRegisteredForTouch { get; private set; }

    protected abstract string Title { get; }

    protected bool IsShown => DebugGUIClient is { IsEnabled: true };

    private static float Scale => DevUI.Current?.Scale ?? 1;

    /// <summary>
    /// Turns the touch from screen pixels, with y flipped, into overlay units. On a screen 1000
    /// high at scale 2, a touch at (100, 900) is tested as (50, 50).
    /// </summary>
    public bool OnTouchBegan(Touch touch) =>
        IsShown && WindowRect.Contains(new Vector2(touch.Position.X, Screen.Height - touch.Position.Y) / Scale);

    public void OnTouchMoved(Touch touch) { }

    public void OnTouchEnded(Touch touch) { }

    public void OnTouchCancelled(Touch touch) { }

    protected void Register(string name, Rect place)
    {
        (DebugGUIClient, WindowRect) = (DevUI.AddDebugOnGUI(name, this, DrawWindow, silent: true, true), place);
        DebugGUIClient?.OnEnabledDidChange += client => m_Blocker?.Cover(null);
    }

    protected override void OnDisabled()
    {
        TouchDispatcher.Instance?.Remove(this);
        IsRegisteredForTouch = false;
        m_Blocker?.Cover(null);
    }

    protected abstract void DrawBody();

    protected virtual void DrawWindow()
    {
        // Tried at each draw until a dispatcher exists. OnDisabled clears the flag, so a window
        // that is enabled again registers anew.
        if (!IsRegisteredForTouch && TouchDispatcher.Instance is { } dispatcher)
        {
            dispatcher.Add(this, TouchPriority, swallowsTouches: true);
            IsRegisteredForTouch = true;
        }

        Gui.Scale = Scale;
        var moved = Gui.Window(InstanceId, WindowRect, Title, DrawInside);
        // Keeps the window on the screen: at a width of 400, a window 100 wide dragged to 350 goes
        // back to 300. Zero is applied last, so one larger than the screen keeps its top left
        // corner visible.
        var corner = Vector2.Max(Vector2.Min(moved.Min, Screen.Size / Scale - moved.Size), Vector2.Zero);
        WindowRect = new Rect(corner, moved.Size);
        // IsShown is asked again because the contents just drawn can switch the window off.
        if (Gui.IsRepainting && IsShown)
        {
            m_Blocker ??= new InputBlocker(SceneObject);
            m_Blocker.Cover(new Rect(WindowRect.Min * Scale, WindowRect.Size * Scale));
        }
    }

    private void DrawInside()
    {
        if (Gui.Button(new Rect(WindowRect.Width - CloseSize, 0, CloseSize, CloseSize), "X", Gui.Skin.Label))
        {
            DebugGUIClient?.IsEnabled = false;
        }

        DrawBody();
    }
}
