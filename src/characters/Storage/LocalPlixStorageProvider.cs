namespace PimoPlix.Storage;

/// <summary>Plain files, replaced by rename: a save that is cut short leaves the old character.</summary>
public sealed class LocalPlixStorageProvider(string folderName) : FilePlixStorageProvider(folderName)
{
    public LocalPlixStorageProvider()
        : this(DefaultFolderName)
    {
    }

    protected override void Write(string path, string text)
    {
        SafeFile.Write(path, text);
        Log.Info($"Wrote character to {path}");
    }

    protected override string? Read(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    protected override void Erase(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }
}
