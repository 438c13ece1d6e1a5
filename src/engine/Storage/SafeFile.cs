namespace Glenmo.Engine;

public enum FileKind
{
    Missing,
    File,
    Folder,
    Link,

    /// <summary>A pipe, a device or a socket.</summary>
    Special,
}

/// <summary>A stored file that is not what it should be: it is treated as damaged.</summary>
public sealed class UnusableFileException(string message, Exception? inner = null) : IOException(message, inner);

/// <summary>
/// The running world's stored files (see <see cref="StoredFiles"/>), for the code that runs in it. With no world
/// there are no rules to hold a file to, and every call that would need them fails.
/// </summary>
public static class SafeFile
{
    public const string SetAsideSuffix = ".damaged";

    /// <summary>Enough for an identifier or a key, which a stray large file must not pass for.</summary>
    public const long SmallTextLimit = 4 << 10;

    /// <exception cref="InvalidOperationException">No world is running.</exception>
    public static StoredFiles Rules => World.IsPlaying
        ? World.Current.Ports.StoredFiles
        : throw new InvalidOperationException("No world is running, whose rules a stored file is held to.");

    /// <summary>UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Rules.Write(path, text);

    /// <summary>Makes the folder if need be, and replaces the file by a rename.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Rules.Write(path, bytes);

    /// <summary>Makes the folder if need be, and a draft that replaces the file by a rename once it is kept.</summary>
    public static SafeDraft Draft(string path) => Rules.Draft(path);

    /// <summary>Copies a file as <see cref="Write(string, ReadOnlySpan{byte})"/> makes one.</summary>
    public static void Copy(string source, string destination) => Rules.Copy(source, destination);

    /// <summary>Adds to the end of a plain file; anything else there is kept aside, and the file begun anew.</summary>
    public static void Append(string path, ReadOnlySpan<byte> bytes) => Rules.Append(path, bytes);

    /// <summary>The whole file, or null if there is none.</summary>
    /// <param name="limit">The most bytes that the file can hold; a larger one is damaged.</param>
    /// <exception cref="UnusableFileException">It is no plain file, or too large.</exception>
    public static byte[]? Read(string path, long limit) => Rules.Read(path, limit);

    /// <summary>The file's text, without a byte-order mark; null if there is none.</summary>
    /// <exception cref="UnusableFileException">It is no plain file, too large or no text.</exception>
    public static string? ReadText(string path, long limit) => Load(path, limit, text => text);

    /// <summary>Reads the file's text and makes something of it; null if there is none.</summary>
    /// <exception cref="UnusableFileException">It is no use: then it is kept aside before it is replaced.</exception>
    public static T? Load<T>(string path, long limit, Func<string, T> parse) => Rules.Load(path, limit, parse);

    /// <summary>A stream over a plain file, for reading.</summary>
    /// <exception cref="UnusableFileException">It is no plain file.</exception>
    public static FileStream OpenRead(string path) => Rules.OpenRead(path);

    /// <summary>
    /// The text of the file, or one made now and kept there if the disk allows. A file that cannot be read is kept
    /// aside first, so that the text made is the one found on the next run.
    /// </summary>
    public static string ReadOrCreate(string path, long limit, Func<string> create)
    {
        try
        {
            if (ReadText(path, limit) is { Length: > 0 } kept)
            {
                return kept;
            }
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            Log.Warning($"{Path.GetFileName(path)} could not be read: {exception.Message}");
        }

        var text = create();
        if (!Attempt(() => Write(path, text)))
        {
            Log.Warning($"Could not keep {Path.GetFileName(path)}; a new one serves for this run.");
        }

        return text;
    }

    /// <summary>Makes the folder and those above it; anything else in their place is kept aside first.</summary>
    public static void CreateFolder(string path) => Rules.CreateFolder(path);

    /// <summary>Deletes the file if there is one. A link is removed, never followed.</summary>
    public static void Delete(string path) => Rules.Delete(path);

    /// <summary>Whether there is no such file now.</summary>
    public static bool TryDelete(string path) => Attempt(() => Delete(path));

    /// <summary>The real folders in a folder; none if it is missing.</summary>
    public static string[] Folders(string path) => Rules.Folders(path);

    /// <summary>Deletes a folder and all that it holds; a link inside is removed, never followed.</summary>
    public static void DeleteFolder(string path) => Rules.DeleteFolder(path);

    /// <summary>What the path names, without following a link.</summary>
    /// <exception cref="UnauthorizedAccessException">A folder on the way refuses entry.</exception>
    public static FileKind KindOf(string path) => Rules.KindOf(path);

    /// <summary>
    /// For exception filters: a missing, full, locked or read-only disk, a folder that refuses entry, or a file that is
    /// no use.
    /// </summary>
    public static bool IsDiskTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Whether a name from outside is one plain path segment on every system.</summary>
    public static bool IsPlainName([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Trim('.', ' ') != ""
        && !name.Any(letter => char.IsControl(letter) || @"/\:*?""<>|".Contains(letter));

    private static bool Attempt(Action diskWork)
    {
        try
        {
            diskWork();
            return true;
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            return false;
        }
    }
}
