/*
 * Checks which folders OwnFolder.Fault accepts as the user's own, and the exact words it gives for
 * the rest. A case describes a pretend machine in lines of text, Parse turns them into Standings,
 * and the test hands Fault a lookup into that table in place of a disk. So owners and modes can be
 * tried that a test run might not be able to set up. A null fault means that the folder is
 * accepted.
 */
namespace Glenmo.Engine.Tests;

public sealed class OwnFolderTests
{
    /// <summary>
    /// What every machine below has; a case adds its paths, a line each: path, whose, mode or link, and "group" where
    /// no one else is in its group.
    /// </summary>
    private static readonly string[] s_Machine =
    [
        "/ system 755", "/home system 755", "/home/family user 700", "/tmp system 1777", "/srv system 755",
    ];

    /// <summary>
    /// Group write counts only when the group holds someone else: 770 is refused, 775 with "group"
    /// passes, and 777 with "group" fails on its last digit. The folders above count too: under 777
    /// anyone can swap the folder, which the sticky bit of 1777 prevents. A relative link starts
    /// from its own folder, so /tmp/link/data with a link to ../home/family means
    /// /home/family/data.
    /// </summary>
    public static TheoryData<string, string[], string?> Cases => new()
    {
        { "/home/family/play", ["/home/family/play user 700"], null },
        { "/home/family/play", ["/home/family/play user 755"], null },
        { "/home/family/new/play", [], null },
        { "/tmp/family", ["/tmp/family user 700"], null },
        { "/tmp/new", [], null },
        { "/home/family/play", ["/home/family/play user 770"], "other users may write in it" },
        { "/home/family/play", ["/home/family/play user 702"], "other users may write in it" },
        { "/home/family/play", ["/home/family/play user 775 group"], null },
        { "/home/family/games/play", ["/home/family/games user 775 group", "/home/family/games/play user 700"], null },
        { "/home/family/play", ["/home/family/play user 777 group"], "other users may write in it" },
        { "/tmp/shared", ["/tmp/shared other 777"], "it belongs to another user" },
        { "/tmp/shared", ["/tmp/shared other 700"], "it belongs to another user" },
        { "/srv/play", ["/srv/play system 700"], "it belongs to another user" },
        {
            "/srv/drop/play", ["/srv/drop system 777", "/srv/drop/play user 700"],
            "/srv/drop, which holds it, lets other users put another folder in its place"
        },
        {
            "/srv/drop/new", ["/srv/drop system 775"],
            "/srv/drop, which holds it, lets other users put another folder in its place"
        },
        { "/srv/shared/play", ["/srv/shared system 1777", "/srv/shared/play user 700"], null },
        {
            "/tmp/theirs/play", ["/tmp/theirs other 755", "/tmp/theirs/play user 700"],
            "/tmp/theirs, which holds it, belongs to another user"
        },
        {
            "/tmp/theirs/play", ["/tmp/theirs other 1777", "/tmp/theirs/play user 700"],
            "/tmp/theirs, which holds it, belongs to another user"
        },
        { "/tmp/link", ["/tmp/link user -> /home/family/play", "/home/family/play user 700"], null },
        { "/tmp/link/data", ["/tmp/link user -> ../home/family", "/home/family/data user 700"], null },
        {
            "/tmp/link", ["/tmp/link other -> /home/family/play", "/home/family/play user 700"],
            "/tmp/link, on the way to it, is a link of another user's"
        },
        {
            "/tmp/link", ["/tmp/link user -> /tmp/shared", "/tmp/shared other 777"],
            "/tmp/shared, where it leads, belongs to another user"
        },
        {
            "/tmp/link", ["/tmp/link user -> /tmp/family", "/tmp/family user 777"],
            "other users may write in /tmp/family, where it leads"
        },
        { "/tmp/loop", ["/tmp/loop user -> /tmp/loop"], "/tmp/loop leads through more than 40 links" },
        { "/dev/null/data", ["/dev system 755", "/dev/null system 666 special"], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFolderIsTheUsersOwnWhenNoOtherUserCanChangeWhatItHolds(
        string folder, string[] paths, string? fault)
    {
        Assert.SkipUnless(Path.DirectorySeparatorChar == '/', "The paths are those of Unix.");
        // ToDictionary throws on a repeated path, so a case cannot restate a folder of s_Machine.
        var machine = s_Machine.Concat(paths).Select(Parse).ToDictionary(each => each.Path, each => each.Standing);

        // A path that the machine does not list is answered as missing, which is how the cases of
        // folders yet to be made work.
        Assert.Equal(
            fault,
            OwnFolder.Fault(folder, path => machine.GetValueOrDefault(path, new Standing(FileKind.Missing, 0, 0))));
    }

    /// <summary>
    /// Modes are read in base 8: "1777" gives 1023, the sticky bit's 512 and 511 for the rest. The
    /// words are split at single spaces, so no path may hold one.
    /// </summary>
    private static (string Path, Standing Standing) Parse(string line)
    {
        var words = line.Split(' ');
        var holder = Enum.Parse<Holder>(words[1], ignoreCase: true);
        // A link gets 0x1FF, octal 777. The user's own links pass with it, so a link's mode must
        // not count as a fault.
        return words[2] == "->"
            ? (words[0], new Standing(FileKind.Link, holder, (UnixFileMode)0x1FF, words[3]))
            : (words[0], new Standing(
                words is [.., "special"] ? FileKind.Special : FileKind.Folder,
                holder,
                (UnixFileMode)Convert.ToInt32(words[2], 8),
                Group: words.Contains("group") ? Holder.User : Holder.Other));
    }
}
