using Glenmo.Desktop;

namespace Glenmo.Desktop.Tests;

public sealed class AccessListTests
{
    private const uint Family = 1001;

    /// <summary>The groups of which the family is the one member: its own and 1004; 1003 holds a stranger.</summary>
    private static readonly uint[] s_Alone = [1001, 1004];

    /// <summary>
    /// A list as the system gives it, in hex, an entry a word after the version; the path's own group; and whether
    /// anyone but the family may write. The family is user 1001, a stranger 1002.
    /// </summary>
    public static TheoryData<string, uint, bool> Lists => new()
    {
        // No list: the group bits are the group's own.
        { "", 1001, false },
        { "", 1003, true },

        // user:1002:rwx, which the mask lets write, then one that it does not.
        {
            "02000000 01000700ffffffff 02000700ea030000 04000000ffffffff 10000700ffffffff 20000000ffffffff",
            1001, true
        },
        {
            "02000000 01000700ffffffff 02000700ea030000 04000000ffffffff 10000500ffffffff 20000000ffffffff",
            1001, false
        },

        // user:1001:rwx, the family itself; user:0:rwx, the system's, who may write anyway.
        {
            "02000000 01000700ffffffff 02000700e9030000 04000000ffffffff 10000700ffffffff 20000000ffffffff",
            1001, false
        },
        {
            "02000000 01000700ffffffff 0200070000000000 04000000ffffffff 10000700ffffffff 20000000ffffffff",
            1001, false
        },

        // group:1003:rwx, which holds the stranger; group:1004:rwx, the family's alone.
        {
            "02000000 01000700ffffffff 04000000ffffffff 08000700eb030000 10000700ffffffff 20000000ffffffff",
            1001, true
        },
        {
            "02000000 01000700ffffffff 04000000ffffffff 08000700ec030000 10000700ffffffff 20000000ffffffff",
            1001, false
        },

        // group::rwx, then group::r-x, beside user:1001:rwx: the entry of the path's own group, not the mask, says
        // whether that group writes.
        {
            "02000000 01000700ffffffff 02000700e9030000 04000700ffffffff 10000700ffffffff 20000000ffffffff",
            1003, true
        },
        {
            "02000000 01000700ffffffff 02000700e9030000 04000700ffffffff 10000700ffffffff 20000000ffffffff",
            1001, false
        },
        {
            "02000000 01000700ffffffff 02000700e9030000 04000500ffffffff 10000700ffffffff 20000000ffffffff",
            1003, false
        },

        // Entries that do not write: group:1003:r-x beside user:1001:rwx, user:1002:r-x beside group:1004:rwx.
        {
            "02000000 01000700ffffffff 02000700e9030000 04000000ffffffff 08000500eb030000 10000700ffffffff "
            + "20000000ffffffff",
            1003, false
        },
        {
            "02000000 01000700ffffffff 02000500ea030000 04000000ffffffff 08000700ec030000 10000700ffffffff "
            + "20000000ffffffff",
            1001, false
        },

        // A list kept although it names no one, and so has no mask.
        { "02000000 01000700ffffffff 04000700ffffffff 20000000ffffffff", 1003, true },
        { "02000000 01000700ffffffff 04000700ffffffff 20000000ffffffff", 1001, false },

        // What cannot be understood: another version, an entry cut short, an entry of an unknown kind.
        { "01000000 01000700ffffffff 04000000ffffffff 10000000ffffffff 20000000ffffffff", 1001, true },
        { "02000000 01000700ffffffff 04000000ffffffff 10000000ffffffff 20000000", 1001, true },
        {
            "02000000 01000700ffffffff 04000000ffffffff 40000000ea030000 10000000ffffffff 20000000ffffffff",
            1001, true
        },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void OthersMayWriteWhereTheirEntryAndTheMaskBothLetThem(string list, uint group, bool letsOthersWrite)
    {
        Assert.Equal(
            letsOthersWrite,
            AccessList.LetsOthersWrite(Convert.FromHexString(list.Replace(" ", "")), group, Family, s_Alone.Contains));
    }
}
