using PimoPlix.Content;
using PimoPlix.Creator.Outfits;
using PimoPlix.Identifiers;

namespace Glenmo.Creator.Tests;

/// <summary>Styles by swatch, collections and sets joined into one, imported stand-ins, and joined filters.</summary>
public sealed class OutfitCollectionTests : WorldTest
{
    private static readonly DateTime s_June = new(2021, 6, 1, 9, 0, 0);

    [Fact]
    public void ACharacterStyleOffersItsPartsOnceForEachSwatchWithoutColouringThem()
    {
        var style = new ColoredCharacterOutfitCollectionInfo
        {
            Name = "Skin",
            m_PropertyIdentifier = new CharacterPropertyIdentifierInfo { m_Identifier = "skin" },
            m_Palette = Palette("light", "mid", "dark"),
            m_ReleaseAfter = "2021-05-20 00:00:00Z",
            m_OutfitParts = [new(Slot("body"), Part("round")), new(Slot("hands"), Part("mitts"))],
        };

        // The release date is 20 May, so all three swatches count without a filter and in June,
        // and none on 1 May.
        Assert.Equal((3, 3, 0), (style.GetOutfitCount(null), style.GetOutfitCount(Filter(s_June)),
            style.GetOutfitCount(Filter(new DateTime(2021, 5, 1)))));
        var outfit = style.GetOutfit(2, null)!;
        Assert.Equal("Skin", outfit.Name);
        Assert.Equal(new DateTime(2021, 5, 20), outfit.ReleaseAfter);
        // The property count of 0 shows that the chosen swatch is not written into the parts,
        // unlike the styles in the compound test below.
        Assert.Equal(
            [("body", "round", 0), ("hands", "mitts", 0)],
            outfit.OutfitParts!.Select(part => (part.SlotIdentifier, part.PartIdentifier, part.Properties!.Count)));
        // Three swatches have the indexes 0 to 2, so 3 is just past the end and gives null.
        Assert.Null(style.GetOutfit(3, null));

        // Nothing is kept, so a palette that grows shows at once even under the same filter.
        var filter = Filter(s_June);
        // This count comes first so that a result stored for the filter would show up as a stale 3
        // below.
        style.GetOutfitCount(filter);
        style.m_Palette = Palette("light", "mid", "dark", "golden");
        Assert.Equal(4, style.GetOutfitCount(filter));
    }

    /// <summary>
    /// Shirt holds indexes 0 and 1, and Coat 2 to 4. Index 4 is therefore Coat's own swatch 2,
    /// white. Either side of that range there is no outfit, and the swatch index is 0.
    /// </summary>
    [Theory]
    [InlineData(-1, null, 0)]
    [InlineData(0, "red", 0)]
    [InlineData(1, "blue", 1)]
    [InlineData(2, "green", 0)]
    [InlineData(4, "white", 2)]
    [InlineData(5, null, 0)]
    public void ACompoundStyleNumbersThroughItsStylesAndKeepsEachOnesOwnSwatch(int index, string? swatch, int local)
    {
        var compound = new CompoundColoredPartOutfitCollectionInfo();
        // The compound is put into its own list, which must neither recurse without end nor add to
        // the count. The list is set after construction because it needs the finished object.
        compound.m_OutfitCollections =
            [Style("Shirt", "red", "blue"), Style("Empty"), compound, null, Style("Coat", "green", "grey", "white")];

        var found = compound.GetColoredPartOutfit(index, null);

        Assert.Equal(5, compound.GetOutfitCount(null));
        Assert.Equal(swatch, found.Palette?.Swatches![found.SwatchIndex]?.Identifier);
        Assert.Equal(local, found.SwatchIndex);
        Assert.Equal(swatch, found.Outfit?.OutfitParts![0].Properties!["cloth"]);
        // The plain outfit lookup must colour the parts with the same swatch as the lookup that
        // also returns the palette.
        Assert.Equal(swatch, compound.GetOutfit(index, null)?.OutfitParts![0].Properties!["cloth"]);
    }

    [Fact]
    public void ACompoundSetNumbersThroughItsSetsAndSkipsEmptyStylesAndUnfilledImports()
    {
        var (x, y, z) = (Style("X", "red"), Style("Y", "blue"), Style("Z", "green"));
        var compound = new CompoundColoredPartOutfitCollectionSetInfo
        {
            m_ColoredPartOutfitCollectionSets =
            [
                new ColoredPartOutfitCollectionSetInfo { m_ColoredPartOutfitCollections = [Style("Empty"), x, y] },
                new ImportedColoredPartOutfitCollectionSetInfo { m_Identifier = "seasonal" }, z, null,
            ],
        };

        // The first set gives x and y, as its empty style is skipped. The unfilled import and the
        // null give nothing, and z, a single style, counts as a set of one.
        Assert.Equal(3, compound.GetColoredPartOutfitCollectionCount(null));
        // The range runs from -1 to 3, so it covers the three valid indexes and one place beyond
        // each end.
        Assert.Equal(
            [null, x, y, z, null],
            Enumerable.Range(-1, 5).Select(i => compound.GetColoredPartOutfitCollection(i, null)));
    }

