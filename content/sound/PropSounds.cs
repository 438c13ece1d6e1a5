/*
 * Builds the clips of toys, machines, fire and household things, as single shots, pitch variants
 * or loops. Once and Variants have their inaudible tail cut by Mastering.OneShot, whereas a Loop
 * keeps its exact length and folds any overhang back onto its start. Rhythms and wobbles in a loop
 * must therefore complete whole cycles within its length, or the seam is heard.
 */
using Glenmo.Content.Sound.Synth;
using static Glenmo.Content.Sound.SoundRecipe;
using static Glenmo.Content.Sound.Synth.Curves;
using static Glenmo.Content.Sound.Synth.Instruments;
using static Glenmo.Content.Sound.Synth.Sources;

namespace Glenmo.Content.Sound;

/// <summary>Toys, vehicles, fire and household things.</summary>
public static class PropSounds
{
    public static SoundRecipe[] Boing { get; } = Variants(pitch =>
    {
        // Eases from 190 to 330 Hz in 0.3 seconds and then stays there, while the spring keeps
        // swinging the pitch by 16%: at a factor of 1 it ends up moving between about 277 and 383
        // Hz.
        var rise = Through(0.3, 190 * pitch, 330 * pitch);
        var spring = Wobble(15, 0.16);
        return Tone(0.8, time => rise(time) * spring(time), 0.5, 0.25, 0.1) * Struck(0.9, 0.005);
    });

    public static SoundRecipe[] PinwheelTick { get; } = Variants(
        pitch => Burst(0.05, 1700 * pitch) + Wood(1300 * pitch, 0.06) * 0.6, Level.Slight);

    public static SoundRecipe[] RatchetTick { get; } = Variants(
        pitch => Wood(760 * pitch, 0.07) + Wood(1500 * pitch, 0.04).At(0.014) * 0.5, Level.Slight);

    /// <summary>
    /// Twenty strokes of 0.08 seconds fill the 1.6 exactly, and an even count keeps strong and weak
    /// strokes alternating across the seam. The modulo binds first, so odd strokes get a gain of
    /// 0.65.
    /// </summary>
    public static SoundRecipe EngineLoop { get; } = Loop(1.6, () =>
        Repeat(20, 0.08, stroke => (Pop(0.13, 240, 130) + Burst(0.08, 520 + stroke) * 0.4) * (1 - stroke % 2 * 0.35))
        + Bed(1.6, 260) * 0.2);

    /// <summary>
    /// The second toot is longer, 0.26 seconds against 0.12.
    /// </summary>
    public static SoundRecipe Horn { get; } = Once(() =>
        Repeat(2, 0.2, toot => Reed(392, 0.12 + toot * 0.14) + Reed(494, 0.12 + toot * 0.14)).InRoom());

    public static SoundRecipe Ignite { get; } = Once(() =>
        Burst(0.08, 2800) * 0.4 + Whoosh(0.6, 220, 900, 450).At(0.04)
        + Scatter(0.4, 7, 1400, 3200, Grit).At(0.2) * 0.3);

    /// <summary>
    /// The wobble makes 0.75 * 4 = 3 whole swings, so the roar ends at the level where it began.
    /// </summary>
    public static SoundRecipe FireLoop { get; } = Loop(4, () =>
        Bed(4, 280) * Wobble(0.75, 0.2) + Scatter(4, 46, 1100, 3600, Grit) * 0.9);

    public static SoundRecipe Extinguish { get; } = Once(() =>
        Noise(0.85, 0.9, 3000, 2200, 900) * Held(0.85, 0.04, 0.65) + Glide(0.4, 560, 260).At(0.3) * 0.08);

    public static SoundRecipe[] Mop { get; } = Variants(pitch =>
        Whoosh(0.36, 500 * pitch, 1400 * pitch, 600) + Scatter(0.28, 6, 550 * pitch, 1300, Bubble) * 0.22);

    public static SoundRecipe Plunger { get; } = Once(() =>
        (Noise(0.22, 5, 650, 300).Faded(0.04, 0.08) * Wobble(28, 0.5) * 0.7 + Pop(0.24, 130, 520).At(0.22)).InRoom());

    public static SoundRecipe[] Page { get; } = Variants(pitch =>
        Whoosh(0.22, 1300 * pitch, 3000 * pitch) * 0.8 + Burst(0.1, 1100 * pitch).At(0.18));

    /// <summary>A shaker of sugar sprinkles, shaken twice.</summary>
    public static SoundRecipe Sprinkle { get; } = Once(() =>
        (Scatter(0.24, 10, 2600, 5400, Grit) + Scatter(0.24, 10, 2300, 5000, Grit).At(0.3)
        + Wood(1900, 0.03) * 0.3 + Wood(1700, 0.03).At(0.3) * 0.3).InRoom());

    public static SoundRecipe LampSwitch { get; } = Once(() => Wood(1250, 0.06) * 0.7 + Wood(820, 0.13).At(0.05));
}
