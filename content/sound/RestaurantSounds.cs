/*
 * Builds the clips of the kitchen, the counter and the orders. The loops layer a steady Bed or Hum
 * under scattered grains or regular beats, and are sized so that each cycle closes within the
 * loop. The one-shots chain their layers with At offsets chosen against the lengths and spacings
 * of the earlier layers, so changing a spacing means checking the offsets after it. Hum supplies
 * the motors, and TickTock is handed to Repeat, which gives it the beat number. Mastering sets the
 * final loudness after the layers are mixed.
 */
using Glenmo.Content.Sound.Synth;
using static Glenmo.Content.Sound.SoundRecipe;
using static Glenmo.Content.Sound.Synth.Curves;
using static Glenmo.Content.Sound.Synth.Instruments;
using static Glenmo.Content.Sound.Synth.Sources;

namespace Glenmo.Content.Sound;

/// <summary>The kitchen, the counter and the orders.</summary>
public static class RestaurantSounds
{
    public static SoundRecipe SizzleLoop { get; } = Loop(3, () =>
        Bed(3, 4000) * 0.6 + Scatter(3, 150, 2000, 5500, Grit) * 0.8);

    public static SoundRecipe BoilLoop { get; } = Loop(3, () =>
        Scatter(3, 42, 240, 620, Bubble) + Scatter(3, 25, 650, 1100, Bubble) * 0.3 + Bed(3, 420) * 0.2);

    /// <summary>
    /// Six ticks half a second apart fill the three seconds, and an even count keeps tick and tock
    /// alternating across the seam. The wobble completes six swings.
    /// </summary>
    public static SoundRecipe OvenLoop { get; } = Loop(3, () =>
        Hum(3, 130) * 0.22 + Bed(3, 480) * Wobble(2, 0.15) + Repeat(6, 0.5, TickTock) * 0.4);

    /// <summary>
    /// The .0 matters: 2 / 12 in whole numbers is 0, which would put all twelve ticks on top of one
    /// another.
    /// </summary>
    public static SoundRecipe ToasterLoop { get; } = Loop(2, () =>
        Hum(2, 196) * 0.1 + Bed(2, 2600) * 0.12 + Repeat(12, 2 / 12.0, TickTock));

    /// <summary>
    /// Both wobbles complete whole swings in two seconds, 28 for the motor and 14 for the pulp.
    /// </summary>
    public static SoundRecipe JuicerLoop { get; } = Loop(2, () =>
        Hum(2, 220) * Wobble(14, 0.35) * 0.4 + Bed(2, 1100, 1.5) * Wobble(7, 0.4) * 0.7
        + Scatter(2, 24, 400, 1000, Bubble) * 0.5);

    public static SoundRecipe PourLoop { get; } = Loop(2, () =>
        Bed(2, 1500, 1.2) * 0.45 + Scatter(2, 90, 500, 1500, Bubble) * 0.6);

    public static SoundRecipe SteamLoop { get; } =
        Loop(2, () => Bed(2, 3200, 1) * Wobble(3, 0.12) + Bed(2, 1700, 14) * 0.3);

    /// <summary>
    /// Each 0.4 second whoosh overlaps the next, which starts after 0.25. The last starts at 1.75
    /// and runs to 2.15, and its final 0.15 is added over the start of the loop.
    /// </summary>
    public static SoundRecipe SoftServeLoop { get; } = Loop(2, () =>
        Hum(2, 165) * Wobble(4, 0.25) * 0.3 + Repeat(8, 0.25, turn => Whoosh(0.4, 420 + turn, 900, 520)));

    public static SoundRecipe ToasterPop { get; } = Once(() =>
        (Metal(620, 0.2) * 0.7 + Pop(0.16, 200, 720) + Glide(0.3, 400, 900).At(0.04) * Wobble(22, 0.6) * 0.3).InRoom());

    public static SoundRecipe[] IngredientDrop { get; } = Variants(pitch =>
        Pop(0.12, 460 * pitch, 220 * pitch) * 0.7 + Pop(0.17, 260 * pitch, 680 * pitch).At(0.07));

    public static SoundRecipe DoneDing { get; } = Once(() => (Bell(1047, 0.8) * 0.6 + Bell(1397).At(0.12)).InRoom());

    /// <summary>A glass filling: the note rises with the level.</summary>
    public static SoundRecipe Pour { get; } = Once(() =>
        Noise(1, 3, 700, 1700).Faded(0.08, 0.3) * 0.45
        + Repeat(18, 0.05, glug => Bubble(380 + glug * 32 + glug * 7 % 5 * 45)) * 0.6);

    public static SoundRecipe Steam { get; } = Once(() => Noise(0.9, 1.2, 2400, 3600, 2800) * Held(0.9, 0.08, 0.6));

