namespace Tiffin.Platform.Storage;

/// <summary>Stored keys with int, float or string values. A key that holds another type reads as the fallback.</summary>
public static class Preferences
{
    private static Dictionary<string, StoredValue> values = [];

    public static IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>Counts the changes.</summary>
    internal static int Version { get; private set; }

    public static bool Has(string key) => values.ContainsKey(key);

    public static int? FindInt(string key) => values.GetValueOrDefault(key).Int;

    public static float? FindFloat(string key) => values.GetValueOrDefault(key).Float;

    public static string? FindString(string key) => values.GetValueOrDefault(key).Text;

    public static int GetInt(string key, int fallback = 0) => FindInt(key) ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => FindFloat(key) ?? fallback;

    public static string GetString(string key, string fallback = "") => FindString(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new(Int: value));

    public static void SetFloat(string key, float value) => Set(key, new(Float: value));

    public static void SetString(string key, string value) => Set(key, new(Text: value));

    public static void Delete(string key)
    {
        if (values.Remove(key))
            Version++;
    }

    public static void DeleteAll()
    {
        values.Clear();
        Version++;
    }

    private static void Set(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        Version++;
    }
}

/// <summary>One of the three kinds of value.</summary>
internal readonly record struct StoredValue(int? Int = null, float? Float = null, string? Text = null);
