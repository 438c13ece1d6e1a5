namespace PimoPhoto;

/// <summary>The device's collection of pictures.</summary>
public interface IGallery
{
    /// <summary>Takes in a PNG file that already lies at the path.</summary>
    void SaveImage(string name, string path, Device device);
}

/// <summary>Saves photos where the family will find them. Trouble with the disk is left to the caller.</summary>
public static class CameraRoll
{
    public static IGallery Gallery { get; set; } = new PicturesFolderGallery();

    /// <summary>The local time, as in "2019-07-04-093005.042.png".</summary>
    public static string DefaultFilename => FormattableString.Invariant($"{Clock.Now:yyyy-MM-dd-HHmmss.fff}.png");

    public static void Save(Texture picture, string? fileName = null) =>
        SaveScreenshot(picture, fileName ?? DefaultFilename);

    /// <param name="pngName">A bare file name; a file of that name is replaced.</param>
    public static void SaveScreenshot(Texture picture, string pngName)
    {
        if (!SafeFile.IsPlainName(pngName))
        {
            throw new ArgumentException($"\"{pngName}\" is not a bare file name.", nameof(pngName));
        }

        var path = Path.Combine(Device.Current.DataFolder, pngName);
        SafeFile.Write(path, Png.Encode(picture, withAlpha: true));
        Gallery.SaveImage(pngName, path, Device.Current);
    }

    /// <summary>Moves the file, so that the app's own folder does not keep a second copy of every photo.</summary>
    private sealed class PicturesFolderGallery : IGallery
    {
        public void SaveImage(string name, string path, Device device)
        {
            SafeFile.Write(Path.Combine(device.PicturesFolder, name), File.ReadAllBytes(path));
            File.Delete(path);
        }
    }
}
