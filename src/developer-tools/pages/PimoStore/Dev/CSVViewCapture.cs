/*
 * Collects a text row for each captured view and writes the rows as one sheet beside the pictures.
 * A cycle calls InitializeCapture first, which starts the list over with its header, then
 * CaptureScreenshot for each view, and CompleteCapture last, which writes the sheet. Until that
 * last call the rows exist in memory only.
 */
using PimoLocalization;

namespace PimoStore.Dev;

/// <summary>Keeps one picture of each screen in one folder, with a sheet that lists them.</summary>
public sealed class CSVViewCapture : ILocalizationScreenCapture
{
    private List<string> m_CSVScreenshots = [];

    public string FilePath { get; } = Path.GetFullPath(Path.Combine(Device.Current.DataFolder, "CSVViewScreens"));

    /// <summary>
    /// White space is dropped from the whole name: an empty Guid and a view named "Main Menu" give
    /// "_MainMenu.png". Language and suffix are not part of it, so a view has the same path in
    /// every language.
    /// </summary>
    public static string FileName(ViewStruct viewStruct) => viewStruct.View is { } view
        ? string.Concat($"{viewStruct.Guid}_{view.Name}.png".Where(letter => !char.IsWhiteSpace(letter)))
        : "";

    public void InitializeCapture() => CreateCSVHeaders();

    public void CompleteCapture() => CreateCSVFile();

    public void CreateCSVHeaders() => m_CSVScreenshots = ["GUID, Name, Image"];

    public void AddViewToCSVList(ViewStruct viewStruct, string imagePath)
    {
        var image = $"<img src=\"{imagePath}\" alt=\"{imagePath}\" height=\"300\">";
        m_CSVScreenshots.Add($"{viewStruct.Guid},{viewStruct.View?.Name},{image}");
        Log.Info($"<b>{m_CSVScreenshots[^1]}</b>", StoreContext.Store);
    }

    /// <summary>Makes the folder too, since a cycle may have captured nothing.</summary>
    public void CreateCSVFile()
    {
        if (m_CSVScreenshots.Count > 0)
        {
            SafeFile.Write(Path.Combine(FilePath, "CSVViewScreens.csv"), string.Join('\n', m_CSVScreenshots));
        }
    }

    public IEnumerator CaptureScreenshot(string? suffix, ViewStruct viewStruct, Language language)
    {
        var name = FileName(viewStruct);
        AddViewToCSVList(viewStruct, name);
        // Waits until the frame is drawn, so that the picture shows the view as it is now.
        yield return Wait.EndOfFrame;
        var picture = Path.Combine(FilePath, name);
        if (!CaptureFiles.TryWriteScreen(picture))
        {
            Log.Error($"Capture time expired \"{picture}\"", StoreContext.Store);
        }
    }
}
