using PimoPlayset.Effects.Color;
using PimoPlayset.Time;

namespace Nomsy.Lights;

/// <summary>Darkens a renderer at night, and the less so the more lamps are on.</summary>
public sealed class LightStateColorer : TimeStateListener, ILightStateListener
{
    private const float Settled = 0.0001f;

    [Stored] internal MaterialColorer? m_MaterialColorer;

    /// <summary>With every lamp off.</summary>
    [Stored] internal Rgba m_NightColor = Rgba.White;
    [Stored] internal float m_Response;
    [Stored] internal float m_Damping;
    private LightStateManager? m_Lights;

    public MaterialColorer? MaterialColorer => m_MaterialColorer.OrNull();

    public float Response => m_Response;

    /// <summary>The share of the fade's velocity that is kept each step.</summary>
    public float Damping => m_Damping;

    public float LightState { get; set; }

    public TimeState TimeState { get; set; }

    /// <summary>Of the fade: 0 is white, 1 the night's colour.</summary>
    public float Progress { get; set; }

    public Rgba NightColor => Maths.Lerp(m_NightColor, Rgba.White, LightState);

    public void LightStateChanged(float lightState)
    {
        LightState = lightState;
        if (TimeState == TimeState.Night)
        {
            UpdateLightColor();
        }
    }

    public override void TimeStateChanged(TimeState timeState)
    {
        TimeState = timeState;
        StopAllRoutines();
        StartRoutine(FadeAsync(timeState));
    }

    public void UpdateLightColor()
    {
        StopAllRoutines();
        MaterialColorer?.Color = NightColor;
    }

    public IEnumerator FadeAsync(TimeState timeState) => Fade(timeState, m_Response, m_Damping, Show, settle: () =>
        MaterialColorer?.Color = timeState == TimeState.Night ? NightColor : Rgba.White);

    /// <summary>From white, at 0 or below, to the night's colour exactly, at 1 or beyond.</summary>
    public static Rgba Toward(Rgba night, float progress) =>
        progress >= 1 ? night : Maths.Lerp(Rgba.White, night, progress);

    /// <summary>
    /// The spring on which the night comes and goes: shows each step's progress, from the other end, where 0 is white
    /// and 1 the night's colour, and settles once the spring has come to rest, just short of the end or just past it.
    /// </summary>
    public static IEnumerator Fade(TimeState time, float response, float damping, Action<float> show, Action settle)
    {
        var (target, progress) = time == TimeState.Night ? (1f, 0f) : (0f, 1f);
        show(progress);
        for (float delta = 0.1f, velocity = 0; MathF.Abs(delta + velocity) > Settled;)
        {
            delta = target - progress;
            velocity += delta * response;
            progress += velocity;
            velocity *= damping;
            show(progress);
            yield return null;
        }

        settle();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (m_Lights = LightStateManager.Instance)?.AddListener(this);

        // What was switched off at dusk or dawn, like the other face of a sign, has missed the news.
        TimeState = TimeStateManager.Instance?.TimeState ?? TimeState;
        MaterialColorer?.Color = Rgba.White;
        LightStateChanged(m_Lights?.LightState ?? LightState);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_Lights?.RemoveListener(this);
    }

    private void Show(float progress)
    {
        Progress = progress;
        MaterialColorer?.Color = Toward(NightColor, progress);
    }
}
