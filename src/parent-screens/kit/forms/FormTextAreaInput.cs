/*
 * Lets a text field grow with its content and tells the form about it. While the field is focused,
 * OnUpdate has changed text measured by ResizeLayoutBasedOnText, which raises the layout's minimum
 * height and sets RequestKeyboardShiftReposition for FormInputNavigation to act on.
 */
namespace PimoStore;

/// <summary>A field of several lines, which can grow with its text.</summary>
public sealed class FormTextAreaInput : AbstractFormInput
{
    private const float MeasuringHeight = 10000;

    [Stored] internal bool m_RequiresInputForValidation;
    [Stored] internal bool m_GrowWithTextVertical;
    [Stored] internal LayoutElement? m_LayoutElement;

    private float m_InitialMinHeight;
    /// <summary>
    /// Null until the first measurement, so that even empty text counts as changed once.
    /// </summary>
    private string? m_MeasuredText;

    /// <summary>
    /// A growing field reports its starting height, so its growth does not alter the shift for Top
    /// alignment.
    /// </summary>
    public override float GetInputHeight() => m_GrowWithTextVertical ? m_InitialMinHeight : base.GetInputHeight();

    public void ResizeLayoutBasedOnText()
    {
        if (!m_GrowWithTextVertical || InputField.Label is not { RectTransform: var area } label)
        {
            return;
        }

        var height = TextSizeUtil.GetTextHeight(InputText, label, area.Size with { Y = MeasuringHeight });
        // A label inset by 20 in all has a SizeDelta.Y of -20: text 90 high needs 110. With a
        // starting height of 60, text 30 high stays at 60.
        m_LayoutElement?.MinHeight = MathF.Max(m_InitialMinHeight, height - area.SizeDelta.Y);
        RequestKeyboardShiftReposition |= InputText != m_MeasuredText;
        m_MeasuredText = InputText;
    }

    protected override bool ValidateInput(string text) =>
        !m_RequiresInputForValidation || text != "";

    protected override void OnCreated()
    {
        base.OnCreated();
        // Read before a resize overwrites MinHeight, since this is the floor for later ones.
        m_InitialMinHeight = m_LayoutElement?.MinHeight ?? 0;
    }

    protected override void OnUpdate()
    {
        if (InputField.IsFocused && InputText != m_MeasuredText)
        {
            ResizeLayoutBasedOnText();
        }

        base.OnUpdate();
    }
}
