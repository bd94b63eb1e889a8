/*
 * Translates the manager's reports into calls on the analytics client. OnCreate initialises the
 * client, subscribes to the remote configuration and then marks the service ready. Starts,
 * failures and completions of levels go through Progression, ads through AdEvent, and the rest
 * through Design, mostly by way of InLevel, which puts level and real level first. A design event
 * has one optional number; whatever else it tells is in its name, so a new part or a changed order
 * makes a different event on the dashboards. The experiment name arrives later through
 * UpdateObserver.
 */
using Data = System.Collections.Generic.Dictionary<string, object>;
using Names = Tiffin.Game.Services.CAnalyticsEventNames;

namespace Tiffin.Game.Services;

/// <summary>
/// Reports to the analytics service as progression events, ad events and design events. The name of a design event is a base
/// name and up to four parts, as in <c>levelrestarted:level_3:reallevel_5</c>.
/// </summary>
public sealed class CGameAnalyticsImplementor : Component, IAnalytics, IObserver
{
    /// <summary>
    /// Sent as the network's name with each ad event, whatever the kind of ad.
    /// </summary>
    private const string AdNetwork = "applovin";
    /// <summary>
    /// The highest dimension that UpdateObserver fills; the dimensions are numbered from 1.
    /// </summary>
    private const int CustomDimensions = 3;

    /// <summary>
    /// The first level of a progression's name. It is read at each progression event, so a new
    /// value applies from the next event on, and a start and its completion should see the same
    /// value.
    /// </summary>
    public string GAWorld = "world01";

    /// <summary>
    /// Turns true at the end of OnCreate and is not reset afterwards, not even by OnDestroy.
    /// </summary>
    public bool IsInit { get; private set; }

    private static IAnalyticsClient Client => OutsideClients.Analytics;

    public void UpdateObserver(CObserverArgs obj)
    {
        // Must come before the cast below, which would throw if another subject's arguments were
        // of a different type.
        if (obj.GetKey() != CGameSubjects.RemoteConfigDataLoaded)
            return;
        // Each of the three dimensions gets the same experiment name.
        for (var dimension = 1; dimension <= CustomDimensions; dimension++)
            Client.SetCustomDimension(dimension, ((CRemoteConfigObserverArgs)obj).ExperimentName);
    }

    public bool GetIsReady() => IsInit;

    public void LogAppLaunched(int level, int realLevel) => InLevel(Names.AppLaunched, null, level, realLevel);

    public void LogLevelLoaded(int level, int realLevel) => InLevel(Names.LevelLoaded, null, level, realLevel);

    /// <summary>
    /// Start, Fail and Complete build the progression's name alike, so the client can match an
    /// ending to its start as long as level and real level are the same in both.
    /// </summary>
    public void LevelStarted(int level, int score, int realLevel, Data additionalData) =>
        Progression(ProgressionStatus.Start, level, realLevel, score);

    /// <summary>
    /// Restarts and skips are sent as design events with the score as value, and so leave a
    /// progression that was started as it is.
    /// </summary>
    public void LevelRestarted(int level, int score, int realLevel, Data additionalData) =>
        InLevel(Names.LevelRestarted, score, level, realLevel);

    public void LevelSkipped(int level, int score, int realLevel, Data additionalData) =>
        InLevel(Names.LevelSkipped, score, level, realLevel);

    public void LevelFailed(int level, int score, int realLevel, Data additionalData) =>
        Progression(ProgressionStatus.Fail, level, realLevel, score);

    public void LevelComplete(int level, int score, int realLevel, Data additionalData) =>
        Progression(ProgressionStatus.Complete, level, realLevel, score);

    public void OnStageComplete(int level, int stage, int score, int realLevel) =>
        InLevel(Names.OnStageComplete, score, level, realLevel, ("stage", stage));

    public void OnStageStart(int level, int stage, int score, int realLevel) =>
        InLevel(Names.OnStageStart, score, level, realLevel, ("stage", stage));

    /// <summary>
    /// Fills the four parts a name may have: level and real level from InLevel, then stage and fail
    /// count.
    /// </summary>
    public void OnStageFailed(int level, int stage, int failParam, int score, int realLevel) =>
        InLevel(Names.OnStageFailed, score, level, realLevel, ("stage", stage), ("successivefailcount", failParam));

