/*
 * Plays the game through as a whole: one order from pickup to a saved upgrade, ten minutes with a
 * full crew, the reported events, and starts from unusual conditions. Stored values are written to
 * Preferences before Start, which builds the town from them, and Restart shows what was kept. In
 * the long run NextErrand steers the player frame by frame, while AssertCountsRight compares the
 * running order counts with a fresh count after each frame.
 */
namespace Tiffin.Tests.Game;

public sealed class PlayThroughTests : MiniTownTest
{
    [Fact]
    public void One_order_goes_from_the_restaurant_to_an_upgrade_that_is_kept()
    {
        Start(town => (town.Hub.OpenedMealTypes, town.Hub.TipAmount) = ([EMealType.Hamburger], 12));
        Assert.False(Town.Hud.TapAndDragIndicatorUI!.IsActive);
        var client = Town.Clients.First(client => client.ActiveOrders.Count > 0);
        var wanted = client.ActiveOrders.Count;

        DriveTo(Town.Burgers.GetDeliveryPosition());
        PlayUntil(() => Town.Stack.GetStackedMealsCount() == 3);
        DriveTo(client.GetOrderTakenPos() + Vector3.Back * 10);
        // A copy is needed because the stack loses meals at the door, and the top one is followed
        // to its landing below.
        var carried = Town.Stack.StackedMeals.ToArray();
        Assert.Equal(
            0.4f * (carried.Length - 1), Vector3.Distance(carried[0].Object.Position, carried[^1].Object.Position), 0.05f);

        DriveTo(client.GetOrderTakenPos());
        Assert.Equal(carried.Length - wanted, Town.Stack.GetStackedMealsCount());
        PlayUntil(() => carried[^1].Object.Position == client.GetOrderThrowPos(), within: 1);
        PlayUntil(() => LyingCoins.Count > 0, within: 1);
        // The scooter's own trigger reaches 1.1 m to each side of it: coins beyond must come by the magnet.
        var (stoodAt, outOfReach) = (PlayerAt, LyingCoins.FindAll(coin => float.Max(
            MathF.Abs(coin.Object.Position.X - PlayerAt.X), MathF.Abs(coin.Object.Position.Z - PlayerAt.Z)) > 1.2f));
        // Without a coin out of reach, the later check on the magnet would pass with nothing to
        // prove.
        Assert.NotEmpty(outOfReach);
        PlayUntil(() => LyingCoins.Count == 0, within: 3);
        // Coins leave the ground before their value is credited: the wallet is still short here
        // and reaches 12 for each order within two seconds.
        Assert.InRange(Coins, 0, 12 * wanted - 1);
        PlayUntil(() => Coins == 12 * wanted, within: 2);
        Assert.Equal(stoodAt, PlayerAt);
        Assert.All(outOfReach, coin => Assert.False(coin.Object.IsActive));

        DriveTo(Town.PlayerMarker.Position);
        Click(Town.Hud.PlayerUpgradePanel!.UpgradeButtons[0].BuyButton);
        Step();
        Assert.Equal(12.5f, Town.Player.Agent.Speed);

        Restart();
        Step();
        // The upgrade cost 10, and the restart must keep both the rest of the money and the new
        // speed.
        Assert.Equal(12 * wanted - 10, Coins);
        Assert.Equal(12.5f, Town.Player.Agent.Speed);
        Assert.Equal(1, Town.Hub.TotalAllDeliveriesClientOrdersCompletedCount);
    }

    [Fact]
    public void The_crew_delivers_beside_the_player_for_ten_minutes_with_the_counts_right()
    {
        const float frameTime = 1 / 20f;
        Preferences.SetInt("HiredAI", 1);
        Preferences.SetInt("pub:crew:priv0:currlevel", 3);
        Preferences.SetInt("pub:hill:priv0:Locked", 0);
        Start();
        var thrown = Town.Hub.AllAIs.Append<CDeliveryBase>(Town.Player).ToDictionary(courier => courier, _ => 0);
        var carried = new Dictionary<CDeliveryBase, int>(thrown);
        // Crew level 3 gives four hired couriers, and the player is the fifth.
        Assert.Equal(5, thrown.Count);

        // Ten minutes at 20 frames a second make 12,000 frames. At each 2,400th, two minutes,
        // every courier must have delivered something, and the tallies start again from zero.
        for (var frame = 1; frame <= 600 / frameTime; frame++)
        {
            Steer(NextErrand() - PlayerAt, frameTime);
            AssertCountsRight();
            // A fall in a courier's stack counts as meals delivered, and a rise counts as 0: going
            // from 3 to 1 adds 2, going from 0 to 3 adds nothing. Only values of existing keys are
            // written here; adding a key would break the enumeration.
            foreach (var (courier, before) in carried)
                thrown[courier] += int.Max(0, before - (carried[courier] = courier.ItemStackController.GetStackedMealsCount()));
            if (frame % (120 / frameTime) != 0)
                continue;
            Assert.All(thrown, entry => Assert.True(entry.Value > 0, $"{entry.Key} delivered nothing in two minutes."));
            thrown = thrown.ToDictionary(entry => entry.Key, _ => 0);
        }
        // Inactive meals are counted too, so the check fails if meals pile up in the pool instead
        // of being used again.
        Assert.InRange(World.FindAll<CMealBase>(includeInactive: true).Count, 1, 100);
    }

