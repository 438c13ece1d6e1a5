/*
 * Keeps a list of plain outfits in line with the character, leaving the icons and the comparison
 * to RigOutfitOptionProvider. Showing the view or receiving a new preview leads to
 * AddOrUpdateOutfitOptions, which fills the list the first time and afterwards only updates its
 * icons. The selection is not stored: BestIndex asks the provider again at each reading.
 * ClearOptions empties list and provider together, so that the next preview fills both afresh.
 */
using PimoPlix.Creator.Providers;

namespace PimoPlix.Creator;

/// <summary>A list of plain outfits, on which the one nearest to the character's look is selected.</summary>
public sealed class OutfitStepSubcontroller : OutfitListSubcontroller
{
    [Stored] internal RigOutfitOptionProvider m_RigOutfitOptionProvider = null!;

    public RigOutfitOptionProvider RigOutfitOptionProvider => m_RigOutfitOptionProvider;

    public IOutfitCollection? CurrentOutfitCollection => RigOutfitOptionProvider.CurrentOutfitCollection;

    private int BestIndex => RigOutfitOptionProvider.GetBestOutfitIndex(CharacterCreator.CharacterDefinition, out _);

    /// <summary>
    /// The index counts outfits under the creator's filter, the same filter with which
    /// InitializeOutfitOptions lists them, so that a place in the list leads to the right outfit.
    /// </summary>
    public IOutfit? GetOutfit(int index) => CurrentOutfitCollection?.GetOutfit(index, CharacterCreator.OutfitFilter);

    public override bool HasContent(CreatorSessionDetail sessionDetail) =>
        RigOutfitOptionProvider.HasAnyContent(sessionDetail);

    public override bool HasUpdatedContent(CreatorSessionDetail sessionDetail) =>
        RigOutfitOptionProvider.HasUpdatedContent(sessionDetail);

    public override void OnViewWillShow(ICharacterCreatorStepView view)
    {
        if (CharacterCreator.CharacterPreview is { } preview)
        {
            OnNewRig(CharacterCreator.CharacterDefinition);
            AddOrUpdateOutfitOptions(preview, CharacterCreator.CharacterDefinition);
        }

        // Raised after the list is filled, and also without a preview; a preview that comes later
        // then gets past the check in OnCharacterPreviewGenerated.
        IsActiveEditingStep = true;
        SetControlsToCurrentCharacterDefinition(animated: false);
    }

    public override void OnCharacterPreviewGenerated(PlixCharacter? character)
    {
        if (character.IsAlive() && IsActiveEditingStep)
        {
            AddOrUpdateOutfitOptions(character, CharacterCreator.CharacterDefinition);
        }
    }

    public override void OnViewDidRequestOutfitOption(int index, Action<int, SceneObject?>? completed) =>
        RigOutfitOptionProvider.GetOutfitOption(index, completed);

    public void SetControlsToCurrentCharacterDefinition(bool animated) =>
        SetOutfitControlsToCurrentCharacterDefinition(animated);

    public void SetOutfitControlsToCurrentCharacterDefinition(bool animated)
    {
        // A negative index means that no outfit fits, and the list's selection is left as it is.
        if (AreOutfitsInitialized && BestIndex is >= 0 and var best)
        {
            SendSelection(best, animated);
        }
    }

    protected override void ClearOptions()
    {
        base.ClearOptions();
        RigOutfitOptionProvider.Clear();
    }

    private void AddOrUpdateOutfitOptions(PlixCharacter preview, PlixCharacterDefinition definition)
    {
        if (AreOutfitsInitialized)
        {
            // Existing entries are kept and their icons refitted; SendModification is handed over
            // so that the provider can tell the list which one changed.
            RigOutfitOptionProvider.UpdateOutfitOptions(preview, definition, SendModification);
        }
        else
        {
            InitializeOutfitOptions(preview, definition);
        }
    }

    private void InitializeOutfitOptions(PlixCharacter preview, PlixCharacterDefinition definition)
    {
        // The provider must know the rig and the character first, since both the current
        // collection and BestIndex below are read from it.
        RigOutfitOptionProvider.Initialize(CurrentRigIdentifier, preview, definition);
        var outfits = CurrentOutfitCollection.List(CharacterCreator.OutfitFilter);
        SendOutfitOptions(outfits.Select(CharacterCreator.SessionDetail.IsNew), BestIndex);
    }
}
