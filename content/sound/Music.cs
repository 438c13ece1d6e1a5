/*
 * Writes each tune as a chord line and a set of parts, which Tune turns into a recipe. Upright
 * strokes separate the bars, and the melody strings end without one because the parts join them
 * with a stroke between. Every finished tune has 16 or 32 bars of chords, and each melody, with
 * its rests, must fill the same number. Accompaniments are patterns of one, two or four bars,
 * which go evenly into that length. Where two chords share a bar, the melody has to suit both.
 */
using Glenmo.Content.Sound.Synth;
using static Glenmo.Content.Sound.SoundRecipe;
using static Glenmo.Content.Sound.Synth.Instruments;

namespace Glenmo.Content.Sound;

/// <summary>The tunes, all loops. <see cref="Part"/> explains the notation.</summary>
public static class Music
{
    /// <summary>
    /// Eight silent bars, each a single rest, hold a part back until its turn: in the title tune
    /// the flute waits through the verse and enters in bar 9.
    /// </summary>
    private const string Tacet8 = ". | . | . | . | . | . | . | .";
    private const string Tacet16 = $"{Tacet8} | {Tacet8}";

    /// <summary>
    /// The first bar has the notes G5 E5 A5 E5, with which BrandJingle opens, so a change there or
    /// here loses the echo.
    /// </summary>
    private const string TitleVerse = """
        G5 - E5 . A5 - E5 . | C6 - B5 A5 E5 - - . | F5 A5 C6 A5 F5 - A5 - | G5 - D5 E5 D5 - . . |
        G5 - E5 . A5 - E5 . | C6 - D6 C6 A5 - E5 - | F5 - A5 F5 D5 - B4 D5 | C5 - - - . . C5 E5
        """;

    /// <summary>
    /// The marimba plays this after the verse while the flute doubles it at 0.4, so an edit is
    /// heard in both. The last bar lies over G7 and leads back to the C of bar 1.
    /// </summary>
    private const string TitleChorus = """
        A5 - - G5 A5 - C6 - | B5 - - A5 G5 - D5 - | G5 - - E5 G5 - B5 - | A5 - E5 - C5 - D5 E5 |
        F5 - A5 - C6 - A5 - | G5 - E5 G5 C6 - G5 - | F#5 - A5 F#5 D5 - E5 F#5 | G5 - F5 - D5 - B4 .
        """;

    /// <summary>
    /// These eight bars serve as the first, second and last quarter of RestaurantDay; the third has
    /// chords of its own.
    /// </summary>
    private const string RestaurantChords = "F | D7 | Gm | C7 | F F7 | Bb | F C7 | F";

    /// <summary>
    /// The vibraphone plays this in bars 1 to 8 and 25 to 32, the marimba in 9 to 16.
    /// </summary>
    private const string RestaurantVerse = """
        A4 C5 . F5 - . E5 F5 | F#5 - D5 - . A4 C5 D5 | Bb4 D5 . G5 - . F5 D5 | E5 - C5 - . . G4 Bb4 |
        A4 C5 F5 A5 - G5 F5 Eb5 | D5 - F5 - G5 F5 D5 - | C5 - A4 C5 E5 - G5 E5 | F5 - - - . . . .
        """;

    /// <summary>
    /// The clarinet has this in bars 17 to 24. The B4 in its fifth and sixth bars belongs to G7,
    /// and the Bb4 in its seventh to Gm, so the chords cannot change without it.
    /// </summary>
    private const string RestaurantBridge = """
        D5 - - F5 Bb5 - A5 G5 | F5 - D5 - - - . . | C5 - - F5 A5 - G5 F5 | C5 - A4 - - - . . |
        B4 - D5 - G5 - F5 D5 | B4 D5 - E5 F5 - . . | G5 - F5 - D5 - Bb4 - | C5 - E5 - G5 . . .
        """;

    private const string GardenChords = "G | C | G | D | Em | C | Am | D | G | G7 | C | Am | G | D7 | G | G";

    /// <summary>
    /// Six steps fill a bar of three beats, so a step is half a beat, 0.25 seconds at tempo 120.
    /// The flute plays bars 1 to 16, the kalimba 17 to 32.
    /// </summary>
    private const string GardenTune = """
        B4 - - D5 G5 - | E5 - - G5 E5 - | D5 - B4 - G4 B4 | A4 - - - . . |
        G4 - - B4 E5 - | G5 - - E5 C5 - | C5 - E5 - A5 G5 | F#5 - - - D5 - |
        B4 - - D5 G5 - | B5 - - A5 F5 - | E5 - G5 - C6 B5 | A5 - - - E5 - |
        D5 - G5 - B5 G5 | A5 - F#5 - C5 - | B4 - D5 - B4 A4 | G4 - - - . .
        """;