    /// <summary>
    /// The cost is the value, so dashboards can add it up, while the upgrade's name and level are
    /// in the event name.
    /// </summary>
    public void UpdagradePurchased(string upgradeName, int upgradeLevel, int cost) =>
        Design(Names.UpgradePurchased, cost, ("upgradename", upgradeName), ("upgradelevel", upgradeLevel));

    /// <summary>
    /// Null means an event without a number, which merely counts occurrences; 0 would be reported
    /// as a measured value.
    /// </summary>
    public void ContentUnlocked(string contentName, int unlockNumber) =>
        Design(Names.ContentUnlocked, null, ("contentname", contentName), ("unlocknumber", unlockNumber));

    public void TutorialComplete(string tutorialId, int tutorialStep) =>
        Design(Names.TutorialComplete, null, ("tutorialid", tutorialId), ("tutorialstep", tutorialStep));

    public void HighScoreAchived(int level, int score, int realLevel) => InLevel(Names.HighScoreAchived, score, level, realLevel);

    /// <summary>
    /// Goes straight to Design, since a round is reported without a level. A name reads
    /// roundstarted:round_4:wins_2:loses_1.
    /// </summary>
    public void RoundStarted(int round, int wins, int loses) =>
        Design(Names.RoundStarted, null, ("round", round), ("wins", wins), ("loses", loses));

    public void RoundComplete(int round, int wins, int loses) =>
        Design(Names.RoundComplete, null, ("round", round), ("wins", wins), ("loses", loses));

    /// <summary>
    /// The value is the time of the failure in seconds, while the reason's number is in the name
    /// and can be used to filter.
    /// </summary>
    public void LogFailReason(int level, int failReason, float failTimeSec, int stage, int realLevel) =>
        InLevel(Names.FailReason, failTimeSec, level, realLevel, ("stage", stage), ("failreason", failReason));

    /// <summary>
    /// A request makes an ad event but no design event, so its level, real level and time are not
    /// sent.
    /// </summary>
    public void RequestAdDisplay(int level, int realLevel, EAdType adType, string placementId, float sinceLoad) =>
        AdEvent(AdAction.Request, adType, placementId);

    public void LogAdDiplayed(int level, int realLevel, EAdType adType, string placementId, float sinceLoad) =>
        Ad(AdAction.Show, Names.AdDisplayed, level, realLevel, adType, placementId, sinceLoad);

    /// <summary>
    /// A closed ad is sent with no ad action and so leaves just a design event.
    /// </summary>
    public void LogAdClosed(int level, int realLevel, EAdType adType, string placementId, float sinceLoad) =>
        Ad(null, Names.AdClosed, level, realLevel, adType, placementId, sinceLoad);

    public void LogAdClicked(int level, int realLevel, EAdType adType, string placementId, float sinceLoad) =>
        Ad(AdAction.Clicked, Names.AdClicked, level, realLevel, adType, placementId, sinceLoad);

    public void LogAdFailed(int level, int realLevel, EAdType adType, string placementId, float sinceLoad) =>
        Ad(AdAction.FailedShow, Names.AdFailed, level, realLevel, adType, placementId, sinceLoad);

    /// <summary>
    /// The kind is fixed to rewarded video and the item type is not sent. Two events go out: one
    /// for the ad, and a design event that also tells the level and the amount.
    /// </summary>
    public void LogRewardFromRewardedAd(int level, int realLevel, int itemType, string placementId, int reward, float sinceLoad)
    {
        AdEvent(AdAction.RewardReceived, EAdType.RewardedVideo, placementId);
        // The amount is in the name and the value is the time since the level loaded, so adding up
        // the values does not give the rewards paid out.
        InLevel(Names.AdRewardReceived, sinceLoad, level, realLevel, ("adplacement", placementId), ("reward", reward));
    }

    public void LogButtonClick(int level, int realLevel, int stage, string buttonName, float sinceLoad) =>
        InLevel(Names.ButtonClick, sinceLoad, level, realLevel, ("stage", stage), ("buttonname", buttonName));

