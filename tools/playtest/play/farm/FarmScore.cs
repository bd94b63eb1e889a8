/*
 * Watches the farm through the session's Stepped event, so it must be built before the frames that
 * it is to count. Observe runs after each frame, surveys a level when it first meets it, then
 * compares wallet, truck, zones and fields with what it remembers. Begins turns lasting conditions
 * into single events by keeping in sets the subjects for which they held at the last look. Survey
 * has to come first, as the rest relies on the Packer, Worker and zones it finds.
 */
namespace Tiffin.Playtest;

/// <summary>Counts what happens on the farm, and prints each harvest and each zone that opens.</summary>
internal sealed class FarmScore
{
    private readonly PlaySession session;
    /// <summary>
    /// Survey does not clear this, so harvests from an earlier level stay in the totals.
    /// </summary>
    private readonly Dictionary<CFieldBase, int> harvests = [];
    /// <summary>
    /// Trucks, zones and fields share this set, so each may have only one condition tracked in it.
    /// </summary>
    private readonly HashSet<object> holding = [];
    private readonly HashSet<CFieldEntry> dug = [], cut = [];
    private CProductSpecificLevelProcessor? farm;
    private List<CUnlockableResourceManager> zones = [];
    private bool hasPacked;
    private int coins;
    private float rewardedAt, longestWait;

    public FarmScore(PlaySession session)
    {
        this.session = session;
        session.Stepped += Observe;
    }

    public static List<CNeighboorhood> Islands => CEnvironmentManager.Instance?.Neighboorhoods ?? [];

    public CAIPlayer? Worker { get; private set; }
    public CHarvertPackingMachineResourceProcessor? Packer { get; private set; }
    public float? FirstCoinAt { get; private set; }
    public int Harvests => harvests.Values.Sum();
    public int MostHarvestsOfAField => harvests.Values.DefaultIfEmpty().Max();
    public int MostBoxesWaiting { get; private set; }

    /// <summary>The longest time without a coin earned or a purchase made, the stretch still running included.</summary>
    public float LongestWait => MathF.Max(longestWait, session.Seconds - rewardedAt);

    /// <summary>Those that ended back at the dock.</summary>
    public int TruckTrips { get; private set; }

    /// <summary>Cells that it dug or cut. Seeds and water scatter too widely to say whose they were.</summary>
    public int WorkerCells { get; private set; }

    private void Observe()
    {
        if (PlaySession.Level is not { MainPlayer: { } gardener, IsGameStarted: true } level)
            return;
        if (level != farm)
            Survey(level);

        hasPacked |= Packer!.PackedObjects.Count > 0;
        MostBoxesWaiting = int.Max(MostBoxesWaiting, Packer.PackedObjects.Count);
        var wallet = CUserPersistentData.Instance.TotalCoins;
        // Gains before anything was packed do not count. This must run while coins still holds the
        // last frame's sum.
        if (hasPacked && wallet > coins)
            FirstCoinAt ??= session.Seconds;
        // Any change ends the wait, spending included. The right side is worked out before either
        // field is set: with rewardedAt 40, longestWait 20 and the time 65, they become 25 and 65.
        if (wallet != coins)
            (longestWait, rewardedAt) = (LongestWait, session.Seconds);
        coins = wallet;

        var truck = Packer.Drone.CarrierCar;
        TruckTrips += Begins(truck, !truck.CarIsBusy) ? 1 : 0;
        foreach (var zone in zones.FindAll(zone => Begins(zone, !zone.Locked)))
            Print($"{zone.Object} paid");
        foreach (var field in CResourceContainer.Instance!.RegisteredFields)
            Observe(field, gardener);
    }

    private void Observe(CFieldBase field, CBotanistBase gardener)
    {
        if (Begins(field, field.GetIsHarvestingComplete()))
        {
            harvests[field] = harvests.GetValueOrDefault(field) + 1;
            Print($"{field.Object} harvested");
        }
        foreach (var cell in field.FieldEntries)
        {
            // Begins stands first so that the set is kept up to date whoever dug the cell. A cell
            // that the gardener is on too is not counted.
            if (Begins(dug, cell, cell.IsDigged) && IsWorkersAlone(bot => bot.GetAnimationController().DigPosition))
                WorkerCells++;
            if (Begins(cut, cell, cell.IsCropCut) && IsWorkersAlone(bot => bot.Object.Position))
                WorkerCells++;

            bool IsWorkersAlone(Func<CBotanistBase, Vector3> placeOf) =>
                field.GetFieldEntry(placeOf(Worker!)) == cell && field.GetFieldEntry(placeOf(gardener)) != cell;
        }
    }

    private void Survey(CProductSpecificLevelProcessor level)
    {
        (farm, Worker, Packer) = (level, World.Find<CAIPlayer>(), World.Find<CHarvertPackingMachineResourceProcessor>());
        zones = World.FindAll<CUnlockableResourceManager>();
        // Marks the truck as already docked, or its first idle frame would count as a trip.
        holding.Add(Packer!.Drone.CarrierCar);
    }

    private bool Begins(object subject, bool holds) => Begins(holding, subject, holds);

    /// <summary>True in the first frame in which something holds of a subject.</summary>
    private static bool Begins<T>(HashSet<T> those, T subject, bool holds)
    {
        // Forgetting the subject lets the next start count again: false, true, true, false, true
        // gives events at the second and the fifth.
        if (!holds)
            those.Remove(subject);
        return holds && those.Add(subject);
    }

    private void Print(string what) =>
        Console.WriteLine($"{TimeSpan.FromSeconds(session.Seconds):h\\:mm\\:ss}  {what}, {coins} coins");
}
