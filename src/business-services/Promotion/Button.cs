/*
 * Listens to the TouchDispatcher while enabled and raises OnTap when a touch that began on the
 * tile ends there as a tap. Content drives the enabled state: it switches the button on once the
 * tile is fully in and off as soon as the tile starts to leave.
 */
using PimoLayout;
using PimoTouch;

namespace PimoBiz;

/// <summary>Turns a tap on the tile into an event.</summary>
public sealed class Button : Component, ISingleTouchObserver
{
    public delegate void ButtonEvent(Button button);

    public event ButtonEvent? OnTap;

    [Stored] public int Priority { get; set; } = 100;

    public Align? Align => Own(ref field);

    public Scale? Scale => Own(ref field);

    /// <summary>
    /// The camera is searched for from the Content above, and searched for again whenever the
    /// remembered one counts as null.
    /// </summary>
    public Camera? Camera => field = field.OrNull() ?? FindAbove<Content>()?.FindBelow<Camera>();

    public Drawable? Renderer => Below(ref field);

    /// <summary>Whether the touch lies on an aligned object, its padding included.</summary>
    public static bool IsOn(Touch touch, Align? align, Camera? camera) => align is not null && camera is not null
        && align.Bounds.Contains(
            CameraUtils.TouchToWorldPoint(touch, align.Transform, camera).XY.WithZ(align.Bounds.Center.Z));

    public bool HitTest(Touch touch) => Renderer is not null && IsOn(touch, Align, Camera);

    public bool OnTouchBegan(Touch touch) => HitTest(touch);

    public void OnTouchMoved(Touch touch) { }

    public void OnTouchEnded(Touch touch)
    {
        // The place is tested again because the finger or the tile may have moved since the touch
        // began.
        if (touch.IsTap && HitTest(touch))
        {
            OnTap?.Invoke(this);
        }
    }

    public void OnTouchCancelled(Touch touch) { }

    protected override void OnEnabled() => TouchDispatcher.Instance?.Add(this, Priority, swallowsTouches: true);

    protected override void OnDisabled() => TouchDispatcher.Instance?.Remove(this);
}
