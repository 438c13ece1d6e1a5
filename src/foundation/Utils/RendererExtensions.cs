namespace PimoUtils;

/// <summary>Bounds that lie where the object is, even when it draws nothing.</summary>
public static class RendererExtensions
{
    /// <summary>How far from zero each side of an empty box may be.</summary>
    private const float Tolerance = 1e-5f;

    public static Bounds GetBounds(this Drawable renderer)
    {
        var bounds = renderer.Bounds;
        return IsEmpty(bounds.Size) ? bounds with { Center = renderer.Transform.Position } : bounds;
    }

    private static bool IsEmpty(Vector3 size) =>
        MathF.Abs(size.X) <= Tolerance && MathF.Abs(size.Y) <= Tolerance && MathF.Abs(size.Z) <= Tolerance;
}
