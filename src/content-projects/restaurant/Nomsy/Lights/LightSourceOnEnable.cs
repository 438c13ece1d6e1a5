namespace Nomsy.Lights;

/// <summary>A lamp that shines while it is enabled. It has to begin switched on.</summary>
public sealed class LightSourceOnEnable : Component, ILightSource
{
    [Stored] internal float m_Intensity = 1;
    private LightStateManager? m_Manager;

    public float Intensity => m_Intensity;

    public void EnableLight() => m_Manager?.EnableLightSource(this);

    public void DisableLight() => m_Manager?.DisableLightSource(this);

    protected override void OnCreated() => (m_Manager = LightStateManager.Instance)?.AddLightSource(this);

    protected override void OnEnabled() => EnableLight();

    protected override void OnDisabled() => DisableLight();

    protected override void OnDestroyed() => m_Manager?.RemoveLightSource(this);
}
