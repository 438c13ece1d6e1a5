namespace Glenmo.Engine.UI;

/// <summary>Flat drawing for interfaces. Each matrix leads from the caller's space to the list's.</summary>
public static class Painting
{
    private static readonly Rect s_WholeClip = new(-1, -1, 2, 2);

    /// <summary>A plain rectangle, in the same draw call as text.</summary>
    public static void Fill(this DrawList list, Rect area, in Matrix4x4 matrix, Rgba color) =>
        list.AddQuad(area, new Rect(GlyphAtlas.Shared.WhiteUV, Vector2.Zero), matrix, color, GlyphAtlas.Shared.Texture);

    public static void AddQuad(
        this DrawList list, Rect area, Rect uv, in Matrix4x4 matrix, Rgba color, Texture? texture)
    {
        var packed = color.Pack();
        ReadOnlySpan<Vertex> corners =
        [
            new(area.Min, uv.Min, packed),
            new(new Vector2(area.XMax, area.Y), new Vector2(uv.XMax, uv.Y), packed),
            new(area.Max, uv.Max, packed),
            new(new Vector2(area.X, area.YMax), new Vector2(uv.X, uv.YMax), packed),
        ];
        list.Add(corners, [0, 1, 2, 2, 3, 0], matrix, texture);
    }

    /// <summary>Narrows the scissor to an area. Returns the former one, to be put back afterwards.</summary>
    public static Rect? ClipTo(this DrawList list, Rect area, in Matrix4x4 matrix)
    {
        var former = list.Scissor;
        list.Scissor = Around(area, Flatten(matrix * list.ToClip)).Intersect(former ?? s_WholeClip);
        return former;
    }

    /// <summary>What the viewport and the scissor leave of the caller's space.</summary>
    public static Rect VisibleArea(this DrawList list, in Matrix4x4 matrix) =>
        Matrix3x2.Invert(Flatten(matrix * list.ToClip), out var fromClip)
            ? Around(list.Scissor ?? s_WholeClip, fromClip)
            : default;

    /// <summary>From the caller's space to the real pixels of the window or the target.</summary>
    public static Matrix3x2 ToPixels(this DrawList list, in Matrix4x4 matrix)
    {
        var target = list.Target is { } texture
            ? new Vector2(texture.Width, texture.Height)
            : Vector2.Round(Screen.Size * Device.Current.PixelScale);
        return Flatten(matrix * list.ToClip) * Matrix3x2.CreateScale(list.Viewport.Size * target / 2)
            * Matrix3x2.CreateTranslation(list.Viewport.Center * target);
    }

    /// <summary>From a text's box, y down, to the same area in a space with y up.</summary>
    public static Matrix4x4 FromTopLeft(Rect area) =>
        Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(area.X, area.YMax, 0);

    private static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private static Rect Around(Rect area, Matrix3x2 m)
    {
        var half = Vector2.Abs(new Vector2(m.M11, m.M12) * area.Width / 2)
            + Vector2.Abs(new Vector2(m.M21, m.M22) * area.Height / 2);
        return new Rect(Vector2.Transform(area.Center, m) - half, half * 2);
    }
}
