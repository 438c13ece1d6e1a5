/*
 * Shapes waves with one shared filter and adds room echo. LowPass, HighPass and BandPass choose
 * which output of Filtered to keep. InRoom runs six parallel feedback delays over the dry wave,
 * smears their sum through two all-pass delays in series, and mixes the result back quietly. Both
 * ways of working lengthen the wave, so that its tail can ring out.
 */
namespace Glenmo.Content.Sound.Synth;

/// <summary>Tone shaping and a small room.</summary>
internal static class Filters
{
    private const double RingOut = 0.03;
    private const double Flat = 0.707;

    /// <summary>Delays in samples, all prime so that their echoes never pile up.</summary>
    private static readonly int[] s_Walls = [809, 877, 941, 1031, 1109, 1187];
    private static readonly int[] s_Diffusers = [401, 163];

    public static Wave LowPass(this Wave wave, double hertz) => wave.Filtered(_ => hertz, Flat, low: 1);

    public static Wave HighPass(this Wave wave, double hertz) => wave.Filtered(_ => hertz, Flat, high: 1);

    public static Wave BandPass(this Wave wave, Curve hertz, double sharpness) =>
        wave.Filtered(hertz, sharpness, band: 1);

    /// <summary>Adds the echo of a softly furnished room that takes the given time to die away.</summary>
    public static Wave InRoom(this Wave wave, double wet = 0.2, double seconds = 0.6)
    {
        var dry = wave.Padded(seconds).Samples;
        var echo = new float[dry.Length];
        foreach (var delay in s_Walls)
        {
            var line = new float[dry.Length + delay];
            // Chosen so that the repeats have faded to a thousandth after the given seconds. At
            // 32000 samples a second, 809 samples last about 0.025 seconds, so a 0.6 second room
            // keeps about 0.75 per pass.
            var feedback = (float)Math.Pow(0.001, delay * Wave.Step / seconds);
            var dulled = 0f;
            for (var i = 0; i < dry.Length; i++)
            {
                // A one-pole low-pass inside the feedback path, so the treble dies sooner with
                // every pass, as it does against soft walls.
                dulled += (line[i] - dulled) * 0.55f;
                line[i + delay] = dry[i] + dulled * feedback;
                echo[i] += dulled;
            }
        }

        foreach (var delay in s_Diffusers)
        {
            var line = new float[dry.Length + delay];
            for (var i = 0; i < dry.Length; i++)
            {
                // Must read echo[i] before the next line overwrites it. Together the two lines
                // form an all-pass, which spreads the echoes in time without colouring them.
                line[i + delay] = echo[i] + line[i] * 0.5f;
                echo[i] = line[i] - line[i + delay] * 0.5f;
            }
        }

        return Wave.Mix([(0, wave, 1), (0, new Wave(echo), wet / Math.Sqrt(s_Walls.Length))]);
    }

    /// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
    private static Wave Filtered(
        this Wave wave, Curve hertz, double sharpness, double low = 0, double band = 0, double high = 0)
    {
        var result = wave.Padded(RingOut);
        var samples = result.Samples;
        var damping = 1 / sharpness;
        double gain = 0, scale = 0, first = 0, second = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // The tangent is costly, so it is refreshed only every 16 samples, half a millisecond.
            // Sample 0 sets it before first use. The frequency must stay below half the sample
            // rate, where the tangent runs off to infinity.
            if (i % 16 == 0)
            {
                gain = Math.Tan(Math.PI * hertz(i * Wave.Step) * Wave.Step);
                scale = 1 / (1 + gain * (gain + damping));
            }

            var above = (samples[i] - (damping + gain) * first - second) * scale;
            var around = gain * above + first;
            var below = gain * around + second;
            first = gain * above + around;
            second = gain * around + below;
            // Multiplying the band by the damping holds its peak at a gain of one, whatever the
            // sharpness.
            samples[i] = (float)(low * below + band * around * damping + high * above);
        }

        return result;
    }
}
