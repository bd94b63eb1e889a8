/*
 * Builds the level under one root object, in the constructor, and keeps the parts that tests steer
 * or check as properties. The steps run from the application and the ground, through the player,
 * restaurants, houses and office, to the upgrades and finally the pools and factories. Later steps
 * read what earlier ones made, so their order matters. The static helpers only make objects or
 * templates, while the Add methods also attach them and answer the component that matters. A test
 * calls AddStore, AddTutorial, AddZone or AddUpgrade afterwards for whatever else it needs.
 */
namespace Tiffin.Tests.Support;

/// <summary>
/// A small town on an open plain, wired as the real one is: two restaurants, an open neighbourhood of six houses, a closed one of
/// two, the crew office and the upgrades. A test adds what else it needs before the scene starts.
/// </summary>
public sealed partial class MiniTown
{
    /// <summary>
    /// Names the strip of walkable ground and the neighbourhood's RelatedNavAreaName alike; the two
    /// must agree for the neighbourhood to refer to that strip.
    /// </summary>
    public const string HillArea = "Hill";

    private static readonly Mesh Cube = new MeshBuilder().Box(Color.White, 1, 1, 1).Build();

    /// <summary>
    /// Upgrades come after the player and the restaurants, because they look up the player's coin
    /// collector and list Burgers. Registries come last, since they pool the HUD's reward text
    /// along with the templates.
    /// </summary>
    public MiniTown(SceneObject scene)
    {
        DeliveryLayers.Apply();
        BuildApplication(scene);
        Root = scene.AddChild(new SceneObject("level") { Tag = "Level" }.With(new CProductSpecificLevelObject()));
        Hub = Root.Add(new CProductSpecificLevelProcessor { BaseCenterPoint = Root });
        BuildGround();
        Player = AddPlayer(new(0, 0, 20));
        // The lambda picks only the kind of restaurant; AddRestaurant makes the place and the sign
        // and passes them in. The place serves as both delivery point and sign position.
        Burgers = AddRestaurant(new(-15, 0, 30), (at, sign) => new CHamburgerRestaurant
        {
            DeliveryTransform = at,
            UIPos = at,
            OrderFulfilTimeIndicator = sign,
        });
        Pizzas = AddRestaurant(new(15, 0, 30), (at, sign) => new CPizzaRestaurant
        {
            DeliveryTransform = at,
            UIPos = at,
            OrderFulfilTimeIndicator = sign,
        });
        BuildNeighbourhoods();
        BuildOffice();
        BuildUpgrades();
        BuildRegistries(scene);
    }

    public SceneObject Root { get; }
    public CProductSpecificLevelProcessor Hub { get; }
    public CPlayerDelivery Player { get; }
    public CRestaurantBase Burgers { get; }
    public CRestaurantBase Pizzas { get; }
    /// <summary>
    /// In building order: the six houses of the old town by rising x, then the two on the hill.
    /// Clients[0] is therefore the house at (-30, 0, 50), and Clients[6] is the first one on the
    /// hill.
    /// </summary>
    public List<CClient> Clients { get; } = [];
    /// <summary>
    /// This and the other properties with a private setter are filled by the Build methods, so they
    /// are null until the constructor has run those.
    /// </summary>
    public CNeighboorhood Hill { get; private set; } = null!;
    public CUnlockableResourceManager HillZone { get; private set; } = null!;
    public CUnlockableResourceManager OfficeZone { get; private set; } = null!;
    public SceneObject PlayerMarker { get; private set; } = null!;
    public CUpgradableObjectBase Speed { get; private set; } = null!;
    public CUpgradableObjectBase Pace { get; private set; } = null!;
    public CUpgradableObjectBase Magnet { get; private set; } = null!;
    public CUpgradableObjectBase CrewSize { get; private set; } = null!;
    public CUpgradableObjectBase CrewStack { get; private set; } = null!;

    public CMealStackController Stack => Player.MealStackController;

