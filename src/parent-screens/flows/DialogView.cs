/*
 * Gives dialogs a shared way to fill in texts, connect buttons and lay them out. Subclasses
 * override the text getters, a flow sets the actions, and the visual elements come from the
 * DialogViewBase component beside the view. Repaint does the work in a fixed order: texts,
 * fitting, wiring, then button widths. UpdateImpl is started when the screen has appeared and
 * dropped when it is about to go.
 */
namespace PimoStore;

/// <summary>A screen with a way out and up to two buttons, whose actions a flow supplies.</summary>
public abstract class DialogView : AnimatedView
{
    public Action? CloseAction { get; set; }

    public Action? PrimaryAction { get; set; }

    public Action? SecondaryAction { get; set; }

    /// <summary>Runs on the screen while it is shown.</summary>
    public IEnumerator? UpdateImpl { get; set; }

    public LayoutGroup? ContentLayout => Below(ref field);

    public Label? TitleText => Elements?.TitleText;

    public Button? BackButton => Elements?.BackButton;

    public Button? CloseButton => Elements?.CloseButton;

    public Button? PrimaryButton => Elements?.PrimaryButton;

    public Label? PrimaryButtonText => Elements?.PrimaryButtonText;

    public Button? SecondaryButton => Elements?.SecondaryButton;

    public Label? SecondaryButtonText => Elements?.SecondaryButtonText;

    /// <summary>
    /// Falls back to a clear colour when the view has no element component.
    /// </summary>
    public Rgba BodyTextHighlightColor => Elements?.BodyTextHighlightColor ?? Rgba.Clear;

    /// <summary>
    /// Looked up on each read; when it is null, the element properties are null as well, and the
    /// setters below do nothing.
    /// </summary>
    private DialogViewBase? Elements => Get<DialogViewBase>();

    public override void OnDidAppear(bool animated)
    {
        base.OnDidAppear(animated);
        if (UpdateImpl is not null)
        {
            StartRoutine(UpdateImpl);
        }
    }

    public override void OnWillDisappear(bool animated)
    {
        StopRoutine(UpdateImpl);
        // Cleared as well as stopped, so a screen that appears again runs nothing until a new
        // routine is set.
        UpdateImpl = null;
        base.OnWillDisappear(animated);
    }

    /// <summary>
    /// Call it again after changing a text or an action. The texts must be in place before the
    /// widths are compared, since the buttons are measured by what they hold.
    /// </summary>
    public override void Repaint()
    {
        base.Repaint();
        ApplyLocalization();
        FitTexts();
        WireButtons();
        // With only one button there is nothing to match, and it keeps its own width.
        if (PrimaryButton is { } primary && SecondaryButton is { } secondary)
        {
            MakeButtonsOfEqualWidth([primary, secondary]);
        }
    }

    public virtual void ApplyLocalization()
    {
        Apply(GetTitleText(), SetTitleText);
        Apply(GetPrimaryButtonText(), SetPrimaryButtonText);
        Apply(GetSecondaryButtonText(), SetSecondaryButtonText);
    }

    /// <summary>
    /// Subclasses override this and its two neighbours to supply wording; null stands for no text.
    /// </summary>
    public virtual string? GetTitleText() => null;

    public virtual string? GetPrimaryButtonText() => null;

    public virtual string? GetSecondaryButtonText() => null;

    public virtual void SetTitleText(string text) => TitleText?.Text = text;

    public virtual void SetPrimaryButtonText(string text) => PrimaryButtonText?.Text = text;

    public virtual void SetSecondaryButtonText(string text) => SecondaryButtonText?.Text = text;

    public void DispatchCloseAction() => InvokeIfNotBusy(CloseAction);

    public void DispatchPrimaryAction() => InvokeIfNotBusy(PrimaryAction);

    public void DispatchSecondaryAction() => InvokeIfNotBusy(SecondaryAction);

    /// <summary>Pads the narrower buttons out to the width of the widest.</summary>
    public void MakeButtonsOfEqualWidth(IReadOnlyList<Button> buttons)
    {
        // Max throws on an empty list, and without the content layout there is nothing to rebuild,
        // so both cases leave the padding untouched.
        if (buttons.Count == 0 || ContentLayout is null)
        {
            return;
        }

        // A button without a layout group cannot be padded, but its width still counts towards the
        // widest.
        var groups = buttons.Select(button => button.Get<LayoutGroup>()).OfType<LayoutGroup>().ToList();
        // Padding left from an earlier call must go, and the layout be rebuilt, before measuring;
        // otherwise the buttons would be measured with the old padding included.
        groups.ForEach(group => PadSides(group, 0));
        Layout.Rebuild(ContentLayout.RectTransform);
        var widest = buttons.Max(button => button.RectTransform.Size.X);
        // Half the difference goes on each side, rounded up. With widths of 200 and 151 the
        // narrower gets Ceil(24.5) = 25 a side and ends at 201, so widths can differ by up to one
        // unit.
        groups.ForEach(group => PadSides(group, Maths.CeilToInt((widest - group.RectTransform.Size.X) / 2)));
    }

    /// <summary>Sizes the texts to what they now say, before the buttons are measured.</summary>
    protected virtual void FitTexts() { }

    /// <summary>
    /// Hands over the Dispatch methods rather than the actions themselves; these read the property
    /// when they are called, so an action replaced later is the one that runs.
    /// </summary>
    protected virtual void WireButtons()
    {
        Wire(BackButton, BackAction, DispatchBackAction);
        Wire(CloseButton, CloseAction, DispatchCloseAction);
        Wire(PrimaryButton, PrimaryAction, DispatchPrimaryAction);
        Wire(SecondaryButton, SecondaryAction, DispatchSecondaryAction);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Handlers and actions are both dropped, so that a destroyed screen no longer holds on to
        // the flow that supplied them.
        foreach (var button in new[] { BackButton, CloseButton, PrimaryButton, SecondaryButton })
        {
            button?.Clicked.Clear();
        }

        CloseAction = PrimaryAction = SecondaryAction = null;
    }

    /// <summary>
    /// Only left and right change; the top and bottom padding stay as the template has them.
    /// </summary>
    private static void PadSides(LayoutGroup group, int pad) =>
        group.Padding = group.Padding with { Left = pad, Right = pad };
}

/// <summary>Beside a dialog: the elements of its template, any of which may be missing.</summary>
public abstract class DialogViewBase : Component
{
    [Stored] public Label? TitleText { get; set; }

    [Stored] public Button? BackButton { get; set; }

    [Stored] public Button? CloseButton { get; set; }

    [Stored] public Button? PrimaryButton { get; set; }

    [Stored] public Label? PrimaryButtonText { get; set; }

    [Stored] public Button? SecondaryButton { get; set; }

    [Stored] public Label? SecondaryButtonText { get; set; }

    [Stored] public Rgba BodyTextHighlightColor { get; set; }
}
