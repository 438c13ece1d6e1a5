using System.Runtime.InteropServices;

namespace Glenmo.Desktop;

/// <summary>What a path names, asked of the system without following a link, so that a pipe is seen for one.</summary>
public static unsafe partial class FileKinds
{
    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint WantType = 0x1;
    private const uint WantMode = 0x2;
    private const uint WantOwner = 0x8;
    private const uint WantGroup = 0x10;
    private const int OwnerOffset = 20;
    private const int GroupOffset = 24;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int PermissionMask = 0xFFF;
    private const uint SystemUser = 0;
    private const int RecordSize = 256;

    private const int NotPermitted = 1;
    private const int NoSuchFile = 2;
    private const int Denied = 13;
    private const int NotAFolder = 20;
    private const int NameTooLong = 36;
    private const int NotImplemented = 38;

    // A sandbox may refuse the call for every path; then the engine's own guess serves for all of them.
    private static readonly Lazy<bool> s_IsCallRefused = new(() =>
    {
        var record = stackalloc byte[RecordSize];
        return Ask("/", WantType, record) != 0;
    });

    /// <summary>Null where the system is not asked, and the engine's own guess serves.</summary>
    public static Func<string, FileKind?>? OfThisSystem => OperatingSystem.IsLinux() ? Of : null;

    /// <summary>Null where the system is not asked, and no folder is held to being the user's own.</summary>
    public static Func<string, Standing?>? StandingsOfThisSystem => OperatingSystem.IsLinux() ? StandingOf : null;

    /// <returns>Null where the system will not say.</returns>
    /// <exception cref="UnauthorizedAccessException">A folder on the way refuses entry.</exception>
    /// <exception cref="IOException">The disk cannot say.</exception>
    public static FileKind? Of(string path)
    {
        var record = stackalloc byte[RecordSize];
        return Ask(path, WantType, record) == 0
            ? KindOf(record)
            : Answer(path, Marshal.GetLastPInvokeError(), () => s_IsCallRefused.Value);
    }

    /// <summary>
    /// What the path names, whose it is and its mode, without following a link. Whose the writing is that the group
    /// bits allow, which takes the path's access list and the lists of users and groups to say, is asked only where
    /// they allow it.
    /// </summary>
    /// <returns>Null where the system will not say.</returns>
    /// <exception cref="UnauthorizedAccessException">A folder on the way refuses entry.</exception>
    /// <exception cref="IOException">The disk cannot say.</exception>
    public static Standing? StandingOf(string path)
    {
        var record = stackalloc byte[RecordSize];
        if (Ask(path, WantType | WantMode | WantOwner | WantGroup, record) != 0)
        {
            // What the call cannot find has no owner, and passes through nothing that could.
            return Answer(path, Marshal.GetLastPInvokeError(), () => s_IsCallRefused.Value) is { } missing
                ? new Standing(missing, Holder.Other, 0)
                : null;
        }

        var (owner, user) = (*(uint*)(record + OwnerOffset), GetEffectiveUser());
        var kind = KindOf(record);
        var mode = (UnixFileMode)(*(ushort*)(record + ModeOffset) & PermissionMask);
        return new Standing(
            kind,
            owner == user ? Holder.User : owner == SystemUser ? Holder.System : Holder.Other,
            mode,
            kind == FileKind.Link ? new FileInfo(path).LinkTarget : null,
            mode.HasFlag(UnixFileMode.GroupWrite)
                && !AccessList.LetsOthersWrite(path, *(uint*)(record + GroupOffset), user)
                ? Holder.User
                : Holder.Other);
    }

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

    private static FileKind KindOf(byte* record) => (*(ushort*)(record + ModeOffset) & TypeMask) switch
    {
        0x8000 => FileKind.File,
        0x4000 => FileKind.Folder,
        0xA000 => FileKind.Link,
        _ => FileKind.Special,
    };

    // The layout of this record is the same on every Linux machine, unlike that of the older call.
    private static int Ask(string path, uint wanted, byte* record) =>
        Statx(CurrentFolder, path, NoFollow, wanted, record);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* record);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUser();
}
