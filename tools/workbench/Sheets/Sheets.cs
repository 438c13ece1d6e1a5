/*
 * Writes all sounds and pictures into one folder and returns 0 as the exit code. Drawings are
 * grouped by their directory; CellFor picks one cell size for a group, and Draw lays out each page
 * of it in a bare world and captures that. The character pictures come next, and the parent
 * screens have to stay last because they launch the app.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Sound;
using Glenmo.Engine.UI;

namespace Glenmo.Workbench;

/// <summary>
/// Labelled contact sheets of all art, folder by folder, and of the parent screens in every language, and every sound
/// as a WAV file.
/// </summary>
internal static class Sheets
{
    private const int Width = 1600;
    private const int MostRows = 5;
    private const int LabelHeight = 34;
    private const int Margin = 12;

    public static int Write(string folder)
    {
        var sounds = Directory.CreateDirectory(Path.Combine(folder, "sounds")).FullName;
        Parallel.ForEach(Sounds.All, sound => Wav.Write(Path.Combine(sounds, $"{sound.Name}.wav"), Clips.Of(sound)));
        Parallel.ForEach(Art.All, path => Art.Load(path));
        foreach (var family in Art.All.GroupBy(path => Path.GetDirectoryName(path)!))
        {
            var cell = CellFor(family);
            var name = family.Key is "" ? "art" : family.Key.Replace(Path.DirectorySeparatorChar, '-');
            // The page holds as many rows as columns, but at most five: a cell of 320 gives 5 by
            // 5, one of 533 gives 3 by 3, and one of 200 gives 8 by 5.
            foreach (var (page, paths) in family.Chunk(Width / cell * Math.Min(MostRows, Width / cell)).Index())
            {
                File.WriteAllBytes(Path.Combine(folder, $"{name}-{page + 1}.png"), Png.Encode(Draw(paths, cell)));
            }
        }

        File.WriteAllBytes(Path.Combine(folder, "random-characters.png"), Png.Encode(CharacterSheet.Draw()));
        foreach (var (index, strip) in CharacterStrip.Draw(("Rokko", Voices.Dog), ("Nibsy", Voices.Rabbit)).Index())
        {
            File.WriteAllBytes(Path.Combine(folder, $"living-character-{index + 1}.png"), Png.Encode(strip));
        }
        // Last, since the app resets every static when it starts.
        var screens = ParentPages.Write(folder);
        Console.WriteLine(
            $"{Art.All.Count} drawings, {Sounds.All.Count} sounds and {screens} parent screens are in {folder}.");
        return 0;
    }

    /// <summary>A side that shows most of these drawings at their size in play.</summary>
    private static int CellFor(IEnumerable<string> paths)
    {
        // The longer side of each drawing, in ascending order. The next line takes the one three
        // quarters of the way up, so a few huge drawings do not set the size: of 10 it is the
        // eighth.
        var sides = paths.Select(path => Art.Load(path).Bounds).Select(box => MathF.Max(box.Width, box.Height)).Order();
        var usual = sides.ElementAt(sides.Count() * 3 / 4) / Art.Point + 2 * Margin;
        // Rounds to a whole number of columns from 3 to 8. A usual side of 300 fits 5 times into
        // 1600, so the cell is 320.
        return Width / Math.Clamp((int)(Width / usual), 3, 8);
    }

    private static Texture Draw(string[] paths, int cell)
    {
        var (columns, rowHeight) = (Width / cell, cell + LabelHeight);
        var rows = (paths.Length + columns - 1) / columns;
        using var bare = new BareWorld((Width, rows * rowHeight), Rgba.Hex("#d5efe4"));
        foreach (var (index, path) in paths.Index())
        {
            // World heights grow upwards, so the row is counted from the last one to put the first
            // drawings at the top.
            var foot = new Vector2((index % columns + 0.5f) * cell, (rows - 1 - index / columns) * rowHeight);
            var art = Art.Load(path);
            // Shrinks what is too large but never enlarges: in a cell of 320, 296 are left within
            // the margins, so a side of 592 is halved.
            var scale = MathF.Min(1, (cell - 2 * Margin) * Art.Point / MathF.Max(art.Bounds.Width, art.Bounds.Height));
            var middle = (foot + new Vector2(0, LabelHeight + cell / 2f)) * Art.Point;
            var sheet = new SceneObject(path);
            // Scaling also moves the centre of the bounds, so the offset is scaled before it is
            // subtracted.
            sheet.Draw(art.Flat, middle - art.Bounds.Center * scale).Transform.LocalScale = new Vector3(scale);
            sheet.Child("Label", (foot + new Vector2(0, LabelHeight * 0.7f)) * Art.Point)
                .Add(new TextLabel { Text = Path.GetFileName(path), FontSize = 18, Color = Palette.Ink });
        }

        return Graphics.CaptureScreen();
    }
}
