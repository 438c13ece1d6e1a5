namespace PimoLocalization;

/// <summary>One language's entries by key. Of two with the same key the later counts.</summary>
public sealed class LocalizedStringDictionary : Dictionary<string, LocalizedString>
{
    public LocalizedStringDictionary() { }

    public LocalizedStringDictionary(LocalizedString.Json[] entries)
        : this(Array.ConvertAll(entries, json => new LocalizedString(json)))
    {
    }

    public LocalizedStringDictionary(LocalizedString[] entries)
    {
        foreach (var entry in entries)
        {
            if (!string.IsNullOrEmpty(entry.Key))
            {
                this[entry.Key] = entry;
            }
        }
    }

    /// <summary>A whole file.</summary>
    public struct Json
    {
        public LocalizedString.Json[]? localizedStrings;
    }
}
