/*
 * Carries the player between menu, play, restart and skip. The button handlers do their immediate
 * work and set AppState, and the state machine calls EnterMainMenu or StartLevel on a later pass.
 * A level is set up by SetUpLevel at one of two moments: behind the menu in the instant launch
 * mode, otherwise in StartLevel. The flag isLevelWaitingBehindMenu passes between these two so
 * that the set-up is not repeated.
 */
namespace Tiffin.Game.Core;

// Entering menus, and starting, restarting and leaving levels.
public partial class CAppBase
{
    private const float BannerDelaySec = 1;

    /// <summary>
    /// Taken from the unscaled clock, which GetCurrentLevelPlayTime must use as well.
    /// </summary>
    private float LevelStartTimeRefSec;
    private bool isLevelWaitingBehindMenu;

    /// <summary>A restart was asked for in this scene. The scene manager's flag is the one that survives the reload.</summary>
    public bool IsRestart { get; private set; }

    /// <summary>
    /// Only asks for the start; the level is set up when the machine runs the StartLevel state. A
    /// step that calls this must also return that state, because its return value overwrites
    /// AppState.
    /// </summary>
    public virtual void StartPlay()
    {
        AppState = EAppState.StartLevel;
        GameplayUI.ShowGamePlayUIs();
    }

    public virtual void OnRestartClicked()
    {
        // The name is chosen before the restart changes the game manager, so it still tells a
        // restart in mid-play from one after the end.
        Analytics?.LogButtonClick(GameManager.GetIsGameEnded()
            ? CAnalyticsCommonButtonNames.RestartAfterGamePlay
            : CAnalyticsCommonButtonNames.RestartOnGamePlay);
        RestartLevel();
    }

    public virtual void RestartLevel()
    {
        IsRestart = SceneManager.IsRestart = true;
        // A level prepared behind the menu no longer counts, so StartLevel will set one up afresh.
        isLevelWaitingBehindMenu = false;
        AppState = EAppState.RestartEnter;
        GameManager.ReturnedToMainMenu();
        EnterRestartMenu();
        RestartRefTime = Clock.Now;
        GameManager.OnRestartEntered();
    }

    /// <summary>Skips the level.</summary>
    public virtual void PassLevel()
    {
        // Logged before the level is ended below; afterwards a skip in mid-play could look like
        // one from the result screen.
        Analytics?.LogButtonClick(GameManager.GetIsGameEnded()
            ? CAnalyticsCommonButtonNames.SkipAfterGamePlay
            : CAnalyticsCommonButtonNames.SkipOnGamePlay);
        Analytics?.OnLevelSkipped();
        GameManager.OnLevelSkipped();
        EndLevelImmadiate();
        OnNextLevelClicked();
    }

    public virtual void OnNextLevelClicked()
    {
        ResetLevelFailCount();
        GameplayUI.DestroyWinParticles();
        if (GetIsLaunchModeLateGameplayLoad())
            GameManager.ReturnedToMainMenu();
        // The state is set before NextLevel, so the machine has a valid place to go on from if the
        // scene stays. WaitLevelSwitch takes one pass and then leads to the main menu too.
        AppState = GetIsLaunchModeInstantGameplayLoad() ? EAppState.WaitLevelSwitch : EAppState.MainMenu;
        LevelManager.NextLevel();
    }

    protected virtual void InitApp()
    {
        GameplayUI.Init();
        CRemoteConfigManagerBase.Instance?.SetCanPublishRemoteConfigData(true);
    }

    protected virtual void EnterMainMenu()
    {
        // Must be set before StartLevel can run, as it is the only sign that the level is already
        // loaded and started.
        isLevelWaitingBehindMenu = GetIsLaunchModeInstantGameplayLoad();
        if (isLevelWaitingBehindMenu)
            GameplayUI.EnterMainMenuInstantGameplayMode();
        else
            GameplayUI.EnterMainMenu();
        ShowTotalCoins();
        if (isLevelWaitingBehindMenu)
            SetUpLevel();
        StartRoutine(StartBannerAds());
        // Forgets the close of an earlier interstitial, which would otherwise end the next wait at
        // once.
        LevelFinishAdClosed = false;
    }

