/*
 * Turns the game's calls about ads, purchases, currency, touches and application state into
 * reports to the analytics services. A method hands Report two lambdas, one that calls a service
 * and one that builds the log line. Report runs both once per service, so level, stage and time
 * are read afresh each time, and with no services nothing is read, sent or logged. The services
 * are collected in OnCreate, so a report made earlier reaches none. If a service throws, the
 * services after it miss the report and the exception reaches the caller.
 */
namespace Tiffin.Game.Services;

// Reports of ads, the economy, the player's touches and the application.
public partial class CAnalyticsManager
{
    /// <summary>
    /// Reports that an ad was asked for, before it is known whether one will be shown. The outcome
    /// needs its own call to LogAdDiplayed or LogAdFailed.
    /// </summary>
    public virtual void LogAdRequest(EAdType adType, string placementId) => Report(
        s => s.RequestAdDisplay(Level, RealLevel, adType, placementId, SinceLoad),
        () => AdLine("RequestAdDisplay", adType, placementId));

    public virtual void LogAdDiplayed(EAdType adType, string placementId) => Report(
        s => s.LogAdDiplayed(Level, RealLevel, adType, placementId, SinceLoad),
        () => AdLine("LogAdDiplayed", adType, placementId));

    public virtual void LogAdClosed(EAdType adType, string placementId) => Report(
        s => s.LogAdClosed(Level, RealLevel, adType, placementId, SinceLoad),
        () => AdLine("LogAdClosed", adType, placementId));

    public virtual void LogAdFailed(EAdType adType, string placementId) => Report(
        s => s.LogAdFailed(Level, RealLevel, adType, placementId, SinceLoad),
        () => AdLine("LogAdFailed", adType, placementId));

    public virtual void LogAdClicked(EAdType adType, string placementId) => Report(
        s => s.LogAdClicked(Level, RealLevel, adType, placementId, SinceLoad),
        () => AdLine("LogAdClicked", adType, placementId));

    /// <summary>The services get the stage in the place of the item type.</summary>
    public virtual void LogRewardFromRewardedAd(string placementId, int reward) => Report(
        s => s.LogRewardFromRewardedAd(Level, RealLevel, Stage, placementId, reward, SinceLoad),
        () => $"LogRewardFromRewardedAd Level: {Level} PlacementId: {placementId}Reward: {reward} reallevel: {RealLevel}");

    /// <summary>
    /// The new value of the item is a float, which CGameAnalyticsImplementor sends as the event's
    /// value and not as part of its name.
    /// </summary>
    public virtual void LogUpgrade(string itemName, float itemUpgradeValue) => Report(
        s => s.LogUpgrade(Level, RealLevel, itemName, itemUpgradeValue),
        () => $"LogUpgrade Level: {Level}ItemName: {itemName} reallevel: {RealLevel} ItemUpgradeLevel: {itemUpgradeValue}");

    /// <summary>
    /// Passes no level to the services, so an unlock can't be split by level on a dashboard.
    /// </summary>
    public virtual void LogContentUnlocked(string contentName, int unlockNumber) => Report(
        s => s.ContentUnlocked(contentName, unlockNumber),
        () => $"ContentUnlocked content_name: {contentName}unlock_number: {unlockNumber}");

    /// <summary>
    /// The coins are the price paid for the item. The player's balance is a separate report,
    /// LogIngameCurrency.
    /// </summary>
    public virtual void LogItemPurchaseInGameCurrency(string itemName, int coin) => Report(
        s => s.LogItemPurchaseWithInGameCurrency(Level, RealLevel, itemName, coin),
        () => $"LogItemPurchaseInGameCurrency Level: {Level}item_name: {itemName} coin:{coin}");

    public virtual void LogItemPurchaseRewardedAd(string itemName) => Report(
        s => s.LogItemPurchaseWithRewardedAd(Level, RealLevel, itemName),
        () => $"LogItemPurchaseRewardedAd Level: {Level}item_name: {itemName}");

    public virtual void LogIngameCurrency(int val) => Report(
        s => s.LogIngameCurrency(Level, RealLevel, val),
        () => $"LogIngameCurrency Level: {Level} coin:{val}");

    /// <summary>
    /// The service method takes four name and value pairs; the caller fills the first and the other
    /// three are padding. The parameter name must not be null, because CGameAnalyticsImplementor
    /// reads its length.
    /// </summary>
    public virtual void LogGeneralDesignEvent(string eventName, float eventValue, string param1Name, string param1Val) => Report(
        s => s.LogGeneralDesingEvent(eventName, eventValue, param1Name, param1Val, "", "", "", "", "", ""),
        () => $"LogGeneralDesingEvent  event_name: {eventName} event_value: {eventValue} param1_name: {param1Name}"
            + $"param1_val: {param1Val}");

