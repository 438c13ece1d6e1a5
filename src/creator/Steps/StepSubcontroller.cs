/*
 * Clears a step's option list when the character or its rig changes, and remembers which rig the
 * next list is for. Both kinds of change end in the one-argument OnNewRig, which calls the derived
 * class's ClearOptions and then reads the rig from the definition. The outfit class reaches its
 * view through events alone, and AreOutfitsInitialized follows that list: SendOutfitOptions raises
 * it and ClearOptions lowers it. The editing flag lives in the step controller, so both halves of
 * a step see one value.
 */
namespace PimoPlix.Creator;

/// <summary>The working half of a step, whose options depend on the rig.</summary>
public abstract class StepSubcontroller : Component
{
    [Stored] internal ICharacterCreatorStep m_StepController = null!;

    private ICharacterCreator? m_CharacterCreator;

    public ICharacterCreatorStep StepController => m_StepController;

    public ICharacterCreator CharacterCreator => Above(ref m_CharacterCreator)!;

    public string? CurrentRigIdentifier { get; private set; }

    public bool IsActiveEditingStep
    {
        get => m_StepController.IsActiveEditingStep;
        set => m_StepController.IsActiveEditingStep = value;
    }

    public abstract void OnViewWillShow(ICharacterCreatorStepView view);

    /// <summary>
    /// Hiding only ends editing; the options and the rig identifier stay until OnNewRig runs.
    /// </summary>
    public void OnViewWillHide(ICharacterCreatorStepView view) => IsActiveEditingStep = false;

    public abstract void OnCharacterPreviewGenerated(PlixCharacter? character);

    public void OnNewCharacter(PlixCharacterDefinition? definition) => OnNewRig(definition);

    public void OnNewRig(PlixCharacterDefinition? definition, string? rigPartId) => OnNewRig(definition);

    /// <summary>Drops the options; the next showing or the next preview brings those of the record's rig.</summary>
    public void OnNewRig(PlixCharacterDefinition? definition)
    {
        // This runs before the identifier changes, so ClearOptions still sees the rig whose
        // options it drops.
        ClearOptions();
        if (definition is not null)
        {
            // A null definition skips this and keeps the former identifier, while a definition
            // without a character part sets it to null.
            CurrentRigIdentifier = CharacterCreator.GetCharacterPart(definition)?.Identifier;
        }
    }

    protected abstract void ClearOptions();
}

/// <summary>
/// Keeps a list of outfits. It tells its step what the view should do, and never edits the character.
/// </summary>
public abstract class OutfitListSubcontroller : StepSubcontroller
{
    public event Action? ClearViewOutfitOptions;

    public event Action<CreatorOptionDetail[], int>? InitializeViewOutfitOptions;

    public event Action<int, bool>? SelectViewOutfitOption;

    public event Action<int>? ViewOutfitOptionWasModified;

    public bool AreOutfitsInitialized { get; private set; }

    public bool IsOkToSetOutfit => AreOutfitsInitialized && IsActiveEditingStep;

    public abstract bool HasContent(CreatorSessionDetail sessionDetail);

    public abstract bool HasUpdatedContent(CreatorSessionDetail sessionDetail);

    public abstract void OnViewDidRequestOutfitOption(int index, Action<int, SceneObject?>? completed);

    protected override void ClearOptions()
    {
        ClearViewOutfitOptions?.Invoke();
        AreOutfitsInitialized = false;
    }

    /// <summary>
    /// Takes one flag per outfit, in list order: false, true makes two options of which the second
    /// is new.
    /// </summary>
    protected void SendOutfitOptions(IEnumerable<bool> areNew, int selectedIndex)
    {
        InitializeViewOutfitOptions?.Invoke([.. areNew.Select(isNew => new CreatorOptionDetail(isNew))], selectedIndex);
        // Raised only after the handlers return, so on a cleared list a choice reported while the
        // view fills finds IsOkToSetOutfit false.
        AreOutfitsInitialized = true;
    }

    protected void SendSelection(int index, bool animated) => SelectViewOutfitOption?.Invoke(index, animated);

    protected void SendModification(int index) => ViewOutfitOptionWasModified?.Invoke(index);
}
