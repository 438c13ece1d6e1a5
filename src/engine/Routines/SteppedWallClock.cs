namespace Glenmo.Engine;

/// <summary>A date and time that moves with the steps, for tests and replays. Local time is UTC.</summary>
public sealed class SteppedWallClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>The moment of step 0; move it to jump in time.</summary>
    public DateTimeOffset Start { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => World.StepsPerSecond;

    public override long GetTimestamp() => Clock.StepCount;

    public override DateTimeOffset GetUtcNow() => Start.AddSeconds((double)Clock.StepCount / World.StepsPerSecond);
}
