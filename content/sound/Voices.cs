/*
 * Builds each voice once, when the class is first used, from a pitch, a timbre, a pace and a call.
 * Static initialisers run in the order they are written, so the two lists must stay below the
 * voices or they would hold nulls. The property's name also begins the names of its recipes, so
 * renaming one renames those too.
 */
namespace Glenmo.Content.Sound;

/// <summary>The cast. An animal's voice also suits others of its size and temper.</summary>
public static class Voices
{
    /// <summary>
    /// Spoken lengths are divided by the pace: at 0.8, a syllable of 0.4 seconds lasts 0.5.
    /// </summary>
    public static Voice Bear { get; } = new(nameof(Bear), 125, new(0.88, 0.45, Purr: 0.2), 0.8, "ho");

    public static Voice Cow { get; } = new(nameof(Cow), 148, new(0.98, 0.6), 0.72, "mu");

    public static Voice Frog { get; } = new(nameof(Frog), 175, new(1.1, 0.5, Hollowness: 0.4, Purr: 0.5), 1.15, "bob");

    public static Voice Dog { get; } = new(nameof(Dog), 205, new(1.05, 0.7, Breath: 0.12), 1.2, "wau");

    public static Voice Pig { get; } = new(nameof(Pig), 240, new(1.2, 0.85, Purr: 0.25), 1.05, "oin");

    /// <summary>
    /// Hollowness 0.8 leaves the even harmonics a fifth of their weight before the power is evened
    /// out.
    /// </summary>
    public static Voice Owl { get; } = new(nameof(Owl), 285, new(1, 0, Breath: 0.08, Hollowness: 0.8), 0.85, "hu");

    public static Voice Sheep { get; } =
        new(nameof(Sheep), 325, new(1.2, 0.7, Quaver: 0.05, QuaverRate: 10), 0.9, "be");

    public static Voice Duck { get; } = new(nameof(Duck), 370, new(1.42, 1, Hollowness: 0.3), 1.25, "wak");

    public static Voice Cat { get; } = new(nameof(Cat), 440, new(1.4, 0.6, Quaver: 0.018), 0.88, "miau");

    public static Voice Rabbit { get; } = new(nameof(Rabbit), 520, new(1.45, 0.25, Breath: 0.09), 1.3, "nib");

    /// <summary>
    /// Smallness multiplies the resonances, so the first one of "i" moves from 330 to 561 hertz.
    /// </summary>
    public static Voice Mouse { get; } = new(nameof(Mouse), 640, new(1.7, 0.5), 1.45, "wi");

    /// <summary>
    /// At this pitch only six harmonics fit below the throat's limit of 5000 hertz; the bear gets
    /// forty.
    /// </summary>
    public static Voice Bird { get; } = new(nameof(Bird), 790, new(1.8, 0.1, Quaver: 0.04, QuaverRate: 17), 1.3, "diu");

    public static Voice Mellow { get; } = new(nameof(Mellow), 215, new(1.15, 0.35), 0.85, "do");

    public static Voice Husky { get; } = new(nameof(Husky), 255, new(1.2, 0.5, Breath: 0.2, Purr: 0.1), 1, "hei");

    public static Voice Bouncy { get; } = new(nameof(Bouncy), 300, new(1.3, 0.85), 1.28, "ba");

    public static Voice Dreamy { get; } =
        new(nameof(Dreamy), 355, new(1.28, 0.1, Breath: 0.08, Quaver: 0.025), 0.8, "lu");

    public static Voice Sunny { get; } = new(nameof(Sunny), 420, new(1.4, 0.65), 1.05, "ya");

    public static Voice Tiny { get; } = new(nameof(Tiny), 520, new(1.55, 0.45), 1.35, "mi");

    /// <summary>From low to high.</summary>
    public static IReadOnlyList<Voice> Animals { get; } =
        [Bear, Cow, Frog, Dog, Pig, Owl, Sheep, Duck, Cat, Rabbit, Mouse, Bird];

    /// <summary>From low to high.</summary>
    public static IReadOnlyList<Voice> Children { get; } = [Mellow, Husky, Bouncy, Dreamy, Sunny, Tiny];
}
