using Glenmo.Desktop;

namespace Glenmo.Testing;

/// <summary>A <see cref="WorldTest"/> whose world draws with the real renderer. It needs no display.</summary>
public abstract class PictureTest() : WorldTest(Offscreen.Equip)
{
    /// <summary>The screen as it is now; <c>[x, y]</c> counts from the bottom left.</summary>
    protected static Texture Picture() => Graphics.CaptureScreen();

    /// <summary>Writes the screen as it is now to a PNG file.</summary>
    protected static void SavePicture(string path) => SafeFile.Write(path, Png.Encode(Picture()));
}
