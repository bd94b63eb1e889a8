namespace Tiffin.Game.Core;

/// <summary>The stored keys of the player's settings, each an int of 1 or 0.</summary>
public static class SettingKeys
{
    public const string SoundFx = "SoundFx";
    public const string VibrationOff = "VibrationOff";
    public const string AdsOff = "AdsOff";
}
