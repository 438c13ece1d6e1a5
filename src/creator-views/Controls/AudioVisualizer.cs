/*
 * Clones a template into a row of bars, then on each update calls whichever step CurrentUpdate
 * holds: UpdateWave pushes the bars up and lets them sink, UpdateFade only lets them sink.
 * SetActive picks the step and, when switching on, schedules the switching off through Deactivate.
 * Initialize builds the bars once, and SetActive runs it if needed.
 */
using PimoUtils;

namespace PimoPlix.Creator.Views.Controls;

/// <summary>Heights for a row of bars.</summary>
public readonly record struct AudioVisualizerWave(float[] Values)
{
    public float GetValue(int index) => index < Values.Length ? Values[index] : 0;
}

/// <summary>
/// A row of bars that bounce while a voice speaks. It hears nothing: they follow a sine and patterns.
/// </summary>
public sealed class AudioVisualizer : Component
{
    [Stored] internal SceneObject m_From = null!;
    [Stored] internal SceneObject m_To = null!;
    [Stored] internal int m_Quantity = 10;
    [Stored] internal AudioVisualizerBar m_BarTemplate = null!;
    [Stored] internal AudioVisualizerWave[] m_Waves = [];
    [Stored] internal int[] m_WaveFrameIntervals = [];
    [Stored] internal float m_BaseWaveFrequency;
    [Stored] internal float m_BaseWaveAmplitude;
    [Stored] internal float m_BaseWaveOffset;

    private readonly List<AudioVisualizerBar> m_Bars = [];
    private Routine? m_PendingStop;

    public bool IsActive { get; private set; }

    public bool IsInitialized { get; private set; }

    public Action? CurrentUpdate { get; private set; }

    /// <summary>Steps since the last pattern.</summary>
    public int FrameStack { get; private set; }

    public int CurrentFrameInterval { get; private set; }

    public float CurrentTime { get; private set; }

    private RandomArrayIndex WaveBag => field ??= new RandomArrayIndex(m_Waves.Length);

    private RandomArrayIndex IntervalBag => field ??= new RandomArrayIndex(m_WaveFrameIntervals.Length);

    private bool HasPatterns => m_Waves.Length > 0 && m_WaveFrameIntervals.Length > 0;

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        for (var i = 0; i < m_Quantity; i++)
        {
            var bar = m_BarTemplate.Clone(m_BarTemplate.Transform.Parent);
            // Divides by the quantity, so of 10 bars the first stands at m_From and the last nine
            // tenths of the way to m_To.
            bar.Transform.Position = Maths.Lerp(m_From.Position, m_To.Position, (float)i / m_Quantity);
            bar.Name = "audioVisualizerBar";
            bar.Initialize();
            m_Bars.Add(bar);
        }

        m_BarTemplate.SceneObject.Destroy();
        (IsInitialized, CurrentUpdate) = (true, UpdateWave);
        CurrentFrameInterval = HasPatterns ? m_WaveFrameIntervals[IntervalBag.Next] : 0;
    }

    public void SetActive(bool active, float timeout)
    {
        Initialize();
        (IsActive, CurrentTime, CurrentUpdate) = (active, 0, active ? UpdateWave : UpdateFade);
        if (active)
        {
            Deactivate(timeout);
        }
    }

    public void Deactivate(float timeout)
    {
        // Cancels the earlier stop, so a fresh SetActive(true) gets its full timeout rather than
        // being cut short by the last one.
        StopRoutine(m_PendingStop);
        m_PendingStop = CallAfter(timeout, () => SetActive(false, 1));
    }

    /// <summary>
    /// Reaches only bars that exist, so Initialize must have run before.
    /// </summary>
    public void SetColour(Rgba colour) => m_Bars.ForEach(bar => bar.SetColor(colour));

    protected override void OnUpdate() => CurrentUpdate?.Invoke();

    private void UpdateWave()
    {
        // Time runs backwards, so with a positive frequency and offset the crest travels towards
        // higher bar numbers.
        CurrentTime -= Clock.DeltaTime * m_BaseWaveFrequency;
        AudioVisualizerWave? pattern = null;
        // With an interval of 3, two steps pass and the third brings a pattern; then a new
        // interval is drawn.
        if (HasPatterns && ++FrameStack >= CurrentFrameInterval)
        {
            (FrameStack, CurrentFrameInterval) = (0, m_WaveFrameIntervals[IntervalBag.Next]);
            pattern = m_Waves[WaveBag.Next];
        }

        for (var i = 0; i < m_Bars.Count; i++)
        {
            // SetMagnitude never lowers a bar, so the two calls leave it at the highest of the
            // sine, the pattern and its present height. The sine's negative half counts as 0.
            m_Bars[i].SetMagnitude(Maths.Clamp01(MathF.Sin(CurrentTime + m_BaseWaveOffset * i)) * m_BaseWaveAmplitude);
            m_Bars[i].SetMagnitude(pattern?.GetValue(i) ?? 0);
        }

        UpdateFade();
    }

    private void UpdateFade() => m_Bars.ForEach(static bar => bar.UpdateBar());
}