    /// <summary>
    /// The box is 2 high and centred one unit up, so it stands on the ground from 0 to 2. A size of
    /// 4 reaches 2 units to each side of the position.
    /// </summary>
    public static SceneObject Trigger(string name, Vector3 at, Layer layer, float size, string tag = "") =>
        new SceneObject(name) { LocalPosition = at, Layer = layer, Tag = tag }
            .With(new BoxCollider { IsTrigger = true, Size = new(size, 2, size), Center = Vector3.Up });

    public static Animator BlankAnimator() => new() { Graph = new(new AnimatorLayer(new AnimatorState("Idle"))) };

    /// <summary>
    /// Each renderer is new, but they share the one unit cube; its size comes from the scale of the
    /// object that carries it.
    /// </summary>
    public static MeshRenderer Box() => new() { Mesh = Cube };

    /// <summary>
    /// Uses the town's root unless a parent is given. The static overload takes the parent first
    /// and needs no finished town.
    /// </summary>
    public CUnlockableResourceManager AddZone(
        string key, Vector3 at, int price, SceneObject target, CResourceUnlockImplementorBase implementor,
        SceneObject? parent = null) => AddZone(parent ?? Root, key, at, price, target, implementor);

    public static CUnlockableResourceManager AddZone(
        SceneObject parent, string key, Vector3 at, int price, SceneObject target, CResourceUnlockImplementorBase implementor)
    {
        // The implementor lives on the zone itself, and is also paired with the target in
        // TargetObjects below.
        var zone = parent.AddChild(Trigger(key, at, DeliveryLayers.PlayerZone, 4).With(implementor));
        var sign = zone.AddChild("sign");
        zone.Add(new CUnlockableResoureUIController { RotateElements = sign, PriceText = AddText(sign) });
        // Both costs start at the full price, so nothing has been paid yet.
        return zone.Add(new CUnlockableResourceManager
        {
            Key = new() { PublicKey = key },
            InitialUnlockCost = price,
            CurrentUnlockCost = price,
            TargetObjects = [new(target, implementor)],
        });
    }

    public CUpgradableObjectBase AddUpgrade(string key, float from, float to, Component? effect) =>
        AddUpgrade(Root, key, from, to, effect);

    /// <summary>Five levels at the default prices: 10, then 250.</summary>
    public static CUpgradableObjectBase AddUpgrade(SceneObject parent, string key, float from, float to, Component? effect = null)
    {
        var holder = parent.AddChild(key);
        // A coin collector already sits on the player's magnet and must stay there, so it is only
        // listed as a listener, as is an IncomeBuilding. Any other UpgradeEffect joins the holder.
        // With no effect, nothing is added and the listeners are empty.
        if (effect is UpgradeEffect and not (CCoinCollector or IncomeBuilding))
            holder.Add(effect);
        return holder.Add(new CUpgradableObjectBase
        {
            PublicKey = key,
            MaxLevel = 5,
            ResourceProcessingRates = new() { MinVal = from, MaxVal = to },
            UpgradeCostCalculator = holder.Add<CGenericUpgradeCostCalculator>(),
            UpgradeListners = effect is null ? [] : [effect],
        });
    }

    /// <summary>
    /// The steps keep the order in which they are passed. The text goes on the screen, outside the
    /// play panel.
    /// </summary>
    public void AddTutorial(params CTutorialEntity[] steps) => Root.Add(new CTutorialManager
    {
        TutorialArrow = Root.AddChild("arrow").Add<CTutorialArrow>(),
        TutorialText = AddText(Screen),
        TutorialEntities = [.. steps],
    });