    [Fact]
    public void ASetupFillsTheStandInsForItsSceneAndEmptiesThemAgain()
    {
        var (hats, styles) = (new ImportedOutfitCollectionInfo { m_Identifier = "hats" },
            new ImportedColoredPartOutfitCollectionSetInfo { m_Identifier = "styles" });
        var (caps, crowns) = (Named("cap", "beret"), Named("crown"));
        var coats = new ColoredPartOutfitCollectionSetInfo
        {
            m_ColoredPartOutfitCollections = [Style("Coat", "red"), Style("Cape", "blue")],
        };
        var setup = new SceneObject("Imports").Add(new ImportedOutfitCollectionSetup
        {
            RemappedOutfitCollections = [new(hats, caps), new(null, crowns), new(hats, crowns), new(hats, null)],
            RemappedColoredPartOutfitCollectionSets = [new(styles, coats)],
        });
        Assert.Equal((0, 0), (hats.GetOutfitCount(null), styles.GetColoredPartOutfitCollectionCount(null)));

        setup.AddAll();

        // The later remap of the same stand-in wins, and those with an end missing are passed over.
        Assert.Equal(("crown", 1), (hats.GetOutfit(0, null)?.Name, hats.GetOutfitCount(null)));
        Assert.Equal("Cape", ((DataAsset)styles.GetColoredPartOutfitCollection(1, null)!).Name);

        setup.RemoveAll();
        // One removal empties hats again, although two remaps had filled it, and does not bring
        // back the earlier caps.
        Assert.Equal((0, 0), (hats.GetOutfitCount(null), styles.GetColoredPartOutfitCollectionCount(null)));
        Assert.Null(styles.CollectionSet);
    }

    /// <summary>
    /// The two filters stand at 1 June and 30 May. A release on 31 May passes the first but not the
    /// second, so it is left out; one on 20 May passes both, and one on 2 June neither.
    /// </summary>
    [Theory]
    [InlineData("2021-05-20 00:00:00Z", true)]
    [InlineData("2021-05-31 00:00:00Z", false)]
    [InlineData("2021-06-02 00:00:00Z", false)]
    [InlineData("", true)]
    public void JoinedFiltersShowOnlyWhatEveryOneOfThemShows(string released, bool isIncluded)
    {
        var filters = new SceneObject("Filters");
        var (june, may) = (filters.Add<ReleaseAfterOutfitFilter>(), filters.Add<ReleaseAfterOutfitFilter>());
        (june.CurrentDateTime, may.CurrentDateTime) = (s_June, new DateTime(2021, 5, 30));
        // The camera is no filter and one entry is null. Both are passed over and do not count as
        // a refusal.
        var joined = filters.Add(new CompoundOutfitFilter { m_Filters = [june, filters.Add<Camera>(), null, may] });
        var outfit = new OutfitInfo { m_ReleaseAfter = released };

        Assert.Equal(isIncluded, joined.IsOutfitIncluded(outfit));
        // A missing outfit is refused, while a compound with no filters at all lets an outfit
        // through.
        Assert.False(joined.IsOutfitIncluded(null));
        Assert.True(filters.Add<CompoundOutfitFilter>().IsOutfitIncluded(outfit));
    }

    private static ReleaseAfterOutfitFilter Filter(DateTime now)
    {
        var filter = new SceneObject("Filter").Add<ReleaseAfterOutfitFilter>();
        filter.CurrentDateTime = now;
        return filter;
    }

    private static ColorPaletteInfo Palette(params string[] swatches) =>
        new() { m_Swatches = [.. swatches.Select(swatch => new ColorSwatchInfo { m_Identifier = swatch })] };

    /// <summary>
    /// A style made without swatches has no palette and so offers no outfits, which is how the
    /// tests get an empty one. The part is named after the style, and its colour goes under the
    /// property cloth.
    /// </summary>
    private static ColoredPartOutfitCollectionInfo Style(string name, params string[] swatches) => new()
    {
        Name = name,
        m_PropertyIdentifier = new PartPropertyIdentifierInfo { m_Identifier = "cloth" },
        m_Palette = swatches.Length == 0 ? null : Palette(swatches),
        m_OutfitParts = [new(Slot("top"), Part(name))],
    };

    private static SlotIdentifierInfo Slot(string identifier) => new() { m_Identifier = identifier };

    private static PartInfo Part(string identifier) => new() { m_Identifier = identifier };

    private static OutfitCollectionInfo Named(params string[] names) =>
        new() { m_Outfits = [.. names.Select(name => new OutfitInfo { Name = name })] };
}
