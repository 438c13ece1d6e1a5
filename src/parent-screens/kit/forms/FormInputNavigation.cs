/*
 * Follows the focus of a form's items and slides their container to match. A focused text field
 * starts ShiftUp, which waits for the keyboard, slides, and then watches for requests to
 * reposition; another kind of item starts ShiftDown. A loss slides the form back only if no item
 * has the focus by then. Apart from that, OnLateUpdate looks for Enter and starts MoveOnFrom,
 * whose activation of an item comes back through the same focus events. Listeners such as
 * CollapsibleHeader learn of it through the two public actions.
 */
namespace PimoStore;

/// <summary>Moves a form's focus on with Enter, and slides the form so that no keyboard covers the focus.</summary>
public sealed class FormInputNavigation : Component
{
    /// <summary>
    /// The pause between two looks at RequestKeyboardShiftReposition.
    /// </summary>
    private const float WatchSeconds = 0.2f;

    /// <summary>At rest its anchored position is zero.</summary>
    [Stored] internal RectTransform m_ShiftContentContainer = null!;
    [Stored] internal float m_TopPadding;
    [Stored] internal float m_TransitionInDuration = 0.25f;
    [Stored] internal float m_TransitionOutDuration = 0.25f;
    [Stored] internal bool m_HideKeyboardInput;
    [Stored] internal FormFocusItem[] m_FormNavigationItems = [];
    [Stored] internal AbstractViewAnimation? m_AdditionalUpAnimation;
    [Stored] internal AbstractViewAnimation? m_AdditionalDownAnimation;

    /// <summary>
    /// The one shift in progress. Stop it before starting another, or both will write the
    /// container's position.
    /// </summary>
    private Routine? m_Shift;

    public enum KeyboardOpenAlignment
    {
        Top,
        Center,
        Bottom,
    }

    public Action? FormFocusGainedAction { get; set; }

    public Action? FormFocusLostAction { get; set; }

    private Canvas Canvas => Above(ref field)!;

    /// <summary>
    /// The first focused item in array order, or -1 if there is none.
    /// </summary>
    private int FocusedIndex => Array.FindIndex(m_FormNavigationItems, entry => entry.FormInputItem.IsItemFocused);

