namespace PimoCore.Menu;

/// <summary>Where an entry goes among its siblings.</summary>
public enum Sort
{
    Default = 0,
    Above = -1000,
    Below = 1000,
}

/// <summary>The modifiers of a hot key.</summary>
public static class Key
{
    public const string Alt = "Alt+";
    public const string Command = "Command+";
    public const string Ctrl = "Ctrl+";
    public const string Option = "Option+";
    public const string Shift = "Shift+";
}

/// <summary>
/// Declares an entry of an authoring tool's menus. The segments of its path are separated by slashes.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true)]
public abstract class MenuAttribute(Type? context, string path, int sort) : Attribute
{
    public Type? Context { get; } = context;

    public string Path { get; } = path;

    public int Sort { get; } = sort;
}

/// <summary>An entry that makes a new asset of the marked type.</summary>
public sealed class CreateAssetAttribute(Type? context, string path, string? assetName = null, int sort = 0)
    : MenuAttribute(context, path, sort)
{
    public CreateAssetAttribute(string path, string? assetName = null, int sort = 0)
        : this(null, path, assetName, sort)
    {
    }

    public string? AssetName { get; } = assetName;
}

/// <summary>An entry that calls the marked method.</summary>
public sealed class ItemAttribute(Type? context, string path, string? hotKey = null, int sort = 0)
    : MenuAttribute(context, path, sort)
{
    public ItemAttribute(string path, string? hotKey = null, int sort = 0)
        : this(null, path, hotKey, sort)
    {
    }

    public string? HotKey { get; } = hotKey;
}

/// <summary>A submenu.</summary>
public sealed class FolderAttribute(Type? context, string path, int sort = 0) : MenuAttribute(context, path, sort)
{
    public FolderAttribute(string path, int sort = 0)
        : this(null, path, sort)
    {
    }
}

/// <summary>A line between entries.</summary>
public sealed class SeparatorAttribute(Type? context, string path, int sort = 0) : MenuAttribute(context, path, sort)
{
    public SeparatorAttribute(string path, int sort = 0)
        : this(null, path, sort)
    {
    }
}

/// <summary>The marked method says whether the entry can be chosen.</summary>
public sealed class ValidationAttribute(Type? context, string path) : MenuAttribute(context, path, 0);
