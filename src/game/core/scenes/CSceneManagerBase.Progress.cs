namespace Tiffin.Game.Core;

// The progress that is stored. Each key is the name of its property.
public partial class CSceneManagerBase
{
    /// <summary>The scene that was loaded last, which is the current one.</summary>
    public int LastSceneInd { get; private set; } = 1;

    /// <summary>The position of the rotation.</summary>
    public int CurrentSceneInd { get; private set; } = 1;

    /// <summary>Where the search for the next scene goes on.</summary>
    public int LastFoundSceneInd { get; private set; } = 1;

    public int LoopCount { get; private set; }
    public int TotalUniqueLevelPlayed { get; private set; }

    /// <summary>The number of levels found at each position of the rotation.</summary>
    public int[] SceneLevelCounts { get; private set; } = [];

    public bool IsPreviousSceneSpecialScene { get; private set; }

    /// <summary>The last level ended, won or failed, and was not left yet.</summary>
    public bool IsPreviousLevelCompleted { get; private set; }

    public void SetIsPreviousLevelCompleted(bool val)
    {
        IsPreviousLevelCompleted = val;
        CPrefKeyManager.SetKeyVal("IsPreviousLevelCompleted", val);
    }

    public void ResetIsPreviousLevelCompleted() => SetIsPreviousLevelCompleted(false);

    public void SetCurrentSceneLevelCount(int level)
    {
        // A special scene has no position in the rotation, and must not overwrite the count of the one that it interrupts.
        if (CurrentSceneInd < SceneLevelCounts.Length && !GetIsCurrentSceneSpecialLevel())
            SceneLevelCounts[CurrentSceneInd] = level;
    }

    /// <summary>Starts the rotation over and tells everyone to do likewise. Attempt counts and level counts are kept.</summary>
    public void ResetAllGameData()
    {
        TotalUniqueLevelPlayed = LoopCount = 0;
        LastSceneInd = CurrentSceneInd = LastFoundSceneInd = 1;
        sorted.ForEach(entry => entry.CurrentShowupCount = 0);
        SaveSceneLevelInfo();
        CSOA.Publish(CGameSubjects.ResetAllNonvolatileData, new CObserverArgs());
    }

    public void SaveSceneLevelInfo()
    {
        Preferences.SetInt("CurrentSceneInd", CurrentSceneInd);
        Preferences.SetInt("LoopCount", LoopCount);
        Preferences.SetInt("LastSceneInd", LastSceneInd);
        Preferences.SetInt("LastFoundSceneInd", LastFoundSceneInd);
        Preferences.SetInt("TotalUniqueLevelPlayed", TotalUniqueLevelPlayed);
        CPrefKeyManager.SetKeyVal("IsPreviousSceneSpecialScene", IsPreviousSceneSpecialScene);
        for (var index = 0; index < SceneLevelCounts.Length; index++)
            Preferences.SetInt(LevelCountKey(index), SceneLevelCounts[index]);
        sorted.ForEach(entry => entry.Save());
    }

    private static string LevelCountKey(int index) => $"SceneLevelCounts{index}";

    private void LoadSceneLevelInfo()
    {
        CurrentSceneInd = ReadSceneIndex("CurrentSceneInd");
        LastSceneInd = ReadSceneIndex("LastSceneInd");
        LastFoundSceneInd = ReadSceneIndex("LastFoundSceneInd");
        LoopCount = StoredCount.Read("LoopCount");
        TotalUniqueLevelPlayed = StoredCount.Read("TotalUniqueLevelPlayed");
        IsPreviousSceneSpecialScene = Preferences.GetInt("IsPreviousSceneSpecialScene") == 1;
        IsPreviousLevelCompleted = Preferences.GetInt("IsPreviousLevelCompleted") == 1;
        SceneLevelCounts = [.. Enumerable.Range(0, Scenes.All.Count).Select(index => StoredCount.Read(LevelCountKey(index)))];
        if (!Preferences.Has("CurrentSceneInd"))
            SaveSceneLevelInfo();
        sorted.ForEach(entry => entry.Load());
    }

    // Index 0 is refused too: the boot scene would load itself and never be left.
    private int ReadSceneIndex(string key)
    {
        var index = Preferences.GetInt(key, 1);
        if (index >= 1 && index < sorted.Count && index < Scenes.All.Count)
            return index;
        Log.Error("Current Scene Ind maybe corrupted");
        return 1;
    }
}
