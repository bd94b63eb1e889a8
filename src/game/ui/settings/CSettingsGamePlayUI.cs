namespace Tiffin.Game.UI;

/// <summary>The gear on the play screen: it turns, and opens a drop-down with the sound and vibration switches.</summary>
public sealed class CSettingsGamePlayUI : Component
{
    public const string SoundFxKey = SettingKeys.SoundFx, VibrationOffKey = SettingKeys.VibrationOff;

    private const float OpenAngle = -70, TurnSeconds = 0.25f;

    /// <summary>The drop-down.</summary>
    public required SceneObject SettingsUI;

    /// <summary>The gear.</summary>
    public required SceneObject SettingsButton;

    public required SceneObject SoundOnUI, SoundOffUI, VibrationOnUI, VibrationOffUI;

    private Routine? turn;

    public void OnSettingsButtonClicked()
    {
        var opens = !SettingsUI.IsActiveInHierarchy;
        // The application applies the stored settings only after this component was created.
        if (opens)
            ShowSwitches();
        SettingsUI.SetActive(opens);
        StartRotateCr(opens ? OpenAngle : 0);
    }

    public void StartRotateCr(float targetRotationDegree)
    {
        turn?.Stop();
        turn = StartRoutine(RotateCr(targetRotationDegree));
    }

    /// <summary>Not the shortest arc: the open gear reads 290 degrees, so it spins nearly a whole turn as it closes.</summary>
    public IEnumerator<Wait> RotateCr(float targetRotationDegree)
    {
        Vector3 start = SettingsButton.LocalEuler, target = new(0, 0, targetRotationDegree);
        return Tween.AtSpeed(1 / TurnSeconds, t => SettingsButton.LocalEuler = Maths.Lerp(start, target, t));
    }

    public void OnSoundButtonClicked()
    {
        PlayerSettings.IsSoundOn = !SoundOnUI.IsActiveInHierarchy;
        SetSoundButton();
    }

    public void OnVibrationButtonClicked()
    {
        PlayerSettings.IsVibrationOn = !VibrationOnUI.IsActiveInHierarchy;
        SetVibrationButton();
    }

    public void SetSoundButton() => ShowIcon(SoundOnUI, SoundOffUI, PlayerSettings.IsSoundOn);

    public void SetVibrationButton() => ShowIcon(VibrationOnUI, VibrationOffUI, PlayerSettings.IsVibrationOn);

    protected override void OnCreate()
    {
        ShowSwitches();
        SettingsUI.SetActive(false);
    }

    private static void ShowIcon(SceneObject on, SceneObject off, bool isOn) => (on.IsActive, off.IsActive) = (isOn, !isOn);

    private void ShowSwitches()
    {
        SetSoundButton();
        SetVibrationButton();
    }
}
