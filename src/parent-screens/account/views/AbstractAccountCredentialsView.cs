/*
 * Serves as the common base of forms with an address and a password. Repaint moves the prefilled
 * texts into the fields once, takes the title from the subclass and wires back and close, while a
 * subclass wires its own buttons to the sign-in and create dispatch methods. Those methods go
 * through InvokeIfNotBusy, and the typed text is read back through EmailAddress and Password.
 */
namespace PimoStore;

/// <summary>A form for an address and a password, from which one can sign in or make an account.</summary>
public abstract class AbstractAccountCredentialsView : AbstractAccountFormView, IAccountFormResult
{
    [Stored] internal Label m_TitleText = null!;
    [Stored] internal Button? m_BackButton;
    [Stored] internal Button? m_CloseButton;
    [Stored] internal FormEmailInput m_EmailInput = null!;
    [Stored] internal FormPasswordInput m_PasswordInput = null!;

    public Action? CloseAction { get; set; }

    public Action? SignInAction { get; set; }

    public Action? CreateAccountAction { get; set; }

    public string? PrefilledEmail { get; set; }

    public string? PrefilledPassword { get; set; }

    public virtual string EmailAddress => m_EmailInput.InputText;

    public virtual string Password => m_PasswordInput.InputText;

    /// <summary>
    /// A form without a tick box counts as agreed, and setting the value does nothing unless a
    /// subclass overrides it.
    /// </summary>
    public virtual bool IsPolicyAndTermsChecked { get => true; set { } }

    public abstract string GetTitleText();

    public override void Repaint()
    {
        base.Repaint();
        PrefilledEmail = Prefill(m_EmailInput, PrefilledEmail);
        PrefilledPassword = Prefill(m_PasswordInput, PrefilledPassword);
        m_TitleText.Text = GetTitleText();
        // Wiring has to follow the base call, which clears the listeners of the subclass's
        // Buttons; done earlier, it would be lost.
        WireOrHide(m_BackButton, BackAction, DispatchBackAction);
        WireOrHide(m_CloseButton, CloseAction, DispatchCloseAction);
    }

    /// <summary>Without a way back, the key does what the close button does, as on the other screens.</summary>
    public override void OnEscapeButtonPressed()
    {
        if (BackAction is null && EscapeButtonCallsBackAction)
        {
            DispatchCloseAction();
        }
        else
        {
            base.OnEscapeButtonPressed();
        }
    }

    public override void InitializeDummyValues()
    {
        base.InitializeDummyValues();
        BackAction = CreateAccountAction = () => { };
    }

    public void DispatchCloseAction() => InvokeIfNotBusy(CloseAction);

    public void DispatchSignInAction() => InvokeIfNotBusy(SignInAction);

    public void DispatchCreateAccountAction() => InvokeIfNotBusy(CreateAccountAction);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        CloseAction = SignInAction = CreateAccountAction = null;
    }
}
