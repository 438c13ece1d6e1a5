/*
 * Works on the tree of parts and slots in a character record: it finds nodes, rearranges them in
 * place and scores how far a record is from a wanted look. The deep searches share one depth-first
 * walk over the slots, so the first match in that order wins. A search for a part also yields the
 * slot that holds it, which tells mounting where the new mount must go. Scores add up differing
 * parts and differing properties, and int.MaxValue means that there was nothing to compare. No
 * state is kept between calls.
 */
namespace PimoPlix;

/// <summary>Searches, edits and compares character records. In a score, lower is closer and 0 is the same.</summary>
public static class PlixCharacterDefinitionUtil
{
    /// <summary>
    /// Ten differing property values weigh as much as one different part.
    /// </summary>
    public const int SlotWeight = 10;
    public const int PropertyWeight = 1;

    /// <summary>Copies of the changes replace the part's direct slots of the same identifiers, or join them.</summary>
    public static void UpdateDefinition(PlixPartDefinition? part, IEnumerable<PlixSlotDefinition>? slotChanges)
    {
        if (part is null || slotChanges is null)
        {
            return;
        }

        var slots = part.Slots ??= [];
        // The list of copies is finished before the first write, so the changes may come from the
        // very slots being edited. As the copies are deep, later edits to the caller's changes do
        // not reach the part.
        foreach (var change in slotChanges.Select(change => new PlixSlotDefinition(change)).ToList())
        {
            if (slots.FindIndex(slot => slot?.Identifier == change.Identifier) is >= 0 and var index)
            {
                slots[index] = change;
            }
            else
            {
                slots.Add(change);
            }
        }
    }

    /// <summary>Puts a new mount where the part was, with the part in its slot.</summary>
    public static void MountPart(
        PlixCharacterDefinition? definition,
        string? partId,
        string? mountPartId,
        string? mountSlotId,
        Dictionary<string, string?>? mountProperties = null)
    {
        if (string.IsNullOrEmpty(mountPartId) || string.IsNullOrEmpty(mountSlotId)
            || definition?.Parts is not { } parts || FindPart(definition, partId, out var holder) is not { } rider)
        {
            return;
        }

        // The rider is moved, not copied: the same object, with all that it wears, now hangs in
        // the mount's slot. The given property dictionary is likewise kept by reference.
        var mount = new PlixPartDefinition
        {
            Identifier = mountPartId,
            Note = "Mount Part",
            Properties = mountProperties ?? [],
            Slots = [new PlixSlotDefinition { Identifier = mountSlotId, Note = "Mount Slot", Part = rider }],
        };
        if (holder is null)
        {
            // IndexOf compares references here, so it finds exactly the part that the search
            // returned, even if another has the same identifier.
            parts[parts.IndexOf(rider)] = mount;
        }
        else
        {
            holder.Part = mount;
        }
    }

    /// <summary>The part takes the place of the top-level part that contains it.</summary>
    public static void UnmountPart(PlixCharacterDefinition? definition, string? partId)
    {
        var parts = definition?.Parts ?? [];
        // Reaching the part at the top level ends the loop, since it rides on nothing there. Null
        // entries and parts without an identifier are passed over.
        for (var i = 0; i < parts.Count && parts[i]?.Identifier is var id && (id is null || id != partId); i++)
        {
            if (FindChildPart(parts[i], partId) is { } rider)
            {
                // Whatever else the replaced part held goes with it; only the rider's own subtree
                // stays.
                parts[i] = rider;
                return;
            }
        }
    }

    public static PlixPartDefinition? FindPart(PlixCharacterDefinition? definition, string? partId) =>
        FindPart(definition, partId, out _);