    /// <summary>A store behind a zone, with pedestrians on the given waypoints.</summary>
    public CStore AddStore(Vector3 at, params Vector3[] wayPoints)
    {
        var building = Root.AddChild(Trigger("store", at, DeliveryLayers.Store, 3, CProductSpecificItemTags.StoreTag));
        var store = building.Add(new CStore
        {
            MealSpawnPos = building,
            WalkerWalkPos = building,
            CoinSpawnPoints = [building.AddChild("coins", new(0, 1, 5))],
            UpgradeTriggerObject = building.AddChild("marker"),
        });
        // The zone has this spot, key and price wherever the store stands, so two stores in one
        // town would share all three.
        AddZone("store", new(-10, 0, 10), 50, building, new CStoreUnlockImplementor());

        // A template for the spawner, not added to the scene here.
        var walker = Trigger("walker", default, DeliveryLayers.Walker, 0.5f).With(new NavAgent(), BlankAnimator());
        walker.Add(new CWalker { MealTakePos = walker.AddChild("hand", Vector3.Up) });
        var pavement = Root.AddChild("pavement").With(new CWalkerShoppingManager());
        pavement.Add(new CWayPointManager { WalkerSpawner = pavement.Add(new CWalkerSpawner { WalkerPrefab = walker }) });
        // The waypoints become children of the pavement in the order given. With none given, the
        // pavement has a manager and a spawner but no points.
        foreach (var point in wayPoints)
            pavement.AddChild("waypoint", point).Add<CWayPoint>();
        return store;
    }

    /// <summary>
    /// The common body of the player's courier and the crew's. The tag doubles as the object's
    /// name. The caller decides whether it goes into the level or serves as a prefab.
    /// </summary>
    private static SceneObject Scooter(string tag, Vector3 at, Layer layer)
    {
        var scooter = Trigger(tag, at, layer, 1.6f, tag);
        return scooter.With(
            new NavAgent(),
            new CMealStackController { StackObjectParent = scooter.AddChild("tray", new(0, 1, -0.5f)) },
            new CDeliveryController());
    }

    /// <summary>
    /// The caller's function picks the kind of meal, and gets the burst and the trail once they are
    /// already on the object. The height shapes both model and collider, so that what is seen and
    /// what collides agree: 0.4 for a burger, 0.2 for a pizza.
    /// </summary>
    private static SceneObject MealTemplate(Func<ParticleEmitter, TrailRenderer, CMealBase> make, float height)
    {
        var meal = new SceneObject("meal") { Tag = CProductSpecificItemTags.MealTag, Layer = DeliveryLayers.Meal };
        meal.AddChild("model").With(Box()).LocalScale = new(0.6f, height, 0.6f);
        meal.With(new RigidBody { Drag = 2 }, new BoxCollider { Size = new(0.6f, height, 0.6f) });
        return meal.With(
            make(meal.AddChild("burst").Add(new ParticleEmitter { PlaysOnEnable = false }), meal.Add<TrailRenderer>()));
    }

    public static SceneObject CoinTemplate()
    {
        // The coin has a trigger instead of a solid collider, and its box is a child, so the model
        // can move or turn apart from the coin.
        var coin = new SceneObject("coin") { Tag = CItemTags.Coin, Layer = DeliveryLayers.Coin };
        return coin.With(
            new SphereCollider { IsTrigger = true, Radius = 0.3f },
            new CCoin { Model = coin.AddChild("model").With(Box()) },
            new CCollectableCoin(),
            new CLocalCoin());
    }

    /// <summary>
    /// The ground box is 10 thick and centred at -5, which puts its top at 0. The hill road is 30
    /// deep around z = 85, so it covers 70 to 100, the far edge of the plain. The hill houses at z
    /// = 80 lie on it, the old town at z = 50 does not. It overlaps the plain, and carries priority
    /// 1.
    /// </summary>
    private void BuildGround()
    {
        Root.AddChild(new SceneObject("ground") { Layer = DeliveryLayers.Ground }).With(
            new BoxCollider { Size = new(300, 10, 300), Center = new(0, -5, 0) },
            new Walkable { Size = new(200, 200) });
        Root.AddChild("hill road", new(0, 0, 85)).Add(new Walkable { Size = new(200, 30), Area = HillArea, Priority = 1 });
    }

