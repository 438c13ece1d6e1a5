using System.Text;

namespace Glenmo.Engine;

/// <summary>Files that only their owner can read and that are never found half written.</summary>
public static class SafeFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Makes the folder if need be, and replaces the file by a rename.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        CreateFolder(folder);
        var draft = Path.Combine(folder, $".{Path.GetFileName(path)}.draft");
        FileStreamOptions options = new() { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        try
        {
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            TryDelete(draft);
        }
    }

    /// <summary>The file's text; if there is none, a new text, which is kept there if the disk allows.</summary>
    public static string ReadOrCreate(string path, Func<string> create)
    {
        string? text = null;
        try
        {
            if (File.Exists(path) && File.ReadAllText(path) is { Length: > 0 } kept)
            {
                return kept;
            }

            Write(path, text = create());
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            Log.Warning($"Could not keep {Path.GetFileName(path)}: {exception.Message}");
        }

        return text ?? create();
    }

    public static void CreateFolder(string path) => _ = OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path)
        : Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);

    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            return false;
        }
    }

    /// <summary>For exception filters: a missing, full, locked or read-only disk.</summary>
    public static bool IsDiskTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Whether a name from outside is one plain path segment on every system.</summary>
    public static bool IsPlainName([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Trim('.', ' ') != ""
        && !name.Any(letter => char.IsControl(letter) || @"/\:*?""<>|".Contains(letter));
}
