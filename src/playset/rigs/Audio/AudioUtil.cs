using PimoAudio;

namespace PimoPlayset.Audio;

/// <summary>Plays sound objects: entries of a sound set, or objects with a source of their own.</summary>
public static class AudioUtil
{
    /// <summary>Null if there is nothing to play.</summary>
    public static AudioPlayer? PlayAudio(SceneObject? sound)
    {
        if (!sound.IsAlive())
        {
            return null;
        }

        if (sound.FindAbove<AudioSet>() is { } set)
        {
            return set.Play(sound.Name);
        }

        return sound.Get<SoundSource>() is { } source && AudioManager.Instance is { } manager
            ? manager.Play(source, manager.Transform)
            : null;
    }

    /// <summary>Plays at a share of the sound's own volume.</summary>
    public static AudioPlayer? PlayAudio(SceneObject? sound, float loudness)
    {
        var player = PlayAudio(sound);
        player?.Volume *= loudness;
        return player;
    }

    /// <summary>The loudness at a world x: 1 within the distance of the origin, dying away quickly beyond it.</summary>
    public static float Falloff(float x, Vector2 origin, float distance)
    {
        var excess = MathF.Max(0, MathF.Abs(x - origin.X) - distance);
        return 1 / (excess * excess + 1);
    }
}
