namespace PimoPlix.Utils;

/// <summary>Marks a text as a date.</summary>
public sealed class DateTimeAttribute(int minYear, int maxYear, bool showTime) : PimoUtils.InspectorAttribute
{
    public int MinYear { get; } = Math.Min(minYear, maxYear);

    public int MaxYear { get; } = Math.Max(minYear, maxYear);

    public bool IsTimeVisible { get; } = showTime;
}
