namespace PimoUtils;

/// <summary>Finds a type by its full name: among the app's own first, then in the standard library.</summary>
public static class TypeUtil
{
    private static readonly Dictionary<string, Type?> s_Lookup = [];

    public static Type? GetType(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return null;
        }

        if (!s_Lookup.TryGetValue(value, out var type))
        {
            s_Lookup[value] = type = TypeRegistry.Find(value) ?? FindInStandardLibrary(value);
        }

        return type;
    }

    // Names come from stored files too, so they never get to load an assembly of their choosing.
    private static Type? FindInStandardLibrary(string name) =>
        name.Split(',')[0] is { Length: > 0 } plain ? typeof(object).Assembly.GetType(plain) : null;
}
