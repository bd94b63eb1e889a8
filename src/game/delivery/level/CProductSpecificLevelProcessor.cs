/*
 * Runs a level from setup to play and is the shared place where other code reads its state.
 * OnCreate publishes the instance and builds the containers, StartLevel subscribes to game
 * subjects, and OnFirstFrame makes the client order manager if there is a player. PrerunOnce opens
 * the gate for OnFrame, which steps LevelState from Init through the wait for roads to PlayingGame
 * and raises OnGameStart. UpdateObserver adds new crew and passes upgrades and unlocks to the
 * reports.
 */
namespace Tiffin.Game.Delivery;

public enum ELevelState { Init, WaitForSplineInitilization, PlayingGame, EndGame, DesicionGameEnd, Win, Lose }

/// <summary>The level hub: it owns the level's containers, holds the values that upgrades write, and starts the game.</summary>
public sealed partial class CProductSpecificLevelProcessor : CLevelProcessorBase, IObserver
{
    /// <summary>
    /// Reads as null once the hub no longer exists, so code that may run without a level must allow
    /// for that.
    /// </summary>
    public static CProductSpecificLevelProcessor? ProductSpecificLevelProcessorInstance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public List<EMealType> OpenedMealTypes = [EMealType.Hamburger, EMealType.Pizza];
    public SceneObject? BaseCenterPoint;

    /// <summary>The farm's gardener.</summary>
    public CBotanistBase? MainPlayer;

    public int HarvestCarrierCapacityOverrideValue;
    public int TotalCoinPending;

    // Upgrades write these; couriers and clients read them as they go.
    public float PlayerSpeed;
    public float AISpeed;
    public int AISTackLimit;
    /// <summary>
    /// Stands until CIncomeUpgradable writes the whole coins that Shift returns: a value of 2.5 on
    /// an empty register gives 2 and carries 0.5 to the next purchase.
    /// </summary>
    public int TipAmount = 3;

    public event Action? OnGameStart;

#pragma warning disable CS0067 // The town is endless, so nothing raises it.
    public event Action? OnGameEnd;
#pragma warning restore CS0067

    public ELevelState LevelState { get; private set; }
    public bool IsUserStartGame { get; private set; }
    public bool IsGameStarted { get; private set; }
    public bool IsGameEnded { get; private set; }

    /// <summary>None in a level without deliveries, such as the farm.</summary>
    public CPlayerDelivery? Player { get; private set; }

    public List<Spline> AllSplines { get; private set; } = [];
    public List<CRestaurantBase> Restaurants { get; private set; } = [];
    public List<CAIDelivery> AllAIs { get; private set; } = [];

    /// <summary>
    /// Has no value until OnCreate assigns it, and the same holds for the three properties below,
    /// so read them later than that.
    /// </summary>
    public COrderContainer OrderContainer { get => Need(field); private set; }
    public CRestaurantContainer RestaurantContainer { get => Need(field); private set; }
    public CAIRestaurantSelectionManager AIRestaurantSelectionManager { get => Need(field); private set; }
    public CUnlockedStoreContainer UnlockedStoreContainer { get => Need(field); private set; }
    public CClientOrderManager? ClientOrderManager { get; private set; }

    protected override int HookOrder => HookOrders.LevelHub;

    public bool GetIsGameStarted() => IsGameStarted;
    public bool GetIsGameEnded() => IsGameEnded;
    public COrderContainer GetOrderContainer() => OrderContainer;
    public CRestaurantContainer GetRestaurantContainer() => RestaurantContainer;
    public CClientOrderManager? GetClientOrderManager() => ClientOrderManager;
    public CUnlockedStoreContainer GetUnlockedStoreContainer() => UnlockedStoreContainer;
    public CAIRestaurantSelectionManager GetAIRestaurantSelectionManage() => AIRestaurantSelectionManager;
    public CPlayerDelivery? GetPlayer() => Player;
    /// <summary>
    /// Has to be called before OnFirstFrame, which takes the delivery tracker from the player set
    /// by then.
    /// </summary>
    public void SetPlayer(CPlayerDelivery? player) => Player = player;
    public List<CAIDelivery> GetAllAIs() => AllAIs;
    /// <summary>
    /// Replaces the list object. The selection manager was given the list held during OnCreate, so
    /// a later call does not pass it the new one.
    /// </summary>
    public void SetAllAIs(List<CAIDelivery> crew) => AllAIs = crew;
    public void SetSplines(List<Spline> splines) => AllSplines = splines;
    public void SetRestaurants(List<CRestaurantBase> restaurants) => Restaurants = restaurants;
    public int GetTipAmount() => TipAmount;
    public void SetTipAmount(int tip) => TipAmount = tip;
    public float GetPlayerSpeed() => PlayerSpeed;
    public void SetPlayerSpeed(float speed) => PlayerSpeed = speed;
    public float GetSpeedMeterSec() => AISpeed;
    public void SetSpeedMeterSec(float speed) => AISpeed = speed;
    public int GetAIStackLimit() => AISTackLimit;
    public void SetAIStackLimit(int limit) => AISTackLimit = limit;
    public Vector3 GetBaseCenterPoint() => Need(BaseCenterPoint).Position;

