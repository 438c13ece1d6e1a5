using PimoUtils;

namespace PimoBiz.Plugins;

/// <summary>The device's analytics library. Properties cross as JSON objects.</summary>
public interface IAnalyticsLibrary
{
    string? DistinctId { get; set; }

    void Initialize(string? token);

    /// <summary>These go with every later event.</summary>
    void RegisterSuperProperties(string json);

    void TrackEvent(string name, string? json);

    /// <summary>The next event of this name will say how long it took.</summary>
    void TimeEvent(string name);

    /// <summary>Puts queued events on the disk now.</summary>
    void ArchiveEvents();
}

/// <summary>
/// Keeps the latest events in a file of the data folder, one a line, where a parent can read them. They are sent on
/// only if an analytics host is set.
/// </summary>
public sealed class AnalyticsJournal : IAnalyticsLibrary
{
    public const string FileName = "analytics.jsonl";
    public const string DurationKey = "Duration";
    public const int MaxBytes = 256 << 10;

    private readonly string m_Path = Path.Combine(Device.Current.DataFolder, FileName);
    private readonly Dictionary<string, object?> m_SuperProperties = [];
    private readonly Dictionary<string, float> m_StartTimes = [];

    // A crash is reported from whichever thread it happened on.
    private readonly Lock m_FileLock = new();
    private bool m_HasWarned;

    public string? DistinctId { get => Mixpanel.DistinctID; set => Mixpanel.DistinctID = value; }

    public void Initialize(string? token) => Mixpanel.Token = token;

    public void RegisterSuperProperties(string json) => JsonConvert.PopulateDictionary(json, into: m_SuperProperties);

    public void TimeEvent(string name) => m_StartTimes[name] = Clock.UnscaledTime;

    public void TrackEvent(string name, string? json)
    {
        Dictionary<string, object?> properties = new(m_SuperProperties);
        JsonConvert.PopulateDictionary(json ?? "{}", into: properties);
        if (m_StartTimes.Remove(name, out var start))
        {
            properties[DurationKey] = Math.Round(Clock.UnscaledTime - start, 3);
        }

        Dictionary<string, object?> line = new()
        {
            ["time"] = Clock.UtcNow,
            ["event"] = name,
            ["properties"] = properties,
        };
        Record(JsonConvert.SerializeObject(line));
        if (Mixpanel.Host != "")
        {
            Mixpanel.SendEvent(name, properties);
        }
    }

    /// <summary>Nothing is queued: each event is written as it comes.</summary>
    public void ArchiveEvents() { }

    private void Record(string line)
    {
        try
        {
            lock (m_FileLock)
            {
                Append(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
            }
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            if (!m_HasWarned)
            {
                m_HasWarned = true;
                Log.Warning($"Could not write {FileName}: {exception.Message}", DebugContext.PimoBiz);
            }
        }
    }

    private void Append(byte[] line)
    {
        var size = SafeFile.KindOf(m_Path) == FileKind.File ? new FileInfo(m_Path).Length : 0;
        if (size + line.Length > MaxBytes)
        {
            SafeFile.Write(m_Path, NewestLines([.. ReadOrNothing(), .. line]));
        }
        else
        {
            SafeFile.Append(m_Path, NewestLines(line));
        }
    }

    /// <summary>A journal that cannot be read is begun anew; the old one is kept aside.</summary>
    private byte[] ReadOrNothing()
    {
        try
        {
            return SafeFile.Read(m_Path, 2 * MaxBytes) ?? [];
        }
        catch (UnusableFileException)
        {
            return [];
        }
    }

    /// <summary>As many whole lines as fill half the file, so that it is seldom rewritten.</summary>
    private static ReadOnlySpan<byte> NewestLines(ReadOnlySpan<byte> lines)
    {
        if (lines.Length <= MaxBytes / 2)
        {
            return lines;
        }

        var tail = lines[^(MaxBytes / 2)..];
        return tail[(tail.IndexOf((byte)'\n') + 1)..];
    }
}
