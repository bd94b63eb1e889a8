using System.Globalization;
using System.Text.Json;

namespace Tiffin.Platform.Storage;

/// <summary>Preferences as one flat JSON object, in which a point or an exponent tells a float from an int.</summary>
internal static class PreferenceJson
{
    /// <summary>Keys are sorted, so equal values give equal files. A float that is not finite has no form, and is left out.</summary>
    public static byte[] Write(IEnumerable<KeyValuePair<string, StoredValue>> values)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new() { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                if (value.Int is { } whole)
                    json.WriteNumber(key, whole);
                else if (value.Text is { } text)
                    json.WriteString(key, text);
                else if (value.Float is { } real && float.IsFinite(real))
                {
                    var digits = real.ToString("R", CultureInfo.InvariantCulture);
                    json.WritePropertyName(key);
                    json.WriteRawValue(LooksLikeFloat(digits) ? digits : digits + ".0");
                }
            }
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>Null for anything but a whole JSON object. Entries that are no int, float or string are passed over.</summary>
    public static Dictionary<string, StoredValue>? Read(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(new MemoryStream(bytes));
            Dictionary<string, StoredValue> values = [];
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (ValueOf(entry.Value) is { } value)
                    values[entry.Name] = value;
            }
            return values;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static StoredValue? ValueOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => new(Text: element.GetString()),
        JsonValueKind.Number when LooksLikeFloat(element.GetRawText()) =>
            element.TryGetSingle(out var real) && float.IsFinite(real) ? new(Float: real) : null,
        JsonValueKind.Number when element.TryGetInt32(out var whole) => new(Int: whole),
        _ => null,
    };

    private static bool LooksLikeFloat(string number) => number.AsSpan().ContainsAny('.', 'e', 'E');
}
