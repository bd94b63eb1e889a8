/*
 * Gives each report a default body that calls Unhandled, so a service writes only the reports it
 * can send. A call reaches the service's method when name and parameter types match; otherwise it
 * falls through to the empty Unhandled, and the report vanishes without an error. Default bodies
 * are not members of the implementing class, so callers need an IAnalytics reference to reach
 * them. CallerMemberName fills in the report's name at compile time, so LogFPS arrives as
 * "LogFPS". A service can implement Unhandled explicitly to see those names, but not the
 * arguments.
 */
using System.Runtime.CompilerServices;
using Data = System.Collections.Generic.Dictionary<string, object>;

namespace Tiffin.Game.Services;

/// <summary>
/// One analytics service. It implements the reports that it has a form for; the others go to <see cref="Unhandled"/>.
/// The level is the number that the player sees, the real level is the scene's index, and times are in seconds.
/// </summary>
public interface IAnalytics
{
    void LogAppLaunched(int level, int realLevel) => Unhandled();
    void LogLevelLoaded(int level, int realLevel) => Unhandled();
    /// <summary>
    /// Has no default, so a service that leaves it out does not compile. The default bodies do not
    /// consult it.
    /// </summary>
    bool GetIsReady();

    /// <summary>
    /// The score sits between the two level numbers here, while LogLevelLoaded puts realLevel
    /// straight after level. All are ints, so swapped arguments compile and send wrong figures.
    /// </summary>
    void LevelStarted(int level, int score, int realLevel, Data additionalData) => Unhandled();
    void LevelRestarted(int level, int score, int realLevel, Data additionalData) => Unhandled();
    void LevelSkipped(int level, int score, int realLevel, Data additionalData) => Unhandled();
    void LevelFailed(int level, int score, int realLevel, Data additionalData) => Unhandled();
    void LevelComplete(int level, int score, int realLevel, Data additionalData) => Unhandled();
    void OnStageComplete(int level, int stage, int score, int realLevel) => Unhandled();
    void OnStageStart(int level, int stage, int score, int realLevel) => Unhandled();
    void OnStageFailed(int level, int stage, int failParam, int score, int realLevel) => Unhandled();

    /// <summary>
    /// The spelling is part of the contract: renamed here alone, a service's public method would
    /// still compile, but calls through the interface would go to the default.
    /// </summary>
    void UpdagradePurchased(string upgradeName, int upgradeLevel, int cost) => Unhandled();
    void ContentUnlocked(string contentName, int unlockNumber) => Unhandled();
    void TutorialComplete(string tutorialId, int tutorialStep) => Unhandled();
    void HighScoreAchived(int level, int score, int realLevel) => Unhandled();
    void RoundStarted(int round, int wins, int loses) => Unhandled();
    void RoundComplete(int round, int wins, int loses) => Unhandled();
    /// <summary>
    /// Each value belongs to the name before it. The pairs may be null but not omitted, so an
    /// implementation has to cope with nulls.
    /// </summary>
    void LogGeneralEvent(string eventName, string? paramName, object? value, string? paramName2, object? value2,
        string? paramName3, object? value3) => Unhandled();
    void LogFailReason(int level, int failReason, float failTimeSec, int stage, int realLevel) => Unhandled();

    void RequestAdDisplay(int level, int realLevel, EAdType adType, string placementId, float sinceLoad) => Unhandled();
    void LogAdDiplayed(int level, int realLevel, EAdType adType, string placementId, float sinceLoad) => Unhandled();
    void LogAdClosed(int level, int realLevel, EAdType adType, string placementId, float sinceLoad) => Unhandled();
    void LogAdClicked(int level, int realLevel, EAdType adType, string placementId, float sinceLoad) => Unhandled();
    void LogAdFailed(int level, int realLevel, EAdType adType, string placementId, float sinceLoad) => Unhandled();
    void LogRewardFromRewardedAd(int level, int realLevel, int itemType, string placementId, int reward, float sinceLoad) =>
        Unhandled();

    void LogButtonClick(int level, int realLevel, int stage, string buttonName, float sinceLoad) => Unhandled();
    void LogCheckPoint(int level, int realLevel, int stage, string checkpoint, float sinceLoad) => Unhandled();
    /// <summary>
    /// A service that implements just the longer overload still drops this one, and both reach
    /// Unhandled under the same name, "LogCheckPoint".
    /// </summary>
    void LogCheckPoint(string checkpoint, float sinceLoad) => Unhandled();
    void LogSystemStatus(int level, int realLevel, int stage, int appState, float sinceLoad) => Unhandled();
    void LogException(int level, int realLevel, int stage, string log, float sinceLoad) => Unhandled();
    void LogPlayTime(int level, bool isWin, float levelPlayTimeSec, int realLevel) => Unhandled();
    void LogUpgrade(int level, int realLevel, string itemName, float currentVal) => Unhandled();
    void LogSpecialLevelPlay(int level, int realLevel, string levelName) => Unhandled();
    void LogScreenVisit(int level, int realLevel, string screenName, string fromScreen) => Unhandled();
    void LogItemPurchaseWithInGameCurrency(int level, int realLevel, string itemName, int coin) => Unhandled();
    void LogItemPurchaseWithRewardedAd(int level, int realLevel, string itemName) => Unhandled();
    /// <summary>
    /// Unlike in LogGeneralEvent, the pairs are non-nullable strings, so a caller with fewer than
    /// four must still fill every argument.
    /// </summary>
    void LogGeneralDesingEvent(string eventName, float eventValue, string param1, string val1, string param2, string val2,
        string param3, string val3, string param4, string val4) => Unhandled();
    void LogGeneralDesignEventLevelAware(string eventName, float eventValue, int level, int realLevel, int stage,
        string param1Name, string param1Value) => Unhandled();
    void LogIngameCurrency(int level, int realLevel, int val) => Unhandled();

    void LogGamePlayScreenTouchStart(int level, int realLevel, int zone) => Unhandled();
    void LogGamePlayScreenTouchEnd(int level, int realLevel, int zone) => Unhandled();
    void LogMainMenuScreenTouchStart(int level, int realLevel, int zone) => Unhandled();
    void LogMainMenuScreenTouchEnd(int level, int realLevel, int zone) => Unhandled();

    /// <summary>
    /// The average comes as a number and a class, the minimum and maximum as classes only, so the
    /// caller does the classifying.
    /// </summary>
    void LogFPS(
        int level, int realLevel, float averageFps, EFPSClass aveFpsClass, EFPSClass minFpsClass, EFPSClass maxFpsClass) =>
        Unhandled();
    void LogSpecialLevelStart(int level, int realLevel, string specialLevelName) => Unhandled();
    void LogAppReviewDisplay(int level, int realLevel) => Unhandled();
    void LogAppState(int level, int realLevel, string appState) => Unhandled();

    /// <summary>A report that this service has no form for. It is dropped unless the service says otherwise.</summary>
    protected void Unhandled([CallerMemberName] string report = "") { }
}
