namespace Tiffin.Content.App;

/// <summary>
/// The first scene: the bus, the scene list and the services, which outlive it, and then straight on to a level.
/// </summary>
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

    // A desktop that cannot hold 30 frames a second is low-end, one that holds a 60 Hz display's rate but for a slip is high-end.
    private static List<CFPSMinMaxVal> DesktopBands => [new(0, 30), new(30, 55), new(55, float.PositiveInfinity)];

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
        var services = root.AddChild("services");
        services.With(
            new CErrorManagerBase(),
            new CAdsManager { AdsEnabled = false },
            new CRemoteConfigManagerBase(),
            new CAdjustAnalyticsManager(),
            new CFacebookAnalyticsManager(),
            new CEngineAnalyticsManager(),
            new CPerformanceAnalyzerBase
            {
                Enabled = true,
                EvaluatePerformanceCheck = true,
                LowToHighEndMinMaxFPSParams = DesktopBands,
            });

        // On the object that the other services keep across loads, so that the level's settings and win screen can ask.
        services.Add(new CAppReview { AppReviewComponent = services.Add<CNativeAppReviewImplementor>() });
        AddAnalytics(root.AddChild("analytics"));
    }

    private static CSceneConfigEntry Entry(string name, int index) =>
        new() { SceneName = name, HumanReadableName = name, SceneType = index == 0 ? ESceneType.Regular : ESceneType.Special };
}
