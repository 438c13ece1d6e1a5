namespace PimoDrawing;

/// <summary>A finger's smoothed speed, which follows it one sample late.</summary>
public record struct LineVelocity(float Average, float Current, float Max, float Min, Vector2 Position, float Smoothing)
{
    /// <summary>0 at or below the lowest speed, 1 at or above the highest.</summary>
    public readonly float Factor => Maths.InverseLerp(Min, Max, Average);

    public void Reset(Vector2 position, float min, float max, float smoothing) =>
        this = new LineVelocity(0, 0, max, min, position, smoothing);

    public void Update(Vector2 position)
    {
        Average = Smoothing * Current + (1 - Smoothing) * Average;
        (Current, Position) = (Vector2.Distance(Position, position) / Clock.DeltaTime, position);
    }
}
