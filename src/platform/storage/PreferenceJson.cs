using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tiffin.Platform.Storage;

/// <summary>Preferences as one flat JSON object, in which a point or an exponent tells a float from an int.</summary>
internal static class PreferenceJson
{
    /// <summary>
    /// Writes the values in the order given, which must be by key, so that equal values give equal files. A float that is not
    /// finite has no form, and is left out.
    /// </summary>
    public static void Write(IReadOnlyList<KeyValuePair<string, StoredValue>> sorted, Utf8JsonWriter json)
    {
        Span<byte> digits = stackalloc byte[32];
        json.WriteStartObject();
        for (var i = 0; i < sorted.Count; i++)
        {
            var (key, value) = sorted[i];
            if (value.Int is { } whole)
                json.WriteNumber(key, whole);
            else if (value.Text is { } text)
                json.WriteString(key, text);
            else if (value.Float is { } real && float.IsFinite(real)
                && real.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture))
            {
                // A point tells it from an int when it is read back.
                if (!LooksLikeFloat(digits[..length]))
                    length += Encoding.ASCII.GetBytes(".0", digits[length..]);
                json.WritePropertyName(key);
                json.WriteRawValue(digits[..length]);
            }
        }
        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>Orders entries for <see cref="Write"/>.</summary>
    public static int ByKey(KeyValuePair<string, StoredValue> first, KeyValuePair<string, StoredValue> second) =>
        string.CompareOrdinal(first.Key, second.Key);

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

    private static bool LooksLikeFloat(ReadOnlySpan<byte> number) => number.ContainsAny((byte)'.', (byte)'e', (byte)'E');
}
