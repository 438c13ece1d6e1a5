/*
 * Describes outdoor clips as sums of small synthesized waves, each layer scaled with * and moved
 * later with At. Variants, Loop and Once only store the lambdas, so no recipe runs until a clip is
 * first rendered. Variants calls its lambda with the factors 1, 9/8, 5/6 and 5/4, giving four
 * clips. Twitter, Birdcall and Cricket turn one frequency into a short call, which Scatter and
 * Repeat spread over the day and night loops. A property's name becomes its clip's name, so
 * renaming the property renames the clip.
 */
using Glenmo.Content.Sound.Synth;
using static Glenmo.Content.Sound.SoundRecipe;
using static Glenmo.Content.Sound.Synth.Curves;
using static Glenmo.Content.Sound.Synth.Instruments;
using static Glenmo.Content.Sound.Synth.Sources;

namespace Glenmo.Content.Sound;

/// <summary>Weather, water, wildlife, the garden and the time of day.</summary>
public static class OutdoorSounds
{
    private static readonly Throat s_Duck = new(270, new(1.35, 1.3, Purr: 0.3), pace: 1);
    private static readonly Throat s_Pigeon = new(340, new(1, 0, Hollowness: 0.5, Purr: 0.45), pace: 1);

    public static SoundRecipe[] Splash { get; } = Variants(pitch =>
        (Pop(0.16, 180 * pitch, 480 * pitch) * 0.6 + Noise(0.6, 0.9, 1300 * pitch, 2600) * Struck(0.6, 0.02)
            + Scatter(0.42, 9, 600 * pitch, 1600, Bubble).At(0.07) * 0.3).InRoom());

    public static SoundRecipe[] Drip { get; } = Variants(pitch => Bubble(950 * pitch).InRoom(), Level.Slight);

    public static SoundRecipe RainLoop { get; } = Loop(5, () =>
        Bed(5, 2200, 0.5) * 0.7 + Bed(5, 600) * 0.3 + Scatter(5, 160, 1500, 4200, Grit) * 0.4
        + Scatter(5, 34, 900, 2000, Bubble) * 0.16);

    public static SoundRecipe[] Quack { get; } = Variants(pitch =>
    {
        // Turns the pitch factor into semitones, so that the contour below can add steps to it:
        // 9/8 gives about 2.04 and 5/6 about -3.16.
        var key = 12 * Math.Log2(pitch);
        return s_Duck.Say("wa", 0.17, key + 2, key + 3, key - 2) + s_Duck.Say("wa", 0.19, key + 1, key - 4).At(0.21);
    });

    public static SoundRecipe[] PigeonCoo { get; } = Variants(pitch =>
    {
        var key = 12 * Math.Log2(pitch);
        return Throat.Phrase(
            s_Pigeon.Say("hu", 0.16, key - 1, key), s_Pigeon.Say("ou", 0.5, key, key + 4, key, key - 2));
    });

    /// <summary>
    /// Each beat starts 70 Hz higher and 0.14 quieter than the one before: beat 4 starts at 880 Hz
    /// times the pitch, with a gain of 0.44.
    /// </summary>
    public static SoundRecipe[] WingFlap { get; } = Variants(pitch =>
        Repeat(5, 0.085, beat => Whoosh(0.08, (600 + beat * 70) * pitch, 380) * (1 - beat * 0.14)));

    /// <summary>A breeze and a few birds.</summary>
    public static SoundRecipe DayLoop { get; } = Loop(16, () =>
        Bed(16, 520) * Wobble(2 / 16.0, 0.35) * 0.35
        + (Scatter(16, 6, 2200, 3000, Twitter) + Scatter(16, 3, 1500, 1900, Birdcall) * 0.7).InRoom(0.4, 1),
        Level.Ambience);

    /// <summary>Crickets and a far owl.</summary>
    public static SoundRecipe NightLoop { get; } = Loop(16, () =>
        Bed(16, 300) * Wobble(1 / 16.0, 0.3) * 0.3
        + (Repeat(20, 0.8, chirp => Cricket(3500) * (chirp % 5 == 4 ? 0 : 0.3))
            + Scatter(16, 11, 3900, 4100, Cricket) * 0.2
            + (Glide(0.3, 400, 430, 390) + Glide(0.6, 390, 420, 360).At(0.45)).At(6) * 0.6).InRoom(0.5, 1.2),
        Level.Ambience);

    public static SoundRecipe DaySting { get; } = Once(() =>
        (Run(Marimba, 0.1, "F4 A4 C5 F5 A5 C6") + Chimes(1397, 0).At(0.6) * 0.6 + Twitter(2500).At(0.8) * 0.2)
            .InRoom(0.3, 1));

    public static SoundRecipe NightSting { get; } = Once(() =>
        (Run(Kalimba, 0.18, "C6 A5 F5 D5 C5") + Run(MusicBox, 0.04, "F4 A4").At(0.9) * 0.5).InRoom(0.35, 1.2));

    /// <summary>
    /// The marimba enters at 0.34, before the 0.42 second glide is over, and its 784 Hz nearly
    /// meets the glide's last point of 780.
    /// </summary>
    public static SoundRecipe[] Grow { get; } = Variants(pitch =>
        (Glide(0.42, 260 * pitch, 390 * pitch, 780 * pitch) * Wobble(16, 0.4) * 0.5
            + Marimba(784 * pitch, 0).At(0.34)).InRoom());

    public static SoundRecipe[] CropPop { get; } = Variants(pitch =>
        (Burst(0.12, 800 * pitch) * 0.4 + Pop(0.17, 170 * pitch, 700 * pitch).At(0.04)
            + Marimba(1047 * pitch, 0).At(0.12) * 0.35).InRoom());

    /// <summary>
    /// The whole part of the frequency picks two to four notes: 2500 % 3 is 1, so 2500 Hz gives
    /// three. Only the starting pitch climbs with each note.
    /// </summary>
    private static Wave Twitter(double hertz) =>
        Repeat(2 + (int)hertz % 3, 0.12, note => Glide(0.08, hertz * (1 + note * 0.04), hertz * 1.35, hertz * 1.15));

    private static Wave Birdcall(double hertz) =>
        Glide(0.22, hertz, hertz * 1.4, hertz * 1.33) + Glide(0.3, hertz * 1.2, hertz * 1.1).At(0.28);

    /// <summary>
    /// Four pulses of 0.028 seconds start 0.038 apart, which leaves 10 ms of silence between them.
    /// </summary>
    private static Wave Cricket(double hertz) => Repeat(4, 0.038, _ => Glide(0.028, hertz, hertz * 0.97));
}
