/*
 * Checks how IsUsersAlone judges, from lines in the form of passwd and group, whether one user is
 * the only member of a group. Each case appends its lines to the shared lists; an empty or
 * unlisted group counts as false.
 */
using Glenmo.Desktop;

namespace Glenmo.Desktop.Tests;

public sealed class GroupMembersTests
{
    private const uint Family = 1001;

    private static readonly string[] s_Users =
    [
        "root:x:0:0:root:/root:/bin/bash",
        "family:x:1001:1001::/home/family:/bin/bash",
        "stranger:x:1002:1002::/home/stranger:/bin/bash",
    ];

    /// <summary>
    /// Members come from two places: the names that end a group's line, and the fourth field of a
    /// user's line. So the added cousin, with 1001 there, spoils group 1001 though no group line
    /// names it.
    /// </summary>
    private static readonly string[] s_Groups =
    [
        "root:x:0:", "family:x:1001:", "stranger:x:1002:", "shared:x:1003:family,stranger", "play:x:1004:family",
        "empty:x:1005:",
    ];

    /// <summary>A group, and lines that a case adds to the users' list or the groups'.</summary>
    public static TheoryData<uint, string[], string[], bool> Cases => new()
    {
        { 1001, [], [], true },
        { 1004, [], [], true },
        { 1002, [], [], false },
        { 1003, [], [], false },
        { 1005, [], [], false },
        { 4242, [], [], false },
        { 1001, ["cousin:x:1006:1001::/home/cousin:/bin/sh"], [], false },
        { 1001, [], ["family2:x:1001:stranger"], false },
        { 1001, ["+::::::"], [], false },
        { 1004, [], ["+"], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AGroupIsTheUsersAloneWhereTheListsNameNoOneElseInIt(
        uint group, string[] users, string[] groups, bool isUsersAlone)
    {
        Assert.Equal(
            isUsersAlone,
            GroupMembers.IsUsersAlone(group, Family, s_Users.Concat(users), s_Groups.Concat(groups)));
    }
}
