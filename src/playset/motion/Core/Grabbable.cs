using PimoTouch;

namespace PimoPlayset.Core;

/// <summary>Knows which finger holds the object, and where on it the finger landed.</summary>
public sealed class Grabbable : Component
{
    /// <summary>Also when another finger takes over; the first then gets no release.</summary>
    public event Action<Grabbable, Touch>? OnGrab;

    public event Action<Grabbable, Touch>? OnRelease;

    public Camera? Camera { get; set; }

    public Touch? Touch { get; set; }

    public Vector2 LocalGrabOffset { get; set; }

    /// <summary>From the object's position to the held point; it turns and scales with the object.</summary>
    public Vector2 GrabOffset
    {
        get => Transform.TransformVector(LocalGrabOffset);
        set => LocalGrabOffset = Transform.InverseTransformVector(value);
    }

    public bool IsGrabbed => Camera.IsAlive() && Touch is not null;

    public Vector2 Position => Transform.Position.XY;

    public Vector2 TouchPosition => IsGrabbed ? Camera!.ScreenToWorldPoint(Touch!.Position) : Position;

    /// <summary>From the held point to the finger.</summary>
    public Vector2 Pull => TouchPosition - Position - GrabOffset;

    public void Grab(Camera? camera, Touch touch)
    {
        if (IsActiveAndEnabled)
        {
            (Camera, Touch) = (camera, touch);
            GrabOffset = TouchPosition - Position;
            OnGrab?.Invoke(this, touch);
        }
    }

    /// <summary>Only the finger that holds it can let go.</summary>
    public void Release(Touch? touch)
    {
        if (IsGrabbed && ReferenceEquals(touch, Touch))
        {
            (Camera, Touch, LocalGrabOffset) = (null, null, Vector2.Zero);
            OnRelease?.Invoke(this, touch!);
        }
    }

    protected override void OnDisabled() => Release(Touch);
}
