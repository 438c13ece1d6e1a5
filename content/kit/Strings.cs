/*
 * Turns a folder of JSON files, one for each default language, into text resources and a reference
 * that ties them together. AddStrings reads all files first, then has Checked compare each entry
 * with the English one, which decides whether a string is plural and which placeholders it has.
 * Entries are written in one shared key order, and the reference itself is registered last. Faulty
 * content surfaces as InvalidDataException with the file's name.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using PimoLocalization;

namespace Glenmo.Content.Kit;

/// <summary>
/// String tables from content/strings/TABLE/LANGUAGE.json. A file is one object that gives each key its text, or a list
/// of its plural forms: <c>{ "retry": "Retry", "days": ["{0} day", "{0} days"] }</c>.
/// </summary>
public static partial class Strings
{
    /// <summary>
    /// Matches just the digits of a placeholder: "{0:N1}" gives "0", and "{name}" gives nothing.
    /// </summary>
    [GeneratedRegex(@"(?<=\{)\d+(?=[,:}])")]
    private static partial Regex Placeholder { get; }

    /// <summary>
    /// Adds the table as a built-in resource at the path, and beside it a text for every default language.
    /// </summary>
    /// <exception cref="InvalidDataException">A language lacks a string, or has one that cannot be shown.</exception>
    public static LocalizedStringReference AddStrings(this Catalog catalog, string resourcePath, string table)
    {
        var folder = Path.Combine(ContentFolder.Root, "strings", table);
        var files = Language.DefaultLanguages.Select(language => Read(folder, language)).ToList();
        // Throws InvalidOperationException unless exactly one default language is "en".
        var english = files.Single(file => file.Language.Identifier == "en");
        // The union of all languages' keys, so a key that exists in a translation but not in
        // English is reported too. Ordinal order does not depend on the machine's culture.
        var keys = files.SelectMany(file => file.Texts.Keys).Distinct().Order(StringComparer.Ordinal).ToList();
        var reference = new LocalizedStringReference { Name = Path.GetFileName(resourcePath) };
        foreach (var file in files)
        {
            var stored = new LocalizedStringDictionary.Json
            {
                localizedStrings = [.. keys.Select(key => Checked(file, english, key))],
            };
            var text = new TextAsset { Name = file.Language.Identifier, Text = FieldJson.Write(stored) };
            reference.Add(text.Name, catalog.AddResource($"{resourcePath}/{text.Name}", text));
        }

        catalog.AddResource(resourcePath, reference);
        return reference;
    }

    private static Translation Read(string folder, Language language)
    {
        var path = Path.Combine(folder, $"{language.Identifier}.json");
        var name = Path.GetRelativePath(Path.GetDirectoryName(ContentFolder.Root)!, path);
        try
        {
            // The document is disposed on return, so ToDictionary has to build the entries before
            // that. It also rejects a key that appears twice, with an ArgumentException that is
            // wrapped below.
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var texts = document.RootElement.EnumerateObject().ToDictionary(pair => pair.Name, Entry);
            return new Translation(name, language, texts);
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or ArgumentException or IOException)
        {
            throw new InvalidDataException($"{name}: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// A JSON null becomes "", which Get later reports as missing. A number or an object makes
    /// GetString throw, and Read turns that into a fault of the file.
    /// </summary>
    private static LocalizedString.Json Entry(JsonProperty pair) =>
        pair.Value.ValueKind == JsonValueKind.Array
            ? new() { key = pair.Name, plural = true, values = pair.Value.Deserialize<string[]>() }
            : new() { key = pair.Name, values = [pair.Value.GetString() ?? ""] };

    private static LocalizedString.Json Checked(Translation file, Translation english, string key)
    {
        var (entry, model) = (file.Get(key), english.Get(key));
        // English decides whether forms are counted, but the file's own language decides how many:
        // a plural string needs three entries where GetPluralCount returns 3.
        var forms = model.plural ? LocalizedString.GetPluralCount(file.Language) : 1;
        if (entry.values!.Length != forms)
        {
            throw file.Fault(key, $"needs {forms} form(s)");
        }

        return Placeholders(entry).SetEquals(Placeholders(model))
            ? entry
            : throw file.Fault(key, "has other placeholders than in English");
    }

    /// <summary>
    /// Pools the placeholders of all forms, so "one day" beside "{0} days" still counts as having
    /// "0". Order and repetition are ignored.
    /// </summary>
    private static HashSet<string> Placeholders(LocalizedString.Json entry) =>
        [.. entry.values!.SelectMany(text => Placeholder.Matches(text)).Select(match => match.Value)];

    private sealed record Translation(string Name, Language Language, Dictionary<string, LocalizedString.Json> Texts)
    {
        /// <summary>
        /// One empty form is enough to make the whole string count as missing.
        /// </summary>
        public LocalizedString.Json Get(string key) =>
            Texts.TryGetValue(key, out var entry) && !entry.values!.Any(string.IsNullOrEmpty)
                ? entry
                : throw Fault(key, "is missing");

        public InvalidDataException Fault(string key, string problem) =>
            new($"{Name}: the string \"{key}\" {problem}.");
    }
}
