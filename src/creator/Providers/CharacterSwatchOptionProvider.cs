/*
 * Links a palette to one character property: Initialize hands the colours and the worn index to
 * the view, and ApplyProperty turns a chosen index back into a property value. Both count in the
 * palette's swatch list, so Initialize must run before indexes are exchanged, as it may shorten
 * that list.
 */
namespace PimoPlix.Creator.Providers;

/// <summary>Offers a palette as the choices for one colour of the whole character.</summary>
public sealed class CharacterSwatchOptionProvider : Component
{
    [Stored] internal CharacterPropertyIdentifierInfo? m_CharacterProperty;
    [Stored] internal ColorPaletteInfo? m_ColorPalette;

    public bool AreAllColorsInitialized { get; private set; }

    public string? CharacterPropertyIdentifier => m_CharacterProperty.OrNull()?.Identifier;

    public ColorPaletteInfo? ColorPalette => m_ColorPalette.OrNull();

    /// <summary>Changes the palette itself.</summary>
    public static void RemoveEmptySwatches(ColorPaletteInfo? palette) =>
        palette?.Swatches?.RemoveAll(swatch => string.IsNullOrEmpty(swatch.OrNull()?.Identifier));

    public void Initialize(PlixCharacterDefinition? definition, Action<Rgba[], int>? viewColorInitializer)
    {
        if (ColorPalette is { } palette)
        {
            RemoveEmptySwatches(palette);
            // No match gives -1, which becomes 0 here, so the view starts on the first colour.
            viewColorInitializer?.Invoke(palette.PrimaryColors, Math.Max(GetBestColorIndex(definition), 0));
            AreAllColorsInitialized = true;
        }
    }

    public ColorSwatchInfo? GetSwatch(int index) => ColorPalette?.Swatches?.ElementAtOrDefault(index).OrNull();

    /// <summary>
    /// For a worn identifier that is third in the palette this gives 2; a property that is missing
    /// or null gives -1.
    /// </summary>
    public int GetBestColorIndex(PlixCharacterDefinition? definition) =>
        definition?.Properties?.GetValueOrDefault(CharacterPropertyIdentifier ?? "") is { } worn
            ? ColorPalette?.Swatches?.FindIndex(swatch => swatch.OrNull()?.Identifier == worn) ?? -1
            : -1;

    public void ApplyProperty(int index, Action<Dictionary<string, string?>>? applyProperties)
    {
        // An index outside the palette, or no property to write to, applies nothing.
        if (GetSwatch(index) is { } swatch && CharacterPropertyIdentifier is { } name)
        {
            applyProperties?.Invoke(new() { [name] = swatch.Identifier });
        }
    }
}