    public static SoundRecipe SoftServe { get; } = Once(() =>
        Whoosh(0.7, 400, 900, 500, 1000) + Glide(0.65, 220, 300, 260, 380) * Wobble(11, 0.4) * 0.3
        + Bubble(560).At(0.62) * 0.7);

    /// <summary>One stroke of the clapper.</summary>
    public static SoundRecipe[] DoorBell { get; } = Variants(pitch =>
        (Bell(1568 * Math.Pow(pitch, 0.15), 0.9) + Bell(2093, 0.7).At(0.09 * pitch) * 0.45).InRoom());

    public static SoundRecipe CounterBell { get; } = Once(() => (Bell(1760, 1.7) + Wood(700, 0.04) * 0.4).InRoom());

    /// <summary>
    /// The last of four ticks starts at 0.33, so the ring at 0.46 comes after it. Bell strokes
    /// 0.055 apart overlap into one trill.
    /// </summary>
    public static SoundRecipe Timer { get; } = Once(() =>
        (Repeat(4, 0.11, TickTock) + Repeat(10, 0.055, _ => Bell(1397, 0.45)).At(0.46) * 0.35).InRoom());

    public static SoundRecipe[] Coin { get; } = Variants(pitch =>
        China(2100 * pitch, 0.3) + China(2240 * pitch, 0.4).At(0.07) * 0.6 + China(2240 * pitch).At(0.12) * 0.25);

    /// <summary>Short and plain, because one coin sounds it three times.</summary>
    public static SoundRecipe Deposit { get; } = Once(() =>
        Wood(440) * 0.7 + China(1980, 0.2).At(0.02) * 0.5 + Bell(1397, 0.6).At(0.07) * 0.6);

    /// <summary>
    /// The clicks climb from 560 to 890 Hz and the last starts at 0.24, just before the two marimba
    /// notes at 0.3.
    /// </summary>
    public static SoundRecipe Withdraw { get; } = Once(() =>
        Repeat(7, 0.04, tooth => Wood(560 + tooth * 55, 0.06)) * 0.7 + Run(Marimba, 0.08, "C6 F6").At(0.3) * 0.7);

    /// <summary>
    /// Three turns of the handle, then five knocks falling from 1350 to 910 Hz between 0.27 and
    /// 0.51, then the Pop at 0.6.
    /// </summary>
    public static SoundRecipe Gumball { get; } = Once(() =>
        Repeat(3, 0.08, _ => Wood(720, 0.07)) * 0.8
        + Repeat(5, 0.06, bump => China(1350 - bump * 110, 0.08)).At(0.27) * 0.5 + Pop(0.16, 300, 740).At(0.6));

    /// <summary>
    /// Each puff is four semitones above the last and louder: about 360, 454 and 571 Hz, at gains
    /// of 0.6, 0.8 and 1.
    /// </summary>
    public static SoundRecipe BubbleShow { get; } = Once(() =>
        Repeat(3, 0.085, puff => Bubble(360 * Semitones(puff * 4)) * (0.6 + puff * 0.2)).InRoom());

    public static SoundRecipe BubbleHide { get; } = Once(() => Glide(0.2, 700, 320).InRoom(), Level.Slight);

    public static SoundRecipe BubblePop { get; } =
        Once(() => (Pop(0.12, 480, 1300) + Burst(0.04, 2400) * 0.4).InRoom());

    /// <summary>
    /// The melody's third note starts at 0.2. At 0.36 four notes only 0.012 apart are heard as a
    /// strummed chord, and the chimes climb over its ringing from 0.44.
    /// </summary>
    public static SoundRecipe OrderSuccess { get; } = Once(() =>
        (Run(Marimba, 0.1, "C5 F5 A5") + Run(Marimba, 0.012, "F4 C5 A5 C6").At(0.36) * 0.6
            + Run(Chimes, 0.07, "F6 A6 C7").At(0.44) * 0.3).InRoom(0.3, 0.9));

    public static SoundRecipe JukeBoxSwitch { get; } = Once(() =>
        Wood(340, 0.14) + Whoosh(0.22, 700, 2000, 600).At(0.06) * 0.6 + Wood(680).At(0.3) * 0.7);

    /// <summary>A motor. Whole hertz and whole seconds make it meet itself at the seam.</summary>
    private static Wave Hum(int seconds, int hertz) => Tone(seconds, _ => hertz, 0.5, 0.25, 0.08);

    /// <summary>
    /// Even beats give the higher tick and odd beats the lower tock, so a loop needs an even number
    /// of beats.
    /// </summary>
    private static Wave TickTock(int beat) => Wood(beat % 2 == 0 ? 1250 : 980, 0.05);
}
