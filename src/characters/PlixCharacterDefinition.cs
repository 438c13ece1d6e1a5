using PimoUtils;

namespace PimoPlix;

/// <summary>
/// A character as it is stored: a tree of parts joined through slots, and named values such as colours.
/// </summary>
public sealed class PlixCharacterDefinition
{
    private const int CurrentVersion = 1;

    public PlixCharacterDefinition() => (Version, Parts, Properties) = (CurrentVersion, [], []);

    /// <summary>A deep copy.</summary>
    public PlixCharacterDefinition(PlixCharacterDefinition? source)
    {
        Version = source?.Version ?? 0;
        Parts = source?.Parts?.ConvertAll(part => new PlixPartDefinition(part));
        Properties = source?.Properties?.ToDictionary();
    }

    /// <summary>The rig, or the mount whose slot holds the rig.</summary>
    public List<PlixPartDefinition>? Parts { get; set; }

    public Dictionary<string, string?>? Properties { get; set; }

    public int Version { get; set; }

    /// <summary>Throws for a text of the wrong shape. A wrong version is only logged.</summary>
    public static PlixCharacterDefinition FromJson(string text)
    {
        var json = JsonConvert.DeserializeObject<Json>(text)
            ?? throw new InvalidDataException("The text holds no character.");
        if (json.version != CurrentVersion)
        {
            Log.Error($"Invalid version in {nameof(PlixCharacterDefinition)}: {json.version}.  Expected: 1");
        }

        return new PlixCharacterDefinition
        {
            Version = json.version,
            Parts = [.. Elements(json.parts).Select(Read)],
            Properties = Read(json.properties),
        };
    }

    public string ToJson(bool isPrettyFormat = false) =>
        Print(new Json(CurrentVersion, [.. Parts?.Select(Mirror) ?? []], Mirror(Properties)), isPrettyFormat);

    private static string Print(object json, bool isPretty) =>
        JsonConvert.SerializeObject(json, isPretty ? JsonConvert.Formatting.Indented : JsonConvert.Formatting.None);

    private static JsonPart Mirror(PlixPartDefinition part) =>
        new(part.Identifier, part.Note, Mirror(part.Properties), [.. part.Slots?.Select(Mirror) ?? []]);

    private static JsonSlot Mirror(PlixSlotDefinition slot) =>
        new(slot.Identifier, slot.Note, slot.Part is null ? null : Mirror(slot.Part));

    private static JsonProperty?[] Mirror(Dictionary<string, string?>? properties) =>
        [.. properties?.Select(entry => new JsonProperty(entry.Key, entry.Value)) ?? []];

    private static PlixPartDefinition Read(JsonPart json) => new()
    {
        Identifier = json.partId,
        Note = json.note,
        Properties = Read(json.properties),
        Slots = [.. Elements(json.slots).Select(Read)],
    };

    private static PlixSlotDefinition Read(JsonSlot json) =>
        new() { Identifier = json.slotId, Note = json.note, Part = json.part is null ? null : Read(json.part) };

    private static Dictionary<string, string?> Read(JsonProperty?[]? json)
    {
        Dictionary<string, string?> properties = [];
        foreach (var (name, value) in Elements(json))
        {
            if (!string.IsNullOrEmpty(name))
            {
                properties[name] = value;
            }
        }

        return properties;
    }

    private static IEnumerable<T> Elements<T>(T?[]? array)
        where T : class =>
        array?.Select(element => element ?? throw new InvalidDataException($"A {typeof(T).Name} is null.")) ?? [];

    /// <summary>A rig, a body part, a piece of clothing or a mount.</summary>
    public sealed class PlixPartDefinition
    {
        public PlixPartDefinition()
        {
        }

        /// <summary>A deep copy.</summary>
        public PlixPartDefinition(PlixPartDefinition? source)
        {
            (Identifier, Note) = (source?.Identifier, source?.Note);
            Slots = source?.Slots?.ConvertAll(slot => new PlixSlotDefinition(slot));
            Properties = source?.Properties?.ToDictionary();
        }

        public string? Identifier { get; set; }

        /// <summary>For people; never interpreted.</summary>
        public string? Note { get; set; }

        public List<PlixSlotDefinition>? Slots { get; set; }

        public Dictionary<string, string?>? Properties { get; set; }

        public string ToJson(bool isPrettyFormat = false) => Print(Mirror(this), isPrettyFormat);
    }

    /// <summary>A place on a part, and what it holds.</summary>
    public sealed class PlixSlotDefinition
    {
        public PlixSlotDefinition()
        {
        }

        /// <summary>A deep copy. That of an empty slot holds a part without an identifier.</summary>
        public PlixSlotDefinition(PlixSlotDefinition? source)
        {
            if (source is not null)
            {
                (Identifier, Note, Part) = (source.Identifier, source.Note, new PlixPartDefinition(source.Part));
            }
        }

        public string? Identifier { get; set; }

        public string? Note { get; set; }

        public PlixPartDefinition? Part { get; set; }

        public string ToJson(bool isPrettyFormat = false) => Print(Mirror(this), isPrettyFormat);
    }

    // The file format: these members' names and their order are the keys'.
    private sealed record Json(int version, JsonPart?[]? parts, JsonProperty?[]? properties);

    private sealed record JsonPart(string? partId, string? note, JsonProperty?[]? properties, JsonSlot?[]? slots);

    private sealed record JsonSlot(string? slotId, string? note, JsonPart? part);

    private sealed record JsonProperty(string? name, string? value);
}
