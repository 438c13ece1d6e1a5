/*
 * Shows the sign-in form and passes presses on to the owner's actions for signing in, a forgotten
 * password and a new account. The sign-in and create-account actions with their Dispatch methods
 * are inherited; this class adds its texts, its buttons and ForgotPasswordAction. Repaint writes
 * the texts, wires the buttons and decides whether the create-account block is shown.
 */
using static PimoLocalization.LocalizationUtil;

namespace PimoStore;

/// <summary>The form for signing in.</summary>
[ReferenceableView]
public class AccountSignInView : AbstractAccountCredentialsView
{
    [Stored] internal Label m_BodyText = null!;
    [Stored] internal SceneObject? m_CreateAccountRoot;
    [Stored] internal Label m_CreateAccountText = null!;
    [Stored] internal Button m_CreateAccountButton = null!;
    [Stored] internal Button m_SignInButton = null!;
    [Stored] internal Label m_SignInButtonText = null!;
    [Stored] internal Button m_ForgotPasswordButton = null!;
    [Stored] internal Label m_ForgotPasswordText = null!;

    public Action? ForgotPasswordAction { get; set; }

    /// <summary>
    /// Replaces the base list rather than adding to it, so the inherited back and close buttons
    /// have to be named here as well.
    /// </summary>
    protected override IEnumerable<Button?> Buttons =>
        [m_BackButton, m_CloseButton, m_SignInButton, m_ForgotPasswordButton, m_CreateAccountButton];

    public override string GetTitleText() => GetString("AccountSignInView.Title.Text", "Hello again!");

    /// <summary>
    /// Repaint calls this and its siblings, so a derived form can change the words without
    /// overriding Repaint.
    /// </summary>
    public virtual string GetBodyText() => GetString("AccountSignInView.Body.Text", "Need an account?");

    public virtual string GetCreateAccountText() => GetString("AccountSignInView.CreateAccount.Text", "Get Started?");

    public virtual string GetSignInText() => GetString("AccountSignInView.SignInButton.Text", "Sign in");

    public virtual string GetForgotPasswordText() =>
        GetString("AccountSignInView.ForgotPasswordButton.Text", "Forgot password?");

    public override void Repaint()
    {
        base.Repaint();
        m_BodyText.Text = GetBodyText();
        m_CreateAccountText.Text = GetCreateAccountText();
        m_SignInButtonText.Text = GetSignInText();
        m_ForgotPasswordText.Text = GetForgotPasswordText();
        Wire(m_SignInButton, SignInAction, DispatchSignInAction);
        Wire(m_ForgotPasswordButton, ForgotPasswordAction, DispatchForgotPasswordAction);
        Wire(m_CreateAccountButton, CreateAccountAction, DispatchCreateAccountAction);
        // Set both ways, so the block comes back if a later Repaint finds an action.
        m_CreateAccountRoot?.SetActive(CreateAccountAction is not null);
    }

    public void DispatchForgotPasswordAction() => InvokeIfNotBusy(ForgotPasswordAction);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ForgotPasswordAction = null;
    }
}
