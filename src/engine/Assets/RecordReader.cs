/*
 * Turns one record back into engine objects in two passes. Read first makes all members from their
 * heads, with scene objects linked to parents and components attached, then hands them to its
 * caller and only then reads the fields. This order lets a field refer to a member that comes
 * later, or to another record that refers back to this one. The sequence of reads must match that
 * of RecordWriter exactly, as the data carries no offsets to recover by. Words and other records
 * come from the archive.
 */
using System.Runtime.InteropServices;

namespace Glenmo.Engine;

/// <summary>
/// Reads what <see cref="RecordWriter"/> wrote. It makes only registered types and fills only stored fields.
/// </summary>
internal sealed class RecordReader(
    Archive archive, BinaryReader input, int record, Dictionary<int, EngineObject[]>? sceneMaterials)
{
    private readonly BinaryReader m_In = input;
    private EngineObject[] m_Members = [];

    /// <summary>A count, which cannot be more than the bytes that are left.</summary>
    public static int ReadCount(BinaryReader reader)
    {
        var count = reader.Read7BitEncodedInt();
        // Each counted item takes at least one byte, so a count of 1000 with 20 bytes left means
        // damage, and it is found before an array of that size is made.
        return count >= 0 && count <= reader.BaseStream.Length - reader.BaseStream.Position ? count : throw Damaged();
    }

    /// <param name="made">
    /// Told of the members before their fields are read, so that references can come full circle.
    /// </param>
    public EngineObject[] Read(Action<EngineObject[]> made)
    {
        m_Members = new EngineObject[ReadCount(m_In)];
        // The latest scene object read; the components that follow it in the record belong to it.
        SceneObject? holder = null;
        for (var i = 0; i < m_Members.Length; i++)
        {
            m_Members[i] = ReadHead(holder);
            holder = m_Members[i] as SceneObject ?? holder;
        }

        made(m_Members);
        // Scene objects are complete after their head, and the writer stores no fields for them.
        foreach (var member in m_Members.Where(member => member is not SceneObject))
        {
            ReadFields(member);
        }

        (m_Members[0] as DataAsset)?.OnLoaded();
        return m_Members;
    }

    private static InvalidDataException Damaged() => new("The bundle was not made for this version of the app.");

    /// <summary>
    /// Reads the type name, then what WriteHead stored for that kind: the enabled flag of a
    /// component, or the name of a data asset. A component with no object before it, or any other
    /// type, counts as damage.
    /// </summary>
    private EngineObject ReadHead(SceneObject? holder)
    {
        var type = ReadType(typeof(EngineObject));
        if (type == typeof(SceneObject))
        {
            return ReadSceneObject();
        }

        switch (StoredLayout.Of(type).Create())
        {
            case Component component when holder is not null:
                component.Enabled = m_In.ReadBoolean();
                holder.Attach(component);
                return component;
            case DataAsset asset:
                asset.Name = ReadWord();
                return asset;
            default:
                throw Damaged();
        }
    }

    private SceneObject ReadSceneObject()
    {
        // A root is written with parent 0. Its own slot 0 is still empty at this moment, so it
        // gets null; any other object finds its parent in a slot filled earlier.
        var (name, parent) = (ReadWord(), (SceneObject?)m_Members[m_In.Read7BitEncodedInt()]);
        // The flag, the layer and the tag are read in the order they stand here, which is the
        // order of WriteHead.
        var place = new SceneObject(name, parent, m_In.ReadBoolean(), scene: null)
        {
            RenderLayer = m_In.ReadByte(),
            Tag = ReadWord(),
        };
        // 11 floats, 44 bytes: position at 0 to 2, rotation at 3 to 6, scale at 7 to 9 and the
        // exact angle at 10.
        Span<float> placement = stackalloc float[11];
        m_In.BaseStream.ReadExactly(MemoryMarshal.AsBytes(placement));
        place.LocalPosition = new Vector3(placement);
        place.LocalRotation = new Vector4(placement[3..]).AsQuaternion();
        place.LocalScale = new Vector3(placement[7..]);
        place.ExactLocalAngle = placement[10];
        return place;
    }

    private object ReadFields(object owner)
    {
        var fields = StoredLayout.Of(owner.GetType()).Fields;
        // The number of fields, and below each name in turn, must equal the type's present layout.
        // A type that has changed since is refused rather than filled with values meant for other
        // fields.
        if (m_In.Read7BitEncodedInt() != fields.Length)
        {
            throw Damaged();
        }

        foreach (var field in fields)
        {
            field.SetValue(owner, ReadWord() == field.Name ? ReadValue(field.FieldType) : throw Damaged());
        }

        return owner;
    }

    private object? ReadValue(Type declared)
    {
        // Values can nest deeply. This throws an exception while there is still stack left, where
        // an overflow would end the process.
        System.Runtime.CompilerServices.RuntimeHelpers.EnsureSufficientExecutionStack();
        // A nullable that holds a value is written like the bare value, so int? is read as int.
        var type = declared.IsGenericType ? Nullable.GetUnderlyingType(declared) ?? declared : declared;
        switch ((ValueTag)m_In.ReadByte())
        {
            case ValueTag.Null:
                return null;
            case ValueTag.Raw when RawValues.Covers(type):
                return RawValues.Read(type, m_In.BaseStream);
            case ValueTag.Text:
                return m_In.ReadString();
            case ValueTag.Type:
                return ReadType(typeof(object));
            case ValueTag.Reference:
                var target = m_In.Read7BitEncodedInt();
                // A reference is a record number and a member index. This record's own members are
                // taken directly; those of others come from the archive.
                return (target == record
                    ? m_Members
                    : archive.Members(target, sceneMaterials))[m_In.Read7BitEncodedInt()];
            case ValueTag.Subtype:
                // The named type must fit the declared one. The value then follows with a tag of
                // its own and is read as that type.
                return ReadValue(ReadType(type));
            case ValueTag.RawArray when RawValues.Covers(type.GetElementType()!):
                var raw = Array.CreateInstanceFromArrayType(type, ReadCount(m_In));
                // Fills the array's own memory in one go, without a box for each element.
                m_In.BaseStream.ReadExactly(RawValues.BytesOf(raw));
                return raw;
            // Arrays and lists share this tag, and the declared type tells them apart.
            case ValueTag.Sequence when type.IsArray:
                var array = Array.CreateInstanceFromArrayType(type, ReadCount(m_In));
                for (var i = 0; i < array.Length; i++)
                {
                    array.SetValue(ReadValue(type.GetElementType()!), i);
                }

                return array;
            case ValueTag.Sequence:
                var list = (IList)Activator.CreateInstance(type)!;
                for (var left = ReadCount(m_In); left > 0; left--)
                {
                    list.Add(ReadValue(type.GenericTypeArguments[0]));
                }

                return list;
            case ValueTag.Table:
                var table = (IDictionary)Activator.CreateInstance(type)!;
                for (var left = ReadCount(m_In); left > 0; left--)
                {
                    table.Add(ReadValue(type.GenericTypeArguments[0])!, ReadValue(type.GenericTypeArguments[1]));
                }

                return table;
            // Engine objects are stored only as references, so one spelled out in place is damage,
            // as is a string under this tag.
            case ValueTag.Fields when type != typeof(string) && !type.IsAssignableTo(typeof(EngineObject)):
                return ReadFields(StoredLayout.Of(type).Create());
            default:
                throw Damaged();
        }
    }

    /// <summary>
    /// Both checks come before anything is created: the app must have the type registered, and it
    /// must fit where it is used.
    /// </summary>
    private Type ReadType(Type expected)
    {
        var name = ReadWord();
        return TypeRegistry.Find(name) is { } type && type.IsAssignableTo(expected)
            ? type
            : throw new InvalidDataException($"The bundle asks for {name}, which the app does not have.");
    }

    private string ReadWord() => archive.Word(m_In.Read7BitEncodedInt());
}
