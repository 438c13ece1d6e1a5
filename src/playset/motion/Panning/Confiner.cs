using PimoPlayset.Core;
using PimoPlayset.Parallax;

namespace PimoPlayset.Panning;

/// <summary>Keeps loose pieces in the part of the world that can be panned into view.</summary>
public sealed class Confiner : Component
{
    [Stored] internal PanBounds m_Bounds = null!;
    [Stored] internal ParallaxProjector m_Projector = null!;
    [Stored] internal Camera? m_Camera;
    [Stored] internal float m_BoundaryInset;
    private Vector2 m_ScreenExtents;

    public PanBounds Bounds => m_Bounds;

    public ParallaxProjector Projector => m_Projector;

    public Camera? Camera => m_Camera = m_Camera.OrNull() ?? Camera.Main;

    /// <summary>Half the view's size, measured once.</summary>
    public Vector2 ScreenExtents => m_ScreenExtents.IsNearZero && Camera is { } camera
        ? m_ScreenExtents = (camera.ViewportToWorldPoint(Vector2.One) - camera.ViewportToWorldPoint(Vector2.Zero)) / 2
        : m_ScreenExtents;

    /// <summary>The least and the greatest x allowed at a parallax depth, from the middle of the view.</summary>
    public Vector2 CalculateBoundary(float depth)
    {
        var view = m_Projector.ParallaxPosition.X;
        var gaps = new Vector2(MathF.Min(m_Bounds.m_MarginLeft - view, 0), MathF.Max(m_Bounds.m_MarginRight - view, 0));
        var half = ScreenExtents.X - m_BoundaryInset;
        return m_Projector.ProjectVector(gaps, depth) + new Vector2(-half, half);
    }

    public void ApplyConfiner(IMoveable? item, Vector2 boundary, float bounciness)
    {
        if (MoveableUtil.GetMoveable(item) is not { Position: var position, Velocity: var velocity } moveable)
        {
            return;
        }

        var next = position.X + velocity.X;
        if (next < boundary.X || next > boundary.Y)
        {
            var (edge, outward) = next < boundary.X ? (boundary.X, -1) : (boundary.Y, 1);
            moveable.Position = position with { X = edge };
            moveable.Velocity = velocity.X * outward > 0 ? velocity with { X = -velocity.X * bounciness } : velocity;
        }
    }
}
