/*
 * Takes a finished level to its result screen, one step of the state machine at a time.
 * StepWaitLevelFinish polls the game manager and records the outcome, then the later steps report
 * it, ask for the level to end and, where ads are enabled, hold the result back for an
 * interstitial. Ad statuses arrive through OnAdsStatus, which latches them in two flags that the
 * waiting step reads. The fail count must be stored before DisplayGameResult, which decides from
 * it whether the skip button stays hidden.
 */
namespace Tiffin.Game.Core;

// From the end of a level to its result screen: analytics, the count of fails in a row and the interstitial.
public partial class CAppBase
{
    /// <summary>
    /// The first wait is longer than one frame at 60 frames a second (about 0.017 s). The second
    /// caps the wait for a game manager that does not report itself ready for the ad.
    /// </summary>
    private const float AnalyticsSendTimeSec = 0.025f, LongestWaitBeforeAdSec = 2.101f;

    public ESkipButtonDisplayPolicy SkipButtonDisplayPolicy;
    public int SuccessiveFailCountLimitValueToShowSkipButtonDisplay;
    public bool EnableAppReview;
    public string LevelFailCountKey = "LevelFailCount";
    public float WaitDurationForLevelEndAdDisplayTimeSec = 1;

    /// <summary>How long a requested interstitial may take to appear.</summary>
    public float MaxLevelEndAdShowupWaitDurationSec = 2;

    private float GameEndAnalyticsTimeRefSec, LevelEndAdDisplayRefTimeSec, LevelEndAdShowupRequestTimeRefSec;
    private bool LevelFinishAdClosed, LevelFinishAdShowed;

    /// <summary>
    /// Starts at 0 in each new instance. SetFailCount brings it in line with the stored count, so
    /// it is up to date once an outcome has been recorded.
    /// </summary>
    public int SuccessiveLevelFailCount { get; private set; }

    /// <summary>
    /// A fail in a scene that can be neither failed nor won does not count as one: it resets the
    /// fail count and gets the win screen.
    /// </summary>
    private bool HasFailed => GameManager.GetIsLevelFailed() && SceneManager.GetIsLevelFailableOrWinable();

    /// <summary>
    /// Does nothing before the game has ended. Here, unlike in HasFailed, whatever is not a win is
    /// reported as a fail.
    /// </summary>
    public void SendGameEndAnalytics()
    {
        if (Analytics is not { } analytics || !GameManager.GetIsGameEnded())
            return;
        if (GameManager.GetIsLevelWin())
            analytics.OnLevelCompleted();
        else
            analytics.OnLevelFailed();
        analytics.LogPlayTime(GameManager.GetIsLevelWin(), GetCurrentLevelPlayTime());
    }

    /// <summary>
    /// Counts on from the stored value and not from the property, which knows nothing of fails
    /// recorded by an earlier instance.
    /// </summary>
    public void IncreaseLevelFailCount() => SetFailCount(StoredCount.Next(StoredCount.Read(LevelFailCountKey)));

    public void ResetLevelFailCount() => SetFailCount(0);

    public void ResetAppData() => ResetLevelFailCount();

    public void SendLevelFailResons() => CErrorManagerBase.Instance?.SendFailReasonsToAnalyticsAndResetFailReasonList();

    public bool ShouldDisplayEndLevelAd() => CAdsManager.Instance is { AdsEnabled: true };

    public bool GetIsLevelEndIntersitialReady() => CAdsManager.Instance?.GetHasIntersitialAd() ?? false;

    public void ShowLevelEndAd() => CAdsManager.Instance?.ShowLevelEndIntersitialAd();

    public virtual void DisplayGameResult()
    {
        GameplayUI.SetGameResultText(GameManager.GetGameResultText());
        if (HasFailed)
        {
            GameplayUI.ShowFailUIs();
            // With a limit of 3, the counts 1 and 2 keep the button hidden, and the third fail in
            // a row shows it because 3 < 3 is false.
            if (SkipButtonDisplayPolicy == ESkipButtonDisplayPolicy.ShowAfterSuccessiveFail)
                GameplayUI.SetSkipButtonHideEnabled(
                    SuccessiveLevelFailCount < SuccessiveFailCountLimitValueToShowSkipButtonDisplay);
        }
        else
        {
            GameplayUI.SetWinParticlesPosition(GameManager.WinParticlesPosition);
            GameplayUI.ShowWinUIs();
        }
        GameplayUI.SetCoinCollected(GameManager.CoinCollected);
        UserPersistentData.Save();
    }

