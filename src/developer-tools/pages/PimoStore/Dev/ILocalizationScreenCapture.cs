using PimoLocalization;

namespace PimoStore.Dev;

/// <summary>Where and under what names the pictures of a cycle are kept.</summary>
public interface ILocalizationScreenCapture
{
    /// <summary>The output folder.</summary>
    string FilePath { get; }

    void InitializeCapture();

    void CompleteCapture();

    IEnumerator CaptureScreenshot(string? suffix, ViewStruct viewStruct, Language language);
}

/// <summary>The disk work that the captures share. Trouble gives false.</summary>
internal static class CaptureFiles
{
    public static bool TryCreateFolder(string path) => Try(() => SafeFile.CreateFolder(path));

    public static bool TryWriteScreen(string path) =>
        Try(() => SafeFile.Write(path, Png.Encode(Graphics.CaptureScreen())));

    public static bool TryCopy(string source, string destination) => Try(() => SafeFile.Copy(source, destination));

    private static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            return false;
        }
    }
}
