namespace Tiffin.Game.UI;

public enum EUIState { Init, MainMenu, GamePlay, EndWithSuccess, EndWithFail }

/// <summary>
/// The HUD and the screens of a level. It decides nothing: the application says which screen to show and feeds its counters.
/// The scene sets every reference that is not marked optional.
/// </summary>
public partial class CGameplayUIBase : Component
{
    public SceneObject? MainMenuPanel, GamePlayPanel, PanalGameEndWithSuccess, PanalGameEndWithFail;

    /// <summary>Optional.</summary>
    public SceneObject? RestartPanel, SkipButton;

    /// <summary>The gameplay panel's widgets that are seen only while the game runs.</summary>
    public CObjectVisibilityController? GamePlayPanelRunModeAddOnsVisibility;

    public SceneObject? FeverModePanel, ProgressBar;
    public bool ForceFeverModeOff, ForceProgressBarOff;
    public bool ShowGoodLuckAnim = true;
    public SceneObject? WeaponInventroy;

    private bool SkipButtonHideEnabled;

    public static CGameplayUIBase Instance { get; private set; } = null!;

    public EUIState UIState { get; }

    protected Camera Cam { get => Need(field); private set; }
    protected AudioSource? mAudioSource { get; private set; }

    public void Init()
    {
        SetFeverModePercent(0);
        ClearResult();
    }

    public virtual void EnterMainMenu() => EnterMenu(mainMenu: true);

    /// <summary>The main menu over the HUD of the level that waits behind it.</summary>
    public virtual void EnterMainMenuInstantGameplayMode() => EnterMenu(mainMenu: true, gamePlay: true);

    public virtual void EnterRestartMenu() => EnterMenu(restart: true);

    public virtual void EnterLevelSwitchMenu() => EnterMenu(restart: true);

    public virtual void ShowGamePlayUIs()
    {
        SetCoinCollected();
        ShowPanels(mainMenu: false, gamePlay: true, restart: false);

        // After the panels: a banner that is switched off cannot play.
        if (ShowGoodLuckAnim)
            PlayAchivementAnim("Good Luck");
        ParticlesWinInstance?.Destroy();
        ParticlesWinInstance = null;
    }

    public virtual void ShowGamePlayRunModeAddOnUIs(bool val) =>
        Need(GamePlayPanelRunModeAddOnsVisibility).SetIsVisibleAtGamePlay(val);

    public virtual void ShowFailUIs()
    {
        ShowResultPanels(win: false, fail: true);
        ShowFailEmoji();
    }

    public virtual void ShowWinUIs()
    {
        InitWinParticles(WinParticlesRelToCam);
        ShowWinUIsRunner();
    }

    /// <summary>The win screen without particles.</summary>
    public void ShowWinUIsRunner() => ShowResultPanels(win: true, fail: false);

    public void SetSkipButtonHideEnabled(bool val)
    {
        if (SkipButtonHideEnabled && !val)
            SkipButton?.SetActive(true);
        SkipButtonHideEnabled = val;
    }

    public void ShowWeaponInventory() => Need(WeaponInventroy).SetActive(true);

    public void CloseWeaponInventory() => Need(WeaponInventroy).SetActive(false);

    /// <summary>A product that has a loading screen overrides this and the two operations after it.</summary>
    public virtual void ShowLoadingMenu() { }

    public virtual void HideLoadingMenu() { }

    public virtual void SetLoadingProgressPercent(float percent) { }

    /// <summary>Called when a level is loaded or restarted.</summary>
    public void Reset() { }

    public void ShowDeveloperConsole(bool val) { }

    public void ShowGameplyGamePlayingWidgets() { }

    public void UIStateMachine() { }

    protected override void OnCreate()
    {
        Instance = this;
        Cam = Need(Object.GetInChildren<Camera>(), nameof(Cam));
        mAudioSource = Cam.Object.Get<AudioSource>();
        HideTapAndDragIndicator();
        AchivementObjectCache = new(Need(AchivementObject));
    }

    protected override void OnFirstFrame() => MainMenuTotalCoinsCounter = Need(MainMenuTotalCoins).Object.Get<CUIAnimations>();

    protected override void OnFrame()
    {
        if (ForceFeverModeOff)
            Need(FeverModePanel).SetActive(false);
        if (ForceProgressBarOff)
            Need(ProgressBar).SetActive(false);
        if (!ShowSessionCoinCountInGamePlay)
            SetCoinCollected();
    }

    protected override void OnAfterFrame()
    {
        if (SkipButtonHideEnabled)
            SkipButton?.SetActive(false);
    }

    private void EnterMenu(bool mainMenu = false, bool gamePlay = false, bool restart = false)
    {
        DestroyWinParticles();
        ShowPanels(mainMenu, gamePlay, restart);
        ClearResult();
    }

    private void ShowPanels(bool mainMenu, bool gamePlay, bool restart)
    {
        Need(MainMenuPanel).SetActive(mainMenu);
        Need(GamePlayPanel).SetActive(gamePlay);
        RestartPanel?.SetActive(restart);
    }

    private void ShowResultPanels(bool win, bool fail)
    {
        Need(PanalGameEndWithSuccess).SetActive(win);
        Need(PanalGameEndWithFail).SetActive(fail);
    }

    private void ClearResult()
    {
        SetGameResultText("");
        ShowResultPanels(win: false, fail: false);
    }
}
