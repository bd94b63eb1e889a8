namespace Tiffin.Game.UI;

/// <summary>The switches that both settings screens offer. Setting one applies it and stores it.</summary>
internal static class PlayerSettings
{
    public static bool IsSoundOn
    {
        get => !AudioListener.IsPaused;
        set
        {
            AudioListener.IsPaused = !value;
            CPrefKeyManager.SetKeyVal(SettingKeys.SoundFx, value);
        }
    }

    public static bool IsVibrationOn
    {
        get => !CVibrationManager.Instance.VibrationOff;
        set
        {
            CVibrationManager.Instance.VibrationOff = !value;
            CPrefKeyManager.SetKeyVal(SettingKeys.VibrationOff, !value);
        }
    }
}
