namespace Tiffin.Content.App;

/// <summary>The first scene: the bus, the scene list and the services, which outlive it, and then straight on to a level.</summary>
public static class Boot
{
    public const string SceneName = "boot";

    /// <summary>
    /// The scenes of a build. The first level is the game, and the others are special: only <paramref name="startScene"/> leads
    /// there, for one start.
    /// </summary>
    public static SceneDefinition[] Before(IReadOnlyList<SceneDefinition> levels, string? startScene = null) =>
        [new(SceneName, root => Build(root, [.. levels.Select(level => level.Name)], startScene)), .. levels];

    /// <summary>Adds analytics with the services that take every report. Each scene has its own.</summary>
    public static void AddAnalytics(SceneObject holder) => holder.Add(new CAnalyticsManager
    {
        AnalyticsProvider = holder.Add<CGameAnalyticsImplementor>(),
        AdditionalAnalyticsProvider = [holder.Add<CMirthkitAnalyticsImplementor>()],
    });

    private static void Build(SceneObject root, List<string> levels, string? startScene)
    {
        var start = startScene is null ? 0 : levels.IndexOf(startScene);
        root.AddChild("bus").Add<CSubjectCreator>();
        root.AddChild("scenes").Add(new CProductSpecificSceneManager
        {
            SceneConfigEntries = [new() { SceneName = SceneName }, .. levels.Select(Entry)],
            LoadSpecialScene = start > 0,
            SpecialSceneIndex = start + 1,
        });
        root.AddChild("services").With(
            new CErrorManagerBase(),
            new CAdsManager { AdsEnabled = false },
            new CRemoteConfigManagerBase(),
            new CAdjustAnalyticsManager(),
            new CFacebookAnalyticsManager());
        AddAnalytics(root.AddChild("analytics"));
    }

    private static CSceneConfigEntry Entry(string name, int index) =>
        new() { SceneName = name, HumanReadableName = name, SceneType = index == 0 ? ESceneType.Regular : ESceneType.Special };
}
