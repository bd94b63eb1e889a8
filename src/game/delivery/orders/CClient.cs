namespace Tiffin.Game.Delivery;

/// <summary>A house that orders a batch of one meal and tips for each that arrives.</summary>
public sealed class CClient : Component
{
    private const float TipDelay = 1.5f, TipHeight = 1.5f, TipRadius = 1.75f;

    /// <summary>Where couriers stop to hand meals over.</summary>
    public required SceneObject OrderTakenPos;

    public required SceneObject OrderLandingPos;

    /// <summary>A throw that starts below this point passes through it.</summary>
    public required SceneObject OrderPathPointToLandingPos;

    public required SceneObject CoinPoint;
    public SceneObject? UIPos;
    public SceneObject? OrderPointIndicatorEffect;

    /// <summary>Found under the client's parent when the scene sets none.</summary>
    public CCustomerCharacter? CustomerCharacter;

    public bool IsClientUnlock;

    /// <summary>Seconds of rest after a completion before the client is asked again.</summary>
    public float OrderDeltaTime = -1;

    /// <summary>A batch is smaller than this.</summary>
    public int MaximumOrderCount = 4;

    /// <summary>With this many of its coins lying about, the client tips with a single coin pack.</summary>
    public int TotalSpawnCoinLimit = 5;

    public event Action? ClientOrderCompleted;

    public List<COrder> ActiveOrders { get; private set; } = [];
    public COrder? CurrentOrder { get; private set; }
    public EMealType OrderMealType { get; private set; }
    public int CurrentGivenOrderCount { get; private set; }
    public int TakenOrderCount { get; private set; }
    public float LastOrderCompletedTimeSec { get; private set; }
    public bool IsFirstOrder { get; private set; }
    public CMealUIIndicatorController MealUI { get => Need(field); private set; }
    public CObjectTransparencyController? TransparencyController { get; private set; }

    private CCustomerCharacter Person => Need(CustomerCharacter);

    public Vector3 GetOrderTakenPos() => OrderTakenPos.Position;
    public Vector3 GetOrderThrowPos() => OrderLandingPos.Position;
    public Vector3 GetOrderPathPointToLandingPos() => OrderPathPointToLandingPos.Position;
    public COrder? GetCurrentOrder() => CurrentOrder;
    public List<COrder> GetActiveOrders() => ActiveOrders;
    public int GetCurrentGivenOrderCount() => CurrentGivenOrderCount;
    public bool GetIsClientUnlock() => IsClientUnlock;
    public EMealType GetOrdersMealType() => ActiveOrders is [var first, ..] ? first.OrderMealType : EMealType.Hamburger;
    public bool IsEnoughTimePassedForGivingOrder() => Clock.Now - LastOrderCompletedTimeSec > OrderDeltaTime;
    public bool IsAvailableForGivingOrder() => IsEnoughTimePassedForGivingOrder() && CurrentOrder is null;
    public void AddListenerClientOrderCompleted(Action handler) => ClientOrderCompleted += handler;
    public void RemoveListenerClientOrderCompleted(Action handler) => ClientOrderCompleted -= handler;
    public void OnUnlockClient() => SetUnlocked(true);
    public void LockClient() => SetUnlocked(false);

    /// <summary>Asking also brings the person out while an order is open.</summary>
    public bool IsHaveOrder()
    {
        if (ActiveOrders.Count == 0)
            return false;
        Person.Appear();
        return true;
    }

    public void GiveOrderMoreThanOne()
    {
        CurrentGivenOrderCount = IsFirstOrder ? 1 : Rng.Range(1, MaximumOrderCount);
        IsFirstOrder = false;
        OrderMealType = DrawMeal();
        TakenOrderCount = 0;
        OrderDeltaTime = Rng.Range(2f, 4f);
        for (var i = 0; i < CurrentGivenOrderCount; i++)
            PlaceOrder();
        ShowCounts();
        ShowOrder();
        Person.Appear();
    }

    public void GiveOrderJustOne()
    {
        CurrentGivenOrderCount = Rng.Range(1, MaximumOrderCount);
        OrderMealType = DrawMeal();
        CurrentOrder = PlaceOrder();
        ShowOrder();
    }

    protected override void OnCreate()
    {
        MealUI = Need(Object.GetInChildren<CMealUIIndicatorController>(includeInactive: true), nameof(MealUI));
        TransparencyController = Object.GetInChildren<CObjectTransparencyController>();
        CustomerCharacter ??= Object.Parent?.GetInChildren<CCustomerCharacter>();
    }

    protected override void OnEnable() => LastOrderCompletedTimeSec = Clock.Now;

    protected override void OnFirstFrame() => IsFirstOrder = CTutorialManager.IsAtFirstDelivery;

    private void SetUnlocked(bool unlocked)
    {
        IsClientUnlock = unlocked;
        TransparencyController?.SetCanTransparent(unlocked);
        CustomerCharacter?.Object.SetActive(unlocked);
    }

    // The draw is made in any case, so that the game's chance runs on as it would. A player whose tower has no room for what
    // is ordered, or is loaded with what nobody asked for, would otherwise be left with nothing to deliver.
    private static EMealType DrawMeal()
    {
        var hub = Current.Hub;
        var meal = hub.OpenedMealTypes.RandomItem();
        return hub.Player?.MealStackController is { } tower ? TowerRoom.Of(tower).Ask(meal) : meal;
    }

    private COrder PlaceOrder()
    {
        var order = new COrder(GetOrderTakenPos(), OrderMealType, this);
        Current.Hub.OrderContainer.AddNewOrder(order);
        order.OnOrderCompleteEvent += OnOrderCompleted;
        ActiveOrders.Add(order);
        return order;
    }

    private void ShowOrder()
    {
        MealUI.SetMealType(OrderMealType, isRestaurantImage: false);
        SetSignsShown(true);
    }

    private void ShowCounts() => MealUI.SetMealCountText($"{CurrentGivenOrderCount} / {TakenOrderCount}");

    private void SetSignsShown(bool shown)
    {
        MealUI.Object.SetActive(shown);
        OrderPointIndicatorEffect?.SetActive(shown);
    }

    private void OnOrderCompleted(COrder order)
    {
        // Raised while the order is still listed, so that a batch given in answer passes this client over.
        ClientOrderCompleted?.Invoke();
        LastOrderCompletedTimeSec = Clock.Now;
        CurrentOrder = null;
        ActiveOrders.Remove(order);
        Person.Eat();
        if (!IsHaveOrder())
        {
            SetSignsShown(false);
            Person.Disappear();
            Current.Hub.IncreaseTotalClientOrdersCompletedCount();
        }
        TakenOrderCount++;
        ShowCounts();
        PayForOrder();
    }

    private void PayForOrder()
    {
        var (tip, at) = (Current.Hub.TipAmount, CoinPoint.Position with { Y = TipHeight });
        var isLittered = Current.CoinFactory.GetPresentCoinObjectCount(Object) >= TotalSpawnCoinLimit;
        StartRoutine(isLittered ? SpawnCoinPack(tip, at) : SpawnCoins(tip, at));
    }

    private IEnumerator<Wait> SpawnCoins(int tip, Vector3 at)
    {
        yield return Wait.Seconds(TipDelay);
        Current.CoinFactory.CreateCoin(tip, at, TipRadius, 1, Object);
    }

    private IEnumerator<Wait> SpawnCoinPack(int tip, Vector3 at)
    {
        yield return Wait.Seconds(TipDelay);
        Current.CoinFactory.CreateCoinPack(tip, at, TipRadius, 1, Object);
    }
}
