namespace Tiffin.Game.Core;

/// <summary>Typed access to the stored preferences. A read answers whether the key exists, and never writes.</summary>
public static class CPrefKeyManager
{
    public static void SetKeyVal(string key, int val) => Preferences.SetInt(key, val);

    public static void SetKeyVal(string key, float val) => Preferences.SetFloat(key, val);

    public static void SetKeyVal(string key, string val) => Preferences.SetString(key, val);

    public static void SetKeyVal(string key, bool val) => Preferences.SetInt(key, val ? 1 : 0);

    public static void SetKeyVal(string key, Vector3 val)
    {
        SetKeyVal(key + ".x", val.X);
        SetKeyVal(key + ".y", val.Y);
        SetKeyVal(key + ".z", val.Z);
    }

    public static bool GetKeyVal(string key, out int val, int defaultValue)
    {
        val = Preferences.GetInt(key, defaultValue);
        return Preferences.Has(key);
    }

    public static bool GetKeyVal(string key, out float val, float defaultValue)
    {
        val = Preferences.GetFloat(key, defaultValue);
        return Preferences.Has(key);
    }

    public static bool GetKeyVal(string key, out string val, string defaultValue)
    {
        val = Preferences.GetString(key, defaultValue);
        return Preferences.Has(key);
    }

    /// <summary>Only a stored 1 reads as true.</summary>
    public static bool GetKeyVal(string key, out bool val, bool defaultValue)
    {
        val = Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;
        return Preferences.Has(key);
    }

    /// <summary>Stops at the first missing component; it and those after it keep their defaults.</summary>
    public static bool GetKeyVal(string key, out Vector3 val, Vector3 defaultValue)
    {
        val = defaultValue;
        return GetKeyVal(key + ".x", out val.X, defaultValue.X)
            && GetKeyVal(key + ".y", out val.Y, defaultValue.Y)
            && GetKeyVal(key + ".z", out val.Z, defaultValue.Z);
    }
}

/// <summary>Names the stored values of one scene object, so that many of a kind keep theirs apart.</summary>
public sealed class CPrefsKey
{
    public string PublicKey = "";
    public int PrivateKeyInd;

    public string GetKey(string paramName) => $"pub:{PublicKey}:priv{PrivateKeyInd}:{paramName}";
}
