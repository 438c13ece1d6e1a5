/*
 * Turns the racks of the wardrobe into the collections that the steps and the random generator
 * read. Outfit and Style each make one entry, plain or coloured, and Plain and Colored gather such
 * entries into collections for the steps. Lottery builds the generator's draws from the same two
 * kinds. Release dates are looked up by item name for them all, but the steps pass the date along
 * while the lottery leaves dated items out.
 */
using PimoPlix.Creator.Outfits;
using static PimoPlix.Creator.RandomCharacter;
using static PimoPlix.Creator.ResourceEquivalenceInfo;

namespace Glenmo.Content.Creator;

/// <summary>The wardrobe as the creator offers it: in collections, some items only from a date on.</summary>
internal static class Offers
{
    /// <summary>What has come out since the last visit is wrapped as a gift; what is still to come is hidden.</summary>
    private static readonly Dictionary<string, string> s_ReleaseDates = new()
    {
        ["frog-hat"] = "2025-03-01 00:00:00Z",
        ["superhero"] = "2025-06-01 00:00:00Z",
        ["hearts"] = "2025-09-01 00:00:00Z",
        ["dinosaur"] = "2030-01-01 00:00:00Z",
    };

    /// <summary>
    /// Pairs every part with every body and names the same part each time, so a part stands for
    /// itself on all rigs. Each read builds a new object.
    /// </summary>
    public static ResourceEquivalenceInfo Equivalences => new()
    {
        Name = nameof(Equivalences),
        m_Rigs = [.. Wardrobe.Bodies.Select(body => new RigConfig(body.Rig))],
        m_Equivalences = [.. Wardrobe.Parts.Select(part => new ResourceEquivalence(
            part, [.. Wardrobe.Bodies.Select(body => new ResourceEquivalenceItem(body.Rig, part))]))],
    };

    /// <summary>
    /// The first item gives the outfit its name and release date, and the dates of the others are
    /// not looked at. At least one item is needed. The body step passes a head, hair and clothes,
    /// so there the head decides.
    /// </summary>
    public static OutfitInfo Outfit(params Item[] items) => new()
    {
        Name = items[0].Name,
        m_ReleaseAfter = ReleaseOf(items[0]),
        m_PlainOutfitParts = [.. items.SelectMany(PartsOf)],
    };

    public static OutfitCollectionInfo Plain(IEnumerable<Item> items) =>
        new() { m_Outfits = [.. items.Select(item => Outfit(item))] };

    /// <summary>
    /// The rack must have a dye, because Style reads its property and palette.
    /// </summary>
    public static ColoredPartOutfitCollectionSetInfo Colored(Rack rack, IEnumerable<Item> items) =>
        new() { m_ColoredPartOutfitCollections = [.. items.Select(item => Style(rack, item))] };

    /// <summary>The rack's items after the choice to do without.</summary>
    public static Item[] Optional(this Rack rack) => [rack.None, .. rack.Items];

    public static RandomCharacter Lottery()
    {
        // Skin and hair are colours of the whole character, so they are drawn as palettes here and
        // not along with any single item.
        CharacterPalette[] palettes = [.. new[] { Dyes.Skin, Dyes.Hair }.Select(dye =>
            new CharacterPalette((CharacterPropertyIdentifierInfo)dye.Property, dye.Palette))];
        var voice = new RandomCharacterVoice(Wardrobe.VoiceProperty, [.. Wardrobe.Voices.Select(each => each.Info)]);

        // Doing without has a colour too, in which the step then shows its styles.
        RandomOutfitCollection[] draws =
        [
            new(1, Style(Wardrobe.Coverings, Wardrobe.Coverings.None)),
            new(1, Style(Wardrobe.Eyewear, Wardrobe.Eyewear.None)),
            Draw(1, Wardrobe.Heads),
            Draw(1, Wardrobe.HairStyles),
            Draw(1, Wardrobe.Outfits),
            Draw(0.3f, Wardrobe.Features),
            Draw(0.2f, Wardrobe.Eyewear),
            Draw(0.12f, Wardrobe.Hats),
            Draw(0.1f, Wardrobe.Coverings),
        ];
        // The bodies share the same palettes, voice and draws, so a change to one of these objects
        // reaches every rig.
        return new RandomCharacter
        {
            m_RigConfigs =
                [.. Wardrobe.Bodies.Select(body => new RigRandomizationData(body.Rig, palettes, voice, draws))],
        };
    }

    // The generator ignores dates, and must not give a present away.
    private static RandomOutfitCollection Draw(float probability, Rack rack)
    {
        // Any item with an entry in the release dates is left out, even when its date has passed:
        // the frog hat is never drawn.
        var items = rack.Items.Where(item => ReleaseOf(item) == "");
        // A rack without a dye gives one plain collection. With a dye, each item becomes a
        // collection of its own, so that the generator has a palette to go with it.
        return new(probability, rack.Dye is null
            ? Plain(items)
            : new CompoundOutfitCollectionInfo { m_OutfitCollections = [.. items.Select(item => Style(rack, item))] });
    }

    /// <summary>
    /// Callers must pass a rack that has a dye. The item's parts stay together as one style, and
    /// the palette comes from the rack, so all its items offer the same colours.
    /// </summary>
    private static ColoredPartOutfitCollectionInfo Style(Rack rack, Item item) => new()
    {
        Name = item.Name,
        m_PropertyIdentifier = (PartPropertyIdentifierInfo)rack.Dye!.Property,
        m_Palette = rack.Dye.Palette,
        m_ReleaseAfter = ReleaseOf(item),
        m_OutfitParts = PartsOf(item),
    };

    /// <summary>
    /// The key must equal the item's name exactly. A name that is not listed counts as having no
    /// date.
    /// </summary>
    private static string ReleaseOf(Item item) => s_ReleaseDates.GetValueOrDefault(item.Name, "");

    private static OutfitInfo.PlainOutfitPart[] PartsOf(Item item) =>
        [.. item.Parts.Select(entry => new OutfitInfo.PlainOutfitPart(entry.Slot, entry.Part))];
}
