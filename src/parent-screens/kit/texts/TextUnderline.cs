/*
 * Compares a snapshot of the label's text, look and place with the last one on each update, and
 * lays out a thin image again only when they differ. OnCreated has to supply that image before the
 * first update, since Rebuild writes to it unchecked.
 */
namespace PimoStore;

/// <summary>Keeps a line under the last line of the label beside it.</summary>
public sealed class TextUnderline : Component
{
    [Stored] internal float m_LineHeight = 2;

    private Image m_Line = null!;
    private TextUnderlineState m_State;

    /// <summary>From the bottom of the label down to the line.</summary>
    [Stored] public float Padding { get; set; }

    private Label Text => Own(ref field)!;

    protected override void OnCreated()
    {
        // A first child that carries an Image is reused; otherwise a new child is made, so the
        // line moves with this object.
        m_Line = (SceneObject.Children is [var first, ..] ? first.Get<Image>() : null)
            ?? new SceneObject("Underline", SceneObject).Add<Image>();
        m_Line.RectTransform.AnchorMin = m_Line.RectTransform.AnchorMax = Vector2.UnitY;
    }

    protected override void OnUpdate()
    {
        // The cast drops fractions, so a font size going from 20.2 to 20.8 does not by itself
        // cause a rebuild.
        var state = new TextUnderlineState(
            Text.Text,
            (int)Text.TextLayout.FontSize,
            Text.Alignment,
            Text.Color,
            m_LineHeight,
            Padding,
            Transform.Position,
            Text.RectTransform.Size);
        if (state != m_State)
        {
            m_State = state;
            Rebuild();
        }
    }

    private void Rebuild()
    {
        var line = m_Line.RectTransform;
        // Empty text collapses the line, while a measured width of zero leaves the last layout
        // standing.
        if (Text.Text == "")
        {
            line.Size = Vector2.Zero;
        }
        else if (TextSizeUtil.GetTextWidth(Text) is > 0 and var width)
        {
            // The remainder gives 0, 0.5 or 1 as the horizontal anchor. For a text 100 wide, these
            // give an X of 50, 0 or -50: half the text's width inwards from the anchored edge.
            var column = (int)Text.Alignment % 3 / 2f;
            line.AnchorMin = line.AnchorMax = new Vector2(column, 1);
            line.AnchoredPosition = new Vector2((0.5f - column) * width, -(Text.RectTransform.Size.Y + Padding));
            line.Size = new Vector2(width, m_LineHeight);
            m_Line.Color = Text.Color;
        }
    }

    /// <summary>All that the line depends on.</summary>
    private readonly record struct TextUnderlineState(
        string Text,
        int FontSize,
        Alignment Alignment,
        Rgba Color,
        float LineHeight,
        float Padding,
        Vector3 Position,
        Vector2 Size);
}
