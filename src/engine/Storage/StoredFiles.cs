using System.Runtime.Versioning;
using System.Text;

// The door itself: the calls that the banned list sends everyone else here for.
#pragma warning disable RS0030

namespace Glenmo.Engine;

/// <summary>
/// The app's own folders and the rules that hold below them: nothing is reached through a link or read from anything
/// but a plain file, files are their owner's only and never found half written, and what could not be read is kept
/// aside before it is replaced. Made from the data folders and the system's probe before anything is stored there,
/// the data folder's lock included. Code that runs in a world reaches the world's own through <see cref="SafeFile"/>.
/// </summary>
public sealed class StoredFiles
{
    /// <summary>The names that are tried for keeping one thing aside; beyond them the disk counts as full.</summary>
    public const int MostKeptAside = 100;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const string DraftSuffix = ".draft";

    private readonly string[] m_Roots;
    private readonly Func<string, FileKind?>? m_Probe;
    private readonly HashSet<string> m_Unreadable = [];
    private readonly HashSet<string> m_Drafts = [];

    /// <param name="roots">The app's own folders; others, such as the installed content's, are the user's.</param>
    /// <param name="probe">
    /// What a path names, asked of the system without following a link. It answers null where the system will not
    /// say, and throws <see cref="UnauthorizedAccessException"/> where a folder on the way refuses entry. Without one,
    /// a special file, such as a pipe, passes for a plain one.
    /// </param>
    public StoredFiles(IEnumerable<string> roots, Func<string, FileKind?>? probe = null)
    {
        m_Roots = [.. roots.Select(root => Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar))];
        m_Probe = probe;
    }

    /// <summary>The device's data folder and external storage.</summary>
    public StoredFiles(Device device, Func<string, FileKind?>? probe = null)
        : this([device.DataFolder, device.ExternalFolder], probe)
    {
    }

    /// <summary>UTF-8 without a byte-order mark.</summary>
    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Makes the folder if need be, and replaces the file by a rename.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes) =>
        WriteThrough(path, bytes, static (draft, bytes) => draft.Write(bytes));

    /// <summary>Copies a plain file, and makes the copy as a file is written.</summary>
    public void Copy(string source, string destination)
    {
        using var from = OpenRead(source);
        WriteThrough(destination, from, static (draft, from) => from.CopyTo(draft));
    }

    /// <summary>Adds to the end of a plain file. Anything else there is kept aside, and the file begun anew.</summary>
    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        if (Vet(path, FileKind.File, isReplaced: true) is not FileKind.File)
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
    public byte[]? Read(string path, long limit)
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
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            Remember(path);
            throw;
        }
    }

    /// <summary>Reads the file's text and makes something of it; null if there is none.</summary>
    /// <exception cref="UnusableFileException">It is no use: then it is kept aside before it is replaced.</exception>
    public T? Load<T>(string path, long limit, Func<string, T> parse)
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
    public FileStream OpenRead(string path)
    {
        Vet(path, FileKind.File);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
    }

    /// <summary>Makes the folder and those above it; anything else in their place is kept aside first.</summary>
    public void CreateFolder(string path)
    {
        Vet(path, FileKind.Folder, isMade: true);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            CreateOwnersFolder(Path.GetFullPath(path));
        }
    }

    /// <summary>
    /// The system makes the folders on the way open to everyone and only the last one as asked, so each is made in
    /// turn, its owner's alone.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static void CreateOwnersFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            return;
        }

        if (Path.GetDirectoryName(folder) is { } above)
        {
            CreateOwnersFolder(above);
        }

        Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
    }

    /// <summary>Makes the folder as <see cref="CreateFolder"/> does, and leaves it open to its owner alone.</summary>
    public void CreatePrivateFolder(string path)
    {
        CreateFolder(path);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, OwnerOnly | UnixFileMode.UserExecute);
        }
    }

    /// <summary>Deletes the file if there is one. A link is removed, never followed.</summary>
    public void Delete(string path)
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

    /// <summary>The real folders in a folder; none if it is missing.</summary>
    public string[] Folders(string path) => Vet(path, FileKind.Folder) == FileKind.Missing
        ? []
        : [.. Directory.GetDirectories(path).Where(folder => KindOf(folder) == FileKind.Folder)];

    /// <summary>Deletes a folder and all that it holds; a link inside is removed, never followed.</summary>
    public void DeleteFolder(string path)
    {
        if (Vet(path, FileKind.Folder) != FileKind.Missing)
        {
            Directory.Delete(path, recursive: true);
        }
    }

    /// <summary>What the path names, without following a link.</summary>
    /// <exception cref="UnauthorizedAccessException">A folder on the way refuses entry.</exception>
    public FileKind KindOf(string path)
    {
        if (m_Probe?.Invoke(path) is { } kind)
        {
            return kind;
        }

        FileSystemInfo info = new FileInfo(path);
        return !info.Exists && !Directory.Exists(path) && info.LinkTarget is null ? FileKind.Missing
            : info.Attributes.HasFlag(FileAttributes.ReparsePoint) ? FileKind.Link
            : info.Attributes.HasFlag(FileAttributes.Directory) ? FileKind.Folder
            : FileKind.File;
    }

    /// <summary>Anything but a plain file where one belongs is kept aside, so that one can be made there.</summary>
    internal void KeepAsideUnlessPlain(string path)
    {
        if (Vet(path, FileKind.File, isReplaced: true) is not (FileKind.File or FileKind.Missing) and var kind)
        {
            _ = KeepAside(path, kind);
        }
    }

    /// <summary>Makes the folder if need be, and a draft that replaces the file by a rename once it is kept.</summary>
    public SafeDraft Draft(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        CreateFolder(folder);
        Vet(path, FileKind.File, isReplaced: true);
        var draft = ClaimDraft(folder, Path.GetFileName(path));
        try
        {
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

            return new SafeDraft(this, path, draft, new FileStream(draft, options));
        }
        catch
        {
            ReleaseDraft(draft);
            throw;
        }
    }

    /// <summary>
    /// Deletes the drafts that an earlier run left when it was cut short. Only for the run that holds the data folder,
    /// which has none of its own yet.
    /// </summary>
    public void ClearDrafts()
    {
        // Files whose names begin with a dot count as hidden, which an enumeration skips unless told otherwise.
        EnumerationOptions everyPlainFile = new()
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = true,
        };
        foreach (var root in m_Roots)
        {
            try
            {
                foreach (var draft in Directory.EnumerateFiles(root, $".*{DraftSuffix}", everyPlainFile))
                {
                    TryDelete(draft);
                }
            }
            catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
            {
                // A missing folder has none, and one that refuses is cleared at its files' next writes.
            }
        }
    }

    /// <summary>Puts a whole draft in the file's place, keeping aside what could not be read there.</summary>
    internal void PutInPlace(string draft, string path)
    {
        KeepAsideIfUnread(path);
        File.Move(draft, path, overwrite: true);
        Forget(path);
    }

    /// <summary>Gives up a draft's name once the draft is kept or removed.</summary>
    internal void ReleaseDraft(string draft)
    {
        lock (m_Drafts)
        {
            m_Drafts.Remove(draft);
        }
    }

    /// <summary>
    /// A name for a draft that no other write holds, so that two writes of one file at once, such as two fetches of
    /// one bundle, never write into or remove each other's draft: each is whole, and the one kept last is the file.
    /// While no other write holds it, a file's draft has the plain name; what an earlier run left under a name is
    /// cleared as the name is taken.
    /// </summary>
    private string ClaimDraft(string folder, string name)
    {
        lock (m_Drafts)
        {
            for (var number = 1; ; number++)
            {
                var draft = Path.Combine(folder, number == 1 ? $".{name}" : $".{name}.{number}") + DraftSuffix;
                if (m_Drafts.Add(draft))
                {
                    return draft;
                }
            }
        }
    }

    private void WriteThrough<T>(string path, T content, Action<FileStream, T> write)
        where T : allows ref struct
    {
        using var draft = Draft(path);
        write(draft.Stream, content);
        draft.Keep();
    }

    internal void TryDelete(string path)
    {
        try
        {
            Delete(path);
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            // What could not be removed is in the way of the next draft, which then says so.
        }
    }

    /// <summary>
    /// Below a root, refuses a path that passes a link or anything but a folder, or that ends in anything but what is
    /// wanted or nothing.
    /// </summary>
    /// <param name="isMade">What stands in the way of the folders is kept aside rather than refused.</param>
    private FileKind Vet(string path, FileKind wanted, bool isReplaced = false, bool isMade = false)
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

    private string? RootOf(string full) => m_Roots.FirstOrDefault(root =>
        full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal));

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.File => "a plain file",
        FileKind.Folder => "a folder",
        FileKind.Link => "a link",
        _ => "a special file",
    };

    private void Remember(string path)
    {
        lock (m_Unreadable)
        {
            m_Unreadable.Add(Path.GetFullPath(path));
        }
    }

    private void Forget(string path)
    {
        lock (m_Unreadable)
        {
            m_Unreadable.Remove(Path.GetFullPath(path));
        }
    }

    /// <summary>
    /// What could not be read, or is no plain file, may still be worth something to someone: it is renamed, not
    /// replaced.
    /// </summary>
    private void KeepAsideIfUnread(string path)
    {
        var kind = KindOf(path);
        lock (m_Unreadable)
        {
            if (kind == FileKind.Missing || (kind == FileKind.File && !m_Unreadable.Contains(Path.GetFullPath(path))))
            {
                return;
            }
        }

        _ = KeepAside(path, kind);
    }

    /// <returns>That nothing is left there.</returns>
    /// <exception cref="IOException">Every name for it is taken.</exception>
    private FileKind KeepAside(string path, FileKind kind)
    {
        var first = path + SafeFile.SetAsideSuffix;
        var aside = Enumerable.Range(1, MostKeptAside)
            .Select(number => number == 1 ? first : $"{first}-{number}")
            .FirstOrDefault(name => KindOf(name) == FileKind.Missing)
            ?? throw new IOException($"{Path.GetFileName(path)} could not be kept aside: {MostKeptAside} are already.");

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
}