    [Fact]
    public void Visits_served_houses_upgrades_and_unlocks_are_reported()
    {
        var sent = new RecordedClients().Install();
        Start(town => town.Root.Parent!.AddAnalytics());
        Town.Wallet.AddCoins(110);
        // Takes away the events of the start, so that the list below holds only what the visits,
        // the unlock, the upgrade and the completed order send.
        sent.TakeAnalytics();

        JumpTo(Town.Burgers.GetDeliveryPosition());
        Play(1);
        JumpTo(Town.HillZone.Object.Position);
        Play(2);
        Town.Speed.Upgrade();
        Town.Hub.IncreaseTotalClientOrdersCompletedCount();

        var events = sent.TakeAnalytics();
        Assert.Equal(
            [
                "restaurantenter:count_1",
                "restaurantexit:count_1",
                "contentunlocked:contentname_ pub:hill priv: 0 :unlocknumber_0",
                "itemupgrade:level_1:reallevel_1:itemname_upgrable pub:speed priv: 0 ",
                "Start world01 level1 reallevel1 5",
                "Complete world01 level1 reallevel1 5",
            ],
            events);
        Assert.Equal((1, 1), (sent.Values[events[1]], sent.Values[events[3]]));
    }

    /// <summary>
    /// The hub has no order manager in such a level, so code that reads ClientOrderManager has to
    /// allow for null.
    /// </summary>
    [Fact]
    public void A_level_without_a_courier_starts_all_the_same()
    {
        Start(town => town.Player.Object.IsActive = false);
        Play(1);

        Assert.Equal(ELevelState.PlayingGame, Town.Hub.LevelState);
        Assert.Null(Town.Hub.ClientOrderManager);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Absurd_stored_values_still_play(int absurd)
    {
        string[] keys =
        [
            "MinumumTotalOrderCount", "MaximumTotalOrderCount", "TotalPlayerRestaurantEnterCount", "HiredAI", "IsOnBoarding",
            "pub:speed:priv0:currlevel", "pub:crew:priv0:currlevel", "pub:hill:priv0:CurrentUnlockCost",
        ];
        foreach (var key in keys)
            Preferences.SetInt(key, absurd);
        Start();
        Town.Wallet.AddCoins(100);

        Assert.InRange(Orders.GetOrderCount(), 1, 18);
        Assert.InRange(Town.Hub.AllAIs.Count, 1, 5);
        Assert.InRange(Town.Speed.CurrentLevel, 0, 4);
        DriveTo(Town.Burgers.GetDeliveryPosition());
        PlayUntil(() => !Town.Stack.IsStackEmpty(), within: 2);
        // Counting up from int.MaxValue would wrap round to a negative number, which this check
        // catches.
        Assert.True(Town.Hub.TotalPlayerRestaurantEnterCount > 0);
        DriveTo(Town.HillZone.Object.Position);
        PlayUntil(() => !Town.Hill.IsLocked, within: 2);
        // Whatever unlock cost was stored, paying for the zone must neither take the wallet below
        // zero nor add to it.
        Assert.InRange(Coins, 0, 100);
    }

    /// <summary>
    /// Goes to the first order that a carried meal can fill, and otherwise to the restaurant for
    /// the oldest entry in the list. Needs at least one open order, as indexing an empty list
    /// throws.
    /// </summary>
    private Vector3 NextErrand()
    {
        if (Orders.OrdersList.Find(order => Town.Stack.IsStackHasSpecificMeal(order.OrderMealType)) is { } order)
            return order.OrderPos;
        return (Orders.OrdersList[0].OrderMealType == EMealType.Pizza ? Town.Pizzas : Town.Burgers).GetDeliveryPosition();
    }

    /// <summary>
    /// GetSpecificOrderCount covers only unclaimed orders, while GetOrderCount includes claimed
    /// ones, so the two are checked against different sums. A claim or completion that updates one
    /// place but not the others shows up in the same frame.
    /// </summary>
    private void AssertCountsRight()
    {
        foreach (var meal in Town.Hub.OpenedMealTypes)
        {
            var unclaimed = Orders.OrdersList.Count(order => order.OrderMealType == meal && !order.IsAssignedDelivery);
            Assert.Equal(unclaimed, Orders.GetSpecificOrderCount(meal));
        }
        Assert.Equal(Town.Clients.Sum(client => client.ActiveOrders.Count), Orders.GetOrderCount());
        Assert.Equal(Orders.GetOrderCount(), Town.Hub.ClientOrderManager!.CurrentOrderCount);
    }
}
