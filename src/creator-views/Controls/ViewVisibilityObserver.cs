/*
 * Passes the visibility callbacks of its object on as events that carry the observer itself, so
 * one handler can serve several observers, and answers IsVisible from the renderer at the time of
 * asking.
 */
using PimoPlayset.Utils;

namespace PimoPlix.Creator.Views.Controls;

/// <summary>Tells a view whether the renderer on this object is on screen.</summary>
public sealed class ViewVisibilityObserver : Component
{
    [Stored] internal Drawable? m_Renderer;

    public event Action<ViewVisibilityObserver>? DidBecomeVisible;

    public event Action<ViewVisibilityObserver>? DidBecomeInvisible;

    /// <summary>
    /// Also false when there is no renderer.
    /// </summary>
    public bool IsVisible => Own(ref m_Renderer) is { IsVisible: true };

    public static Drawable GetOrAddRenderer(SceneObject target) =>
        target.Get<Drawable>() ?? target.AddDefaultRenderer();

    protected override void OnBecameVisible() => DidBecomeVisible?.Invoke(this);

    protected override void OnBecameInvisible() => DidBecomeInvisible?.Invoke(this);
}
