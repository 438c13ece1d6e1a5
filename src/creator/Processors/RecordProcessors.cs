/*
 * Overwrites one value in an icon's record, either a character property or the part in a slot,
 * just before the icon is built. Each processor works on the record alone and does nothing if its
 * target is not set.
 */
namespace PimoPlix.Creator.Processors;

/// <summary>Gives every icon the same value of one character property.</summary>
public sealed class CharacterPropertyPreviewProcessor : Component, ICreatorPreviewProcessor
{
    [Stored] public CharacterPropertyIdentifierInfo? CharacterProperty { get; internal set; }

    [Stored] public IPlixResource? NewPlixResource { get; internal set; }

    public void ProcessFinalPreviewDefinition(PlixCharacterDefinition definition)
    {
        // With no resource set, the property is still written, as null, which overrides whatever
        // the record held.
        if (CharacterProperty.OrNull()?.Identifier is { } name)
        {
            (definition.Properties ??= [])[name] = NewPlixResource.OrNull()?.Identifier;
        }
    }
}

/// <summary>Gives every icon the same part in one slot.</summary>
public sealed class FixedPartPreviewProcessor : Component, ICreatorPreviewProcessor
{
    [Stored] internal CharacterCreatorController? m_CharacterCreator;

    [Stored] public SlotIdentifierInfo? SlotInfo { get; internal set; }

    [Stored] public PartInfo? PartInfo { get; internal set; }

    [Stored] public bool AddSlotIfMissing { get; internal set; }

    public CharacterCreatorController? CharacterCreator => Above(ref m_CharacterCreator);

    public string? PartIdentifier => PartInfo.OrNull()?.Identifier;

    public void ProcessFinalPreviewDefinition(PlixCharacterDefinition definition)
    {
        if (!SlotInfo.IsAlive())
        {
            return;
        }

        var slot = PlixCharacterDefinitionUtil.FindSlot(definition, SlotInfo.Identifier);
        // A missing slot is added only on request and only if the record has a rig part; otherwise
        // the assignment below is skipped.
        if (slot is null && AddSlotIfMissing && CharacterCreator?.GetCharacterPart(definition) is { } rig)
        {
            (rig.Slots ??= []).Add(slot = new PlixSlotDefinition { Identifier = SlotInfo.Identifier });
        }

        // The part is replaced whole, so the old one's properties go with it. Without a PartInfo
        // the new part has a null identifier.
        slot?.Part = new PlixPartDefinition
        {
            Identifier = PartIdentifier,
            Note = $"Swapped by preview processor: {PartInfo.OrNull()?.Name ?? "(none)"}",
        };
    }
}
