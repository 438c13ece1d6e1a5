/*
 * Defines short interface sounds as recipes, each a sum of synthesised layers: At delays a layer
 * by seconds, a factor sets its strength, and InRoom treats the sum as a whole. Single sounds go
 * through Once; the others go through Variants, which calls the formula with a pitch factor and
 * gives an array of recipes. The properties are set once, so each read returns the same object.
 */
using Glenmo.Content.Sound.Synth;
using static Glenmo.Content.Sound.SoundRecipe;
using static Glenmo.Content.Sound.Synth.Instruments;
using static Glenmo.Content.Sound.Synth.Sources;

namespace Glenmo.Content.Sound;

/// <summary>Buttons, wipes and wheels, and the child's own tools.</summary>
public static class InterfaceSounds
{
    /// <summary>The brand's name in four notes, at 0, 0.2, 0.5 and 0.7 seconds, then a chord at 1.1.</summary>
    public static SoundRecipe BrandJingle { get; } = Once(() =>
        (Run(Marimba, 0.2, "G5 E5") + Run(Marimba, 0.2, "A5 E5").At(0.5)
            + Run(Ukulele, 0.5, "C4 F4") * 0.5
            + Glide(0.2, 520, 1040).At(0.9) * 0.25
            + (Run(Marimba, 0.015, "C4 G4 E5 C6") * 0.55 + Bass(130.8, 1.2) * 0.5).At(1.1)
            + Run(Chimes, 0.09, "E6 G6 C7").At(1.3) * 0.25 + Bell(1046.5, 1.8).At(1.1) * 0.3).InRoom(0.3, 1.2));

    public static SoundRecipe[] Tap { get; } = Variants(pitch =>
        Pop(0.13, 380 * pitch, 660 * pitch) + Wood(990 * pitch) * 0.3);

    public static SoundRecipe Confirm { get; } = Once(() => Run(Marimba, 0.08, "C5 G5 C6").InRoom());

    public static SoundRecipe Back { get; } = Once(() => Run(Marimba, 0.09, "G5 C5").InRoom());

    /// <summary>
    /// WipeOut is this with each pair of pitches swapped, so the two should change together. At
    /// 0.55 seconds the whoosh outlasts the 0.4 seconds of the wipe transition that plays it.
    /// </summary>
    public static SoundRecipe WipeIn { get; } = Once(() => Whoosh(0.55, 400, 2000) + Glide(0.5, 330, 784) * 0.2);

    public static SoundRecipe WipeOut { get; } = Once(() => Whoosh(0.55, 2000, 400) + Glide(0.5, 784, 330) * 0.2);

    public static SoundRecipe Show { get; } = Once(() =>
        (Glide(0.16, 320, 740) * 0.6 + Run(Kalimba, 0.06, "A5 D6").At(0.1) * 0.6).InRoom());

    public static SoundRecipe[] Select { get; } = Variants(pitch =>
        Bubble(520 * pitch) * 0.7 + Marimba(880 * pitch, 0).At(0.03) * 0.7);

    /// <summary>
    /// The square root narrows the spread of the variants: a factor of 1.21 becomes 1.1. Ticks come
    /// in runs, so they take Level.Slight, 5 dB under Level.Effect.
    /// </summary>
    public static SoundRecipe[] WheelTick { get; } =
        Variants(pitch => Wood(1150 * Math.Sqrt(pitch), 0.06), Level.Slight);

    /// <summary>
    /// The pop comes at 0.15, and the chimes follow from 0.22 with their last note at 0.22 + 5 *
    /// 0.065 = 0.545 seconds.
    /// </summary>
    public static SoundRecipe GiftOpen { get; } = Once(() =>
        (Scatter(0.16, 7, 1500, 3500, hertz => Burst(0.07, hertz)) * 0.7 + Pop(0.14, 250, 720).At(0.15)
            + Run(Chimes, 0.065, "D5 F#5 A5 D6 F#6 A6").At(0.22) * 0.45).InRoom(0.3, 0.9));

    public static SoundRecipe Sparkle { get; } = Once(() => Run(Chimes, 0.055, "G6 E6 A6 G6 C7 E7").InRoom(0.4, 0.8));

    public static SoundRecipe Appear { get; } = Once(() =>
        (Whoosh(0.4, 600, 2800) * 0.6 + Run(Kalimba, 0.05, "C5 E5 G5 A5 C6 E6") * 0.5).InRoom(0.35, 0.8));

    /// <summary>
    /// Two clicks lie 0.11 seconds apart, the second lower: 880 hertz against 1400.
    /// </summary>
    public static SoundRecipe CameraShutter { get; } = Once(() =>
        (Wood(1400, 0.06) + Burst(0.06, 3000) * 0.6 + Whoosh(0.09, 2400, 1400).At(0.02) * 0.5
            + (Wood(880, 0.09) + Burst(0.08, 2000) * 0.6).At(0.11)).InRoom());

    /// <summary>A print that sticks: it judders for 0.4 seconds, and slides back in from 1.1.</summary>
    public static SoundRecipe CameraJam { get; } = Once(() =>
        (Repeat(4, 0.1, i => Wood(420 - 40 * i, 0.07) + Burst(0.05, 900) * 0.4)
            + Glide(0.45, 392, 196).At(0.5) * 0.35 + Whoosh(0.3, 1400, 500).At(1.1) * 0.5).InRoom());

    public static SoundRecipe[] Chalk { get; } = Variants(
        pitch => Whoosh(0.2, 1900 * pitch, 2600 * pitch) + Scatter(0.15, 9, 1800 * pitch, 3600, Grit) * 0.4,
        Level.Slight);

    /// <summary>
    /// The second stroke starts at 0.22, before the first ends at 0.26, so the wiping has no gap;
    /// it falls in pitch where the first rises.
    /// </summary>
    public static SoundRecipe Sponge { get; } = Once(() =>
        Whoosh(0.26, 600, 1400) + Whoosh(0.28, 1400, 550).At(0.22) + Glide(0.1, 950, 1300).At(0.12) * 0.12);
}
