/*
 * Swaps the clock's three values between a content's asset and the engine: Pull reads them, Push
 * writes them.
 */
namespace PimoApp.Content;

/// <summary>The clock's settings.</summary>
public sealed class TimeManager : EngineSettings
{
    [Stored] internal float m_FixedTimestep = 0.02f;
    /// <summary>
    /// The f keeps this a fraction; 1 / 3 in whole numbers would be 0.
    /// </summary>
    [Stored] internal float m_MaximumAllowedTimestep = 1f / 3;
    [Stored] internal float m_TimeScale = 1;

    /// <summary>The app's own values, captured at launch.</summary>
    public static TimeManager? DefaultTimeManager { get; set; }

    /// <summary>
    /// Keeps the first capture, whose Pull replaces the initial values above.
    /// </summary>
    public static void CreateDefaultTimeManager() => DefaultTimeManager ??= Capture<TimeManager>();

    public override void Pull()
    {
        m_FixedTimestep = Clock.FixedDeltaTime;
        m_MaximumAllowedTimestep = Clock.MaximumDeltaTime;
        m_TimeScale = Clock.TimeScale;
    }

    public override void Push()
    {
        Clock.FixedDeltaTime = m_FixedTimestep;
        Clock.MaximumDeltaTime = m_MaximumAllowedTimestep;
        Clock.TimeScale = m_TimeScale;
    }
}
