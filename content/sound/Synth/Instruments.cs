/*
 * Defines the instruments as functions from frequency and length to a wave. Bars, bells and
 * strings are sums of decaying Modes, winds are steady tones shaped by Blown, and percussion
 * reuses the noise and Pop sources. Plucked and Blown take the character of an instrument once and
 * return the function that plays it. Where the length is ignored, callers can pass 0; strings and
 * the vibraphone are cut by Damped after it.
 */
using static Glenmo.Content.Sound.Synth.Curves;
using static Glenmo.Content.Sound.Synth.Sources;

namespace Glenmo.Content.Sound.Synth;

/// <summary>Plays one note. Bars and bells ring on whatever its length.</summary>
internal delegate Wave Instrument(double hertz, double seconds);

/// <summary>The band.</summary>
internal static class Instruments
{
    /// <summary>
    /// Low bars ring longer: 1.45 seconds at 250 Hz, but 0.7 at 1000 Hz.
    /// </summary>
    public static Instrument Marimba { get; } = (hertz, _) =>
        Modes(hertz, 0.45 + 250 / hertz, (1, 1, 1), (3.98, 0.3, 0.25), (9.2, 0.06, 0.08));

    public static Instrument Kalimba { get; } = (hertz, _) =>
        Modes(hertz, 1.4, (1, 1, 1), (2, 0.12, 0.5), (5.9, 0.18, 0.07));

    public static Instrument Chimes { get; } = (hertz, _) =>
        Modes(hertz, 1.1, (1, 1, 1), (2.76, 0.16, 0.3), (5.4, 0.05, 0.12));

    public static Instrument MusicBox { get; } = (hertz, _) =>
        Modes(hertz, 3, (1, 1, 1), (2, 0.14, 0.5), (3, 0.05, 0.3), (6.27, 0.06, 0.06));

    public static Instrument Vibraphone { get; } = (hertz, seconds) =>
        Damped(Modes(hertz, 3.5, (1, 1, 1), (4, 0.2, 0.25), (10, 0.03, 0.05)), seconds, 0.3) * Wobble(5, 0.15);

    /// <summary>
    /// The partials at 2 and 2.012 beat against each other, which gives the shimmer: at 400 Hz they
    /// lie 4.8 Hz apart.
    /// </summary>
    public static Instrument SteelPan { get; } = (hertz, _) =>
        Modes(hertz, 1.1, (1, 1, 1), (2, 0.65, 0.8), (2.012, 0.25, 0.7), (3.01, 0.3, 0.45), (4.03, 0.1, 0.3))
            .Faded(0.008, 0.01);

    public static Instrument Ukulele { get; } = Plucked(ring: 1.5, softness: 1.4, place: 0.22);

    public static Instrument Guitar { get; } = Plucked(ring: 2.8, softness: 1.7, place: 0.27);

    public static Instrument Piano { get; } = Plucked(ring: 3.2, softness: 1.75, place: 0.125);

    /// <summary>Rich in second and third harmonics, which a tablet's speaker can play.</summary>
    public static Instrument Bass { get; } = Plucked(ring: 2.4, softness: 1.5, place: 0.17);

    public static Instrument Flute { get; } = Blown(attack: 0.05, vibrato: 0.005, 0.22, 0.08, 0.02);

    public static Instrument Clarinet { get; } = Blown(attack: 0.03, vibrato: 0.003, 0.04, 0.35, 0.03, 0.1);

    public static Instrument Tuba { get; } = Blown(attack: 0.035, vibrato: 0, 0.9, 0.55, 0.28, 0.12, 0.05);

    public static Instrument Reed { get; } = Blown(attack: 0.02, vibrato: 0, 0.45, 0.35, 0.15, 0.1, 0.04);

    /// <summary>
    /// The second reed is 0.6% sharp, so the pair beats slowly, about 2.4 times a second at 392 Hz.
    /// </summary>
    public static Instrument Accordion { get; } = (hertz, seconds) =>
        Reed(hertz, seconds) + Reed(hertz * 1.006, seconds) * 0.5;

    /// <summary>
    /// Runs half a second past the note, and the 0.7 second fade starts 0.2 before the note's end,
    /// so successive chords melt together.
    /// </summary>
    public static Instrument Pad { get; } = (hertz, seconds) =>
        Tone(seconds + 0.5, _ => hertz, 0.2, 0.06).Faded(0.5, 0.7) * Wobble(hertz / 200, 0.15);

    public static Instrument Kick { get; } = (_, _) => Pop(0.2, 190, 62);

    public static Instrument Brush { get; } = (_, _) => Burst(0.2, 2600, 1800) + Pop(0.08, 260, 190) * 0.4;

    public static Instrument Shaker { get; } = (_, _) => Whoosh(0.06, 5200, 6000);

    public static Instrument Block { get; } = (_, _) => Wood(980, 0.08);

    public static Instrument Bongo { get; } = (hertz, _) => Pop(0.16, hertz * 1.3, hertz) + Burst(0.02, 1800) * 0.2;

    public static Instrument Clap { get; } = (_, _) => Repeat(3, 0.009, hand => Burst(0.04 + hand * 0.05, 1400)) * 0.7;

    /// <summary>A string plucked at a place along its length; its higher harmonics die first.</summary>
    private static Instrument Plucked(double ring, double softness, double place)
    {
        // The sine silences each harmonic that has a still point where the string is plucked: at a
        // place of 0.125 the eighth gets sin(pi), which is zero. The last item shortens the ring
        // of higher harmonics. The array is computed once and shared by all notes of the
        // instrument.
        var harmonics = Enumerable.Range(1, 10)
            .Select(n => ((double)n, Math.Sin(n * Math.PI * place) / Math.Pow(n, softness), Math.Pow(n, -0.8)))
            .ToArray();
        return (hertz, seconds) => Damped(Modes(hertz, ring, harmonics), seconds, 0.09);
    }

    private static Instrument Blown(double attack, double vibrato, params double[] overtones) => (hertz, seconds) =>
    {
        var wobble = Wobble(5.2, vibrato);
        // Vibrato grows in over the first 0.4 seconds, as a player's would; at 0.2 seconds it has
        // half its depth.
        var tone = Tone(seconds + 0.02, time => hertz * double.Lerp(1, wobble(time), Ease(time / 0.4)), overtones);
        // Normalized comes first, so that the number and strength of the overtones do not decide
        // the loudness. The note then sinks from 0.7 to 0.5 over its length.
        return tone.Normalized().Faded(attack, 0.07) * Through(seconds, 0.7, 0.5);
    };

    /// <summary>
    /// Keeps the shorter of the natural ring and the note plus its release: 0.5 seconds on the
    /// vibraphone, which rings for 3.5, leaves 0.8. Without the minimum, a long note would ask for
    /// samples past the end.
    /// </summary>
    private static Wave Damped(Wave note, double seconds, double release) =>
        new Wave(note.Samples[..Wave.SamplesIn(Math.Min(note.Seconds, seconds + release))]).Faded(0.003, release);
}
