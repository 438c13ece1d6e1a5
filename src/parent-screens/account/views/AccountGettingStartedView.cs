/*
 * Offers two ways on, as a main button and a second one, under a title drawn as a localized mesh.
 * Repaint sets the texts, wires the buttons to GetStartedAction and SignInAction and loads the
 * lettering. The derived view changes only the words, so its owner has to set the two actions to
 * match them.
 */
using PimoUI;
using static PimoLocalization.LocalizationUtil;

namespace PimoStore;

/// <summary>The app's lettering over a main button and a lesser one.</summary>
[ReferenceableView]
public class AccountGettingStartedView : AnimatedView
{
    [Stored] internal LocalizedMeshReference? m_LocalizedTitleMeshReference;
    [Stored] internal MeshGraphic? m_LocalizedTitleMeshGraphic;
    [Stored] internal Button m_GetStartedButton = null!;
    [Stored] internal Label m_GetStartedButtonText = null!;
    [Stored] internal Button m_AlreadyHaveAnAccountButton = null!;
    [Stored] internal Label? m_AlreadyHaveAnAccountText;
    [Stored] internal Label m_AlreadyHaveAnAccountSignInText = null!;

    /// <summary>
    /// Handed to LoadLettering by ref, so that the routine of one Repaint is still known at the
    /// next.
    /// </summary>
    private Routine? m_LocalizationMeshRoutine;

    /// <summary>The main button's.</summary>
    public Action? GetStartedAction { get; set; }

    /// <summary>The second button's; without it that button is hidden.</summary>
    public Action? SignInAction { get; set; }

    public virtual string GetSignInText() => GetString("GettingStarted.SignIn.Text", "Sign in");

    public virtual string GetStartedText() => GetString("GettingStarted.GettingStartedButton.Text", "Get started");

    public override void InitializeDummyValues()
    {
        base.InitializeDummyValues();
        // Empty actions rather than null, since the second button is hidden without one.
        GetStartedAction = SignInAction = () => { };
    }

    public override void Repaint()
    {
        base.Repaint();
        m_GetStartedButtonText.Text = GetStartedText();
        m_AlreadyHaveAnAccountText?.Text =
            GetString("GettingStarted.AlreadyHaveAnAccount.Text", "Already have an account?");
        m_AlreadyHaveAnAccountSignInText.Text = GetSignInText();
        Wire(m_GetStartedButton, GetStartedAction);
        // The lambda reads SignInAction at the press, so swapping one action for another needs no
        // new Repaint. Setting or clearing it does, as the hiding is decided here.
        WireOrHide(m_AlreadyHaveAnAccountButton, SignInAction, () => InvokeIfNotBusy(SignInAction));
        LoadLettering(ref m_LocalizationMeshRoutine, m_LocalizedTitleMeshReference, m_LocalizedTitleMeshGraphic);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GetStartedAction = SignInAction = null;
    }
}

/// <summary>The same for a parent who has an account: the main button signs in, the other skips.</summary>
[ReferenceableView]
public class AccountKnownUserGettingStartedView : AccountGettingStartedView
{
    /// <summary>
    /// Labels the button that runs SignInAction, so in this view that action has to be the skip.
    /// </summary>
    public override string GetSignInText() => GetString("GettingStarted.SkipForNowButton.Text", "Skip for now");

    /// <summary>
    /// Needs "base": a plain GetSignInText() would reach the override above and both buttons would
    /// read "Skip for now".
    /// </summary>
    public override string GetStartedText() => base.GetSignInText();
}
