/*
 * Wires the creator's events and a view's events to a sub-controller, and the sub-controller's
 * events back to the view, for as long as the step is enabled. The creator announces characters,
 * rigs and previews; the sub-controller answers by clearing, filling or marking the list. A pick
 * in the list comes back through OnOutfitOptionDidChange, and the subclass's ApplyOption turns the
 * index into a change of the character. Whatever OnEnabled attaches, OnDisabled must detach, so
 * the two have to be changed together.
 */
namespace PimoPlix.Creator;

/// <summary>Joins the creator, a view with a list and the sub-controller that keeps that list.</summary>
public abstract class OutfitListStep<TView, TSubcontroller> : CreatorStep<TView>
    where TView : class, IItemStepView
    where TSubcontroller : OutfitListSubcontroller
{
    [Stored] internal TSubcontroller m_Subcontroller = null!;

    public TSubcontroller Subcontroller => m_Subcontroller;

    /// <summary>From then on the list opens at the selection instead of at what is new.</summary>
    public bool HasNewContentBeenViewed { get; set; }

    public bool AreOutfitsInitialized => Subcontroller.AreOutfitsInitialized;

    public bool IsOkToSetOutfit => Subcontroller.IsOkToSetOutfit;

    public override bool HasContent => Subcontroller.HasContent(CharacterCreator.SessionDetail);

    public override bool HasNewContent => Subcontroller.HasUpdatedContent(CharacterCreator.SessionDetail);

    protected abstract void ApplyOption(int index);

    protected virtual void OnViewWillShow(ICharacterCreatorStepView view) => Subcontroller.OnViewWillShow(view);

    protected virtual void OnNewCharacter(PlixCharacterDefinition definition) =>
        Subcontroller.OnNewCharacter(definition);

    protected void OnOutfitOptionDidChange(int index)
    {
        // The view can also report a change while the list is being filled or marked, so an index
        // is applied only when the sub-controller allows it.
        if (IsOkToSetOutfit)
        {
            ApplyOption(index);
        }
    }

    protected override void OnEnabled()
    {
        // This goes through the step's own virtual method, as does WillShow below, so that a
        // subclass can add work before or after the sub-controller's. The preview and rig events
        // go straight to the sub-controller.
        CharacterCreator.DidStartNewCharacter += OnNewCharacter;
        CharacterCreator.CharacterPreviewGenerated += Subcontroller.OnCharacterPreviewGenerated;
        CharacterCreator.DidApplyRig += Subcontroller.OnNewRig;
        m_View.WillShow += OnViewWillShow;
        m_View.DidShow += OnViewDidShow;
        m_View.WillHide += Subcontroller.OnViewWillHide;
        m_View.ItemOptionDidChange += OnOutfitOptionDidChange;
        // A single delegate that the view calls for an icon, not an event, hence assigned here and
        // set to null in OnDisabled.
        m_View.RequestItemOption = Subcontroller.OnViewDidRequestOutfitOption;
        Subcontroller.ClearViewOutfitOptions += m_View.ClearAllItemOptions;
        Subcontroller.InitializeViewOutfitOptions += OnInitializeViewOutfitOptions;
        Subcontroller.SelectViewOutfitOption += m_View.SelectItemOption;
        Subcontroller.ViewOutfitOptionWasModified += m_View.ItemOptionWasModified;
    }

    protected override void OnDisabled()
    {
        CharacterCreator.DidStartNewCharacter -= OnNewCharacter;
        CharacterCreator.CharacterPreviewGenerated -= Subcontroller.OnCharacterPreviewGenerated;
        CharacterCreator.DidApplyRig -= Subcontroller.OnNewRig;
        m_View.WillShow -= OnViewWillShow;
        m_View.DidShow -= OnViewDidShow;
        m_View.WillHide -= Subcontroller.OnViewWillHide;
        m_View.ItemOptionDidChange -= OnOutfitOptionDidChange;
        m_View.RequestItemOption = null;
        Subcontroller.ClearViewOutfitOptions -= m_View.ClearAllItemOptions;
        Subcontroller.InitializeViewOutfitOptions -= OnInitializeViewOutfitOptions;
        Subcontroller.SelectViewOutfitOption -= m_View.SelectItemOption;
        Subcontroller.ViewOutfitOptionWasModified -= m_View.ItemOptionWasModified;
    }

    /// <summary>
    /// Set once the view has shown, which is after WillShow has filled the list, so the first
    /// showing still carries its marks for new content.
    /// </summary>
    private void OnViewDidShow(ICharacterCreatorStepView view) => HasNewContentBeenViewed = true;

    private void OnInitializeViewOutfitOptions(CreatorOptionDetail[] optionDetails, int selectedIndex)
    {
        if (HasNewContentBeenViewed)
        {
            // Clears the marks in the array before the view receives it, so the view has only the
            // selected index to open at.
            CreatorOptionDetailUtil.ClearIsNew(optionDetails);
        }

        m_View.InitializeItemOptions(optionDetails, selectedIndex);
    }
}
