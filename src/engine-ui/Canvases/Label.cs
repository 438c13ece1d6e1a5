using System.Diagnostics.CodeAnalysis;

namespace Glenmo.Engine.UI;

/// <summary>Text on a canvas. What does not fit its rectangle spills over.</summary>
public class Label : Graphic, ILayoutElement
{
    private readonly TextLayout m_Layout = new();

    [Stored, AllowNull] public string Text { get; set => Reword(ref field, value ?? ""); } = "";

    [Stored] public FontFamily Font { get; set => Reword(ref field, value); }

    [Stored] public FontStyle FontStyle { get; set => Reword(ref field, value); }

    [Stored] public int FontSize { get; set => Reword(ref field, value); } = 24;

    [Stored] public Alignment Alignment { get; set => Restyle(ref field, value); }

    [Stored] public bool Wrap { get; set => Reword(ref field, value); } = true;

    [Stored] public bool RichText { get; set => Reword(ref field, value); } = true;

    [Stored] public float LineSpacing { get; set => Reword(ref field, value); } = 1;

    /// <summary>
    /// Takes the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits the rectangle.
    /// </summary>
    [Stored] public bool BestFit { get; set => Reword(ref field, value); }

    [Stored] public int MinSize { get; set => Reword(ref field, value); } = 10;

    [Stored] public int MaxSize { get; set => Reword(ref field, value); } = 40;

    /// <summary>
    /// Its settings, for laying out other strings the same way: <c>new TextLayout(text, Style, box)</c>.
    /// </summary>
    public virtual TextStyle Style => new(FontSize)
    {
        Font = Font,
        FontStyle = FontStyle,
        Alignment = Alignment,
        Wrap = Wrap,
        RichText = RichText,
        LineSpacing = LineSpacing,
        BestFit = BestFit,
        MinSize = MinSize,
        MaxSize = MaxSize,
    };

    /// <summary>The text as it lies in the rectangle; always up to date.</summary>
    public TextLayout TextLayout => m_Layout.Set(Text, Style, RectTransform.Size);

    public float PreferredWidth => MathF.Ceiling(TextLayout.Measure().X);

    /// <summary>At its present width.</summary>
    public float PreferredHeight => MathF.Ceiling(TextLayout.Measure(RectTransform.Size.X).Y);

    /// <summary>Draws in the label's stead, as an input field does to scroll it and add a caret.</summary>
    internal Action<DrawList, Rgba>? Painter { get; set; }

    public SizeWish Measure(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    internal override void Draw(DrawList list, Rgba tint)
    {
        if (Painter is null)
        {
            TextLayout.Draw(list, Painting.FromTopLeft(RectTransform.Rect) * Transform.LocalToWorld, Color * tint);
        }
        else
        {
            Painter(list, tint);
        }
    }

    // Glyphs depend on the window's real pixels, so they are placed when drawing.
    protected override void OnPopulateMesh(VertexBuilder builder) { }

    private protected void Reword<T>(ref T setting, T value)
    {
        if (Rearrange(ref setting, value))
        {
            SetVerticesDirty();
        }
    }
}

/// <summary>A label whose size need not be whole: <see cref="PointSize"/> counts instead of its font size.</summary>
public sealed class RichLabel : Label
{
    [Stored] public float PointSize { get; set => Reword(ref field, value); } = 24;

    public override TextStyle Style => base.Style with { Size = PointSize };
}
