namespace PimoPlix.Creator.Outfits;

/// <summary>What goes into one direct slot of the rig. A null part identifier empties the slot.</summary>
public interface IOutfitPart
{
    string? PartIdentifier { get; }

    string? SlotIdentifier { get; }

    Dictionary<string, string?>? Properties { get; }
}

/// <summary>A named set of slot changes.</summary>
public interface IOutfit
{
    List<IOutfitPart>? OutfitParts { get; }

    /// <summary>Local time; the default for an outfit that has always been there.</summary>
    DateTime ReleaseAfter { get; }

    string Name { get; }
}

/// <summary>Decides which outfits are listed. Wherever one is asked for, null lets all through.</summary>
public interface IOutfitFilter
{
    bool IsOutfitIncluded(IOutfit? outfit);
}

/// <summary>Outfits, numbered from 0 among those that the filter includes.</summary>
public interface IOutfitCollection
{
    int GetOutfitCount(IOutfitFilter? filter);

    IOutfit? GetOutfit(int index, IOutfitFilter? filter);
}

/// <summary>One style in several colours.</summary>
public interface IColoredPartOutfitCollection : IOutfitCollection
{
    ColoredPartOutfit GetColoredPartOutfit(int index, IOutfitFilter? filter);
}

/// <summary>The styles of one step.</summary>
public interface IColoredPartOutfitCollectionSet
{
    int GetColoredPartOutfitCollectionCount(IOutfitFilter? filter);

    IColoredPartOutfitCollection? GetColoredPartOutfitCollection(int index, IOutfitFilter? filter);
}

/// <summary>An outfit and the swatch that it is coloured with. The default is no outfit.</summary>
public readonly record struct ColoredPartOutfit(
    IOutfit? Outfit, IColorPalette? Palette, int SwatchIndex, string? PartPropertyIdentifier);

/// <summary>Tells authoring tools which field of an asset holds its release date.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OutfitReleaseAfterAttribute(string fieldName) : Attribute
{
    public string FieldName { get; } = fieldName;
}
