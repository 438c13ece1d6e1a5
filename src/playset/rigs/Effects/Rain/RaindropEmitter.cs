/*
 * Counts up fixed time steps and, once they exceed Interval, takes a drop from the pool, colours
 * it and adds it to the layer at this object's position. EmitRaindrop can also be called directly,
 * which leaves the rhythm alone.
 */
using PimoPlayset.Audio;

namespace PimoPlayset.Effects.Rain;

/// <summary>Drips from a pool into a rain layer at an even pace.</summary>
public class RaindropEmitter : Component
{
    [Stored] internal SceneObject? m_Audio;

    [Stored] public Rgba Color { get; set; } = Rgba.White;

    [Stored] public RaindropPool? Source { get => field.OrNull(); internal set; }

    [Stored] public RainLayer? Destination { get => field.OrNull(); internal set; }

    [Stored] public float Interval { get; internal set; }

    /// <summary>The share of an interval that has passed at the start.</summary>
    [Stored] public float InitialPhase { get; internal set; }

    public float AccumulatedTime { get; set; }

    public Vector2 Position => Transform.Position.XY;

    public void UpdateEmitter()
    {
        // Time counts only while both ends are set, as the addition comes last in the test.
        if (Source is not null && Destination is not null && (AccumulatedTime += Clock.FixedDeltaTime) > Interval)
        {
            // Keeps the overshoot so that the pace does not drift: with an interval of 0.5, 0.51
            // leaves 0.01.
            AccumulatedTime -= Interval;
            EmitRaindrop();
        }
    }

    public void EmitRaindrop()
    {
        if (Destination is { } layer && Source?.Depool() is { } drop)
        {
            drop.Colorer.Color = Color;
            drop.Moveable.Position = Position;
            layer.Add(drop);
        }

        AudioUtil.PlayAudio(m_Audio);
    }

    protected override void OnStart() => AccumulatedTime = InitialPhase * Interval;
}
