/*
 * Matches the character's slotted parts against the outfits of its rig and picks the one that the
 * controls show. The base class calls PrepareForcedSelection after a first, strict look, and if
 * that returns true it looks again with the nearest outfit allowed.
 */
namespace PimoPlix.Creator;

/// <summary>Coloured styles that go into the rig's slots.</summary>
public sealed class ColoredPartSubcontroller : ColoredSubcontroller
{
    /// <summary>Dresses the character in the nearest outfit on showing, unless it wears one exactly.</summary>
    [Stored] public bool ForceSelection { get; internal set; } = true;

    protected override bool PrepareForcedSelection()
    {
        // The second look reports an outfit to be applied, which needs an active step, and the
        // base class raises this flag only after that look.
        IsActiveEditingStep |= ForceSelection;
        return ForceSelection;
    }

    protected override OutfitData? CalculateSelectedOutfitData(PlixCharacterDefinition definition, bool applyIfInvalid)
    {
        var worn = PlixCharacterDefinitionUtil.CreateSlotLookup(CharacterCreator.GetCharacterPart(definition));
        var (best, isPerfect) = GetBestOutfitFromAllCurrentRigOptions(
            outfit => PlixCharacterDefinitionUtil.CompareSlottedParts(worn, outfit.OutfitSlotDefinitions));
        return isPerfect ? best : applyIfInvalid ? Nearest(best, Rgba.White, report: true) : null;
    }

    protected override void Dress(PlixCharacterDefinition definition, PlixPartDefinition? rig, OutfitData outfit) =>
        PlixCharacterDefinitionUtil.UpdateDefinition(rig, outfit.OutfitSlotDefinitions);
}
