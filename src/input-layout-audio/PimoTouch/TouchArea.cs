/*
 * Registers with the touch dispatcher while enabled, and tests touches against a flat box after
 * taking the screen point through the camera to the object's depth. Accepting a touch, when it
 * begins or as it slides in, is what binds it; its later moves and its end then come here wherever
 * the finger goes. What happens is passed on to the observers on the same object.
 */
using PimoLayout;

namespace PimoTouch;

/// <summary>Takes the touches that begin inside its bounds and tells the observers on its own object.</summary>
public class TouchArea : Component, IUnboundSingleTouchObserver
{
    [Stored] internal int m_Priority;
    [Stored] internal bool m_PassTouchesThrough;

    /// <summary>Without one the area is never hit, unless <see cref="TouchAnywhere"/>.</summary>
    [Stored] public Camera? Camera { get; set; }

    /// <summary>Also takes touches that began on nothing and slide onto it.</summary>
    [Stored] public bool UseUnboundTouches { get; set; }

    [Stored] public bool DetectTouchExit { get; set; }

    [Stored] public bool TouchAnywhere { get; set; }

    /// <summary>
    /// Covers what is drawn at and below it, instead of <see cref="Center"/> and <see cref="Extents"/>.
    /// </summary>
    [Stored] public bool UseRendererBounds { get; set; } = true;

    [Stored] public Vector2 Center { get; set; }

    [Stored] public Vector2 Extents { get; set; }

    /// <summary>Higher priorities are asked first.</summary>
    public int Priority
    {
        get => m_Priority;
        set
        {
            if (m_Priority != value)
            {
                m_Priority = value;
                // Adding the area again is how the dispatcher learns of the new value.
                Register();
            }
        }
    }

    public bool PassTouchesThrough
    {
        get => m_PassTouchesThrough;
        set
        {
            if (m_PassTouchesThrough != value)
            {
                m_PassTouchesThrough = value;
                Register();
            }
        }
    }

    /// <summary>In world space, flat at the object's depth.</summary>
    public Bounds Bounds
    {
        // The stored centre and extents are local, so they go to world space before being
        // flattened.
        get => UseRendererBounds
            ? SceneObject.FlatRendererBounds()
            : new Bounds(Center.WithZ(0), Extents.WithZ(0)).Transformed(Transform.LocalToWorld).FlatAt(Transform);
        // Writes the centre and extents, which the getter reads only while UseRendererBounds is
        // off.
        set => LocalBounds = value.ToLocal(Transform);
    }

    public Bounds LocalBounds
    {
        get => Bounds.ToLocal(Transform);
        set => (Center, Extents) = (value.Center.XY, value.Extents.XY);
    }

    public void MatchRendererBounds() => Bounds = SceneObject.FlatRendererBounds();

    /// <summary>
    /// Goes through the virtual overload, so a subclass with a narrower test applies it to touches
    /// as well.
    /// </summary>
    public bool HitTest(Touch touch) => HitTest(touch.Position.WithZ(0));

    public virtual bool HitTest(Vector3 screenPoint)
    {
        // An inactive area is never hit, an active one with TouchAnywhere is hit at any point, and
        // otherwise a camera is required.
        if (!IsActiveAndEnabled || TouchAnywhere || !Camera.IsAlive())
        {
            return IsActiveAndEnabled && TouchAnywhere;
        }

        var bounds = Bounds;
        var point = CameraUtils.ScreenToWorldPoint(screenPoint.XY, Transform, Camera);
        // The point borrows the box's z, because the box has no thickness and only x and y should
        // count. A centre of (2, 1) with extents of (1, 0.5) is hit for x from 1 to 3 and y from
        // 0.5 to 1.5.
        return bounds.Contains(bounds.Center.WithXY(point.XY));
    }

    public virtual bool OnUnboundTouchBegan(Touch touch) => false;

    public virtual bool OnUnboundTouchMoved(Touch touch)
    {
        var enters = UseUnboundTouches && HitTest(touch);
        if (enters)
        {
            Tell(touch, static (observer, area, touch) => observer.OnTouchEnter(area, touch));
        }

        // True makes the dispatch bind the touch, so from here on it is treated like one that
        // began on the area.
        return enters;
    }

    public virtual bool OnUnboundTouchEnded(Touch touch) => false;

    public virtual bool OnUnboundTouchCancelled(Touch touch) => false;

    public virtual bool OnTouchBegan(Touch touch)
    {
        var hits = HitTest(touch);
        if (hits)
        {
            Tell(touch, static (observer, area, touch) => observer.OnTouchDown(area, touch));
        }

        return hits;
    }

    public virtual void OnTouchMoved(Touch touch)
    {
        // Only the step that crosses the edge counts, with the previous point inside and the new
        // one outside. The touch stays bound, so its release is still reported, and sliding back
        // in sends no second enter.
        if (DetectTouchExit && !HitTest(touch) && HitTest(touch.PreviousPosition.WithZ(0)))
        {
            Tell(touch, static (observer, area, touch) => observer.OnTouchExit(area, touch));
        }
    }

    public virtual void OnTouchEnded(Touch touch) =>
        Tell(touch, static (observer, area, touch) => observer.OnTouchUp(area, touch));

    public virtual void OnTouchCancelled(Touch touch) =>
        Tell(touch, static (observer, area, touch) => observer.OnTouchCancelled(area, touch));

    protected override void OnEnabled() => Register();

    protected override void OnDisabled() => TouchDispatcher.Instance?.Remove(this);

    private void Register()
    {
        // An inactive area stays out of the dispatcher; OnEnabled registers it later with the
        // values it has by then.
        if (IsActiveAndEnabled)
        {
            TouchDispatcher.Instance?.Add(this, m_Priority, swallowsTouches: !m_PassTouchesThrough);
        }
    }

    /// <summary>
    /// The callers' static lambdas get the observer, area and touch as arguments, so no closure is
    /// allocated for a message.
    /// </summary>
    private void Tell(Touch touch, Action<ITouchAreaObserver, TouchArea, Touch> message)
    {
        foreach (var observer in GetAll<ITouchAreaObserver>())
        {
            message(observer, this, touch);
        }
    }
}
