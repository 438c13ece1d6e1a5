namespace PimoDrawing;

/// <summary>How a finger's speed, in units a second, becomes a line's half width.</summary>
public record struct LineOptions()
{
    /// <summary>The width of the fringe that fades out around the solid line.</summary>
    public float Overdraw { get; set; } = 0.01f;

    public float VelocityMax { get; set; } = 150;

    public float VelocityMin { get; set; } = 10;

    public float VelocitySmoothing { get; set; } = 0.2f;

    public float WeightMax { get; set; } = 0.2f;

    public float WeightMin { get; set; } = 0.1f;

    public void Reset() => this = new LineOptions();
}
