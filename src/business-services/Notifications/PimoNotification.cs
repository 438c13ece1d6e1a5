/*
 * Holds one notification and the list of them that NotificationService loads and saves as JSON.
 * The time is kept as text and the extra data as two parallel lists; ScheduledTime and
 * GetExtraData turn them back into usable values. Unusable stored data gives a fallback value
 * instead of an exception where the time does not parse or the lists differ in length.
 */
using System.Globalization;

namespace PimoBiz;

/// <summary>A local notification, in the form in which it is stored.</summary>
public sealed class PimoNotification
{
    public string ID = "";
    public int IDNumber;
    public string BodyText = "";
    public string ImageFile = "";
    public string SoundFile = "";
    [Stored] internal string m_ScheduledTimeInvariantString = "";
    /// <summary>
    /// The key at an index belongs to the value at the same index, so both lists must change
    /// together.
    /// </summary>
    [Stored] internal List<string> m_Keys = [];
    [Stored] internal List<string> m_Values = [];

    public PimoNotification() { }

    public PimoNotification(string id, DateTime scheduledTime, string bodyText, Dictionary<string, string>? extraData)
    {
        (ID, IDNumber, BodyText) = (id, GetDeterministicHashCode(id), bodyText);
        m_ScheduledTimeInvariantString = scheduledTime.ToString("o", Invariant);
        // A dictionary lists its keys and values in the same order, which keeps the pairs aligned;
        // null extra data leaves both lists empty.
        m_Keys.AddRange(extraData?.Keys.AsEnumerable() ?? []);
        m_Values.AddRange(extraData?.Values.AsEnumerable() ?? []);
    }

    /// <summary>Local time; the earliest there is if the stored text is no time.</summary>
    public DateTime ScheduledTime
    {
        // Text that does not parse gives the earliest date, which NotificationService counts as
        // past and removes at its next check.
        get => DateTime.TryParse(m_ScheduledTimeInvariantString, Invariant, DateTimeStyles.RoundtripKind, out var time)
            ? time
            : DateTime.MinValue;
        set => m_ScheduledTimeInvariantString = value.ToString(Invariant);
    }

    public string ScheduledTimeString => ScheduledTime.ToString("dd-MM-yyyy HH:mm:ss", Invariant);

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>The same on every run and platform, unlike a string's own hash.</summary>
    public static int GetDeterministicHashCode(string text)
    {
        // Characters at even positions feed the first lane and those at odd positions the second:
        // "abc" puts a and c in one, b in the other. Overflow wraps, and any change to the
        // arithmetic changes the IDNumber of the same id.
        Span<int> lanes = [352654597, 352654597];
        for (var i = 0; i < text.Length; i++)
        {
            lanes[i % 2] = unchecked(lanes[i % 2] * 33) ^ text[i];
        }

        return unchecked(lanes[0] + lanes[1] * 1566083941);
    }

    public Dictionary<string, string>? GetExtraData()
    {
        if (m_Keys.Count == m_Values.Count)
        {
            return m_Keys.Zip(m_Values).ToDictionary();
        }

        Log.Error($"[PimoNotification] incorrect number of keys ({m_Keys.Count}) and values ({m_Values.Count})");
        return null;
    }
}

/// <summary>The stored list of scheduled notifications.</summary>
public sealed class PimoNotificationData
{
    public List<PimoNotification> notifications = [];
}
