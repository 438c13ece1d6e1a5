using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glenmo.Engine;

/// <summary>The stored fields of a type, base class first: the one answer that baking and cloning share.</summary>
internal sealed class StoredLayout
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredLayout> s_Known = [];

    private readonly Type m_Type;
    private readonly bool m_HasPlainConstructor;

    private StoredLayout(Type type)
    {
        m_Type = type;
        m_HasPlainConstructor = type.GetConstructor(Declared, []) is not null;
        var all = FieldsOf(type).ToArray();
        var marked = Array.FindAll(all, IsMarked);
        var isStoredWhole = marked.Length == 0 && !type.IsAssignableTo(typeof(EngineObject));
        Fields = isStoredWhole
            ? Array.FindAll(all, field => !field.FieldType.IsAssignableTo(typeof(Delegate)))
            : marked;
        IsPlainData = type.IsPrimitive || type.IsEnum
            || (type.IsValueType
            && Fields.All(field => field.FieldType.IsValueType && Of(field.FieldType).IsPlainData));
    }

    public FieldInfo[] Fields { get; }

    /// <summary>A value without references inside, which assignment copies completely.</summary>
    public bool IsPlainData { get; }

    public static StoredLayout Of(Type type) => s_Known.GetOrAdd(type, static type => new StoredLayout(type));

    /// <summary>All instance fields, base class first, in declaration order.</summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : FieldsOf(type.BaseType).Concat(type.GetFields(Declared).OrderBy(f => f.MetadataToken));

    /// <summary>The name as written in the code: an automatic property's own, not its hidden field's.</summary>
    public static string NameOf(FieldInfo field) =>
        field.Name[0] == '<' ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    public static bool IsMarked(FieldInfo field) =>
        field.IsDefined(typeof(StoredAttribute))
        || (field.Name[0] == '<'
            && field.DeclaringType!.GetProperty(NameOf(field), Declared)?.IsDefined(typeof(StoredAttribute)) == true);

    /// <summary>A new instance with its field initialisers run, where the type allows that.</summary>
    public object Create() => m_HasPlainConstructor
        ? Activator.CreateInstance(m_Type, nonPublic: true)!
        : RuntimeHelpers.GetUninitializedObject(m_Type);
}
