namespace Tiffin.Game.Core;

/// <summary>
/// The list of the game's scenes and the player's progress through it. It lives in the boot scene and survives every load.
/// Scene indices are positions in <see cref="SortedSceneConfigEntries"/>, where 0 is the boot scene.
/// </summary>
public partial class CSceneManagerBase : Component
{
    public string AppVersion = "1.0.0";
    public bool WaitForAnalyticsInit;
    public bool LoadScenesInfo;
    public bool IsRandomSceneLoadAfterLevelLoop;

    /// <summary>The scene list, starting with the boot scene.</summary>
    public CSceneConfigEntry[] SceneConfigEntries = [];

    public bool ResolutionScaleIsActive;

    /// <summary>In percent of the initial resolution.</summary>
    public float ResolutionScale = 100;

    public string[]? ScenesNamesx;
    public int RegularLevelCount;

    /// <summary>The scene was reloaded for a restart that skips the main menu.</summary>
    public bool ShouldStartGamePlayImmediate;

    /// <summary>The next level start is a restart.</summary>
    public bool IsRestart;

    private readonly List<CSceneConfigEntry> sorted = [];

    public static CSceneManagerBase Instance { get; private set; } = null!;

    /// <summary>The entries of the rotation in play order, then the special ones.</summary>
    public IReadOnlyList<CSceneConfigEntry> SortedSceneConfigEntries => sorted;

    /// <summary>The number of rotation entries at the front of the sorted list, the boot scene included.</summary>
    public int RegularSceneCount { get; private set; }

    public int TotalLevelPlayedInSession { get; private set; }
    public float FixedDeltaTimeAtGameStartSec { get; private set; }
    public float TimeScaleAtGameStartSec { get; private set; }
    public int ScreenInitialWidth { get; private set; }
    public int ScreenInitialHeight { get; private set; }

    private CSceneConfigEntry CurrentEntry => sorted[LastSceneInd];

    public bool GetIsSessionStart() => TotalLevelPlayedInSession == 0;

    public int GetTotalLevelPlayedInSession() => TotalLevelPlayedInSession;

    public int GetTotalUniqueLevelPlayed() => TotalUniqueLevelPlayed;

    public int GetLastSceneInd() => LastSceneInd;

    public float GetFixedDeltaTimeAtGameStartSec() => FixedDeltaTimeAtGameStartSec;

    public float GetTimeScaleAtGameStartSec() => TimeScaleAtGameStartSec;

    public bool GetIsRestart() => IsRestart;

    public void SetIsRestart(bool val) => IsRestart = val;

    public bool GetShouldStartGamePlayImmediate() => ShouldStartGamePlayImmediate;

    public void SetShouldStartGamePlayImmediate(bool val) => ShouldStartGamePlayImmediate = val;

    public bool GetIsLevelFailableOrWinable() => CurrentEntry.GetIsRegularScene();

    public bool GetIsCurrentSceneSpecialLevel() => CurrentEntry.GetIsSpecialScene();

    public bool GetIsCurrentSceneBonusLevel() => CurrentEntry.GetIsBonusScene();

    public string GetCurrentLevelName() => CurrentEntry.SceneName;

    public string GetCurrentSceneHumanReadableName() => CurrentEntry.HumanReadableName;

    public int GetLevelAttemptCount() => CurrentEntry.AttemptCount;

    /// <summary>The sorted position of an entry of <see cref="SceneConfigEntries"/>, or -1.</summary>
    public int ToSortedIndex(int index) => sorted.FindIndex(entry => entry.GetSceneInd() == index);

    /// <summary>The level number that the player sees. It keeps growing as the rotation loops.</summary>
    public int GetLevelIndex()
    {
        var inScene = CLevelManagerBase.Instance.Exists() ? CLevelManagerBase.Instance.LevelInScene + 1 : 1;
        return int.CreateSaturating(LevelsBefore(CurrentSceneInd) + inScene + LevelsBefore(RegularSceneCount) * LoopCount);
    }

    public void SetScreenResolutionScale(bool en, float percent)
    {
        (ResolutionScaleIsActive, ResolutionScale) = (en, percent);
        if (en)
            SetScreenResolutionPercent(percent);
    }

    public void SetScreenResolutionPercent(float valPercent) => Screen.ResolutionScale = valPercent / 100;

    public void OnSceneComplete() { }

    public void ComputeLevelCount() { }

    protected override void OnCreate()
    {
        (ScreenInitialWidth, ScreenInitialHeight) = (Screen.Width, Screen.Height);
        (TimeScaleAtGameStartSec, FixedDeltaTimeAtGameStartSec) = (Clock.Scale, Clock.PhysicsStep);
        World.KeepAcrossLoads(Object);

        // A later copy has no progress to act on.
        if (Instance.Exists())
        {
            IsEnabled = false;
            return;
        }
        Instance = this;
        SortScenes();
        LoadSceneLevelInfo();
    }

    protected override void OnFirstFrame()
    {
        BlockRemoteConfig();
        LoadStartupScene();
        SetScreenResolutionScale(ResolutionScaleIsActive, ResolutionScale);
        CAnalyticsManager.AnalyticsManagerInstance?.LogAppLaunched();
    }

    protected override void OnFrame()
    {
        if (Keyboard.IsHeld(Key.LeftShift) && Keyboard.WasPressed(Key.Backspace))
            ResetAllGameData();
    }

    // By the show-up counts that the scene gives: the stored ones are loaded afterwards.
    private void SortScenes()
    {
        foreach (var (index, entry) in SceneConfigEntries.Index())
            entry.SetSceneInd(index);
        sorted.AddRange(SceneConfigEntries.Where(entry => entry.GetIsLoadable()));
        RegularSceneCount = sorted.Count;
        sorted.AddRange(SceneConfigEntries.Where(entry => entry.GetIsSpecialScene()));
    }

    private double LevelsBefore(int position)
    {
        var levels = 0.0;
        for (var index = 1; index < position; index++)
        {
            if (sorted[index].GetIsLoadable())
                levels += int.Max(1, SceneLevelCounts.ElementAtOrDefault(index));
        }
        return levels;
    }
}
