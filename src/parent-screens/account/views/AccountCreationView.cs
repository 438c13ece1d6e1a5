/*
 * Shows the form for a new account, adding the consent footer and the way to sign in to what its
 * base offers. Repaint lets the base fill the fields and clear old listeners, then sets the texts
 * from the virtual Get methods and wires four more buttons. Continue ends in the base's
 * CreateAccountAction and the sign-in link in its SignInAction, so whoever opens the view supplies
 * those along with the two footer actions.
 */
using static PimoLocalization.LocalizationUtil;

namespace PimoStore;

/// <summary>The form for a new account.</summary>
[ReferenceableView]
public class AccountCreationView : AbstractAccountCredentialsView
{
    [Stored] internal Label m_AlreadyHaveAnAccountText = null!;
    [Stored] internal Label m_AlreadyHaveAnAccountSignInText = null!;
    [Stored] internal Button m_SignInAccountButton = null!;
    [Stored] internal Button m_ContinueButton = null!;
    [Stored] internal Label m_ContinueButtonText = null!;
    [Stored] internal Label m_FooterTitleText = null!;
    [Stored] internal Toggle? m_FooterPolicyAndTermsToggle;
    [Stored] internal Button m_FooterPrivacyButton = null!;
    [Stored] internal Label m_FooterPrivacyButtonText = null!;
    [Stored] internal Label m_FooterAndText = null!;
    [Stored] internal Button m_FooterTermsButton = null!;
    [Stored] internal Label m_FooterTermsButtonText = null!;

    public Action? PrivacyPolicyAction { get; set; }

    public Action? TermsOfUseAction { get; set; }

    public override bool IsPolicyAndTermsChecked
    {
        // A layout without the tick box counts as agreed, and setting the value then does nothing.
        // With one, the answer is whatever the box shows.
        get => m_FooterPolicyAndTermsToggle?.IsOn ?? true;
        set => m_FooterPolicyAndTermsToggle?.IsOn = value;
    }

    /// <summary>
    /// Back and close are wired by the base and the rest in Repaint here. A button added to either
    /// has to be listed too, or its handlers pile up with each repaint.
    /// </summary>
    protected override IEnumerable<Button?> Buttons =>
        [m_BackButton, m_CloseButton, m_SignInAccountButton, m_ContinueButton,
            m_FooterPrivacyButton, m_FooterTermsButton];

    public override string GetTitleText() =>
        GetString("AccountCreationView.Title.Text", "Create your Pimo Tavi account");

    public virtual string GetAlreadyHaveAnAccountText() =>
        GetString("AccountCreationView.AlreadyHaveAnAccount.Text", "Already have an account?");

    public virtual string GetSignInText() => GetString("AccountCreationView.SignInButton.Text", "Sign in");

    public virtual string GetContinueButtonText() => GetString("AccountCreationView.ContinueButton.Text", "Continue");

    public virtual string GetFooterTitleText() =>
        GetString("AccountCreationView.FooterTitle.Text", "By continuing, you agree to our");

    public virtual string GetFooterPrivacyPolicyText() =>
        GetString("AccountCreationView.FooterPrivacy.Text", "Privacy Policy");

    public virtual string GetFooterTermsOfUseText() =>
        GetString("AccountCreationView.FooterTerms.Text", "Terms of Use");

    public virtual string GetFooterAndText() => GetString("AccountCreationView.FooterAnd.Text", "and");

    public override void Repaint()
    {
        // Has to come first, since it clears the listeners that the last four steps add.
        base.Repaint();
        m_AlreadyHaveAnAccountText.Text = GetAlreadyHaveAnAccountText();
        m_AlreadyHaveAnAccountSignInText.Text = GetSignInText();
        m_ContinueButtonText.Text = GetContinueButtonText();
        m_FooterTitleText.Text = GetFooterTitleText();
        m_FooterPrivacyButtonText.Text = GetFooterPrivacyPolicyText();
        m_FooterAndText.Text = GetFooterAndText();
        m_FooterTermsButtonText.Text = GetFooterTermsOfUseText();
        Wire(m_SignInAccountButton, SignInAction, DispatchSignInAction);
        Wire(m_ContinueButton, CreateAccountAction, DispatchCreateAccountAction);
        // The two links pass their action alone, whereas sign-in and continue also pass a dispatch
        // method that goes through InvokeIfNotBusy.
        Wire(m_FooterPrivacyButton, PrivacyPolicyAction);
        Wire(m_FooterTermsButton, TermsOfUseAction);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Only the actions declared here; the base call has already dropped close, sign-in and
        // create.
        PrivacyPolicyAction = TermsOfUseAction = null;
    }
}
