namespace Tiffin.Game.Delivery;

/// <summary>The coins that one creator is taken to have lying in the world.</summary>
public sealed class CCoinCounter
{
    public required SceneObject Creator;
    public int Count;
}

/// <summary>Turns every payout into pooled coins, multiplied by the earning upgrade and with fractions carried over.</summary>
public sealed class CCoinFactory : Component, IObserver
{
    public static CCoinFactory? Instance { get => field.Exists() ? field : null; private set; }

    public int TotalCoin;

    /// <summary>What the last payouts left over, below one coin.</summary>
    public float CoinFValue { get; private set; }

    public CDictionaryOfListCollection<CCoinCounter> CoinCounterByCreator { get; private set; } = new();

    private static float Multiplier => CEarningUpgradableObjectContainer.Instance?.EarningUpgradableObject?.GetValue() ?? 1;

    public int GetPresentCoinObjectCount(SceneObject? creator) => CounterOf(creator)?.Count ?? 0;

    /// <summary>Pays in single coins, each worth <paramref name="coinGroupValue"/>.</summary>
    public void CreateCoin(int count, Vector3 dropPosition, float radius, int coinGroupValue, SceneObject? creator)
    {
        var coins = TakeWholeCoins(count, coinGroupValue);
        for (var i = 0; i < coins; i++)
            CreateACoin(dropPosition, radius, creator, coinGroupValue);
        Announce(creator, coins, coins * coinGroupValue);
    }

    /// <summary>Pays in one coin, which counts against its creator as the whole amount asked for.</summary>
    public void CreateCoinPack(int count, Vector3 dropPosition, float radius, int coinGroupValue, SceneObject? creator)
    {
        var value = TakeWholeCoins(count, coinGroupValue);
        CreateACoin(dropPosition, radius, creator, value);
        Announce(creator, count, value * coinGroupValue);
    }

    public SceneObject CreateACoin(Vector3 dropPosition, float radius, SceneObject? creator, int coinValue)
    {
        var spawned = Current.TakeFromPool(Need(Current.Effects.Coin), dropPosition + (Rng.InUnitCircle * radius).OnGround());
        var coin = spawned.Require<CCoin>();
        (coin.Creator, coin.CoinValue) = (creator, coinValue);
        return spawned;
    }

    public void UpdateObserver(CObserverArgs obj)
    {
        if (obj.GetKey() == CGameSubjects.CoinProduced)
            CountIn((CCoinObserverArgs)obj);
        else if (obj.GetKey() == CGameSubjects.CoinConsumed)
            CountOut((CCoinObserverArgs)obj);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        CSOA.Subscribe(CGameSubjects.CoinProduced, this, true);
        CSOA.Subscribe(CGameSubjects.CoinConsumed, this, true);
    }

    private static void Announce(SceneObject? creator, int coins, int value) => CSOA.Publish(
        CGameSubjects.CoinProduced,
        new CCoinObserverArgs { Creator = creator, CoinObjectCount = coins, TotalCoinValue = value });

    private int TakeWholeCoins(int count, int coinGroupValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(coinGroupValue);
        var amount = CoinFValue + Multiplier * count;
        var coins = (int)(amount / coinGroupValue);
        CoinFValue = amount - coins * coinGroupValue;
        return coins;
    }

    private CCoinCounter? CounterOf(SceneObject? creator) =>
        creator is null ? null : CoinCounterByCreator.GetItemAt(creator.Id, 0);

    private void CountIn(CCoinObserverArgs made)
    {
        if (CounterOf(made.Creator) is { } counter)
            counter.Count += made.CoinObjectCount;
        else if (made.Creator is { } creator)
            CoinCounterByCreator.Add(creator.Id, new() { Creator = creator, Count = made.CoinObjectCount });
    }

    // Any pick-up clears the count: a player who comes for one coin comes for the pile.
    private void CountOut(CCoinObserverArgs taken)
    {
        if (CounterOf(taken.CoinObject?.Creator) is not { } counter)
            return;
        Log.Info($"!! {counter.Creator.Name} had {counter.Count} coins, now has {counter.Count - taken.CoinObjectCount}");
        counter.Count = 0;
    }
}

/// <summary>Holds the scene's coin-earning upgrade for whoever pays out.</summary>
public sealed class CEarningUpgradableObjectContainer : Component
{
    public static CEarningUpgradableObjectContainer? Instance { get => field.Exists() ? field : null; private set; }

    public CUpgradableObjectBase? EarningUpgradableObject;

    public CUpgradableObjectBase? GetEarningUpgradableObject() => EarningUpgradableObject;

    protected override void OnCreate() => Instance = this;
}

/// <summary>A marker for scenes.</summary>
public sealed class CoinManager : Component;
