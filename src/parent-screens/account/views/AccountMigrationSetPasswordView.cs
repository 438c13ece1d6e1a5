/*
 * Asks for a password and offers the privacy policy and the terms of use beside it. Repaint hands
 * PrefilledPassword to the input, writes the texts and wires the four buttons to the owner's
 * actions. ContinueAction carries no arguments, so its handler reads Password. The footer sentence
 * is split over four labels, each localized by itself, because two of them name what a button
 * opens.
 */
using static PimoLocalization.LocalizationUtil;

namespace PimoStore;

/// <summary>Asks for the password of the family's account.</summary>
[ReferenceableView]
public class AccountMigrationSetPasswordView : AbstractAccountFormView
{
    [Stored] internal Label m_TitleText = null!;
    [Stored] internal Label m_BodyText = null!;
    [Stored] internal Label m_ContinueText = null!;
    [Stored] internal Label m_FooterTitleText = null!;
    [Stored] internal Label m_PrivacyText = null!;
    [Stored] internal Label m_AndText = null!;
    [Stored] internal Label m_TermsOfUseText = null!;
    [Stored] internal AbstractFormInput m_PasswordInput = null!;
    [Stored] internal Button m_BackButton = null!;
    [Stored] internal Button m_ContinueButton = null!;
    [Stored] internal Button m_PrivacyPolicyButton = null!;
    [Stored] internal Button m_TermsOfUseButton = null!;

    public Action? ContinueAction { get; set; }

    public Action? PrivacyPolicyAction { get; set; }

    public Action? TermsOfUseAction { get; set; }

    /// <summary>
    /// Overwritten by Repaint with what Prefill returns, so afterwards it needn't hold what the
    /// owner set. Password has the current text.
    /// </summary>
    public string? PrefilledPassword { get; set; }

    public string Password => m_PasswordInput.InputText;

    /// <summary>
    /// The two footer links count as buttons of the form too, so whatever the base class does to
    /// the list reaches them.
    /// </summary>
    protected override IEnumerable<Button?> Buttons =>
        [m_BackButton, m_ContinueButton, m_PrivacyPolicyButton, m_TermsOfUseButton];

    public override void Repaint()
    {
        base.Repaint();
        // The result is stored because a property can't be passed by ref. Without the assignment
        // each Repaint would hand over the first value again.
        PrefilledPassword = Prefill(m_PasswordInput, PrefilledPassword);
        m_TitleText.Text = GetString("AccountMigrationSetPassword.Title.Text", "Create your Pimo Tavi account");
        m_BodyText.Text = GetString(
            "AccountMigrationSetPassword.Body.Text",
            "Create one password your entire family can use to\nshare your subscription.");
        m_ContinueText.Text = GetString("AccountMigrationSetPassword.Continue.Text", "Continue");
        m_FooterTitleText.Text =
            GetString("AccountMigrationSetPassword.FooterTitle.Text", "By continuing, you agree to our");
        m_PrivacyText.Text = GetString("AccountMigrationSetPassword.FooterPrivacy.Text", "Privacy Policy");
        m_AndText.Text = GetString("AccountMigrationSetPassword.FooterAnd.Text", "and");
        m_TermsOfUseText.Text = GetString("AccountMigrationSetPassword.FooterTermsOfUse.Text", "Terms of Use");
        Wire(m_BackButton, BackAction, DispatchBackAction);
        Wire(m_ContinueButton, ContinueAction);
        Wire(m_PrivacyPolicyButton, PrivacyPolicyAction);
        Wire(m_TermsOfUseButton, TermsOfUseAction);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ContinueAction = PrivacyPolicyAction = TermsOfUseAction = null;
    }
}
