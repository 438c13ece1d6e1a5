namespace Glenmo.Content.Sound.Synth;

/// <summary>Names of notes and chords. A key counts semitones, with middle C ("C4") at 60.</summary>
internal static class Notes
{
    private static readonly Dictionary<char, int> s_Letters =
        new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    private static readonly Dictionary<string, int[]> s_Chords =
        new() { [""] = [0, 4, 7], ["m"] = [0, 3, 7], ["7"] = [0, 4, 7, 10], ["m7"] = [0, 3, 7, 10] };

    public static double Hertz(int key) => 440 * Curves.Semitones(key - 69);

    /// <summary>Reads a note such as "F#5".</summary>
    public static int Key(string name)
    {
        var (pitch, octave) = Split(name);
        return pitch + 12 * (int.Parse(octave) + 1);
    }

    /// <summary>Reads a chord such as "Bbm" into the keys of its root, third, fifth and any seventh.</summary>
    public static int[] Chord(string name)
    {
        var (root, kind) = Split(name);
        return [.. s_Chords[kind].Select(interval => root + interval)];
    }

    /// <summary>The same note within the octave that starts at the lowest key.</summary>
    public static int Above(int lowest, int key) => lowest + ((key - lowest) % 12 + 12) % 12;

    private static (int Pitch, string Suffix) Split(string name) => name switch
    {
        [var letter, '#', .. var suffix] => (s_Letters[letter] + 1, suffix),
        [var letter, 'b', .. var suffix] => (s_Letters[letter] - 1, suffix),
        _ => (s_Letters[name[0]], name[1..]),
    };
}
