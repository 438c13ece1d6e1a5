namespace Glenmo.Engine.UI;

/// <summary>All that decides how a string is laid out, apart from the box it goes into.</summary>
public readonly record struct TextStyle(float Size)
{
    public FontFamily Font { get; init; }

    public FontStyle FontStyle { get; init; }

    public Alignment Alignment { get; init; }

    public bool Wrap { get; init; }

    /// <summary>Obeys the tags b, i, color and size. Anything else in angle brackets shows as it stands.</summary>
    public bool RichText { get; init; }

    /// <summary>A factor on the height of each line.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Takes the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits.</summary>
    public bool BestFit { get; init; }

    public int MinSize { get; init; }

    public int MaxSize { get; init; }
}
