using PimoCore.Resources;

namespace PimoStore;

/// <summary>Names one of the system's fonts as an asset.</summary>
public sealed class FontAsset : DataAsset
{
    [Stored] public FontFamily Family { get; init; }

    /// <summary>Whether it writes bold in every script it is used for, so that headings keep their weight.</summary>
    [Stored] public bool HasBold { get; init; }
}

/// <summary>The font for languages whose letters the usual one lacks.</summary>
public static class ZeroGlyphFont
{
    public const string Guid = "0f9985031a8264a85aea5050ab3feb7d";

    public static FontAsset? Instance =>
        field ??= ResourceReferenceLoader.Load<FontAsset>(new ResourceReference { Guid = Guid }).asset as FontAsset;
}
