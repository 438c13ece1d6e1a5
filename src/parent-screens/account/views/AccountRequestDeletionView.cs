/*
 * Collects a name, an email address and notes and hands them to SendAction as typed, without
 * checking or sending them itself. The elements sit in an AccountRequestDeletionViewBase, and the
 * properties here read through it, giving null where it or the element is missing. Repaint wires
 * the buttons from the actions it finds, so the owner sets those first.
 */
namespace PimoStore;

/// <summary>The form that asks for the account to be deleted. Sending and closing work even while it is busy.</summary>
[ReferenceableView]
public class AccountRequestDeletionView : AbstractAccountFormView
{
    [Stored] internal AccountRequestDeletionViewBase? m_AccountRequestDeletionViewBase;

    public Action? CloseAction { get; set; }

    /// <summary>Gets the name, the address and the notes, as typed.</summary>
    public Action<string, string, string>? SendAction { get; set; }

    public string? PrefilledEmail { get; set; }

    /// <summary>
    /// Own gets the field by ref and can fill it in, so read the elements through this property and
    /// not through the field.
    /// </summary>
    public AccountRequestDeletionViewBase? AccountRequestDeletionViewBase => Own(ref m_AccountRequestDeletionViewBase);

    public Button? CloseButton => AccountRequestDeletionViewBase?.CloseButton;

    public Button? BackButton => AccountRequestDeletionViewBase?.BackButton;

    public Button? SubmitButton => AccountRequestDeletionViewBase?.SubmitButton;

    public FormInput? NameInput => AccountRequestDeletionViewBase?.NameInput;

    public FormEmailInput? EmailInput => AccountRequestDeletionViewBase?.EmailInput;

    public FormTextAreaInput? NotesInput => AccountRequestDeletionViewBase?.NotesInput;

    public Button? SendButton => AccountRequestDeletionViewBase?.SendButton;

    protected override IEnumerable<Button?> Buttons => [CloseButton, BackButton, SendButton];

    public override void Repaint()
    {
        base.Repaint();
        // Calls the action directly instead of through a Dispatch method, which is what keeps
        // closing possible while the form is busy. The lambda reads CloseAction at the press.
        Wire(CloseButton, CloseAction, () => CloseAction?.Invoke());
        WireOrHide(BackButton, BackAction, DispatchBackAction);
        if (SendAction is not null)
        {
            SendButton?.Clicked.Add(Send);
        }

        Prefill(EmailInput, PrefilledEmail);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        CloseAction = null;
    }

    /// <summary>
    /// The fallbacks keep null away from the handler: a form without a notes input still gives
    /// three strings.
    /// </summary>
    private void Send() =>
        SendAction?.Invoke(NameInput?.InputText ?? "", EmailInput?.InputText ?? "", NotesInput?.InputText ?? "");
}

/// <summary>The elements of an <see cref="AccountRequestDeletionView"/>.</summary>
public sealed class AccountRequestDeletionViewBase : AccountFormViewBase
{
    [Stored] public Button? CloseButton { get; set; }

    [Stored] public Button? BackButton { get; set; }

    [Stored] public Button? SubmitButton { get; set; }

    [Stored] public FormInput? NameInput { get; set; }

    [Stored] public FormEmailInput? EmailInput { get; set; }

    [Stored] public FormTextAreaInput? NotesInput { get; set; }

    [Stored] public Button? SendButton { get; set; }
}
