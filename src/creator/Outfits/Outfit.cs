namespace PimoPlix.Creator.Outfits;

/// <summary>An outfit made at run time.</summary>
public sealed class Outfit : IOutfit
{
    public List<IOutfitPart>? OutfitParts { get; set; }

    public DateTime ReleaseAfter { get; set; }

    public string Name { get; set; } = "";
}

/// <summary>A part of an outfit made at run time.</summary>
public sealed class OutfitPart : IOutfitPart
{
    public string? PartIdentifier { get; set; }

    public string? SlotIdentifier { get; set; }

    public Dictionary<string, string?>? Properties { get; set; } = [];
}

/// <summary>A list of outfits made at run time.</summary>
public sealed class OutfitCollection : IOutfitCollection
{
    public List<IOutfit?>? Outfits { get; set; }

    public int GetOutfitCount(IOutfitFilter? filter) => (Outfits ?? []).Count(filter.Includes);

    public IOutfit? GetOutfit(int index, IOutfitFilter? filter) =>
        Outfits?.Where(filter.Includes).ElementAtOrDefault(index);
}
