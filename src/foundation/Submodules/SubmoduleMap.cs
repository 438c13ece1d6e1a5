namespace PimoCore.Submodules;

/// <summary>Who answers for the submodule map; in the app it is always the player.</summary>
public enum SubmoduleMapMode
{
    Editor,
    Player,
}

/// <summary>A module's name, its folder, and the full name of its marker type.</summary>
public sealed record SubmoduleMapElement(string SubmoduleName, string SubmodulePath, string SubmoduleType);

/// <summary>The baked list of modules. What it does not list gives null.</summary>
public sealed class SubmoduleMap : DataAsset
{
    public static SubmoduleMap Instance => Glenmo.Engine.Resources.Load<SubmoduleMap>(nameof(SubmoduleMap))
        ?? throw new InvalidOperationException("SubmoduleMap not found.");

    public static SubmoduleMapMode Mode
    {
        get => SubmoduleMapMode.Player;
        set => throw new InvalidOperationException();
    }

    public static Type?[] SubmoduleTypes => SubmoduleMapPlayerAdaptor.SubmoduleTypes;

    [Stored] public SubmoduleMapElement[] Elements { get; init; } = [];

    public static bool Contains(Type type) => SubmoduleMapPlayerAdaptor.Contains(type);

    public static bool Contains<T>() => Contains(typeof(T));

    public static string? GetSubmoduleName(Type type) => SubmoduleMapPlayerAdaptor.GetSubmoduleName(type);

    public static string? GetSubmoduleName<T>() => GetSubmoduleName(typeof(T));

    public static string? GetSubmodulePath(Type type) => SubmoduleMapPlayerAdaptor.GetSubmodulePath(type);

    public static string? GetSubmodulePath<T>() => GetSubmodulePath(typeof(T));

    public static string? GetAbsoluteSubmodulePath(Type type) =>
        SubmoduleMapPlayerAdaptor.GetAbsoluteSubmodulePath(type);

    public static string? GetAbsoluteSubmodulePath<T>() => GetAbsoluteSubmodulePath(typeof(T));

    /// <summary>The marker of the first module listed whose folder begins the path.</summary>
    public static Type? GetSubmoduleType(string path) => SubmoduleMapPlayerAdaptor.GetSubmoduleType(path);
}
