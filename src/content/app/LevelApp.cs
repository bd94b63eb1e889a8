namespace Tiffin.Content.App;

/// <summary>What every level scene has beside its level root: the application object with its managers, camera and HUD.</summary>
/// <param name="Templates">Has the coin's glint and the tyre marks already; the level sets the rest.</param>
public sealed record LevelApp(SceneObject Object, Camera Camera, Hud Hud, CEffectManager Templates)
{
    private static readonly (EMealType Type, Dish Dish)[] Menu =
    [
        (EMealType.Hamburger, Meals.Hamburger), (EMealType.Pizza, Meals.Pizza),
        (EMealType.Noodle, Meals.Noodles), (EMealType.Taco, Meals.Taco),
    ];

    public static LevelApp Add(SceneObject root, HudOptions? options = null)
    {
        var app = root.AddChild("application");
        var eye = app.AddChild("camera").With(new AudioSource(), new Speaker());
        eye.Tag = Camera.MainTag;
        var camera = eye.Add(new Camera { FieldOfView = 40 });

        app.With(new CBrannockPersistentData(), new CProductSpecificLevelManager(), new CObjectPoolingSystem());
        app.Add(new CVibrationManager { VibrationImplemtorMono = app.Add<CHapticLibraryImplementor>() });
        app.Add(new CProductSpecificApp
        {
            AppLaunchMode = EAppLaunchMode.InstantGameplayLoad,
            StartMode = EStartMode.FirstTouchToStart,
            EnablePerformanceAnalyzier = true,
            EnableAppReview = true,
        });
        var game = app.Add(new CProductSpecificGameManager { TargetFrameRate = 60 });
        var hud = Hud.Add(app, options ?? new());
        game.Joystick = hud.Joystick;
        Boot.AddAnalytics(app);

        List<SMealImageEntity> pictures = [.. Menu.Select(meal => new SMealImageEntity(new(Icons.Of(meal.Dish)), meal.Type))];
        app.Add(new CUIImageContainer
        {
            MealImageEntities = pictures,
            RestaurantMealImageEntities = pictures,
            RestaurantMealUIPrefab = EdgeMarker.Template(),
        });
        app.Add(new Celebrations { Confetti = Effects.Confetti(app) });

        var made = new LevelApp(app, camera, hud, app.Add<CEffectManager>());
        made.Templates.DollarCollectEffect = made.Pooled(Effects.CoinCollect(), 8);
        made.Templates.TiremarkEffect = made.Pooled(Effects.TyreMarks(), 2);
        made.Pooled(hud.Controller.RewardText!.Object, 4);
        made.Pooled(hud.Controller.DynamicTextObject!, 1);
        return made;
    }

    /// <summary>Declares a pool that starts with so many copies and grows a few at a time, and answers the template.</summary>
    public SceneObject Pooled(SceneObject template, int count)
    {
        var pool = Object.Require<CObjectPoolingSystem>();
        var stock = new CSourceObjectInfo { SourceObject = template, PoolCount = count, RepoolCount = int.Clamp(count, 1, 4) };
        pool.SourceObjectInfo = [.. pool.SourceObjectInfo, stock];
        return template;
    }
}
