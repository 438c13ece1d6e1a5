using System.Reflection;

namespace PimoApp.Content;

/// <summary>
/// Render layers by the names that one content project gives them. Without its record there are none.
/// </summary>
public abstract class ContentLayers<TRecord> where TRecord : ContentInfo
{
    private static string RecordPath => typeof(TRecord).GetCustomAttribute<ContentRecordPathAttribute>()?.Path
        ?? $"{typeof(TRecord).Namespace}/ContentInfo";

    private static string[] Map => Resources.Load<TRecord>(RecordPath)?.TagManager?.Layers ?? [];

    public static int GetMask(params string[] names) => LayerMask.GetMask(Map, names);

    public static string LayerToName(int layer) => LayerMask.LayerToName(Map, layer);

    public static int NameToLayer(string name) => LayerMask.NameToLayer(Map, name);
}

/// <summary>Where a content record lies among the built-in resources, if not under its namespace's name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentRecordPathAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
