/*
 * Holds the data that a Graph draws from: for each series its points, look and optional sampler,
 * and for the graph its title, axes and range. Graph.AddSeries calls NextAutoColor when the caller
 * gives no colour; the index behind it belongs to the format object, so a new format starts the
 * colours over.
 */
namespace PimoDebug;

public sealed partial class Graph
{
    public enum GraphStyle
    {
        Line,
        Bar,
    }

    public record struct SeriesFormatParams(string? Name, GraphStyle Style, Rgba PrimaryColor)
    {
        public SeriesFormatParams(string? name, Rgba color) : this(name, GraphStyle.Line, color) { }
    }

    public record struct AxisFormatParams(string Name, Rgba LineColor)
    {
        public AxisFormatParams(string name) : this(name, new Rgba(0.5f, 0.5f, 0.5f)) { }
    }

    /// <summary>One run of points, oldest first.</summary>
    public sealed class Series
    {
        public SeriesFormatParams Format { get; set; }

        public List<Vector2> Data { get; } = [];

        /// <summary>Asked for a new point in every step.</summary>
        public Func<float>? AutoSampleCallback { get; set; }
    }

    /// <summary>The graph's title, axes and range, and the colours it hands to its series.</summary>
    public sealed class GraphFormatParams(string title, string xAxisLabel, string yAxisLabel)
    {
        private static readonly (byte R, byte G, byte B)[] AutoColors =
        [
            (255, 0, 0), (0, 0, 255), (255, 255, 0), (0, 255, 0), (255, 0, 255), (0, 255, 255),
            (255, 128, 0), (0, 128, 255), (255, 255, 128), (128, 255, 0), (255, 128, 255), (128, 255, 255),
        ];

        private int m_NextAutoColorIndex;

        public GraphFormatParams(string title, string yAxisLabel) : this(title, "Time", yAxisLabel) { }

        public string Title { get; set; } = title;

        public AxisFormatParams XAxis { get; set; } = new(xAxisLabel);

        public AxisFormatParams YAxis { get; set; } = new(yAxisLabel);

        public (float Min, float Max) ManualYAxisRange { get; set; }

        /// <summary>
        /// While false, the range is computed from the visible points. Graph also stretches a
        /// manual range to take in zero, so 5 to 10 is drawn as 0 to 10.
        /// </summary>
        public bool UseManualYAxisRange { get; set; }

        public Rgba NextAutoColor()
        {
            var (red, green, blue) = AutoColors[m_NextAutoColorIndex];
            // Wraps after the last of the 12 entries, so the thirteenth series without a colour
            // gets the first one again.
            m_NextAutoColorIndex = (m_NextAutoColorIndex + 1) % AutoColors.Length;
            return Rgba.FromBytes(red, green, blue, 192);
        }
    }
}
