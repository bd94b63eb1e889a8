namespace Tiffin.Playtest;

// What to buy next, and when it is worth the trip.
public sealed partial class TownBot
{
    // Work for at least this long for each metre of the way to the next purchase, unless it is next door.
    private const float WorkPerMetre = 0.4f, NextDoor = 25;

    // Anywhere on a marker's mat, whose corners are this far from its middle.
    private const float OnTheMat = 2.8f;

    private float shoppedAt = float.NegativeInfinity;

    private bool Shop()
    {
        var offer = Offers().MinBy(offer => offer.FeltPrice);
        if (offer is null || offer.Price > Coins || !IsWorthTheTrip(Driver.WayTo(offer.Place)))
            return false;
        if (Collect(within: 10))
            return true;
        if (offer.Zone is { } zone)
            return Pay(zone);
        if (Driver.StopAt(offer.Place, reach: 1, unless: HasSpilt))
            BuyOnTheSpot();
        return true;
    }

    private bool IsWorthTheTrip(float way) => way < NextDoor || Session.Seconds - shoppedAt > way * WorkPerMetre;

    private bool Pay(CUnlockableResourceManager zone)
    {
        if (!Driver.StopAt(zone.Object.Position, reach: 1, unless: HasSpilt))
            return true;
        if (!Session.WaitUntil(() => !zone.Locked || Coins == 0, within: 10))
            Session.Watchdog.Report(zone, "takes no coins");
        shoppedAt = Session.Seconds;
        return true;
    }

    /// <summary>Buys the best of the open panel, and more of it for as long as nothing elsewhere is much better.</summary>
    private void BuyOnTheSpot()
    {
        Session.Wait(ReadSeconds);
        for (var isFirst = true; ; isFirst = false)
        {
            // By sight, only the panel's own offers are known.
            var offers = Offers().Where(offer => !IsSighted || Driver.DistanceTo(offer.Place) < OnTheMat)
                .OrderBy(offer => offer.FeltPrice).ToList();
            var here = offers.Find(offer =>
                offer.Zone is null && offer.Price <= Coins && Driver.DistanceTo(offer.Place) < OnTheMat);
            if (here is null || (!isFirst && here.FeltPrice > 1.5f * offers[0].FeltPrice))
                break;
            if (!Buy(here.Upgrade!))
            {
                Session.Watchdog.Report(here.Upgrade!, "cannot be bought");
                break;
            }
            Session.Wait(ThinkSeconds);
        }
        shoppedAt = Session.Seconds;
    }

    private IEnumerable<Offer> Offers()
    {
        foreach (var zone in score.Zones.Where(zone => zone is { Locked: true, IsLive: true }))
            yield return new(zone.Object.Position, zone.CurrentUnlockCost, AppealOf(zone)) { Zone = zone };
        foreach (var marker in World.FindAll<UpgradeSpot>())
        {
            var entries = marker is CUpgradeMarker single
                ? [new(single.UpgradableObjectBase, single.ItemType)]
                : ((CCompositeUpgradeMarker)marker).UpgradableObjectBase;
            foreach (var (upgrade, kind) in entries.Where(entry => !entry.UpgradableObjectBase.IsFull()))
                yield return new(marker.Object.Position, upgrade.GetCost(), AppealOf(kind)) { Upgrade = upgrade };
        }
    }

    private static float AppealOf(CUnlockableResourceManager zone) => zone.TargetObjects[0].ResourceUnlockImplementorBase switch
    {
        CGangOfficeUnlockImplementor or CCNeighboorhoodUnlockImplementor => 3,
        CClientUnlockImplementor => 1.5f,
        _ => 2,
    };

    private static float AppealOf(EResourceType kind) => kind switch
    {
        EResourceType.Income => 2,
        EResourceType.GangTip => 1.5f,
        EResourceType.PlayerMagnet or EResourceType.Store or EResourceType.Repair => 0.7f,
        _ => 1,
    };

    /// <param name="Appeal">How many times the price of a plain upgrade one would as soon pay for this.</param>
    private sealed record Offer(Vector3 Place, int Price, float Appeal)
    {
        public float FeltPrice => Price / Appeal;
        public CUnlockableResourceManager? Zone { get; init; }
        public CUpgradableObjectBase? Upgrade { get; init; }
    }
}