    /// <summary>
    /// StepRestartEnter calls this on every pass until the restart menu's time is up, after
    /// RestartLevel has already done so. An override must bear being repeated.
    /// </summary>
    protected virtual void EnterRestartMenu()
    {
        GameManager.OnRestartCompleted();
        GameplayUI.EnterRestartMenu();
    }

    protected virtual void StartLevel()
    {
        // In the instant mode too, a restart or a collected reward comes here without passing the main menu's set-up.
        if (!isLevelWaitingBehindMenu)
            SetUpLevel();
        isLevelWaitingBehindMenu = false;
        if (GetIsLaunchModeInstantGameplayLoad())
            GameManager.NotifyInstantModeTabToStartReceived();
        GameplayUI.ShowGamePlayUIs();

        // The first condition covers a restart that reloaded the scene, the second one within it.
        // The flag is lowered only after this choice, so that the next level is reported as
        // started and not as restarted.
        if (SceneManager.ShouldStartGamePlayImmediate || SceneManager.IsRestart)
            Analytics?.OnLevelRestarted();
        else
            Analytics?.OnLevelStarted();
        SceneManager.IsRestart = false;
        LevelStartTimeRefSec = Clock.UnscaledNow;
    }

    protected virtual void EndLevel() => GameManager.EndLevelRequest();

    protected virtual void EndLevelImmadiate()
    {
        GameManager.ImmadiateEndLevel();
        // A full, blocking collection, followed by a wait for the finalizers. It stalls the
        // calling thread, so it belongs to the skip and not to running play.
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>
    /// Polled on each pass while a level runs and through the first steps after its end, so an
    /// override should stay cheap.
    /// </summary>
    protected virtual void GamePlayPeriodicUpdates()
    {
        GameplayUI.SetFeverModePercent(GameManager.FeverModePercent);
        GameplayUI.SetProgressPercent(GameManager.ProgressPercent);
        GameplayUI.SetItemCount(GameManager.ItemCount);
        GameplayUI.SetCoinCollected(GameManager.CoinCollected);
        GameplayUI.UpdateTotalCoins();
    }

    protected virtual void GamePlayEntryUpdate()
    {
        GameplayUI.SetItemName(GameManager.ItemName);
        ShowTotalCoins();
    }

    protected virtual void StartPerformanceMeasure() => MeasurePerformance(true);

    protected virtual void StopPerformanceMeasure() => MeasurePerformance(false);

    private static IEnumerator<Wait> StartBannerAds()
    {
        yield return Wait.Seconds(BannerDelaySec);
        // The manager is looked up after the delay, so one that turns up within that second is
        // still used.
        CAdsManager.Instance?.ShowGenericBannerAd();
    }

    /// <summary>
    /// The order counts: the level is loaded first, the HUD is reset before it gets the new level's
    /// text, and play starts last, on a loaded level.
    /// </summary>
    private void SetUpLevel()
    {
        LevelManager.LoadLevel();
        GameplayUI.Reset();
        SetLevelText();
        GameManager.StartLevel();
    }

    /// <summary>
    /// Levels that can be won or failed show their index after the translated prefix; other scenes
    /// show their name.
    /// </summary>
    private void SetLevelText() => GameplayUI.SetLevel(SceneManager.GetIsLevelFailableOrWinable()
        ? CTextManager.GetText("LV. ") + SceneManager.GetLevelIndex()
        : SceneManager.GetCurrentSceneHumanReadableName());

    private void ShowTotalCoins() => GameplayUI.SetMainMenuTotalCoins(UserPersistentData.GetTotalCoins());

    private void MeasurePerformance(bool isOn)
    {
        if (EnablePerformanceAnalyzier)
            CPerformanceAnalyzerBase.Instance?.SetPerformanceAnalyzerStart(isOn);
    }
}
