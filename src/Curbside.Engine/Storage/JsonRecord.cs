using System.Reflection;
using System.Text.Json;

namespace Curbside.Engine;

/// <summary>
/// Writes a record's public fields as one JSON object in declaration order, and reads with overwrite
/// semantics: members present replace fields, missing members keep the field's value, unknown ones are ignored.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, MaxDepth = 64 };

    /// <summary>Public instance fields in declaration order.</summary>
    public static FieldInfo[] FieldsInOrder(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    public static string ToJson(object record)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            foreach (var f in FieldsInOrder(record.GetType()))
            {
                w.WritePropertyName(f.Name);
                JsonSerializer.Serialize(w, f.GetValue(record), f.FieldType, Options);
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>Overwrites <paramref name="record"/> from <paramref name="json"/>.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or a member has the wrong type (no field is changed then).</exception>
    public static void Overwrite(string json, object record)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 64 });
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the record is not a JSON object");
        var fields = FieldsInOrder(record.GetType());
        // Read everything first so that a bad member leaves the record untouched.
        var values = new List<(FieldInfo, object?)>();
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            var f = Array.Find(fields, x => x.Name == p.Name);
            if (f == null) continue;
            try
            {
                values.Add((f, p.Value.Deserialize(f.FieldType, Options)));
            }
            catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or OverflowException)
            {
                throw new JsonException($"member \"{p.Name}\": {ex.Message}", ex);
            }
        }
        foreach (var (f, v) in values) f.SetValue(record, v);
    }

    /// <summary>
    /// Overwrites <paramref name="record"/> from <paramref name="json"/> member by member: a member that cannot be read
    /// as its field's type (a string for a number, a fraction or a too large number for an integer, null) leaves that
    /// field alone and is named in the result with the reason; every other member present replaces its field.
    /// </summary>
    /// <exception cref="JsonException">The text is not a JSON object (no field is changed then).</exception>
    public static List<(string Member, string Reason)> OverwriteEach(string json, object record)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 64 });
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the record is not a JSON object");
        var fields = FieldsInOrder(record.GetType());
        var bad = new List<(string, string)>();
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            var f = Array.Find(fields, x => x.Name == p.Name);
            if (f == null) continue;
            if (p.Value.ValueKind == JsonValueKind.Null)
            {
                bad.Add((p.Name, "null"));
                continue;
            }
            try
            {
                object? value = p.Value.Deserialize(f.FieldType, Options);
                // The reader turns a number beyond the float's range into infinity, which no save could write back.
                if (value is float v && !float.IsFinite(v))
                {
                    bad.Add((p.Name, $"{Shorten(p.Value.GetRawText())} is too large for a 32-bit floating-point number"));
                    continue;
                }
                f.SetValue(record, value);
            }
            catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or OverflowException)
            {
                bad.Add((p.Name, $"{Shorten(p.Value.GetRawText())} is not a {TypeName(f.FieldType)}"));
            }
        }
        return bad;
    }

    private static string TypeName(Type t) =>
        t == typeof(int) ? "32-bit whole number" : t == typeof(float) ? "number" : t == typeof(bool) ? "true or false" : t == typeof(string) ? "string" : t.Name;

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..37] + "...";
}
