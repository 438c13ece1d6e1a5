/*
 * Translates SVG attribute text into numbers, matrices and Skia paths. Shape rewrites basic shapes
 * as path data, so that a single Skia parser handles them all, and Box serves rectangles, circles
 * and ellipses alike. Transform cuts a transform list into steps and multiplies them. Unsupported
 * or unreadable input ends in a FormatException, which SvgReader reports with a line number.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Glenmo.Content.Kit.Svg;

/// <summary>SVG's numbers, transforms and basic shapes.</summary>
internal static partial class SvgGeometry
{
    public static string? Text(this XElement element, string attribute) => element.Attribute(attribute)?.Value;

    /// <summary>
    /// The fallback is for an absent attribute only; text that is no plain number, such as "2px",
    /// throws a FormatException.
    /// </summary>
    public static float Number(this XElement element, string attribute, float fallback = 0) =>
        element.Text(attribute) is { } text ? float.Parse(text, CultureInfo.InvariantCulture) : fallback;

    public static float[] Numbers(string text) =>
        [.. NumberPattern().Matches(text).Select(match => float.Parse(match.Value, CultureInfo.InvariantCulture))];

    /// <summary>
    /// Each new step goes in front of the product, so the last one listed acts on a point first:
    /// "translate(10 0) scale(2)" takes x = 1 to 2 and then to 12. Null gives the identity.
    /// </summary>
    public static Matrix3x2 Transform(string? text) => StepPattern().Matches(text ?? "").Aggregate(
        Matrix3x2.Identity, (matrix, step) => Step(step.Groups[1].Value, Numbers(step.Groups[2].Value)) * matrix);

    public static SKPath Shape(XElement e)
    {
        var (x, y, cx, cy) = (e.Number("x"), e.Number("y"), e.Number("cx"), e.Number("cy"));
        // A radius that is absent falls back to the other one and then to r, so a rect with only
        // rx="4" gets round corners of 4 by 4, and a circle needs just r.
        var (rx, ry) = (e.Number("rx", e.Number("ry", e.Number("r"))), e.Number("ry", e.Number("rx", e.Number("r"))));
        var data = e.Name.LocalName switch
        {
            "path" => e.Text("d"),
            "circle" or "ellipse" => Box(cx - rx, cy - ry, rx * 2, ry * 2, rx, ry),
            "rect" => Box(x, y, e.Number("width"), e.Number("height"), rx, ry),
            "line" => $"M{e.Text("x1") ?? "0"} {e.Text("y1") ?? "0"}L{e.Text("x2") ?? "0"} {e.Text("y2") ?? "0"}",
            "polyline" => $"M{e.Text("points")}",
            "polygon" => $"M{e.Text("points")}z",
            var other => throw new FormatException($"<{other}> is not supported."),
        };
        // The caller owns the path and has to dispose it.
        return SKPath.ParseSvgPathData(data ?? "") ?? throw new FormatException("The path cannot be read.");
    }

    /// <summary>
    /// Goes clockwise from the end of the top left corner. Radii are cut to half a side, so a 10 by
    /// 6 box with radii of 5 gets 5 and 3; the straight runs are then zero and it is an ellipse.
    /// Invariant formatting keeps decimal commas out of the path data.
    /// </summary>
    private static string Box(float x, float y, float width, float height, float rx, float ry)
    {
        (rx, ry) = (MathF.Min(rx, width / 2), MathF.Min(ry, height / 2));
        var (across, down) = (width - rx * 2, height - ry * 2);
        var corner = FormattableString.Invariant($"a{rx} {ry} 0 0 1");
        return FormattableString.Invariant(
            $"M{x + rx} {y}h{across}{corner} {rx} {ry}v{down}{corner} {-rx} {ry}h{-across}{corner} {-rx} {-ry}")
            + FormattableString.Invariant($"v{-down}{corner} {rx} {-ry}z");
    }

    /// <summary>
    /// Matches on the name together with the count of numbers, so "rotate" with two numbers is an
    /// error. The six numbers of "matrix" already stand in Matrix3x2's order.
    /// </summary>
    private static Matrix3x2 Step(string kind, float[] values) => (kind, values) switch
    {
        ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
        ("scale", [var both]) => Matrix3x2.CreateScale(both),
        ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
        ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
        ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new(x, y)),
        ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0),
        ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(angle)),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
        _ => throw new FormatException($"The transform \"{kind}\" is not supported with {values.Length} numbers."),
    };

    /// <summary>
    /// A sign or a second point starts a new number, as SVG allows: "1.5.5-2" gives 1.5, 0.5 and
    /// -2.
    /// </summary>
    [GeneratedRegex(@"[-+]?(\d*\.\d+|\d+\.?)(e[-+]?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex StepPattern();
}
