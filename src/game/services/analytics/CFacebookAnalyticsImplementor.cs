/*
 * Maps level, stage, round, tutorial, unlock and upgrade reports to app events of the social
 * network's client. The public methods pick an event name and up to three parameters, and
 * LogGeneralEvent builds the dictionary and sends it. Nothing is sent until the client is
 * initialised, and events that come earlier are dropped, not queued. The real level and the
 * additional data are accepted to satisfy IAnalytics but don't reach the events.
 */
using Data = System.Collections.Generic.Dictionary<string, object>;
using Names = Tiffin.Game.Services.CGenericAnalyticsEventName;
using Params = Tiffin.Game.Services.CAnalyticsEventCommonParamName;

namespace Tiffin.Game.Services;

/// <summary>
/// Sends level, stage, round and upgrade reports as the social network's app events. Every other report throws, the launch
/// among them, so a scene must not list this among the analytics manager's services.
/// </summary>
public sealed class CFacebookAnalyticsImplementor : Component, IAnalytics
{
    /// <summary>
    /// Throws instead of returning false, so the manager's GetIsReady would throw as well if it got
    /// as far as this service.
    /// </summary>
    public bool GetIsReady() => throw Unsupported(nameof(GetIsReady));

    public void RequestAdDisplay(int level, int realLevel, EAdType adType, int placementId, float sinceLoad) =>
        throw Unsupported(nameof(RequestAdDisplay));

    public void LevelStarted(int level, int score, int realLevel, Data additionalData) => Level(Names.LevelStarted, level, score);

    public void LevelRestarted(int level, int score, int realLevel, Data additionalData) =>
        Level(Names.LevelRestarted, level, score);

    public void LevelSkipped(int level, int score, int realLevel, Data additionalData) => Level(Names.LevelSkipped, level, score);

    public void LevelFailed(int level, int score, int realLevel, Data additionalData) => Level(Names.LevelFailed, level, score);

    public void LevelComplete(int level, int score, int realLevel, Data additionalData) =>
        Level(Names.LevelComplete, level, score);

    public void OnStageComplete(int level, int stage, int score, int realLevel) =>
        LogGeneralEvent(Names.OnStageComplete, Params.Level, level, Params.Stage, stage, Params.Score, score);

    /// <summary>
    /// Level, stage and score take up the three parameters that LogGeneralEvent has room for, so
    /// the fail count is not sent.
    /// </summary>
    public void OnStageFailed(int level, int stage, int failParam, int score, int realLevel) =>
        LogGeneralEvent(Names.OnStageFailed, Params.Level, level, Params.Stage, stage, Params.Score, score);

    /// <summary>
    /// The keys are literals with underscores, which differ from the constants in
    /// CAnalyticsEventCommonParamName, such as upgradename.
    /// </summary>
    public void UpdagradePurchased(string upgradeName, int upgradeLevel, int cost) =>
        LogGeneralEvent(Names.UpdagradePurchased, "upgrade_name", upgradeName, "upgrade_level", upgradeLevel, "cost", cost);

    /// <summary>
    /// The content's name is itself the parameter key and the number its value: unlocking "hat" as
    /// number 2 sends the single parameter hat = 2.
    /// </summary>
    public void ContentUnlocked(string contentName, int unlockNumber) =>
        LogGeneralEvent(Names.ContentUnlocked, contentName, unlockNumber);

    public void TutorialComplete(string tutorialId, int tutorialStep) =>
        LogGeneralEvent(Names.TutorialComplete, "tutorial_id", tutorialId, "tutorial_step", tutorialStep);

    public void HighScoreAchived(int level, int score, int realLevel) => Level(Names.HighScoreAchived, level, score);

    public void RoundStarted(int round, int wins, int loses) =>
        LogGeneralEvent(Names.RoundStarted, Params.Round, round, Params.Wins, wins, Params.Loses, loses);

    public void RoundComplete(int round, int wins, int loses) =>
        LogGeneralEvent(Names.RoundComplete, Params.Round, round, Params.Wins, wins, Params.Loses, loses);

    /// <summary>
    /// Parameters come as name and value pairs, and a pair with a null name is left out. Two pairs
    /// with the same name leave the later value.
    /// </summary>
    public void LogGeneralEvent(
        string eventName, string? paramName, object? value,
        string? paramName2 = null, object? value2 = null, string? paramName3 = null, object? value3 = null)
    {
        // The client's initialisation is not started or awaited here; an early event costs an
        // error in the log and is lost, but the caller carries on.
        if (!OutsideClients.AppEvents.IsInitialized)
        {
            Log.Error("FB Not Init");
            return;
        }
        Dictionary<string, object?> parameters = [];
        foreach (var (name, given) in new[] { (paramName, value), (paramName2, value2), (paramName3, value3) })
        {
            // Tests the name and not the value, so a named parameter whose value is null still
            // goes into the dictionary.
            if (name is not null)
                parameters[name] = given;
        }
        OutsideClients.AppEvents.LogEvent(eventName, parameters);
    }

    /// <summary>
    /// Implemented explicitly, so it can be reached through IAnalytics but not through a variable
    /// of this class.
    /// </summary>
    void IAnalytics.Unhandled(string report) => throw Unsupported(report);

    /// <summary>
    /// Returns the exception for the caller to throw, which lets the expression-bodied members use
    /// it whatever their return type.
    /// </summary>
    private static NotImplementedException Unsupported(string report) => new($"There is no app event for {report}.");

    /// <summary>
    /// Shared by the level reports and the high score. Level 3 with a score of 120 becomes the
    /// parameters level = 3 and score = 120.
    /// </summary>
    private void Level(string eventName, int level, int score) =>
        LogGeneralEvent(eventName, Params.Level, level, Params.Score, score);
}
