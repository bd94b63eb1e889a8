using System.Text.Json.Nodes;
using Tiffin.Content.Farm;

namespace Tiffin.Playtest;

/// <summary>Plays the farm as a newcomer would: it goes where the arrow points, and shops between harvests.</summary>
public sealed class FarmBot : Bot
{
    // A person takes a moment to decide where to go next, and to read a panel.
    private const float ThinkSeconds = 0.4f, ReadSeconds = 1;

    private readonly FarmScore score;
    private int shoppedAfter;

    public FarmBot(PlaySession session) : base(session) => score = new(session);

    public override IEnumerable<Moment> Moments => FarmMoments.All(Session, score);

    private CBotanistBase Gardener => field ??= Begin().MainPlayer!;
    private Guide Guide => field ??= World.Find<Guide>()!;
    private Driver Driver => field ??= new(Session, Hand, Gardener.Object.Require<NavAgent>()) { RollSeconds = 0.09f };

    private static int Coins => CUserPersistentData.Instance.GetSpendableCoins();

    public override void Play()
    {
        _ = Gardener;
        while (true)
        {
            var errand = Guide.Errand;
            if (errand.Chore is not null)
                Work(errand);
            else if (errand.Station is not { } station)
                Visit(errand);
            else if (station.ResourceType == EResourceType.DigMachine && shoppedAfter < score.Harvests)
                Shop();
            else
                Use(station);
        }
    }

    public override void Report(JsonObject report)
    {
        report["first_coin_s"] = Tenths(score.FirstCoinAt);
        report["longest_wait_s"] = Tenths(score.LongestWait);
        report["harvests"] = score.Harvests;
        report["truck_trips"] = score.TruckTrips;
        report["worker_cells"] = score.WorkerCells;
        report["islands_open"] = FarmScore.Islands.Count(island => !island.IsLocked);
        report["most_harvests_of_a_field"] = score.MostHarvestsOfAField;
        report["most_boxes_waiting"] = score.MostBoxesWaiting;
        report["coins"] = Coins;
    }

    /// <summary>The truck waits for its load, and the worker for a hire or for the gardener to begin something.</summary>
    internal static bool IsWaitingForWork(NavAgent agent) =>
        agent.Object.Get<CCarrierCar>() is { CarIsBusy: false } || agent.Object.Get<CAIPlayer>() is
        {
            AIPlayerState: EAIPlayerState.BaseReached or EAIPlayerState.FollowMaster,
        };

    private void Work(Errand errand)
    {
        if (!Driver.Pass(errand.Place, reach: 0.3f, unless: () => Guide.Errand != errand))
        {
            Hand.Steer(errand.Place - Driver.Position);
            return;
        }
        // It does not wait on a cell to be done: it works on through it, crossing it again if need be.
        var heading = Gardener.Object.Forward;
        for (var until = Session.Seconds + 0.4f; Session.Seconds < until && Guide.Errand == errand;)
            Hand.Steer(heading);
    }

    private void Visit(Errand errand)
    {
        // A price paid off while lining up on it takes its mat away, and the errand with it.
        Driver.StopAt(errand.Place, reach: 0.6f, unless: () => Guide.Errand != errand);
        Session.Wait(ThinkSeconds);
        if (World.Find<CUpgradeUI>() is not null)
        {
            Session.Wait(ReadSeconds);
            Buy(Guide.FirstUpgrade.Upgrade);
        }
    }

    private void Use(CResourceBase station)
    {
        var pad = station.GetResourceLocation().Position;
        Session.Wait(ThinkSeconds);
        // A panel opens only for somebody who steps on to its pad.
        if (Driver.DistanceTo(pad) < 2 && World.Find<CItemUI>() is null && station != Guide.Packer)
            Driver.Pass(pad + Vector3.Back * 2.2f, reach: 0.4f);
        Driver.StopAt(pad);
        if (station == Guide.Packer)
        {
            Session.WaitUntil(Gardener.HarvestCarrierBox!.IsEmpty, within: 15);
            return;
        }
        Session.Wait(ReadSeconds);
        if (World.Find<CItemUI>()?.ItemSelectionControllers.FindLast(row => !row.IsLocked) is { } best)
            Hand.Press(best.IsFree ? best.FreeButton : best.BuyButton);
        Session.Wait(ThinkSeconds);
    }

    private void Shop()
    {
        shoppedAfter = score.Harvests;
        if (World.Find<CWindMillResourceProcessor>() is { UnlockableResourceManager.Locked: false } mill
            && score.Harvests % 2 == 0 && IsKnown(mill.Object.Position))
        {
            Driver.StopAt(mill.CoinDropRegion.Position, reach: 0.4f);
            Session.Wait(2);
        }
        // One hire is enough to see the worker at every kind of work.
        if (World.Find<CWorkerResource>() is { Worker.IsHired: false } hut && Coins >= CBotanistBase.WorkerPrice
            && score.WorkerCells == 0 && IsKnown(hut.Object.Position))
            Use(hut);

        // It saves up for the zones, and buys only what is cheap beside the next of them.
        var dearest = Guide.Zones.Where(offer => offer.Zone.Locked).Select(offer => offer.Zone.CurrentUnlockCost / 4)
            .DefaultIfEmpty(int.MaxValue).Min();
        foreach (var (marker, upgrade) in Offers())
        {
            if (Person?.Eyes is { } eyes && !eyes.Markers.ContainsKey(marker))
                continue;
            if (!upgrade.IsFull() && upgrade.GetCost() <= int.Min(Coins, dearest) && Driver.StopAt(marker.Object.Position))
                Buy(upgrade);
        }
    }

    /// <summary>By sight, only what is in view is known of what lies about; the arrow leads to the rest.</summary>
    private bool IsKnown(Vector3 place) => Person?.Eyes is null || Sight.InView(place);

    private static IEnumerable<(UpgradeSpot, CUpgradableObjectBase)> Offers() => World.FindAll<UpgradeSpot>().SelectMany(marker =>
        marker is CCompositeUpgradeMarker several
            ? several.UpgradableObjectBase.Select(entry => (marker, entry.UpgradableObjectBase))
            : [(marker, ((CUpgradeMarker)marker).UpgradableObjectBase)]);
}
