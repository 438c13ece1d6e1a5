using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Glenmo.Desktop;

/// <summary>
/// A path's access list, which Linux keeps beside its mode. Where a path has one, the mode's group bits are its mask:
/// the most that the path's own group, and each user and group that the list names, may do, each as far as its own
/// entry lets it.
/// </summary>
public static unsafe partial class AccessList
{
    private const string Attribute = "system.posix_acl_access";

    /// <summary>As much as the system keeps in one attribute of a path.</summary>
    private const int Largest = 65536;

    private const int NoAttribute = 61;
    private const int NotSupported = 95;

    private const uint Version = 2;
    private const int HeaderSize = 4;
    private const int EntrySize = 8;
    private const ushort Write = 0x2;
    private const uint SystemUser = 0;

    /// <summary>Whom an entry is for, as the system numbers them.</summary>
    private enum Whom : ushort
    {
        Owner = 0x01,
        User = 0x02,
        OwnGroup = 0x04,
        Group = 0x08,
        Mask = 0x10,
        Others = 0x20,
    }

    /// <summary>
    /// Whether anyone but the user may write in the path as far as its group bits let them. A list that cannot be read
    /// is taken for one that lets others in.
    /// </summary>
    /// <param name="group">The path's own group.</param>
    public static bool LetsOthersWrite(string path, uint group, uint user) =>
        Of(path) is not { } list || LetsOthersWrite(list, group, user, GroupMembers.IsUsersAlone);

    /// <summary>
    /// Whether anyone but the user may write as far as the group bits let them: without a list, the path's own group,
    /// unless the user is its one member; with one, each that it names or the path's own group, where the entry and
    /// the mask both let it write. A user that the list names is no other where it is the user or the system's, who
    /// may write anyway; a group, where the user is its one member. What the mode says of all others, the list's
    /// entry for them says too, and the mode is asked for it.
    /// </summary>
    /// <param name="list">
    /// The list as the system gives it, empty where there is none: its version, then an entry after another of whom
    /// it is for, what it lets them do and which user or group, each number little-endian.
    /// </param>
    /// <param name="isUsersAlone">Whether the user is a group's one member.</param>
    internal static bool LetsOthersWrite(
        ReadOnlySpan<byte> list, uint group, uint user, Func<uint, bool> isUsersAlone)
    {
        if (list.IsEmpty)
        {
            return !isUsersAlone(group);
        }

        if (list.Length < HeaderSize || (list.Length - HeaderSize) % EntrySize != 0
            || ReadUInt32LittleEndian(list) != Version)
        {
            return true;
        }

        var entries = new List<(Whom Whom, bool Writes, uint Id)>();
        for (var at = HeaderSize; at < list.Length; at += EntrySize)
        {
            var entry = list.Slice(at, EntrySize);
            entries.Add((
                (Whom)ReadUInt16LittleEndian(entry),
                (ReadUInt16LittleEndian(entry[2..]) & Write) != 0,
                ReadUInt32LittleEndian(entry[4..])));
        }

        // An entry of a kind that this does not know could let anyone in, whatever the mask. A list without a mask
        // names no one, and the entry of the path's own group is the group bits.
        return entries.Any(entry => !Enum.IsDefined(entry.Whom))
            || (!entries.Any(entry => entry is { Whom: Whom.Mask, Writes: false })
                && entries.Any(entry => entry.Writes && entry.Whom switch
                {
                    Whom.User => entry.Id != user && entry.Id != SystemUser,
                    Whom.OwnGroup => !isUsersAlone(group),
                    Whom.Group => !isUsersAlone(entry.Id),
                    _ => false,
                }));
    }

    /// <summary>The path's access list as the system gives it, without following a link.</summary>
    /// <returns>
    /// Empty where the path has none, or its filesystem keeps none; null where the system will not say.
    /// </returns>
    internal static byte[]? Of(string path)
    {
        var list = new byte[Largest];
        fixed (byte* start = list)
        {
            var length = GetAttribute(path, Attribute, start, Largest);
            return length >= 0 ? list[..(int)length]
                : Marshal.GetLastPInvokeError() is NoAttribute or NotSupported ? [] : null;
        }
    }

    [LibraryImport("libc", EntryPoint = "lgetxattr", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetAttribute(string path, string name, byte* value, nuint size);
}
