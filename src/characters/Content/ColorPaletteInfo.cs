using PimoPlix.Identifiers;

namespace PimoPlix.Content;

/// <summary>The swatches offered for one thing.</summary>
public interface IColorPalette
{
    string? Identifier { get; }

    /// <summary>Each swatch's first colour.</summary>
    Rgba[] PrimaryColors { get; }

    List<ColorSwatchInfo>? Swatches { get; }
}

/// <summary>The colours of one wheel. What is missing shows as magenta.</summary>
public sealed class ColorPaletteInfo : IdentifierInfo, IColorPalette
{
    [Stored] internal List<ColorSwatchInfo>? m_Swatches = [];
    [Stored] internal ColorChannelsInfo? m_ChannelsInfo;

    public List<ColorSwatchInfo>? Swatches => m_Swatches;

    public ColorChannelsInfo? ChannelsInfo => m_ChannelsInfo;

    public Rgba[] PrimaryColors => GetColors(0) ?? [];

    /// <summary>That channel of every swatch.</summary>
    public Rgba[]? GetColors(int channel) => m_Swatches?
        .Select(swatch => swatch.OrNull()?.Colors is { } colors && (uint)channel < colors.Length
            ? colors[channel]
            : new Rgba(1, 0, 1, 1))
        .ToArray();
}
