using Glenmo.Engine.UI;

namespace PimoUI;

/// <summary>Draws the pieces of a shape as a fill or as an outline, leaving out those that the kind lacks.</summary>
internal readonly record struct ShapePen(
    List<CanvasVertex> Vertices, Rgba Color, FillType Fill, OutlineType Outline, int Size)
{
    public void Arc(Rect ellipse, int offset, int length)
    {
        GraphicUtil.AddEllipseFill(Vertices, ellipse, Color, Fill, offset, length);
        GraphicUtil.AddEllipseOutline(Vertices, ellipse, Color, Size, Outline, offset, length);
    }

    public void Area(Rect rect) => GraphicUtil.AddRectFill(Vertices, rect, Color, Fill);

    public void Edge(Rect rect, EdgeType edge) =>
        GraphicUtil.AddRectOutline(Vertices, rect, Color, Size, Outline, edge);
}
