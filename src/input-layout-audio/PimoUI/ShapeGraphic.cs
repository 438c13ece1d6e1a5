using Glenmo.Engine.UI;

namespace PimoUI;

/// <summary>A shape that fits its rectangle, drawn from triangles in the graphic's colour.</summary>
public abstract class ShapeGraphic : Graphic
{
    [Stored] internal FillType m_Type = FillType.Fill;

    /// <summary>With none, only an outline beside it shows.</summary>
    public FillType Type { get => m_Type; set => Restyle(ref m_Type, value); }

    /// <summary>Goes over the shape once, for its fill and its outline alike.</summary>
    internal abstract void Trace(Rect rect, in ShapePen pen);

    protected override void OnPopulateMesh(VertexBuilder builder)
    {
        builder.Clear();
        AddTo(builder, new ShapePen { Color = Color, Fill = Type });
    }

    /// <summary>Adds what the pen draws of the shape, over what the builder holds.</summary>
    internal void AddTo(VertexBuilder builder, ShapePen pen)
    {
        if (!GraphicUtil.IsEmpty(RectTransform.Rect))
        {
            pen = pen with { Vertices = ListPool<CanvasVertex>.Get() };
            Trace(RectTransform.Rect, pen);
            builder.AddTriangles(pen.Vertices);
            ListPool<CanvasVertex>.Put(pen.Vertices);
        }
    }
}

/// <summary>The ellipse that its rectangle holds.</summary>
public sealed class EllipseGraphic : ShapeGraphic
{
    internal override void Trace(Rect rect, in ShapePen pen) => pen.Arc(rect, 0, 360);
}

/// <summary>A rectangle whose shorter sides are half circles.</summary>
public sealed class CapsuleGraphic : ShapeGraphic
{
    internal override void Trace(Rect rect, in ShapePen pen)
    {
        var (x, y, width, height) = rect;
        if (height > width)
        {
            var middle = new Rect(x, y + width / 2, width, height - width);
            pen.Arc(new Rect(x, rect.YMax - width, width, width), 0, 180);
            pen.Area(middle);
            pen.Edge(middle, EdgeType.Left);
            pen.Arc(new Rect(x, y, width, width), 180, 180);
            pen.Edge(middle, EdgeType.Right);
        }
        else
        {
            var middle = new Rect(x + height / 2, y, width - height, height);
            pen.Edge(middle, EdgeType.Top);
            pen.Arc(new Rect(x, y, height, height), 90, 180);
            pen.Area(middle);
            pen.Edge(middle, EdgeType.Bottom);
            pen.Arc(new Rect(rect.XMax - height, y, height, height), 270, 180);
        }
    }
}

/// <summary>A rectangle with rounded corners.</summary>
public sealed class RectangleGraphic : ShapeGraphic
{
    [Stored] internal float m_Radius;

    /// <summary>At most half the shorter side takes effect.</summary>
    public float Radius { get => m_Radius; set => Restyle(ref m_Radius, value); }

    internal override void Trace(Rect rect, in ShapePen pen)
    {
        var (x, y, width, height) = rect;
        var radius = Maths.Clamp(Radius, 0, MathF.Min(width, height) / 2);
        var corner = 2 * radius;
        pen.Arc(new Rect(x, y, corner, corner), 180, 90);
        pen.Arc(new Rect(x, rect.YMax - corner, corner, corner), 90, 90);
        pen.Arc(new Rect(rect.XMax - corner, rect.YMax - corner, corner, corner), 0, 90);
        pen.Arc(new Rect(rect.XMax - corner, y, corner, corner), 270, 90);

        var across = new Rect(x, y + radius, width, height - corner);
        var upright = new Rect(x + radius, y, width - corner, height);
        pen.Area(across with { Width = radius });
        pen.Area(upright);
        pen.Area(across with { X = rect.XMax - radius, Width = radius });
        pen.Edge(across, EdgeType.Left);
        pen.Edge(across, EdgeType.Right);
        pen.Edge(upright, EdgeType.Top);
        pen.Edge(upright, EdgeType.Bottom);
    }
}
