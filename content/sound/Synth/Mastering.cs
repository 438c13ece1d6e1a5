namespace Glenmo.Content.Sound.Synth;

/// <summary>The last steps of every recipe: clean ends or a closed seam, and the right loudness.</summary>
internal static class Mastering
{
    private const double Ceiling = 0.85;
    private const double Rumble = 45;

    /// <summary>Cuts the tail where it can no longer be heard, and starts and ends on silence.</summary>
    public static Wave OneShot(Wave wave)
    {
        wave = wave.HighPass(Rumble);
        var audible = wave.Peak * 0.003;
        var end = Array.FindLastIndex(wave.Samples, sample => Math.Abs(sample) > audible);
        return new Wave(wave.Samples[..end]).Faded(0.001, 0.012);
    }

    /// <summary>Winds the wave round a loop, so that each tail goes on across the seam.</summary>
    public static Wave Loop(Wave wave, double seconds)
    {
        var source = wave.HighPass(Rumble).Samples;
        var loop = new float[Wave.SamplesIn(seconds)];
        for (var i = 0; i < source.Length; i++)
        {
            loop[i % loop.Length] += source[i];
        }

        return new(loop);
    }

    public static Wave AtLevel(Wave wave, Level level) =>
        wave * Math.Min(Math.Pow(10, (int)level / 20.0) / Loudness(wave), Ceiling / wave.Peak);

    /// <summary>The strongest tenth of a second, with the treble counted a little louder, as the ear does.</summary>
    private static double Loudness(Wave wave)
    {
        var heard = Wave.Mix([(0, wave, 0.9), (0, wave.BandPass(_ => 3200, 0.6), 0.6)]).Samples;
        var window = Wave.SamplesIn(0.1);
        double energy = 0, most = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            var leaving = i < window ? 0 : heard[i - window];
            energy += heard[i] * heard[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }
}
