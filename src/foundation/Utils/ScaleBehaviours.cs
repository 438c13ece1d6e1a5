namespace PimoUtils;

/// <summary>Moves its object's scale about the one it had on first use, counting in steps.</summary>
public abstract class AbstractScaleBehaviour : Component
{
    public Vector3 InitialScale { get; private set; }

    public bool IsInitialized { get; private set; }

    public int FrameCount { get; protected set; }

    public void Init()
    {
        if (!IsInitialized)
        {
            (InitialScale, IsInitialized) = (Transform.LocalScale, true);
        }
    }

    /// <summary>The next use takes the scale as it then is.</summary>
    public void ResetInitialScale() => IsInitialized = false;

    protected void Restart(float factor)
    {
        Init();
        FrameCount = 0;
        Transform.LocalScale = InitialScale * factor;
        Enabled = true;
    }
}

/// <summary>Shrinks at once and springs back, as a pressed button does; then it switches itself off.</summary>
public class BounceScaleBehaviour : AbstractScaleBehaviour
{
    [Stored] public float AmplitudeInPercent { get; set; } = 30;

    [Stored] public int DurationInFrames { get; set; } = 60;

    [Stored] public float Damping { get; set; } = 0.15f;

    [Stored] public float Strength { get; set; } = 0.15f;

    public Vector3 ScaleVelocity { get; private set; }

    public void Trigger() => Restart(1 - AmplitudeInPercent / 100);

    protected override void OnUpdate()
    {
        Init();
        ScaleVelocity = ScaleVelocity * (1 - Damping) + Strength * (InitialScale - Transform.LocalScale);
        Transform.LocalScale += ScaleVelocity;
        if (++FrameCount == DurationInFrames)
        {
            Transform.LocalScale = InitialScale;
            Enabled = false;
        }
    }
}

/// <summary>Swells and shrinks steadily while enabled.</summary>
public class PulseScaleBehaviour : AbstractScaleBehaviour
{
    [Stored] public int AmplitudeInPercent { get; set; } = 10;

    [Stored] public int PeriodInFrames { get; set; } = 60;

    public void Trigger() => Restart(1);

    protected override void OnUpdate()
    {
        Init();
        var period = Math.Max(PeriodInFrames, 1);
        FrameCount = (FrameCount + 1) % period;
        Transform.LocalScale = InitialScale * (1 + float.SinPi(2f * FrameCount / period) * AmplitudeInPercent / 100);
    }
}
