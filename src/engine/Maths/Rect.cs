namespace Glenmo.Engine;

/// <summary>An upright rectangle, from its corner with the smallest coordinates.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public readonly float XMax => X + Width;

    public readonly float YMax => Y + Height;

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => new(XMax, YMax);

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The far edges are left out.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>What both cover; of no size when that is nothing.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return Between(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y}; {Width} x {Height})");
}
