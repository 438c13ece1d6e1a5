namespace Glenmo.Engine.UI;

/// <summary>Fills its rectangle with its colour, and with a picture or a render texture if it has one.</summary>
public sealed class Image : Graphic
{
    [Stored] public Texture? Texture { get; set; }

    protected override Texture? MainTexture => Texture;

    protected override void OnPopulateMesh(VertexBuilder builder) => builder.AddQuad(RectTransform.Rect, Color);
}
