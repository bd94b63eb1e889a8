namespace Tiffin.Playtest;

/// <summary>
/// Drives round and round the town by the joystick: past both restaurants, to the far end of every neighbourhood and through
/// the base. Between frames it replaces the meals that are handed over and the coins that are picked up, so that the load stays
/// the same.
/// </summary>
internal sealed class TownRound
{
    private const int FramesBetweenCounts = 60;
    private const float TipHeight = 1.5f, PileRadius = 1.75f, OutOfReach = 30;

    private readonly PlaySession session;
    private readonly CProductSpecificLevelProcessor town = PlaySession.Level!;
    private readonly Driver driver;
    private readonly int coins;
    private readonly Vector3[] stops;
    private readonly (SceneObject Payer, Vector3 Place)[] piles;
    private int nextStop;

    public TownRound(PlaySession session, int tower, int coins)
    {
        (this.session, this.coins) = (session, coins);
        driver = new(session, new(session), Courier.Agent) { Swerve = new Lookout(session).Swerve };
        var start = driver.Position;
        stops =
        [
            .. town.Restaurants.Select(restaurant => restaurant.GetDeliveryPosition()),
            .. World.FindAll<CNeighboorhood>()
                .Select(street => street.GetClients().Select(client => client.GetOrderTakenPos()).MaxBy(driver.DistanceTo))
                .OrderByDescending(door => door.X),
            start,
        ];
        piles =
        [
            .. World.FindAll<CClient>().Select(client => (client.Object, client.CoinPoint.Position with { Y = TipHeight })),
            .. World.FindAll<IncomeBuilding>().Select(building => (building.Object, building.CoinSpawnPoints[0].Position)),
        ];
        Courier.SetStackLimit(tower);
        session.Stepped += Replenish;
    }

    private CPlayerDelivery Courier => town.Player!;

    /// <summary>Until the time is up. The next call goes on from there.</summary>
    public void Drive()
    {
        for (; driver.Pass(stops[nextStop], reach: 2); nextStop = (nextStop + 1) % stops.Length)
            session.Step();
        throw new InvalidOperationException($"The round is blocked on the way to {stops[nextStop]}.");
    }

    private void Replenish()
    {
        if (!Courier.MealStackController.IsStackFull())
            Courier.TakeOrderFromRestaurant(town.OpenedMealTypes[session.Chance.Next(town.OpenedMealTypes.Count)]);
        if (coins == 0 || Clock.Frame % FramesBetweenCounts != 0)
            return;
        var distant = Array.FindAll(piles, pile => driver.DistanceTo(pile.Place) > OutOfReach);
        for (var lying = World.FindAll<CCoin>().Count; lying < coins; lying++)
        {
            var (payer, place) = distant[session.Chance.Next(distant.Length)];
            CCoinFactory.Instance!.CreateCoin(1, place, PileRadius, 1, payer);
        }
    }
}
