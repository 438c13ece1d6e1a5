using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Glenmo.Engine;

/// <summary>
/// JSON of plain records: their public and stored fields under their exact names, in declaration order. A null string
/// is written as "" and a null list as []. Reading ignores unknown keys and leaves missing fields as they were
/// initialised. A value of the wrong kind is passed over too, unless the read is exact: a document that a service
/// sends has one shape, and what does not fit it is no such document.
/// </summary>
public static class FieldJson
{
    public static string Write(object record, bool indented = false)
    {
        var text = new MemoryStream();
        var options = new JsonWriterOptions
        {
            Indented = indented,
            IndentSize = 4,
            NewLine = "\n",
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        using (var writer = new Utf8JsonWriter(text, options))
        {
            WriteValue(writer, record, record.GetType());
        }

        return Encoding.UTF8.GetString(text.ToArray());
    }

    /// <summary>Null for an empty text.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static T? Read<T>(string? json) =>
        string.IsNullOrEmpty(json) ? default : (T)Overwrite(json, StoredLayout.Of(typeof(T)).Create());

    /// <exception cref="JsonException">
    /// The text is not a JSON object; or, when exact, a value does not fit its field: a number that is not whole for a
    /// whole field or too large for it, a text for a number or a flag, null for a record.
    /// </exception>
    public static object Overwrite(string json, object record, bool exact = false)
    {
        using var document = JsonDocument.Parse(json);
        try
        {
            return ReadFields(document.RootElement, record, exact);
        }
        catch (InvalidOperationException exception)
        {
            throw new JsonException(exception.Message, exception);
        }
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type type) => StoredLayout.FieldsOf(type).Where(field =>
        (field.IsPublic || StoredLayout.IsMarked(field)) && !field.IsDefined(typeof(NonSerializedAttribute))
        && !field.FieldType.IsAssignableTo(typeof(Delegate)));

    private static Type? ItemTypeOf(Type type) =>
        type.IsAssignableTo(typeof(IList)) ? type.GetElementType() ?? type.GenericTypeArguments[0] : null;

    private static void WriteValue(Utf8JsonWriter writer, object? value, Type type)
    {
        if (type == typeof(string))
        {
            writer.WriteStringValue((string?)value ?? "");
        }
        else if (ItemTypeOf(type) is { } itemType)
        {
            writer.WriteStartArray();
            foreach (var item in (IList?)value ?? Array.Empty<object>())
            {
                WriteValue(writer, item, itemType);
            }

            writer.WriteEndArray();
        }
        else if (value is null)
        {
            writer.WriteNullValue();
        }
        else if (value is bool flag)
        {
            writer.WriteBooleanValue(flag);
        }
        else if (value is float or double)
        {
            var digits = double.IsFinite(Convert.ToDouble(value)) ? FormattableString.Invariant($"{value}") : "0";
            using var number = JsonDocument.Parse(digits.AsSpan().ContainsAny('.', 'E') ? digits : $"{digits}.0");
            number.WriteTo(writer);
        }
        else if (type.IsPrimitive || type.IsEnum)
        {
            writer.WriteNumberValue(Convert.ToDecimal(value));
        }
        else
        {
            writer.WriteStartObject();
            foreach (var field in FieldsOf(value.GetType()))
            {
                writer.WritePropertyName(StoredLayout.NameOf(field));
                WriteValue(writer, field.GetValue(value), field.FieldType);
            }

            writer.WriteEndObject();
        }
    }

    private static object ReadFields(JsonElement json, object record, bool exact)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidOperationException($"{json.ValueKind} is not an object.");
        }

        var fields = FieldsOf(record.GetType()).ToDictionary(StoredLayout.NameOf);
        foreach (var entry in json.EnumerateObject())
        {
            if (!fields.TryGetValue(entry.Name, out var field))
            {
                continue;
            }

            if (ReadValue(entry.Value, field.FieldType, exact) is { } value)
            {
                field.SetValue(record, value);
            }
            else if (exact)
            {
                throw new InvalidOperationException(
                    $"\"{entry.Name}\" is {entry.Value}, not a {field.FieldType.Name}.");
            }
        }

        return record;
    }

    private static object? ReadValue(JsonElement json, Type type, bool exact) => json.ValueKind switch
    {
        JsonValueKind.String when type == typeof(string) => json.GetString(),
        JsonValueKind.Number when type == typeof(string) && !exact => json.ToString(),
        JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => json.GetBoolean(),
        JsonValueKind.Number when (type.IsPrimitive || type.IsEnum) && !(exact && type == typeof(bool))
            => ReadNumber(json, type, exact),
        JsonValueKind.String when (type.IsPrimitive || type.IsEnum) && !exact => ReadNumber(json, type, exact),
        JsonValueKind.Array when ItemTypeOf(type) is { } itemType => ReadList(json, type, itemType, exact),
        JsonValueKind.Object when type != typeof(string) && !type.IsPrimitive && !type.IsEnum
            && ItemTypeOf(type) is null => ReadFields(json, StoredLayout.Of(type).Create(), exact),
        _ => null,
    };

    private static object? ReadNumber(JsonElement json, Type type, bool exact)
    {
        try
        {
            if (type == typeof(float) || type == typeof(double))
            {
                var fraction = Convert.ChangeType(json.ToString(), type, CultureInfo.InvariantCulture);
                return double.IsFinite(Convert.ToDouble(fraction)) ? fraction : null;
            }

            var number = decimal.Parse(json.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture);
            if (exact && number != decimal.Truncate(number))
            {
                return null;
            }

            return type.IsEnum ? Enum.ToObject(type, (long)number) : Convert.ChangeType(number, type);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            return null;
        }
    }

    private static object ReadList(JsonElement json, Type type, Type itemType, bool exact)
    {
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        foreach (var (index, item) in json.EnumerateArray().Index())
        {
            var fallback = exact ? null : itemType == typeof(string) ? "" : StoredLayout.Of(itemType).Create();
            items.SetValue(
                ReadValue(item, itemType, exact) ?? fallback
                ?? throw new InvalidOperationException($"Item {index} is {item}, not a {itemType.Name}."),
                index);
        }

        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }
}
