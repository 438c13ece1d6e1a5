using PimoAudio;

namespace Glenmo.Content.Kit;

/// <summary>Puts catalogue sounds on objects: <c>stove.Sounds().Named("Done", RestaurantSounds.DoneDing)</c>.</summary>
public static class AudioSets
{
    /// <summary>An empty audio set on a new child.</summary>
    public static AudioSet Sounds(this SceneObject parent, string name = "Audio") => parent.Child(name).Add<AudioSet>();

    /// <summary>Adds a sound to the set, and returns the set for adding more.</summary>
    public static AudioSet Named(this AudioSet set, string name, SoundRecipe sound, int channels = 1, float volume = 1)
    {
        NewPlace(set, name).Sound(sound, channels, volume);
        return set;
    }

    /// <summary>Adds variants that take turns under one name.</summary>
    public static AudioSet Named(
        this AudioSet set, string name, IEnumerable<SoundRecipe> variants, int channels = 1, float volume = 1)
    {
        NewPlace(set, name).Variants(variants, channels, volume);
        return set;
    }

    /// <summary>One sound on this very object. It loops if its recipe does.</summary>
    public static AudioSetElement Sound(this SceneObject place, SoundRecipe sound, int channels = 1, float volume = 1)
    {
        var element = place.Add<AudioSetElement>();
        (element.AudioClip, element.Loop) = (Clips.Of(sound), sound.IsLoop);
        (element.MaxChannels, element.Volume) = (channels, volume);
        return element;
    }

    /// <summary>Variants on this very object, taking turns unless the collection is given another mode.</summary>
    public static AudioSetElementCollection Variants(
        this SceneObject place, IEnumerable<SoundRecipe> variants, int channels = 1, float volume = 1)
    {
        foreach (var variant in variants)
        {
            place.Sound(variant, channels, volume);
        }

        return place.GetOrAdd<AudioSetElementCollection>();
    }

    private static SceneObject NewPlace(AudioSet set, string name) => set.SceneObject.Find(name) is null
        ? set.SceneObject.Child(name)
        : throw new InvalidDataException($"\"{set.SceneObject.Path}\" has two sounds named \"{name}\".");
}
