/*
 * Keeps the creator's dates in Preferences as text, and holds small helpers for objects,
 * properties and lookups by rig. Every date passes through Read and Write, so both directions
 * share the conversion of DateTimeUtil.
 */
using PimoUtils;

namespace PimoPlix.Creator;

/// <summary>The dates that the creator remembers, and its way with objects that may be missing.</summary>
public static class CharacterCreatorUtil
{
    private const string LastSessionKey = "PimoPlix/Creator/LastSessionDateTime";

    public static void Destroy(SceneObject? target) => target.OrNull()?.Destroy();

    /// <summary>Give the copy a parent, or it outlives the scene.</summary>
    public static SceneObject? Duplicate(SceneObject? source, SceneObject? parent = null) =>
        source.OrNull()?.Clone(parent);

    public static DateTime GetLastSessionDateTime() => Read(LastSessionKey);

    public static void SetLastSessionDateTime(DateTime date) => Write(LastSessionKey, date);

    public static void ClearLastSessionDateTime() => Preferences.DeleteKey(LastSessionKey);

    /// <summary>
    /// One key for each character: index 2 gives PimoPlix/Moments/2/LastSaveDateTime. A changed
    /// format would leave the dates already stored out of reach.
    /// </summary>
    public static string GetMomentLastSaveDateTimeKey(int characterIndex) =>
        $"PimoPlix/Moments/{characterIndex}/LastSaveDateTime";

    public static DateTime GetMomentLastSaveDateTime(int characterIndex) =>
        Read(GetMomentLastSaveDateTimeKey(characterIndex));

    public static void UpdateMomentLastSaveDateTime(int characterIndex) =>
        Write(GetMomentLastSaveDateTimeKey(characterIndex), Clock.Now);

    public static void ClearMomentLastSaveDateTime(int characterIndex) =>
        Preferences.DeleteKey(GetMomentLastSaveDateTimeKey(characterIndex));

    /// <summary>
    /// Overwrites and adds, but does not remove: a=1, b=2 merged with b=null, c=3 gives a=1,
    /// b=null, c=3. The target ends up with a dictionary even if the argument is null.
    /// </summary>
    internal static void MergeProperties(this PlixCharacterDefinition target, Dictionary<string, string?>? properties)
    {
        target.Properties ??= [];
        foreach (var (name, value) in properties?.ToArray() ?? [])
        {
            target.Properties[name] = value;
        }
    }

    /// <summary>Of two entries for one rig, the later counts.</summary>
    internal static Dictionary<string, TValue> ByRig<TEntry, TValue>(
        this TEntry[] entries, Func<TEntry, PartInfo?> rig, Func<TEntry, TValue?> value)
        where TValue : class
    {
        Dictionary<string, TValue> map = [];
        foreach (var entry in entries)
        {
            // Entries without a rig, an identifier or a value are skipped, so they do not erase an
            // earlier one: for one rig, the values A, null give A, and A, null, B give B.
            if (rig(entry).OrNull()?.Identifier is { Length: > 0 } id && value(entry).OrNull() is { } found)
            {
                map[id] = found;
            }
        }

        return map;
    }

    private static DateTime Read(string key) => DateTimeUtil.ToDateTime(Preferences.GetString(key));

    private static void Write(string key, DateTime date) => Preferences.SetString(key, DateTimeUtil.ToString(date));
}
