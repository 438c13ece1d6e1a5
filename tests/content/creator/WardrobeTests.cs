/*
 * Dresses characters from the wardrobe and checks which parts show, in which colours, and that
 * saved characters still load. The constructor puts the wardrobe into BuiltIn and creates the
 * factory. Tests describe a character with a Mannequin or as JSON and pass the record to Shown,
 * which assembles it, steps until the factory calls back and switches the character on; they then
 * search the parts below it.
 */
using Glenmo.Content.Kit;
using PimoCore.Resources;
using PimoPlix;
using PimoPlix.Rigs;

namespace Glenmo.Content.Creator.Tests;

public sealed class WardrobeTests : WorldTest
{
    /// <summary>
    /// The racks that the two sweeping tests go through. Items of a rack left out here are not
    /// tried on, and its drawings are reported as hanging nowhere.
    /// </summary>
    private static readonly Rack[] s_Racks =
    [
        Wardrobe.Heads, Wardrobe.Features, Wardrobe.HairStyles, Wardrobe.Hats, Wardrobe.Coverings, Wardrobe.Eyewear,
        Wardrobe.Outfits, Wardrobe.Wheelchairs,
    ];

    private readonly PlixCharacterFactory m_Factory;

    public WardrobeTests()
    {
        var catalog = new Catalog(BuiltIn);
        Wardrobe.AddTo(catalog);
        BuiltIn.Add(nameof(ResourceMap), catalog.ToResourceMap());
        m_Factory = new SceneObject("Scene").AddCharacterFactory();
    }

    [Fact]
    public void EveryItemShowsOnEveryBodyAndThoseWithADyeTakeItsColour()
    {
        foreach (var (rack, item, body) in
            from rack in s_Racks from item in rack.Items from body in Wardrobe.Bodies select (rack, item, body))
        {
            var character = Shown(new Mannequin(body).Wearing(rack, item.Name, swatch: 7).Record);
            var parts = item.Parts.Where(entry => entry.Part is not null)
                .Select(entry => PlixCharacterFactory.GetPart(character, entry.Part!.Identifier)!).ToList();

            Assert.True(parts is not [] && parts.TrueForAll(part => part.SceneObject.IsActive), item.Name);
            // Racks without a dye are passed over. One with a dye needs at least eight primary
            // colours, as index 7 is read.
            if (rack.Dye?.Palette.PrimaryColors[7] is { } chosen)
            {
                Assert.Contains(chosen, parts.SelectMany(part => part.FindAllBelow<MeshRenderer>()).SelectMany(Swaps));
            }

            character.SceneObject.DestroyNow();
        }

        Assert.Empty(Logged);
    }

    [Fact]
    public void EveryDrawingHangsOnARack()
    {
        var hung = s_Racks.SelectMany(rack => rack.Items).SelectMany(item => item.Parts)
            .Select(entry => entry.Part?.Identifier?.Split('/')).OfType<string[]>()
            .Select(path => $"wardrobe/{path[0]}/{path[1]}");

        var drawn = Art.All.Where(path => path.StartsWith("wardrobe/"));
        Assert.Equal(["wardrobe/body", "wardrobe/face"], drawn.Except(hung));
    }

    /// <summary>
    /// A cap or a kippah takes away only the loose hair, a turban all of it. A cap put on after a
    /// turban replaces it and the hair comes back, while a hijab stays on under the cap.
    /// </summary>
    [Theory]
    [InlineData("none", "none", "hair-back hair-loose hair")]
    [InlineData("none", "bow", "hair-back hair-loose hair headband")]
    [InlineData("none", "cap", "hair-back hair hat")]
    [InlineData("kippah", "none", "hair-back hair skullcap")]
    [InlineData("turban", "none", "wrap")]
    [InlineData("turban", "cap", "hair-back hair hat")]
    [InlineData("hijab", "cap", "scarf hat")]
    public void HairGivesWayToWhatIsWornOverIt(string covering, string hat, string visible)
    {
        var child = new Mannequin(Wardrobe.Bodies[0]).Wearing(Wardrobe.HairStyles, "afro");

        // As in the creator: a hidden original is refitted, and a copy of it is shown.
        var original = Shown(child.Wearing(Wardrobe.Coverings, "durag").Wearing(Wardrobe.Hats, "crown").Record);
        original.SceneObject.SetActive(false);
        // Wearing changes the mannequin itself, so the result of the chain can be ignored. The
        // crown comes off first and the hat goes on last, because a hat can displace the covering
        // worn before it.
        child.Wearing(Wardrobe.Hats, "none").Wearing(Wardrobe.Coverings, covering).Wearing(Wardrobe.Hats, hat);
        m_Factory.Retrofit(original, child.Record, null);
        Step(2);
        var copy = original.Clone();
        copy.SceneObject.SetActive(true);

        var headwear = Wardrobe.HairStyles.Slots.Concat(Wardrobe.Hats.Slots).Concat(Wardrobe.Coverings.Slots);
        var filled = copy.FindAllBelow<PlixPart>().Select(part => part.ParentSlot?.Identifier);
        // Intersect keeps the order in which the parts were found in the copy, so the expected
        // names have to be listed in that order.
        Assert.Equal(visible, string.Join(" ", filled.Intersect(headwear.Select(slot => slot.Identifier))));
    }

    [Fact]
    public void ACharacterSavedByTheFirstVersionStillLoads()
    {
        var character = Shown(PlixCharacterDefinition.FromJson("""
            {"version":1,"parts":[{"partId":"wheelchairs/sport","properties":[{"name":"paint","value":"paint/sky"}],
            "slots":[{"slotId":"rider","part":{"partId":"bodies/round","slots":[
            {"slotId":"face","part":{"partId":"heads/heart/face"}},
            {"slotId":"sleeve-left","part":{"partId":"outfits/tutu/sleeve",
            "properties":[{"name":"cloth","value":"cloth/red"}]}}]}}]}],"properties":[{"name":"skin","value":"skin/09"},
            {"name":"hair-color","value":"hair-color/ginger"},{"name":"voice","value":"voice/tiny"}]}
            """));

        // The four are the wheelchair, the body in its rider slot, and the face and left sleeve in
        // slots of the body.
        Assert.Equal(4, character.FindAllBelow<PlixPart>().Count);
        Assert.All(character.FindAllBelow<IPlixProperty>(), property => Assert.NotNull(property.PropertyValue));
    }

    // The colours that replace some which the mesh really has.
    private static IEnumerable<Rgba> Swaps(MeshRenderer renderer) =>
        (renderer.Properties.GetVectorArray("_Colors") ?? []).Chunk(2)
            .Where(pair => renderer.Mesh!.Colors.Contains((Rgba)pair[0]))
            .Select(pair => (Rgba)pair[1]);

    private PlixCharacter Shown(PlixCharacterDefinition record)
    {
        PlixCharacter? built = null;
        m_Factory.Assemble(record, (_, character) => built = character);
        StepUntil(() => built is not null, seconds: 1);
        built!.SceneObject.SetActive(true);
        return built;
    }
}
