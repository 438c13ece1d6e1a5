namespace PimoLayout;

public enum AlignMode
{
    None,
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>Pins its object to one of nine places of what the screen shows, padded and inside the safe area.</summary>
public sealed class Align : ArtboardElement
{
    [Stored] internal AlignMode m_Mode;
    [Stored] internal Vector2 m_Padding;
    [Stored] internal bool m_IgnoreSafeAreaInsets;
    [Stored] internal Scale? m_Scale;

    public AlignMode Mode { get => m_Mode; set => m_Mode = value; }

    public Vector2 Padding { get => m_Padding; set => m_Padding = value; }

    public bool IgnoreSafeAreaInsets { get => m_IgnoreSafeAreaInsets; set => m_IgnoreSafeAreaInsets = value; }

    /// <summary>The padding grows by its factor.</summary>
    public Scale? Scale { get => Own(ref m_Scale); set => m_Scale = value; }

    /// <summary>With the padding.</summary>
    public override Bounds Bounds
    {
        get
        {
            var bounds = base.Bounds;
            return bounds with { Extents = bounds.Extents + (Padding * (Scale?.Factor ?? 1)).WithZ(0) };
        }
    }

    public override void Apply()
    {
        var visible = Artboard.Bounds;
        if (Mode is >= AlignMode.TopLeft and <= AlignMode.BottomRight)
        {
            var (row, column) = Math.DivRem(Mode - AlignMode.TopLeft, 3);
            var side = new Vector2(column - 1, 1 - row);
            Pin(side, visible.At(side) + (IgnoreSafeAreaInsets ? Vector2.Zero : SafeAreaShift(side)));
        }
    }

    private Vector2 SafeAreaShift(Vector2 side)
    {
        var safe = Screen.SafeArea;
        var x = side.X < 0 ? safe.X : side.X > 0 ? safe.XMax - Screen.Width : 0;

        // The bottom inset is for the home indicator, which the corners lie clear of.
        var y = side.Y > 0 ? safe.YMax - Screen.Height : Mode == AlignMode.BottomCenter ? safe.Y : 0;
        return new Vector2(x, y) * Artboard.Size / Screen.Size;
    }
}
