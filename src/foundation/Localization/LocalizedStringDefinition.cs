namespace PimoLocalization;

/// <summary>A text that a view shows: its key, and what to say if no table has it.</summary>
public sealed class LocalizedStringDefinition : DataAsset
{
    [Stored] public string Key { get; init; } = "";

    [Stored] public string DefaultValue { get; init; } = "";
}
