/*
 * Covers the life of an order: when orders are handed out and refilled, how claims and completions
 * change the counts, and what a completed order sets off, such as tips and the customer going in.
 * A test calls Start for a town that hands out its own orders, or Start(NoOrders) and then places
 * them by hand with Order. Complete closes an order directly, without a restaurant or a drive.
 * Generator reads the order manager from the hub, so it is of use only once the town has started.
 */
namespace Tiffin.Tests.Game;

public sealed class OrderTests : MiniTownTest
{
    private CClientOrderManager Generator => Town.Hub.ClientOrderManager!;

    [Fact]
    public void A_new_player_gets_four_single_orders_at_the_first_tap()
    {
        Open(town => town.AddTutorial(new CTutorialEntity { TutorialArrowPos = town.Burgers.Object }));
        Play(1);
        Assert.False(Orders.IsAnyOrderExist());

        Start();

        // Sorting the counts makes the check independent of which four of the eight houses were
        // picked.
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1], Town.Clients.Select(client => client.ActiveOrders.Count).Order());
        Assert.Equal((4, 5), (Preferences.GetInt("MinumumTotalOrderCount"), Preferences.GetInt("MaximumTotalOrderCount")));
        Restart();
        Assert.Equal(6, Preferences.GetInt("MinumumTotalOrderCount"));
    }

    [Fact]
    public void New_orders_come_when_one_is_left_and_never_from_the_house_just_served()
    {
        Start();
        // Stops at two, so that completing one more leaves exactly one, the point at which new
        // orders are due.
        while (Orders.GetOrderCount() > 2)
            Complete(Orders.OrdersList[0]);
        var (served, left) = (Orders.OrdersList[0], Orders.OrdersList[1]);

        Complete(served);

        Assert.InRange(Orders.GetOrderCount(), 4, 8);
        // The order left over may belong to the same house, so that one is allowed here; an empty
        // list passes too.
        Assert.All(served.OrderOwner.ActiveOrders, order => Assert.Same(left, order));
    }

    [Fact]
    public void Tours_end_on_a_timer_only_after_a_first_meal_and_once_for_each_emptied_stack()
    {
        Start(NoOrders);
        var tours = 0;
        Town.Player.DeliveryTourTracker.AddListener(() => tours++);
        Play(21, 0.1f);
        Assert.Equal(0, tours);

        // The 21 seconds before the first meal end no tour. After it the timer ends one, and
        // emptying the stack by scattering ends another.
        Carry(EMealType.Pizza);
        Play(19, 0.1f);
        Assert.Equal(1, tours);
        Town.Stack.ScatterAllStackedMeals();
        Play(1);
        Assert.Equal(2, tours);
    }

    [Fact]
    public void The_counter_shows_the_open_orders_as_the_bubbles_do_while_claims_count_only_for_the_couriers()
    {
        Start(NoOrders);
        string[] Shown() => [.. Town.OrderCounter.OrderCountItems.Select(row => row.CountText.Text)];
        var orders = Order(EMealType.Pizza, 3).ActiveOrders.ToArray();
        Assert.Equal(["0", "3"], Shown());
        Assert.Equal([0.9f, 0.84f], Town.OrderCounter.UIGrid.ObjectsRecTransform.Select(row => MathF.Round(row.AnchorMax.Y, 3)));

        orders[0].SetIsAssignedDelivery(true);
        // Claiming the same order twice must count once: with one of the three orders completed
        // and the claims released, the count has to come back to 2.
        orders[0].SetIsAssignedDelivery(true);
        orders[1].SetIsAssignedDelivery(true);
        Assert.Equal(["0", "3"], Shown());
        Assert.Same(orders[2], Orders.GetOrderWithSpecificMeal(EMealType.Pizza));

        orders[0].OnOrderCompleted();
        Assert.Equal(["0", "2"], Shown());
        Orders.SetAllDeliveriesNotAssigned();
        Assert.Equal(2, Orders.GetSpecificOrderCount(EMealType.Pizza));
    }

    [Fact]
    public void A_house_counts_its_meals_in_and_its_person_goes_in_after_the_last_bite()
    {
        Start(NoOrders);
        var client = Town.Clients[0];
        var body = client.CustomerCharacter!.CustomerBody;
        client.MaximumOrderCount = 20;
        client.GiveOrderMoreThanOne();
        var count = client.ActiveOrders.Count;
        Assert.InRange(count, 2, 19);
        Assert.True(client.MealUI.MealImage is { IsLive: true, Sprite: not null } && body.IsActive);

        Complete(client.ActiveOrders[0]);
        Assert.Equal($"{count} / 1", client.MealUI.MealCountText!.Text);
        Play(2);
        // ToList takes a copy, because completing an order removes it from ActiveOrders while the
        // loop runs.
        client.ActiveOrders.ToList().ForEach(Complete);
        Assert.False(client.MealUI.Object.IsActive || client.OrderPointIndicatorEffect!.IsActive);
        Assert.Equal(3, PlayUntil(() => !body.IsActive), 0.1f);

        Complete(Order(EMealType.Pizza, 1).ActiveOrders[0]);
        // An order placed within the three seconds keeps the person outside: after four seconds
        // the body is still active.
        Order(EMealType.Pizza, 1);
        Play(4);
        Assert.True(body.IsActive);
    }

    [Fact]
    public void Tips_come_as_one_pack_once_five_coins_lie_at_the_door()
    {
        Start(NoOrders);
        for (var meal = 0; meal < 3; meal++)
        {
            Complete(Order(EMealType.Pizza, 1).ActiveOrders[0]);
            Play(1.6f);
        }

        // Three meals bring nine coins, three for each. After two meals six singles lie at the
        // door, which is past five, so the third tip comes as one coin worth 3.
        Assert.Equal([1, 1, 1, 1, 1, 1, 3], LyingCoins.Select(coin => coin.CoinValue).Order());
        Assert.All(
            LyingCoins, coin => AssertNear(Town.Clients[0].CoinPoint.Position + Vector3.Up * 1.5f, coin.Object.Position, 1.75f));
    }

    [Fact]
    public void Two_couriers_at_one_door_serve_each_order_once()
    {
        Start(NoOrders);
        CAIFactory.Instance!.SpawnAI();
        Play(1.5f);
        var crew = Town.Hub.AllAIs[0].DeliveryController;
        var client = Order(EMealType.Hamburger, 3);
        var completions = 0;
        client.ClientOrderCompleted += () => completions++;
        // No time passes between the two deliveries, so the second courier must already find the
        // orders claimed. Six burgers are carried for three orders, and three must stay in hand.
        foreach (var hands in new[] { crew, Town.Player.DeliveryController })
        {
            while (hands.MealStackController.GetStackedMealsCount() < 3)
                hands.TakeOrder(EMealType.Hamburger);
            hands.DeliverOrder(client);
        }
        Play(0.3f);

        Assert.Equal(3, completions);
        Assert.Equal(3, crew.MealStackController.GetStackedMealsCount() + Town.Stack.GetStackedMealsCount());
    }

    [Fact]
    public void A_closed_neighbourhood_orders_nothing_and_bars_couriers_until_its_zone_is_paid()
    {
        Start();
        JumpTo(new(0, 0, 65));
        for (var frame = 0; frame < 120; frame++)
            Steer(Vector3.Forward);
        Release();
        Assert.InRange(PlayerAt.Z, 69, 70);
        Assert.Equal(6, Generator.UnlockedNeighborhoodsClients.Count);
        Assert.True(Town.Hill.NeighborhoodObstacles[0].IsActive && !Town.Hill.Object.IsActive);

        Town.Wallet.AddCoins(100);
        Play(0.5f);
        JumpTo(Town.HillZone.Object.Position);
        PlayUntil(() => Town.Hill.Object.IsActive);
        JumpTo(new(0, 0, 65));
        DriveTo(new(0, 0, 80));

        // Paying for the zone adds two houses and raises the minimum from 4 to 6; locking it again
        // takes both back.
        Assert.Equal((8, 6), (Generator.UnlockedNeighborhoodsClients.Count, Generator.MinumumTotalOrderCount));
        Assert.False(Town.Hill.NeighborhoodObstacles[0].IsActive);
        Town.Hill.Owner.LockNeighboorhood(Town.Hill);
        Assert.Equal((6, 4), (Generator.UnlockedNeighborhoodsClients.Count, Generator.MinumumTotalOrderCount));
    }

    /// <summary>
    /// Claims the order first, so that it has left the unclaimed count before it closes.
    /// </summary>
    private static void Complete(COrder order)
    {
        order.SetIsAssignedDelivery(true);
        order.OnOrderCompleted();
    }
}
