/*
 * Captures each parent screen in nine languages from the running app and lays the pictures out on
 * one sheet per screen. Write draws the captions first, then restarts the tablet once for each
 * locale, walks to the title and shows one screen after another. Keep shrinks each capture and
 * files it under the name of its view. Sheet later pairs pictures with captions by position alone,
 * so each screen has to be captured exactly once per locale, in the order of s_Locales.
 */
using System.Runtime.InteropServices;
using Glenmo.Content.Kit;
using Glenmo.Engine.UI;
using PimoStore;
using StandaloneStore;

namespace Glenmo.Workbench;

/// <summary>Every parent screen in all the app's languages side by side, one sheet for each screen.</summary>
internal static class ParentPages
{
    private const int Columns = 3;
    /// <summary>
    /// A window of 1024 by 768 becomes a cell of 512 by 384. Both sides of the window have to
    /// divide by this, or Cell and the shrunk picture lose the remainder.
    /// </summary>
    private const int Shrink = 2;
    private const int CaptionHeight = 34;
    private const int Gap = 12;
    private static readonly (int Width, int Height) s_Window = (1024, 768);
    private static readonly Rgba s_Background = Rgba.Hex("#d5efe4");

    private static readonly string[] s_Locales =
        ["en-US", "de-DE", "fr-FR", "es-ES", "pt-BR", "ru-RU", "ja-JP", "zh-CN", "zh-TW"];

    private static (int Width, int Height) Cell => (s_Window.Width / Shrink, s_Window.Height / Shrink);

    /// <returns>The number of sheets written.</returns>
    public static int Write(string folder)
    {
        // ToList draws the captions here and now. Left lazy, they would be drawn in bare worlds
        // after the app had been launched and had reset the statics.
        var captions = s_Locales.Select(Caption).ToList();
        Dictionary<string, List<Texture>> screens = [];
        using (var tablet = new Tablet(new TabletSetup { Locale = s_Locales[0], WindowSize = s_Window }))
        {
            var child = new Child(tablet);
            foreach (var locale in s_Locales)
            {
                // The locale belongs to the tablet's setup, so a change of language takes a new
                // launch, which begins at the intro again.
                child.Restart(new() { Locale = locale, WindowSize = s_Window });
                child.SkipIntro();
                child.WaitForScreen<TitleView>();
                foreach (var (type, guid) in StorePrefs.Instance.Views.ViewResourceGuidDict)
                {
                    child.ShowScreen(guid);
                    Keep(type.Name, Graphics.CaptureScreen());
                }
            }
        }

        foreach (var (name, pictures) in screens)
        {
            var sheet = Png.Encode(Sheet(pictures, captions));
            File.WriteAllBytes(Path.Combine(folder, $"parent-screens-{name}.png"), sheet);
        }

        return screens.Count;

        void Keep(string name, Texture picture)
        {
            // The first locale to show a screen creates its list, and later ones append to it.
            if (!screens.TryGetValue(name, out var pictures))
            {
                screens[name] = pictures = [];
            }

            pictures.Add(Shrunk(picture));
        }
    }

    private static Texture Caption(string locale)
    {
        using var bare = new BareWorld((Cell.Width, CaptionHeight), s_Background);
        new SceneObject(locale) { LocalPosition = new Vector3(Cell.Width / 2f, CaptionHeight * 0.45f, 0) * Art.Point }
            .Add(new TextLabel { Text = locale, FontSize = 18, Color = Palette.Ink });
        return Graphics.CaptureScreen();
    }

    /// <summary>Each pixel the mean of a square of them.</summary>
    private static Texture Shrunk(Texture picture)
    {
        var (width, height) = (picture.Width / Shrink, picture.Height / Shrink);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = 0;
                    for (var dy = 0; dy < Shrink; dy++)
                    {
                        var row = (y * Shrink + dy) * picture.Width;
                        for (var dx = 0; dx < Shrink; dx++)
                        {
                            sum += picture.Pixels[(row + x * Shrink + dx) * 4 + channel];
                        }
                    }

                    // The division drops the fraction: 10, 10, 11 and 12 add up to 43 and give 10.
                    // The sum is an int because four bytes can exceed what a byte holds.
                    pixels[(y * width + x) * 4 + channel] = (byte)(sum / (Shrink * Shrink));
                }
            }
        }

        return new Texture(width, height, pixels);
    }

    /// <summary>The pictures in rows, each under its caption. Rows of pixels count from the bottom.</summary>
    private static Texture Sheet(List<Texture> pictures, List<Texture> captions)
    {
        // Each cell carries one gap, and the sheet adds one more at the far edge. Nine pictures
        // make three rows of 524 by 430 cells, so the sheet is 1584 by 1302.
        var (cellWidth, cellHeight) = (Cell.Width + Gap, Cell.Height + CaptionHeight + Gap);
        var rows = (pictures.Count + Columns - 1) / Columns;
        var (width, height) = (Columns * cellWidth + Gap, rows * cellHeight + Gap);
        var sheet = new byte[width * height * 4];
        // Fills whole pixels of four bytes at once, so that the gaps and any unused cells show the
        // background.
        MemoryMarshal.Cast<byte, uint>(sheet.AsSpan()).Fill(s_Background.Pack());

        foreach (var (index, picture) in pictures.Index())
        {
            // Here top counts down from the upper edge: index 4 is in column 1 of row 1, at left
            // 536 and top 442.
            var (left, top) = (Gap + index % Columns * cellWidth, Gap + index / Columns * cellHeight);
            Place(captions[index], left, top);
            Place(picture, left, top + CaptionHeight);
        }

        return new Texture(width, height, sheet);

        void Place(Texture picture, int left, int top)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                // Turns top into a row counted from the bottom. On a sheet 1302 high, a caption 34
                // high at top 12 fills rows 1256 to 1289, which leaves 12 rows above it.
                picture.Pixels.AsSpan(y * picture.Width * 4, picture.Width * 4)
                    .CopyTo(sheet.AsSpan(((height - top - picture.Height + y) * width + left) * 4));
            }
        }
    }
}
