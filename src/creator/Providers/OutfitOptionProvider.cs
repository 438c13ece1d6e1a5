/*
 * Builds a live icon for a requested outfit index and keeps it so that colour changes can be
 * applied later. Initialize must come first, since it sets the collection and the processed
 * preview from which icons are cloned. GetOutfitOption then makes an icon, UpdateOutfitOptions
 * recolours those in the map, and GetBestOutfitIndex scores the outfits against a record. Indexes
 * count under the creator's OutfitFilter, so they hold only while collection and filter stay the
 * same.
 */
namespace PimoPlix.Creator.Providers;

/// <summary>Shows the edited character in each outfit of a collection, and finds the one that it wears.</summary>
public sealed class OutfitOptionProvider : Component
{
    [Stored] internal ICharacterCreator? m_CharacterCreator;

    private readonly Dictionary<int, OptionCharacter> m_OutfitDataMap = [];

    public ICharacterCreator CharacterCreator => Above(ref m_CharacterCreator)!;

    public IOutfitCollection? OutfitCollection { get; private set; }

    public OptionWorkshop Workshop => field ??= new OptionWorkshop(this, CharacterCreator);

    public void Initialize(
        IOutfitCollection? collection, PlixCharacter previewCharacter, PlixCharacterDefinition previewDefinition)
    {
        // Old icons are discarded before the new collection is set, which answers waiting requests
        // with null.
        Clear();
        OutfitCollection = collection;
        Workshop.CreateProcessedPreview(previewCharacter, previewDefinition);
    }

    public void Clear()
    {
        ClearOutfitDataMap();
        Workshop.DestroyProcessedPreview();
    }

    public void ClearOutfitDataMap()
    {
        // A copy is walked, since Discard calls back into the list, which may change the map.
        m_OutfitDataMap.Values.ToList().ForEach(option => option.Discard());
        m_OutfitDataMap.Clear();
    }

    public void GetOutfitOption(int index, Action<int, SceneObject?>? completed) =>
        CreateOutfitOption(index, completed);

    public void CreateOutfitOption(int index, Action<int, SceneObject?>? completed)
    {
        if (Workshop.CreateOption(index, completed) is { } option)
        {
            var outfit = OutfitCollection?.GetOutfit(index, CharacterCreator.OutfitFilter);
            option.CharacterDefinition = Workshop.CreateDefinition((_, rig) => rig.Wear(outfit));
            // In the map before the refit starts, so that a clear in the meantime can discard it.
            m_OutfitDataMap[index] = option;
            option.Refit(finish: null);
        }
    }

    /// <summary>The icons follow the preview's colours; their parts stay as they are.</summary>
    public void UpdateOutfitOptions(
        PlixCharacter previewCharacter, PlixCharacterDefinition previewDefinition, Action<int>? optionWasUpdated)
    {
        Workshop.CreateProcessedPreview(previewCharacter, previewDefinition);
        foreach (var (index, option) in previewDefinition.Properties is null ? [] : m_OutfitDataMap.ToArray())
        {
            option.CharacterDefinition.MergeProperties(previewDefinition.Properties);
            // Run again after the merge, or the preview's values would replace those that the
            // processors fix.
            Workshop.ApplyFinalPreviewDefinitionProcessors(option.CharacterDefinition);
            option.Refit(Workshop.ApplyOptionPostProcessors, () => optionWasUpdated?.Invoke(index));
        }
    }

    public int GetBestOutfitIndex(out bool isPerfectMatch) =>
        GetBestOutfitIndex(Workshop.ProcessedPreviewDefinition, out isPerfectMatch);

    /// <summary>The first of the nearest outfits; -1 if there are none.</summary>
    public int GetBestOutfitIndex(PlixCharacterDefinition? definition, out bool isPerfectMatch)
    {
        var worn = PlixCharacterDefinitionUtil.CreateSlotLookup(CharacterCreator.GetCharacterPart(definition));
        // Lower scores are nearer and 0 is a perfect match. Scores of 3, 0 and 0 give index 1, as
        // MinBy keeps the first; with no outfits the default gives -1 and no perfect match.
        var (index, score) = OutfitCollection.List(CharacterCreator.OutfitFilter)
            .Select(outfit => PlixCharacterDefinitionUtil.CompareSlottedParts(worn, OutfitUtil.GetDefinitions(outfit)))
            .Index()
            .DefaultIfEmpty((Index: -1, Item: int.MaxValue))
            .MinBy(scored => scored.Item);
        isPerfectMatch = score == 0;
        return index;
    }
}
