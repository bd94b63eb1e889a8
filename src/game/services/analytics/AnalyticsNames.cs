/*
 * Holds the string constants that analytics code uses as event, parameter, screen and button
 * names. CGameAnalyticsImplementor starts its design event names from CAnalyticsEventNames, while
 * CFacebookAnalyticsImplementor takes event names from CGenericAnalyticsEventName and parameter
 * names from CAnalyticsEventCommonParamName. The two event lists overlap in meaning but differ in
 * spelling, as in levelcomplete and level_complete, so a change to one does not carry over to the
 * other. The values are compile-time constants, so an assembly that uses them keeps the old text
 * until it is rebuilt.
 */
namespace Tiffin.Game.Services;

/// <summary>The base names of design events. Dashboards know them as they are spelt here.</summary>
public static class CAnalyticsEventNames
{
    public const string ContentUnlocked = "contentunlocked";
    public const string HighScoreAchived = "highscoreachived";
    public const string LevelComplete = "levelcomplete";
    /// <summary>
    /// The value ends in "start", unlike levelfailed and levelrestarted, so look it up on a
    /// dashboard by the value and not by the constant's name.
    /// </summary>
    public const string LevelStarted = "levelstart";
    public const string LevelFailed = "levelfailed";
    public const string LevelRestarted = "levelrestarted";
    public const string LevelSkipped = "levelskipped";
    public const string OnStageComplete = "onstagecomplete";
    public const string OnStageStart = "onstagestart";
    public const string RoundComplete = "roundcomplete";
    /// <summary>
    /// The value lacks the "on" that the start and complete events of a stage carry. A full name
    /// reads stagefailed:level_3:reallevel_5:stage_2:successivefailcount_4.
    /// </summary>
    public const string OnStageFailed = "stagefailed";
    public const string FailReason = "failreason";
    public const string RoundStarted = "roundstarted";
    public const string TutorialComplete = "tutorialcomplete";
    /// <summary>
    /// The cost travels as the event's value and not in the name, which reads
    /// updagradepurchased:upgradename_shield:upgradelevel_2.
    /// </summary>
    public const string UpgradePurchased = "updagradepurchased";
    /// <summary>
    /// Goes out beside the ad event for a shown ad, because the design event can also hold the
    /// level and the time since it loaded.
    /// </summary>
    public const string AdDisplayed = "adisplay";
    public const string AdClosed = "adclosed";
    public const string AdClicked = "adclicked";
    public const string AdFailed = "adfailed";
    public const string AdRewardReceived = "adrewardreceived";
    public const string ButtonClick = "buttonclick";
    /// <summary>
    /// Carries the integer state given to LogSystemStatus, whereas AppState carries a word such as
    /// paused or quit.
    /// </summary>
    public const string SystemStat = "systemstat";
    public const string Exception = "exception";
    public const string Checkpoint = "checkpoint";
    /// <summary>
    /// The same text serves as a parameter name below; the two constants are separate and can
    /// change independently.
    /// </summary>
    public const string LevelPlayTime = "levelplaytime";
    public const string ItemUpgrade = "itemupgrade";
    public const string SpecialLevelPlay = "speciallevelplay";
    public const string ScreenVisit = "screenvisit";
    /// <summary>
    /// Sent with the coins spent as its value, while the rewarded video purchase that follows is
    /// sent without a value.
    /// </summary>
    public const string ItemPurchaseInGameCurrency = "purchaseingamecurrecy";
    public const string ItemPurchaseRewardedVideo = "purchaserv";
    public const string IngameCurrency = "ingamecurrency";
    public const string GamePlayScreenTouchStart = "gameplytouchstart";
    public const string GamePlayScreenTouchEnd = "gameplytouchend";
    public const string MainMenuScreenTouchStart = "mainmenutouchstart";
    public const string MainMenuScreenTouchEnd = "mainmenutouchend";
    public const string AppLaunched = "applaunched";
    public const string LevelLoaded = "levelloaded";
    /// <summary>
    /// The value of this event is the average frame rate; the classes of the average and the
    /// minimum are parts of its name.
    /// </summary>
    public const string FPS = "fps";
    public const string AppReview = "appreview";
    public const string AppState = "appstate";
    public const string SpecialLevelStart = "speciallevelstart";
    public const string RequestAdDisplay = "requestaddisplay";
}

