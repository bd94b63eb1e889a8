namespace Tiffin.Game.Core;

/// <summary>Finds the scene's level roots, switches them all off, and then activates one at a time.</summary>
public class CLevelManagerBase : Component
{
    public const string LevelTag = "Level";

    /// <summary>The current level among the scene's roots, sorted by name.</summary>
    public int LevelInScene;

    public static CLevelManagerBase Instance { get; private set; } = null!;

    public CGameManagerBase GameManager { get => Need(field); private set; }
    public SceneObject[] Levels { get; private set; } = [];
    public List<CLevelObject> LevelObjects { get; } = [];
    public int MaxLevelCount => Levels.Length;

    protected override int HookOrder => HookOrders.LevelManager;

    public static int SortByName(SceneObject a, SceneObject b) => string.Compare(a.Name, b.Name, StringComparison.CurrentCulture);

    public int GetLevelInScene() => LevelInScene;

    public int GetMaxLevelCount() => MaxLevelCount;

    public bool ShouldReleadSceneAtRestart() => LevelObjects[LevelInScene].RequireSceneReloadAtRestart;

    public virtual void LoadLevel()
    {
        if (LevelInScene >= LevelObjects.Count)
        {
            CSceneManagerBase.Instance.LoadNextScene();
            return;
        }

        // The root comes on last: its components are created then, and build on what the activation handed them.
        var level = LevelObjects[LevelInScene];
        level.DisposeAllLevelSpecificGarbage();
        level.MakeActive(GameManager);
        level.Object.SetActive(true);
    }

    /// <summary>Leaves the current level. Past the scene's last one, the next scene is loaded.</summary>
    public void NextLevel()
    {
        CAnalyticsManager.AnalyticsManagerInstance?.LogIngameCurrency(CUserPersistentData.Instance.GetTotalCoins());
        var level = LevelObjects[LevelInScene];
        level.DisposeAllLevelSpecificGarbage();
        level.Object.SetActive(false);
        if (++LevelInScene >= MaxLevelCount)
            CSceneManagerBase.Instance.LoadNextScene();
    }

    public void ChangeLevelInScene(int level)
    {
        var root = Levels[level];
        LevelInScene = level;
        Log.Info($"Next Level: {root.Name} and Level Number: {LevelInScene}");
    }

    protected override void OnCreate()
    {
        Instance = this;
        GameManager = Object.Require<CGameManagerBase>();
        InitLevels();
    }

    protected virtual void InitLevels()
    {
        LoadAllLevels();
        CSceneManagerBase.Instance.SetCurrentSceneLevelCount(LevelObjects.Count);
    }

    protected virtual void LoadAllLevels()
    {
        Levels = [.. World.FindAllTagged(LevelTag).Order(Comparer<SceneObject>.Create(SortByName))];
        foreach (var root in Levels)
        {
            var level = root.Require<CLevelObject>();
            level.LoadLevelObjects();
            LevelObjects.Add(level);
            root.SetActive(false);
        }
    }
}
