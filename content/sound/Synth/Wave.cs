namespace Glenmo.Content.Sound.Synth;

/// <summary>A stretch of mono sound. Waves add up, and every operation gives a new one.</summary>
internal sealed class Wave(float[] samples)
{
    /// <summary>The seconds from one sample to the next.</summary>
    public const double Step = 1.0 / SoundRecipe.SampleRate;

    public float[] Samples => samples;

    public double Seconds => samples.Length * Step;

    public double Peak => samples.Max(Math.Abs);

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SoundRecipe.SampleRate);

    /// <summary>Asks the curve for each sample in turn, so it may keep state.</summary>
    public static Wave Of(double seconds, Curve value)
    {
        var result = new float[SamplesIn(seconds)];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = (float)value(i * Step);
        }

        return new(result);
    }

    public static Wave Mix(IEnumerable<(double At, Wave Wave, double Gain)> cues)
    {
        var placed = cues.Select(cue => (Start: SamplesIn(cue.At), cue.Wave.Samples, Gain: (float)cue.Gain)).ToList();
        var result = new float[placed.Max(cue => cue.Start + cue.Samples.Length)];
        foreach (var (start, source, gain) in placed)
        {
            for (var i = 0; i < source.Length; i++)
            {
                result[start + i] += source[i] * gain;
            }
        }

        return new(result);
    }

    public static Wave operator +(Wave first, Wave second) => Mix([(0, first, 1), (0, second, 1)]);

    public static Wave operator *(Wave wave, double gain) => Mix([(0, wave, gain)]);

    public static Wave operator *(Wave wave, Curve envelope)
    {
        var index = 0;
        return Of(wave.Seconds, time => wave.Samples[index++] * envelope(time));
    }

    /// <summary>The same, starting later.</summary>
    public Wave At(double seconds) => Mix([(seconds, this, 1)]);

    /// <summary>The same, followed by silence for an echo or a filter to ring out in.</summary>
    public Wave Padded(double seconds)
    {
        var result = new float[samples.Length + SamplesIn(seconds)];
        samples.CopyTo(result, 0);
        return new(result);
    }

    public Wave Faded(double attack, double release) => this * Curves.Held(Seconds - Step, attack, release);

    /// <summary>Scaled to a peak of one, so that gains in a recipe compare like with like.</summary>
    public Wave Normalized() => this * (1 / Peak);
}
