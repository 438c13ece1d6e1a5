/*
 * Measures the frame rate from the wall-clock time between drawn pictures and shows it in a small
 * window. OnPicture runs for each picture while the component is enabled, keeps the latest frame
 * duration and, during a run, calls Sample. A run goes from WarmingUp to Sampling to Done: Start
 * resets the figures, Sample smooths the average and tracks its lowest value, and Stop, closing or
 * disabling ends it.
 */
using Glenmo.Engine.UI.Immediate;

namespace PimoDebug;

/// <summary>Shows how many pictures a second are really drawn; steps come at sixty whatever happens.</summary>
public sealed class FrameRateStatsWindow : StatsWindow
{
    public const string SkinResource = "PimoDebug/FrameRateStatsWindow";

    /// <summary>
    /// Share of each new rate that goes into the average: at an average of 60, one picture at 30
    /// gives 60 + (30 - 60) * 0.02 = 59.4.
    /// </summary>
    private const float SAMPLING_SPEED = 0.02f;
    private const float MIN_SAMPLES = 100;

    private SamplingState m_SamplingState;
    private int m_SampledFramesCount;
    private long? m_LastPicture;
    private float m_FrameDuration = Clock.UnscaledDeltaTime;

    public enum SamplingState
    {
        Unavailable,
        WarmingUp,
        Sampling,
        Done,
    }

    [Stored] public GuiSkin? Skin { get; set; }

    public static int TargetFrameRate => Clock.TargetFrameRate < 0 ? World.StepsPerSecond : Clock.TargetFrameRate;

    public float AvgFPS { get; private set; }

    public float MinFPS { get; private set; } = float.PositiveInfinity;

    public bool HasSampled => m_SamplingState is SamplingState.Sampling or SamplingState.Done;

    public bool HasStarted => m_SamplingState is SamplingState.WarmingUp or SamplingState.Sampling;

    protected override string Title => $"FPS Stats: {m_SamplingState}";

    public void SetState(SamplingState state) => m_SamplingState = state;

    public void StartSampling()
    {
        (m_SampledFramesCount, AvgFPS, MinFPS) = (0, 1 / m_FrameDuration, float.PositiveInfinity);
        SetState(SamplingState.WarmingUp);
    }

    public void StopSampling()
    {
        // A run stopped during warm-up has no minimum yet, only infinity, so the average stands in
        // for it.
        MinFPS = MathF.Min(MinFPS, AvgFPS);
        SetState(SamplingState.Done);
    }

    protected override void OnStart()
    {
        Skin ??= Resources.Load<GuiSkin>(SkinResource);
        Register("Frame Rate Stats", new Rect(Screen.Width - 300, Screen.Height - 100, 300, 100));
    }

    protected override void OnEnabled() => World.Current.DrawingOverlays += OnPicture;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        World.Current.DrawingOverlays -= OnPicture;
        StopSampling();
    }

    protected override void DrawWindow()
    {
        Gui.Skin = Skin ?? Gui.Skin;
        base.DrawWindow();
    }

    protected override void DrawBody()
    {
        GuiLayout.FlexibleSpace();
        using (GuiLayout.Row())
        {
            DrawStat("Target:", TargetFrameRate);
            if (HasSampled)
            {
                DrawStat("Avg:", AvgFPS);
                DrawStat("Min:", MinFPS);
            }
        }

        if (GuiLayout.Button(HasStarted ? "Stop" : "Start"))
        {
            (HasStarted ? StopSampling : (Action)StartSampling)();
        }

        GuiLayout.FlexibleSpace();
    }

    private static void DrawStat(string label, float value)
    {
        GuiLayout.Label(Debug.Fill("{0}{1:F1}", [label, value]));
        GuiLayout.Space(1);
    }

    private void OnPicture(DrawList list)
    {
        var clock = World.Current.Ports.WallClock;
        var now = clock.GetTimestamp();
        // Equal or backward timestamps keep the previous duration, so a zero length never gets
        // into the rate from here.
        if (m_LastPicture is { } last && now > last)
        {
            m_FrameDuration = (float)((double)(now - last) / clock.TimestampFrequency);
        }

        // Updated even between runs, so StartSampling can begin its average from the latest
        // measured rate.
        m_LastPicture = now;
        if (HasStarted)
        {
            Sample();
        }
    }

    private void Sample()
    {
        AvgFPS = Maths.Lerp(AvgFPS, 1 / m_FrameDuration, SAMPLING_SPEED);
        // The first 101 pictures, counts 0 to 100, only settle the average; the next one starts
        // the minimum. It is the lowest smoothed average, not the slowest single picture.
        if (m_SampledFramesCount <= MIN_SAMPLES)
        {
            m_SampledFramesCount++;
        }
        else
        {
            MinFPS = MathF.Min(MinFPS, AvgFPS);
            SetState(SamplingState.Sampling);
        }

        // Closing ends the run as it stands; only Stop and switching off also take the average as a minimum.
        if (!IsShown)
        {
            SetState(SamplingState.Done);
        }
    }
}
