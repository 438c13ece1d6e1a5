namespace Glenmo.Content.Sound.Synth;

/// <summary>
/// What one instrument plays, repeated until the song ends. Bars are parted by "|" and the signs of a bar share it
/// evenly. A sign is a note ("F#5"), a degree of the current chord ("1", "3", "5", "6", "7", "8"), the whole chord
/// ("x"), a drum stroke ("o"), a rest (".") or a tie to the sign before ("-").
/// </summary>
/// <param name="Lowest">The note at or above which chords and their roots are placed.</param>
internal sealed record Part(Instrument Instrument, double Gain, string Bars, string Lowest = "G3")
{
    /// <summary>The keys that a sign stands for while the given chord lasts.</summary>
    public int[] Keys(string sign, int[] chord)
    {
        var lowest = Notes.Key(Lowest);
        var root = Notes.Above(lowest, chord[0]);
        return sign switch
        {
            "x" => [.. chord.Select(key => Notes.Above(lowest, key)).Order()],
            "o" => [lowest],
            "1" => [root],
            "3" => [root + chord[1] - chord[0]],
            "5" => [root + 7],
            "6" => [root + 9],
            "7" => [root + 10],
            "8" => [root + 12],
            _ => [Notes.Key(sign)],
        };
    }
}
