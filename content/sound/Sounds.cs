/*
 * Gathers the recipes by reflecting over each catalogue's public properties, so a new recipe
 * property is listed without being registered, and then appends those of the voices.
 */
namespace Glenmo.Content.Sound;

/// <summary>Every sound of every catalogue.</summary>
public static class Sounds
{
    /// <summary>
    /// Must stay above All, whose initializer reads it: static initializers run in textual order.
    /// </summary>
    private static readonly Type[] s_Catalogues =
    [
        typeof(InterfaceSounds), typeof(PieceSounds), typeof(PropSounds), typeof(OutdoorSounds),
        typeof(RestaurantSounds), typeof(Music),
    ];

    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        .. s_Catalogues.SelectMany(ListedIn),
        .. Voices.Animals.Concat(Voices.Children).SelectMany(voice => voice.All),
    ];

    /// <summary>
    /// A property holding anything but a recipe or an array of recipes fails the cast.
    /// </summary>
    private static IEnumerable<SoundRecipe> ListedIn(Type catalogue) =>
        catalogue.GetProperties()
            .Select(property => property.GetValue(null))
            .SelectMany(entry => entry as SoundRecipe[] ?? [(SoundRecipe)entry!])
            .OrderBy(sound => sound.Name, StringComparer.Ordinal);
}
