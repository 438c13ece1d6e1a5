/*
 * Shows one holder per step on a wheel and turns taps into either a gift opening or a step
 * selection. AddViewOption builds the holder and files it in m_HolderMap, through which it is
 * later found by its step view. SetStepViewDetail then removes a step without content or shows the
 * gift of one with news, noting the latter in m_HubIconsWithExpandedContent. Show scrolls to the
 * newest of these, and Hide drops those whose gifts have been opened.
 */
using PimoAudio;
using PimoPlayset.Looking;

namespace PimoPlix.Creator.Views;

/// <summary>
/// The wheel of step icons. A tap unwraps an icon that is a gift, and opens the step of one that is not.
/// </summary>
public sealed class HubStepView : SlidingStepView, IHubStepView
{
    public const string TapAudio = "Tap";

    private const float SelectionDelay = 0.2f;

    [Stored] internal WheelView m_WheelView = null!;
    [Stored] internal Camera? m_Camera;
    [Stored] internal SceneObject m_ViewHolderTemplate = null!;
    [Stored] internal Layer? m_GiftParticlesLayer;

    private readonly Dictionary<ICharacterCreatorStepView, ViewOptionHolderData> m_HolderMap = [];
    private readonly List<ViewOptionHolderData> m_HubIconsWithExpandedContent = [];

    public event Action<ICharacterCreatorStepView>? DidSelectViewOption;

    public WheelView WheelView => m_WheelView;

    public Camera? Camera => m_Camera ??= Camera.Main;

    public Layer? GiftParticleLayer => m_GiftParticlesLayer;

    public SceneObject ViewOptionHolderTemplate => m_ViewHolderTemplate;

    public bool HasGiftBeenScrolledTo { get; set; }

    public SceneObject? HolderOf(ICharacterCreatorStepView stepView) =>
        m_HolderMap.GetValueOrDefault(stepView)?.HolderObject;

    public void AddViewOption(ICharacterCreatorStepView stepView, SceneObject icon)
    {
        var holder = ViewOptionHolderTemplate.Clone();
        holder.GetOrAdd<Layer>().Adopt(icon);
        icon.MoveToOrigin();
        var data = m_HolderMap[stepView] = new ViewOptionHolderData(
            stepView,
            holder,
            holder.GetOrAdd<GrabbedLookTarget>(),
            icon.FindAllBelow<IViewContentExpansion>(includeInactive: true),
            icon.FindAllBelow<ICurveAnimator>(includeInactive: true),
            holder.GetOrAddComponentInChildren<AudioSet>()!);
        holder.GetOrAddComponentInChildren<TouchArea>()!.Camera = Camera;
        var observer = holder.GetOrAddComponentInChildren<TouchAreaObserver>()!;
        // Both handlers capture the record made above, so a touch reaches its holder without a
        // search of the map.
        observer.TouchDownDelegate += (_, _) => OnViewOptionHolderTouchDown(data);
        observer.TouchUpDelegate += (_, touch) => OnViewOptionHolderTouchUp(data, touch);
        WheelView.Add(holder, isFillerElement: false);
    }

    public void SetStepViewDetail(ICharacterCreatorStepView stepView, StepViewDetail detail)
    {
        var name = (stepView as Component)?.Name;
        if (!m_HolderMap.TryGetValue(stepView, out var holder))
        {
            // The hub may be handed its own detail, for which it has no icon, so that case passes
            // without a warning.
            if (stepView != this)
            {
                Log.Warning($"View does not exist in hub: {name}", stepView);
            }
        }
        else if (detail.IsIconHidden)
        {
            Log.Info($"{name} has no content, removing it!", stepView);
            m_HolderMap.Remove(stepView);
            WheelView.Remove(holder.HolderObject);
            holder.HolderObject.Destroy();
        }
        else if (detail.IsUpdated)
        {
            Log.Info($"{name} has updated content!", stepView);
            holder.ContentExpansions.ForEach(gift => gift.Show());
            if (GiftParticleLayer is { } layer)
            {
                holder.ContentExpansions.ForEach(gift => gift.SetLayer(layer));
            }

            // Newest go first: after A and then B the list is B, A, and Show scrolls to B. A
            // holder already listed keeps its place.
            if (!m_HubIconsWithExpandedContent.Contains(holder))
            {
                m_HubIconsWithExpandedContent.Insert(0, holder);
            }
        }
    }

    public void DestroyAllOptions()
    {
        WheelView.Clear();
        m_HolderMap.Values.ToList().ForEach(holder => CharacterCreatorUtil.Destroy(holder.HolderObject));
        m_HolderMap.Clear();
    }

    public override void Show(bool animated)
    {
        // base.Show activates the view too, but only after the scroll; doing it here has the wheel
        // active by then.
        SceneObject.SetActive(true);
        // Scrolls once per showing: the flag stays set until Hide clears it, so a repeated Show
        // leaves the wheel where the user turned it.
        if (!HasGiftBeenScrolledTo && m_HubIconsWithExpandedContent is [var newest, ..])
        {
            WheelView.ScrollTo(newest.HolderObject, isAnimated: false);
            HasGiftBeenScrolledTo = true;
        }

        WheelView.SetLock(false);
        base.Show(animated);
    }

    public override void Hide(bool animated)
    {
        HasGiftBeenScrolledTo = false;
        // Gifts left unopened stay listed, so the next Show can scroll to one again.
        m_HubIconsWithExpandedContent.RemoveAll(holder => !holder.ContentExpansions.Exists(gift => gift.IsVisible));
        WheelView.SetLock(true);

        // An icon that goes away under a finger never hears of its release.
        m_HolderMap.Values.ToList().ForEach(holder => holder.GrabbedLookTarget.Deactivate());
        base.Hide(animated);
    }

    private static void OnViewOptionHolderTouchDown(ViewOptionHolderData holder) => holder.GrabbedLookTarget.Activate();

    private void OnViewOptionHolderTouchUp(ViewOptionHolderData holder, Touch touch)
    {
        // Done before the tap test, since a touch that was not a tap has to end the look as well.
        holder.GrabbedLookTarget.Deactivate();
        // The tap acts through the icon's gift, so an icon without an expansion would not answer
        // it. A wrapped or still opening gift takes the tap for itself; the step can be selected
        // once IsVisible is false.
        foreach (var gift in touch.IsTap ? holder.ContentExpansions : [])
        {
            if (gift.IsVisible)
            {
                gift.OnTouchUp(touch);
            }
            else
            {
                holder.Animators.ForEach(animator => animator.Play());
                holder.AudioSet.Play(TapAudio);
                StartRoutine(SelectSoon(holder.View));
            }
        }
    }

    private IEnumerator SelectSoon(ICharacterCreatorStepView view)
    {
        // Gives the icon's animation and sound 0.2 seconds before listeners learn of the choice.
        yield return Wait.Seconds(SelectionDelay);
        DidSelectViewOption?.Invoke(view);
    }

    private sealed record ViewOptionHolderData(
        ICharacterCreatorStepView View,
        SceneObject HolderObject,
        GrabbedLookTarget GrabbedLookTarget,
        List<IViewContentExpansion> ContentExpansions,
        List<ICurveAnimator> Animators,
        AudioSet AudioSet);
}
