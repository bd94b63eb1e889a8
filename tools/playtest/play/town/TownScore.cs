/*
 * Watches the town once per session step and turns changes between steps into times and counts.
 * The constructor hooks Observe to the session's Stepped event; Observe compares the wallet, the
 * levels and the lowest meal with what it stored the step before. A new level is first surveyed,
 * which resets these baselines, while the times and the crash count carry on. Readers only poll
 * the properties, and a time stays null until its event has happened.
 */
namespace Tiffin.Playtest;

/// <summary>Notes when things first happen in the town, and prints each purchase as it is made.</summary>
internal sealed class TownScore
{
    private readonly PlaySession session;
    private readonly Dictionary<Component, int> levels = [];
    private CProductSpecificLevelProcessor? town;
    private float purchasedAt, longestWait;
    private int coins;
    private CMealBase? lowestMeal;

    public TownScore(PlaySession session)
    {
        this.session = session;
        session.Stepped += Observe;
    }

    public List<CUnlockableResourceManager> Zones { get; private set; } = [];
    public List<CUpgradableObjectBase> Upgrades { get; private set; } = [];
    public int ZonesOpen => Zones.Count(zone => !zone.Locked);
    public float? FirstTipAt { get; private set; }
    public float? FirstPurchaseAt { get; private set; }
    public float? AllOpenAt { get; private set; }

    /// <summary>Between purchases until the last zone, the wait that is still running included.</summary>
    public float LongestWait => AllOpenAt is null ? MathF.Max(longestWait, session.Seconds - purchasedAt) : longestWait;

    /// <summary>Those that cost a tower.</summary>
    public int Crashes { get; private set; }

    /// <summary>
    /// Negative infinity makes the time since the last crash infinite until there is one, so no
    /// time window matches too early.
    /// </summary>
    public float LastCrashAt { get; private set; } = float.NegativeInfinity;

    private void Observe()
    {
        if (PlaySession.Level is not { Player: { } courier } level)
            return;
        var wallet = CUserPersistentData.Instance.TotalCoins;
        // On a level's first step the wallet only becomes the baseline, so coins already owned do
        // not count as a tip.
        if (level != town)
            Survey(level);
        else if (wallet > coins)
            FirstTipAt ??= session.Seconds;
        coins = wallet;

        foreach (var upgrade in Upgrades)
            Follow(upgrade, upgrade.CurrentLevel);
        foreach (var zone in Zones)
            Follow(zone, zone.Locked ? 0 : 1);
        // Comes after the zones are followed: the last purchase must still see AllOpenAt as null,
        // or the wait before it would be left out of LongestWait.
        if (Zones.TrueForAll(zone => !zone.Locked))
            AllOpenAt ??= session.Seconds;

        // Tests the meal that was lowest after the previous step, so it must run before the field
        // is replaced below.
        if (lowestMeal?.MealState == EMealState.Scattered)
        {
            (Crashes, LastCrashAt) = (Crashes + 1, session.Seconds);
            Console.WriteLine($"{TimeSpan.FromSeconds(session.Seconds):h\\:mm\\:ss}  lost the tower {Crash(courier)}");
        }
        lowestMeal = courier.MealStackController.StackedMeals.FirstOrDefault();
    }

    // Where, and the nearest car: how far, how fast, and whether it was giving way.
    private static string Crash(CPlayerDelivery courier)
    {
        var at = courier.Object.Position;
        CCar? nearest = null;
        foreach (var car in World.FindAll<CCar>())
        {
            if (nearest is null || Vector3.Distance(car.Object.Position, at) < Vector3.Distance(nearest.Object.Position, at))
                nearest = car;
        }
        var speed = courier.Agent.Velocity.Flat.Length();
        return nearest is null
            ? $"at {at} riding at {speed:0.0} m/s"
            : $"at {at} riding at {speed:0.0} m/s, to a car {Vector3.Distance(nearest.Object.Position, at):0.0} m off going "
                + $"{nearest.Agent.Velocity.Flat.Length():0.0} m/s{(nearest.IsGivingWay ? ", giving way" : "")}";
    }

    private void Survey(CProductSpecificLevelProcessor level)
    {
        (town, lowestMeal) = (level, null);
        Zones = World.FindAll<CUnlockableResourceManager>(includeInactive: true);
        Upgrades = World.FindAll<CUpgradableObjectBase>(includeInactive: true);
        // With no levels stored, Follow takes the new level's state as its starting point and
        // reports no purchases.
        levels.Clear();
    }

    private void Follow(Component item, int level)
    {
        // The first sight of an item only stores its level; after that, any change counts as a
        // purchase.
        if (levels.TryAdd(item, level) || levels[item] == level)
            return;
        levels[item] = level;
        FirstPurchaseAt ??= session.Seconds;
        (longestWait, purchasedAt) = (LongestWait, session.Seconds);
        // CurrentLevel counts from zero, so a step from 0 to 1 prints as level 2.
        var what = item is CUpgradableObjectBase ? $"{item.Object} level {level + 1}" : $"{item.Object}";
        var (time, left) = (TimeSpan.FromSeconds(session.Seconds), CUserPersistentData.Instance.GetSpendableCoins());
        Console.WriteLine($"{time:h\\:mm\\:ss}  {what}, {left} coins left");
    }
}