    /// <summary>
    /// The tour tracker, the order finder and the magnet are in place before CPlayerDelivery is
    /// added as the last step.
    /// </summary>
    private CPlayerDelivery AddPlayer(Vector3 at)
    {
        var scooter = Root.AddChild(Scooter(CProductSpecificItemTags.MainPlayerTag, at, DeliveryLayers.Player));
        scooter.With(new CDeliveryTourTracker(), new CPlayerOrderFindHelper { TutorialArrow = scooter.AddChild("pointer") });
        // An object has one layer, so the magnet needs a child of its own to be on a different
        // layer from the scooter.
        var magnet = scooter.AddChild(new SceneObject("magnet") { Layer = DeliveryLayers.Magnet, LocalPosition = Vector3.Up });
        magnet.Add(new CCoinCollector { Collider = magnet.Add(new SphereCollider { IsTrigger = true }) });

        var rig = Root.AddChild(new SceneObject("rig") { Tag = CItemTags.CMCamera }.With(new ClearShotCamera()));
        rig.AddChild("shot").With(
            new VirtualCamera { Follow = scooter, LookAt = scooter },
            new FollowBody { FollowOffset = new(0, 20, -16) },
            new AimComposer());
        return scooter.Add<CPlayerDelivery>();
    }

    private CRestaurantBase AddRestaurant(Vector3 at, Func<SceneObject, COrderFulfilTimeIndicator, CRestaurantBase> make)
    {
        var place =
            Root.AddChild(Trigger("restaurant", at, DeliveryLayers.Restaurant, 6, CProductSpecificItemTags.RestaurantTag));
        var sign = place.AddChild("sign");
        return place.Add(
            make(place, sign.Add(new COrderFulfilTimeIndicator
            {
                RestaurentIcon = AddPicture(sign),
                FillBar = AddPicture(sign),
            })));
    }

    private void BuildNeighbourhoods()
    {
        var oldTown = Root.AddChild("old town").Add(new CNeighboorhood { IsLocked = false });
        // Steps of 12 from -30 to 30 give six houses, at -30, -18, -6, 6, 18 and 30.
        for (var x = -30; x <= 30; x += 12)
            AddClient(oldTown, new(x, 0, 50));
        Hill = Root.AddChild("hill").Add(new CNeighboorhood
        {
            RelatedNavAreaName = HillArea,
            NeighborhoodObstacles = [Root.AddChild("roadworks")],
        });
        AddClient(Hill, new(-10, 0, 80));
        AddClient(Hill, new(10, 0, 80));
        // Paying 100 in this zone is tied to the hill's own object as the target to unlock.
        HillZone = AddZone("hill", new(-30, 0, 10), 100, Hill.Object, new CCNeighboorhoodUnlockImplementor());
        Root.Add(new CEnvironmentManager { Neighboorhoods = [oldTown, Hill] });
    }

    private void AddClient(CNeighboorhood neighbourhood, Vector3 at)
    {
        var door =
            neighbourhood.Object.AddChild(Trigger("house", at, DeliveryLayers.PlayerZone, 4, CProductSpecificItemTags.ClientTag));
        // The bubble, the ring and the customer's body start switched off, so a house shows none
        // of them at first.
        var bubble = Off(door.AddChild("bubble"));
        bubble.Add(new CMealUIIndicatorController { MealImage = AddPicture(bubble), MealCountText = AddText(bubble) });
        var person = door.AddChild("person");
        // Houses on the closed hill are marked unlocked as well; it is the neighbourhood that is
        // locked. NoOrders clears this flag on all of them. The hands lie 4 units behind the
        // door's centre, beyond the trigger's reach of 2, and the point over the fence is halfway
        // there at height 4.
        Clients.Add(door.Add(new CClient
        {
            IsClientUnlock = true,
            OrderTakenPos = door,
            CoinPoint = door,
            OrderLandingPos = door.AddChild("hands", new(0, 1, 4)),
            OrderPathPointToLandingPos = door.AddChild("over the fence", new(0, 4, 2)),
            OrderPointIndicatorEffect = Off(door.AddChild("ring")),
            CustomerCharacter = person.Add(new CCustomerCharacter
            {
                AnimatorController = person.Add(BlankAnimator()),
                CustomerBody = Off(person.AddChild("body")),
                EatingEffects = person.Add(new ParticleEmitter { PlaysOnEnable = false }),
            }),
        }));
    }

