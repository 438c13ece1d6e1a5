/*
 * Builds the clips for handling and eating things, mostly from a pitched Pop, Wood or Glide with a
 * quieter burst of noise on top. The factors inside a recipe set only the balance of its layers:
 * Mastering.AtLevel rescales the finished wave, so multiplying a whole recipe by a constant
 * changes nothing. To make a clip louder or softer, change its Level argument instead. Frequencies
 * that are not multiplied by pitch stay the same in all four variants.
 */
using Glenmo.Content.Sound.Synth;
using static Glenmo.Content.Sound.SoundRecipe;
using static Glenmo.Content.Sound.Synth.Curves;
using static Glenmo.Content.Sound.Synth.Sources;

namespace Glenmo.Content.Sound;

/// <summary>Things being lifted, dropped, thrown and eaten.</summary>
public static class PieceSounds
{
    /// <summary>
    /// Rises from 280 to 620 Hz, while Drop falls over nearly the same span, so the two sound like
    /// opposites.
    /// </summary>
    public static SoundRecipe[] PickUp { get; } = Variants(pitch => Pop(0.17, 280 * pitch, 620 * pitch));

    public static SoundRecipe[] Drop { get; } = Variants(pitch => Pop(0.17, 620 * pitch, 290 * pitch));

    public static SoundRecipe[] LandSoft { get; } = Variants(pitch =>
        Pop(0.2, 330 * pitch, 150 * pitch) + Burst(0.12, 700 * pitch, 350) * 0.4);

    /// <summary>
    /// The low Pop ignores the pitch, so the weight of the thud stays the same while the wood on
    /// top varies. The faint second knock at 0.085 is a bounce.
    /// </summary>
    public static SoundRecipe[] LandHard { get; } = Variants(pitch =>
        Wood(360 * pitch, 0.18) + Pop(0.14, 260, 150) * 0.5 + Wood(390 * pitch).At(0.085) * 0.3);

    public static SoundRecipe[] LandCrockery { get; } = Variants(pitch =>
        China(1400 * pitch) + Wood(420) * 0.5 + China(1460 * pitch).At(0.06) * 0.35);

    public static SoundRecipe[] LandMetal { get; } = Variants(pitch => Metal(470 * pitch) + Pop(0.1, 280, 170) * 0.4);

    public static SoundRecipe[] Snap { get; } = Variants(pitch =>
        Wood(590 * pitch, 0.09) * 0.7 + Wood(880 * pitch, 0.17).At(0.04));

    public static SoundRecipe[] SpawnPop { get; } = Variants(pitch =>
        (Pop(0.16, 220 * pitch, 900 * pitch) + Burst(0.03, 1500) * 0.3).InRoom());

    public static SoundRecipe[] Splat { get; } = Variants(pitch =>
        Burst(0.3, 1700 * pitch, 500, 300) + Pop(0.14, 380 * pitch, 130) * 0.7
        + Scatter(0.16, 4, 500 * pitch, 1200, Bubble).At(0.03) * 0.3);

    /// <summary>One bite.</summary>
    public static SoundRecipe[] Chew { get; } = Variants(pitch =>
        Scatter(0.09, 6, 900 * pitch, 2400, hertz => Burst(0.06, hertz))
        + Glide(0.13, 290 * pitch, 190 * pitch) * 0.35);

    /// <summary>
    /// The falling glide ends at 170 Hz after 0.1 seconds and the Pop climbs from the same 170 at
    /// 0.11, so the two parts join into one swallow.
    /// </summary>
    public static SoundRecipe[] Gulp { get; } = Variants(pitch =>
        Glide(0.1, 380 * pitch, 170 * pitch) + Pop(0.2, 170 * pitch, 520 * pitch).At(0.11));

    public static SoundRecipe Slurp { get; } = Once(() =>
        Noise(0.5, 5, 700, 1100, 2100).Faded(0.08, 0.12) * Wobble(24, 0.6)
        + Repeat(8, 0.055, step => Bubble(430 + step * 75)) * 0.3);

    /// <summary>
    /// The tone dips to 125 Hz halfway through and ends at 0.28 seconds; the Pop at 0.33 follows
    /// after a short silence.
    /// </summary>
    public static SoundRecipe Poop { get; } = Once(() =>
        Tone(0.28, Through(0.28, 170, 125, 200), 0.7, 0.4, 0.2).Faded(0.02, 0.08) * Wobble(30, 0.6) * 0.35
        + Pop(0.2, 200, 640).At(0.33));

    public static SoundRecipe[] Footstep { get; } = Variants(
        pitch => Wood(300 * pitch, 0.1) + Burst(0.06, 900 * pitch) * 0.3, Level.Slight);

    public static SoundRecipe[] Knock { get; } = Variants(pitch =>
        (Wood(310 * pitch, 0.18) + Burst(0.025, 1200) * 0.3).InRoom());

    public static SoundRecipe[] Swipe { get; } = Variants(pitch => Whoosh(0.24, 600 * pitch, 1900 * pitch, 1100));

    public static SoundRecipe[] Slide { get; } = Variants(
        pitch => Whoosh(0.42, 450 * pitch, 800 * pitch, 550) * Wobble(32, 0.35), Level.Slight);

    public static SoundRecipe[] Whee { get; } = Variants(pitch =>
        (Glide(0.6, 500 * pitch, 1100 * pitch, 1000 * pitch, 680 * pitch) + Whoosh(0.6, 900, 1800) * 0.2).InRoom());

    /// <summary>
    /// Struck alone would still be faintly sounding at 0.4 seconds, so Held closes the noise to
    /// zero over its last 0.1.
    /// </summary>
    public static SoundRecipe[] Puff { get; } = Variants(pitch =>
        Noise(0.4, 1, 1100 * pitch, 400) * Struck(0.5, 0.025) * Held(0.4, 0.001, 0.1) + Pop(0.12, 240, 130) * 0.15);
}
