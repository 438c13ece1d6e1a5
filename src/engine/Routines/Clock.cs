namespace Glenmo.Engine;

/// <summary>The app's time. Everything but the date follows the steps, so a replay is exact.</summary>
public static class Clock
{
    public const float UnscaledDeltaTime = 1f / World.StepsPerSecond;

    public static int StepCount => State.Steps;

    /// <summary>Scaled seconds since launch. May be read from any thread.</summary>
    public static float Time => (float)State.Time;

    public static float UnscaledTime => (float)State.UnscaledTime;

    /// <summary>The scaled duration of a step; never 0.</summary>
    public static float DeltaTime => MathF.Max(UnscaledDeltaTime * TimeScale, 1e-6f);

    /// <summary>Follows <see cref="Time"/> in whole fixed steps, so it stands still in some steps.</summary>
    public static float FixedTime => (float)State.FixedTime;

    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = MathF.Max(value, 0.0001f);
    }

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = Math.Clamp(value, 0, 100);
    }

    /// <summary>The longest stretch that the host catches up on after a hitch.</summary>
    public static float MaximumDeltaTime
    {
        get => State.MaximumDeltaTime;
        set => State.MaximumDeltaTime = value;
    }

    /// <summary>A cap on pictures a second; negative for none. Steps come at sixty regardless.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    public static DateTime Now => DateTime.SpecifyKind(WallClock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => WallClock.GetUtcNow().UtcDateTime;

    private static TimeProvider WallClock => World.Current.Ports.WallClock;

    private static ClockState State => World.IsPlaying ? World.Current.Clock : Stopped;

    private static ClockState Stopped { get; } = new();
}

internal sealed class ClockState
{
    public int Steps { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime => (double)Steps / World.StepsPerSecond;

    public double FixedTime { get; private set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    public float TimeScale { get; set; } = 1;

    public float MaximumDeltaTime { get; set; } = 1f / 3;

    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Returns how many fixed steps fell into this step.</summary>
    public int Advance()
    {
        Steps++;
        Time += (double)TimeScale / World.StepsPerSecond;
        var fixedSteps = (int)((Time - FixedTime + 1e-6) / FixedDeltaTime);
        FixedTime += fixedSteps * (double)FixedDeltaTime;
        return fixedSteps;
    }
}
