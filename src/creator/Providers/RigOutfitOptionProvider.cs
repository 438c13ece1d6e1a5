/*
 * Chooses an outfit collection by rig identifier and passes it to the OutfitOptionProvider, which
 * does the work on icons and matching. Initialize has to be called again when the rig changes,
 * because the choice is made only there. The two content checks are apart from this: they look
 * through the collections of every mapped rig.
 */
namespace PimoPlix.Creator.Providers;

/// <summary>Gives an <see cref="OutfitOptionProvider"/> the collection that was made for the current rig.</summary>
public sealed class RigOutfitOptionProvider : Component
{
    [Stored] internal OutfitOptionProvider m_OutfitOptionProvider = null!;
    [Stored] internal RigOutfitCollection[] m_RigOutfitCollections = [];

    public Dictionary<string, IOutfitCollection> RigOutfitCollectionMap =>
        field ??= m_RigOutfitCollections.ByRig(entry => entry.RigPartInfo, entry => entry.OutfitCollection);

    public string? CurrentRigIdentifier { get; private set; }

    /// <summary>
    /// A null rig is looked up as the empty key; a rig without an entry gives null, for which the
    /// provider finds no outfits and index -1.
    /// </summary>
    public IOutfitCollection? CurrentOutfitCollection =>
        RigOutfitCollectionMap.GetValueOrDefault(CurrentRigIdentifier ?? "");

    private IEnumerable<IOutfit?> OutfitsOfAllRigs => RigOutfitCollectionMap.Values
        .SelectMany(collection => collection.List(m_OutfitOptionProvider.CharacterCreator.OutfitFilter));

    public void Initialize(
        string? rigIdentifier, PlixCharacter previewCharacter, PlixCharacterDefinition previewDefinition)
    {
        // Set first, because CurrentOutfitCollection on the next line reads it.
        CurrentRigIdentifier = rigIdentifier;
        m_OutfitOptionProvider.Initialize(CurrentOutfitCollection, previewCharacter, previewDefinition);
    }

    public void Clear() => m_OutfitOptionProvider.Clear();

    public void GetOutfitOption(int index, Action<int, SceneObject?>? completed) =>
        m_OutfitOptionProvider.GetOutfitOption(index, completed);

    public void UpdateOutfitOptions(
        PlixCharacter previewCharacter, PlixCharacterDefinition previewDefinition, Action<int>? optionWasUpdated) =>
        m_OutfitOptionProvider.UpdateOutfitOptions(previewCharacter, previewDefinition, optionWasUpdated);

    public int GetBestOutfitIndex(out bool isPerfectMatch) =>
        m_OutfitOptionProvider.GetBestOutfitIndex(out isPerfectMatch);

    public int GetBestOutfitIndex(PlixCharacterDefinition? definition, out bool isPerfectMatch) =>
        m_OutfitOptionProvider.GetBestOutfitIndex(definition, out isPerfectMatch);

    /// <summary>
    /// Only outfits that pass the creator's filter are asked about, so one that the filter holds
    /// back does not count as new.
    /// </summary>
    public bool HasUpdatedContent(CreatorSessionDetail sessionDetail) => OutfitsOfAllRigs.Any(sessionDetail.IsNew);

    public bool HasAnyContent(CreatorSessionDetail sessionDetail) => OutfitsOfAllRigs.Any();

    public readonly record struct RigOutfitCollection(PartInfo? RigPartInfo, IOutfitCollection? OutfitCollection);
}
