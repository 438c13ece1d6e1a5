namespace SandaloneStore;

/// <summary>Whenever the text beside it changes, shrinks it until it fits on one line.</summary>
public sealed class SingleLineBestFit : Component
{
    /// <summary>A fit that takes more sizes than this goes on in the next step.</summary>
    public const int MaxIterations = 20;

    private string? m_CachedText;

    [Stored] public int MinSize { get; set; } = 24;

    /// <summary>Whether a text that is too long even at the smallest size may wrap.</summary>
    [Stored] public bool MultilineOverflow { get; set; } = true;

    public int MaxSize { get; private set; }

    protected override void OnStart()
    {
        if (Get<Label>() is { } text)
        {
            (text.BestFit, text.Wrap, MaxSize, m_CachedText) = (false, false, text.FontSize, text.Text);
            StartRoutine(Watch(text));
        }
    }

    private IEnumerator Watch(Label text)
    {
        while (true)
        {
            yield return text.Text == m_CachedText ? null : Fit(text);
        }
    }

    private IEnumerator Fit(Label text)
    {
        (text.Wrap, text.FontSize, m_CachedText) = (false, MaxSize, text.Text);
        for (var steps = 1; text.IsOverflowingHorizontal(); steps++)
        {
            if (text.FontSize <= MinSize)
            {
                text.Wrap = MultilineOverflow && text.FontSize == MinSize;
                yield break;
            }

            text.FontSize--;
            if (steps % (MaxIterations + 1) == 0)
            {
                yield return null;
            }
        }
    }
}

/// <summary>Overflow tests. Every label is held against the size of the first one that was ever measured.</summary>
public static class TextExtensions
{
    private static float? CachedMaxWidth { get; set; }

    private static float? CachedMaxHeight { get; set; }

    public static bool IsOverflowingHorizontal(this Label text) =>
        Layout.PreferredWidth(text.RectTransform) > text.GetMaxWidth();

    public static bool IsOverflowingVertical(this Label text) =>
        Layout.Measure(text.RectTransform, Axis.Vertical).Flexible > text.GetMaxHeight();

    public static float GetMaxWidth(this Label text) => CachedMaxWidth ??= text.RectTransform.Size.X;

    public static float GetMaxHeight(this Label text) => CachedMaxHeight ??= text.RectTransform.Size.Y;
}
