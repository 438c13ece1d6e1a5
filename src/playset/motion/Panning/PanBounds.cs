namespace PimoPlayset.Panning;

/// <summary>
/// How far the view may go. The settings speak of the view and the getters of the world, which moves the other way.
/// </summary>
public sealed class PanBounds : Component
{
    [Stored] internal float m_MarginLeft;
    [Stored] internal float m_MarginRight;
    [Stored] internal float m_BleedLimit;

    public Vector2 MarginLeft => new(-m_MarginRight, 0);

    public Vector2 MarginRight => new(-m_MarginLeft, 0);

    /// <summary>How far the point lies past a margin.</summary>
    public Vector2 GetBleed(Vector2 point) =>
        point.X > MarginRight.X ? point - MarginRight : point.X < MarginLeft.X ? point - MarginLeft : Vector2.Zero;

    public Vector2 GetOverbleed(Vector2 point) => GetBleed(point) - GetBleed(point).ClampLength(m_BleedLimit);

    public Vector2 GetBleedRemaining(Vector2 point) => GetBleed(point).Normalized * m_BleedLimit - GetBleed(point);
}
