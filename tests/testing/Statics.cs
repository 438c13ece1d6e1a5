/*
 * Remembers what the static fields of the app's assemblies hold at launch and puts that back on
 * later calls of Reset. The static constructor registers the assemblies beside the tests. The
 * first Reset has nothing to undo yet, but walks their types and lets Remember record how to
 * restore the fields. Later calls run those actions first and then take in assemblies registered
 * since.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glenmo.Testing;

/// <summary>Puts every static field of the app's rooms back to how it was at launch.</summary>
public static class Statics
{
    private const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly List<Action> s_Resets = [];
    /// <summary>
    /// Holding World's assembly from the start keeps Reset from scanning it. Add is also the filter
    /// there, so an assembly is scanned only once.
    /// </summary>
    private static readonly HashSet<Assembly> s_Known = [typeof(World).Assembly];

    /// <summary>
    /// Every room beside the tests is known before the first reset, so what is remembered is the value at launch and
    /// not one that a test left behind before its room was first seen.
    /// </summary>
    static Statics()
    {
        var rooms = Directory.GetFiles(AppContext.BaseDirectory, "Glenmo.*.dll")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(IsRoom)
            .Order();
        foreach (var room in rooms)
        {
            TypeRegistry.Add(Assembly.Load(room!));
        }
    }

    public static void Reset()
    {
        s_Resets.ForEach(reset => reset());
        foreach (var room in TypeRegistry.Assemblies.Where(IsRoom).Where(s_Known.Add))
        {
            // Open generic types have no static values to read, so WithGenericBases brings in the
            // closed forms that other types derive from.
            var types = room.GetTypes().SelectMany(WithGenericBases).Distinct()
                .Where(type => !type.ContainsGenericParameters && !type.IsEnum && !type.FullName!.Contains('<'));
            foreach (var field in types.SelectMany(type => type.GetFields(Declared)).Where(field => !field.IsLiteral))
            {
                Remember(field);
            }
        }
    }

    private static bool IsRoom(Assembly assembly) => IsRoom(assembly.GetName().Name);

    private static bool IsRoom(string? name) => name is not null
        && !name.EndsWith(".Tests") && !name.StartsWith("Glenmo.Content.") && !name.StartsWith("Glenmo.Testing")
        && name is not ("Glenmo.Desktop" or "Glenmo.Workbench" or "Glenmo.Journeys");

    private static IEnumerable<Type> WithGenericBases(Type type)
    {
        yield return type;
        for (var next = type.BaseType; next is not null; next = next.BaseType)
        {
            if (next.IsGenericType && TypeRegistry.Assemblies.Contains(next.Assembly))
            {
                yield return next;
            }
        }
    }

    private static void Remember(FieldInfo field)
    {
        RuntimeHelpers.RunClassConstructor(field.DeclaringType!.TypeHandle);
        var initial = field.GetValue(null);
        if (!field.IsInitOnly)
        {
            s_Resets.Add(() => field.SetValue(null, initial));
        }

        // A collection that starts empty is also emptied in place, which reaches readonly fields;
        // one that starts with items gets no such action.
        if (initial is IEnumerable items && !items.GetEnumerator().MoveNext()
            && initial.GetType().GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, []) is { } clear)
        {
            s_Resets.Add(() => clear.Invoke(initial, null));
        }
    }
}
