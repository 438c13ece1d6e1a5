using Glenmo.Engine.UI;

namespace PimoUI;

/// <summary>Now and then spreads the layout group on its object a little, to catch the eye.</summary>
public sealed class LayoutGroupAnimationBehaviour : Component
{
    [Stored] internal float m_TimeBeforeBounce = 6;
    [Stored] internal float m_BounceDuration = 1;
    [Stored] internal KeyCurve m_AnimationCurve = KeyCurve.Eased((0, 0), (0.5f, 1), (1, 0));
    [Stored] internal float m_BounceDistance = 10;

    private Routine? m_BounceCoroutine;
    private LayoutGroup? m_HorizontalOrVerticalLayoutGroup;

    public LayoutGroup? HorizontalLayoutGroup => Own(ref m_HorizontalOrVerticalLayoutGroup);

    /// <summary>The group's spacing at rest.</summary>
    public float StartingWidth { get; set; }

    /// <summary>One rest and one bounce.</summary>
    public IEnumerator Bounce()
    {
        // A bounce cut short by hiding the object would otherwise leave the group spread through the whole rest.
        HorizontalLayoutGroup?.Spacing = StartingWidth;
        for (var time = 0f; time < m_TimeBeforeBounce; time += Clock.DeltaTime)
        {
            yield return null;
        }

        for (var time = 0f; time < m_BounceDuration; time += Clock.DeltaTime)
        {
            var spread = m_AnimationCurve.Evaluate(time / m_BounceDuration) * m_BounceDistance;
            HorizontalLayoutGroup?.Spacing = StartingWidth + spread;
            yield return null;
        }

        HorizontalLayoutGroup?.Spacing = StartingWidth;
    }

    protected override void OnStart() => StartingWidth = HorizontalLayoutGroup?.Spacing ?? 0;

    protected override void OnUpdate()
    {
        if (m_BounceCoroutine is not { IsRunning: true })
        {
            m_BounceCoroutine = StartRoutine(Bounce());
        }
    }
}
