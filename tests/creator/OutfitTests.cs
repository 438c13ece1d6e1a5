/*
 * Checks how outfit content is read: release dates against a clock set by hand, the running
 * numbers across nested collections, and the colours that a palette gives to parts. Each test
 * builds its content in memory and asks it directly. The second test depends on its order, since
 * it needs the import to be unregistered for the first lookups and registered for the last.
 */
using PimoPlix.Content;
using PimoPlix.Creator.Outfits;
using PimoPlix.Identifiers;

namespace Glenmo.Creator.Tests;

public sealed class OutfitTests : WorldTest
{
    [Theory]
    [InlineData("", true, false)]
    [InlineData("2021-04-01 00:00:00Z", true, false)]
    [InlineData("2021-05-01 10:00:00Z", true, true)]
    [InlineData("2021-06-01 09:00:00Z", true, false)]
    [InlineData("2021-06-01 09:00:01Z", false, false)]
    public void AnOutfitShowsFromItsDateAndIsNewInOneVisit(string released, bool isVisible, bool isNew)
    {
        // Both ends are tested to the second: a release exactly at the previous visit is still
        // new, one exactly now is visible but not new, and one a second later is hidden.
        var (previous, now) = (new DateTime(2021, 5, 1, 10, 0, 0), new DateTime(2021, 6, 1, 9, 0, 0));
        var filter = new SceneObject("Filter").Add<ReleaseAfterOutfitFilter>();
        filter.CurrentDateTime = now;
        var outfit = new OutfitInfo { m_ReleaseAfter = released };

        Assert.Equal((isVisible, isNew), (filter.IsOutfitIncluded(outfit), OutfitUtil.IsNew(outfit, previous, now)));
    }

    [Fact]
    public void ACompoundNumbersThroughItsMembersAndAnImportCountsWhileRegistered()
    {
        var imported = new ImportedOutfitCollectionInfo { m_Identifier = "extra" };
        var compound = new CompoundOutfitCollectionInfo();
        // The compound holds itself and a null, which must neither recurse nor take up a number.
        // The import is still unregistered and counts for nothing, so a, b and c are 0, 1 and 2,
        // while -1 and 3 give null.
        compound.m_OutfitCollections = [Named("a", "b"), imported, compound, null, Named("c")];
        Assert.Equal(
            [null, "a", "b", "c", null], Enumerable.Range(-1, 5).Select(i => compound.GetOutfit(i, null)?.Name));

        // Numbers follow the order of the members, so x takes 2, between b and c, and the count is
        // 2 + 1 + 1 = 4.
        ImportedOutfitCollectionMap.AddOutfitCollection("extra", Named("x"));
        Assert.Equal((4, "x"), (compound.GetOutfitCount(null), compound.GetOutfit(2, null)?.Name));
    }

    [Fact]
    public void AStyleColoursItsPartsButNotTheSlotsThatItClears()
    {
        var style = new ColoredPartOutfitCollectionInfo
        {
            m_PropertyIdentifier = new PartPropertyIdentifierInfo { m_Identifier = "cloth" },
            m_Palette =
                new ColorPaletteInfo { m_Swatches = [new() { m_Identifier = "red" }, new() { m_Identifier = "blue" }] },
            m_OutfitParts = [new(new SlotIdentifierInfo(), new PartInfo()), new(new SlotIdentifierInfo(), null)],
        };

        // Number 1 picks the second swatch, blue. The second slot has a null part, which clears
        // it, so its properties stay empty.
        var parts = style.GetColoredPartOutfit(1, null).Outfit!.OutfitParts!;

        Assert.Equal("blue", parts[0].Properties!["cloth"]);
        Assert.Empty(parts[1].Properties!);
    }

    private static OutfitCollectionInfo Named(params string[] names) =>
        new() { m_Outfits = [.. names.Select(name => new OutfitInfo { Name = name })] };
}
