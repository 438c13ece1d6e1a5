using System.Runtime.InteropServices;

namespace Glenmo.Desktop;

/// <summary>What a path names, asked of the system without following a link, so that a pipe is seen for one.</summary>
public static unsafe partial class FileKinds
{
    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;

    private const int NotPermitted = 1;
    private const int NoSuchFile = 2;
    private const int Denied = 13;
    private const int NotAFolder = 20;
    private const int NameTooLong = 36;
    private const int NotImplemented = 38;

    // A sandbox may refuse the call for every path; then the engine's own guess serves for all of them.
    private static readonly Lazy<bool> s_IsCallRefused = new(() => Ask("/", out _) != 0);

    /// <summary>Null where the system is not asked, and the engine's own guess serves.</summary>
    public static Func<string, FileKind?>? OfThisSystem => OperatingSystem.IsLinux() ? Of : null;

    /// <returns>Null where the system will not say.</returns>
    /// <exception cref="UnauthorizedAccessException">A folder on the way refuses entry.</exception>
    /// <exception cref="IOException">The disk cannot say.</exception>
    public static FileKind? Of(string path) => Ask(path, out var type) == 0
        ? type switch
        {
            0x8000 => FileKind.File,
            0x4000 => FileKind.Folder,
            0xA000 => FileKind.Link,
            _ => FileKind.Special,
        }
        : Answer(path, Marshal.GetLastPInvokeError(), () => s_IsCallRefused.Value);

    /// <summary>What a failed call means.</summary>
    /// <param name="isCallRefused">Whether the system refuses the call whatever the path.</param>
    internal static FileKind? Answer(string path, int error, Func<bool> isCallRefused) => error switch
    {
        // A name longer than the system allows names nothing, as one that passes through a plain file does.
        NoSuchFile or NotAFolder or NameTooLong => FileKind.Missing,
        NotImplemented => null,
        NotPermitted when isCallRefused() => null,
        Denied or NotPermitted => throw new UnauthorizedAccessException(
            $"{path} cannot be reached: a folder on the way does not let this user in."),
        _ => throw new IOException($"{path} cannot be looked at: {Marshal.GetPInvokeErrorMessage(error)}", error),
    };

    private static int Ask(string path, out int type)
    {
        // The layout of this record is the same on every Linux machine, unlike that of the older call.
        var record = stackalloc byte[256];
        var result = Statx(CurrentFolder, path, NoFollow, WantType, record);
        type = *(ushort*)(record + ModeOffset) & TypeMask;
        return result;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* record);
}
