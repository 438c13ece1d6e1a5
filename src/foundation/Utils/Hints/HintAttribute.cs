namespace PimoUtils.Hints;

/// <summary>Shows a line of advice above a setting.</summary>
public sealed class HintAttribute(string hintText, int topPadding, int bottomPadding) : InspectorAttribute
{
    public string HintText { get; } = hintText;

    public int TopPadding { get; } = topPadding;

    public int BottomPadding { get; } = bottomPadding;

    public float TotalPadding => TopPadding + BottomPadding;
}
