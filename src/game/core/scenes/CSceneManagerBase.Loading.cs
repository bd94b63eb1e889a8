namespace Tiffin.Game.Core;

// Choosing and loading scenes.
public partial class CSceneManagerBase
{
    /// <summary>A special scene takes the place of the next load. Set in the boot scene, that load is the start-up one.</summary>
    public bool LoadSpecialScene;

    /// <summary>The requested special scene, as an index into <see cref="SceneConfigEntries"/>.</summary>
    public int SpecialSceneIndex = 1;

    private int reloadFrame = -1;

    public virtual void LoadStartupScene()
    {
        if (LoadSpecialLevel())
            return;
        if (!sorted[CurrentSceneInd].GetIsLoadable())
        {
            var next = FindNextScene(CurrentSceneInd, out _);
            CurrentSceneInd = next < RegularSceneCount ? next : 1;
            ResumeRotation();
            SaveSceneLevelInfo();
            return;
        }
        if (IsPreviousLevelCompleted)
            LoadNextScene();
        else
            ResumeRotation();
        ResetIsPreviousLevelCompleted();
    }

    public void LoadNextScene()
    {
        ResetIsPreviousLevelCompleted();
        CurrentEntry.AttemptCount = 0;
        CPerformanceAnalyzerBase.Instance?.SetPerformanceAnalyzerStart(false);
        BlockRemoteConfig();
        if (LoadSpecialLevel())
            return;

        ShouldStartGamePlayImmediate = false;
        TotalUniqueLevelPlayed = StoredCount.Next(TotalUniqueLevelPlayed);
        if (!IsPreviousSceneSpecialScene)
            CurrentSceneInd++;
        if (CurrentSceneInd >= RegularSceneCount)
            (CurrentSceneInd, LoopCount) = (1, StoredCount.Next(LoopCount));

        var next = FindNextScene(CurrentSceneInd, out var isFound);
        if (isFound && LoopCount > 0 && IsRandomSceneLoadAfterLevelLoop)
            LastFoundSceneInd = next = PickRandomScene();
        ShowUp(next);
        TotalLevelPlayedInSession++;
    }

    /// <summary>The next loadable entry of the rotation or, when there is none, <paramref name="sceneInd"/>.</summary>
    public int FindNextScene(int sceneInd, out bool isFound)
    {
        isFound = true;
        if (sorted.Count == 0)
            return sceneInd;

        var start = IsPreviousSceneSpecialScene ? LastFoundSceneInd : LastFoundSceneInd + 1;
        start = IsRandomSceneLoadAfterLevelLoop ? sceneInd : start < RegularSceneCount ? start : 1;

        // A whole lap, since the special entries at the end of the list use up steps as well.
        for (var step = 0; step < sorted.Count; step++)
        {
            var index = (start + step) % sorted.Count;
            if (index != 0 && sorted[index].GetIsLoadable())
                return LastFoundSceneInd = index;
        }
        Log.Error("No more level to to load, just picked next one");
        isFound = false;
        return sceneInd;
    }

    public void ReloadCurrentScene(bool restartImm)
    {
        ShouldStartGamePlayImmediate = restartImm;
        Reload(isAttempt: true);
    }

    /// <summary>Reloads the current scene, whatever the index, without counting an attempt.</summary>
    public void ReloadScene(int levelIndex) => Reload(isAttempt: false);

    public void LoadPreviousScene()
    {
        BlockRemoteConfig();
        LastSceneInd = CurrentSceneInd = CurrentSceneInd >= 2 ? CurrentSceneInd - 1 : sorted.Count - 1;
        Scenes.Load(CurrentEntry.SceneName);
    }

    /// <summary>Loads a scene by its number in the build, which must also be its position in the sorted list.</summary>
    public void LoadSpecificScene(int sceneInd)
    {
        if (!Scenes.Load(sceneInd))
            return;
        BlockRemoteConfig();
        LastSceneInd = CurrentSceneInd = int.Min(sceneInd, sorted.Count - 1);
    }

    /// <summary>Loads the requested special scene, if there is one. The position of the rotation stays as it is.</summary>
    public bool LoadSpecialLevel()
    {
        if (!LoadSpecialScene)
            return false;
        var (requested, index) = (SpecialSceneIndex, ToSortedIndex(SpecialSceneIndex));
        SetSpecialSceneLoadRequestParams(false, -1);
        if (index < 1)
        {
            Log.Error($"The special scene request {requested} names no level of the scene list");
            return false;
        }
        ShowUp(index, isSpecial: true);
        CAnalyticsManager.AnalyticsManagerInstance?.LogSpecialLevelStart(CurrentEntry.SceneName);
        return true;
    }

    public void SetSpecialSceneLoadRequestParams(bool enableSpecialLevelLoad, int specialLevelInd) =>
        (LoadSpecialScene, SpecialSceneIndex) = (enableSpecialLevelLoad, specialLevelInd);

    public void GetSpecialLevelLoadRequestParams(out bool enableSpecialLevelLoad, out int specialLevelInd) =>
        (enableSpecialLevelLoad, specialLevelInd) = (LoadSpecialScene, SpecialSceneIndex);

    // The next scene's application opens the gate again, once its components have subscribed.
    private static void BlockRemoteConfig() => CRemoteConfigManagerBase.Instance?.SetCanPublishRemoteConfigData(false);

    private void ResumeRotation()
    {
        (LastSceneInd, IsPreviousSceneSpecialScene) = (CurrentSceneInd, false);
        Scenes.Load(CurrentEntry.SceneName);
    }

    private void ShowUp(int index, bool isSpecial = false)
    {
        (LastSceneInd, IsPreviousSceneSpecialScene) = (index, isSpecial);
        CurrentEntry.CurrentShowupCount = StoredCount.Next(CurrentEntry.CurrentShowupCount);
        Scenes.Load(CurrentEntry.SceneName);
        SaveSceneLevelInfo();
    }

    // The requests of one frame make one load, and count as one.
    private void Reload(bool isAttempt)
    {
        BlockRemoteConfig();
        Scenes.Load(CurrentEntry.SceneName);
        if (reloadFrame == Clock.Frame)
            return;
        reloadFrame = Clock.Frame;
        if (isAttempt)
            CurrentEntry.AttemptCount = StoredCount.Next(CurrentEntry.AttemptCount);
        SaveSceneLevelInfo();
        TotalLevelPlayedInSession++;
    }

    private int PickRandomScene()
    {
        List<int> candidates = [.. Enumerable.Range(1, RegularSceneCount - 1).Where(index => sorted[index].GetIsLoadable())];
        if (candidates.Count > 1)
            candidates.Remove(LastSceneInd);
        return candidates[Rng.Range(0, candidates.Count)];
    }
}
