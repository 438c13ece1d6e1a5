/*
 * Keeps the message groups in a sorted list, stores them as JSON in the preferences, and decides
 * which messages become toasts. Load has to run before LetsThrough, which reads the catch-all at
 * index 0. New groups and changed toast levels are saved at once.
 */
using System.Text.Json;
using static PimoDebug.DevUI;

namespace PimoDebug;

/// <summary>
/// The console's groups, sorted and kept between runs, and their say on which messages become toasts.
/// </summary>
internal sealed class ConsoleGroups
{
    public const string PreferenceKey = "DevUI.ConsoleMessageGroups";

    private readonly List<ConsoleMessageGroup> m_Groups = [];

    /// <summary>The first is the catch-all, which holds no contexts.</summary>
    public IReadOnlyList<ConsoleMessageGroup> All => m_Groups;

    /// <summary>
    /// The groups in memory stay, and the next save writes them back.
    /// </summary>
    public static void EraseSaved() => Preferences.DeleteKey(PreferenceKey);

    public void Load(object overlay)
    {
        // The query is lazy, so Find already sees the groups inserted by earlier turns: of two
        // saved groups with one name, the first wins.
        foreach (var group in ReadSaved().Where(group => group is { Name.Length: > 0 } && Find(group.Name) is null))
        {
            // An undefined number such as 99 would compare as higher than each real level and let
            // everything through.
            group.ToastLevel = Enum.IsDefined(group.ToastLevel) ? group.ToastLevel : ConsoleMessageLevel.None;
            Insert(group);
        }

        // The lowest order sorts this group to index 0 and the next one behind it. If they were
        // loaded above, Add leaves their saved level and order alone.
        Add("Ungrouped", null, int.MinValue);
        Add("DevUI", overlay, int.MinValue + 1);
    }

    public void Add(string name, object? context, int order)
    {
        if (Find(name) is not { } group)
        {
            Insert(group = new ConsoleMessageGroup(name) { Order = order });
            Save();
        }

        if (context.IsAlive() && m_Groups[0] != group)
        {
            group.AddContext(context);
        }
    }

    public void SetToastLevel(ConsoleMessageGroup group, ConsoleMessageLevel level)
    {
        group.ToastLevel = level;
        Save();
    }

    public bool LetsThrough(ConsoleMessage message)
    {
        var isGrouped = false;
        for (var i = 1; i < m_Groups.Count && message.Context is { } context; i++)
        {
            if (m_Groups[i].IncludesContext(context))
            {
                if (m_Groups[i].ToastLevel >= message.Level)
                {
                    return true;
                }

                // A group that knows the context but refuses the level still takes the message
                // from the catch-all: a warning from a group set to Errors makes no toast, even
                // with the catch-all at Messages.
                isGrouped = true;
            }
        }

        return !isGrouped && m_Groups[0].ToastLevel >= message.Level;
    }

    private static List<ConsoleMessageGroup> ReadSaved()
    {
        try
        {
            return FieldJson.Read<SerializableConsoleMessageGroups>(Preferences.GetString(PreferenceKey))?.Groups ?? [];
        }
        catch (JsonException)
        {
            Log.Warning("DevUI: The saved console groups could not be read.");
            return [];
        }
    }

    private ConsoleMessageGroup? Find(string name) => m_Groups.Find(group => group.Name == name);

    private void Insert(ConsoleMessageGroup group)
    {
        m_Groups.Add(group);
        // List.Sort is not stable, so groups of equal order are settled by their names, which Find
        // keeps unique.
        m_Groups.Sort((a, b) =>
            a.Order != b.Order ? a.Order.CompareTo(b.Order) : string.CompareOrdinal(a.Name, b.Name));
    }

    private void Save() =>
        Preferences.SetString(
            PreferenceKey, FieldJson.Write(new SerializableConsoleMessageGroups { Groups = m_Groups }));
}
