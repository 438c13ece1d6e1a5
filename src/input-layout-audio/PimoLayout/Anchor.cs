namespace PimoLayout;

/// <summary>Pins its object to the top or bottom edge of what the screen shows, with a margin in points.</summary>
public sealed class Anchor : ArtboardElement
{
    public enum Alignments
    {
        TopLeft,
        TopCenter,
        TopRight,
        BottomLeft,
        BottomCenter,
        BottomRight,
    }

    [Stored] public Alignments Alignment { get; set; }

    /// <summary>Off, every device takes the phone's margin.</summary>
    [Stored] public bool IsDeviceSpecific { get; set; }

    [Stored] public Vector2 MarginInPointsKindle { get; set; }

    [Stored] public Vector2 MarginInPointsPad { get; set; }

    [Stored] public Vector2 MarginInPointsPhone { get; set; }

    public Vector2 MarginInPoints => IsDeviceSpecific
        ? ScreenUtility.ByDeviceClass(MarginInPointsKindle, MarginInPointsPad, MarginInPointsPhone)
        : MarginInPointsPhone;

    /// <summary>In the artboard's units.</summary>
    public Vector2 Margin => MarginInPoints * (ArtboardHeight / ScreenUtility.HeightInPoints);

    public Vector3 TopLeft => PointOf(Alignments.TopLeft);

    public Vector3 TopCenter => PointOf(Alignments.TopCenter);

    public Vector3 TopRight => PointOf(Alignments.TopRight);

    public Vector3 BottomLeft => PointOf(Alignments.BottomLeft);

    public Vector3 BottomCenter => PointOf(Alignments.BottomCenter);

    public Vector3 BottomRight => PointOf(Alignments.BottomRight);

    public override void Apply()
    {
        if (Enum.IsDefined(Alignment))
        {
            Pin(SideOf(Alignment), PointOf(Alignment).XY);
        }
    }

    private static Vector2 SideOf(Alignments alignment) =>
        new((int)alignment % 3 - 1, alignment < Alignments.BottomLeft ? 1 : -1);

    private Vector3 PointOf(Alignments alignment)
    {
        var (visible, side) = (Artboard.Bounds, SideOf(alignment));
        return visible.Center.WithXY(visible.At(side) - side * Margin);
    }
}
