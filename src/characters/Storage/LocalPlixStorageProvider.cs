/*
 * Stores characters through SafeFile, and has the text it reads parsed by the function that the
 * base class passes in.
 */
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

    protected override (bool IsThere, PlixCharacterDefinition? Definition) Read(
        string path, Func<string, PlixCharacterDefinition?> parse)
    {
        // Only the callback sets this, so it stays false when SafeFile hands over no text, and is
        // true even when parse returns null.
        var isThere = false;
        var definition = SafeFile.Load(path, MaxCharacterBytes, text =>
        {
            isThere = true;
            return parse(text);
        });
        return (isThere, definition);
    }

    protected override void Erase(string path) => SafeFile.Delete(path);
}