    /// <summary>
    /// Bars differ in their number of steps: six are half beats, three are beats, and one fills the
    /// bar. The Db6 in bar 12 goes with the Bbm there, so the two must change together.
    /// </summary>
    private const string NightTune = """
        A5 - - G5 F5 - | E5 - C5 | D5 F5 Bb5 | A5 | Bb5 - - A5 G5 - | F5 - D5 | D5 F5 A5 | G5 |
        A5 - - G5 F5 - | C6 - E5 | D5 F5 D6 | Db6 - Bb5 | A5 C6 F5 | G5 - E5 | F5 D5 G5 | F5
        """;

    private const string CreatorChords =
        "D | Bm7 | Em7 | A7 | F#m | Bm7 | G | A | G | A | F#m | Bm7 | Em7 | A7 | D | A7";

    /// <summary>
    /// The kalimba has these 16 bars first, then the vibraphone. The last bar climbs from A4 to E5
    /// over A7, to lead back to D.
    /// </summary>
    private const string CreatorTune = """
        F#5 . A5 F#5 . D5 E5 - | F#5 - - D5 B4 - . . | G5 . B5 G5 . E5 F#5 - | G5 - - E5 C#5 - . . |
        A5 . C#6 A5 . F#5 A5 - | B5 - - F#5 D5 - . . | B4 D5 G5 B5 - A5 G5 - | E5 - - - . . A5 A5 |
        B5 - . G5 D5 - G5 B5 | A5 - . E5 C#5 - E5 G5 | F#5 - . A5 C#6 - A5 F#5 | D6 - - B5 F#5 - . . |
        G5 . E5 G5 . B5 G5 - | E5 . C#5 E5 . G5 E5 - | D5 - F#5 A5 D6 - - - | . . A4 B4 C#5 - E5 -
        """;

    /// <summary>
    /// Bar 12 changes from C to C7 halfway, and the Bb5 near its end is the seventh that pulls
    /// towards the F of bar 13.
    /// </summary>
    private const string CalypsoTune = """
        E5 - G5 E5 . C5 E5 - | F5 - A5 F5 . C5 F5 - | D5 F5 . G5 . B5 A5 G5 | E5 - . G5 C5 - . . |
        E5 - G5 E5 . C6 G5 - | A5 - C6 A5 . F5 A5 - | G5 F5 . D5 . B4 D5 F5 | E5 - . C5 C5 - . . |
        A5 A5 . A5 . G5 F5 A5 | G5 G5 . E5 . G5 C6 - | B5 B5 . G5 . F5 D5 F5 | E5 G5 . C6 - - Bb5 - |
        A5 A5 . C6 . A5 F5 A5 | G5 - E5 G5 . E5 C5 - | D5 - F5 D5 . B4 G4 B4 | C5 - . C5 C5 . . .
        """;

    /// <summary>
    /// Bar 15 follows the split between G and D7: B4 D5 G5 B5 in its first half, A5 and F#5 in its
    /// second.
    /// </summary>
    private const string PolkaTune = """
        D5 C#5 D5 . B4 . G4 . | B4 C5 D5 G5 B5 . G5 . | A5 G#5 A5 . F#5 . D5 . | C5 D5 E5 F#5 A5 - . . |
        C5 B4 C5 . F#5 . A5 . | A5 G5 F#5 E5 D5 . C5 . | B4 D5 G5 . F#5 G5 A5 . | G5 . D5 . G5 . . . |
        E5 - - G5 C6 . G5 . | E5 F#5 G5 A5 G5 . E5 . | D5 - - G5 B5 . G5 . | D5 E5 D5 C5 B4 . D5 . |
        C5 . E5 . A5 G5 E5 . | D5 . F#5 . A5 F#5 D5 C5 | B4 D5 G5 B5 A5 . F#5 . | G5 . G5 . G4 . . .
        """;

