namespace PimoStore;

/// <summary>The usual dialog: a title, a body whose bold words are highlighted, and buttons.</summary>
public class ActionView : DialogView
{
    public ActionViewBase? ActionViewBase => Get<ActionViewBase>();

    public Label? BodyText => ActionViewBase?.BodyText;

    public Button? OverlayCloseButton => ActionViewBase?.OverlayCloseButton;

    public override void ApplyLocalization()
    {
        Apply(GetTitleText(), SetTitleText);
        Apply(GetBodyText(), SetBodyText);
        Apply(GetPrimaryButtonText(), SetPrimaryButtonText);
        Apply(GetSecondaryButtonText(), SetSecondaryButtonText);
    }

    public virtual string? GetBodyText() => null;

    public virtual void SetBodyText(string text) =>
        BodyText?.Text = TextUtil.ReplaceBoldInString(text, BodyTextHighlightColor, true);

    /// <summary>Without a back action, the key does what the close button does.</summary>
    public override void OnEscapeButtonPressed()
    {
        if (BackAction is null && EscapeButtonCallsBackAction && CloseButton is { IsInteractable: true })
        {
            DispatchCloseAction();
        }
        else
        {
            base.OnEscapeButtonPressed();
        }
    }

    protected override void WireButtons()
    {
        base.WireButtons();
        Wire(OverlayCloseButton, CloseAction, DispatchCloseAction);
        if (BackAction is null)
        {
            BackButton?.SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        OverlayCloseButton?.Clicked.Clear();
    }
}

/// <summary>The elements of an <see cref="ActionView"/>.</summary>
public sealed class ActionViewBase : DialogViewBase
{
    [Stored] public Label? BodyText { get; set; }

    /// <summary>The area around the dialog.</summary>
    [Stored] public Button? OverlayCloseButton { get; set; }
}
