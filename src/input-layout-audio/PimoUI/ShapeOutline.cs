/*
 * Adds outline vertices to the mesh of the graphic it sits with, when that graphic is a TShape.
 * ModifyMesh hands the current colour, type and size to the shape through a pen, and the shape's
 * AddTo does the drawing. The sealed classes only fix the kind of shape.
 */
using Glenmo.Engine.UI;

namespace PimoUI;

/// <summary>
/// A band along the edge of the shape beside it, over its fill. Beside another kind it draws nothing.
/// </summary>
public abstract class ShapeOutline<TShape> : MeshEffect where TShape : ShapeGraphic
{
    [Stored] internal Rgba m_Color = Rgba.Black;
    [Stored] internal int m_Size = 1;
    [Stored] internal OutlineType m_Type = OutlineType.Outer;

    private Graphic? m_Graphic;

    public Rgba Color { get => m_Color; set => Restyle(ref m_Color, value); }

    /// <summary>The band's width.</summary>
    public int Size { get => m_Size; set => Restyle(ref m_Size, value); }

    public OutlineType Type { get => m_Type; set => Restyle(ref m_Type, value); }

    public Graphic? Graphic => SceneObject is null ? null : Own(ref m_Graphic);

    public override void ModifyMesh(VertexBuilder builder) =>
        (Graphic as TShape)?.AddTo(builder, new ShapePen { Color = Color, Outline = Type, Size = Size });

    /// <summary>
    /// Stores the value before marking the vertices dirty, so a rebuild sees the new style. An
    /// equal value costs no rebuild, and without a graphic the value is still kept.
    /// </summary>
    private void Restyle<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Graphic?.SetVerticesDirty();
        }
    }
}

public sealed class CapsuleOutline : ShapeOutline<CapsuleGraphic>;

public sealed class EllipseOutline : ShapeOutline<EllipseGraphic>;

public sealed class RectangleOutline : ShapeOutline<RectangleGraphic>;
