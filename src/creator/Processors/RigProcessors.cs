using PimoCore.Depth;

namespace PimoPlix.Creator.Processors;

/// <summary>Changes the rig, both live and in the record.</summary>
public abstract class RigPreviewProcessor : Component, ICreatorPreviewProcessor
{
    [Stored] internal CharacterCreatorController? m_CharacterCreator;

    public CharacterCreatorController? CharacterCreator => Above(ref m_CharacterCreator);

    public void ProcessPreviewCharacter(PlixCharacter character, PlixCharacterDefinition definition)
    {
        if (CharacterCreator?.GetCharacterPart(definition) is { } rig)
        {
            var live = character.FindAllBelow<PlixPart>().Find(part => part.Identifier == rig.Identifier);
            Process(character, definition, live, rig);
        }
    }

    protected abstract void Process(
        PlixCharacter character, PlixCharacterDefinition definition, PlixPart? part, PlixPartDefinition rig);
}

/// <summary>Empties the slots that would hide what a step is about.</summary>
public sealed class SlotFilterPreviewProcessor : RigPreviewProcessor
{
    /// <summary>If there are any, all others are emptied.</summary>
    [Stored] public SlotIdentifierInfo[] SlotsToKeep { get; internal set; } = [];

    [Stored] public SlotIdentifierInfo[] SlotsToEmpty { get; internal set; } = [];

    public HashSet<string?> SlotsToKeepLookup => field ??= Lookup(SlotsToKeep);

    public HashSet<string?> SlotsToEmptyLookup => field ??= Lookup(SlotsToEmpty);

    public bool ShouldSlotBeEmptied(string? identifier) =>
        (SlotsToKeepLookup.Count > 0 && !SlotsToKeepLookup.Contains(identifier))
        || SlotsToEmptyLookup.Contains(identifier);

    protected override void Process(
        PlixCharacter character, PlixCharacterDefinition definition, PlixPart? part, PlixPartDefinition rig)
    {
        var liveSlots = part.GetComponentsInChildrenUntilAnother<PlixSlot, PlixPart>(includeInactive: true);
        foreach (var slot in liveSlots.Where(slot => ShouldSlotBeEmptied(slot.Identifier)))
        {
            // At once, because icons are cloned from this copy within the step.
            slot.ChildPart?.SceneObject.DestroyNow();
            slot.Layer?.Enabled = false;
        }

        foreach (var slot in rig.Slots?.Where(slot => ShouldSlotBeEmptied(slot.Identifier)) ?? [])
        {
            slot.Part = null;
        }
    }

    private static HashSet<string?> Lookup(SlotIdentifierInfo[] slots) =>
        [.. slots.Select(slot => slot.OrNull()?.Identifier).Where(id => !string.IsNullOrEmpty(id))];
}

/// <summary>Takes the rig off its mount, which the next retrofit then removes.</summary>
public sealed class UnmountPreviewProcessor : RigPreviewProcessor
{
    protected override void Process(
        PlixCharacter character, PlixCharacterDefinition definition, PlixPart? part, PlixPartDefinition rig)
    {
        if (part?.Layer is { } layer && part.GetComponentInParentUntil<PlixSlot, PlixCharacter>() is { } mountSlot)
        {
            PlixCharacterDefinitionUtil.UnmountPart(definition, rig.Identifier);
            mountSlot.RemovePart(part);
            character.SceneObject.GetOrAdd<Layer>().Add(layer);

            // It stands where an unmounted rig does, so that icons are framed alike.
            layer.Transform.LocalPosition = layer.Transform.LocalPosition.WithXY(Vector2.Zero);
        }
    }
}
