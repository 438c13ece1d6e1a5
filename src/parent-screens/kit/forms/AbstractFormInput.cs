/*
 * Tracks the focus of a text field and turns it into colours and form events. OnUpdate polls for a
 * gain and calls OnInputFocused, while a loss arrives through the field's EditEnded event. The
 * loss is reported in two steps: OnInputFocusLost clears the focus flags at once, and LoseFocus
 * validates, paints and notifies after FocusDelay, unless the focus has come back. Subclasses
 * supply ValidateInput, and usually a Repaint that sets the placeholder, which OnCreated calls.
 */
namespace PimoStore;

/// <summary>A text field of a form, coloured by whether it has the focus and whether its text will do.</summary>
public abstract class AbstractFormInput : AbstractFormItem
{
    /// <summary>Long enough for the next field to take the focus first, so that the form does not slide back.</summary>
    internal const float FocusDelay = 0.2f;

    [Stored] internal List<Graphic> m_TintGraphics = [];
    [Stored] internal Rgba m_CaretColor;
    [Stored] internal Rgba m_SelectionColor;
    [Stored] internal Rgba m_PlaceholderDefaultColor;
    [Stored] internal Rgba m_PlaceholderErrorColor;
    [Stored] internal Rgba m_InputFieldDefaultColor;
    [Stored] internal Rgba m_InputFieldErrorColor;
    [Stored] internal Rgba m_TintGraphicsDefaultColor;
    [Stored] internal Rgba m_TintGraphicsFocusColor;
    [Stored] internal Rgba m_TintGraphicsErrorColor;

    /// <summary>
    /// The focus as last seen by OnUpdate, so that OnInputFocused runs on the change and not on
    /// every update.
    /// </summary>
    private bool m_WasFocused;
    private Routine? m_LosingFocus;

    [Stored] public bool NavigateToNextItemOnEnter { get; set; } = true;

    public InputField InputField => (InputField)Item;

    public Label? PlaceholderText => InputField.Placeholder;

    public string InputText => InputField.Text;

    public bool IsInputValid => Validate();

    public override bool RequiresKeyboardViewShift => true;

    public IScreenKeyboard? TouchScreenKeyboardReference => ScreenKeyboard.Current;

    public bool IsTouchScreenKeyboardDone => TouchScreenKeyboardReference is { IsDone: true };

    public override void ForceActivateItem() => InputField.Activate();

    public override void ForceDeactivateItem() => InputField.Deactivate();

    public override bool Validate() => ValidateInput(InputText);

    public virtual float GetInputHeight() => InputField.RectTransform.Size.Y;

    public void ResetValidationHighlightState() =>
        Paint(m_InputFieldDefaultColor, m_PlaceholderDefaultColor, m_TintGraphicsDefaultColor);

    /// <summary>
    /// Judges the text as it is now. Valid text gets the default tint, not the focus tint, even if
    /// the field is being edited.
    /// </summary>
    public void ForceValidationHighlightState()
    {
        if (Validate())
        {
            ResetValidationHighlightState();
        }
        else
        {
            Paint(m_InputFieldErrorColor, m_PlaceholderErrorColor, m_TintGraphicsErrorColor);
        }
    }

    protected abstract bool ValidateInput(string text);

    protected virtual void OnInputFocused()
    {
        // Cancels a loss that is still waiting, so that a field which regains the focus within the
        // delay does not report losing it.
        StopRoutine(m_LosingFocus);
        Paint(m_InputFieldDefaultColor, m_PlaceholderDefaultColor, m_TintGraphicsFocusColor);
        InputField.MoveCaretToEnd();
        DispatchOnFocus();
    }

    protected virtual void OnInputFocusLost(string text)
    {
        // Cleared before the delay, so that a form looking for its focused item stops finding this
        // one straight away. With m_WasFocused false, taking the focus again counts as a new gain.
        IsItemFocused = m_WasFocused = false;
        StopRoutine(m_LosingFocus);
        // The delay needs a routine, which is started only on an active object; otherwise the loss
        // is reported immediately.
        if (SceneObject.IsActive)
        {
            m_LosingFocus = StartRoutine(LoseFocusSoon());
        }
        else
        {
            LoseFocus();
        }
    }

    protected virtual void OnInputFocusDidLose() { }

    /// <param name="text">Null for a kind that has no translation.</param>
    protected void SetPlaceholder(Enum kind, string? text)
    {
        // A null text leaves the label as it was and is only logged.
        if (text is not null)
        {
            PlaceholderText?.Text = text;
            return;
        }

        Log.Error(
            $"The placeholder type {kind} does not have a corresponding translation set in the "
                + "m_PlaceholderTextTranslations dictionary.",
            StoreContext.Store);
    }

    protected override void OnCreated()
    {
        (InputField.CaretColor, InputField.SelectionColor) = (m_CaretColor, m_SelectionColor);
        InputField.EditEnded.Add(OnInputFocusLost);
        Repaint();
    }

    protected override void OnUpdate()
    {
        if (InputField.IsFocused && !m_WasFocused)
        {
            OnInputFocused();
        }

        m_WasFocused = InputField.IsFocused;
    }

    protected override void OnWillDestroy() => InputField.EditEnded.Clear();

    private IEnumerator LoseFocusSoon()
    {
        yield return Wait.Seconds(FocusDelay);
        // The focus may have returned during the wait, in which case there is no loss to report.
        if (!InputField.IsFocused)
        {
            LoseFocus();
        }
    }

    private void LoseFocus()
    {
        // The colours and the subclass's hook come first, so listeners to OnFocusLost find the
        // field already validated and painted.
        ForceValidationHighlightState();
        OnInputFocusDidLose();
        DispatchOnFocusLost();
    }

    private void Paint(Rgba text, Rgba placeholder, Rgba tint)
    {
        InputField.Label?.Color = text;
        PlaceholderText?.Color = placeholder;
        m_TintGraphics.ForEach(graphic => graphic.Color = tint);
    }
}
