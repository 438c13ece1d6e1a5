using System.Text;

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
/// Files that only their owner can read and that are never found half written. Below the data folders nothing is
/// reached through a link or read from anything but a plain file, and a file that could not be read is kept aside
/// before it is replaced.
/// </summary>
public static class SafeFile
{
    public const string SetAsideSuffix = ".damaged";

    /// <summary>Enough for an identifier or a key, which a stray large file must not pass for.</summary>
    public const long SmallTextLimit = 4 << 10;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static readonly HashSet<string> s_Unreadable = [];

    /// <summary>UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Makes the folder if need be, and replaces the file by a rename.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var draft = Draft(path);
        draft.Stream.Write(bytes);
        draft.Keep();
    }

    /// <summary>Makes the folder if need be, and a draft that replaces the file by a rename once it is kept.</summary>
    public static SafeDraft Draft(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        CreateFolder(folder);
        Vet(path, FileKind.File, isReplaced: true);
        var draft = Path.Combine(folder, $".{Path.GetFileName(path)}.draft");
        TryDelete(draft);
        FileStreamOptions options = new()
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.ReadWrite,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        return new SafeDraft(path, draft, new FileStream(draft, options));
    }

    /// <summary>Adds to the end of a plain file, which is made if there is none.</summary>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        if (Vet(path, FileKind.File) == FileKind.Missing)
        {
            Write(path, bytes);
            return;
        }

        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(bytes);
    }

    /// <summary>The whole file, or null if there is none.</summary>
    /// <param name="limit">The most bytes that the file can hold; a larger one is damaged.</param>
    /// <exception cref="UnusableFileException">It is no plain file, or too large.</exception>
    public static byte[]? Read(string path, long limit)
    {
        try
        {
            if (Vet(path, FileKind.File) == FileKind.Missing)
            {
                return null;
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var bytes = new MemoryStream();
            var buffer = new byte[81920];
            for (int count; (count = stream.Read(buffer)) > 0;)
            {
                if (bytes.Length + count > limit)
                {
                    throw new UnusableFileException($"{Path.GetFileName(path)} is larger than {limit} bytes.");
                }

                bytes.Write(buffer, 0, count);
            }

            return bytes.ToArray();
        }
        catch (Exception exception) when (IsDiskTrouble(exception))
        {
            Remember(path);
            throw;
        }
    }

    /// <summary>The file's text, without a byte-order mark; null if there is none.</summary>
    /// <exception cref="UnusableFileException">It is no plain file, too large or no text.</exception>
    public static string? ReadText(string path, long limit) => Load(path, limit, text => text);

    /// <summary>Reads the file's text and makes something of it; null if there is none.</summary>
    /// <exception cref="UnusableFileException">It is no use: then it is kept aside before it is replaced.</exception>
    public static T? Load<T>(string path, long limit, Func<string, T> parse)
    {
        if (Read(path, limit) is not { } bytes)
        {
            return default;
        }

        try
        {
            return parse(Decode(bytes));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Remember(path);
            throw new UnusableFileException($"{Path.GetFileName(path)} is damaged: {exception.Message}", exception);
        }
    }

    /// <summary>A stream over a plain file, for reading.</summary>
    /// <exception cref="UnusableFileException">It is no plain file.</exception>
    public static FileStream OpenRead(string path)
    {
        Vet(path, FileKind.File);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
    }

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
    public static void CreateFolder(string path)
    {
        Vet(path, FileKind.Folder, isMade: true);
        _ = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(path)
            : Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);
    }

    /// <summary>Deletes the file if there is one. A link is removed, never followed.</summary>
    public static void Delete(string path)
    {
        switch (Vet(path, FileKind.File, isReplaced: true))
        {
            case FileKind.Missing:
                return;
            case FileKind.Folder:
                throw new UnusableFileException($"{path} is a folder, not a plain file.");
            default:
                File.Delete(path);
                Forget(path);
                return;
        }
    }

    internal static void PutInPlace(string draft, string path)
    {
        KeepAsideIfUnread(path);
        File.Move(draft, path, overwrite: true);
        Forget(path);
    }

    /// <summary>Anything but a plain file where one belongs is kept aside, so that a plain file can be made there.</summary>
    internal static void KeepAsideUnlessPlain(string path)
    {
        if (Vet(path, FileKind.File, isReplaced: true) is not (FileKind.File or FileKind.Missing) and var kind)
        {
            _ = KeepAside(path, kind);
        }
    }

    /// <summary>Whether there is no such file now.</summary>
    public static bool TryDelete(string path) => Attempt(() => Delete(path));

    /// <summary>The real folders in a folder; none if it is missing.</summary>
    public static string[] Folders(string path) => Vet(path, FileKind.Folder) == FileKind.Missing
        ? []
        : [.. Directory.GetDirectories(path).Where(folder => KindOf(folder) == FileKind.Folder)];

    /// <summary>Deletes a folder and all that it holds; a link inside is removed, never followed.</summary>
    public static void DeleteFolder(string path)
    {
        if (Vet(path, FileKind.Folder) != FileKind.Missing)
        {
            Directory.Delete(path, recursive: true);
        }
    }

    /// <summary>For exception filters: a missing, full, locked or read-only disk, or a file that is no use.</summary>
    public static bool IsDiskTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Whether a name from outside is one plain path segment on every system.</summary>
    public static bool IsPlainName([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Trim('.', ' ') != ""
        && !name.Any(letter => char.IsControl(letter) || @"/\:*?""<>|".Contains(letter));

    /// <summary>What the path names, without following a link.</summary>
    public static FileKind KindOf(string path)
    {
        if (World.IsPlaying && World.Current.Ports.FileKinds is { } kinds)
        {
            return kinds(path);
        }

        FileSystemInfo info = new FileInfo(path);
        return !info.Exists && !Directory.Exists(path) && info.LinkTarget is null ? FileKind.Missing
            : info.Attributes.HasFlag(FileAttributes.ReparsePoint) ? FileKind.Link
            : info.Attributes.HasFlag(FileAttributes.Directory) ? FileKind.Folder
            : FileKind.File;
    }

    /// <summary>
    /// Below a data folder, refuses a path that passes a link or anything but a folder, or that ends in anything but
    /// what is wanted or nothing. Paths elsewhere, such as the installed content, are the user's to arrange.
    /// </summary>
    /// <param name="isMade">What stands in the way of the folders is kept aside rather than refused.</param>
    private static FileKind Vet(string path, FileKind wanted, bool isReplaced = false, bool isMade = false)
    {
        var full = Path.GetFullPath(path).TrimEnd(Path.DirectorySeparatorChar);
        if (RootOf(full) is not { } root)
        {
            return Directory.Exists(full) ? FileKind.Folder : File.Exists(full) ? FileKind.File : FileKind.Missing;
        }

        var folder = root;
        foreach (var part in full[(root.Length + 1)..].Split(Path.DirectorySeparatorChar)[..^1])
        {
            folder = Path.Combine(folder, part);
            if (KindOf(folder) is not (FileKind.Folder or FileKind.Missing) and var kind)
            {
                _ = isMade ? KeepAside(folder, kind)
                    : throw new UnusableFileException($"{folder} is {Describe(kind)}, not a folder.");
            }
        }

        var found = KindOf(full);
        if (isMade && found is not (FileKind.Folder or FileKind.Missing))
        {
            found = KeepAside(full, found);
        }

        return found == wanted || found == FileKind.Missing || isReplaced
            ? found
            : throw new UnusableFileException($"{full} is {Describe(found)}, not {Describe(wanted)}.");
    }

    private static string? RootOf(string full)
    {
        if (!World.IsPlaying)
        {
            return null;
        }

        var device = World.Current.Ports.Device;
        return new[] { device.DataFolder, device.ExternalFolder }
            .Select(root => Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar))
            .FirstOrDefault(root => full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal));
    }

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.File => "a plain file",
        FileKind.Folder => "a folder",
        FileKind.Link => "a link",
        _ => "a special file",
    };

    private static void Remember(string path)
    {
        lock (s_Unreadable)
        {
            s_Unreadable.Add(Path.GetFullPath(path));
        }
    }

    private static void Forget(string path)
    {
        lock (s_Unreadable)
        {
            s_Unreadable.Remove(Path.GetFullPath(path));
        }
    }

    /// <summary>
    /// What could not be read, or is no plain file, may still be worth something to someone: it is renamed, not
    /// replaced.
    /// </summary>
    private static void KeepAsideIfUnread(string path)
    {
        var kind = KindOf(path);
        lock (s_Unreadable)
        {
            if (kind == FileKind.Missing || (kind == FileKind.File && !s_Unreadable.Contains(Path.GetFullPath(path))))
            {
                return;
            }
        }

        _ = KeepAside(path, kind);
    }

    /// <returns>That nothing is left there.</returns>
    private static FileKind KeepAside(string path, FileKind kind)
    {
        var aside = path + SetAsideSuffix;
        for (var number = 2; KindOf(aside) != FileKind.Missing; number++)
        {
            aside = $"{path}{SetAsideSuffix}-{number}";
        }

        // A link is renamed itself, by the call that fits what it points to.
        if (kind == FileKind.Folder || Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        Forget(path);
        Log.Warning($"{Path.GetFileName(path)} could not be read, and was kept aside as {aside}");
        return FileKind.Missing;
    }

    // Some editors save with a byte-order mark, or in UTF-16; what the app writes is UTF-8 without one.
    private static string Decode(byte[] bytes)
    {
        using StreamReader reader = new(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd().TrimStart('\uFEFF');
    }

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
