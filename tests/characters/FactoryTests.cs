/*
 * Tests how characters are assembled, refitted and coloured from parts, and how catalogs find
 * those parts. The constructor fills m_Bundle with templates and their infos, lists the infos in
 * the default catalog, and routes bundle loads to SlowAdaptor, which answers from m_Bundle. An
 * identifier thus leads through the catalog to an info, and from a part's info to its template.
 * Built and Refit start the factory's work and step the world until its callback comes. Worn and
 * ColorOf then reduce the result to values that are easy to compare.
 */
using PimoCore.Depth;
using PimoCore.Resources;
using PimoPlix.Content;
using PimoPlix.Identifiers;
using PimoPlix.Rigs;
using PimoPlix.Rigs.Watchers;

namespace Glenmo.Characters.Tests;

/// <summary>A rig with three slots, and a few parts and colours that take some steps to load.</summary>
public sealed class FactoryTests : WorldTest
{
    private static readonly Rgba s_Drawn = new(0, 1, 0, 1);
    private static readonly Rgba s_Red = new(1, 0, 0, 1);
    private static readonly Rgba s_Blue = new(0, 0, 1, 1);

    /// <summary>
    /// Keyed by the guid that a reference asks for: "cap" is the part's info and "template of cap"
    /// is its scene object.
    /// </summary>
    private readonly Dictionary<string, EngineObject> m_Bundle = [];
    private readonly PlixResourceCatalogInfo m_Catalog = new();
    private readonly PlixCharacterFactory m_Factory;
    private readonly List<PlixCharacter> m_Delivered = [];

    public FactoryTests()
    {
        var rig = AddPart("rig");
        foreach (var name in (string[])["hair", "hat", "scarf"])
        {
            // Two units up, so a part that lands in a slot can be told from one left at the rig's
            // origin.
            var place = new SceneObject(name, rig) { LocalPosition = new Vector3(0, 2, 0) };
            place.Add<Layer>();
            place.Add(new PlixSlot { m_SlotIdentifier = new SlotIdentifierInfo { m_Identifier = name } });
        }

        // Scarf is the primary slot and hair the secondary one. Hat belongs to neither, so the
        // exclusive rule does not touch it.
        rig.Add(new PlixExclusiveSlotManager
        {
            PrimarySlot = rig.Find("scarf")!.Get<PlixSlot>(),
            SecondarySlots = [rig.Find("hair")!.Get<PlixSlot>()!],
        });
        Array.ForEach(["cap", "crown", "curls", "hijab"], id => Dye(AddPart(id)));
        Add(new ColorSwatchInfo { m_Identifier = "red", m_Entries = [s_Red] });
        Add(new ColorSwatchInfo { m_Identifier = "blue", m_Entries = [s_Blue] });

        BuiltIn.Add(PlixAssetCatalog.DefaultResourceCatalogResourcePath, m_Catalog);
        // The values are copied from the bundle's keys at this moment, so parts and colours must
        // be added before this, or their guids are not in the map.
        BuiltIn.Add(nameof(ResourceMap), new ResourceMap
        {
            Values = [.. m_Bundle.Keys.Select(guid => new ResourceMapValue($"Assets/{guid}", guid, "bundle", ""))],
        });
        ResourceReferenceLoader.CreateAssetBundleAdaptor = (reference, _, async) =>
            new SlowAdaptor(m_Bundle[reference.Guid!], async);
        m_Factory = new SceneObject("Factory").Add<PlixCharacterFactory>();
    }

    [Fact]
    public void ACharacterArrivesInactiveAndWholeWhateverIsMissing()
    {
        ExpectError("No part template found for");
        // Holds one of each thing that can be missing: a part without a template, a slot the rig
        // lacks, a slot without a name, and a colour where a part belongs. The hat with its blue
        // cap must arrive regardless.
        var record = Character(
            Part("ghost"),
            Part("rig", Slot("tail", "cap"), Slot(null, "cap"), Slot("scarf", "red"), Slot("hat", "cap", "blue")));

        var character = Built(record);

        var cap = PlixCharacterFactory.GetSlot(character, "hat")!.ChildPart!;
        Assert.False(character.SceneObject.IsActive);
        Assert.Equal("rig cap", Worn(character));
        Assert.Equal((new Vector2(0, 2), s_Blue), (cap.Transform.Position.XY, ColorOf(cap)));
        Assert.Contains("Slot not found.  Part:rig, Slot:tail", Logged);
        // Nothing of the assembly may remain registered once the character is delivered.
        Assert.Empty(m_Factory.ActiveAssemblyObjects);
    }

