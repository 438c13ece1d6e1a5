using System.Reflection;

namespace PimoCore.Menu;

/// <summary>An entry in the tree of an authoring tool's menus.</summary>
public sealed class Node
{
    public string? AssetName { get; set; }

    public Type? AssetType { get; set; }

    public List<Node> Children { get; set; } = [];

    public string? HotKey { get; set; }

    public MethodInfo? ItemMethod { get; set; }

    public string? Name { get; set; }

    public Node? Parent { get; set; }

    public bool Separator { get; set; }

    public int Sort { get; set; }

    public MethodInfo? ValidationMethod { get; set; }

    /// <summary>The root's own name is no part of it.</summary>
    public string Path => Parent is null ? "" : Parent.Parent is null ? Name ?? "" : $"{Parent.Path}/{Name}";

    public string PathWithHotKey => string.IsNullOrEmpty(HotKey) ? Path : $"{Path} {HotKey}";

    public static Node? Find(Node? node, string? path) =>
        Segments(path).Aggregate(node, (parent, name) => parent?.GetChild(name));

    public static Node? FindOrCreate(Node? node, string? path) =>
        Segments(path).Aggregate(node, (parent, name) => parent?.GetChild(name) ?? parent?.AddChild(name));

    public Node? GetChild(string childName) => Children.Find(child => child.Name == childName);

    private static string[] Segments(string? path) => string.IsNullOrEmpty(path) ? [] : path.Split('/');

    private Node AddChild(string name)
    {
        Children.Add(new Node { Name = name, Parent = this });
        return Children[^1];
    }
}