    public void OnGameEndWithSuccessAnimationFinished()
    {
        // No review is asked for while the count of unique levels played is 0 or 1; from 2 on,
        // each finished win animation asks.
        if (!EnableAppReview || SceneManager.TotalUniqueLevelPlayed <= 1)
            return;
        CAppReview.Instance?.AskForReviewNow();
        Analytics?.LogAppReviewDisplay();
    }

    /// <summary>
    /// The inner assignment updates the property and hands the same number to Preferences, so the
    /// two cannot drift apart.
    /// </summary>
    private void SetFailCount(int count) => Preferences.SetInt(LevelFailCountKey, SuccessiveLevelFailCount = count);

    private EAppState StepWaitLevelFinish()
    {
        // Read once, so that the recording and the change of state agree. Leaving this state on
        // the same pass is what keeps one end from being counted twice.
        var hasEnded = GameManager.GetIsGameEnded();
        if (hasEnded)
            RecordOutcome();
        // Runs on the ending pass too, so the HUD also gets the final progress and coins.
        GamePlayPeriodicUpdates();
        return hasEnded ? EAppState.SendGameEndAnalytics : AppState;
    }

    private void RecordOutcome()
    {
        SceneManager.SetIsPreviousLevelCompleted(true);
        StopPerformanceMeasure();
        if (HasFailed)
        {
            IncreaseLevelFailCount();
            SendLevelFailResons();
        }
        else
            ResetLevelFailCount();
    }

    private EAppState StepSendGameEndAnalytics()
    {
        SendGameEndAnalytics();
        GamePlayPeriodicUpdates();
        GameEndAnalyticsTimeRefSec = Clock.Now;
        return EAppState.WaitGameEndAnalyticsToBeSend;
    }

    private EAppState StepWaitGameEndAnalytics()
    {
        GamePlayPeriodicUpdates();
        return Clock.Now - GameEndAnalyticsTimeRefSec > AnalyticsSendTimeSec ? EAppState.StartPostGameEndProcesses : AppState;
    }

    private EAppState StepPostGameEnd()
    {
        // Decided before EndLevel, which subclasses may override, so nothing done there changes
        // whether this level end waits for an ad.
        var showsAd = ShouldDisplayEndLevelAd();
        EndLevel();
        LevelEndAdDisplayRefTimeSec = Clock.Now;
        GamePlayPeriodicUpdates();
        return showsAd ? EAppState.WaitLevelFinishAd : EAppState.ResultDisplay;
    }

    private EAppState StepWaitLevelFinishAd()
    {
        // Holds the ad back until the game manager is ready for it, but for no longer than 2.101 s
        // after the level's end was requested.
        if (!GameManager.GetGameIsReadyToShowInterstitialAd() && Clock.Now - LevelEndAdDisplayRefTimeSec < LongestWaitBeforeAdSec)
            return AppState;

        // What an earlier ad reported must not make this one be waited for without end.
        LevelFinishAdShowed = false;
        // Asked before the show request, so that the answer is about the ad to be shown and not
        // about what is left afterwards. The request goes out either way, but only a ready ad is
        // waited for.
        var isReady = GetIsLevelEndIntersitialReady();
        ShowLevelEndAd();
        LevelEndAdShowupRequestTimeRefSec = Clock.Now;
        return isReady ? EAppState.WaitLevelFinishAdClose : EAppState.ResultDisplay;
    }

    private EAppState StepWaitLevelFinishAdClose()
    {
        // The time limit holds only until the ad appears. With a request at 10 s and a limit of 2
        // s, an ad not displayed by 12.1 s is given up, while one displayed at 11 s is waited for
        // until a closing status comes.
        var isOverdue = !LevelFinishAdShowed
            && Clock.Now - LevelEndAdShowupRequestTimeRefSec > MaxLevelEndAdShowupWaitDurationSec;
        return LevelFinishAdClosed || isOverdue ? EAppState.ResultDisplay : AppState;
    }

    private EAppState StepResultDisplay()
    {
        DisplayGameResult();
        return EAppState.Wait;
    }

    private void OnAdsStatus(CAdsObserverArgs ad)
    {
        var status = ad.AdsDeliveryStatus;
        if (ad.AdType == EAdType.Intersitial)
        {
            // Both flags only ever rise here, because statuses may come between two passes and a
            // later one must not wipe out an earlier one. The waiting step lowers the first before
            // its request, and EnterMainMenu lowers the second.
            LevelFinishAdShowed |= status is EAdsDeliveryStatus.Displayed;
            LevelFinishAdClosed |=
                status is EAdsDeliveryStatus.SuccessfullyDelivered or EAdsDeliveryStatus.Failed or EAdsDeliveryStatus.Hidden;
        }
        if (ad.PlacementId == EPlacementId.CoinMultiplierRewardedVideo)
            OnCoinMultiplierStatus(status);
    }
}
