namespace PimoPlix.Rigs;

/// <summary>The root of a live character.</summary>
public sealed class PlixCharacter : Component
{
    /// <summary>The very map of the record that it was built from.</summary>
    public Dictionary<string, string?>? Properties { get; set; }

    /// <summary>Writes the character to the log.</summary>
    public void Serialize(PlixCharacterSerializer.Options options) =>
        Log.Info(PlixCharacterSerializer.Serialize(this, options).ToJson(isPrettyFormat: true), this);

    public void SerializeDefault() => Serialize(PlixCharacterSerializer.Options.Default);

    public void SerializeExcludeEmpty() => Serialize(new PlixCharacterSerializer.Options(IncludeEmptySlots: false));
}
