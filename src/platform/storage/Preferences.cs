/*
 * Holds the stored values in one in-memory dictionary, shared by its readers and setters. Changes
 * raise Version, which PreferenceWriter compares with its last snapshot to decide whether to save.
 * PreferenceWriter.Open swaps in the loaded Values and leaves Version alone, so that step by
 * itself does not count as a change.
 */
namespace Tiffin.Platform.Storage;

/// <summary>Stored keys with int, float or string values. A key that holds another type reads as the fallback.</summary>
public static class Preferences
{
    public static IReadOnlyCollection<string> Keys => Values.Keys;

    internal static Dictionary<string, StoredValue> Values { get; set; } = [];

    /// <summary>Counts the changes.</summary>
    internal static int Version { get; private set; }

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A missing key gives a default StoredValue, whose fields are null, so it reads like a key of
    /// another type.
    /// </summary>
    public static int? FindInt(string key) => Values.GetValueOrDefault(key).Int;

    public static float? FindFloat(string key) => Values.GetValueOrDefault(key).Float;

    public static string? FindString(string key) => Values.GetValueOrDefault(key).Text;

    public static int GetInt(string key, int fallback = 0) => FindInt(key) ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => FindFloat(key) ?? fallback;

    public static string GetString(string key, string fallback = "") => FindString(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new(Int: value));

    public static void SetFloat(string key, float value) => Set(key, new(Float: value));

    public static void SetString(string key, string value) => Set(key, new(Text: value));

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            Version++;
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Version++;
    }

    private static void Set(string key, StoredValue value)
    {
        // Equality covers the kind too: after SetInt 3, another SetInt 3 changes nothing, but
        // SetFloat 3 replaces it and FindInt then gives null.
        if (Values.TryGetValue(key, out var old) && old == value)
            return;
        Values[key] = value;
        Version++;
    }
}

/// <summary>One of the three kinds of value.</summary>
internal readonly record struct StoredValue(int? Int = null, float? Float = null, string? Text = null);
