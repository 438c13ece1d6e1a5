/*
 * Checks the two places where the choice of rig matters: the table that swaps a resource for its
 * counterpart on a rig, and the generator that dresses a random character. The table is asked
 * directly by identifier. The generator is configured so that chance has no room, which makes
 * every character it gives the same.
 */
using PimoPlix.Content;
using PimoPlix.Creator;
using PimoPlix.Creator.Outfits;
using PimoPlix.Identifiers;
using static PimoPlix.Creator.ResourceEquivalenceInfo;

namespace Glenmo.Creator.Tests;

public sealed class RigTests : WorldTest
{
    private static readonly PartInfo s_Tall = Part("tall");
    private static readonly PartInfo s_Small = Part("small");
    private static readonly SlotIdentifierInfo s_Hat = new() { m_Identifier = "hat" };

    [Theory]
    [InlineData("cap", "small", true, "small cap")]
    [InlineData("cap", "tall", true, "cap")]
    [InlineData("crown", "small", false, "crown")]
    [InlineData("small cap", "small", false, "small cap")]
    [InlineData(null, "small", false, null)]
    public void AResourceHasAStandInOnlyWhereTheTableNamesOne(string? id, string rig, bool isFound, string? answer)
    {
        // The lookup for "small" must pass over the entries with a null and an empty part before
        // it reaches "small cap". It goes one way only: "small cap" heads no row, so it is not
        // found.
        var table = new ResourceEquivalenceInfo
        {
            m_Equivalences =
            [
                new(Part("cap"), [new(s_Small, null), new(s_Small, Part("")), new(s_Small, Part("small cap")),
                    new(s_Tall, Part("cap"))]),
                new(Part("crown"), [new(s_Tall, Part("crown"))]),
            ],
        };

        // Where nothing is found, the identifier asked for comes back unchanged, so "crown" on
        // "small" gives false and "crown", and null gives null.
        Assert.Equal((isFound, answer), (table.TryGetResourceForRig(id, rig, out var found), found));
    }

    [Fact]
    public void ACollectionDressesAsOftenAsItsChanceSaysAndTheLaterWinsASharedSlot()
    {
        var voice = new CharacterPropertyIdentifierInfo { m_Identifier = "voice" };
        var generator = new SceneObject("Random").Add(new RandomCharacter
        {
            m_RigConfigs =
            [
                new(s_Small, [], new(voice, [new VoiceInfo { m_Identifier = "low" }]),
                [
                    new(1, Hats("cap")),
                    new(1, Hats("beret")),
                    new(0, Hats("crown")),
                ]),
            ],
        });

        // Repeated because the generator draws at random: a chance of 0 that sometimes dressed, or
        // a chance of 1 that sometimes did not, could slip through a single run.
        for (var i = 0; i < 20; i++)
        {
            var record = generator.Generate();
            var rig = Assert.Single(record.Parts!);
            // The cap and the beret both go on, in that order, so a single slot shows that the
            // later one replaced the earlier and did not add a second.
            var hat = Assert.Single(rig.Slots!).Part!.Identifier;
            Assert.Equal(("small", "beret", "low"), (rig.Identifier, hat, record.Properties!["voice"]));
        }
    }

    /// <summary>
    /// Every hat goes in the same slot, which is what makes the collections compete.
    /// </summary>
    private static OutfitCollectionInfo Hats(string hat) =>
        new() { m_Outfits = [new OutfitInfo { m_PlainOutfitParts = [new(s_Hat, Part(hat))] }] };

    private static PartInfo Part(string id) => new() { m_Identifier = id };
}