    [Fact]
    public void ARetrofitOfACopyKeepsWhatStaysAndEmptiesWhatIsNotMentioned()
    {
        // Works on a clone, so the refit has to find slots and parts from the copy itself. The
        // reference to curls is kept to prove that the same part is recoloured and not rebuilt.
        var character = Built(Character(Part("rig", Slot("hair", "curls", "red"), Slot("hat", "cap")))).Clone();
        var curls = PlixCharacterFactory.GetPart(character, "curls")!;

        Refit(character, Slot("hair", "curls", "blue"), Slot("hat", "crown"));
        Assert.Equal(("rig curls crown", s_Blue), (Worn(character), ColorOf(curls)));

        // Names no colour and no hat: curls keeps its blue, and the hat slot is emptied. Empty
        // slots are still written out in the record.
        Refit(character, Slot("hair", "curls"));
        character.SceneObject.SetActive(true);
        Assert.Equal(
            Character(Part("rig", Slot("hair", "curls", "blue"), Slot("hat"), Slot("scarf"))).ToJson(),
            PlixCharacterSerializer.Serialize(character).ToJson());
    }

    [Fact]
    public void FiltersLeaveSlotsAndPartsOut()
    {
        var record = Character(Part("rig", Slot("hair", "curls"), Slot("hat", "cap"), Slot("scarf", "hijab")));
        HashSet<string> hair = ["hair"], cap = ["cap"];
        var hairless = new PlixCharacterFactory.Options { Definition = record, SlotsToIgnore = hair };

        // Hair is both ignored and allowed here, and being allowed wins; hat and scarf drop out
        // because they are not on the allowed list. The next line ignores the hair slot and the
        // cap part, which leaves the hijab.
        Assert.Equal("rig curls", Worn(Built(hairless with { SlotsToAllow = hair })));
        Assert.Equal("rig hijab", Worn(Built(hairless with { PartsToIgnore = cap })));
    }

    [Fact]
    public void OnlyTheLastOfManyHastyRequestsIsDeliveredAndNothingIsLeftBehind()
    {
        string? handle = null;
        // The gap before each request grows from 0 to 5 steps, so requests interrupt their
        // predecessors at different stages of loading. Each passes on the handle of the one
        // before, and just the last asks for the crown.
        for (var steps = 0; steps < 6; steps++)
        {
            Step(steps);
            m_Factory.Assemble(new()
            {
                Definition = Character(Part("rig", Slot("hat", steps < 5 ? "cap" : "crown", "red"))),
                PreviousHandle = handle,
                ShouldDestroyPreviousHandle = true,
                HandleAssigned = assigned => handle = assigned,
                Assembled = (_, character) => m_Delivered.Add(character),
            });
        }

        Step(60);
        // The character is already delivered, so cancelling its old handle must not destroy it.
        // The search below the factory would also turn up leftovers of abandoned requests.
        m_Factory.Cancel(handle, destroy: true);
        Step();

        Assert.Equal("rig crown", Worn(Assert.Single(m_Delivered)));
        Assert.Equal(m_Delivered, m_Factory.FindAllBelow<PlixCharacter>(includeInactive: true));
    }

    [Fact]
    public void AColourThatIsStillLoadingDoesNotUndoALaterChoice()
    {
        // With the cache on, red is at hand from the first build while blue takes a step to load.
        // Blue therefore arrives after red was chosen again, and must be ignored.
        PlixAssetCatalog.IsResourceCacheEnabled = true;
        var character = Built(Character(Part("rig", Slot("hat", "cap", "red"))));
        var color = character.FindBelow<ColorSwatchPlixPartProperty>(includeInactive: true)!;

        color.ApplyProperties(Colored("blue"), null);
        color.ApplyProperties(Colored("red"), null);
        Step(10);

        Assert.Equal("red", color.PropertyValue);
    }

    [Fact]
    public void AnExclusiveSlotHidesThePartsOfTheOthers()
    {
        var character = Built(Character(Part("rig", Slot("hair", "curls"), Slot("scarf", "hijab"))));
        var curls = PlixCharacterFactory.GetPart(character, "curls")!.SceneObject;

        character.SceneObject.SetActive(true);
        Assert.False(curls.IsActive);

        // Hiding the part in the primary slot is enough to bring the secondary one back; it need
        // not be removed.
        PlixCharacterFactory.GetPart(character, "hijab")!.SceneObject.SetActive(false);
        Assert.True(curls.IsActive);
    }

    [Fact]
    public void ACatalogAddedBeforeTheFirstLoadRemapsItsPartsAndHidesNoOthers()
    {
        // Searched before the default catalog, it sends cap's info to crown's template. Curls is
        // not listed here, so the search has to go on to the default catalog.
        var remap = new PlixRemapCatalogInfo
        {
            m_SearchPriority = 1,
            m_Entries = [new((PartInfo)m_Bundle["cap"], "template of crown")],
        };

        PlixAssetCatalog.AddCatalog(remap);
        Assert.Equal(["crown", "curls"], ((string[])["cap", "curls"]).Select(TemplateName));

        PlixAssetCatalog.RemoveCatalog(remap);
        Assert.Equal("cap", TemplateName("cap"));

        static string? TemplateName(string id) => PlixAssetCatalog.LoadSync<SceneObject>(id)?.Name;
    }