/// <summary>The names of event parameters.</summary>
public static class CAnalyticsEventCommonParamName
{
    /// <summary>
    /// Used as a parameter key for the social network's events. CGameAnalyticsImplementor spells
    /// its own "level" and "reallevel" parts as literals, so a change here leaves the design event
    /// names as they are.
    /// </summary>
    public const string Level = "level";
    public const string RealLevel = "reallevel";
    public const string Stage = "stage";
    public const string Score = "score";
    public const string AppState = "appstate";
    public const string TimeSinceFromLoad = "timesincefromlevelload";
    public const string LevelName = "levelname";
    public const string FromScreen = "fromscreen";
    public const string ScreenName = "screen";
    public const string ItemType = "itemtype";
    public const string PlacementId = "placementid";
    public const string Reward = "reward";
    public const string LevelPlayTime = "levelplaytime";
    public const string Zone = "zone";
    public const string ItemName = "itemname";
    public const string Coin = "coin";
    public const string CurrencyValue = "currencyvalue";
    public const string EventValue = "eventval";
    public const string AdType = "adtype";
    public const string ButtonName = "buttonname";
    public const string CheckPoint = "checkpoint";
    public const string ExceptionLog = "exceptionlog";
    public const string FailReason = "failreason";
    public const string AverageFPSClass = "averagefpsclass";
    public const string MinFPSClass = "minfpsclass";
    public const string MaxFPSClass = "maxfpsclass";
    public const string FailParam = "failparam";
    public const string Round = "round";
    public const string Wins = "wins";
    public const string Loses = "loses";
    public const string TutorialId = "tutorialid";
    public const string TutorialStep = "tutorialstep";
    public const string UpgradeName = "upgradename";
    public const string UpgradeLevel = "upgradelevel";
    public const string Cost = "cost";
    /// <summary>
    /// The key under which the analytics manager puts the scene manager's attempt count into the
    /// additional data of level reports.
    /// </summary>
    public const string AttemptCount = "attemptcount";
}

/// <summary>The names of screens in screen visits.</summary>
public static class CAnalyticsScreenNames
{
    public const string MainMenuScreenName = "main";
    public const string GamePlayScreenName = "gameplay";
    public const string SettingsScreenName = "settings";
    public const string ShopScreenName = "shop";
}

/// <summary>The names of buttons in button clicks.</summary>
public static class CAnalyticsCommonButtonNames
{
    /// <summary>
    /// Skips and restarts have one name for during play and another for after it, so the two places
    /// can be counted apart.
    /// </summary>
    public const string SkipOnGamePlay = "skipongamelay";
    public const string SkipAfterGamePlay = "skipaftergamelay";
    public const string RestartOnGamePlay = "restartongamelay";
    public const string RestartAfterGamePlay = "restartaftergamelay";
}

/// <summary>The names of the social network's app events.</summary>
public static class CGenericAnalyticsEventName
{
    /// <summary>
    /// Words are joined by underscores here, so this value and contentunlocked stand for the same
    /// occasion at two different services.
    /// </summary>
    public const string ContentUnlocked = "content_unlocked";
    public const string HighScoreAchived = "high_score_achived";
    public const string LevelComplete = "level_complete";
    public const string LevelFailed = "level_failed";
    public const string LevelRestarted = "level_restarted";
    public const string LevelSkipped = "level_skipped";
    public const string LevelStarted = "level_started";
    public const string LogCustomEvent = "log_custom_event";
    /// <summary>
    /// "onstage" stays one word in the two stage names, unlike level_complete or round_complete.
    /// </summary>
    public const string OnStageComplete = "onstage_complete";
    public const string OnStageFailed = "onstage_failed";
    public const string RoundComplete = "round_complete";
    public const string RoundStarted = "round_started";
    public const string TutorialComplete = "tutorial_complete";
    public const string UpdagradePurchased = "updagrade_purchased";
}
