/*
 * Draws a rig, then a colour for each of its palettes, a voice and outfits, and writes them into a
 * fresh record. Generate does this in one pass and keeps no state, so each call is a new draw from
 * the stored configs.
 */
namespace PimoPlix.Creator;

/// <summary>Makes up the character that an empty slot starts with. It pays no heed to release dates.</summary>
public sealed class RandomCharacter : Component
{
    [Stored] internal RigRandomizationData[] m_RigConfigs = [];

    public RigRandomizationData[] RigConfigs => m_RigConfigs;

    public PlixCharacterDefinition Generate()
    {
        var config = Dice.Pick(m_RigConfigs);
        var definition = PlixCharacterDefinitionUtil.CreateEmptyRigDefinition(config.Rig.Identifier, config.Rig.Name);
        var properties = definition.Properties ??= [];
        foreach (var (property, palette) in config.CharacterPalettes)
        {
            properties[property.Identifier!] = Dice.Pick(palette.Swatches!).Identifier;
        }

        // Left out unless the config names both a property and a list of voices.
        if (config.CharacterVoice is { CharacterProperty.Identifier: { } voice, Voices: { } voices })
        {
            properties[voice] = Dice.Pick(voices).Identifier;
        }

        foreach (var outfit in config.OutfitCollections.Select(entry => entry.GetRandomOutfit()).OfType<IOutfit>())
        {
            // Parts[0] is taken to be the rig part that CreateEmptyRigDefinition puts in.
            definition.Parts![0].Wear(outfit);
        }

        return definition;
    }

    /// <summary>What may be drawn for one rig. Later collections win a slot that several fill.</summary>
    public sealed record RigRandomizationData(
        PartInfo Rig,
        CharacterPalette[] CharacterPalettes,
        RandomCharacterVoice CharacterVoice,
        RandomOutfitCollection[] OutfitCollections);

    public readonly record struct CharacterPalette(
        CharacterPropertyIdentifierInfo CharacterProperty, ColorPaletteInfo Palette);

    public readonly record struct RandomCharacterVoice(
        CharacterPropertyIdentifierInfo? CharacterProperty, VoiceInfo[]? Voices);

    public readonly record struct RandomOutfitCollection(float Probability, IOutfitCollection? OutfitCollection)
    {
        /// <summary>
        /// A probability of 0.25 lets a draw of 0.2 through and stops one of 0.3. Zero is tested
        /// apart, since a draw of exactly 0 would pass the comparison. The count and the fetch both
        /// use a null filter, so that the index fits the list it was drawn for.
        /// </summary>
        public IOutfit? GetRandomOutfit() =>
            OutfitCollection.OrNull() is { } outfits && Probability > 0 && Dice.Value <= Probability
                ? outfits.GetOutfit(Dice.Range(0, outfits.GetOutfitCount(null)), null)
                : null;
    }
}
