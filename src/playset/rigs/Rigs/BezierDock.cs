using PimoPlayset.Bezier;

namespace PimoPlayset.Rigs;

/// <summary>A dock whose frame is a curve: a neck, a chute, a slide.</summary>
public sealed class BezierDock : Component
{
    public event Action<BezierDock>? OnDidUpdate;

    [Stored] public BezierRenderer BezierRenderer { get; internal set; } = null!;

    public Vector2 Position => Transform.Position.XY;

    public void UpdateDock() => OnDidUpdate?.Invoke(this);

    /// <summary>In the dock's space.</summary>
    public Vector2 GetBezierPoint(float progress) => BezierRenderer.PointAt(progress).XY;
}