    /// <summary>
    /// The default catalog knows "red" as a colour and the scene catalog, at priority -1, as a
    /// voice. Asking for a voice must pass over the first with a log line and go on to the second.
    /// </summary>
    [Fact]
    public void AnAssetOfAnotherKindIsPassedOverForALowerCatalogAndOnlyResourcesAreKept()
    {
        var voice = new VoiceInfo { m_Identifier = "red" };
        var scene = new SceneObject("Catalog").Add(new PlixObjectCatalog
        {
            m_Priority = -1,
            m_ObjectRemappings = [new(voice, voice)],
        });
        PlixAssetCatalog.IsResourceCacheEnabled = true;
        PlixAssetCatalog.AddCatalog(scene);

        Assert.Same(voice, Loaded<VoiceInfo>("red"));
        Assert.Contains(Logged, line => line.Contains("red was found, but is not the type requested VoiceInfo"));
        // The voice came from a scene catalog, and such assets are not kept.
        Assert.Empty(PlixAssetCatalog.ResourceCache);

        var swatch = Loaded<ColorSwatchInfo>("red");
        ColorSwatchInfo? atOnce = null;
        // A kept asset is handed over within the call, so no step is needed before the comparison.
        PlixAssetCatalog.Load<ColorSwatchInfo>("red", asset => atOnce = asset);
        Assert.Same(swatch, atOnce);

        // Adding a catalog empties the cache, since a kept asset could otherwise hide what the new
        // catalog offers under the same identifier.
        PlixAssetCatalog.AddCatalog(new PlixResourceCatalogInfo());
        Assert.Empty(PlixAssetCatalog.ResourceCache);
    }

    /// <summary>
    /// The property and the applier must share one identifier, as that is how the applier is told
    /// which property's swatch to use.
    /// </summary>
    private static void Dye(SceneObject part)
    {
        var color = new PartPropertyIdentifierInfo { m_Identifier = "color" };
        part.Add(new ColorSwatchPlixPartProperty { m_PropertyIdentifier = color });
        part.Add(new ColorSwatchApplier
        {
            ColorSwatchPropertyIdentifier = color,
            ChannelTargets = [new(0, s_Drawn)],
            MeshColorSwapOffset = 2,
            Renderers = [part.Add<MeshRenderer>()],
        });
    }

    /// <summary>
    /// Index 5 goes with the offset of 2 and the channel 0 set in Dye; a change there moves the
    /// colour that is to be read.
    /// </summary>
    private static Rgba ColorOf(PlixPart part) => part.Get<MeshRenderer>()!.Properties.GetVectorArray("_Colors")![5];

    /// <summary>
    /// Lists parts in the order they are found, rig first, and includes inactive ones because a
    /// character is delivered inactive.
    /// </summary>
    private static string Worn(PlixCharacter character) =>
        string.Join(" ", character.FindAllBelow<PlixPart>(includeInactive: true).Select(part => part.Identifier));

    private T? Loaded<T>(string id)
        where T : class
    {
        (T? asset, var isDone) = (null, false);
        // A separate flag marks the end, as null is a possible answer and would look like still
        // waiting.
        PlixAssetCatalog.Load<T>(id, loaded => (asset, isDone) = (loaded, true));
        StepUntil(() => isDone, seconds: 1);
        return asset;
    }

    private PlixCharacter Built(PlixCharacterDefinition record) =>
        Built(new PlixCharacterFactory.Options { Definition = record });

    private PlixCharacter Built(PlixCharacterFactory.Options options)
    {
        PlixCharacter? built = null;
        // Works on a copy of the options, so the caller's record stays as it was and can be reused
        // with other filters.
        m_Factory.Assemble(options with { Assembled = (_, character) => built = character });
        StepUntil(() => built is not null, seconds: 3);
        return built!;
    }

    private void Refit(PlixCharacter character, params PlixSlotDefinition[] slots)
    {
        var isDone = false;
        m_Factory.Retrofit(character, Character(Part("rig", slots)), (_, _) => isDone = true);
        StepUntil(() => isDone, seconds: 3);
    }

    /// <summary>
    /// Registers two entries, the template and an info that points to it by guid. The template is
    /// returned so that slots or colours can still be added to it.
    /// </summary>
    private SceneObject AddPart(string id)
    {
        var template = SceneObject.Template(id);
        template.Add<Layer>();
        template.Add<PlixPart>();
        m_Bundle[$"template of {id}"] = template;
        Add(new PartInfo { m_Identifier = id, m_TemplateGuid = $"template of {id}" });
        return template;
    }

    private void Add(IdentifierInfo info)
    {
        m_Bundle[info.Identifier!] = info;
        m_Catalog.m_Entries.Add(new(info.Identifier, info.Identifier));
    }

    private sealed class SlowAdaptor : ResourceReferenceAdaptor
    {
        public SlowAdaptor(EngineObject bundled, bool async) => Start(Load(bundled, async));

        private IEnumerator Load(EngineObject bundled, bool async)
        {
            // An asynchronous load delivers one step later. A synchronous one reaches the asset
            // without yielding, which LoadSync needs in order to return it from the call.
            if (async)
            {
                yield return null;
            }

            asset = bundled;
        }
    }
}
