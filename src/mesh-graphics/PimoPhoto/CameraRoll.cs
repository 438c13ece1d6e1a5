namespace PimoPhoto;

/// <summary>The device's collection of pictures.</summary>
public interface IGallery
{
    /// <summary>Takes in a PNG file that already lies at the path.</summary>
    void SaveImage(string name, string path, Device device);
}

/// <summary>
/// Saves photos where the family will find them, and nowhere else. Trouble with the disk is left to the caller.
/// </summary>
public static class CameraRoll
{
    public static IGallery Gallery { get; set; } = new PicturesFolderGallery();

    /// <summary>The local time, as in "2019-07-04-093005.042.png".</summary>
    public static string DefaultFilename => FormattableString.Invariant($"{Clock.Now:yyyy-MM-dd-HHmmss.fff}.png");

    public static void Save(Texture picture, string? fileName = null) =>
        SaveScreenshot(picture, fileName ?? DefaultFilename);

    /// <param name="pngName">A bare file name; a file of that name is replaced.</param>
    public static void SaveScreenshot(Texture picture, string pngName) =>
        Write(picture, CheckName(pngName), Gallery, Device.Current);

    /// <summary>
    /// Saves as <see cref="Save"/> does, but encodes and writes away from the steps, which it would hold up for
    /// longer than a frame. The picture's pixels must not change until the saving is done.
    /// </summary>
    public static PhotoSaving SaveInBackground(Texture picture, string? fileName = null)
    {
        var (name, gallery, device) = (CheckName(fileName ?? DefaultFilename), Gallery, Device.Current);
        return new PhotoSaving(Task.Run(() => Write(picture, name, gallery, device)));
    }

    private static string CheckName(string pngName) => SafeFile.IsPlainName(pngName)
        ? pngName
        : throw new ArgumentException($"\"{pngName}\" is not a bare file name.", nameof(pngName));

    private static void Write(Texture picture, string pngName, IGallery gallery, Device device)
    {
        var path = Path.Combine(device.DataFolder, pngName);
        try
        {
            SafeFile.Write(path, Png.Encode(picture, withAlpha: true));
            gallery.SaveImage(pngName, path, device);
        }
        finally
        {
            // Whether the gallery took the photo in or refused it, this copy would only lie unseen in the app's folder.
            SafeFile.TryDelete(path);
        }
    }

    /// <summary>Copies the file into the user's pictures folder.</summary>
    private sealed class PicturesFolderGallery : IGallery
    {
        public void SaveImage(string name, string path, Device device)
        {
            // A photo of the whole screen, even at its largest.
            var picture = SafeFile.Read(path, 256 << 20) ?? throw new FileNotFoundException("The photo is gone.", path);
            SafeFile.Write(Path.Combine(device.PicturesFolder, name), picture);
        }
    }
}
