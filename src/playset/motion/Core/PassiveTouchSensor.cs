/*
 * Listens for touches through the dispatcher and raises OnTrigger when one begins on a collider,
 * then OnTap if it ends as a tap. Its colliders stay disabled and are switched on only while
 * HitTest asks them. Registration follows the layer's depth, which sets the priority.
 */
using PimoCore.Depth;
using PimoTouch;

namespace PimoPlayset.Core;

/// <summary>Reports fingers on its colliders without taking them away from anything else.</summary>
public sealed class PassiveTouchSensor : Component, ISingleTouchObserver
{
    [Stored] internal Camera? m_Camera;
    [Stored] internal Layer? m_Layer;
    [Stored] internal bool m_IsTapEnabled;
    private TouchDispatcher? m_Dispatcher;

    public event Action? OnTrigger;

    public event Action? OnTap;

    public Camera? Camera => m_Camera = m_Camera.OrNull() ?? Camera.Main;

    public Layer? Layer => Above(ref m_Layer);

    /// <summary>
    /// Gathered on first use and kept, so colliders added below later are not tested.
    /// </summary>
    public IReadOnlyList<Collider2D> Colliders => field ??= FindAllBelow<Collider2D>();

    public int Priority => Layer?.Rank ?? 0;

    public bool HitTest(Touch touch) =>
        Camera is { } camera && Colliders.Cover(camera.ScreenToWorldPoint(touch.Position));

    public void SetCollidersEnabled(bool enabled) => Colliders.SetEnabled(enabled);

    public bool OnTouchBegan(Touch touch)
    {
        if (HitTest(touch))
        {
            OnTrigger?.Invoke();
            if (m_IsTapEnabled)
            {
                StartRoutine(DetectTapAsync(touch));
            }
        }

        // False even after a hit, so the touch is not claimed here.
        return false;
    }

    public void OnTouchMoved(Touch touch) { }

    public void OnTouchEnded(Touch touch) { }

    public void OnTouchCancelled(Touch touch) { }

    protected override void OnEnabled()
    {
        SetCollidersEnabled(false);
        // Kept in a field so that OnDisabled removes the sensor from the same dispatcher it was
        // added to.
        m_Dispatcher = TouchDispatcher.Instance;
        Layer?.OnDepthDidChange += OnDepthChange;
        // Called by hand for the first registration, as the event only tells of later changes.
        // Without a layer the priority is 0.
        OnDepthChange(Layer);
    }

    protected override void OnDisabled()
    {
        Layer?.OnDepthDidChange -= OnDepthChange;
        m_Dispatcher.OrNull()?.Remove(this);
    }

    private void OnDepthChange(Layer? layer)
    {
        if (IsActiveAndEnabled)
        {
            m_Dispatcher.OrNull()?.Add(this, Priority, swallowsTouches: false);
        }
    }

    private IEnumerator DetectTapAsync(Touch touch)
    {
        // Checked before the end of the touch, so one that has stopped being a tap finishes the
        // routine without OnTap.
        while (touch.IsTap)
        {
            if (touch.IsEnded)
            {
                OnTap?.Invoke();
                yield break;
            }

            yield return null;
        }
    }
}