    /// <summary>
    /// The Eb5 before E5 over C7 is the blue third leaning on the major one, so the clash belongs
    /// to the style.
    /// </summary>
    private const string BoogieTune = """
        G4 A4 C5 Eb5 E5 . C5 . | G5 - E5 C5 . A4 C5 . | G4 A4 C5 Eb5 E5 . G5 A5 | Bb5 - A5 G5 - . . . |
        A5 . F5 A5 . F5 Eb5 C5 | F5 - Eb5 C5 D5 C5 . . | G4 A4 C5 Eb5 E5 . C5 . | G5 G5 . E5 G5 - . . |
        C6 . A5 C6 . A5 F5 . | Eb5 F5 Ab5 A5 F5 - . . | G5 . E5 G5 . E5 C5 . | Eb5 E5 G5 A5 G5 - . . |
        B5 . G5 F5 . D5 F5 G5 | A5 . F5 Eb5 . C5 D5 Eb5 | E5 G5 A5 G5 C6 - . . | . G5 G5 F5 D5 . B4 .
        """;

    /// <summary>
    /// Vibraphone and ukulele both play this, so an edit is heard in both. The G#5 in bars 7 and 16
    /// belongs to E7, and the second leads back to Am7.
    /// </summary>
    private const string DiscoTune = """
        E5 . E5 G5 . A5 - . | F5 - D5 . A4 C5 D5 - | D5 . D5 F5 . G5 - . | E5 - C5 . G4 A4 C5 - |
        C5 . F5 A5 . C6 - A5 | F5 - A5 . F5 E5 D5 - | E5 . G#5 B5 . G#5 E5 D5 | E5 - - - . . E5 G5 |
        A5 - - C6 - - A5 . | B5 - - G5 - - D5 . | G5 - - B5 - - G5 E5 | A5 - - E5 - - C5 E5 |
        F5 . A5 F5 . D5 F5 A5 | G5 . B5 G5 . D5 G5 B5 | C6 - G5 E5 . G5 C6 - | B5 - G#5 - E5 - D5 .
        """;

    /// <summary>A skipping tune that grows out of the brand's jingle.</summary>
    public static SoundRecipe Title { get; } = Tune(new(
        Tempo: 116, Beats: 4, Swing: 0.06,
        "C | Am | F | G | C | Am | Dm G | C | F | G | Em | Am | F | C | D7 | G7",
        new Part(Marimba, 1, $"{TitleVerse} | {TitleChorus}"),
        new Part(Flute, 0.4, $"{Tacet8} | {TitleChorus}"),
        new Part(Ukulele, 0.28, "x - x x . x x ."),
        new Part(Bass, 0.7, "1 - . 1 5 - . .", "F2"),
        new Part(Kick, 0.35, "o . o ."),
        new Part(Clap, 0.16, ". o . o"),
        new Part(Shaker, 0.1, "o o o o o o o o")));

    /// <summary>An easy café swing, in which the tune is passed round the band.</summary>
    public static SoundRecipe RestaurantDay { get; } = Tune(new(
        Tempo: 108, Beats: 4, Swing: 0.14,
        $"{RestaurantChords} | {RestaurantChords} | Bb | Bb | F | F | G7 | G7 | Gm | C7 | {RestaurantChords}",
        new Part(Vibraphone, 0.7, $"{RestaurantVerse} | {Tacet16} | {RestaurantVerse}"),
        new Part(Marimba, 1, $"{Tacet8} | {RestaurantVerse} | {Tacet16}"),
        new Part(Clarinet, 0.8, $"{Tacet16} | {RestaurantBridge} | {Tacet8}"),
        new Part(Guitar, 0.24, ". . x . . . x . | . . x . . x x ."),
        new Part(Bass, 0.7, "1 - - . 5 - - . | 1 - 3 - 5 - 3 -", "F2"),
        new Part(Brush, 0.12, ". o . o"),
        new Part(Shaker, 0.08, "o . o o o . o o")));

    /// <summary>A waltz for flute, then for thumb piano.</summary>
    public static SoundRecipe GardenDay { get; } = Tune(new(
        Tempo: 120, Beats: 3, Swing: 0, $"{GardenChords} | {GardenChords}",
        new Part(Flute, 0.75, $"{GardenTune} | {Tacet16}"),
        new Part(Kalimba, 0.9, $"{Tacet16} | {GardenTune}"),
        new Part(Guitar, 0.24, ". . x - x ."),
        new Part(Bass, 0.65, "1 - . | 1 - 5", "F2"),
        new Part(Shaker, 0.06, ". . o o o .")));

    /// <summary>A lullaby on a music box.</summary>
    public static SoundRecipe Night { get; } = Tune(new(
        Tempo: 68, Beats: 3, Swing: 0,
        "F | Am | Bb | F | Gm | Dm | Bb | C | F | Am | Bb | Bbm | F | C7 | Bb | F",
        new Part(MusicBox, 0.8, NightTune),
        new Part(Kalimba, 0.26, "1 5 8 5 3 5", "F3"),
        new Part(Pad, 0.07, "x", "A3"),
        new Part(Bass, 0.4, "1", "F2")));

