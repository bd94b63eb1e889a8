namespace Tiffin.Tests.Support;

/// <summary>A test of a running product, with the framework's managers to hand.</summary>
public abstract class ProductTest : EngineTest
{
    protected static CAppBase App => CAppBase.Instance;
    protected static CGameManagerBase GameManager => CGameManagerBase.Instance;
    protected static CGameplayUIBase Hud => CGameplayUIBase.Instance;
    protected static CSceneManagerBase SceneManager => CSceneManagerBase.Instance;
    protected static CUserPersistentData Wallet => CUserPersistentData.Instance;

    /// <summary>A level scene in the late launch mode with one level, analytics and nothing else.</summary>
    protected static SceneDefinition PlainScene(string name) => new(name, scene =>
    {
        scene.AddApplication();
        scene.AddAnalytics();
        scene.AddStock();
        scene.AddLevel();
    });

    /// <summary>Boots into one level scene and starts play in it.</summary>
    protected void StartPlaying(SceneDefinition? level = null)
    {
        level ??= PlainScene("level");
        Launch(TestProduct.Boot(level.Name), level);
        ReachState(EAppState.MainMenuEntered);
        App.StartPlay();
        PlayUntil(GameManager.GetIsGameRunning);
    }

    /// <summary>Steps until a level scene's application is in that state, and answers the seconds that it took.</summary>
    protected float ReachState(EAppState state) =>
        PlayUntil(() => App.Exists() && App.AppState == state && !Scenes.IsLoadRequested);

    /// <summary>Taps the widget of that name, which must be showing.</summary>
    protected void Click(string name)
    {
        var widget = World.Find(name);
        Assert.True(widget is not null, $"No {name} is showing.");
        Tap(widget.Require<WidgetRect>().WorldCenter.XY);
    }
}
