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

    protected override PlixCharacterDefinition? Read(string path, Func<string, PlixCharacterDefinition?> parse) =>
        SafeFile.Load(path, MaxCharacterBytes, parse);

    protected override void Erase(string path) => SafeFile.Delete(path);
}
