namespace PimoMoments;

/// <summary>How much the queue of moments may hold, and what it must not.</summary>
public sealed class MomentsCacheConfiguration(MomentsCacheConfiguration.Json json)
{
    public static MomentsCacheConfiguration Default => new(new Json { enabled = true });

    public bool IsEnabled { get; set; } = json.enabled;

    public bool AreAllMomentsDisabled { get; set; } = json.disableAllMoments;

    /// <summary>In bytes; below 1 means 100 MiB.</summary>
    public long DefaultCacheSize { get; set; } = json.defaultCacheSize;

    public List<MomentSaveModifier> SaveModifiers { get; } = [.. json.saveModifiers.Select(MomentSaveModifier.Create)];

    public static MomentsCacheConfiguration Create(Json json) => new(json);

    public void Apply(Json json) => Apply(Create(json));

    /// <summary>
    /// Rules meet only if they share the very same filter, so a rule from elsewhere never lifts a discard.
    /// </summary>
    public void Apply(MomentsCacheConfiguration additional)
    {
        if (!additional.IsEnabled)
        {
            return;
        }

        (AreAllMomentsDisabled, DefaultCacheSize) = (additional.AreAllMomentsDisabled, additional.DefaultCacheSize);
        foreach (var rule in additional.SaveModifiers.ToArray())
        {
            var matches = SaveModifiers.FindAll(existing => existing.Filter == rule.Filter);
            matches.ForEach(existing => existing.Apply(rule));
            if (matches is [])
            {
                SaveModifiers.Add(rule);
            }
        }
    }

    public Json ToJson() => new()
    {
        enabled = IsEnabled,
        disableAllMoments = AreAllMomentsDisabled,
        defaultCacheSize = DefaultCacheSize,
        saveModifiers = [.. SaveModifiers.Select(rule => rule.ToJson())],
    };

    public string ToString(bool pretty) => FieldJson.Write(ToJson(), pretty);

    public sealed class Json
    {
        public bool enabled;
        public bool disableAllMoments;
        public long defaultCacheSize;
        public MomentSaveModifier.Json[] saveModifiers = [];
    }
}
