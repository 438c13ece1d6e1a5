using System.Reflection;

namespace Glenmo.Engine;

/// <summary>The app's own types by full name. Content can make nothing that is not found here.</summary>
public static class TypeRegistry
{
    /// <summary>The module that serialized type names give, whichever project declares the type.</summary>
    public const string ModuleName = "Glenmo";

    private static readonly List<Assembly> s_Assemblies = [typeof(TypeRegistry).Assembly];
    private static readonly Dictionary<string, Type> s_Found = [];

    public static IReadOnlyList<Assembly> Assemblies => s_Assemblies;

    /// <summary>Registers a project and every project of ours that its code uses.</summary>
    public static void Add(Assembly assembly)
    {
        if (s_Assemblies.Contains(assembly))
        {
            return;
        }

        s_Assemblies.Add(assembly);
        foreach (var used in assembly.GetReferencedAssemblies())
        {
            if (used.Name?.StartsWith($"{ModuleName}.", StringComparison.Ordinal) == true)
            {
                Add(Assembly.Load(used));
            }
        }
    }

    /// <summary>The type of this full name; a module qualifier after a comma is ignored.</summary>
    public static Type? Find(string? name)
    {
        name = name?.Split(',')[0];
        if (string.IsNullOrWhiteSpace(name) || name.AsSpan().ContainsAny(@"[]&*\"))
        {
            return null;
        }

        if (!s_Found.TryGetValue(name, out var type)
            && (type = s_Assemblies.Select(assembly => assembly.GetType(name)).FirstOrDefault(t => t != null)) != null)
        {
            s_Found[name] = type;
        }

        return type;
    }

    /// <summary>Every concrete type that derives from the base, in the order of their names.</summary>
    public static IEnumerable<Type> SubtypesOf(Type baseType) => s_Assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsAssignableTo(baseType))
        .OrderBy(type => type.FullName, StringComparer.Ordinal);
}
