using PimoPlayset.Effects.Color;

namespace PimoPlayset.Time;

/// <summary>Fades a colour from white to a tint at one time of day, and back at the other.</summary>
public abstract class TimeStateTint : SprungTimeStateTransition
{
    [Stored] public TimeState TintTime { get; set; }

    [Stored] public Rgba TintColor { get; set; }

    public TimeState TimeState { get; private set; }

    /// <summary>0 is white, 1 the tint.</summary>
    public float Progress { get; private set; }

    private float Goal => TimeState == TintTime ? 1 : 0;

    public override void TimeStateChanged(TimeState timeState)
    {
        TimeState = timeState;
        Fade();
    }

    public void Fade() => Begin(FadeAsync());

    public IEnumerator FadeAsync()
    {
        float delta, velocity = 0;
        do
        {
            delta = Goal - Progress;
            velocity += delta * Response;
            Show(Progress + velocity);
            velocity *= Damping;
            yield return null;
        }
        while (MathF.Abs(delta) > Settled && MathF.Abs(velocity) > Settled);

        Show(Goal);
    }

    protected abstract void ApplyColor(Rgba color);

    private void Show(float progress)
    {
        Progress = progress;
        ApplyColor(Maths.Lerp(Rgba.White, TintColor, progress));
    }
}

/// <summary>Tints one renderer by the time of day.</summary>
public sealed class TimeStateColorer : TimeStateTint
{
    [Stored] public MaterialColorer? MaterialColorer { get; set; }

    protected override void ApplyColor(Rgba color) => MaterialColorer?.Color = color;
}
