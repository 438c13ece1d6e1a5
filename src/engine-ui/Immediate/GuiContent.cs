namespace Glenmo.Engine.UI.Immediate;

/// <summary>What a widget shows, for callers that share it and change it later. A string converts to one.</summary>
public sealed class GuiContent(string? text = "", Texture? image = null)
{
    public static GuiContent None { get; } = new();

    public string Text { get; set; } = text ?? "";

    /// <summary>Drawn left of the text, one line high.</summary>
    public Texture? Image { get; set; } = image;

    public static implicit operator GuiContent(string? text) => new(text);

    public override string ToString() => Text;
}
