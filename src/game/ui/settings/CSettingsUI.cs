/*
 * Carries the player's choices from toggles to the live game and to stored preferences. Sound and
 * vibration go through PlayerSettings, which applies and stores them, and the labels are then
 * rewritten from the resulting state. On the first frame the flow runs the other way, from
 * settings to toggles. The remaining handlers change coins and progress in the persistent data, or
 * wipe the preferences.
 */
namespace Tiffin.Game.UI;

/// <summary>The main menu's settings screen. The scene binds its toggles and buttons to the handlers here.</summary>
public sealed class CSettingsUI : Component
{
    public const string SoundFxKey = SettingKeys.SoundFx, VibrationOffKey = SettingKeys.VibrationOff;

    /// <summary>The screen's root.</summary>
    public required SceneObject SettingsUI;

    public required Toggle SoundToggleButton, VibrationToggleButton, RateMyApp, AdsToggle;
    public Label? SoundButtonText, VibrationButtonText;

    public static CSettingsUI? Instance { get => field.Exists() ? field : null; private set; }

    protected override int HookOrder => HookOrders.Settings;

    private CUserPersistentData UserPersistentData => field ??= Current.GameManager.GetUserPersistentData();

    public static string GetSoundFxKey() => SoundFxKey;

    public static string GetVibrationOffKey() => VibrationOffKey;

    public void ShowHideSettingsUI(bool show)
    {
        SettingsUI.SetActive(show);
        if (show)
        {
            CAnalyticsManager.AnalyticsManagerInstance?.LogScreenVisit(
                CAnalyticsScreenNames.SettingsScreenName, CAnalyticsScreenNames.MainMenuScreenName);
        }
    }

    public void SoundToggle()
    {
        PlayerSettings.IsSoundOn = SoundToggleButton.IsOn;
        SetSoundButtonText();
    }

    public void VibrationToggle()
    {
        PlayerSettings.IsVibrationOn = VibrationToggleButton.IsOn;
        SetVibrationButtonText();
    }

    /// <summary>Flips the stored setting, whatever the toggle shows.</summary>
    public void AdsToggleButton()
    {
        // The key holds "off", so its sense is inverted: a stored 0 means ads are on, and this
        // click stores true and sets AdsEnabled to false.
        var wasOn = Preferences.GetInt(SettingKeys.AdsOff) == 0;
        CPrefKeyManager.SetKeyVal(SettingKeys.AdsOff, wasOn);
        CAdsManager.Instance?.AdsEnabled = !wasOn;
    }

    public void ReviewApp()
    {
        // The toggle serves as a button: switching it off asks for nothing.
        if (RateMyApp.IsOn)
            CAppReview.Instance?.AskForReview();
    }

    public void SetSoundButtonText() => SoundButtonText?.Text = PlayerSettings.IsSoundOn ? "Sound On" : "Sound Off";

    public void SetVibrationButtonText() =>
        VibrationButtonText?.Text = PlayerSettings.IsVibrationOn ? "Vibrations On" : "Vibrations Off";

    public void ResetProgress()
    {
        UserPersistentData.Reset();
        // Runs after the reset because it ends with Save, which then covers both changes.
        ResetCoins();
    }

    public void ResetCoins()
    {
        // Spends exactly the spendable balance, so the amount asked for is what the data itself
        // reports.
        UserPersistentData.SpendCoins(UserPersistentData.GetSpendableCoins());
        UserPersistentData.Save();
    }

    public void AddCoins(int count)
    {
        UserPersistentData.AddCoins(count);
        UserPersistentData.Save();
    }

    /// <summary>
    /// Takes the tutorial's stored step along with the settings. The live sound and vibration
    /// states are not touched here, so the labels still match them.
    /// </summary>
    public void DeleteAllKeys() => Preferences.DeleteAll();

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        SetSoundButtonText();
        SetVibrationButtonText();
        SoundToggleButton.IsOn = PlayerSettings.IsSoundOn;
        // Any stored value but 1 counts as on.
        VibrationToggleButton.IsOn = Preferences.GetInt(VibrationOffKey) != 1;
        // The toggle is only switched off here; for other stored values it keeps the state it
        // already has.
        if (Preferences.GetInt(SettingKeys.AdsOff) == 1)
            AdsToggle.IsOn = false;
    }
}
