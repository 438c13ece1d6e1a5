/*
 * Drops the target frame rate to 30 when the app pauses and puts the remembered rate back on
 * resume. TryGettingInstance only makes sure that the singleton exists.
 */
namespace PimoApp;

/// <summary>Lowers the frame rate while the app is in the background.</summary>
public sealed class FrameRateCrashFix : Component
{
    private const int PausedFrameRate = 30;

    private static FrameRateCrashFix? s_Instance;

    private int m_TargetFrameRate = PausedFrameRate;

    public static FrameRateCrashFix? Instance => Singleton.FindOrCreate(ref s_Instance, "FrameRateCrashFix Singleton");

    public static void TryGettingInstance() => _ = Instance;

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
        {
            (m_TargetFrameRate, Clock.TargetFrameRate) = (Clock.TargetFrameRate, PausedFrameRate);
        }
        else if (Clock.TargetFrameRate == PausedFrameRate)
        {
            // A rate set during the pause wins: from 60, paused at 30, a change to 45 stays 45.
            Clock.TargetFrameRate = m_TargetFrameRate;
        }
    }
}
