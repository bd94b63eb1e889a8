namespace Tiffin.Game.Core;

/// <summary>Counters that come from storage, where anything may stand: they are never negative and never wrap around.</summary>
internal static class StoredCount
{
    public static int Read(string key) => int.Max(0, Preferences.GetInt(key));

    public static int Next(int count) => count == int.MaxValue ? count : count + 1;
}
