namespace Tiffin.Game.Delivery;

/// <summary>A store that feeds pedestrians and drops what they paid once it adds up, besides a coin on a timer.</summary>
public sealed class CStore() : IncomeBuilding(radius: 1.5f)
{
    private const float MealFlightTime = 0.5f;

    public required SceneObject MealSpawnPos;
    public required SceneObject WalkerWalkPos;
    public EMealType StoreMealType;
    public float PassiveIncomeDeltaTime = 10;
    public float MealProducingTimeSec = 0.5f;

    /// <summary>Coins for each meal eaten; the store's upgrade replaces it.</summary>
    public float MealReward = 1;

    /// <summary>The takings are dropped when they reach this.</summary>
    public int MoneyGiveOutLimit = 6;

    /// <summary>With this many of its coins lying about, the store drops its takings as one coin pack.</summary>
    public int MoneyStackLimit = 10;

    private int money;

    public Queue<CWalker> WalkersOnStore { get; private set; } = [];
    public float LastMealProducedTimeSec { get; private set; } = float.MinValue;
    public bool IsUnLock { get; private set; }

    /// <summary>Pedestrians on their way here or being served.</summary>
    public int WalkerCountOnLeadingStore { get; private set; }

    protected override float PayoutInterval => PassiveIncomeDeltaTime;

    public bool GetIsUnLock() => IsUnLock;
    public Vector3 GetWalkerWalkPos() => WalkerWalkPos.Position;
    public int GetIncreaseWalkerCountOnLeadingStore() => WalkerCountOnLeadingStore;
    public void IncreaseWalkerCountOnLeadingStore() => WalkerCountOnLeadingStore++;
    public void DecreaseWalkerCountOnLeadingStore() => WalkerCountOnLeadingStore--;

    public override void OnUnlock()
    {
        Current.Hub.UnlockedStoreContainer.AddStore(this);
        base.OnUnlock();
        IsUnLock = true;
    }

    public override void OnLock()
    {
        base.OnLock();
        IsUnLock = false;
    }

    public void RequestMeal(CWalker walker)
    {
        if (WalkersOnStore.Count == 0)
            LastMealProducedTimeSec = Clock.Now;
        WalkersOnStore.Enqueue(walker);
        walker.SetMealWaitDurationSec(MealProducingTimeSec + MealFlightTime);
    }

    protected override int NextPayout() => 1;

    protected override void Apply(float value) => MealReward = value;

    protected override void OnFrame()
    {
        if (WalkersOnStore.Count > 0 && Clock.Now - LastMealProducedTimeSec > MealProducingTimeSec)
            Serve(WalkersOnStore.Dequeue());
        base.OnFrame();
    }

    private void Serve(CWalker walker)
    {
        var meal = Current.MealFactory.CreateMeal(StoreMealType);
        meal.Object.Position = MealSpawnPos.Position;
        walker.OnEatMealProcessFinished += OnMealEaten;
        meal.Dropped2Walker(walker.MealTakePos);
        LastMealProducedTimeSec = Clock.Now;
    }

    private void OnMealEaten(CWalker walker)
    {
        walker.OnEatMealProcessFinished -= OnMealEaten;
        money += Shift(MealReward);
        if (money < MoneyGiveOutLimit)
            return;
        if (CCoinFactory.Instance is { } factory)
        {
            if (factory.GetPresentCoinObjectCount(Object) < MoneyStackLimit)
                factory.CreateCoin(money, CoinSpawnPoints[0].Position, Radius, 1, Object);
            else
                factory.CreateCoinPack(money, CoinSpawnPoints[0].Position, Radius, 1, Object);
        }
        money = 0;
    }
}
