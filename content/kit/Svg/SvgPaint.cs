/*
 * Carries the paint state down the element tree and turns a path into coloured areas. With derives
 * an element's state from its parent's without changing the latter, so siblings cannot affect each
 * other. Paint then has Tessellator outline the inside, has Band outline the stroke, and adds both
 * to the given shapes, the fill first so that the stroke lies on top.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Glenmo.Content.Kit.Svg;

/// <summary>The fill and stroke that an element inherits and may change. Opacity applies shape by shape.</summary>
internal sealed record SvgPaint
{
    /// <summary>
    /// Null means that nothing is painted, as for "none"; without any attribute the fill is black
    /// and the stroke absent.
    /// </summary>
    private Rgba? Fill { get; init; } = Rgba.Black;

    private Rgba? Stroke { get; init; }

    private float Opacity { get; init; } = 1;

    private float FillOpacity { get; init; } = 1;

    private float StrokeOpacity { get; init; } = 1;

    private float StrokeWidth { get; init; } = 1;

    private bool IsEvenOdd { get; init; }

    private SKStrokeCap Cap { get; init; }

    private SKStrokeJoin Join { get; init; }

    private float[] Dashes { get; init; } = [];

    /// <summary>
    /// Builds from a blank state, so a new property must be listed here or it falls back to its
    /// default at every element. Opacity multiplies down the tree, 0.5 within 0.5 making 0.25,
    /// while the other values replace what was inherited.
    /// </summary>
    public SvgPaint With(XElement element) => new()
    {
        Fill = Color(element.Text("fill"), Fill),
        Stroke = Color(element.Text("stroke"), Stroke),
        Opacity = Opacity * element.Number("opacity", 1),
        FillOpacity = element.Number("fill-opacity", FillOpacity),
        StrokeOpacity = element.Number("stroke-opacity", StrokeOpacity),
        StrokeWidth = element.Number("stroke-width", StrokeWidth),
        IsEvenOdd = element.Text("fill-rule") is { } rule ? rule == "evenodd" : IsEvenOdd,
        Cap = Choice(element.Text("stroke-linecap"), Cap),
        Join = Choice(element.Text("stroke-linejoin"), Join),
        Dashes = element.Text("stroke-dasharray") is { } dashes ? SvgGeometry.Numbers(dashes) : Dashes,
    };

    public void Paint(SKPath path, Matrix3x2 matrix, Tessellator shapes)
    {
        var fill = Fill is { } inside ? inside with { A = inside.A * Opacity * FillOpacity } : (Rgba?)null;
        var stroke = Stroke is { } edge ? edge with { A = edge.A * Opacity * StrokeOpacity } : (Rgba?)null;
        var area = fill is null ? [] : Tessellator.Area(path, matrix, IsEvenOdd);
        var band = stroke is null || StrokeWidth <= 0 ? [] : Band(path, matrix);
        // Compared after the opacities are applied. With a translucent colour, the union also
        // keeps the overlap of fill and stroke from being painted twice.
        if (fill is { } both && fill == stroke)
        {
            // A stroke in the fill's own colour only rounds the shape off: one outline is enough.
            shapes.Add(Tessellator.Union(area, band), both);
        }
        else
        {
            // The default colour goes only with an empty area, so it never shows.
            shapes.Add(area, fill ?? default);
            shapes.Add(band, stroke ?? default);
        }
    }

    private static Rgba? Color(string? text, Rgba? inherited) => text switch
    {
        null => inherited,
        "none" => null,
        ['#', ..] => Rgba.Hex(text),
        _ => throw new FormatException($"The paint \"{text}\" is not supported."),
    };

    /// <summary>
    /// Relies on SVG's words being the names of Skia's enum members apart from case, as "round" is
    /// for Round.
    /// </summary>
    private static T Choice<T>(string? text, T inherited) where T : struct, Enum =>
        text is null ? inherited
        : Enum.TryParse<T>(text, ignoreCase: true, out var choice) ? choice
        : throw new FormatException($"\"{text}\" is not supported.");

    private Clipper2Lib.Paths64 Band(SKPath path, Matrix3x2 matrix)
    {
        // Skia wants an even count of dashes. Doubling the list ensures that and follows SVG's
        // rule for odd lists: "3 1 2" runs as 3 1 2 3 1 2. An even list keeps its pattern.
        using var dashes = Dashes is [] ? null : SKPathEffect.CreateDash([.. Dashes, .. Dashes], 0);
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = StrokeWidth,
            StrokeCap = Cap,
            StrokeJoin = Join,
            PathEffect = dashes,
        };
        using var outline = pen.GetFillPath(path, resScale: 4);
        // The outline is made before the matrix is applied, so the stroke scales with its shape: a
        // width of 3 under scale(2) becomes 6.
        return outline is null ? [] : Tessellator.Area(outline, matrix, evenOdd: false);
    }
}
