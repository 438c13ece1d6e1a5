using System.Numerics;
using static Glenmo.Content.Sound.Synth.Curves;

namespace Glenmo.Content.Sound.Synth;

/// <summary>
/// Sings nonsense syllables. The tone is a sum of harmonics weighted by the resonances of a mouth, which keeps it
/// round where a filtered pulse would buzz.
/// </summary>
internal sealed class Throat(double pitch, Timbre timbre, double pace)
{
    private const string Vowels = "aeiou";
    private const double ConsonantSeconds = 0.045;
    private const double HighestHarmonic = 5000;
    private const int SamplesPerShape = 32;

    /// <summary>A mouth's first and second resonance, how much voice it lets out, and how much breath.</summary>
    private static readonly Dictionary<char, Vector4> s_Mouths = new()
    {
        ['a'] = new(780, 1250, 1, 0),
        ['e'] = new(520, 1850, 0.9f, 0),
        ['i'] = new(330, 2250, 0.8f, 0),
        ['o'] = new(500, 880, 0.95f, 0),
        ['u'] = new(340, 760, 0.8f, 0),
        ['m'] = new(220, 500, 0.45f, 0),
        ['n'] = new(240, 1300, 0.45f, 0),
        ['l'] = new(350, 1150, 0.55f, 0),
        ['w'] = new(280, 600, 0.5f, 0),
        ['y'] = new(270, 2200, 0.55f, 0),
        ['b'] = new(200, 750, 0.1f, 0),
        ['d'] = new(220, 1700, 0.1f, 0.2f),
        ['k'] = new(300, 1900, 0, 0.7f),
        ['h'] = new(600, 1500, 0.08f, 1),
    };

    /// <summary>Says the letters while the pitch moves through a contour, in semitones from the usual pitch.</summary>
    public Wave Say(string letters, double seconds, params double[] contour)
    {
        seconds /= pace;
        var mouth = Mouth(letters, seconds);
        var melody = Through(seconds, contour);
        var quaver = Wobble(timbre.QuaverRate, timbre.Quaver);
        var voiced = Voiced(seconds, time => pitch * Semitones(melody(time)) * quaver(time), mouth);
        var breath = Sources.Noise(seconds, 1.5, 1300 * timbre.Smallness)
            * (time => 0.4 * mouth(time).W + timbre.Breath * mouth(time).Z);
        var purr = Wobble(27, timbre.Purr);
        var envelope = Held(seconds, 0.018, seconds * 0.35);
        return (voiced + breath) * (time => envelope(time) * purr(time));
    }

    /// <summary>Syllables one after another.</summary>
    public static Wave Phrase(params Wave[] syllables) =>
        syllables.Aggregate((said, next) => said + next.At(said.Seconds - 0.02));

    /// <summary>Consonants are quick, vowels share the rest of the time, and each glides into the next.</summary>
    private static Func<double, Vector4> Mouth(string letters, double seconds)
    {
        var vowels = letters.Count(Vowels.Contains);
        var consonant = Math.Min(ConsonantSeconds, seconds / (letters.Length + vowels));
        var vowel = (seconds - consonant * (letters.Length - vowels)) / Math.Max(vowels, 1);
        var lengths = letters.Select(letter => Vowels.Contains(letter) ? vowel : consonant).ToArray();
        var shapes = letters.Select(letter => s_Mouths[letter]).ToArray();
        return time =>
        {
            var shape = shapes[0];
            for (var i = 1; i < shapes.Length; i++)
            {
                time -= lengths[i - 1];
                var glide = Math.Min(lengths[i - 1], lengths[i]);
                shape = Vector4.Lerp(shape, shapes[i], (float)Ease(time / glide + 0.5));
            }

            return shape;
        };
    }

    private Wave Voiced(double seconds, Curve hertz, Func<double, Vector4> mouth)
    {
        var samples = new float[Wave.SamplesIn(seconds)];
        var strengths = new double[(int)(HighestHarmonic / pitch)];
        var targets = new double[strengths.Length];
        double phase = 0, frequency = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % SamplesPerShape == 0)
            {
                frequency = hertz(i * Wave.Step);
                Weigh(targets, frequency, mouth(i * Wave.Step));
            }

            phase += Math.Tau * frequency * Wave.Step;
            var (sine, cosine) = Math.SinCos(phase);
            double sum = 0, previous = 0;
            for (var n = 0; n < strengths.Length; n++)
            {
                strengths[n] += (targets[n] - strengths[n]) / SamplesPerShape;
                sum += strengths[n] * sine;
                (previous, sine) = (sine, 2 * cosine * sine - previous);
            }

            samples[i] = (float)sum;
        }

        return new(samples);
    }

    /// <summary>Shares a fixed power among the harmonics, so that none leaps out as it crosses a resonance.</summary>
    private void Weigh(double[] strengths, double frequency, Vector4 mouth)
    {
        var power = 0.0;
        for (var n = 0; n < strengths.Length; n++)
        {
            var hertz = (n + 1) * frequency / timbre.Smallness;
            var resonance = Resonance(hertz, mouth.X, 130) + 0.7 * Resonance(hertz, mouth.Y, 170);
            var hollow = n % 2 == 1 ? 1 - timbre.Hollowness : 1;
            strengths[n] = (n == 0 ? 0.3 + resonance : resonance) * hollow * Math.Pow(n + 1, timbre.Brightness - 1.2);
            power += strengths[n] * strengths[n];
        }

        for (var n = 0; n < strengths.Length; n++)
        {
            strengths[n] *= 0.7 * mouth.Z / Math.Sqrt(power);
        }
    }

    private static double Resonance(double hertz, double centre, double width)
    {
        var distance = (hertz - centre) / width;
        return 1 / (1 + distance * distance);
    }
}
