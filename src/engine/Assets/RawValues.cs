using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Glenmo.Engine;

/// <summary>How a value is written in a record. Its type is the field's, except where a subtype is named.</summary>
internal enum ValueTag : byte
{
    Null,
    Raw,
    Text,
    Type,
    Reference,
    RawArray,
    Sequence,
    Table,
    Fields,
    Subtype,
}

/// <summary>Numbers, vectors, colours and arrays of them, as the bytes they are in memory.</summary>
internal static class RawValues
{
    public static bool Covers(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Rgba);

    public static int SizeOf(Type type) => RuntimeHelpers.SizeOf(type.TypeHandle);

    public static Span<byte> BytesOf(Array array) => MemoryMarshal.CreateSpan(
        ref MemoryMarshal.GetArrayDataReference(array), array.Length * SizeOf(array.GetType().GetElementType()!));

    public static Span<byte> BytesOf(object value)
    {
        var holder = Array.CreateInstance(value.GetType(), 1);
        holder.SetValue(value, 0);
        return BytesOf(holder);
    }

    public static object Read(Type type, Stream stream)
    {
        Span<byte> bytes = stackalloc byte[SizeOf(type)];
        stream.ReadExactly(bytes);
        return RuntimeHelpers.Box(ref bytes[0], type.TypeHandle)!;
    }
}
