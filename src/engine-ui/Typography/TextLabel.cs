namespace Glenmo.Engine.UI;

/// <summary>
/// Text among the scene's meshes, such as the number on a till. It is aligned on its object's origin.
/// </summary>
public sealed class TextLabel : Drawable
{
    private const float PointsPerUnit = 100;

    private readonly TextLayout m_Layout = new();

    [Stored] public string Text { get; set; } = "";

    /// <summary>In points, a hundred to the world unit.</summary>
    [Stored] public float FontSize { get; set; } = 32;

    [Stored] public FontFamily Font { get; set; }

    [Stored] public FontStyle FontStyle { get; set; }

    [Stored] public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    [Stored] public Rgba Color { get; set; } = Rgba.White;

    public override Bounds Bounds =>
        Bounds.OfSize((Layout.Size * (new Vector2(0.5f) - Alignment.Shares)).WithZ(0), Layout.Size.WithZ(0))
            .Transformed(ToWorld);

    private TextLayout Layout => m_Layout.Set(
        Text, new TextStyle(FontSize) { Font = Font, FontStyle = FontStyle, Alignment = Alignment, RichText = true });

    private Matrix4x4 ToWorld =>
        Matrix4x4.CreateScale(1 / PointsPerUnit, -1 / PointsPerUnit, 1) * Transform.LocalToWorld;

    protected override void Draw(DrawList list) => Layout.Draw(list, ToWorld, Color);
}
