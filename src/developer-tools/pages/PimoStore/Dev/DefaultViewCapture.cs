/*
 * Writes one picture into the language's folder and then puts it into the folders of the screen
 * and the platform under a second name. Folders are made at each capture, so there is nothing to
 * do when a cycle begins or ends. Disk trouble is logged and ends or shortens that one capture,
 * while the cycle goes on.
 */
using PimoLocalization;
using PimoPlatform;

namespace PimoStore.Dev;

/// <summary>Files every picture three times: by language, by screen and by platform.</summary>
public sealed class DefaultViewCapture : ILocalizationScreenCapture
{
    public string FilePath => GetAbsolutePath(Path.Combine(Device.Current.DataFolder, "GlenmoStoreScreens"));

    /// <summary>
    /// The type is added only where it tells more than the name: a StoreView named "Shop" gives
    /// "Shop-StoreView", one named "StoreView" gives just "StoreView".
    /// </summary>
    public static string? GetViewShotName(View? view) =>
        view is null ? null : view.Name == view.GetType().Name ? view.Name : $"{view.Name}-{view.GetType().Name}";

    public static string GetAbsolutePath(string relativePath) => Path.GetFullPath(relativePath).TrimEnd('/', '\\');

    public static string GetRelativePath(string absolutePath, string basePath) => Uri.UnescapeDataString(
        new Uri(GetAbsolutePath(basePath)).MakeRelativeUri(new Uri(GetAbsolutePath(absolutePath))).ToString());

    /// <summary>Only authoring tools can make links.</summary>
    public static bool CreateSymLink(string srcPath, string dstPath)
    {
        Log.Error($"Cannot symlink asset: {srcPath} -> {dstPath}", StoreContext.Store);
        return false;
    }

    public void InitializeCapture() { }

    public void CompleteCapture() { }

    public IEnumerator CaptureScreenshot(string? suffix, ViewStruct viewStruct, Language language)
    {
        var name = GetViewShotName(viewStruct.View) ?? "";
        // The order matters: the first folder receives the picture itself, and the others receive
        // copies of it.
        string[] folders =
        [
            Path.Combine(FilePath, "Languages", language.Identifier),
            Path.Combine(FilePath, "StoreLocalizationView", name),
            Path.Combine(FilePath, "Platforms", $"{PlatformUtil.ActivePlatform}"),
        ];
        // Find stops at the first folder that can't be made and returns it; null means that all
        // three are there.
        if (Array.Find(folders, folder => !CaptureFiles.TryCreateFolder(folder)) is { } missing)
        {
            Log.Error($"Failed to create folder: '{missing}'", StoreContext.Store);
            yield break;
        }

        yield return Wait.EndOfFrame;
        var picture = Path.Combine(folders[0], $"{language}-{name}{suffix}.png");
        if (!CaptureFiles.TryWriteScreen(picture))
        {
            Log.Error($"Failed to capture '{picture}'", StoreContext.Store);
            yield break;
        }

        foreach (var copy in folders[1..].Select(folder => Path.Combine(folder, $"{name}-{language}{suffix}.png")))
        {
            // CreateSymLink returns false, so TryCopy does the work for each folder.
            if (!CreateSymLink(picture, copy) && !CaptureFiles.TryCopy(picture, copy))
            {
                Log.Error($"Failed to copy '{picture}' to '{copy}'", StoreContext.Store);
            }
        }
    }
}
