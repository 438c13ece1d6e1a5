/*
 * Wraps a hub icon in a bulging box and plays the box's opening when it is tapped. Show hides the
 * icon, turns the box's meshes on and starts the squash driver, which OnUpdate then steps along
 * with its followers and curve animators. Hide starts the Open routine, which waits for one fresh
 * pass, bursts the particles and reveals the icon. Both the routine's end and a switch-off midway
 * go through FinishOpening, which clears IsVisible and m_HideRoutine so that the gift can be shown
 * again.
 */
using PimoAudio;

namespace PimoPlix.Creator.Views;

/// <summary>Covers a hub icon whose step has something new.</summary>
public interface IViewContentExpansion
{
    bool IsVisible { get; }

    void Hide();

    void Show();

    void OnTouchUp(Touch touch);

    void SetLayer(Layer layer);
}

/// <summary>A wrapped box that bulges now and then, until a tap bursts it. Every hub icon carries one.</summary>
public sealed class HubIconGift : Component, IViewContentExpansion
{
    public const string OpenAudio = "Open";

    private Routine? m_HideRoutine;
    private bool m_HasOpeningPassCompleted;

    [Stored] public SceneObject? HubIconToReveal { get; internal set; }

    [Stored] public float GiftHideDelay { get; internal set; } = 0.2f;

    /// <summary>True until the opening is quite over.</summary>
    public bool IsVisible { get; private set; }

    public AudioSet? AudioSet => Below(ref field, includeInactive: true);

    /// <summary>
    /// Searched for on first use and then kept, as are the lists below, so children added later are
    /// not picked up.
    /// </summary>
    public GiftSquashStretchBehaviour SquashBehaviourDriver => field ??= FindBelow<GiftSquashStretchBehaviour>(true)!;

    public List<GiftSquashStretchFollower> SquashFollowers => field ??= FindAllBelow<GiftSquashStretchFollower>(true);

    public List<ICurveAnimator> CurveAnimators => field ??= FindAllBelow<ICurveAnimator>(true);

    public List<LayerDepthUpdater> LayersToUpdate => field ??= FindAllBelow<LayerDepthUpdater>(true);

    public List<MeshRenderer> Meshes => field ??= FindAllBelow<MeshRenderer>(true);

    public List<ParticleSystem> ParticleSystems => field ??= FindAllBelow<ParticleSystem>(true);

    public void Show()
    {
        if (!IsVisible)
        {
            IsVisible = true;
            ParticleSystems.ForEach(particles => particles.Stop());
            SetWrapped(true);
            SquashBehaviourDriver.Trigger();
        }
    }

    public void Hide()
    {
        // IsVisible stays true throughout the opening, so it is m_HideRoutine that keeps a second
        // tap from starting another.
        if (IsVisible && m_HideRoutine is null)
        {
            m_HideRoutine = StartRoutine(Open());
        }
    }

    public void OnTouchUp(Touch touch) => Hide();

    public void SetLayer(Layer layer) => LayersToUpdate.ForEach(updater => updater.SetDepthTarget(layer));

    /// <summary>
    /// A gift that has not been shown starts with its meshes off; one shown before this runs keeps
    /// them on.
    /// </summary>
    protected override void OnCreated() => Meshes.ForEach(mesh => mesh.Enabled = IsVisible);

    protected override void OnUpdate()
    {
        // Stepped first, so that followers and animators use the timestep of this update and not
        // of the last.
        SquashBehaviourDriver.UpdateSquashStretch();
        SquashFollowers.ForEach(static follower => follower.UpdateFollower());
        foreach (var animator in CurveAnimators)
        {
            animator.UpdateAnimation(SquashBehaviourDriver.CurrentAnimationTimestep);
        }
    }

    // The wheel switches off icons that turn out of view, which ends the routine.
    protected override void OnDisabled()
    {
        if (m_HideRoutine is not null)
        {
            FinishOpening();
        }
    }

    private void SetWrapped(bool isWrapped)
    {
        HubIconToReveal?.SetActive(!isWrapped);
        Meshes.ForEach(mesh => mesh.Enabled = isWrapped);
    }

    private IEnumerator Open()
    {
        LayersToUpdate.ForEach(updater => updater.AddToTargetLayer());
        // Trigger does nothing while a pass runs, so the old one has to end for the opening to get
        // a pass from zero.
        SquashBehaviourDriver.Stop(stopImmediately: true);
        SquashBehaviourDriver.Reset();

        // Told rather than read, since a pass that completes as it ends is reset in the same step.
        m_HasOpeningPassCompleted = false;
        SquashBehaviourDriver.OnAnimationWillComplete -= OnOpeningPassCompleted;
        SquashBehaviourDriver.OnAnimationWillComplete += OnOpeningPassCompleted;
        SquashBehaviourDriver.Trigger();
        yield return Wait.Until(() => m_HasOpeningPassCompleted);
        ParticleSystems.ForEach(particles => particles.Play());
        AudioSet?.Play(OpenAudio);
        yield return Wait.EndOfFrame;
        SetWrapped(false);
        yield return Wait.Seconds(GiftHideDelay);
        // With the default of 0.2 the driver runs on for 0.2 seconds after the reveal, and the
        // gift counts as visible for 0.2 more.
        SquashBehaviourDriver.Stop(stopImmediately: true);
        yield return Wait.Seconds(GiftHideDelay);
        FinishOpening();
    }

    private void OnOpeningPassCompleted() => m_HasOpeningPassCompleted = true;

    private void FinishOpening()
    {
        SquashBehaviourDriver.OnAnimationWillComplete -= OnOpeningPassCompleted;
        StopRoutine(m_HideRoutine);
        (IsVisible, m_HideRoutine) = (false, null);
        // Needed when the opening was cut short before its own reveal, or the icon would stay
        // hidden.
        SetWrapped(false);
        SquashBehaviourDriver.Stop(stopImmediately: true);
        LayersToUpdate.ForEach(updater => updater.AddToPreviousLayer());
    }
}
