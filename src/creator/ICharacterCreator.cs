namespace PimoPlix.Creator;

/// <summary>
/// The character being edited, and the few edits there are. Each goes: will-event, change of the record, did-event, and
/// in time a new preview.
/// </summary>
public interface ICharacterCreator
{
    void CreateNewCharacter(Action<PlixCharacterDefinition>? readyToEdit);

    /// <summary>Edits that very record, or a random one for null. Calls back once the first preview is there.</summary>
    void EditCharacter(PlixCharacterDefinition? definition, Action<PlixCharacterDefinition>? readyToEdit);

    PlixCharacterFactory CharacterFactory { get; }

    PlixCharacterDefinition CharacterDefinition { get; }

    ICharacterCreatorView? View { get; }

    /// <summary>Always inactive: what is on screen is a copy.</summary>
    PlixCharacter? CharacterPreview { get; }

    IOutfitFilter? OutfitFilter { get; }

    CreatorSessionDetail SessionDetail { get; }

    void ApplyOutfit(IOutfit? outfit);

    void ApplyProperties(Dictionary<string, string?>? properties);

    void ApplyCharacterRig(string? rigPartId);

    /// <summary>An empty identifier only takes the character off its mount.</summary>
    void ApplyMount(string? mountPartId, string? mountSlotId, Dictionary<string, string?>? mountProperties);

    /// <summary>The rig's part, also where it rides on a mount.</summary>
    PlixPartDefinition? GetCharacterPart(PlixCharacterDefinition? definition);

    bool IsCharacterRigPart(string? partId);

    event Action<PlixCharacterDefinition>? DidStartNewCharacter;

    event Action<PlixCharacter>? CharacterPreviewGenerated;

    event Action<PlixCharacterDefinition, string>? WillApplyRig;

    event Action<PlixCharacterDefinition, string>? DidApplyRig;

    event Action<PlixCharacterDefinition, IOutfit>? WillApplyOutfit;

    event Action<PlixCharacterDefinition, IOutfit>? DidApplyOutfit;

    event Action<PlixCharacterDefinition, Dictionary<string, string?>>? WillApplyProperties;

    event Action<PlixCharacterDefinition, Dictionary<string, string?>>? DidApplyProperties;

    event Action<PlixCharacterDefinition, string?>? WillApplyMount;

    event Action<PlixCharacterDefinition, string?>? DidApplyMount;
}

/// <summary>The controller of one icon on the hub.</summary>
public interface ICharacterCreatorStep
{
    ICharacterCreatorStepView? View { get; }

    bool IsActiveEditingStep { get; set; }

    bool HasContent { get; }

    bool HasNewContent { get; }
}
