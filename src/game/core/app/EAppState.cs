namespace Tiffin.Game.Core;

/// <summary>The application's states. Analytics report them by number, so the order is fixed.</summary>
public enum EAppState
{
    Init,
    MainMenu,
    MainMenuAfterSkip,
    MainMenuEntered,
    RestartEnter,
    RestartExit,
    AutoRestart,
    StartLevel,
    WaitLevelFinish,
    SendGameEndAnalytics,
    WaitGameEndAnalyticsToBeSend,
    StartPostGameEndProcesses,
    WaitLevelFinishAd,
    WaitLevelFinishAdClose,
    WaitForRewardedAdShowUp,
    WaitRewardedVideoClose,
    RewardedAdCompleteRewardReceived,
    RewardedAdDeliverRewardedCoins,
    RewardedAdFailed,
    RewardedAdShowUpTimeout,
    ResultDisplay,
    WaitLevelSwitch,
    Wait,
    LoadingMenuEnter,
    LoadingMenuWait,
    LoadingMenuComplete,
    LoadingMenuTimeout,
}

public enum EAppLaunchMode
{
    /// <summary>The level is loaded when play starts.</summary>
    LateGameplayLoad,

    /// <summary>The level is loaded and shown behind the main menu.</summary>
    InstantGameplayLoad,
}

/// <summary>Which event of the tap receiver counts as the first tap.</summary>
public enum EStartMode { FirstTouchToStart, TabAndReleaseToStart }

public enum ESkipButtonDisplayPolicy { AlwaysShow, ShowAfterSuccessiveFail }