    /// <summary>A light bossa to dress up to.</summary>
    public static SoundRecipe Creator { get; } = Tune(new(
        Tempo: 118, Beats: 4, Swing: 0, $"{CreatorChords} | {CreatorChords}",
        new Part(Kalimba, 0.85, $"{CreatorTune} | {Tacet16}"),
        new Part(Vibraphone, 0.65, $"{Tacet16} | {CreatorTune}"),
        new Part(Guitar, 0.22, "x - . x - . x . | . . x - . x - .", "A3"),
        new Part(Bass, 0.7, "1 - - 5 5 - - 1", "F2"),
        new Part(Block, 0.12, "o . . o . . o . | . . o . . o . ."),
        new Part(Shaker, 0.08, "o o o o o o o o")));

    /// <summary>
    /// Sixteen bars at tempo 132 last 16 * 4 * 60 / 132, about 29 seconds.
    /// </summary>
    public static SoundRecipe JukeBoxCalypso { get; } = Tune(new(
        Tempo: 132, Beats: 4, Swing: 0,
        "C | F | G7 | C | C | F | G7 | C | F | C | G7 | C C7 | F | C | G7 | C",
        new Part(SteelPan, 1, CalypsoTune),
        new Part(Ukulele, 0.26, ". x . x . x x ."),
        new Part(Bass, 0.75, "1 - . 3 - . 5 .", "F2"),
        new Part(Bongo, 0.3, ". . G4 G4 . . C4 C4 | . . G4 . G4 C4 . C4"),
        new Part(Kick, 0.35, "o . o ."),
        new Part(Shaker, 0.12, "o . o o o . o o o . o o o . o o")));

    /// <summary>
    /// The chimes have a pattern of four bars, mostly rests, which fits four times into the 16.
    /// </summary>
    public static SoundRecipe JukeBoxPolka { get; } = Tune(new(
        Tempo: 148, Beats: 4, Swing: 0,
        "G | G | D7 | D7 | D7 | D7 | G | G | C | C | G | G | Am | D7 | G D7 | G",
        new Part(Accordion, 0.85, PolkaTune),
        new Part(Chimes, 0.15, ". . . 8 | . | . | . . 5 8", "C5"),
        new Part(Reed, 0.24, ". . x . . . x ."),
        new Part(Tuba, 1, "1 . 5 .", "F2"),
        new Part(Kick, 0.3, "o . o ."),
        new Part(Brush, 0.2, ". . o . . . o . | . . o . . o o o")));

    /// <summary>
    /// The bass climbs in one bar and comes down in the next, so an odd number of bars would break
    /// the pattern off at the top.
    /// </summary>
    public static SoundRecipe JukeBoxBoogie { get; } = Tune(new(
        Tempo: 144, Beats: 4, Swing: 0.16,
        "C7 | C7 | C7 | C7 | F7 | F7 | C7 | C7 | F7 | F7 | C7 | C7 | G7 | F7 | C7 | G7",
        new Part(Piano, 1, BoogieTune),
        new Part(Piano, 0.22, "x . . x - . . ."),
        new Part(Bass, 0.75, "1 3 5 6 | 8 6 5 3", "F2"),
        new Part(Kick, 0.35, "o . o ."),
        new Part(Brush, 0.26, ". o . o"),
        new Part(Shaker, 0.12, "o . o o o . o o")));

    /// <summary>
    /// Piano and bass have 16 steps to the bar, 0.125 seconds each at tempo 120, against the eight
    /// of the tune.
    /// </summary>
    public static SoundRecipe JukeBoxDisco { get; } = Tune(new(
        Tempo: 120, Beats: 4, Swing: 0,
        "Am7 | Dm7 | G7 | C | F | Dm7 | E7 | E7 | F | G | Em7 | Am7 | Dm7 | G | C | E7",
        new Part(Vibraphone, 0.6, DiscoTune),
        new Part(Ukulele, 0.5, DiscoTune),
        new Part(Piano, 0.2, ". . x . . . x . . . x x . . x .", "A3"),
        new Part(Bass, 0.7, "1 . 8 . 1 . 8 . 1 . 8 . 1 . 8 8", "E2"),
        new Part(Kick, 0.6, "o o o o"),
        new Part(Clap, 0.32, ". o . o"),
        new Part(Shaker, 0.22, ". o . o . o . o")));
}
