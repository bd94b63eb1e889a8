/*
 * Mirrors a run of stored preferences in memory: Init reads the entries once, GetKey then answers
 * from the array alone, and SetKey changes array and store together. Init has to come first,
 * because until then the array is empty and any index throws.
 */
namespace Tiffin.Game.Core;

/// <summary>An array kept in the stored preferences, each entry under a prefix and its index.</summary>
public abstract class KeySaverLoader<T>
{
    private T[] Keys = [];
    private string Prefix = "";

    public int MaxKey => Keys.Length;

    public void Init(string prefix, int maxKey)
    {
        Prefix = prefix;
        Keys = [.. Enumerable.Range(0, maxKey).Select(index => Read(prefix + index))];
        if (!Preferences.Has(prefix + "_inited"))
            CPrefKeyManager.SetKeyVal(prefix + "_inited", true);
    }

    public T GetKey(int ind) => Keys[ind];

    /// <summary>
    /// The inner assignment updates the array before the store is written, so a bad index throws
    /// and stores nothing. With prefix "coin" and index 3 the stored name is "coin3".
    /// </summary>
    public void SetKey(int ind, T val) => Write(Prefix + ind, Keys[ind] = val);

    protected abstract T Read(string key);

    protected abstract void Write(string key, T value);
}

/// <summary>Stored flags.</summary>
public sealed class CBinaryKeySaverLoader : KeySaverLoader<bool>
{
    protected override bool Read(string key) => CPrefKeyManager.GetKeyVal(key, out bool value, false) && value;

    protected override void Write(string key, bool value) => CPrefKeyManager.SetKeyVal(key, value);
}

/// <summary>Stored counters.</summary>
public sealed class CIntegerKeySaverLoader : KeySaverLoader<int>
{
    public void IncreaseBy(int ind, int val) => SetKey(ind, GetKey(ind) + val);

    protected override int Read(string key) => Preferences.GetInt(key);

    protected override void Write(string key, int value) => CPrefKeyManager.SetKeyVal(key, value);
}
