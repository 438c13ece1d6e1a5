namespace PimoStore;

/// <summary>Measures a text as a label would lay it out. A width is that of the last line.</summary>
public static class TextSizeUtil
{
    public static float GetTextWidth(string? rawText, Label text, Vector2 bounds)
    {
        var layout = new TextLayout(rawText, text.Style, bounds);
        var advances = layout.Advances;

        // The last entry stands for the end of the text, not for a character.
        return layout.Lines is [.., var last] && last.Start < advances.Length - 1 ? advances[last.Start..^1].Sum() : 0;
    }

    public static float GetTextWidth(Label text, Vector2 bounds) => GetTextWidth(text.Text, text, bounds);

    public static float GetTextWidth(Label text) => GetTextWidth(text, text.RectTransform.Size);

    public static float GetTextWidth(Label text, float maxWidth) =>
        GetTextWidth(text, text.RectTransform.Size with { X = maxWidth });

    public static float GetTextHeight(string? rawText, Label text, Vector2 bounds) =>
        new TextLayout(rawText, text.Style, bounds).Lines.Sum(line => line.Height);
}