    /// <summary>None in a scene without farming.</summary>
    public CResourceContainer? GetResourceContainer() => CResourceContainer.Instance;

    public bool GetIsOverrideHarvestCarrierCapacity() => false;

    /// <summary>The farm announces its first harvest; this product makes nothing of it.</summary>
    public void SetIsSuperUserEnabledFirstHarvest(bool isEnabled) { }

    public override void StartLevel()
    {
        ReadOnlySpan<int> keys =
        [
            CGameSubjects.CoinConsumed,
            CGameSubjects.CoinProduced,
            CProductSpecificGameSubjects.NewAIAdded,
            CGameSubjects.UnlockableResourceUnlocked,
            CGameSubjects.UpgradableUpgraded,
        ];
        foreach (var key in keys)
            CSOA.Subscribe(key, this, true);
    }

    public override void PrerunOnce()
    {
        IsUserStartGame = true;
        Current.Hud.Hide8TutorialIndicatorUI();
    }

    public void UpdateObserver(CObserverArgs obj)
    {
        // AddOnce keeps a member who is already listed, for instance by tag, from being counted
        // twice; CGangUpgradeTriggeredVisibilityController goes by that count. Each key must come
        // with the payload type cast here, or the cast throws.
        if (obj.GetKey() == CProductSpecificGameSubjects.NewAIAdded)
            AllAIs.AddOnce(((CNewAIAddedObserverArgs)obj).AI);
        else if (obj.GetKey() == CGameSubjects.UpgradableUpgraded)
            ReportUpgrade(((CUpgradableObserverArgs)obj).Upgradable);
        else if (obj.GetKey() == CGameSubjects.UnlockableResourceUnlocked)
            ReportUnlock(((CUnlockableResourceUnlockedObserverArgs)obj).UnlockableResourceManager.Key);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ProductSpecificLevelProcessorInstance = this;
        OrderContainer = new();
        // Takes the list as it stands now, as the selection manager does below, so the level
        // object must have set both already; otherwise the empty defaults are used.
        RestaurantContainer = new(Restaurants);
        AIRestaurantSelectionManager = new(AllAIs, Restaurants);
        UnlockedStoreContainer = new();
        LoadCounters();
    }

    protected override void OnFirstFrame()
    {
        if (Player is not null)
            ClientOrderManager = new(Player.DeliveryTourTracker);
    }

    protected override void OnFrame()
    {
        if (!IsUserStartGame)
            return;
        // Passed through once, because the state moves on at the end of the branch; the road check
        // waits for a later frame.
        if (LevelState == ELevelState.Init)
        {
            Player?.DeliveryTourTracker.ExecuteTourCompleteOnStart();
            LevelState = ELevelState.WaitForSplineInitilization;
        }
        else if (LevelState == ELevelState.WaitForSplineInitilization && AllSplines.TrueForAll(static road => road.IsInitialized))
        {
            // An empty road list passes the check too, so a level without roads starts on the
            // frame after Init. The flag and the state are set before the event so that its
            // handlers see a running game. No branch matches afterwards, so the event is raised
            // once.
            IsGameStarted = true;
            LevelState = ELevelState.PlayingGame;
            OnGameStart?.Invoke();
        }
    }

    protected override void OnQuit() => Preferences.SetInt("pending_coins", TotalCoinPending);
}
