namespace Glenmo.Engine;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

/// <summary>An upright box, given by its centre and its half sizes. It may be flat.</summary>
public record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public readonly Vector3 Size => Extents * 2;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    public static Bounds OfSize(Vector3 center, Vector3 size) => new(center, size / 2);

    /// <summary>All zero for no points.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
        {
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        return Between(min, max);
    }

    /// <summary>The faces are included.</summary>
    public readonly bool Contains(Vector3 point) => Intersects(new Bounds(point, Vector3.Zero));

    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    public readonly Bounds Including(Vector3 point) => Between(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    /// <summary>The upright box around this one once it is moved, turned and scaled.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(new Vector3(m.M11, m.M12, m.M13) * Extents.X)
        + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23) * Extents.Y)
        + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33) * Extents.Z));
}
