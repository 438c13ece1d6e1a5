/*
 * Lists the bodies, parts, wheelchairs and voices that a character is made from, and registers
 * them as resources. The lists are filled once, and Worn gathers the racks whose parts build their
 * own templates. AddTo walks them all, puts infos and templates into the catalog, and notes each
 * info's identifier and GUID in an index on the way. AddCharacterFactory separately builds the
 * base character, with properties for skin, hair and voice.
 */
namespace Glenmo.Content.Creator;

/// <summary>
/// All that a child's character can be and wear, in the order it is offered. Each name is a drawing in its rack's
/// folder below art/wardrobe. Names end up in saved characters: add new ones freely, but never change or remove one.
/// </summary>
public static class Wardrobe
{
    public static Body[] Bodies { get; } =
    [
        new("middling", Width: 1.04f, Height: 1, Legs: 1.1f),
        new("round", Width: 1.36f, Height: 1.02f, Legs: 1),
        new("tall", Width: 0.92f, Height: 1.18f, Legs: 1.5f),
        new("little", Width: 0.94f, Height: 0.84f, Legs: 0.8f),
    ];

    public static Rack Heads { get; } = new("heads", [Slots.Head, Slots.Face], null,
        "round", "oval", "square", "heart", "chubby", "dimpled");

    public static Rack Features { get; } = new("features", [Slots.Feature], null,
        "freckles", "vitiligo", "birthmark", "moles", "rosy-cheeks", "scar", "plaster", "face-paint");

    public static Rack HairStyles { get; } = new("hair", [Slots.HairBack, Slots.HairLoose, Slots.Hair], null,
        "afro", "side-part", "puffs", "bob", "short-curls", "box-braids", "buzz-cut", "pigtails", "locs",
        "long-straight", "high-top", "ponytail", "cornrows", "spiky", "long-curls", "top-bun", "plaits", "bantu-knots",
        "waves", "mohawk");

    public static Rack Hats { get; } = new("hats", [Slots.Headband, Slots.Hat], null,
        "cap", "bobble-hat", "sun-hat", "crown", "flower-band", "pirate-hat", "party-hat", "bow", "fire-helmet",
        "frog-hat", "cowboy-hat", "bunny-ears", "wizard-hat");

    public static Rack Coverings { get; } = new(
        "coverings", [Slots.ClothBack, Slots.Scarf, Slots.Wrap, Slots.Skullcap], Dyes.Cloth,
        "hijab", "turban", "head-wrap", "kippah", "flowered-hijab", "patka", "durag", "kufi");

    /// <summary>
    /// "round" is also a head and a body. The rack's name in the identifier, as in
    /// "wheelchairs/sport", keeps such parts apart.
    /// </summary>
    public static Rack Eyewear { get; } = new("eyewear", [Slots.Eyewear], Dyes.Frames,
        "round", "square", "cat-eye", "hearts", "sunglasses", "stars", "eye-patch", "goggles", "flowers", "hero-mask");

    public static Rack Outfits { get; } = new("outfits", [Slots.Torso, .. Slots.Limbs, Slots.Back], Dyes.Cloth,
        "star-shirt", "spotty-dress", "dungarees", "hoodie", "stripes", "tutu", "football-kit", "raincoat", "chef",
        "rainbow-top", "jumper", "superhero", "kurta", "suit", "long-dress", "pyjamas", "astronaut", "dinosaur");

    /// <summary>
    /// Wheelchair.KindOf picks the playset piece by identifier, so a new name here becomes a manual
    /// chair there until it gets its own case. The dye is required, as Wheelchair.Draw colours
    /// every chair with it.
    /// </summary>
    public static Rack Wheelchairs { get; } = new("wheelchairs", [Slots.Rider], Dyes.Paint,
        "manual", "sport", "powered");

    public static CharacterPropertyIdentifierInfo VoiceProperty { get; } =
        Identity.Of<CharacterPropertyIdentifierInfo>("voice");

    /// <summary>
    /// Only the Info of each pair goes into the catalog; the sounds stay here beside it for
    /// callers.
    /// </summary>
    public static (VoiceInfo Info, Voice Sounds)[] Voices { get; } =
        [.. Sound.Voices.Children.Select(voice => (ChildFace.Speaking(voice), voice))];

    /// <summary>Every part that is worn. Each fits every body.</summary>
    public static IEnumerable<PartInfo> Parts => Worn.SelectMany(rack => rack.Parts).Select(part => part.Info);

    /// <summary>
    /// A new rack must be listed here to reach Parts and AddTo. Wheelchairs stay out because AddTo
    /// registers them with templates from Wheelchair.ForCreator; listed here too, they would enter
    /// the catalog twice, which fails.
    /// </summary>
    private static Rack[] Worn => [Heads, Features, HairStyles, Hats, Coverings, Eyewear, Outfits];

    /// <summary>Adds everything as built-in resources, with the catalog in which the factory looks them up.</summary>
    public static void AddTo(Catalog catalog)
    {
        var index = new PlixResourceCatalogInfo { Name = nameof(Wardrobe) };
        Array.ForEach(Bodies, body => AddPart(body.Rig, ChildRig.ForCreator(body)));
        Wheelchairs.Parts.ForEach(chair => AddPart(chair.Info, Wheelchair.ForCreator(chair)));
        Worn.SelectMany(rack => rack.Parts).ToList().ForEach(part => AddPart(part.Info, part.BuildTemplate()));
        // Swatches, like the voices below, are plain infos without a template.
        Dyes.All.SelectMany(dye => dye.Palette.Swatches!).ToList().ForEach(Add);
        Array.ForEach(Voices, voice => Add(voice.Info));
        catalog.AddResource(PlixAssetCatalog.DefaultResourceCatalogResourcePath, index);

        // The path doubles as the source of the GUID: "wheelchairs/sport" is stored at
        // "PimoPlix/wheelchairs/sport" and gets the StableId of that path. Two infos with one
        // identifier make the catalog throw, and so does a second AddTo on the same catalog.
        void Add(IdentifierInfo info) =>
            index.m_Entries.Add(new(info.Identifier, catalog.AddResource($"PimoPlix/{info.Identifier}", info)));

        void AddPart(PartInfo info, SceneObject template)
        {
            Add(info);
            // The template goes in under the GUID that its info already carries, not one derived
            // from the path, so that the info leads to it.
            catalog.AddResource($"PimoPlix/Templates/{info.Identifier}", template, info.TemplateGuid);
        }
    }

    /// <summary>A child with a factory, whose characters have a skin tone, a hair colour and a voice.</summary>
    public static PlixCharacterFactory AddCharacterFactory(this SceneObject parent)
    {
        // A template of its own, not a child of the parent: only the factory refers to it.
        var character = SceneObject.Template("Character").With(
            new Layer(),
            new PlixCharacter(),
            new ColorSwatchPlixCharacterProperty { m_PropertyIdentifier = Dyes.Skin.Property },
            new ColorSwatchPlixCharacterProperty { m_PropertyIdentifier = Dyes.Hair.Property },
            new VoicePlixCharacterProperty { m_PropertyIdentifier = VoiceProperty });
        return parent.Child("Character Factory").Add(new PlixCharacterFactory { BaseCharacterTemplate = character });
    }
}
