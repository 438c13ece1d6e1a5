using Glenmo.Engine.UI.Immediate;

namespace PimoDebug;

/// <summary>The overlay's own copies of its skin's styles, and the drop-downs made from them.</summary>
internal sealed class OverlayStyles
{
    private const float DefaultButtonHeight = 32;

    private readonly GuiStyle m_Box;
    private readonly GuiStyle m_PopupList;

    public OverlayStyles(GuiSkin skin)
    {
        var height = skin.Button.FixedHeight > 0 ? skin.Button.FixedHeight : DefaultButtonHeight;
        ButtonStyle = skin.Button with { FixedHeight = height };
        m_Box = skin.Box;
        m_PopupList = ButtonStyle with { Margin = default, CornerRadius = 0, Normal = skin.TextField.Normal };
        ConsoleMessageStyles =
            [.. Enum.GetNames<LogType>().Select(type => (skin.Find($"Console{type}") ?? skin.Label) with { })];
    }

    // Pale, because a tint multiplies the text as well.
    public static Rgba Green => new(0.55f, 1, 0.55f);

    public static Rgba Red => new(1, 0.55f, 0.55f);

    public GuiStyle ButtonStyle { get; }

    /// <summary>One for each log type, in its order.</summary>
    public GuiStyle[] ConsoleMessageStyles { get; }

    public GuiStyle Of(DevUI.ConsoleMessage message) =>
        ConsoleMessageStyles.ElementAtOrDefault((int)message.LogType) ?? ConsoleMessageStyles[(int)LogType.Log];

    public Popup NewPopup(GuiContent[]? entries, float width = 100) =>
        Popup.Create(new Rect(0, 0, width, ButtonStyle.FixedHeight), null, entries, ButtonStyle, m_Box, m_PopupList);
}
