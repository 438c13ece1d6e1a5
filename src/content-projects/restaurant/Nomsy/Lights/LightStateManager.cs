/*
 * Keeps one light state for the scene, a running sum of the shares of the lamps that are on, and
 * passes it to the listeners. A lamp must be added before it is switched, because a source without
 * a share is ignored. Adding or removing a lamp deals the shares anew, while switching one moves
 * the state by its share through the setter, which clamps and notifies.
 */
namespace Nomsy.Lights;

/// <summary>Knows how much the scene's lamps brighten the night. Each lamp has a share of the maximum.</summary>
public sealed class LightStateManager : Component
{
    private static LightStateManager? s_Instance;

    [Stored] internal float m_MaxLightIntensity = 0.5f;
    private readonly SafeList<ILightStateListener> m_Listeners = [];
    private readonly Dictionary<ILightSource, float> m_LightSources = [];
    private readonly Dictionary<ILightSource, float> m_NormalizedLightSources = [];
    private float m_LightState;

    public static LightStateManager? Instance => Singleton.Find(ref s_Instance);

    /// <summary>From 0, with every lamp off, to the maximum.</summary>
    public float LightState
    {
        get => m_LightState;
        set
        {
            m_LightState = Maths.Clamp(value, 0, m_MaxLightIntensity);
            foreach (var listener in m_Listeners)
            {
                listener.LightStateChanged(m_LightState);
            }
        }
    }

    public void AddListener(ILightStateListener listener) => m_Listeners.Add(listener);

    public void RemoveListener(ILightStateListener listener) => m_Listeners.Remove(listener);

    public void AddLightSource(ILightSource source)
    {
        // The intensity is read here once, so a later change to it doesn't alter the shares.
        m_LightSources.TryAdd(source, source.Intensity);
        NormalizeIntensities();
    }

    public void RemoveLightSource(ILightSource source)
    {
        m_LightSources.Remove(source);
        NormalizeIntensities();
    }

    public void EnableLightSource(ILightSource source) => Switch(source, 1);

    public void DisableLightSource(ILightSource source) => Switch(source, -1);

    /// <summary>Deals the shares anew; the light state stays as it is.</summary>
    public void NormalizeIntensities()
    {
        var sum = m_LightSources.Values.Sum();
        m_NormalizedLightSources.Clear();
        foreach (var (source, intensity) in m_LightSources)
        {
            // Together the shares make up the maximum: intensities 1 and 3 under a maximum of 0.5
            // get 0.125 and 0.375.
            m_NormalizedLightSources[source] = sum > 0 ? intensity * m_MaxLightIntensity / sum : 0;
        }
    }

    /// <summary>
    /// The setter clamps the 1 to the maximum, so the state begins as if all lamps were on, and a
    /// lamp's first switching on adds nothing.
    /// </summary>
    protected override void OnCreated() => (s_Instance, LightState) = (this, 1);

    protected override void OnDestroyed() => s_Instance = s_Instance == this ? null : s_Instance;

    private void Switch(ILightSource source, int sign)
    {
        if (m_NormalizedLightSources.TryGetValue(source, out var share))
        {
            LightState += sign * share;
        }
    }
}
