/*
 * Runs the application's flow as a table from the current state to a step, whose return value
 * becomes the next state. The usual path goes from an optional loading screen through Init and the
 * main menu to StartLevel and WaitLevelFinish, whose followers lead to the result. A restart comes
 * in through RestartEnter, or through AutoRestart when the scene is to start play at once. Steps
 * that wait return AppState unchanged and compare a clock with a time noted earlier. Buttons and
 * ad statuses also set AppState from outside the steps.
 */
namespace Tiffin.Game.Core;

// The state machine: each step answers the state that comes next.
public partial class CAppBase
{
    private const float RestartMenuDurationSec = 0.5f;

    /// <summary>Shows the loading screen in the first level scene since the application started.</summary>
    public bool LoadingScreenEnabled;

    public float MaxLoadingDurationSec = 5;
    public float AutoRestartDelay = 0.5f;

    /// <summary>
    /// The first is measured on the unscaled clock, the other two on Clock.Now. Each must be
    /// compared with the clock it was taken from.
    /// </summary>
    private float LoadingMenuTimeRef, AutoRestartTimeRefSec, RestartRefTime;

    public EAppState AppState { get; protected set; }

    /// <summary>
    /// The assignment comes after the step has run, so a fixed answer overwrites what the step's
    /// own calls did to AppState. A step that ends with AppState reads it last and so keeps such a
    /// change. A new state needs an arm here, or the first pass in it throws.
    /// </summary>
    protected virtual void AppStateMachine() => AppState = AppState switch
    {
        EAppState.LoadingMenuEnter => StepLoadingMenuEnter(),
        EAppState.LoadingMenuWait => StepLoadingMenuWait(),
        EAppState.LoadingMenuComplete or EAppState.LoadingMenuTimeout => LeaveLoadingMenu(),

        EAppState.Init => StepInit(),
        EAppState.MainMenu => StepMainMenu(),
        EAppState.MainMenuAfterSkip => StepMainMenuAfterSkip(),
        EAppState.MainMenuEntered => StepMainMenuEntered(),
        EAppState.RestartEnter => StepRestartEnter(),
        EAppState.RestartExit => StepRestartExit(),
        EAppState.AutoRestart => StepAutoRestart(),
        EAppState.StartLevel => StepStartLevel(),
        EAppState.WaitLevelSwitch => EAppState.MainMenu,

        EAppState.WaitLevelFinish => StepWaitLevelFinish(),
        EAppState.SendGameEndAnalytics => StepSendGameEndAnalytics(),
        EAppState.WaitGameEndAnalyticsToBeSend => StepWaitGameEndAnalytics(),
        EAppState.StartPostGameEndProcesses => StepPostGameEnd(),
        EAppState.WaitLevelFinishAd => StepWaitLevelFinishAd(),
        EAppState.WaitLevelFinishAdClose => StepWaitLevelFinishAdClose(),
        EAppState.ResultDisplay => StepResultDisplay(),

        EAppState.WaitForRewardedAdShowUp => StepWaitForRewardedAd(),
        EAppState.RewardedAdCompleteRewardReceived => StepRewardReceived(),
        EAppState.RewardedAdDeliverRewardedCoins => StepDeliverRewardedCoins(),

        // A button or an ad status moves these on.
        EAppState.Wait or EAppState.WaitRewardedVideoClose or EAppState.RewardedAdFailed or EAppState.RewardedAdShowUpTimeout =>
            AppState,
        _ => throw new NotImplementedException($"Application state {AppState}"),
    };

    private EAppState StepLoadingMenuEnter()
    {
        LoadingMenuTimeRef = Clock.UnscaledNow;
        GameplayUI.ShowLoadingMenu();
        return EAppState.LoadingMenuWait;
    }

    private EAppState StepLoadingMenuWait()
    {
        // Without an ads manager there is nothing to wait for, so the Complete and Timeout states
        // are passed over.
        if (CAdsManager.Instance is not { } ads)
            return LeaveLoadingMenu();
        if (ads.GetIsAdsLoaded())
        {
            GameplayUI.SetLoadingProgressPercent(100);
            return EAppState.LoadingMenuComplete;
        }
        var elapsed = Clock.UnscaledNow - LoadingMenuTimeRef;
        if (elapsed > MaxLoadingDurationSec)
            return EAppState.LoadingMenuTimeout;
        // The bar shows the share of the time limit that has passed, not real loading progress: 2
        // s of 5 s gives 40. It jumps to 100 once the ads are loaded.
        GameplayUI.SetLoadingProgressPercent(Maths.Clamp01(elapsed / MaxLoadingDurationSec) * 100);
        return AppState;
    }

    private EAppState LeaveLoadingMenu()
    {
        GameplayUI.HideLoadingMenu();
        return EAppState.Init;
    }

    private EAppState StepInit()
    {
        Analytics?.LogLevelLoaded();
        InitApp();
        // A scene that is to start play at once shows the restart menu for AutoRestartDelay in
        // place of the main menu.
        if (!SceneManager.ShouldStartGamePlayImmediate)
            return EAppState.MainMenu;
        EnterRestartMenu();
        AutoRestartTimeRefSec = Clock.Now;
        return EAppState.AutoRestart;
    }

    private EAppState StepMainMenu()
    {
        if (GetIsLaunchModeInstantGameplayLoad())
            GameplayUI.ShowGamePlayRunModeAddOnUIs(false);
        EnterMainMenu();
        return EAppState.MainMenuEntered;
    }

    private EAppState StepMainMenuAfterSkip()
    {
        // Calls the HUD directly and not the EnterMainMenu of this class, so no level is set up
        // and no banner is started. StartLevel does the set-up later.
        GameplayUI.EnterMainMenu();
        return EAppState.MainMenuEntered;
    }

    private EAppState StepMainMenuEntered()
    {
        StartPerformanceMeasure();
        ShowTotalCoins();
        // Only the instant mode starts on the player's first touch or tap. In the other modes this
        // state lasts until something outside it, such as StartPlay, changes AppState.
        return GetIsLaunchModeInstantGameplayLoad() && IsFirstTabReceived ? EAppState.StartLevel : AppState;
    }

    private EAppState StepRestartEnter()
    {
        EnterRestartMenu();
        // RestartLevel notes the time. The menu is entered again on each pass until more than half
        // a second has gone by.
        return Clock.Now - RestartRefTime > RestartMenuDurationSec ? EAppState.RestartExit : AppState;
    }

    private EAppState StepRestartExit()
    {
        if (LevelManager.ShouldReleadSceneAtRestart())
        {
            // The state stays at RestartExit, and OnFrame runs no further pass once the load is
            // requested. Without that stop the reload would be asked for again.
            SceneManager.ReloadCurrentScene(false);
            return AppState;
        }
        LevelManager.LoadLevel();
        StartPlay();
        return EAppState.StartLevel;
    }

    private EAppState StepAutoRestart()
    {
        if (Clock.Now - AutoRestartTimeRefSec <= AutoRestartDelay)
            return AppState;
        if (GetIsLaunchModeInstantGameplayLoad())
        {
            // Shows the menu's instant-mode HUD without EnterMainMenu, so the level is not set up
            // here but in StartLevel.
            GameplayUI.EnterMainMenuInstantGameplayMode();
            ShowTotalCoins();
        }
        StartPlay();
        return EAppState.StartLevel;
    }

    /// <summary>
    /// The entry update follows StartLevel because the item name it shows is read from the game
    /// manager, which has the new level only then.
    /// </summary>
    private EAppState StepStartLevel()
    {
        StartLevel();
        GamePlayEntryUpdate();
        return EAppState.WaitLevelFinish;
    }
}
