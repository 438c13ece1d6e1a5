// The lock is stored as other files are, but held open as only a lock is.
#pragma warning disable RS0030

namespace Glenmo.Engine;

/// <summary>Another run of the app has the data folder.</summary>
public sealed class FolderInUseException(string folder)
    : Exception($"The data folder {folder} is in use by another run of the app.")
{
    public string Folder { get; } = folder;
}

/// <summary>
/// Makes a data folder one run's at a time, since each run keeps some of its files in memory. The system lets the
/// lock go when the process ends, however it ends. A folder where no lock can be made, such as on a read-only disk,
/// is played in without one. The start may claim it before the world, so that a second run finds the folder taken
/// before it starts anything; the world then holds the lock that it is given.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "lock";

    // What the system reports when another process holds the lock: EAGAIN on Linux and macOS, a sharing violation on
    // Windows.
    private static readonly int[] s_HeldResults = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream? m_File;

    private FolderLock(string folder, FileStream? file) => (Folder, m_File) = (Path.GetFullPath(folder), file);

    /// <summary>The data folder that the lock is of.</summary>
    public string Folder { get; }

    /// <exception cref="FolderInUseException">Another run has the folder.</exception>
    public static FolderLock Claim(StoredFiles files, string folder)
    {
        var path = Path.Combine(folder, FileName);
        (FileMode, FileAccess)[] ways =
            [(FileMode.OpenOrCreate, FileAccess.ReadWrite), (FileMode.Open, FileAccess.Read)];
        foreach (var (mode, access) in ways)
        {
            try
            {
                files.CreateFolder(folder);

                // A link would be followed, and a folder would leave the data folder unlocked.
                files.KeepAsideUnlessPlain(path);
                var options = new FileStreamOptions { Mode = mode, Access = access, Share = FileShare.None };
                if (!OperatingSystem.IsWindows() && access == FileAccess.ReadWrite)
                {
                    options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                }

                return new FolderLock(folder, new FileStream(path, options));
            }
            catch (IOException exception) when (s_HeldResults.Contains(exception.HResult))
            {
                throw new FolderInUseException(folder);
            }
            catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
            {
                // Tried next without writing, or played in unlocked.
            }
        }

        return new FolderLock(folder, null);
    }

    /// <summary>False where no lock could be made, and another run may be writing there.</summary>
    public bool IsHeld => m_File is not null;

    public void Dispose() => m_File?.Dispose();
}
