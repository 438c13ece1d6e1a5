/*
 * Renders a song by turning written signs into timed notes and mixing them into one wave. Play
 * asks Cues for the notes of each part; Cues takes every sign with its beat and chord from Signs,
 * has the part's instrument sound it and places it with TimeOf. The chords set the length, and a
 * part with fewer bars starts over until they run out.
 */
namespace Glenmo.Content.Sound.Synth;

/// <summary>Parts played over a row of chords, which are written in bars like a part.</summary>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="Beats">Beats to the bar.</param>
/// <param name="Swing">How late an off-beat comes, as a share of the beat.</param>
internal sealed record Song(double Tempo, int Beats, double Swing, string Chords, params Part[] Parts)
{
    /// <summary>The seconds between the strings of a strummed chord.</summary>
    private const double Strum = 0.009;

    private readonly string[][] m_Chords = Read(Chords);

    public double Seconds => TimeOf(m_Chords.Length * Beats);

    public Wave Play() => Wave.Mix(Parts.SelectMany(Cues)).InRoom(wet: 0.2, seconds: 1.1);

    private static string[][] Read(string bars) =>
        [.. bars.Split('|').Select(bar => bar.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))];

    private IEnumerable<(double At, Wave Wave, double Gain)> Cues(Part part, int seed)
    {
        var touch = new Dice(seed);
        var played = new Dictionary<(int Key, double Seconds), Wave>();
        // Ties go before the signs are numbered and rests only after, so a note rings through its
        // ties but stops at a rest: in "1 - . 3" the first lasts two signs.
        var signs = Signs(part).Where(sign => sign.Text != "-").ToList();
        foreach (var (index, (text, beat, chord)) in signs.Index().Where(entry => entry.Item.Text != "."))
        {
            var start = TimeOf(beat);
            // Rounding to hundredths lets notes of nearly equal length share one wave in the
            // dictionary.
            var seconds = Math.Round((index + 1 < signs.Count ? TimeOf(signs[index + 1].Beat) : Seconds) - start, 2);
            var gain = part.Gain * (double.IsInteger(beat) ? 1 : 0.82) * touch.Between(0.9, 1);
            foreach (var (order, key) in part.Keys(text, Notes.Chord(chord)).Index())
            {
                if (!played.TryGetValue((key, seconds), out var note))
                {
                    note = played[(key, seconds)] = part.Instrument(Notes.Hertz(key), seconds);
                }

                yield return (start + order * Strum, note, gain);
            }
        }
    }

    private IEnumerable<(string Text, double Beat, string Chord)> Signs(Part part)
    {
        var bars = Read(part.Bars);
        if (m_Chords.Length % bars.Length != 0 || bars.Any(bar => bar.Length != 1 && bar.Length % Beats != 0))
        {
            throw new FormatException($"This part does not fit the song's bars: {part.Bars}");
        }

        foreach (var (number, chords) in m_Chords.Index())
        {
            var bar = bars[number % bars.Length];
            foreach (var (place, text) in bar.Index())
            {
                var beat = number * Beats + (double)(place * Beats) / bar.Length;
                // Integer division picks the chord: with two chords and four signs, places 0 and 1
                // take the first, 2 and 3 the second.
                yield return (text, beat, chords[place * chords.Length / bar.Length]);
            }
        }
    }

    /// <summary>
    /// The sine is zero on whole beats and one halfway between: at tempo 120 and swing 0.1, beat
    /// 1.5 falls at 0.8 seconds instead of 0.75.
    /// </summary>
    private double TimeOf(double beat) => (beat + Swing * Math.Abs(Math.Sin(Math.PI * beat))) * 60 / Tempo;
}