    /// <summary>
    /// Adds level, real level and stage to the caller's event. With the caller's own pair that
    /// makes four parts, which is as many as a design event name holds, so there is no place for a
    /// second pair.
    /// </summary>
    public virtual void LogGeneralDesignEventLevelAware(
        string eventName, float eventValue, string param1Name, string param1Val) =>
        Report(
            s => s.LogGeneralDesignEventLevelAware(eventName, eventValue, Level, RealLevel, Stage, param1Name, param1Val),
            () => $"LogGeneralDesignEventLevelAware  event_name: {eventName} event_value: {eventValue} Level: {Level}"
                + $"param1_name: {param1Name} param1_val: {param1Val}");

    public virtual void LogScreenVisit(string screen, string fromScreen) => Report(
        s => s.LogScreenVisit(Level, RealLevel, screen, fromScreen),
        () => $"LogScreenVisit Level: {Level}SpecialLevelName: {screen} from_screen: {fromScreen}");

    /// <summary>
    /// Includes the time since the level loaded, which is 0 when there is no application object,
    /// and the stage, which is -1 when there is no game manager.
    /// </summary>
    public virtual void LogButtonClick(string buttonName) => Report(
        s => s.LogButtonClick(Level, RealLevel, Stage, buttonName, SinceLoad),
        () => $"LogButtonClick Level: {Level}Button Name: {buttonName}");

    /// <summary>
    /// The zone is passed on unchecked. GetSceenTouchZone gives numbers from 1 to 24 with its
    /// default grid of 4 across and 6 up: on a 1080 by 1920 screen a cell is 270 by 320, so the
    /// point (600, 700) lies in column 2 and row 2, counted from 0, which gives 2 + 2 * 4 + 1 = 11.
    /// </summary>
    public virtual void LogGamePlayScreenTouchStart(int zone) => Report(
        s => s.LogGamePlayScreenTouchStart(Level, RealLevel, zone),
        () => $"LogGamePlayScreenTouchStart Level: {Level} zone:{zone}");

    public virtual void LogGamePlayScreenTouchEnd(int zone) => Report(
        s => s.LogGamePlayScreenTouchEnd(Level, RealLevel, zone),
        () => $"LogGamePlayScreenTouchEnd Level: {Level} zone:{zone}");

    public virtual void LogMainMenuScreenTouchStart(int zone) => Report(
        s => s.LogMainMenuScreenTouchStart(Level, RealLevel, zone),
        () => $"LogMainMenuScreenTouchStart Level: {Level} zone:{zone}");

    public virtual void LogMainMenuScreenTouchEnd(int zone) => Report(
        s => s.LogMainMenuScreenTouchEnd(Level, RealLevel, zone),
        () => $"LogMainMenuScreenTouchEnd Level: {Level} zone:{zone}");

    /// <summary>
    /// Reads the level like the other reports, so once there is a service the scene manager must
    /// exist before this is called.
    /// </summary>
    public virtual void LogAppLaunched() =>
        Report(s => s.LogAppLaunched(Level, RealLevel), () => $"LogAppLaunched Level: {Level}");

    public virtual void LogSystemStatus(int appState) => Report(
        s => s.LogSystemStatus(Level, RealLevel, Stage, appState, SinceLoad),
        () => $"LogSystemStatus Level: {Level} Stage: {Stage}AppState: {appState} reallevel: {RealLevel}");

    /// <summary>
    /// CGameAnalyticsImplementor puts the text into the event name as it stands, so each different
    /// text makes a different event.
    /// </summary>
    public virtual void LogException(string exceptionLog) => Report(
        s => s.LogException(Level, RealLevel, Stage, exceptionLog, SinceLoad),
        () => $"LogExcepition Level: {Level}Exceptipon: {exceptionLog} reallevel: {RealLevel}");

    /// <summary>
    /// The average goes to the services as a number, but the log line shows just the three classes.
    /// </summary>
    public virtual void LogFPS(float averageFps, EFPSClass aveFpsClass, EFPSClass minFpsClass, EFPSClass maxFpsClass) => Report(
        s => s.LogFPS(Level, RealLevel, averageFps, aveFpsClass, minFpsClass, maxFpsClass),
        () => $"LogFPS Level: {Level} ave fps class: {aveFpsClass} min fps class: {minFpsClass} max fps class: {maxFpsClass}");

    public virtual void LogAppReviewDisplay() => Report(
        s => s.LogAppReviewDisplay(Level, RealLevel),
        () => $"LogAppReviewDisplay Level: {Level}");

    /// <summary>
    /// OnPause, OnFocus and OnQuit call this with paused, notpaused, focused, unfocused or quit. An
    /// override therefore changes those automatic reports too.
    /// </summary>
    public virtual void AppStateLogger(string appState) => Report(
        s => s.LogAppState(Level, RealLevel, appState),
        () => $"LogAppState Level: {Level} appstate: {appState}");

    /// <summary>
    /// Builds the log line shared by the five plain ad reports. The first argument is the name of
    /// the reporting method, and the level is read when the line is built, after the service has
    /// been called.
    /// </summary>
    private static string AdLine(string report, EAdType adType, string placementId) =>
        $"{report} Level: {Level}AdType: {adType} PlacementId: {placementId} reallevel: {RealLevel}";
}
