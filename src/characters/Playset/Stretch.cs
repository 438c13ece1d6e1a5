namespace PimoPlix.Playset;

/// <summary>A stretch across a playset, from its left end to its right, in world units.</summary>
public readonly record struct Stretch(float Left, float Right)
{
    public float Middle => (Left + Right) / 2;

    public Stretch Shifted(float by) => new(Left + by, Right + by);

    public Stretch Including(Stretch other) => new(MathF.Min(Left, other.Left), MathF.Max(Right, other.Right));

    /// <summary>How far the two lie over each other: 0 when they are apart or only touch.</summary>
    public float Overlap(Stretch other) => MathF.Max(0, MathF.Min(Right, other.Right) - MathF.Max(Left, other.Left));

    public bool IsWithin(Stretch other) => Left >= other.Left && Right <= other.Right;

    /// <summary>Whole inside a view, or wholly beside it: never cut by its edge.</summary>
    public bool IsWholeOrOutOf(Stretch view) => Right < view.Left || Left > view.Right || IsWithin(view);
}