    public void LogCheckPoint(int level, int realLevel, int stage, string checkpoint, float sinceLoad) =>
        InLevel(Names.Checkpoint, sinceLoad, level, realLevel, ("stage", stage), ("checkpoint", checkpoint));

    /// <summary>
    /// The overload without a level, for which the manager has LogCheckPointForSingleLevelGame. Its
    /// names have a single part, as in checkpoint:checkpoint_bridge.
    /// </summary>
    public void LogCheckPoint(string checkpoint, float sinceLoad) =>
        Design(Names.Checkpoint, sinceLoad, ("checkpoint", checkpoint));

    public void LogSystemStatus(int level, int realLevel, int stage, int appState, float sinceLoad) =>
        InLevel(Names.SystemStat, sinceLoad, level, realLevel, ("stage", stage), ("appstate", appState));

    public void LogException(int level, int realLevel, int stage, string log, float sinceLoad) =>
        InLevel(Names.Exception, sinceLoad, level, realLevel, ("stage", stage), ("exceptionlog", log));

    /// <summary>
    /// A bool is written as True or False with a capital, so a win in level 3 reads
    /// levelplaytime:level_3:reallevel_5:iswin_True.
    /// </summary>
    public void LogPlayTime(int level, bool isWin, float levelPlayTimeSec, int realLevel) =>
        InLevel(Names.LevelPlayTime, levelPlayTimeSec, level, realLevel, ("iswin", isWin));

    public void LogUpgrade(int level, int realLevel, string itemName, float currentVal) =>
        InLevel(Names.ItemUpgrade, currentVal, level, realLevel, ("itemname", itemName));

    public void LogSpecialLevelPlay(int level, int realLevel, string levelName) =>
        InLevel(Names.SpecialLevelPlay, null, level, realLevel, ("levelname", levelName));

    /// <summary>
    /// The screen the player came from is not sent.
    /// </summary>
    public void LogScreenVisit(int level, int realLevel, string screenName, string fromScreen) =>
        InLevel(Names.ScreenVisit, null, level, realLevel, ("screenname", screenName));

    public void LogItemPurchaseWithInGameCurrency(int level, int realLevel, string itemName, int coin) =>
        InLevel(Names.ItemPurchaseInGameCurrency, coin, level, realLevel, ("itemname", itemName));

    public void LogItemPurchaseWithRewardedAd(int level, int realLevel, string itemName) =>
        InLevel(Names.ItemPurchaseRewardedVideo, null, level, realLevel, ("itemname", itemName));

    /// <summary>
    /// Pairs whose name has no characters are left out by Design, so a caller with fewer than four
    /// pairs can pad the rest. The order of the others is kept.
    /// </summary>
    public void LogGeneralDesingEvent(string eventName, float eventValue, string param1, string val1, string param2, string val2,
        string param3, string val3, string param4, string val4) =>
        Design(eventName, eventValue, (param1, val1), (param2, val2), (param3, val3), (param4, val4));

    /// <summary>
    /// The stage takes the third part, which leaves the fourth for the caller's own pair.
    /// </summary>
    public void LogGeneralDesignEventLevelAware(string eventName, float eventValue, int level, int realLevel, int stage,
        string param1Name, string param1Value) =>
        InLevel(eventName, eventValue, level, realLevel, ("stage", stage), (param1Name, param1Value));

    /// <summary>
    /// The amount is sent as the value and in the name as well, so each different amount makes an
    /// event name of its own.
    /// </summary>
    public void LogIngameCurrency(int level, int realLevel, int val) =>
        InLevel(Names.IngameCurrency, val, level, realLevel, ("currecy", val));

    public void LogGamePlayScreenTouchStart(int level, int realLevel, int zone) =>
        InLevel(Names.GamePlayScreenTouchStart, null, level, realLevel, ("zone", zone));

    public void LogGamePlayScreenTouchEnd(int level, int realLevel, int zone) =>
        InLevel(Names.GamePlayScreenTouchEnd, null, level, realLevel, ("zone", zone));

    public void LogMainMenuScreenTouchStart(int level, int realLevel, int zone) =>
        InLevel(Names.MainMenuScreenTouchStart, null, level, realLevel, ("zone", zone));