    /// <summary>A top-level part is held by no slot.</summary>
    public static PlixPartDefinition? FindPart(
        PlixCharacterDefinition? definition, string? partId, out PlixSlotDefinition? slot)
    {
        slot = null;
        // Without this guard a null identifier would match a null entry or a part that has none.
        foreach (var part in string.IsNullOrEmpty(partId) ? [] : definition?.Parts ?? [])
        {
            // A miss below one top-level part sets the slot back to null, so a later match at the
            // top level still reports no holder.
            if ((part?.Identifier == partId ? part : FindChildPart(part, partId, out slot)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static PlixPartDefinition? FindChildPart(PlixPartDefinition? partDefinition, string? childPartId) =>
        FindChildPart(partDefinition, childPartId, out _);

    public static PlixPartDefinition? FindChildPart(
        PlixPartDefinition? partDefinition, string? childPartId, out PlixSlotDefinition? slot)
    {
        // Only parts below the given one are tested, not that part itself. An empty slot has a
        // null part identifier, so a null search must stop here or it would match one.
        slot = string.IsNullOrEmpty(childPartId)
            ? null
            : SlotsBelow(partDefinition).FirstOrDefault(candidate => candidate.Part?.Identifier == childPartId);
        return slot?.Part;
    }

    public static PlixSlotDefinition? FindSlot(PlixCharacterDefinition? definition, string? slotId) =>
        definition?.Parts?.SelectMany(SlotsBelow).FirstOrDefault(slot => slot.Identifier == slotId);

    public static PlixSlotDefinition? FindSlot(PlixPartDefinition? partDefinition, string? slotId) =>
        SlotsBelow(partDefinition).FirstOrDefault(slot => slot.Identifier == slotId);

    /// <summary>The part's direct slots by identifier; of two with the same one, the later.</summary>
    public static Dictionary<string, PlixSlotDefinition> CreateSlotLookup(PlixPartDefinition? partDefinition)
    {
        Dictionary<string, PlixSlotDefinition> lookup = [];
        foreach (var slot in partDefinition?.Slots ?? [])
        {
            if (slot?.Identifier is { Length: > 0 } id)
            {
                lookup[id] = slot;
            }
        }

        return lookup;
    }

    /// <summary>
    /// A null part stays null instead of becoming an empty lookup, so it scores int.MaxValue and
    /// not as a part that wears nothing.
    /// </summary>
    public static int CompareSlottedParts(
        PlixPartDefinition? basePartDefinition, IEnumerable<PlixSlotDefinition>? slotChanges) =>
        CompareSlottedParts(basePartDefinition is null ? null : CreateSlotLookup(basePartDefinition), slotChanges);

    /// <summary>How much the changes would alter.</summary>
    public static int CompareSlottedParts(
        IReadOnlyDictionary<string, PlixSlotDefinition>? baseSlotLookup, IEnumerable<PlixSlotDefinition>? slotChanges)
    {
        if (baseSlotLookup is null || slotChanges is null)
        {
            return int.MaxValue;
        }

        // With a red hat worn, a blue hat of the same identifier scores 1, and another hat with
        // two properties that the worn one lacks scores 10 + 2 = 12. Slots that no change mentions
        // cost nothing.
        return slotChanges.OfType<PlixSlotDefinition>().Sum(change =>
        {
            var worn = change.Identifier is null ? null : baseSlotLookup.GetValueOrDefault(change.Identifier)?.Part;
            return (worn?.Identifier == change.Part?.Identifier ? 0 : SlotWeight)
                + CompareProperties(worn?.Properties, change.Part?.Properties);
        });
    }

    /// <summary>Null unless the part rides on something.</summary>
    public static string? GetMountPartId(PlixCharacterDefinition? definition, PlixPartDefinition? characterPart) =>
        definition?.Parts is [var first, ..] parts && !parts.Contains(characterPart!) ? first?.Identifier : null;

    /// <summary>How far a top-level part is from the wanted mount, or from the bare rig if none is wanted.</summary>
    public static int CompareMountParts(
        PlixPartDefinition? basePartDefinition,
        string? rigId,
        string? mountPartId,
        IReadOnlyDictionary<string, string?>? mountProperties) => basePartDefinition switch
        {
            null => int.MaxValue,
            { Identifier: var id } when string.IsNullOrEmpty(mountPartId) => id == rigId ? 0 : 2 * SlotWeight,
            { Identifier: var id } when id != mountPartId => SlotWeight,
            _ => CompareProperties(basePartDefinition.Properties, mountProperties),
        };

    /// <summary>
    /// Slots stay null until UpdateDefinition creates the list; the searches read null as no slots.
    /// </summary>
    public static PlixCharacterDefinition CreateEmptyRigDefinition(string? rigId, string? note) =>
        new() { Parts = [new PlixPartDefinition { Identifier = rigId, Note = note }] };

    /// <summary>
    /// Counts one way only: wanted a=1, b=2 against held a=1, c=3 gives 1, for b, and the extra c
    /// is free. Key and value must both match, so a wanted null value differs from a missing key.
    /// </summary>
    private static int CompareProperties(
        Dictionary<string, string?>? held, IReadOnlyDictionary<string, string?>? wanted) =>
        PropertyWeight * (wanted?.Count(entry => held?.Contains(entry) != true) ?? 0);

    // Depth first, each slot before those of the part that it holds.
    private static IEnumerable<PlixSlotDefinition> SlotsBelow(PlixPartDefinition? part) =>
        part?.Slots?.OfType<PlixSlotDefinition>().SelectMany(slot => SlotsBelow(slot.Part).Prepend(slot)) ?? [];
}
