using System.Text;
using PimoPlix.Storage.ReserveFiles;

namespace PimoPlix.Storage;

/// <summary>Reserve files, whose space stays claimed even after a character is deleted.</summary>
public sealed class ReservedLocalPlixStorageProvider(string folderName)
    : FilePlixStorageProvider(folderName), IPlixReservedStorageProvider
{
    public const long RecommendedReserveSizeInBytes = 0x6000;

    public ReservedLocalPlixStorageProvider()
        : this(DefaultFolderName)
    {
    }

    public Encoding Encoding { get; set; } = Encoding.UTF8;

    /// <summary>Unlike the other operations, this one lets the file system's errors through.</summary>
    public void Reserve(int characterIndex, long byteCount, Action<PlixStorageResult>? completed)
    {
        var isReserved = ReserveFile.Reserve(PathOf(characterIndex), byteCount);
        completed?.Invoke(new PlixStorageResult(new(characterIndex), isReserved));
    }

    protected override void Write(string path, string text)
    {
        var bytes = Encoding.GetBytes(text);
        if (!ReserveFile.Exists(path))
        {
            ReserveFile.Reserve(path, bytes.Length);
        }

        ReserveFile.WriteAllBytes(path, bytes);
        Log.Info($"Wrote character to reserve file at {path}");
    }

    /// <summary>A deleted character leaves its reserve, empty, which is read like any other.</summary>
    protected override (bool IsThere, PlixCharacterDefinition? Definition) Read(
        string path, Func<string, PlixCharacterDefinition?> parse) =>
        !ReserveFile.Exists(path) ? (false, null)
        : ReserveFile.ReadAllBytes(path, MaxCharacterBytes) is [_, ..] bytes ? (true, parse(Encoding.GetString(bytes)))
        : (true, null);

    protected override void Erase(string path)
    {
        if (ReserveFile.Exists(path))
        {
            ReserveFile.WriteAllBytes(path, []);
        }
    }
}
