/*
 * Ties a piece to the floor under its foot. ApplyFloor and SnapToFloor look up a FloorPoint, and
 * ApplyFloorPoint aligns the foot with it, cancels the velocity along the normal and records
 * CurrentFloor. From then on, each OnDidMove of the Moveable runs ApplyCurrentFloor, which puts
 * the foot back on the floor or clears CurrentFloor.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Flooring;

public interface IFloorable
{
    Floorable? Floorable { get; }
}

/// <summary>
/// Lands a piece's foot on a floor and keeps it there while it slides, until it rises or runs off the end.
/// </summary>
public sealed class Floorable : Component
{
    [Stored] internal Alignable? m_Alignable;
    private FootAnchor? m_FootAnchor;
    /// <summary>
    /// Set while ApplyCurrentFloor moves the piece, so that a move it causes itself does not start
    /// another correction.
    /// </summary>
    private bool m_IsCorrecting;

    public event Action<Floorable, FloorPoint>? OnWillApplyFloor;

    public event Action<Floorable, FloorPoint>? OnDidApplyFloor;

    public event Action<Floorable, FloorPoint>? OnDidLeaveFloor;

    public IFloor? CurrentFloor { get; set; }

    public Alignable? Alignable
    {
        get => Own(ref m_Alignable);
        set => m_Alignable = value;
    }

    public Moveable? Moveable => Alignable?.Moveable;

    public FootAnchor? FootAnchor => m_FootAnchor ??= Alignable?.GetAnchor<FootAnchor>();

    /// <summary>Lands if the foot came down through the floor in the step just made.</summary>
    public void ApplyFloor(IFloor? floor)
    {
        if (floor.IsAlive() && Moveable is { Velocity: var velocity } && FootAnchor is { Position: var foot })
        {
            // Taking the velocity off the foot gives its place a step ago, which holds only if the
            // piece has already moved by that velocity.
            var point = floor.GetFloorBetween(foot - velocity, foot);
            // A piece moving along the normal is on its way out and passes through. A miss has a
            // zero normal and gets past this test, but ApplyFloorPoint drops it for its null
            // Floor.
            if (Vector2.Dot(velocity, point.Normal) <= 0)
            {
                ApplyFloorPoint(point);
            }
        }
    }

    public void SnapToFloor(IFloor? floor)
    {
        if (floor.IsAlive() && Moveable is { } moveable)
        {
            ApplyFloorPoint(floor.GetFloorAt(moveable.Position.X));
        }
    }

    public void ApplyFloorPoint(FloorPoint point)
    {
        if (point.Floor is not null && Moveable is not null && FootAnchor is not null)
        {
            OnWillApplyFloor?.Invoke(this, point);
            Align(point.Position);
            ApplyNormalForce(point.Normal);
            // Set after the alignment, so a move raised by Align is not checked against the new
            // floor, and before OnDidApplyFloor, so handlers can read it.
            CurrentFloor = point.Floor;
            OnDidApplyFloor?.Invoke(this, point);
        }
    }

    /// <summary>
    /// Does not raise OnDidLeaveFloor, unlike a departure found by ApplyCurrentFloor.
    /// </summary>
    public void ClearFloor() => CurrentFloor = null;

    public void Align(Vector2 point) => Alignable?.AlignAnchorWithPoint(FootAnchor, point);

    /// <summary>
    /// Needs a normal of length 1. With velocity (3, -2) and normal (0, 1) it accelerates by (0,
    /// 2), and the slide along the floor remains.
    /// </summary>
    public void ApplyNormalForce(Vector2 normal) =>
        Moveable?.Accelerate(-Vector2.Dot(Moveable.Velocity, normal) * normal);

    public void ApplyCurrentFloor(Moveable? moveable, AlignableAnchor? anchor, IFloor? currentFloor)
    {
        if (moveable is null || anchor is null || !currentFloor.IsAlive())
        {
            return;
        }

        var point = currentFloor.GetFloorAt(anchor.Position.X);
        // Rounding keeps a foot 0.00003 above the floor from counting as risen. A foot below the
        // floor has not left it and is lifted back.
        if (point.Floor is null || MathF.Round(anchor.Position.Y - point.Position.Y, 4) > 0)
        {
            CurrentFloor = null;
            OnDidLeaveFloor?.Invoke(this, point);
            return;
        }

        m_IsCorrecting = true;
        try
        {
            Align(point.Position);
            ApplyNormalForce(point.Normal);
        }
        finally
        {
            // Reset even if a handler throws, or later moves would go uncorrected.
            m_IsCorrecting = false;
        }
    }

    protected override void OnEnabled() => Moveable?.OnDidMove += OnDidMove;

    protected override void OnDisabled() => Moveable?.OnDidMove -= OnDidMove;

    private void OnDidMove(Moveable moveable, Vector2 delta)
    {
        if (!m_IsCorrecting)
        {
            ApplyCurrentFloor(moveable, FootAnchor, CurrentFloor);
        }
    }
}

public static class FloorableUtil
{
    public static Floorable? GetFloorable(object? item) => (item as IFloorable)?.Floorable.OrNull();

    /// <summary>
    /// Also null when the piece rests on some other kind of IFloor.
    /// </summary>
    public static FloorSegment? GetFloorSegment(object? item) =>
        GetFloorable(item)?.CurrentFloor.OrNull() as FloorSegment;

    public static bool IsFloored(object? item) => GetFloorable(item)?.CurrentFloor.IsAlive() == true;
}
