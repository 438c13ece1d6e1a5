using PimoTouch;

namespace PimoDrawing;

public enum DrawingControllerRenderMode
{
    /// <summary>After the cameras, at the end of each step.</summary>
    CameraRender,
    LateFrame,
    Manual,
}

/// <summary>Turns touches into marks on a surface.</summary>
public interface IDrawingTool
{
    /// <summary>Draws what is new since the last call.</summary>
    void OnRender(DrawingSurface surface);

    bool OnTouchBegan(DrawingSurface surface, Touch touch);

    void OnTouchMoved(DrawingSurface surface, Touch touch);

    void OnTouchEnded(DrawingSurface surface, Touch touch);

    void OnTouchCancelled(DrawingSurface surface, Touch touch);
}

/// <summary>Takes every touch that reaches it, and lets those that may draw do so with its tool.</summary>
public sealed class DrawingController : Component, ISingleTouchObserver
{
    [Stored] internal int m_Priority;
    [Stored] internal DrawingControllerRenderMode m_RenderMode;
    [Stored] internal bool m_SwallowTouches = true;
    [Stored] internal DrawingSurface? m_Surface;
    [Stored] internal IDrawingTool? m_Tool;

    private readonly List<Touch> m_Touches = [];

    public event Action<DrawingController>? DrawingBegan;

    /// <summary>A touch ended and none is left drawing, whether or not that one drew.</summary>
    public event Action<DrawingController>? DrawingEnded;

    /// <summary>A refused touch is asked about again as it moves.</summary>
    public Predicate<Touch>? IsAllowedToDrawWithTouch { get; set; }

    public int Priority => m_Priority;

    public DrawingControllerRenderMode RenderMode => m_RenderMode;

    public bool SwallowTouches => m_SwallowTouches;

    public DrawingSurface? Surface => Below(ref m_Surface);

    public IDrawingTool? Tool { get => Below(ref m_Tool); set => m_Tool = value; }

    /// <summary>The touches that are drawing, oldest first.</summary>
    public IReadOnlyList<Touch> Touches => m_Touches;

    public void Render()
    {
        if (Surface is { } surface)
        {
            Tool?.OnRender(surface);
        }
    }

    public bool OnTouchBegan(Touch touch)
    {
        OnTouchMoved(touch);
        return true;
    }

    public void OnTouchMoved(Touch touch)
    {
        if (Surface is not { } surface || Tool is not { } tool)
        {
            return;
        }

        if (m_Touches.Contains(touch))
        {
            tool.OnTouchMoved(surface, touch);
        }
        else if (IsAllowedToDrawWithTouch?.Invoke(touch) != false)
        {
            m_Touches.Add(touch);
            if (m_Touches.Count == 1)
            {
                DrawingBegan?.Invoke(this);
            }

            tool.OnTouchBegan(surface, touch);
        }
    }

    public void OnTouchEnded(Touch touch)
    {
        if (m_Touches.Remove(touch) && Surface is { } surface)
        {
            Tool?.OnTouchEnded(surface, touch);
        }

        if (m_Touches.Count == 0)
        {
            DrawingEnded?.Invoke(this);
        }
    }

    public void OnTouchCancelled(Touch touch) => OnTouchEnded(touch);

    protected override void OnEnabled()
    {
        TouchDispatcher.Instance?.Add(this, m_Priority, m_SwallowTouches);
        StartRoutine(RenderAfterCameras());
    }

    protected override void OnLateUpdate() => RenderIn(DrawingControllerRenderMode.LateFrame);

    protected override void OnDisabled()
    {
        StopAllRoutines();
        Array.ForEach([.. m_Touches], OnTouchEnded);
        TouchDispatcher.Instance?.Remove(this);
    }

    // The end of the frame comes also when a picture is skipped, so a stroke looks the same on a slow machine.
    private IEnumerator RenderAfterCameras()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            RenderIn(DrawingControllerRenderMode.CameraRender);
        }
    }

    private void RenderIn(DrawingControllerRenderMode mode)
    {
        if (m_RenderMode == mode)
        {
            Render();
        }
    }
}
