/*
 * Keeps the town supplied with orders by choosing which clients order and how many orders to aim
 * for. A batch is given when the tour tracker reports a finished tour, or when a completed order
 * leaves one or none open. Lock announcements, arriving through UpdateObserver, add or remove a
 * neighbourhood's clients and shift the minimum that GiveBatch uses for its target. Both limits
 * are kept in Preferences, so they carry over between sessions.
 */
namespace Tiffin.Game.Delivery;

/// <summary>Hands out batches of orders to the clients of open neighbourhoods, more of them as the town grows.</summary>
public sealed class CClientOrderManager : IObserver
{
    /// <summary>
    /// Stored values are found by these exact strings; changing one would send players back to the
    /// defaults, 2 and 4.
    /// </summary>
    private const string MinimumKey = "MinumumTotalOrderCount", MaximumKey = "MaximumTotalOrderCount";
    private const int FirstBatchCount = 4, OrdersPerNeighbourhood = 2, LowestMinimum = 2, HighestMinimum = 20;

    public CClientOrderManager(CDeliveryTourTracker tourTracker)
    {
        DeliveryTourTracker = tourTracker;
        tourTracker.AddListener(GiveBatch);
        CSOA.Subscribe(CProductSpecificGameSubjects.NeighboorhoodLockStatus, this, true);
        MaximumTotalOrderCount = Preferences.GetInt(MaximumKey, 4);
        MinumumTotalOrderCount = int.Clamp(Preferences.GetInt(MinimumKey, LowestMinimum), LowestMinimum, HighestMinimum);
        IsFirstOrder = CTutorialManager.IsAtFirstDelivery;
    }

    public CDeliveryTourTracker DeliveryTourTracker { get; }
    public List<CClient> UnlockedNeighborhoodsClients { get; } = [];
    public HashSet<CNeighboorhood> UnlockedNeighboorhoods { get; } = [];
    public int UnlockedNeighborhoodCount => UnlockedNeighboorhoods.Count;
    public int MinumumTotalOrderCount { get; private set; }
    public int MaximumTotalOrderCount { get; private set; }

    /// <summary>Orders given here and not yet completed.</summary>
    public int CurrentOrderCount { get; private set; }

    public bool IsFirstOrder { get; private set; }

    public void AddUnlockedNeighborhoodsClients(List<CClient> clients)
    {
        UnlockedNeighborhoodsClients.AddRange(clients);
        foreach (var client in clients)
            client.ClientOrderCompleted += OnOrderCompleted;
    }

    public void RemoveUnlockedNeighborhoodsClients(List<CClient> clients)
    {
        foreach (var client in clients)
        {
            UnlockedNeighborhoodsClients.Remove(client);
            client.ClientOrderCompleted -= OnOrderCompleted;
        }
    }

    public void UpdateObserver(CObserverArgs obj)
    {
        if (obj.GetKey() != CProductSpecificGameSubjects.NeighboorhoodLockStatus)
            return;
        var neighbourhood = ((CNeighboorhoodLockStatusObserverArgs)obj).neighboorhood;
        // Add and Remove answer false when nothing changed, so a repeated announcement neither
        // moves the minimum nor subscribes to the same clients twice.
        if (!neighbourhood.IsLocked && UnlockedNeighboorhoods.Add(neighbourhood))
        {
            MoveMinimum(+OrdersPerNeighbourhood);
            AddUnlockedNeighborhoodsClients(neighbourhood.GetClients());
        }
        else if (neighbourhood.IsLocked && UnlockedNeighboorhoods.Remove(neighbourhood))
        {
            MoveMinimum(-OrdersPerNeighbourhood);
            RemoveUnlockedNeighborhoodsClients(neighbourhood.GetClients());
        }
    }

    // Open neighbourhoods announce themselves at every start, so the stored minimum grows with each launch too.
    private void MoveMinimum(int change)
    {
        // At 19, opening a neighbourhood gives 20 rather than 21.
        MinumumTotalOrderCount = int.Clamp(MinumumTotalOrderCount + change, LowestMinimum, HighestMinimum);
        Preferences.SetInt(MinimumKey, MinumumTotalOrderCount);
    }

    private void OnOrderCompleted()
    {
        // The completed order is taken off first, so a batch follows when one order is left,
        // without waiting for the last.
        if (--CurrentOrderCount <= 1)
            GiveBatch();
    }

    private void GiveBatch()
    {
        var clientCount = UnlockedNeighborhoodsClients.Count;
        // The maximum climbs by one a batch until it is one short of the client count: with 8
        // clients it goes from 4 to 7 in three batches.
        if (MaximumTotalOrderCount < clientCount - 1)
            MaximumTotalOrderCount++;
        Preferences.SetInt(MaximumKey, MaximumTotalOrderCount);

        long drawn = IsFirstOrder ? FirstBatchCount : Rng.Range(MinumumTotalOrderCount, MaximumTotalOrderCount);
        IsFirstOrder = false;
        // The product is a long and saturates on its way to int, so it cannot wrap round to a
        // negative target. Drawing 5 with 3 neighbourhoods gives 15, which 12 clients cut to 12.
        var target = Maths.Clamp(int.CreateSaturating(drawn * UnlockedNeighborhoodCount), MinumumTotalOrderCount, clientCount);

        var clients = UnlockedNeighborhoodsClients.Shuffled();
        // If no rested client could order, the second pass ignores the rest time; locked clients
        // and those with open orders are still passed over.
        if (!GiveOrders(clients, target, onlyRested: true))
            GiveOrders(clients, target, onlyRested: false);
        Log.Info($"CurrentOrderCount: {CurrentOrderCount}");
    }

    /// <summary>One client orders even when the target is met already. Answers whether any did.</summary>
    private bool GiveOrders(List<CClient> clients, int target, bool onlyRested)
    {
        var gaveAny = false;
        foreach (var client in clients)
        {
            if (client.IsHaveOrder() || !client.IsClientUnlock || (onlyRested && !client.IsEnoughTimePassedForGivingOrder()))
                continue;
            client.GiveOrderMoreThanOne();
            gaveAny = true;
            CurrentOrderCount += client.CurrentGivenOrderCount;
            // Tested only after a client has ordered, so a batch can overshoot: with a target of 4
            // and 3 open, a client taking 3 brings the count to 6.
            if (CurrentOrderCount >= target)
                break;
        }
        return gaveAny;
    }
}
