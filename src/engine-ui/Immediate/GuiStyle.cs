namespace Glenmo.Engine.UI.Immediate;

/// <summary>Room on the four sides of a widget.</summary>
public record struct GuiEdges(float Left, float Right, float Top, float Bottom)
{
    public GuiEdges(float horizontal, float vertical) : this(horizontal, horizontal, vertical, vertical) { }

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;

    public readonly Vector2 Before => new(Left, Top);

    public readonly Vector2 Total => new(Horizontal, Vertical);

    public readonly Rect Shrink(Rect area) => new(area.Min + Before, Vector2.Max(area.Size - Total, Vector2.Zero));
}

/// <summary>The colours of a widget in one state. A background picture keeps its style's border unstretched.</summary>
public record struct GuiLook(
    Rgba Text = default, Rgba Fill = default, Rgba Outline = default, Texture? Background = null);

/// <summary>How a widget looks and how much room it asks for. Derive one with <c>skin.Button with { … }</c>.</summary>
public sealed record GuiStyle
{
    /// <summary>No look, margin or padding.</summary>
    public static GuiStyle None { get; } = new() { Normal = default };

    public string Name { get; set; } = "";

    public GuiLook Normal { get; set; } = new(Rgba.White);

    /// <summary>This and the next two fall back to the normal look.</summary>
    public GuiLook? Hover { get; set; }

    public GuiLook? Pressed { get; set; }

    /// <summary>Switched on, selected or focused.</summary>
    public GuiLook? On { get; set; }

    /// <summary>Sets the colour of the text in the normal look.</summary>
    public Rgba TextColor
    {
        get => Normal.Text;
        set => Normal = Normal with { Text = value };
    }

    public float CornerRadius { get; set; }

    /// <summary>Pixels at the rim of a background picture that are not stretched.</summary>
    public int Border { get; set; } = 3;

    /// <summary>Draws the look as a tick box in the left padding, not behind the text.</summary>
    public bool HasTickBox { get; set; }

    /// <summary>0 leaves it to the content.</summary>
    public float FixedWidth { get; set; }

    public float FixedHeight { get; set; }

    public bool StretchWidth { get; set; } = true;

    public GuiEdges Margin { get; set; }

    public GuiEdges Padding { get; set; }

    public Alignment Alignment { get; set; }

    /// <summary>0 for the default size.</summary>
    public int FontSize { get; set; }

    public FontFamily Font { get; set; } = FontFamily.Sans;

    public FontStyle FontStyle { get; set; }

    public bool WordWrap { get; set; }

    public bool RichText { get; set; } = true;

    internal TextStyle TextStyle => new(FontSize > 0 ? FontSize : GuiSkin.DefaultFontSize)
    {
        Font = Font,
        FontStyle = FontStyle,
        Alignment = Alignment,
        Wrap = WordWrap,
        RichText = RichText,
    };

    /// <summary>The size that shows the content without wrapping.</summary>
    public Vector2 Measure(GuiContent content) => Measure(content, float.PositiveInfinity);

    public float HeightFor(GuiContent content, float width) => Measure(content, width).Y;

    internal float ImageRoom(GuiContent content) => content.Image.IsAlive() ? TextStyle.Size * 1.5f : 0;

    private Vector2 Measure(GuiContent content, float width)
    {
        var frame = Padding.Total + new Vector2(ImageRoom(content), 0);
        var size = GuiText.Of(content.Text, TextStyle).Measure(width - frame.X) + frame;
        return new Vector2(FixedWidth > 0 ? FixedWidth : size.X, FixedHeight > 0 ? FixedHeight : size.Y);
    }
}
