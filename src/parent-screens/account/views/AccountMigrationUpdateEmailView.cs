/*
 * Asks for an email address, with one button to go on and one to use another account instead. The
 * owner sets the actions, and PrefilledEmail if there is one, before Repaint passes it to the
 * input, writes the texts and wires the three buttons.
 */
using static PimoLocalization.LocalizationUtil;

namespace PimoStore;

/// <summary>Asks for the address of the family's account.</summary>
[ReferenceableView]
public class AccountMigrationUpdateEmailView : AbstractAccountFormView
{
    [Stored] internal Label m_TitleText = null!;
    [Stored] internal Label m_BodyText = null!;
    [Stored] internal Label m_ContinueButtonText = null!;
    [Stored] internal Label m_UseDifferentAccountButtonText = null!;
    [Stored] internal AbstractFormInput m_EmailInput = null!;
    [Stored] internal Button m_BackButton = null!;
    [Stored] internal Button m_ContinueButton = null!;
    [Stored] internal Button m_UseDifferentAccountButton = null!;

    public Action? ContinueAction { get; set; }

    public Action? UseDifferentAccountAction { get; set; }

    public string? PrefilledEmail { get; set; }

    /// <summary>
    /// The text in the input at the time of the call; ContinueAction carries no arguments, so its
    /// handler reads it here.
    /// </summary>
    public string Email => m_EmailInput.InputText;

    protected override IEnumerable<Button?> Buttons => [m_BackButton, m_ContinueButton, m_UseDifferentAccountButton];

    public override void Repaint()
    {
        base.Repaint();
        // Prefill's result replaces the property, so the next Repaint starts from that result and
        // not from the value the owner set.
        PrefilledEmail = Prefill(m_EmailInput, PrefilledEmail);
        m_TitleText.Text = GetString("AccountMigrationUpdateEmail.Title.Text", "Update your email");
        m_BodyText.Text = GetString(
            "AccountMigrationUpdateEmail.Body.Text",
            "Your whole family can use this email to access\nGlenmo on all devices.");
        m_ContinueButtonText.Text = GetString("AccountMigrationUpdateEmail.Continue.Text", "Continue");
        m_UseDifferentAccountButtonText.Text =
            GetString("AccountMigrationUpdateEmail.UseDifferentAccount.Text", "Use a different account");
        Wire(m_BackButton, BackAction, DispatchBackAction);
        Wire(m_ContinueButton, ContinueAction);
        Wire(m_UseDifferentAccountButton, UseDifferentAccountAction);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ContinueAction = UseDifferentAccountAction = null;
    }
}