    /// <summary>
    /// The zone hangs under the office, not the root, and unlocks the building child, so the office
    /// object itself is not the target.
    /// </summary>
    private void BuildOffice()
    {
        var office = Root.AddChild("office").With(new CGangOffice());
        OfficeZone =
            AddZone("office", new(-20, 0, 10), 40, office.AddChild("building"), new CGangOfficeUnlockImplementor(), office);
    }

    private void BuildUpgrades()
    {
        Speed = AddUpgrade("speed", 10, 20, new CSpeedUpgradableDelegate());
        // The range runs downward, from 1 to 0.2, unlike the others here. It names Burgers alone,
        // so Pizzas is not among its restaurants.
        Pace = AddUpgrade("pace", 1, 0.2f, new CPlayerStackSpeedUpgradableDelegate { Restaurants = [Burgers] });
        // Hands over the collector that AddPlayer made, which AddUpgrade leaves on the magnet.
        Magnet = AddUpgrade("magnet", 4, 8, Player.Object.GetInChildren<CCoinCollector>());
        CrewSize = AddUpgrade("crew", 1, 5, new CGangMemberUpgradeDelegate());
        CrewStack = AddUpgrade("crew stack", 3, 7, new CGangStackLimitUpgradableDelegate());
        AddUpgrade("crew speed", 10, 18, new CGangSpeedUpgradableDelegate());
        PlayerMarker = Root.AddChild(Trigger("marker", new(10, 0, 10), DeliveryLayers.PlayerZone, 4));
        // Pairs each upgrade with the kind whose row stands in the player's panel.
        PlayerMarker.Add(new CCompositeUpgradeMarker
        {
            UpgradableObjectBase = [new(Speed, EResourceType.PlayerSpeed), new(Pace, EResourceType.PlayerStack)],
        });
    }

    /// <summary>
    /// The pool and the factories must name the same template objects, so each is made once and
    /// passed to both. The pool gets six templates with a count of 2 each.
    /// </summary>
    private void BuildRegistries(SceneObject scene)
    {
        var burger = MealTemplate((burst, trail) => new CHamburger { DeliveryEffect = burst, Trail = trail }, 0.4f);
        var pizza = MealTemplate((burst, trail) => new CPizza { DeliveryEffect = burst, Trail = trail }, 0.2f);
        // The template stays at the default position; the data container holds the spot by the
        // office, 5 units beyond its zone.
        var crew = Scooter(CProductSpecificItemTags.AIPlayerTag, default, DeliveryLayers.Crew)
            .With(new CAIDelivery(), new CGangMemberPurchasableDataContainer { Position = new(-20, 0, 15) });
        // Kept in a variable because its coin and its sparkle are also pooled below.
        var effects = new CEffectManager
        {
            Coin = CoinTemplate(),
            DollarCollectEffect = new SceneObject("sparkle").With(new PooledEffect()),
            TiremarkEffect = new SceneObject("skid").With(new ParticleEmitter()),
            HamburgerCharacterJointTemplate = new(),
        };
        SceneObject[] pooled = [burger, pizza, crew, effects.Coin, effects.DollarCollectEffect, Hud.RewardText!.Object];
        scene.AddChild("registries").With(
            effects,
            new CObjectPoolingSystem
            {
                SourceObjectInfo =
                    [.. pooled.Select(template => new CSourceObjectInfo { SourceObject = template, PoolCount = 2 })],
            },
            new CMealFactory { HamburgerPrefab = burger, PizzaPrefab = pizza },
            new CAIFactory { AIPrefab = crew },
            new CCoinFactory());
    }
}
