/*
 * Keeps a list of series and draws them in its own GUI window. OnLateUpdate asks series with a
 * callback for a value, the AddPoint overloads append points and drop the oldest beyond
 * MaxSamples, and Render plots the newest ones that fit the width. Init must come before a range
 * is set, since it replaces Format; OnStart calls it with defaults if nothing else has. Graphs
 * share the focused window id and the position for the next new window.
 */
using Glenmo.Engine.UI.Immediate;

namespace PimoDebug;

/// <summary>
/// A window that plots the newest points of some series as lines or bars. An unknown index is ignored.
/// </summary>
public sealed partial class Graph : Component
{
    public const int DefaultMaxSamples = 500;

    private const float WindowHeight = 100;
    private const int NarrowestBar = 6;

    private static int FocusedWindowId;
    private static float NextWindowStartY;

    private readonly GuiStyle m_WindowStyle = new()
    {
        Normal = new(Rgba.White, Rgba.FromBytes(128, 128, 128, 64)),
        Hover = new(Rgba.White, Rgba.FromBytes(128, 128, 128, 128)),
        Pressed = new(Rgba.White, Rgba.FromBytes(128, 128, 128, 128)),
        Padding = new(8, 8, 18, 8),
        Alignment = Glenmo.Engine.UI.Alignment.MiddleCenter,
    };

    public int MaxSamples { get; set; }

    public List<Series> SeriesList { get; } = [];

    public int SeriesCount => SeriesList.Count;

    public GraphFormatParams Format { get; private set; } = new("", "");

    public Rect GuiRect { get; set; }

    /// <summary>The plotting area in screen pixels, from the bottom left.</summary>
    public Rect GraphRect { get; private set; }

    public bool IsInitialized { get; private set; }

    // The shipped app makes no graphs from code: one exists only where a scene holds it.
    public static Graph? Create(
        string seriesName, GraphStyle style = GraphStyle.Line, int maxSamples = DefaultMaxSamples) => null;

    public static Graph? Create(
        string seriesName, Func<float> sampleCallback, GraphStyle style, int maxSamples) => null;

    public static Graph? Create(
        string seriesName, Func<float> sampleCallback, Rgba color, GraphStyle style, int maxSamples) => null;

    /// <summary>
    /// Works once: later calls are ignored, so a caller's values survive the call in OnStart. Until
    /// it has run, MaxSamples is 0 unless set, and points pile up without a limit.
    /// </summary>
    public void Init(string title, string xAxisName, string yAxisName, int maxSamples)
    {
        if (!IsInitialized)
        {
            Format = new GraphFormatParams(title, xAxisName, yAxisName);
            (MaxSamples, IsInitialized) = (maxSamples, true);
        }
    }

    public int AddSeries(string name, GraphStyle style = GraphStyle.Line) => AddSeries(name, null, style);

    public int AddSeries(string name, Func<float>? sampleCallback, GraphStyle style = GraphStyle.Line) =>
        AddSeries(name, sampleCallback, Format.NextAutoColor(), style);

    public int AddSeries(string name, Func<float>? sampleCallback, Rgba color, GraphStyle style = GraphStyle.Line)
    {
        SeriesList.Add(new Series { Format = new(name, style, color), AutoSampleCallback = sampleCallback });
        return SeriesCount - 1;
    }

    /// <summary>
    /// An unknown index gives null, which the list does not hold, so nothing is removed. Removing a
    /// series moves later ones down, so the indexes AddSeries returned for those are then one too
    /// high.
    /// </summary>
    public void RemoveSeries(int seriesIndex) => SeriesList.Remove(At(seriesIndex)!);

    public void AddPoint(int seriesIndex, Vector2 point)
    {
        if (At(seriesIndex)?.Data is { } data)
        {
            // Makes room before adding: with 500 points and a MaxSamples of 500 one is dropped,
            // and after MaxSamples is lowered to 100 the next point drops 401. Zero or less means
            // no limit.
            data.RemoveRange(0, MaxSamples > 0 ? Math.Max(data.Count + 1 - MaxSamples, 0) : 0);
            data.Add(point);
        }
    }

    public void AddPoint(int seriesIndex, float x, float y) => AddPoint(seriesIndex, new Vector2(x, y));

    /// <summary>
    /// Uses the time as X. Render spaces points by their order and reads only Y, so X does not
    /// affect the picture.
    /// </summary>
    public void AddPoint(int seriesIndex, float y) => AddPoint(seriesIndex, Clock.Time, y);

    public void AddPoint(Vector2 point) => AddPoint(0, point);

    public void AddPoint(float x, float y) => AddPoint(0, x, y);

    public void AddPoint(float y) => AddPoint(0, Clock.Time, y);

    public void SetYAxisRange(float minY, float maxY) =>
        (Format.ManualYAxisRange, Format.UseManualYAxisRange) = ((minY, maxY), true);

    public void SetAutoYAxisRange() => Format.UseManualYAxisRange = false;

    public SeriesFormatParams GetSeriesFormat(int seriesIndex) => At(seriesIndex)?.Format ?? default;

    public void SetSeriesFormat(int seriesIndex, SeriesFormatParams format) => At(seriesIndex)?.Format = format;

