/*
 * Renders recipes to 16-bit samples and keeps each clip under its recipe for later calls.
 */
using System.Collections.Concurrent;

namespace Glenmo.Content.Kit;

/// <summary>Turns sound recipes into clips, each once.</summary>
public static class Clips
{
    private static readonly ConcurrentDictionary<SoundRecipe, SoundClip> s_Made = [];

    /// <summary>
    /// Clamping comes before the cast, which a louder sample would overflow: 1.5 becomes 32767.
    /// </summary>
    public static SoundClip Of(SoundRecipe recipe) => s_Made.GetOrAdd(recipe, _ => SoundClip.Of(
        recipe.Name,
        SoundRecipe.SampleRate,
        Array.ConvertAll(recipe.Render(), sample => (short)(Maths.Clamp(sample, -1, 1) * short.MaxValue))));

    public static SoundClip[] Of(IEnumerable<SoundRecipe> variants) => [.. variants.Select(Of)];
}
