/*
 * Fills in a character's definition through calls that can be chained. The constructor creates the
 * record and dresses its rig; Dyed and Speaking then set properties of the character, while
 * Wearing fills the rig's slots or mounts the rig on a wheelchair. Every call changes the same
 * Record.
 */
using PimoPlix;
using static PimoPlix.PlixCharacterDefinition;

namespace Glenmo.Content.Creator;

/// <summary>Writes a character's record straight from the wardrobe, for contact sheets and tests.</summary>
public sealed class Mannequin
{
    private readonly PlixPartDefinition m_Rig;

    /// <summary>A bald child in the first outfit.</summary>
    public Mannequin(Body body)
    {
        Record = PlixCharacterDefinitionUtil.CreateEmptyRigDefinition(body.Rig.Identifier, body.Name);
        // Has to be set before the first Wearing, which writes to it.
        m_Rig = Record.Parts![0];
        Wearing(Wardrobe.Heads, "round").Wearing(Wardrobe.Outfits, "star-shirt");
    }

    public PlixCharacterDefinition Record { get; }

    /// <summary>Anybody at all, by the world's dice.</summary>
    public static Mannequin Random()
    {
        var child = new Mannequin(Dice.Pick(Wardrobe.Bodies))
            .Dyed(Dyes.Skin, AnySwatch(Dyes.Skin))
            .Dyed(Dyes.Hair, AnySwatch(Dyes.Hair))
            .Speaking(Dice.Pick(Wardrobe.Voices).Info);
        (Rack Rack, float Chance)[] odds =
        [
            (Wardrobe.Heads, 1), (Wardrobe.Outfits, 1), (Wardrobe.HairStyles, 0.97f), (Wardrobe.Features, 0.4f),
            (Wardrobe.Eyewear, 0.3f), (Wardrobe.Coverings, 0.25f), (Wardrobe.Hats, 0.35f), (Wardrobe.Wheelchairs, 0.2f),
        ];
        // The dice are thrown anew for each rack, and a rack that loses is skipped. The order
        // counts: an item in the hat slot also empties wrap and skullcap, so hats come after
        // coverings.
        foreach (var (rack, _) in odds.Where(entry => Dice.Value <= entry.Chance))
        {
            child.Wearing(rack, Dice.Pick(rack.Items).Name, AnySwatch(rack.Dye));
        }

        return child;
    }

    /// <param name="swatch">Its place in the palette.</param>
    public Mannequin Dyed(Dye dye, int swatch)
    {
        // Replaces an earlier choice for the same property. An index outside the palette throws.
        Record.Properties![dye.Property.Identifier!] = dye.Palette.Swatches![swatch].Identifier;
        return this;
    }

    public Mannequin Speaking(VoiceInfo voice)
    {
        Record.Properties![Wardrobe.VoiceProperty.Identifier!] = voice.Identifier;
        return this;
    }

    public Mannequin Wearing(Rack rack, string name, int swatch = 0)
    {
        // None is not among the rack's items, so it is matched first; any other unknown name
        // throws.
        var item = name == rack.None.Name ? rack.None : rack[name];
        if (rack == Wardrobe.Wheelchairs)
        {
            // A chair holds the rig instead of filling a slot on it, so the old mount goes before
            // the new one comes.
            PlixCharacterDefinitionUtil.UnmountPart(Record, m_Rig.Identifier);
            PlixCharacterDefinitionUtil.MountPart(
                Record, m_Rig.Identifier, item.Parts[0].Part?.Identifier, Slots.Rider.Identifier, Color());
        }
        else
        {
            // Entries without a part are passed on as well, since they are what empties a slot.
            PlixCharacterDefinitionUtil.UpdateDefinition(m_Rig, item.Parts.Select(entry => new PlixSlotDefinition
            {
                Identifier = entry.Slot.Identifier,
                Part = entry.Part is null ? null : new() { Identifier = entry.Part.Identifier, Properties = Color() },
            }));
        }

        return this;

        // Builds a new dictionary for each part, empty if the rack has no dye.
        Dictionary<string, string?> Color() =>
            rack.Dye is { } dye ? new() { [dye.Property.Identifier!] = dye.Palette.Swatches![swatch].Identifier } : [];
    }

    /// <summary>
    /// Without a dye the range is empty, and Wearing ignores the number.
    /// </summary>
    private static int AnySwatch(Dye? dye) => Dice.Range(0, dye?.Palette.Swatches!.Count ?? 0);
}
