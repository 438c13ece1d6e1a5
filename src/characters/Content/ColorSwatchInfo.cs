using PimoPlix.Identifiers;

namespace PimoPlix.Content;

/// <summary>Colours that go together, one for each channel.</summary>
public interface IColorSwatch
{
    Rgba[] Colors { get; }
}

/// <summary>One choice of colour: a base, its shade and whatever else the channels call for.</summary>
public sealed class ColorSwatchInfo : IdentifierInfo, IPlixResource, IColorSwatch
{
    [Stored] internal ColorChannelsInfo? m_ChannelsInfo;
    [Stored] internal Rgba[] m_Entries = [];

    public ColorChannelsInfo? ChannelsInfo => m_ChannelsInfo;

    /// <summary>A new array each time.</summary>
    public Rgba[] Colors => [.. m_Entries];
}

/// <summary>Names the channels of a palette or a swatch.</summary>
public sealed class ColorChannelsInfo : DataAsset
{
    [Stored] internal ChannelDetail[] m_Channels = [];

    public ChannelDetail[] Channels => m_Channels;

    public readonly record struct ChannelDetail(string Name);
}
