namespace Tiffin.Game.Core;

public enum ESceneType
{
    /// <summary>A level that can be won or failed.</summary>
    Regular,

    /// <summary>Loaded only on request, never by the rotation.</summary>
    Special,

    /// <summary>In the rotation, and not failable.</summary>
    Bonus,
}

/// <summary>One entry of the scene list. The order of the fields is the order of the elements in the scene-list file.</summary>
public sealed class CSceneConfigEntry
{
    public string SceneName = "";
    public ESceneType SceneType;
    public int MaxShowupCount = int.MaxValue;
    public int CurrentShowupCount;
    public string HumanReadableName = "";

    /// <summary>Reloads since the scene was last left for the next one.</summary>
    public int AttemptCount;

    private int SceneInd;

    private string ShowupKey => $"scene_name_{SceneName}_CurrentShowupCount";
    private string AttemptKey => $"scene_name_{SceneName}_AttemptCount";

    public bool GetIsRegularScene() => SceneType == ESceneType.Regular;

    public bool GetIsSpecialScene() => SceneType == ESceneType.Special;

    public bool GetIsBonusScene() => SceneType == ESceneType.Bonus;

    public bool GetIsLoadable() => CurrentShowupCount < MaxShowupCount && !GetIsSpecialScene();

    /// <summary>Its index in the scene list as the scene gives it, before sorting.</summary>
    public int GetSceneInd() => SceneInd;

    public void SetSceneInd(int index) => SceneInd = index;

    public void Load()
    {
        CurrentShowupCount = StoredCount.Read(ShowupKey);
        AttemptCount = StoredCount.Read(AttemptKey);
    }

    public void Save()
    {
        Preferences.SetInt(ShowupKey, CurrentShowupCount);
        Preferences.SetInt(AttemptKey, AttemptCount);
    }

    public void CopyFrom(CSceneConfigEntry entry) => (SceneName, MaxShowupCount, CurrentShowupCount, SceneType) =
        (entry.SceneName, entry.MaxShowupCount, entry.CurrentShowupCount, entry.SceneType);
}

/// <summary>The root of the scene-list file.</summary>
public sealed class CSceneInfoData
{
    public CSceneConfigEntry[] SceneConfigEntries = [];
}
