namespace PimoStore;

/// <summary>Asks for the privacy policy and the terms of use to be accepted. Its template has the words.</summary>
[ReferenceableView]
public sealed class ErrorAccountPolicyAndTermsView : ActionView
{
    [Stored] internal Button? m_PrivacyButton;
    [Stored] internal Button? m_TermsButton;

    public Action? PrivacyAction { get; set; }

    public Action? TermsAction { get; set; }

    public override void Repaint()
    {
        base.Repaint();
        Wire(m_PrivacyButton, PrivacyAction);
        Wire(m_TermsButton, TermsAction);
    }
}
