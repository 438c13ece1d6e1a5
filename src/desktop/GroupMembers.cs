using System.Globalization;
using System.Runtime.InteropServices;

namespace Glenmo.Desktop;

/// <summary>
/// Who is in a group of the machine, as its lists of users and groups say: those whose own group it is, and those that
/// it names. Where each user has a group of their own, the folders of a user are often open to that group for writing,
/// which lets no one else in.
/// </summary>
public static partial class GroupMembers
{
    private const string Users = "/etc/passwd";
    private const string Groups = "/etc/group";

    /// <summary>Whether the user is the group's one member; false where the lists cannot say.</summary>
    public static bool IsUsersAlone(uint group)
    {
        try
        {
            return IsUsersAlone(group, EffectiveUser(), File.ReadLines(Users), File.ReadLines(Groups));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the user, and no one else, is in the group. A group with no member at all is not the user's: a program
    /// that runs as that group, whoever starts it, may write where the group may. A line that takes the rest of a list
    /// from elsewhere, as "+" does, names users that are not known here.
    /// </summary>
    /// <param name="users">The lines of the list of users: "name:password:user:group:…".</param>
    /// <param name="groups">The lines of the list of groups: "name:password:group:member,member".</param>
    internal static bool IsUsersAlone(uint group, uint user, IEnumerable<string> users, IEnumerable<string> groups)
    {
        var (names, isUsersOwn) = (new HashSet<string>(), false);
        foreach (var fields in Fields(users, 4))
        {
            if (fields is null)
            {
                return false;
            }

            if (Number(fields[2]) == user)
            {
                names.Add(fields[0]);
                isUsersOwn |= Number(fields[3]) == group;
            }
            else if (Number(fields[3]) == group)
            {
                return false;
            }
        }

        var isNamed = false;
        foreach (var fields in Fields(groups, 4))
        {
            if (fields is null)
            {
                return false;
            }

            if (Number(fields[2]) != group)
            {
                continue;
            }

            var members = fields[3].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (!members.All(names.Contains))
            {
                return false;
            }

            isNamed |= members.Length > 0;
        }

        return isUsersOwn || isNamed;
    }

    /// <summary>The fields of each line that has them; null for a line that takes entries from elsewhere.</summary>
    private static IEnumerable<string[]?> Fields(IEnumerable<string> lines, int fewest) => lines
        .Where(line => line.Trim() is [_, ..] and not ['#', ..])
        .Select(line => line is ['+' or '-', ..] ? null : line.Split(':'))
        .Where(fields => fields is null || fields.Length >= fewest);

    private static uint? Number(string text) =>
        uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint EffectiveUser();
}
