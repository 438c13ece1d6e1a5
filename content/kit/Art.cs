using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Glenmo.Content.Kit.Svg;

namespace Glenmo.Content.Kit;

/// <summary>The drawings of content/art, by their path without ".svg".</summary>
public static class Art
{
    /// <summary>World units to an SVG point.</summary>
    public const float Point = 0.01f;

    private static readonly ConcurrentDictionary<string, Lazy<Drawing>> s_Loaded = [];

    public static IReadOnlyList<string> All { get; } =
    [
        .. Directory.GetFiles(ContentFolder.PathOf("art"), "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(ContentFolder.PathOf("art"), file)[..^4].Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>The same drawing each time, so that its meshes are baked once.</summary>
    public static Drawing Load(string path) => s_Loaded.GetOrAdd(path, _ => new Lazy<Drawing>(() => Read(path))).Value;

    /// <summary>
    /// The drawing below a folder that is named after a type or thing: "FriedEgg" finds fried-egg.svg.
    /// </summary>
    public static Drawing Named(string name, string below = "") => Load(
        All.FirstOrDefault(path => path.StartsWith(below) && Path.GetFileName(path) == Kebab(name))
        ?? throw new InvalidDataException($"content/art/{below} has no {Kebab(name)}.svg."));

    /// <summary>A drawing from SVG text that code has put together.</summary>
    public static Drawing Parse(string name, string svg) => SvgReader.Read(name, svg);

    private static string Kebab(string name) =>
        Regex.Replace(name, "(?<=[a-z])(?=[A-Z])|(?<=[A-Z])(?=[A-Z][a-z])", "-").ToLowerInvariant();

    private static Drawing Read(string path) => All.Contains(path)
        ? Parse(path, File.ReadAllText(ContentFolder.PathOf($"art/{path}.svg")))
        : throw new InvalidDataException($"content/art/{path}.svg does not exist.");
}
