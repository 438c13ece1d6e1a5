/*
 * Switches a password field between masked and readable and keeps the button's caption in step.
 * The state is held in InputField.IsPassword, and SetMasked writes it together with the caption,
 * so the button, the public methods and Repaint go through it. OnStart applies the stored initial
 * state.
 */
namespace PimoStore;

/// <summary>A field for a password, with a button that shows and hides it.</summary>
public sealed class FormPasswordInput : AbstractFormInput
{
    [Stored] internal int m_MinimumPasswordLength = 6;
    [Stored] internal Button? m_ShowPasswordButton;
    [Stored] internal Label? m_ShowPasswordButtonText;
    [Stored] internal bool m_IsShowPasswordInitialState;

    public override void Repaint()
    {
        InputField.MaskCharacter = '\u25CF';
        PlaceholderText?.Text = LocalizationUtil.GetString("AccountPasswordInput.PasswordPlaceholder.Text", "password");
        // Passes the present state back in, which refreshes the caption's translation without
        // changing what is shown.
        SetMasked(InputField.IsPassword);
    }

    public void ShowPasswordInput() => SetMasked(false);

    public void HidePasswordInput() => SetMasked(true);

    public void TogglePasswordVisibility() => SetMasked(!InputField.IsPassword);

    /// <summary>
    /// With a minimum of 6, "abcde" fails and "abcdef" passes. The test for empty text matters only
    /// if the minimum is set to 0 or less.
    /// </summary>
    protected override bool ValidateInput(string text) => text != "" && text.Length >= m_MinimumPasswordLength;

    protected override void OnStart()
    {
        m_ShowPasswordButton?.Clicked.Add(TogglePasswordVisibility);
        SetMasked(!m_IsShowPasswordInitialState);
    }

    protected override void OnWillDestroy()
    {
        // The base class clears the EditEnded handlers here, so an override has to call it.
        base.OnWillDestroy();
        m_ShowPasswordButton?.Clicked.Remove(TogglePasswordVisibility);
    }

    private void SetMasked(bool isMasked)
    {
        InputField.IsPassword = isMasked;
        // The caption names what a click will do, not the present state.
        m_ShowPasswordButtonText?.Text = isMasked
            ? LocalizationUtil.GetString("AccountPasswordInput.Show.Text", "Show")
            : LocalizationUtil.GetString("AccountPasswordInput.Hide.Text", "Hide");
    }
}
