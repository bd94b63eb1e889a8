/*
 * Reports the player's progress through levels, stages, checkpoints and special levels to the
 * analytics services. Callers give what only they know, such as a stage or a play time, and the
 * static properties of the manager add level, real level, score and attempt count when Report runs
 * its lambdas. The two start reports and the restart report also call ReportSpecialLevel, which
 * adds a play report if the current scene is a special level. The methods keep no record of
 * earlier calls, so calling start, fail and complete in a sensible order is up to the game.
 */
namespace Tiffin.Game.Services;

// Reports of the way through levels and stages.
public partial class CAnalyticsManager
{
    /// <summary>
    /// Starts with a space because it is appended straight after a number, as in "Level: 3 score:
    /// 120 reallevel: 5". The score is 0 when there is no application object.
    /// </summary>
    private static string ScoreAndRealLevel => $" score: {Score} reallevel: {RealLevel}";

    public virtual void LogLevelLoaded() =>
        Report(s => s.LogLevelLoaded(Level, RealLevel), () => $"LogLevelLoaded Level: {Level}");

    public virtual void OnLevelStarted()
    {
        Report(
            s => s.LevelStarted(Level, Score, RealLevel, AdditionalData),
            () => $"OnLevelStarted Level: {Level}{ScoreAndRealLevel}");
        // Comes after the start report, so a service learns of the level before it learns that the
        // level is special.
        ReportSpecialLevel();
    }

    /// <summary>Reports a milestone of an endless level as the start of a level of that number.</summary>
    public virtual void OnLevelStartedWithPsuedoStart(int pseudoLevel)
    {
        // Just the level number is replaced; score, real level and attempt count still describe
        // the scene that is running.
        Report(
            s => s.LevelStarted(pseudoLevel, Score, RealLevel, AdditionalData),
            () => $"OnLevelStartedWithPsuedoStart Level: {pseudoLevel}{ScoreAndRealLevel}");
        ReportSpecialLevel();
    }

    public virtual void OnLevelRestarted()
    {
        // A restart counts as a new start too, so services that count starts see each attempt.
        // CGameAnalyticsImplementor thus gets a Start progression first and the levelrestarted
        // design event after it.
        OnLevelStarted();
        Report(
            s => s.LevelRestarted(Level, Score, RealLevel, AdditionalData),
            () => $"OnLevelRestarted Level: {Level}{ScoreAndRealLevel}");
        ReportSpecialLevel();
    }

    public virtual void OnLevelSkipped() => Report(
        s => s.LevelSkipped(Level, Score, RealLevel, AdditionalData),
        () => $"OnLevelSkipped Level: {Level}{ScoreAndRealLevel}");

    public virtual void OnLevelFailed() => Report(
        s => s.LevelFailed(Level, Score, RealLevel, AdditionalData),
        () => $"OnLevelFailed Level: {Level}{ScoreAndRealLevel}");

    public virtual void OnLevelCompleted() => Report(
        s => s.LevelComplete(Level, Score, RealLevel, AdditionalData),
        () => $"OnLevelCompleted Level: {Level}{ScoreAndRealLevel}");

    /// <summary>
    /// Completes a milestone opened by OnLevelStartedWithPsuedoStart. Pass the same number to both,
    /// because the level number is part of the progression's name.
    /// </summary>
    public virtual void OnLevelCompletedPseudoComplete(int pseudoLevel) => Report(
        s => s.LevelComplete(pseudoLevel, Score, RealLevel, AdditionalData),
        () => $"OnLevelCompletedPseudoComplete Level: {pseudoLevel}{ScoreAndRealLevel}");

    public virtual void LogPlayTime(bool isWin, float levelPlayTimeSec) => Report(
        s => s.LogPlayTime(Level, isWin, levelPlayTimeSec, RealLevel),
        () => $"LogPlayTime Level: {Level} IsWin: {isWin}LevelPlayTime: {levelPlayTimeSec} reallevel: {RealLevel}");

    /// <summary>
    /// The stage comes from the caller and not from the game manager's Stage property, so the two
    /// may differ at the moment of a change.
    /// </summary>
    public virtual void OnStageStart(int stage) => Report(
        s => s.OnStageStart(Level, stage, Score, RealLevel),
        () => $"OnStageStart Level: {Level}Stage: {stage}{ScoreAndRealLevel}");

    public virtual void OnStageComplete(int stage) => Report(
        s => s.OnStageComplete(Level, stage, Score, RealLevel),
        () => $"OnStageComplete Level: {Level}Stage: {stage}{ScoreAndRealLevel}");

    /// <summary>
    /// The second argument is the number of failures in a row, as the log line and the
    /// successivefailcount part of the design event show.
    /// </summary>
    public virtual void OnStageFailed(int stage, int failParam) => Report(
        s => s.OnStageFailed(Level, stage, failParam, Score, RealLevel),
        () => $"OnStageFailed Level: {Level}SuccessiveStateFailCount: {failParam}Stage: {stage}{ScoreAndRealLevel}");

    /// <summary>
    /// Takes the stage from the game manager, and so sends -1 when there is none.
    /// </summary>
    public virtual void LogFailReason(int failReason, float failTimeSec) => Report(
        s => s.LogFailReason(Level, failReason, failTimeSec, Stage, RealLevel),
        () => $"LogFailReason Level: {Level}FailReason: {failReason} FailTime: {failTimeSec} reallevel: {RealLevel}");

    public virtual void LogCheckPoint(string checkpointName) => Report(
        s => s.LogCheckPoint(Level, RealLevel, Stage, checkpointName, SinceLoad),
        () => $"LogCheckPoint Level: {Level}Checkpoint: {checkpointName} reallevel: {RealLevel}");

    /// <summary>
    /// Uses the shorter LogCheckPoint of the services, which has no level, real level or stage.
    /// </summary>
    public virtual void LogCheckPointForSingleLevelGame(string checkpointName) => Report(
        s => s.LogCheckPoint(checkpointName, SinceLoad),
        () => $"LogCheckPointForSingleLevelGame {checkpointName}");

    public virtual void LogSpecialLevelStart(string specialLevelName) => Report(
        s => s.LogSpecialLevelStart(Level, RealLevel, specialLevelName),
        () => $"LogSpecialLevelStart Level: {Level} special_level_name: {specialLevelName}");

    /// <summary>
    /// Besides direct calls, this is what ReportSpecialLevel sends, so an override also affects the
    /// reports that follow a level start.
    /// </summary>
    public virtual void LogSpecialLevelPlay(string specialLevelName) => Report(
        s => s.LogSpecialLevelPlay(Level, RealLevel, specialLevelName),
        () => $"LogSpecialLevelPlay Level: {Level}SpecialLevelName: {specialLevelName} reallevel: {RealLevel}");

    private void ReportSpecialLevel()
    {
        // The length is tested first so that the scene manager is not touched when there are no
        // services; Report would send nothing in that case anyway.
        if (AnalyticsIFs.Length > 0 && CSceneManagerBase.Instance.GetIsCurrentSceneSpecialLevel())
            LogSpecialLevelPlay(CSceneManagerBase.Instance.GetCurrentLevelName());
    }
}
