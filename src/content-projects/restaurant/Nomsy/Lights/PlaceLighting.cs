using PimoPlayset.Time;

namespace Nomsy.Lights;

/// <summary>
/// The light in each stretch of the scene, for what moves between them: white by day, and at night the stretch's own
/// tint, the less so the more lamps are on. It fades as the scenery's colourers do, in one routine for all.
/// </summary>
public sealed class PlaceLighting : TimeStateListener, ILightStateListener
{
    private static PlaceLighting? s_Instance;

    /// <summary>Where each stretch but the last ends, from left to right, along x of this object's space.</summary>
    [Stored] internal float[] m_Ends = [];

    /// <summary>Of each stretch, from left to right, with every lamp off: one more than the ends.</summary>
    [Stored] internal Rgba[] m_NightColors = [];
    [Stored] internal float m_Response;
    [Stored] internal float m_Damping;
    private readonly SafeList<PlaceTint> m_Tints = [];
    private LightStateManager? m_Lights;

    public static PlaceLighting? Instance => Singleton.Find(ref s_Instance);

    public float LightState { get; private set; }

    public TimeState TimeState { get; private set; }

    /// <summary>Of the fade: 0 is white, 1 the night's colour.</summary>
    public float Progress { get; private set; }

    /// <summary>Where the fade to the time of day ends.</summary>
    private float Target => TimeState == TimeState.Night ? 1 : 0;

    /// <summary>The stretch in which a point of the world lies.</summary>
    public int PlaceAt(Vector3 point)
    {
        var x = Transform.InverseTransformPoint(point).X;
        var place = 0;
        while (place < m_Ends.Length && x >= m_Ends[place])
        {
            place++;
        }

        return place;
    }

    /// <summary>Along x of this object's space; the outer stretches reach on without end.</summary>
    public (float From, float To) ExtentOf(int place) => (
        place > 0 ? m_Ends[place - 1] : float.NegativeInfinity,
        place < m_Ends.Length ? m_Ends[place] : float.PositiveInfinity);

    public Rgba ColorOf(int place) =>
        LightStateColorer.Toward(Maths.Lerp(m_NightColors[place], Rgba.White, LightState), Progress);

    public void Add(PlaceTint tint) => m_Tints.Add(tint);

    public void Remove(PlaceTint tint) => m_Tints.Remove(tint);

    public void LightStateChanged(float lightState)
    {
        LightState = lightState;
        if (TimeState == TimeState.Night)
        {
            // As the scenery does: a lamp ends a fade at once.
            StopAllRoutines();
            Show(1);
        }
    }

    public override void TimeStateChanged(TimeState timeState)
    {
        TimeState = timeState;
        StopAllRoutines();

        // What moves after the fade is lit by the progress alone, which has to end where the scenery's colour does.
        StartRoutine(LightStateColorer.Fade(timeState, m_Response, m_Damping, Show, settle: () => Show(Target)));
    }

    protected override void OnCreated() => s_Instance = this;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (m_Lights = LightStateManager.Instance)?.AddListener(this);
        TimeState = TimeStateManager.Instance?.TimeState ?? TimeState;
        LightState = m_Lights?.LightState ?? LightState;
        Show(Target);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_Lights?.RemoveListener(this);
    }

    protected override void OnDestroyed() => s_Instance = s_Instance == this ? null : s_Instance;

    private void Show(float progress)
    {
        Progress = progress;
        foreach (var tint in m_Tints)
        {
            tint.Relight();
        }
    }
}
