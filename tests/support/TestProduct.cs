namespace Tiffin.Tests.Support;

/// <summary>
/// The least that a product on the framework needs: a boot scene, an application object with a HUD, and level roots.
/// </summary>
public static class TestProduct
{
    public static CSceneConfigEntry Entry(string name, ESceneType type = ESceneType.Regular, int mostShowUps = int.MaxValue) =>
        new() { SceneName = name, SceneType = type, MaxShowupCount = mostShowUps, HumanReadableName = $"The {name}" };

    /// <summary>A boot scene whose rotation is the named scenes.</summary>
    public static SceneDefinition Boot(params string[] levelScenes) =>
        new("boot", scene => scene.AddBoot([.. levelScenes.Select(name => Entry(name))]));

    extension(SceneObject scene)
    {
        /// <summary>The object that survives loads, with the bus and the scene manager. Further services go on it.</summary>
        public SceneObject AddBoot(params CSceneConfigEntry[] levelScenes) => scene.AddChild("boot").With(
            new CSubjectCreator(), new CProductSpecificSceneManager { SceneConfigEntries = [Entry("boot"), .. levelScenes] });

        /// <summary>An analytics manager over the analytics service and the publisher's kit.</summary>
        public CAnalyticsManager AddAnalytics()
        {
            var holder = scene.AddChild("analytics");
            return holder.Add(new CAnalyticsManager
            {
                AnalyticsProvider = holder.Add<CGameAnalyticsImplementor>(),
                AdditionalAnalyticsProvider = [null, holder.Add<CMirthkitAnalyticsImplementor>()],
            });
        }

        /// <summary>
        /// The application object. The scene needs a pool and an effect registry too: its own, or <c>AddStock</c>'s.
        /// </summary>
        public SceneObject AddApplication(CAppBase? app = null, CGameManagerBase? game = null, CGameplayUIBase? hud = null)
        {
            (app, game, hud) = (app ?? new CProductSpecificApp(), game ?? new CProductSpecificGameManager(), hud ?? new());
            var holder = scene.AddChild("application")
                .With(app, game, new CProductSpecificLevelManager(), hud, new CBrannockPersistentData());
            holder.AddChild("camera", new(0, 0, -10)).With(new Camera(), new AudioSource());
            var canvas = holder.AddScreenCanvas("hud");
            game.Joystick = canvas.AddWidget("joystick", WidgetRect.Stretched()).Add<Joystick>();
            TestHud.Fill(hud, canvas, app);
            return holder;
        }

        /// <summary>
        /// A pool with no stock, which copies on demand, and the effect registry. The pool switches the log off.
        /// </summary>
        public void AddStock() =>
            scene.AddChild("stock").With(new CObjectPoolingSystem(), new CEffectManagerBase { FailEmoji = new("emoji") });

        /// <summary>A level root with a camera rig.</summary>
        public SceneObject AddLevel(string name = "Level1", CLevelObject? level = null)
        {
            var root = scene.AddChild(new SceneObject(name) { Tag = CLevelManagerBase.LevelTag }).With(level ?? new());
            var rig = root.AddChild(new SceneObject("rig") { Tag = CItemTags.CMCamera }).With(new ClearShotCamera());
            rig.AddChild("shot", new(0, 0, -10))
                .With(new VirtualCamera(), new FollowBody(), new AimComposer(), new CameraNoise(), new CCameraShaker());
            return root;
        }
    }
}
