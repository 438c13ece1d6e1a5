/*
 * Steps one spindle: pieces in the air and hand sockets, then a grabbing finger, add torque, and
 * the resulting speed is clamped, damped and applied. All stirring ends in the two-point
 * ApplyTorque, which works in the spindle's own space, so Stir converts world points first. What
 * carries over between steps is the rotatable's AngularVelocity, which SpinOnTap also sets.
 */
using PimoPlayset.Core;
using PimoPlayset.Sockets;

namespace PimoPlayset.Spots.Common;

/// <summary>Spins a wheel that is stirred by a finger or by pieces going past, and lets it run down.</summary>
public abstract class SpindleDriver<TSpindle> : SpotDriver where TSpindle : Spindle
{
    [Stored] internal Socket? m_AirSocket;
    [Stored] internal Socket? m_HandSocket;
    [Stored] internal float m_Friction = 0.01f;

    /// <summary>Degrees a step.</summary>
    [Stored] internal float m_MaxAngularVelocity = 15;
    [Stored] internal TSpindle? m_Spindle;

    public TSpindle Spindle => Below(ref m_Spindle, includeInactive: true)!;

    /// <summary>Motion within this distance of the hub counts fully.</summary>
    public float InnerRadius => Spindle.Rotatable.LocalLength;

    /// <summary>Motion beyond this distance does not count.</summary>
    public float OuterRadius => 2 * InnerRadius;

    /// <summary>In radians.</summary>
    public static float GetSignedAngle(Vector2 v1, Vector2 v2) => v1.SignedAngleTo(v2) * Maths.DegreesToRadians;

    /// <summary>
    /// Uses the farther of the two points, so a move that leaves the rim counts by its outer end.
    /// With radii of 2 and 4 and points at lengths 1 and 3, the result is 0.5.
    /// </summary>
    public static float GetFalloff(Vector2 v1, Vector2 v2, float innerRadius, float outerRadius) =>
        Maths.InverseLerp(outerRadius, innerRadius, MathF.Max(v1.Length(), v2.Length()));

    public override void UpdateDriver()
    {
        // The three sources come first, so that the clamp sees the whole of this step's speed, and
        // friction and motion then work on the limited value.
        UpdateAir();
        UpdateHand();
        UpdateGrab();
        ClampVelocity();
        ApplyFriction();
        ApplyVelocity();
    }

    public void UpdateAir() => StirBy(m_AirSocket);

    public void UpdateHand() => StirBy(m_HandSocket);

    public void UpdateGrab()
    {
        if (Spindle.Grabbable is { IsGrabbed: true } grabbable)
        {
            ApplyTorque(grabbable);
        }
    }

    public void ClampVelocity()
    {
        var speed = Spindle.Rotatable.AngularVelocity;
        // The default of 15 degrees gives about 0.26 radians a step. Abs lets a negative setting
        // limit in the same way.
        var limit = MathF.Abs(m_MaxAngularVelocity) * Maths.DegreesToRadians;
        if (MathF.Abs(speed) > limit)
        {
            // The torque is the gap back to the limit on the same side: a speed of -0.5 and a
            // limit of 0.25 give +0.25.
            Spindle.Rotatable.ApplyTorque(Maths.Sign(speed) * limit - speed);
        }
    }

    /// <summary>
    /// At 0.01 each step keeps 99 percent of the speed, which leaves about 37 percent after 100
    /// steps.
    /// </summary>
    public void ApplyFriction() => Spindle.Rotatable.AngularVelocity *= 1 - m_Friction;

    public void ApplyVelocity() => Spindle.Rotatable.ApplyVelocity();

    /// <summary>
    /// Position less velocity stands for where the piece was a step ago, so a piece at rest gives
    /// two equal points and no turn.
    /// </summary>
    public void ApplyTorque(Moveable moveable) => Stir(moveable.Position - moveable.Velocity, moveable.Position);

    public void ApplyTorque(Grabbable grabbable)
    {
        // Without a touch area there is no camera to place the finger in the world, and the grab
        // then turns nothing.
        if (Spindle.Camera is { } camera && grabbable.Touch is { } touch)
        {
            Stir(camera.ScreenToWorldPoint(touch.PreviousPosition), camera.ScreenToWorldPoint(touch.Position));
        }
    }

    /// <summary>Turns by a move from one point of the spindle's space to another.</summary>
    public void ApplyTorque(Vector2 p1, Vector2 p2) => Spindle.Rotatable.ApplyTorque(
        GetSignedAngle(p1, p2) * GetFalloff(p1, p2, InnerRadius, OuterRadius) * Clock.DeltaTime);

    protected override void OnCreated()
    {
        WarnIfMissing(Spindle?.Camera, "Spindle.Camera");
        WarnIfMissing(m_AirSocket, "AirSocket");
        WarnIfMissing(m_HandSocket, "HandSocket");
    }

    private void WarnIfMissing(Component? part, string name)
    {
        if (!part.IsAlive())
        {
            Log.Warning($"{GetType().Name}.{name} is missing!", this);
        }
    }

    private void StirBy(Socket? socket)
    {
        // A missing socket makes the count null, and a comparison with null is false, so the loop
        // does not run.
        for (var i = 0; i < socket.OrNull()?.Count; i++)
        {
            ApplyTorque(socket!.Contents[i].Moveable);
        }
    }

    private void Stir(Vector2 from, Vector2 to) =>
        ApplyTorque(Spindle.Transform.InverseTransformPoint(from), Spindle.Transform.InverseTransformPoint(to));
}

/// <summary>Drives a <see cref="Spinner"/>.</summary>
public sealed class SpinnerDriver : SpindleDriver<Spinner>;

/// <summary>Drives a <see cref="SpinningRotatable"/>.</summary>
public sealed class SpinningRotatableDriver : SpindleDriver<SpinningRotatable>;
