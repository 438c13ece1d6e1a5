namespace Glenmo.Testing;

/// <summary>Clips of a given length for tests that play sounds without hearing them.</summary>
public static class SilentClips
{
    extension(SoundClip)
    {
        public static SoundClip Silence(float seconds, string name = "Silence") =>
            new() { Name = name, SampleRate = 1000, Samples = new short[Maths.RoundToInt(seconds * 1000)] };
    }
}
