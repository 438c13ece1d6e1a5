namespace PimoStore;

/// <summary>One of the texts that are sized alike.</summary>
/// <param name="FontSizeOffset">Added to the common size.</param>
/// <param name="StrikeOut">A line to lay across the text.</param>
public sealed record TextResizerData(
    LocalizedTextComponent Text, int FontSizeOffset = 0, TextUnderline? StrikeOut = null);

/// <summary>After each repaint of its screen, gives some texts the size that the longest of them came out at.</summary>
public sealed class ViewEqualTextResizerComponent : Component
{
    [Stored] internal int m_DefaultFontSize;
    [Stored] internal List<TextResizerData> m_Texts = [];
    [Stored] internal float m_DefaultTextSpacing;
    [Stored] internal List<LayoutElement> m_Spacers = [];

    public float FontSize { get; set; }

    public float FontSizePercent => m_DefaultFontSize == 0 ? 1 : FontSize / m_DefaultFontSize;

    protected override void OnCreated() =>
        SceneObject.GetOrAdd<ViewListener>().ViewRepaintImpl = _ => StartRoutine(Resize());

    private IEnumerator Resize()
    {
        SetSizes(m_DefaultFontSize);
        yield return null;

        if (m_Texts.MaxBy(entry => entry.Text.Text?.Length)?.Text is { } longest)
        {
            FontSize = longest.RichTextComponent?.PointSize ?? longest.TextComponent?.TextLayout.FontSize ?? FontSize;
            SetSizes(FontSize);
        }

        m_Spacers.ForEach(spacer => spacer.PreferredWidth = m_DefaultTextSpacing * FontSizePercent);
        yield return null;

        foreach (var (_, _, line) in m_Texts)
        {
            if (line?.Get<RectTransform>() is { } area)
            {
                line.Padding = -area.SizeDelta.Y / 2;
            }
        }
    }

    private void SetSizes(float size)
    {
        foreach (var (text, offset, _) in m_Texts)
        {
            text.RichTextComponent?.PointSize = size + offset;
            text.TextComponent?.FontSize = (int)(size + offset);
        }
    }
}
