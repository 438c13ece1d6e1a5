namespace Glenmo.Engine;

/// <summary>Whose a path is.</summary>
public enum Holder
{
    /// <summary>The user that the app runs as.</summary>
    User,

    /// <summary>The system's own user, who can change anything anyway.</summary>
    System,

    /// <summary>Any other user of the machine.</summary>
    Other,
}

/// <summary>What the system says of a path without following a link: what it names, whose it is, its mode.</summary>
/// <param name="LinkTarget">Where a link leads, as it is written in the link.</param>
/// <param name="Group">
/// Whose the writing is that the mode's group bits allow: the user's where they let no one else write, as where the
/// path's group holds the user alone, as where each user has a group of their own. On a path with an access list they
/// are its mask, which also covers the users and groups that it names.
/// </param>
public readonly record struct Standing(
    FileKind Kind, Holder Holder, UnixFileMode Mode, string? LinkTarget = null, Holder Group = Holder.Other);

/// <summary>
/// A folder is the user's own when no other user can change what it holds: it is the user's, and open to no one else
/// for writing, and every folder above it is the user's or the system's and lets no one else put another folder in
/// place of the one below it, unless the sticky bit keeps each name there for its owner, as on a shared folder of
/// temporary files. A link on the way stands for the path that it leads to, which is held to the same rule; the
/// link itself is the user's or the system's, or its owner could lead it elsewhere.
/// </summary>
public static class OwnFolder
{
    /// <summary>As the system follows links in a path before it gives up.</summary>
    private const int MostLinks = 40;

    /// <summary>Why the folder is not the user's own, in words that follow "… is not yours alone:".</summary>
    /// <param name="probe">What the system says of a path; null where it will not say, and nothing is checked.</param>
    /// <returns>
    /// Null for a folder of the user's own, or one that is missing below a folder of the user's own, where the app
    /// makes the rest for the user alone.
    /// </returns>
    public static string? Fault(string folder, Func<string, Standing?> probe) =>
        Fault(folder, probe, Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)), links: 0);

    /// <param name="named">The folder as the user named it, before any link on the way was followed.</param>
    private static string? Fault(string folder, Func<string, Standing?> probe, string named, int links)
    {
        var full = Path.GetFullPath(folder);
        var path = Path.GetPathRoot(full)!;
        var names = full[path.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        for (var index = -1; index < names.Length; index++)
        {
            path = index < 0 ? path : Path.Combine(path, names[index]);
            var isLast = index == names.Length - 1;
            switch (probe(path))
            {
                case null or { Kind: FileKind.Missing }:
                    return null;
                case { Kind: FileKind.Link, Holder: Holder.Other }:
                    return $"{path}, on the way to it, is a link of another user's";
                case { Kind: FileKind.Link, LinkTarget: { } target }:
                    var led = Path.GetFullPath(target, Path.GetDirectoryName(path)!);
                    var rest = Path.Join([led, .. names[(index + 1)..]]);
                    return links == MostLinks ? $"{path} leads through more than {MostLinks} links"
                        : Fault(rest, probe, named, links + 1);
                case { Kind: not FileKind.Folder }:
                    // What is no folder fails as the data folder is made, and says so there.
                    return null;
                case { Holder: not Holder.User } when isLast:
                    return path == named ? "it belongs to another user"
                        : $"{path}, where it leads, belongs to another user";
                case Standing standing when isLast && IsWritableByOthers(standing):
                    return path == named ? "other users may write in it"
                        : $"other users may write in {path}, where it leads";
                case { Holder: Holder.Other }:
                    return $"{path}, which holds it, belongs to another user";
                case Standing standing
                    when IsWritableByOthers(standing) && !standing.Mode.HasFlag(UnixFileMode.StickyBit):
                    return $"{path}, which holds it, lets other users put another folder in its place";
            }
        }

        return null;
    }

    private static bool IsWritableByOthers(Standing standing) =>
        standing.Mode.HasFlag(UnixFileMode.OtherWrite)
        || (standing.Mode.HasFlag(UnixFileMode.GroupWrite) && standing.Group != Holder.User);
}
