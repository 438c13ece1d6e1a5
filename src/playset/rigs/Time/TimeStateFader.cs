namespace PimoPlayset.Time;

/// <summary>
/// Fades a shared material in at one time of day, like lit windows, and switches it off almost at once at the other.
/// </summary>
public sealed class TimeStateFader : SprungTimeStateTransition
{
    [Stored] public TimeState OpaqueTime { get; set; }

    [Stored] public MeshRenderer? Renderer { get; set; }

    public TimeState TimeState { get; private set; }

    private float Goal => TimeState == OpaqueTime ? 1 : 0;

    public override void TimeStateChanged(TimeState timeState)
    {
        if (timeState != TimeState)
        {
            TimeState = timeState;
            Fade();
        }
    }

    public void Fade() => Begin(FadeAsync());

    public IEnumerator FadeAsync()
    {
        if (Renderer?.SharedMaterial is not { } material)
        {
            yield break;
        }

        var color = material.Color;
        float delta, velocity = 0;
        do
        {
            delta = Goal - color.A;
            velocity += delta * Response;
            color.A += velocity;
            velocity *= Damping;
            material.Color = color;
            yield return null;
        }
        while (delta > Settled && velocity > Settled);

        material.Color = material.Color with { A = Goal };
    }
}
