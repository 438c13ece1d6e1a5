namespace Glenmo.Testing;

/// <summary>Clips of a given length for tests that play sounds without hearing them.</summary>
public static class SilentClips
{
    extension(SoundClip)
    {
        public static SoundClip Silence(float seconds, string name = "Silence") =>
            SoundClip.Plain(name, 1000, new short[Maths.RoundToInt(seconds * 1000)]);
    }
}
