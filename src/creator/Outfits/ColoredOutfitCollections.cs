using PimoUtils;

namespace PimoPlix.Creator.Outfits;

/// <summary>The same parts once for each swatch of a palette, all released on one date.</summary>
[OutfitReleaseAfter(nameof(m_ReleaseAfter))]
public abstract class SwatchOutfitCollection<TProperty> : CachingOutfitCollection
    where TProperty : PropertyIdentifierInfo
{
    [Stored] internal TProperty? m_PropertyIdentifier;
    [Stored] internal ColorPaletteInfo? m_Palette;
    [Stored] internal string m_ReleaseAfter = "";
    [Stored] internal OutfitInfo.PlainOutfitPart[] m_OutfitParts = [];

    public TProperty? PropertyIdentifier => m_PropertyIdentifier.OrNull();

    public ColorPaletteInfo? Palette => m_Palette.OrNull();

    public OutfitInfo.PlainOutfitPart[] OutfitParts => m_OutfitParts;

    public DateTime ReleaseAfter
    {
        get => DateTimeUtil.ToDateTime(m_ReleaseAfter);
        set => m_ReleaseAfter = DateTimeUtil.ToString(value);
    }

    protected override IEnumerable<IOutfit?> AllOutfits => (Palette?.Swatches ?? []).Select(swatch => new Outfit
    {
        Name = Name,
        ReleaseAfter = ReleaseAfter,
        OutfitParts = [.. m_OutfitParts.Select(part => new OutfitPart
        {
            PartIdentifier = part.PartIdentifier,
            SlotIdentifier = part.SlotIdentifier,
            Properties = CarriesSwatch(part) ? PropertiesFor(swatch.OrNull()) : [],
        })],
    });

    protected virtual Dictionary<string, string?> PropertiesFor(ColorSwatchInfo? swatch) => [];

    // A slot that is emptied only to make room has no colour, or its next part would spoil the exact match.
    private bool CarriesSwatch(OutfitInfo.PlainOutfitPart part) =>
        part.Part is not null || (part == m_OutfitParts[0] && m_OutfitParts.All(other => other.Part is null));
}

/// <summary>A style whose parts carry their swatch as a property. It also serves as a set of one.</summary>
public sealed class ColoredPartOutfitCollectionInfo
    : SwatchOutfitCollection<PartPropertyIdentifierInfo>, IColoredPartOutfitCollection, IColoredPartOutfitCollectionSet
{
    public ColoredPartOutfit GetColoredPartOutfit(int index, IOutfitFilter? filter) =>
        GetOutfit(index, filter) is { } outfit ? new(outfit, Palette, index, PropertyIdentifier?.Identifier) : default;

    public int GetColoredPartOutfitCollectionCount(IOutfitFilter? filter) => Math.Min(GetOutfitCount(filter), 1);

    public IColoredPartOutfitCollection? GetColoredPartOutfitCollection(int index, IOutfitFilter? filter) =>
        GetOutfitCount(filter) > 0 ? this : null;

    protected override Dictionary<string, string?> PropertiesFor(ColorSwatchInfo? swatch) =>
        PropertyIdentifier?.Identifier is { } name ? new() { [name] = swatch?.Identifier } : [];
}

/// <summary>A style that takes its colour from the whole character, so that no outfit carries the swatch.</summary>
public sealed class ColoredCharacterOutfitCollectionInfo : SwatchOutfitCollection<CharacterPropertyIdentifierInfo>
{
    protected override List<IOutfit?> InitializeCache(IOutfitFilter? filter)
    {
        DropCache();
        return base.InitializeCache(filter);
    }
}
