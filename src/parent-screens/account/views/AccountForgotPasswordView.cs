/*
 * Shows a form with one email field and reports a press to whoever set ResetPasswordAction; it
 * sends nothing itself. Repaint writes the localized texts and wires the buttons to the actions,
 * so the owner sets those before it runs. A press then goes through DispatchResetPasswordAction.
 */
using static PimoLocalization.LocalizationUtil;

namespace PimoStore;

/// <summary>Asks for the address that instructions for a new password should go to.</summary>
[ReferenceableView]
public class AccountForgotPasswordView : AbstractAccountFormView
{
    [Stored] internal Label m_TitleText = null!;
    [Stored] internal Label m_BodyText = null!;
    [Stored] internal Button? m_BackButton;
    [Stored] internal FormEmailInput m_EmailInput = null!;
    [Stored] internal Button m_ResetPasswordButton = null!;
    [Stored] internal Label m_ResetPasswordButtonText = null!;

    public Action? ResetPasswordAction { get; set; }

    /// <summary>
    /// Read from the input at each call. ResetPasswordAction carries no arguments, so its handler
    /// fetches the address here.
    /// </summary>
    public string Email => m_EmailInput.InputText;

    /// <summary>
    /// The back button is optional, so this sequence can hold a null entry.
    /// </summary>
    protected override IEnumerable<Button?> Buttons => [m_BackButton, m_ResetPasswordButton];

    public virtual string GetTitleText() => GetString("AccountForgotPasswordView.Title.Text", "Forgot you password?");

    public virtual string GetBodyText() =>
        GetString("AccountForgotPasswordView.Body.Text", "Don't worry! It's easy to get a new one.");

    public virtual string GetForgotPasswordText() =>
        GetString("AccountForgotPasswordView.ForgotPasswordButton.Text", "Reset password");

    public override void Repaint()
    {
        base.Repaint();
        m_TitleText.Text = GetTitleText();
        m_BodyText.Text = GetBodyText();
        m_ResetPasswordButtonText.Text = GetForgotPasswordText();
        Wire(m_BackButton, BackAction, DispatchBackAction);
        Wire(m_ResetPasswordButton, ResetPasswordAction, DispatchResetPasswordAction);
    }

    public void ForceValidationHighlightState() => m_EmailInput.ForceValidationHighlightState();

    public void DispatchResetPasswordAction() => InvokeIfNotBusy(ResetPasswordAction);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Lets go of the owner's handler, so that a destroyed view doesn't keep it alive.
        ResetPasswordAction = null;
    }
}
