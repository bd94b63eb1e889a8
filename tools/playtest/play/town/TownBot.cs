using System.Text.Json.Nodes;

namespace Tiffin.Playtest;

/// <summary>
/// Plays the town as a competent person would: by the tutorial, then round after round, spending what comes in.
/// </summary>
public sealed partial class TownBot : Bot
{
    // A person takes a moment to decide where to go next, and to read a panel.
    private const float ThinkSeconds = 0.3f, ReadSeconds = 1;

    private readonly TownScore score;
    private readonly Lookout lookout;

    public TownBot(PlaySession session) : base(session) => (score, lookout) = (new(session), new(session));

    public override IEnumerable<Moment> Moments => new TownMoments(Session, score, lookout).All;

    private CProductSpecificLevelProcessor Town => field ??= Begin();
    private CPlayerDelivery Courier => Town.Player!;
    private Driver Driver => field ??= new(Session, Hand, Courier.Agent) { Swerve = lookout.Swerve };

    private static int Coins => CUserPersistentData.Instance.GetSpendableCoins();

    public override void Play()
    {
        // A damaged save can bring the offer back, in front of the title.
        Session.Wait(ThinkSeconds);
        Hire();
        _ = Town;
        (lookout.Eyes, lookout.IsSlow) = (Eyes, Person?.Slow is not null);
        // By sight and with slow hands, a card that comes up during a ride is answered before riding on.
        if (Person is { } person && (person.IsSighted || person.Slow is not null))
            person.Interrupts = static () => World.Find<CHiringUIController>() is not null;
        while (true)
        {
            lookout.SetOff();
            _ = Hire() || PickUpSpills() || FollowTutorial()
                || (Eyes is { } eyes ? ShopBySight(eyes) || WorkBySight(eyes) : Shop() || Work());
            for (var until = Session.Seconds + ThinkSeconds; Session.Seconds < until;)
                Hand.Steer(lookout.Swerve(Vector3.Zero));
        }
    }

    public override void Report(JsonObject report)
    {
        report["orders_completed"] = PlaySession.Level?.TotalAllDeliveriesClientOrdersCompletedCount;
        report["tutorial_finished"] = CTutorialManager.Instance?.IsTutorialFinished;
        report["first_tip_s"] = Tenths(score.FirstTipAt);
        report["first_purchase_s"] = Tenths(score.FirstPurchaseAt);
        report["longest_wait_s"] = Tenths(score.LongestWait);
        report["zones_total"] = score.Zones.Count;
        report["zones_open"] = score.ZonesOpen;
        report["all_zones_open_s"] = Tenths(score.AllOpenAt);
        report["crew"] = PlaySession.Level?.AllAIs.Count;
        report["upgrades_left"] = score.Upgrades.Sum(upgrade => upgrade.MaxLevel - 1 - upgrade.CurrentLevel);
        report["coins"] = Coins;
        report["crashes"] = score.Crashes;
    }

    /// <summary>A crew member with a full stack waits until somebody orders what it carries.</summary>
    internal static bool HasNobodyToServe(NavAgent agent) =>
        agent.Object.Get<CAIDelivery>()?.ItemStackController is { } stack && stack.IsStackFull()
        && !PlaySession.Level!.OrderContainer.OrdersList.Exists(order => stack.IsStackHasSpecificMeal(order.OrderMealType));

    private bool Hire()
    {
        if (World.Find<CHiringUIController>() is not { } popup)
            return false;
        Session.Wait(ReadSeconds);
        return Hand.Press(popup.Object);
    }

    private bool FollowTutorial()
    {
        if (CTutorialManager.Instance is not { IsTutorialFinished: false, CurrentTutorialEntity: { } step }
            || !step.GetIsTutorialActive())
            return false;
        if (step.UnlockableResourceManager is { Locked: true } zone)
            return Pay(zone);
        // Tips that lie by the way come first: the arrow will wait.
        if (step.CostType != ETutorialCostType.Free && Collect(within: 10))
            return true;
        Driver.StopAt(step.GetArrowPos(), reach: 1, unless: HasSpilt);
        if (step.TutorialJob == ETutorialJob.VisitRestaurant)
        {
            Session.Wait(CTutorialManager.HoldSeconds(step.TutorialJob));
            if (Town.Restaurants.MinBy(restaurant => Driver.DistanceTo(restaurant.GetDeliveryPosition())) is { } restaurant)
                Linger(restaurant);
        }
        else if (step.CostType == ETutorialCostType.ConstantPrice)
            BuyOnTheSpot();
        return true;
    }
}
