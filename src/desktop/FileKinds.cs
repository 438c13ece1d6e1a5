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

    /// <summary>Null where the system is not asked, and the engine's own guess serves.</summary>
    public static Func<string, FileKind?>? OfThisSystem => OperatingSystem.IsLinux() ? Of : null;

    public static FileKind? Of(string path)
    {
        // The layout of this record is the same on every Linux machine, unlike that of the older call.
        var record = stackalloc byte[256];
        if (Statx(CurrentFolder, path, NoFollow, WantType, record) != 0)
        {
            return Marshal.GetLastPInvokeError() is 2 or 20 ? FileKind.Missing : FileKind.Special;
        }

        return (*(ushort*)(record + ModeOffset) & TypeMask) switch
        {
            0x8000 => FileKind.File,
            0x4000 => FileKind.Folder,
            0xA000 => FileKind.Link,
            _ => FileKind.Special,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* record);
}