    /// <summary>
    /// Jumps back without animation. Stopping the routine matters, as a ShiftUp left running could
    /// move the form again at the next reposition request.
    /// </summary>
    public void ForceContentShiftDown()
    {
        StopRoutine(m_Shift);
        m_ShiftContentContainer.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnStart()
    {
        foreach (var (item, _, _) in m_FormNavigationItems)
        {
            item.OnFocus += OnInputFieldFocused;
            item.OnFocusLost += OnInputFieldFocusLost;
        }
    }

    protected override void OnLateUpdate()
    {
        // The pattern lets through text fields alone, so Enter on a drop-down does not move the
        // focus on.
        if (FocusedIndex is >= 0 and var index
            && m_FormNavigationItems[index].FormInputItem is AbstractFormInput { NavigateToNextItemOnEnter: true } input
            && (Input.WentDown(Key.Return) || input.IsTouchScreenKeyboardDone))
        {
            StartRoutine(MoveOnFrom(index));
        }
    }

    protected override void OnDestroyed()
    {
        FormFocusGainedAction = FormFocusLostAction = null;
        foreach (var (item, _, _) in m_FormNavigationItems)
        {
            item.OnFocus -= OnInputFieldFocused;
            item.OnFocusLost -= OnInputFieldFocusLost;
        }
    }

    private void OnInputFieldFocused(AbstractFormItem item)
    {
        // The |= can only switch the hiding on; a HideInput that is already true stays so when
        // m_HideKeyboardInput is false.
        ScreenKeyboard.Current?.HideInput |= m_HideKeyboardInput;
        StopRoutine(m_Shift);
        var entry = Array.Find(m_FormNavigationItems, each => each.FormInputItem == item);
        m_Shift = StartRoutine(entry is not null && item is AbstractFormInput { RequiresKeyboardViewShift: true } input
            ? ShiftUp(entry, input)
            : ShiftDown());
        FormFocusGainedAction?.Invoke();
    }

    private void OnInputFieldFocusLost(AbstractFormItem item)
    {
        // A field reports its loss late, so another item may hold the focus by now. Its own shift
        // is then under way and must not be replaced, and the form as a whole has lost nothing.
        if (FocusedIndex >= 0)
        {
            return;
        }

        if (SceneObject.IsActive)
        {
            StopRoutine(m_Shift);
            m_Shift = StartRoutine(ShiftDown());
        }
        else
        {
            ForceContentShiftDown();
        }

        FormFocusLostAction?.Invoke();
    }

    /// <summary>Enter ends the editing by itself, so an invalid field has to be given the focus again.</summary>
    private IEnumerator MoveOnFrom(int index)
    {
        // With three items, a valid item 2 raises the index to 3, so nothing more is activated and
        // the form is left; an invalid item 2 keeps the index and is activated again.
        var item = m_FormNavigationItems[index].FormInputItem;
        if (item.IsItemValid)
        {
            item.ForceDeactivateItem();
            index++;
        }

        if (index < m_FormNavigationItems.Length)
        {
            yield return Wait.Seconds(AbstractFormInput.FocusDelay);
            m_FormNavigationItems[index].FormInputItem.ForceActivateItem();
        }
    }

    private IEnumerator ShiftUp(FormFocusItem entry, AbstractFormInput input)
    {
        // ShiftFor needs the keyboard's real height. Where no keyboard appears, the routine stays
        // here and the form does not move.
        yield return ScreenKeyboard.UntilShown();
        // This loop has no end of its own; it runs until m_Shift is stopped by the next focus
        // change or by ForceContentShiftDown.
        while (true)
        {
            var target = m_ShiftContentContainer.AnchoredPosition with { Y = ShiftFor(entry, input) };
            yield return Slide(target, m_TransitionInDuration, m_AdditionalUpAnimation);
            while (!input.RequestKeyboardShiftReposition)
            {
                yield return Wait.Seconds(WatchSeconds);
            }

            // Cleared before the target is worked out again, so a request made during the
            // following slide is kept and leads to one more round.
            input.RequestKeyboardShiftReposition = false;
        }
    }

    private IEnumerator ShiftDown() => Slide(Vector2.Zero, m_TransitionOutDuration, m_AdditionalDownAnimation);

    /// <summary>
    /// Gives the container's Y in canvas units. Take a canvas 1000 high, a keyboard of 400,
    /// m_TopPadding 20, entry padding 10 and a field at depth 700 with input height 50. Visible is
    /// then 600 and padding 30, so Top gives 700 - 80 = 620, Center 700 - 340 = 360 and Bottom 700
    /// - 570 = 130.
    /// </summary>
    private float ShiftFor(FormFocusItem entry, AbstractFormInput input)
    {
        var visible = Canvas.RectTransform.Size.Y - ScreenKeyboard.GetRect(Canvas.ScaleFactor).Height;
        var padding = m_TopPadding + entry.Padding;
        // The distance from the container down to the field, with the canvas scale divided out.
        // For a field inside the container both move together, so the present shift does not
        // affect it.
        var depth = (m_ShiftContentContainer.Transform.Position.Y - input.InputField.Transform.Position.Y)
            / Canvas.Transform.LocalScale.X;
        return depth - entry.Alignment switch
        {
            KeyboardOpenAlignment.Top => input.GetInputHeight() + padding,
            KeyboardOpenAlignment.Center => (visible + m_TopPadding) / 2 + padding,
            KeyboardOpenAlignment.Bottom => visible - padding,
            _ => 0,
        };
    }

    // Each step starts from where the last one ended, which eases it out.
    private IEnumerator Slide(Vector2 target, float duration, AbstractViewAnimation? companion)
    {
        // Slide is not an iterator, so the companion starts on the call itself, with the same
        // duration as the slide.
        companion?.Duration = duration;
        companion?.RunAnimation(null);
        var content = m_ShiftContentContainer;
        return StoreEaseUtils.Tween(
            duration, t => content.AnchoredPosition = Maths.Lerp(content.AnchoredPosition, target, t));
    }

    /// <summary>A stop on the way through the form, and where above the keyboard it is to be shown.</summary>
    public sealed record FormFocusItem(
        AbstractFormItem FormInputItem, KeyboardOpenAlignment Alignment = default, int Padding = 0);
}
