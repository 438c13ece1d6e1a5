/*
 * Plays one sparkle's life: ShowParticle moves it under a target and switches it on, OnUpdate
 * scales it along the curve, and HideParticle returns it to its first parent when m_ScaleTime has
 * passed. Init has to come first, since it records that parent.
 */
namespace PimoPlix.Creator.Views;

/// <summary>One sparkle, which grows and shrinks at a spot and then goes back to its pool.</summary>
public sealed class ShimmerParticle : Component
{
    [Stored] internal KeyCurve m_ScaleCurve = null!;
    [Stored] internal float m_ScaleTime = 1;

    private SceneObject? m_BaseParent;
    private bool m_IsActive;
    private float m_Tracker;

    public event Action<ShimmerParticle>? OnParticleHidden;

    public event Action<ShimmerParticle>? OnParticleShown;

    public void Init() => m_BaseParent ??= Transform.Parent;

    public void ShowParticle(SceneObject target)
    {
        Transform.SetParent(target, keepWorldPlacement: false);
        (Transform.LocalPosition, m_Tracker) = (Vector3.Zero, 0);
        SceneObject.SetActive(m_IsActive = true);
        OnParticleShown?.Invoke(this);
    }

    public void HideParticle()
    {
        Transform.SetParent(m_BaseParent, keepWorldPlacement: false);
        SceneObject.SetActive(m_IsActive = false);
        // Leaves the curve's starting size, so the next showing does not begin with a stale one.
        Transform.LocalScale = new Vector3(m_ScaleCurve.Evaluate(0));
        // Raised last, so a listener receives a particle that is already off and back home.
        OnParticleHidden?.Invoke(this);
    }

    protected override void OnUpdate()
    {
        if (m_IsActive && (m_Tracker += Clock.DeltaTime) > m_ScaleTime)
        {
            HideParticle();
        }
        else if (m_IsActive)
        {
            Transform.LocalScale = new Vector3(m_ScaleCurve.Evaluate(m_Tracker / m_ScaleTime));
        }
    }
}
