/*
 * Slides a header between its resting place and a collapsed one as the form gains and loses the
 * focus. OnStart records the resting place and subscribes to the form navigation's two actions;
 * both end in SlideTo, which replaces a slide in progress.
 */
namespace PimoStore;

/// <summary>Slides out of the way while a field of the form has the focus.</summary>
public sealed class CollapsibleHeader : Component
{
    [Stored] internal FormInputNavigation? m_FormNavigation;
    [Stored] internal float m_AnimationDurationSeconds = 0.5f;

    private Vector2 m_InitialPosition;

    private RectTransform RectTransform => Own(ref field)!;

    /// <summary>
    /// The collapsed Y is SizeDelta.Y itself, not an offset from rest: resting at (0, -10) with a
    /// SizeDelta.Y of 120, the header goes to (0, 120).
    /// </summary>
    public void CollapseHeader() => SlideTo(m_InitialPosition with { Y = RectTransform.SizeDelta.Y });

    public void ExpandHeader() => SlideTo(m_InitialPosition);

    protected override void OnStart()
    {
        m_InitialPosition = RectTransform.AnchoredPosition;
        m_FormNavigation?.FormFocusGainedAction += CollapseHeader;
        m_FormNavigation?.FormFocusLostAction += ExpandHeader;
    }

    protected override void OnDestroyed()
    {
        m_FormNavigation?.FormFocusGainedAction -= CollapseHeader;
        m_FormNavigation?.FormFocusLostAction -= ExpandHeader;
    }

    private void SlideTo(Vector2 position)
    {
        // Two slides at once would both write the anchored position.
        StopAllRoutines();
        if (SceneObject.IsActive)
        {
            StartRoutine(
                StoreEaseUtils.LinearAnchorTransitionRoutine(RectTransform, position, m_AnimationDurationSeconds));
        }
    }
}
