/*
 * Shows the title screen's buttons and lettering and passes presses on to actions set from
 * outside. Repaint does the whole set-up: it applies the product's look and the localized texts,
 * wires the buttons, and decides whether the parents' buttons are visible. The elements live on a
 * separate TitleViewBase component, and subclasses change the wording by overriding the text
 * getters. Set the actions before Repaint, since it hands their current values to the wiring.
 */
using PimoStore;
using PimoUI;

namespace StandaloneStore;

/// <summary>Lies over the title scene: the child's way into play, and the parents' ways through the gate.</summary>
[ReferenceableView]
public class TitleView : AnimatedView
{
    private const string ForParentsKey = "forParents";

    private Routine? m_TitleLoad;

    public Action? ContinueAction { get; set; }

    public Action? ForParentsAction { get; set; }

    public Action? MenuAction { get; set; }

    public Button? ContinueButton => Elements?.ContinueButton;

    public Label? ContinueButtonText => Elements?.ContinueButtonText;

    public Button? ForParentsButton => Elements?.ForParentsButton;

    public Label? ForParentsButtonText => Elements?.ForParentsButtonText;

    public Button? MenuButton => Elements?.MenuButton;

    public MeshGraphic? PimoLogoMesh => Elements?.PimoLogoMesh;

    public LocalizedMeshReference? AppTitleLocalizedMeshReference => Elements?.AppTitleLocalizedMeshReference;

    public MeshGraphic? AppTitleMeshGraphic => Elements?.AppTitleMesh;

    /// <summary>
    /// Looked up on every access. If the component is missing, all the element properties are null,
    /// which is why their users go through null-conditional calls.
    /// </summary>
    private TitleViewBase? Elements => Get<TitleViewBase>();

    public override void Repaint()
    {
        base.Repaint();
        ApplyVariantOptions();
        ApplyLocalization();
        Wire(ContinueButton, ContinueAction, DispatchContinueAction);
        Wire(ForParentsButton, ForParentsAction, DispatchForParentsAction);
        Wire(MenuButton, MenuAction, () => InvokeIfNotBusy(MenuAction));
        // Defaults to 1, so the parents' buttons show until the preference is stored as 0 or less.
        // The one preference governs both buttons.
        var isForParentsOn = Preferences.GetInt(ForParentsKey, 1) > 0;
        ForParentsButton?.SceneObject.SetActive(isForParentsOn);
        MenuButton?.SceneObject.SetActive(isForParentsOn);
        LoadLettering(ref m_TitleLoad, AppTitleLocalizedMeshReference, AppTitleMeshGraphic);
    }

    public virtual void ApplyVariantOptions()
    {
        if (StandaloneStoreOptionsUtil.GetCurrentOptions() is not { } options)
        {
            return;
        }

        ContinueButton?.Get<CapsuleGraphic>()?.Color = options.TitleColor;
        // The right side is evaluated only when the graphic exists, so reading its present mesh as
        // the fallback cannot hit a null.
        AppTitleMeshGraphic?.Mesh = options.AppTitle ?? AppTitleMeshGraphic.Mesh;
        // Entries may be null and are then skipped. The colour is set before the rebuild so that
        // the new mesh is built with it.
        foreach (var graphic in new[] { ContinueButton?.Get<MeshGraphic>(), PimoLogoMesh, AppTitleMeshGraphic })
        {
            graphic?.Color = options.TitleColor;
            graphic?.RebuildMesh();
        }

        // This only switches the objects off. Clearing the option and repainting does not bring
        // them back here.
        if (options.DisableAppTitle)
        {
            PimoLogoMesh?.SceneObject.SetActive(false);
            AppTitleMeshGraphic?.SceneObject.SetActive(false);
        }
    }

    public virtual void ApplyLocalization()
    {
        Apply(GetContinueButtonText(), SetContinueButtonText);
        Apply(GetForParentsButtonText(), SetForParentsButtonText);
    }

    /// <summary>
    /// The plain title view has no words for this button; FirstRunTitleView overrides this to
    /// supply them.
    /// </summary>
    public virtual string? GetContinueButtonText() => null;

    public virtual string? GetForParentsButtonText() =>
        LocalizationUtil.GetString("TitleView.ForParents.Text", "For Parents");

    public virtual void SetContinueButtonText(string text) => ContinueButtonText?.Text = text;

    public virtual void SetForParentsButtonText(string text) => ForParentsButtonText?.Text = text;

    /// <summary>
    /// With an animation, the action goes along as its completion callback, so both the busy check
    /// and the reading of ContinueAction happen when the animation calls back, not at the press.
    /// Without one, the action runs directly.
    /// </summary>
    public void DispatchContinueAction()
    {
        if (Elements?.TitleViewAnimation is { } animation)
        {
            animation.OnRunAnimation(() => InvokeIfNotBusy(ContinueAction));
        }
        else
        {
            InvokeIfNotBusy(ContinueAction);
        }
    }

    public void DispatchForParentsAction() => InvokeIfNotBusy(ForParentsAction);
}

/// <summary>A title view whose continue button has words on it.</summary>
public sealed class FirstRunTitleView : TitleView
{
    public override string GetContinueButtonText() =>
        LocalizationUtil.GetString("TitleView.ContinueButton.Text", "Get Started");
}

/// <summary>The elements of a <see cref="TitleView"/>, any of which may be missing.</summary>
public sealed class TitleViewBase : Component
{
    [Stored] public Button? ContinueButton { get; set; }

    [Stored] public Label? ContinueButtonText { get; set; }

    [Stored] public Button? ForParentsButton { get; set; }

    [Stored] public Label? ForParentsButtonText { get; set; }

    [Stored] public Button? MenuButton { get; set; }

    [Stored] public MeshGraphic? PimoLogoMesh { get; set; }

    [Stored] public LocalizedMeshReference? AppTitleLocalizedMeshReference { get; set; }

    [Stored] public MeshGraphic? AppTitleMesh { get; set; }

    /// <summary>
    /// Optional: without it the continue button acts at once, with no sound or bounce.
    /// </summary>
    [Stored] public IViewAnimation? TitleViewAnimation { get; set; }
}
