namespace PimoDebug;

/// <summary>One JSON document of named sections, each from the module that knows about it.</summary>
public sealed class BugReport
{
    /// <summary>The JSON text of each section, in the order in which the keys were first added.</summary>
    public OrderedDictionary<string, string> Sections { get; } = [];

    /// <param name="json">A record with public fields.</param>
    public void Add(string key, object json) => Sections[key] = FieldJson.Write(json);

    public string ToJsonString() =>
        "{\n" + string.Join(',', Sections.Select(section => $"\"{section.Key}\" : {section.Value}\n")) + "}\n";
}
