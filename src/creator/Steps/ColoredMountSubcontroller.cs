namespace PimoPlix.Creator;

/// <summary>Coloured styles that carry the whole rig. An outfit's first part is the mount, or none.</summary>
public sealed class ColoredMountSubcontroller : ColoredSubcontroller
{
    /// <summary>The colour to go by while the character has no mount of its own to tell it.</summary>
    public Func<Rgba>? PreferredColorFunc { get; set; }

    public Rgba PreferredColor => PreferredColorFunc?.Invoke() ?? GetDefaultColor();

    public Rgba GetDefaultColor() => AllOutfits.FirstOrDefault()?.Color ?? Rgba.White;

    public Rgba GetSelectedOutfitColor() => SelectedOutfitData?.Color ?? GetDefaultColor();

    public Rgba GetSelectedOutfitColor(int colorIndex) =>
        SelectedOption?.OutfitDatas.ElementAtOrDefault(colorIndex)?.Color ?? GetDefaultColor();

    // Every preview matches some mount, and the controls already show the child's choice.
    protected override bool SelectsOnFirstMatch => false;

    // The step is not yet active then, so the nearest mount is only marked and the character keeps its own.
    protected override bool PrepareForcedSelection() => true;

    protected override OutfitData? CalculateSelectedOutfitData(PlixCharacterDefinition definition, bool applyIfInvalid)
    {
        var carrier = definition.Parts?.FirstOrDefault();
        if (CharacterCreator.IsCharacterRigPart(carrier?.Identifier)
            && AllOutfits.FirstOrDefault(outfit => string.IsNullOrEmpty(MountOf(outfit)?.Identifier)) is { } standing)
        {
            return Nearest(standing, PreferredColor, report: false);
        }

        var (best, isPerfect) = GetBestOutfitFromAllCurrentRigOptions(outfit =>
            PlixCharacterDefinitionUtil.CompareMountParts(
                carrier, CurrentRigIdentifier, MountOf(outfit)?.Identifier, MountOf(outfit)?.Properties));
        return isPerfect ? best : Nearest(best, PreferredColor, report: applyIfInvalid);
    }

    protected override void Dress(PlixCharacterDefinition definition, PlixPartDefinition? rig, OutfitData outfit)
    {
        var seat = outfit.OutfitSlotDefinitions.FirstOrDefault();
        PlixCharacterDefinitionUtil.UnmountPart(definition, rig?.Identifier);
        PlixCharacterDefinitionUtil.MountPart(
            definition, rig?.Identifier, seat?.Part?.Identifier, seat?.Identifier, seat?.Part?.Properties);
    }

    protected override string IconSuffix(int index) => $"#{index}";

    private static PlixPartDefinition? MountOf(OutfitData outfit) =>
        outfit.OutfitSlotDefinitions.FirstOrDefault()?.Part;
}