    /// <summary>
    /// For an unknown index the getter returns a default format and the setter ignores it, so the
    /// call has no effect.
    /// </summary>
    public void SetSeriesName(int seriesIndex, string name) =>
        SetSeriesFormat(seriesIndex, GetSeriesFormat(seriesIndex) with { Name = name });

    public void SetSeriesStyle(int seriesIndex, GraphStyle style) =>
        SetSeriesFormat(seriesIndex, GetSeriesFormat(seriesIndex) with { Style = style });

    public void SetSeriesColor(int seriesIndex, Rgba color) =>
        SetSeriesFormat(seriesIndex, GetSeriesFormat(seriesIndex) with { PrimaryColor = color });

    public void SetSeriesSampleCallback(int seriesIndex, Func<float>? sampleCallback) =>
        At(seriesIndex)?.AutoSampleCallback = sampleCallback;

    protected override void OnStart()
    {
        Init(Name, "X", Name, DefaultMaxSamples);
        Gui.Attach(this, DrawWindow);
    }

    protected override void OnLateUpdate()
    {
        for (var i = 0; i < SeriesCount; i++)
        {
            if (SeriesList[i].AutoSampleCallback is { } sample)
            {
                AddPoint(i, sample());
            }
        }
    }

    private Series? At(int seriesIndex) => SeriesList.ElementAtOrDefault(seriesIndex);

    private void DrawWindow()
    {
        // A width of zero means no place was given. New windows stack downwards, 100 units each,
        // and wrap at the screen's height: at 1080, the one after 1000 starts at 20.
        if (GuiRect.Width == 0)
        {
            GuiRect = new Rect(0, NextWindowStartY, Screen.Width, WindowHeight);
            NextWindowStartY = (NextWindowStartY + WindowHeight) % Screen.Height;
        }

        Gui.Depth = FocusedWindowId == InstanceId ? 1 : 0;
        GuiRect = Gui.Window(InstanceId, GuiRect, Format.Title, DrawInside, m_WindowStyle);
        var plot = m_WindowStyle.Padding.Shrink(GuiRect);
        GraphRect = plot with { Y = Screen.Height - plot.YMax };
    }

    private void DrawInside()
    {
        var window = new Rect(Vector2.Zero, GuiRect.Size);
        if (Gui.Event.Type == GuiEventType.Down && Gui.IsPointedAt(window))
        {
            FocusedWindowId = InstanceId;
        }
        else if (Gui.IsRepainting)
        {
            Render(m_WindowStyle.Padding.Shrink(window));
        }
    }

    private (float Min, float Max) RangeOfLast(int count)
    {
        // The added 0 keeps Min and Max from throwing when there are no points. The final clamp
        // also keeps zero in a manual range, so the base line lies inside the plot.
        var values = SeriesList.SelectMany(series => series.Data.TakeLast(count)).Select(point => point.Y).Append(0);
        var (min, max) = Format.UseManualYAxisRange ? Format.ManualYAxisRange : (values.Min(), values.Max());
        return (MathF.Min(min, 0), MathF.Max(max, 0));
    }

    private void Render(Rect area)
    {
        var lanes = SeriesList.Count(series => series.Format.Style == GraphStyle.Bar) + 1;
        // Each point gets a slot of whole pixels, split into one lane for each bar series plus a
        // spare one. With an area 1000 wide, MaxSamples 500 and two bar series, 1000 / 500 = 2 is
        // less than 6 * 3 = 18, so slot is 18 and visible is 55.
        var slot = Math.Max(MaxSamples > 0 ? (int)area.Width / MaxSamples : 0, NarrowestBar * lanes);
        var visible = (int)area.Width / slot;
        var (min, max) = RangeOfLast(visible);
        var zero = Height(0);
        Gui.Line(new Vector2(area.X, zero), new Vector2(area.XMax, zero), Format.XAxis.LineColor);
        Gui.Line(area.Min, new Vector2(area.X, area.YMax), Format.YAxis.LineColor);

        var (barWidth, lane) = (slot / lanes, 0);
        foreach (var series in SeriesList)
        {
            var (data, color) = (series.Data, series.Format.PrimaryColor);
            var x = (int)area.XMax - slot * Math.Min(visible, data.Count);
            if (series.Format.Style == GraphStyle.Bar)
            {
                // The half lane centres the bars in the slot: with slot 18 and three lanes, the
                // two bars cover 3 to 9 and 9 to 15.
                var offset = (lane++ + 0.5f) * barWidth;
                for (var i = Math.Max(data.Count - visible, 0); i < data.Count; i++, x += slot)
                {
                    var y = Height(data[i].Y);
                    Gui.Fill(new Rect(x + offset, MathF.Min(y, zero), barWidth, MathF.Abs(y - zero)), color);
                }
            }
            else if (series.Format.Style == GraphStyle.Line)
            {
                // Starts at 1 at the earliest because each segment needs the point before it.
                for (var i = Math.Max(data.Count - visible, 1); i < data.Count; i++, x += slot)
                {
                    Gui.Line(new Vector2(x, Height(data[i - 1].Y)), new Vector2(x + slot, Height(data[i].Y)), color);
                }
            }
        }

        // Y grows downwards, so max lands on the top edge and min on the bottom one.
        float Height(float value) => area.YMax - area.Height * Maths.InverseLerp(min, max, value);
    }
}
