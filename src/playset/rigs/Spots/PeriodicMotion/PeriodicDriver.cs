using PimoPlayset.Spots.PeriodicMotion.Utils;

namespace PimoPlayset.Spots.PeriodicMotion;

/// <summary>Poses a prop by a sine of the steps it has counted. A frequency of 1 is a cycle in two seconds.</summary>
public abstract class PeriodicDriver : SpotDriver
{
    public const int FRAME_COUNT_PERIOD = 120;

    [Stored] internal bool m_StartEnabled = true;
    [Stored] internal SineWave m_Wave;

    private bool m_FlipDirection;

    public int FrameCount { get; set; }

    protected bool IsRunning { get; set; }

    public void SetAmplitude(float amplitude) => m_Wave.Amplitude = amplitude;

    public void SetFrequency(float frequency) => m_Wave.Frequency = frequency;

    public override void UpdateDriver()
    {
        if (IsRunning)
        {
            Pose(m_Wave.Evaluate((float)FrameCount / FRAME_COUNT_PERIOD));
            FrameCount += m_FlipDirection ? -1 : 1;
        }
    }

    protected void Run(bool flipDirection) => (IsRunning, m_FlipDirection) = (true, flipDirection);

    protected abstract void Pose(float swing);
}
