/*
 * Writes the members' heads, then the fields of all but the scene objects, into a buffer in
 * memory. WriteFields and WriteValue call each other down through nested values, each of which
 * starts with a tag that tells the reader its form. Type names, field names and other words go out
 * as numbers from the ArchiveWriter's table, and references as addresses that it hands out, adding
 * the target's record if it has none yet. RecordReader repeats these steps in the same order, so a
 * change here needs its match there.
 */
namespace Glenmo.Engine;

/// <summary>
/// Writes one record: first what it is made of, then the stored fields, which may refer to any of that.
/// </summary>
internal sealed class RecordWriter(ArchiveWriter archive, int record)
{
    private readonly BinaryWriter m_Out = new(new MemoryStream());

    public byte[] Write(EngineObject[] members)
    {
        m_Out.Write7BitEncodedInt(members.Length);
        // All heads come before any field, so that the reader has made every member by the time a
        // field refers to one.
        Array.ForEach(members, WriteHead);
        foreach (var member in members.Where(member => member is not SceneObject))
        {
            try
            {
                WriteFields(member);
            }
            catch (InvalidDataException problem)
            {
                var place = (member as Component)?.SceneObject.Path ?? member.Name;
                // WriteFields has put the field's name before the message, once for each level of
                // nesting; this adds the component or asset it lies on.
                throw new InvalidDataException($"{member.GetType().Name} on \"{place}\": {problem.Message}.");
            }
        }

        return ((MemoryStream)m_Out.BaseStream).ToArray();
    }

    /// <summary>
    /// Stores what is needed to make the member: a component's type and enabled flag, an asset's
    /// type and name, and for a scene object also its parent and placement.
    /// </summary>
    private void WriteHead(EngineObject member)
    {
        WriteTypeName(member.GetType());
        if (member is Component component)
        {
            m_Out.Write(component.Enabled);
            return;
        }

        WriteWord(member.Name);
        if (member is SceneObject place)
        {
            // A parent lies in the same record as its child, so the member index is enough. The
            // root has none and writes 0, which the reader finds still empty when it reads the
            // root.
            m_Out.Write7BitEncodedInt(place.Parent is null ? 0 : archive.AddressOf(place.Parent, record).Member);
            m_Out.Write(place.ActiveSelf);
            m_Out.Write((byte)place.RenderLayer);
            WriteWord(place.Tag);
            var (position, rotation, scale) = (place.LocalPosition, place.LocalRotation, place.LocalScale);
            // These 11 floats are read back by position, so their order is part of the format.
            float[] placement =
            [
                position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z, rotation.W,
                scale.X, scale.Y, scale.Z, place.ExactLocalAngle,
            ];
            m_Out.Write(RawValues.BytesOf(placement));
        }
    }

    private void WriteFields(object owner)
    {
        var fields = StoredLayout.Of(owner.GetType()).Fields;
        // The reader compares this count and each name with its own layout before it accepts a
        // value.
        m_Out.Write7BitEncodedInt(fields.Length);
        foreach (var field in fields)
        {
            try
            {
                WriteWord(field.Name);
                WriteValue(field.GetValue(owner), field.FieldType);
            }
            catch (InvalidDataException problem)
            {
                throw new InvalidDataException($"{StoredLayout.NameOf(field)}: {problem.Message}");
            }
        }
    }

    /// <summary>
    /// The order of the cases matters. Strings, types and references are dealt with before the
    /// subtype check and so need no subtype mark; below that check, the value's type is the
    /// declared one, or what a nullable wraps.
    /// </summary>
    private void WriteValue(object? value, Type declared)
    {
        switch (value)
        {
            case null:
                WriteTag(ValueTag.Null);
                break;
            case string text:
                WriteTag(ValueTag.Text);
                m_Out.Write(text);
                break;
            case Type type:
                WriteTag(ValueTag.Type);
                WriteTypeName(type);
                break;
            case Delegate or EngineObject { IsDestroyed: true }:
                throw new InvalidDataException($"{value} cannot be stored");
            case EngineObject target:
                // This may add a new record for the target, which ArchiveWriter reaches later in
                // its loop. It throws if the target lies in another record that is a scene.
                var address = archive.AddressOf(target, record);
                WriteTag(ValueTag.Reference);
                m_Out.Write7BitEncodedInt(address.Record);
                m_Out.Write7BitEncodedInt(address.Member);
                break;
            // A field declared as a base class but holding a derived object gets the real type's
            // name first. The second call passes that type as declared, so it goes past this case.
            case var _ when value.GetType() != (Nullable.GetUnderlyingType(declared) ?? declared):
                WriteTag(ValueTag.Subtype);
                WriteTypeName(value.GetType());
                WriteValue(value, value.GetType());
                break;
            // Must precede IList, which arrays also are. An int[3] becomes the tag, the count 3
            // and 12 bytes, with no tag for each element.
            case Array array when RawValues.Covers(declared.GetElementType()!):
                WriteTag(ValueTag.RawArray, array.Length);
                m_Out.Write(RawValues.BytesOf(array));
                break;
            case IList list:
                WriteTag(ValueTag.Sequence, list.Count);
                foreach (var item in list)
                {
                    // Items are written against the declared element type, so only those of
                    // another type carry a type name.
                    WriteValue(item, declared.GetElementType() ?? declared.GenericTypeArguments[0]);
                }

                break;
            case IDictionary table:
                WriteTag(ValueTag.Table, table.Count);
                foreach (DictionaryEntry entry in table)
                {
                    WriteValue(entry.Key, declared.GenericTypeArguments[0]);
                    WriteValue(entry.Value, declared.GenericTypeArguments[1]);
                }

                break;
            case var _ when RawValues.Covers(value.GetType()):
                WriteTag(ValueTag.Raw);
                m_Out.Write(RawValues.BytesOf(value));
                break;
            default:
                // No type name is needed here: the reader knows it from the field, the container
                // or a subtype mark just before.
                WriteTag(ValueTag.Fields);
                WriteFields(value);
                break;
        }
    }

    /// <summary>
    /// The count is given for arrays, lists and tables; for a table it counts pairs, not single
    /// values.
    /// </summary>
    private void WriteTag(ValueTag tag, int? count = null)
    {
        m_Out.Write((byte)tag);
        if (count is { } items)
        {
            m_Out.Write7BitEncodedInt(items);
        }
    }

    /// <summary>
    /// A type the registry does not find under its full name is refused now, while the archive is
    /// made, rather than when it is loaded.
    /// </summary>
    private void WriteTypeName(Type type) => WriteWord(TypeRegistry.Find(type.FullName) == type
        ? type.FullName!
        : throw new InvalidDataException($"{type} is not a registered, non-generic type of the app"));

    /// <summary>
    /// Writes the word's number, which takes one byte up to 127 and two for 128, however long the
    /// word is.
    /// </summary>
    private void WriteWord(string word) => m_Out.Write7BitEncodedInt(archive.Word(word));
}
