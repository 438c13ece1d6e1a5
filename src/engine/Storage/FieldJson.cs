using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Glenmo.Engine;

/// <summary>
/// JSON of plain records: their public and stored fields under their exact names, in declaration order. A null string
/// is written as "" and a null list as []. Reading ignores unknown keys and values of the wrong kind, and leaves
/// missing fields as they were initialised.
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

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static object Overwrite(string json, object record)
    {
        using var document = JsonDocument.Parse(json);
        try
        {
            return ReadFields(document.RootElement, record);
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

    private static object ReadFields(JsonElement json, object record)
    {
        var fields = FieldsOf(record.GetType()).ToDictionary(StoredLayout.NameOf);
        foreach (var entry in json.EnumerateObject())
        {
            if (fields.TryGetValue(entry.Name, out var field) && ReadValue(entry.Value, field.FieldType) is { } value)
            {
                field.SetValue(record, value);
            }
        }

        return record;
    }

    private static object? ReadValue(JsonElement json, Type type) => json.ValueKind switch
    {
        JsonValueKind.String or JsonValueKind.Number when type == typeof(string) => json.ToString(),
        JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => json.GetBoolean(),
        JsonValueKind.String or JsonValueKind.Number when type.IsPrimitive || type.IsEnum => ReadNumber(json, type),
        JsonValueKind.Array when ItemTypeOf(type) is { } itemType => ReadList(json, type, itemType),
        JsonValueKind.Object when type != typeof(string) && !type.IsPrimitive && !type.IsEnum
            && ItemTypeOf(type) is null => ReadFields(json, StoredLayout.Of(type).Create()),
        _ => null,
    };

    private static object? ReadNumber(JsonElement json, Type type)
    {
        try
        {
            if (type == typeof(float) || type == typeof(double))
            {
                var fraction = Convert.ChangeType(json.ToString(), type, CultureInfo.InvariantCulture);
                return double.IsFinite(Convert.ToDouble(fraction)) ? fraction : null;
            }

            var number = decimal.Parse(json.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture);
            return type.IsEnum ? Enum.ToObject(type, (long)number) : Convert.ChangeType(number, type);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            return null;
        }
    }

    private static object ReadList(JsonElement json, Type type, Type itemType)
    {
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        foreach (var (index, item) in json.EnumerateArray().Index())
        {
            var fallback = itemType == typeof(string) ? "" : StoredLayout.Of(itemType).Create();
            items.SetValue(ReadValue(item, itemType) ?? fallback, index);
        }

        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }
}
