using static Glenmo.Content.Sound.Synth.Curves;

namespace Glenmo.Content.Sound.Synth;

/// <summary>Raw materials, each with a peak of about one, and ways to lay them out in time.</summary>
internal static class Sources
{
    /// <summary>The highest partial worth making: anything above is only sharp.</summary>
    private const double Brightest = 9000;

    /// <summary>A tone that follows a pitch, with the given strengths of its second and higher harmonics.</summary>
    public static Wave Tone(double seconds, Curve hertz, params double[] overtones)
    {
        var phase = 0.0;
        return Wave.Of(seconds, time =>
        {
            var (sine, cosine) = Math.SinCos(phase);
            phase += Math.Tau * hertz(time) * Wave.Step;
            double sum = sine, previous = 0;
            foreach (var strength in overtones)
            {
                (previous, sine) = (sine, 2 * cosine * sine - previous);
                sum += strength * sine;
            }

            return sum;
        });
    }

    /// <summary>A struck body. Each mode has a frequency ratio, a strength and a share of the ringing time.</summary>
    public static Wave Modes(double hertz, double seconds, params (double Ratio, double Gain, double Life)[] modes)
    {
        var samples = new float[Wave.SamplesIn(seconds)];
        foreach (var (ratio, gain, life) in modes.Where(mode => hertz * mode.Ratio < Brightest))
        {
            var (sine, cosine) = Math.SinCos(Math.Tau * hertz * ratio * Wave.Step);
            var decay = Math.Exp(-6.9 * Wave.Step / (seconds * life));
            double real = gain, imaginary = 0;
            for (var i = 0; i < Math.Min(samples.Length, samples.Length * life * 1.5); i++)
            {
                samples[i] += (float)imaginary;
                (real, imaginary) =
                    (decay * (real * cosine - imaginary * sine), decay * (real * sine + imaginary * cosine));
            }
        }

        return new Wave(samples).Faded(0.0015, 0.01).Normalized();
    }

    /// <summary>A band of noise whose centre moves through the given frequencies.</summary>
    public static Wave Noise(double seconds, double sharpness, params double[] hertz)
    {
        var dice = new Dice(Wave.SamplesIn(seconds) + (int)(hertz[0] * 1000));
        return Wave.Of(seconds, _ => dice.Between(-1, 1))
            .BandPass(Through(seconds, hertz), sharpness)
            .LowPass(Math.Min(hertz.Max() * 2.2, Brightest))
            .Normalized();
    }

    /// <summary>Noise that swells and fades: air, cloth, a slide.</summary>
    public static Wave Whoosh(double seconds, params double[] hertz) =>
        Noise(seconds, 1.8, hertz) * Through(seconds, 0, 1, 0.55, 0);

    /// <summary>Noise that starts at once and dies away: a crunch, a brush, a spray.</summary>
    public static Wave Burst(double seconds, params double[] hertz) =>
        (Noise(seconds, 1.2, hertz) * Struck(seconds)).Normalized();

    /// <summary>Even noise for a loop of the given length: its two ends cross-fade at constant power.</summary>
    public static Wave Bed(double seconds, double hertz, double sharpness = 0.7)
    {
        const double overlap = 0.25;
        var envelope = Held(seconds + overlap, overlap, overlap);
        return Noise(seconds + overlap, sharpness, hertz) * (time => Math.Sqrt(envelope(time)));
    }

    /// <summary>A short round tone that bends: upward a bubble or a cork, downward a thud.</summary>
    public static Wave Pop(double seconds, double from, double to) =>
        Tone(seconds, time => to + (from - to) * Math.Exp(-5 * time / seconds), 0.12) * Struck(seconds, 0.003);

    /// <summary>A soft whistle through the given pitches.</summary>
    public static Wave Glide(double seconds, params double[] hertz) =>
        Tone(seconds, Through(seconds, hertz), 0.15, 0.04).Faded(seconds * 0.15, seconds * 0.45);

    /// <summary>One speck of a crackle.</summary>
    public static Wave Grit(double hertz) => Burst(0.02, hertz);

    public static Wave Bubble(double hertz) => Pop(0.04 + 30 / hertz, hertz * 0.6, hertz * 1.5);

    public static Wave Wood(double hertz, double seconds = 0.12) =>
        Modes(hertz, seconds, (1, 1, 1), (1.58, 0.35, 0.6), (2.71, 0.35, 0.4), (4.4, 0.15, 0.2));

    public static Wave China(double hertz, double seconds = 0.25) =>
        Modes(hertz, seconds, (1, 1, 1), (1.71, 0.5, 0.7), (2.63, 0.35, 0.45), (3.9, 0.15, 0.25));

    public static Wave Metal(double hertz, double seconds = 0.6) =>
        Modes(hertz, seconds, (1, 1, 1), (1.48, 0.6, 0.8), (2.09, 0.5, 0.7), (2.95, 0.35, 0.5), (4.63, 0.2, 0.3));

    public static Wave Bell(double hertz, double seconds = 1.4) =>
        Modes(hertz, seconds, (1, 1, 1), (1.003, 0.35, 1), (2, 0.25, 0.6), (2.76, 0.25, 0.4), (5.4, 0.08, 0.15));

    /// <summary>Something played at even intervals, given its number.</summary>
    public static Wave Repeat(int count, double interval, Func<int, Wave> play) =>
        Wave.Mix(Enumerable.Range(0, count).Select(index => (index * interval, play(index), 1.0)));

    /// <summary>Grains at uneven times, strengths and pitches, though never all in a heap.</summary>
    public static Wave Scatter(double seconds, int count, double low, double high, Func<double, Wave> grain)
    {
        var dice = new Dice(count + (int)(low * 1000));
        return Wave.Mix(Enumerable.Range(0, count).Select(index => (
            dice.Between(index, index + 1) * seconds / count,
            grain(dice.Between(low, high)),
            Math.Pow(dice.Between(0.5, 1), 2))));
    }

    /// <summary>Named notes one after another, such as "C5 E5 G5".</summary>
    public static Wave Run(Instrument instrument, double interval, string notes)
    {
        var names = notes.Split(' ');
        return Repeat(names.Length, interval, index => instrument(Notes.Hertz(Notes.Key(names[index])), interval));
    }
}
