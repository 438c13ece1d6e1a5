/*
 * Walks a live character and writes down its parts, their property values and their slots.
 * SerializePart and SerializeSlot call each other, so the record nests as deep as the parts do.
 * SerializeProperties builds the maps for the character and for each part; where two slots or
 * properties share a name, a warning is logged and the later one replaces the earlier.
 */
using PimoPlix.Utils;

namespace PimoPlix.Rigs;

/// <summary>Reads a live character back into a record. An inactive one shows no slots.</summary>
public static class PlixCharacterSerializer
{
    public static PlixCharacterDefinition Serialize(PlixCharacter character) => Serialize(character, Options.Default);

    public static PlixCharacterDefinition Serialize(PlixCharacter character, Options options) => new()
    {
        Parts = GetParts(character.SceneObject).ConvertAll(part => SerializePart(part, options)),
        Properties = SerializeProperties<IPlixCharacterProperty, PlixCharacter>(character),
    };

    /// <summary>The object's own part, or else those of its direct children.</summary>
    public static List<PlixPart> GetParts(SceneObject? go) => go.OrNull()?.Get<PlixPart>() is { } own
        ? [own]
        : [.. go.OrNull()?.Children.Select(child => child.Get<PlixPart>()).OfType<PlixPart>() ?? []];

    public static PlixPartDefinition SerializePart(PlixPart part, Options options)
    {
        var properties = SerializeProperties<IPlixPartProperty, PlixPart>(part);
        List<PlixSlotDefinition> slots = [];
        // The search also goes down into held parts, so slots of another parent are dropped here;
        // SerializeSlot reaches them through the part that owns them.
        foreach (var slot in part.FindAllBelow<PlixSlot>(includeInactive: true).Where(slot => slot.ParentPart == part))
        {
            var record = SerializeSlot(slot, options);
            var earlier = slots.FindIndex(other => other.Identifier == record.Identifier);
            if (earlier >= 0)
            {
                Log.Warning($"Duplicate Slot Found: {slot.Identifier} in {slot.Name}", slot);
            }

            // Tested before the replacing below, so with empty slots left out, an empty duplicate
            // does not wipe out an earlier record that holds a part.
            if (record.Part is null && !options.IncludeEmptySlots)
            {
                continue;
            }

            if (earlier >= 0)
            {
                // Replaced in place, so the slot keeps its position in the list.
                slots[earlier] = record;
            }
            else
            {
                slots.Add(record);
            }
        }

        return new PlixPartDefinition { Identifier = part.Identifier, Properties = properties, Slots = slots };
    }

    public static PlixSlotDefinition SerializeSlot(PlixSlot slot, Options options) => new()
    {
        Identifier = slot.Identifier,
        Part = slot.FindBelow<PlixPart>(includeInactive: true) is { } part ? SerializePart(part, options) : null,
    };

    private static Dictionary<string, string?> SerializeProperties<TProperty, TOwner>(TOwner owner)
        where TProperty : class, IPlixProperty
        where TOwner : Component
    {
        Dictionary<string, string?> map = [];
        foreach (var property in owner.GetComponentsInChildrenUntilAnother<TProperty, TOwner>(includeInactive: true))
        {
            // Properties without a name are left out. TryAdd leaves an existing entry alone, hence
            // the separate write that lets the later value win.
            if (property.PropertyName is { } name && !map.TryAdd(name, property.PropertyValue))
            {
                Log.Warning($"Duplicated Property Name {name} in {owner.Name}", owner);
                map[name] = property.PropertyValue;
            }
        }

        return map;
    }

    public readonly record struct Options(bool IncludeEmptySlots)
    {
        public static Options Default => new(IncludeEmptySlots: true);
    }
}