    public void LogMainMenuScreenTouchEnd(int level, int realLevel, int zone) =>
        InLevel(Names.MainMenuScreenTouchEnd, null, level, realLevel, ("zone", zone));

    /// <summary>There is no room for a fifth part, so the highest class is not sent.</summary>
    public void LogFPS(
        int level, int realLevel, float averageFps, EFPSClass aveFpsClass, EFPSClass minFpsClass, EFPSClass maxFpsClass) =>
        InLevel(Names.FPS, averageFps, level, realLevel, ("avefpslclass", aveFpsClass), ("minfpslclass", minFpsClass));

    public void LogSpecialLevelStart(int level, int realLevel, string specialLevelName) =>
        InLevel(Names.SpecialLevelStart, null, level, realLevel, ("speciallevelname", specialLevelName));

    public void LogAppReviewDisplay(int level, int realLevel) => InLevel(Names.AppReview, null, level, realLevel);

    /// <summary>
    /// The word comes from the manager's AppStateLogger; a pause in level 3 reads
    /// appstate:level_3:reallevel_5:app_state_paused.
    /// </summary>
    public void LogAppState(int level, int realLevel, string appState) =>
        InLevel(Names.AppState, null, level, realLevel, ("app_state", appState));

    protected override void OnCreate()
    {
        // Comes before the subscription because UpdateObserver calls the client.
        Client.Initialize();
        CSOA.Subscribe(CGameSubjects.RemoteConfigDataLoaded, this, false);
        // Set last, so if a step above throws, GetIsReady stays false and the manager doesn't
        // report itself ready.
        IsInit = true;
    }

    /// <summary>
    /// Undoes the subscription made in OnCreate, so the subject doesn't go on notifying a destroyed
    /// component.
    /// </summary>
    protected override void OnDestroy() => CSOA.Unsubscribe(CGameSubjects.RemoteConfigDataLoaded, this);

    /// <summary>
    /// Joins the base name and the parts as :name_value in the order given. For levelrestarted with
    /// level 3 and real level 5 the result is levelrestarted:level_3:reallevel_5. Nothing is
    /// escaped or counted here, so callers must keep to four parts and pass names that are not
    /// null.
    /// </summary>
    private static void Design(string name, float? value, params (string Name, object Value)[] parts) => Client.DesignEvent(
        name + string.Concat(parts.Where(part => part.Name.Length > 0).Select(part => $":{part.Name}_{part.Value}")), value);

    /// <summary>
    /// Uses two of the four parts for level and real level, so callers can add at most two of their
    /// own.
    /// </summary>
    private static void InLevel(
        string name, float? value, int level, int realLevel, params (string Name, object Value)[] parts) =>
        Design(name, value, [("level", level), ("reallevel", realLevel), .. parts]);

    private static void Ad(
        AdAction? action, string name, int level, int realLevel, EAdType adType, string placement, float sinceLoad)
    {
        // The ad event tells kind, network and placement; the design event below adds the level,
        // with the time since it loaded as value. Null skips the first for an outcome that has no
        // action.
        if (action is not null)
            AdEvent(action.Value, adType, placement);
        InLevel(name, sinceLoad, level, realLevel, ("adtype", adType), ("adplacement", placement));
    }

    private static void AdEvent(AdAction action, EAdType adType, string placement)
    {
        // An ad type without a counterpart becomes Undefined instead of throwing, so a new EAdType
        // member is still reported but needs an arm here to be told apart.
        var kind = adType switch
        {
            EAdType.RewardedVideo => AdKind.RewardedVideo,
            EAdType.Banner => AdKind.Banner,
            EAdType.Intersitial => AdKind.Interstitial,
            _ => AdKind.Undefined,
        };
        Client.AdEvent(action, kind, AdNetwork, placement);
    }

    /// <summary>
    /// Builds the three steps of a progression with no underscore before the numbers, unlike the
    /// design events: level 3 in scene 5 gives world01, level3 and reallevel5, with the score sent
    /// alongside.
    /// </summary>
    private void Progression(ProgressionStatus status, int level, int realLevel, int score) =>
        Client.ProgressionEvent(status, GAWorld, $"level{level}", $"reallevel{realLevel}", score);
}
