/*
 * Checks everything that carries meals: the player's scooter and its steering, the crew's choice
 * of restaurant and its deliveries, hiring, the arrow that guides the player, and the speed boost.
 * A test starts the small town, usually with NoOrders so that only its own orders exist, then
 * places the player with JumpTo, fills the tower with Carry and adds demand with Order. PlayUntil
 * runs the game to a condition and returns the seconds it took, which serves for timing checks.
 * Tests about a single crew member begin with Hire.
 */
namespace Tiffin.Tests.Game;

public sealed class CourierTests : MiniTownTest
{
    /// <summary>
    /// Headings run clockwise from forward: right is 90 degrees, and back to the left is 225.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 90)]
    [InlineData(-1, -1, 225)]
    public void The_joystick_gives_the_heading_at_once_and_full_speed_in_three_eighths_of_a_second(
        float right, float up, float heading)
    {
        Start();
        Vector3 direction = new(right, 0, up);
        Steer(direction);
        Assert.Equal(heading, Town.Player.InputController.LastHeadingDeg, 0.01f);
        // Half of full speed at four shares a second, the rest at two.
        Assert.Equal(0.375f, PlayUntil(() => Town.Player.Agent.Velocity.Length() >= 10 - 1e-3f, within: 1) + FrameTime, 0.04f);
        for (var frame = 0; frame < 5; frame++)
            Steer(direction);
        // The diagonal is normalised, so it is no faster than a straight line, and holding the
        // stick on does not go beyond 10.
        AssertNear(direction.Normalized * 10, Town.Player.Agent.Velocity);
    }

    /// <summary>The scooter's speed at every level of its upgrade, from the first to the last.</summary>
    public static TheoryData<float> SpeedLevels()
    {
        var plan = Tiffin.Content.Town.Balance.Speed;
        // Spreads the levels evenly, the first at From and the last at To. This needs at least two
        // levels, since the last index is the divisor.
        return
        [
            .. Enumerable.Range(0, plan.Levels).Select(level => plan.From + (plan.To - plan.From) * level / (plan.Levels - 1)),
        ];
    }

    [Theory]
    [MemberData(nameof(SpeedLevels))]
    public void A_release_at_full_speed_stops_the_scooter_within_about_a_metre_in_a_short_ease(float speed)
    {
        Start();
        Town.Hub.PlayerSpeed = speed;
        // Forty frames are enough to reach full speed even at the last level, which the next
        // assertion confirms before the release is measured.
        for (var frame = 0; frame < 40; frame++)
            Steer(Vector3.Forward);
        Assert.Equal(speed, Town.Player.Agent.Velocity.Length(), 0.01f);

        var released = PlayerAt;
        Release();
        // Waits for a velocity of exactly zero, so a scooter that kept creeping would not pass.
        var seconds = PlayUntil(() => Town.Player.Agent.Velocity == Vector3.Zero, within: 1) + FrameTime;

        Assert.InRange(Vector3.Distance(released, PlayerAt), 0.5f, 1.3f);
        Assert.InRange(seconds, 0.1f, 0.2f);
    }

    /// <summary>
    /// The three rows lie on one line, 8 * speed - 20: a speed of 5 gives 20, and 25 gives 180.
    /// </summary>
    [Theory]
    [InlineData(5, 20)]
    [InlineData(15, 100)]
    [InlineData(25, 180)]
    public void Acceleration_follows_speed(float speed, float acceleration)
    {
        var agent = new NavAgent();
        new CDeliveryVehicleProperties(agent).SetSpeedMeterSec(speed);

        Assert.Equal((speed, acceleration), (agent.Speed, agent.Acceleration));
    }

    /// <summary>
    /// Entering a house and leaving it use different distances. At 5.9 the player still counts as
    /// being there, at 6.1 no longer, and coming back to 5 is not close enough to enter again.
    /// </summary>
    [Theory]
    [InlineData(5.9f, 0)]
    [InlineData(6.1f, 1)]
    public void A_house_that_was_entered_is_served_from_up_to_six_metres(float distance, int ordersLeft)
    {
        Start(NoOrders);
        var door = Town.Clients[0].GetOrderTakenPos();
        JumpTo(door);
        JumpTo(door + Vector3.Back * distance);
        JumpTo(door + Vector3.Back * 5);
        // The meal and the order come only after the moves, so nothing can be served on the way.
        Carry(EMealType.Pizza);
        Order(EMealType.Pizza, 1);
        Play(2);

        Assert.Equal(ordersLeft, Orders.GetOrderCount());
    }

    [Fact]
    public void The_crew_picks_the_restaurant_with_most_unclaimed_orders_and_fewest_couriers()
    {
        Start(NoOrders);
        var choice = Town.Hub.AIRestaurantSelectionManager;
        // With no orders anywhere the burgers are chosen, which shows that the pizzas picked below
        // win by their orders.
        Assert.Same(Town.Burgers, choice.GetMostAvailableRestaurant());

        Order(EMealType.Pizza, 3);
        Order(EMealType.Hamburger, 1);
        Assert.Same(Town.Pizzas, choice.GetMostAvailableRestaurant());
        // The weight is a restaurant's share of the orders: 1 of 4 for burgers, 3 of 4 for pizzas.
        Assert.Equal([0.25f, 0.75f], choice.RestaurantPropWeightPair.Values);

        // Of the orders for what an all but full tower carries, a few are left to the player, but no more.
        Order(EMealType.Pizza, 2);
        Town.Stack.StackLimit = 7;
        Carry(EMealType.Pizza, EMealType.Pizza, EMealType.Pizza, EMealType.Pizza);
        Assert.Same(Town.Pizzas, choice.GetMostAvailableRestaurant());
        // Four meals in a tower for seven hold nothing back, so the shares are plain: 1/6 and 5/6.
        Assert.Equal([0.167f, 0.833f], Weights());
        Carry(EMealType.Pizza);
        Assert.Same(Town.Pizzas, choice.GetMostAvailableRestaurant());
        // One more pizza makes the tower all but full. Three of the five pizza orders are then
        // kept for the player, and 2/6 remains for the crew.
        Assert.Equal([0.167f, 0.333f], Weights());

        // The player standing at the restaurant counts as a courier there, which is enough to tip
        // the choice to the burgers.
        JumpTo(Town.Pizzas.GetDeliveryPosition());
        Assert.Same(Town.Burgers, choice.GetMostAvailableRestaurant());

        // Rounds the sixths to three places, so that they can be compared exactly.
        float[] Weights() => [.. choice.RestaurantPropWeightPair.Values.Select(weight => MathF.Round(weight, 3))];
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(5, 2)]
    public void A_crew_member_fills_up_claims_what_it_carries_and_delivers(int ordered, int left)
    {
        var courier = Hire();
        var client = Order(EMealType.Pizza, ordered);

        PlayUntil(() => courier.AIState == EAIState.GoingClient);
        // The tower is filled to 3 whatever was ordered. Claiming lowers the count of unclaimed
        // orders before anything is delivered: 5 - 3 = 2, while 2 ordered leaves 0.
        Assert.Equal(
            (3, left), (courier.ItemStackController.GetStackedMealsCount(), Orders.GetSpecificOrderCount(EMealType.Pizza)));
        PlayUntil(() => client.ActiveOrders.Count == left);
        Assert.InRange(Vector3.Distance(courier.Object.Position, client.GetOrderTakenPos()), 0, 2.5f);
    }

    [Fact]
    public void A_crew_member_leaves_a_few_orders_for_what_an_all_but_full_tower_carries_to_the_player()
    {
        var courier = Hire();
        Play(0.5f);
        // Fills the crew member's tower directly, so that only the claiming of orders is tested.
        for (var i = 0; i < 3; i++)
            courier.TakeOrderFromRestaurant(EMealType.Pizza);
        Town.Stack.StackLimit = 3;
        Carry(EMealType.Pizza, EMealType.Pizza);
        var client = Order(EMealType.Pizza, 2);
        Play(5);
        // Five seconds on, nothing is delivered and nothing claimed: both orders are left to the
        // player, who carries two pizzas in a tower for three.
        Assert.Equal((2, 2), (client.ActiveOrders.Count, Orders.GetSpecificOrderCount(EMealType.Pizza)));

        Town.Clients[1].MaximumOrderCount = 2;
        Town.Clients[1].GiveOrderMoreThanOne();
        PlayUntil(() => Orders.GetOrderCount() < 3);
        // The player's two meals are untouched, so it was the crew member who brought the orders
        // down.
        Assert.Equal(2, Town.Stack.GetStackedMealsCount());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_crew_member_pushed_out_of_its_restaurant_drives_back(int mealsBefore)
    {
        var courier = Hire();
        PlayUntil(
            () => courier.AIState == EAIState.TakeMeal && courier.ItemStackController.GetStackedMealsCount() == mealsBefore);
        Step(2);
        // Twenty metres back is well clear of the restaurant, in the middle of loading.
        courier.Object.Position += Vector3.Back * 20;

        // The wait itself is the check: only a courier that has driven back can fill its stack.
        PlayUntil(courier.ItemStackController.IsStackFull);
    }

    [Fact]
    public void The_office_offers_one_first_hire_and_the_crew_comes_back_at_its_bought_size()
    {
        // Stored before the start, so the town opens with this crew level already bought but
        // nobody hired.
        Preferences.SetInt("pub:crew:priv0:currlevel", 1);
        Start(town => town.Root.Add(new CGangUpgradeTriggeredVisibilityController
        {
            CGangUpgradeTriggeredGameObj = town.Root.AddChild("crew marker"),
        }));
        Town.Wallet.AddCoins(290);
        JumpTo(Town.OfficeZone.Object.Position);
        PlayUntil(() => Town.Hud.FirstHiringUI!.IsActive);
        Assert.Empty(Town.Hub.AllAIs);
        Assert.Equal(0.25f, PlayUntil(() => Town.Hud.FirstHiringUI!.LocalScale == Vector3.One), 0.04f);

        Click(Town.Hud.FirstHiringUI!);
        Assert.Single(Town.Hub.AllAIs);
        Assert.False(Town.Root.Find("crew marker")!.IsActive);
        Assert.True(Town.CrewSize.Upgrade());
        Step();
        // HiredAI already holds 3 while two are driving, and the restart below brings back three.
        Assert.Equal((2, 3), (Town.Hub.AllAIs.Count, Preferences.GetInt("HiredAI")));
        Assert.True(Town.Root.Find("crew marker")!.IsActive);

        Restart();
        Assert.Equal(3, Town.Hub.AllAIs.Count);
        Assert.False(Town.Hud.FirstHiringUI!.IsActive);
        Town.Wallet.AddCoins(250);
        Assert.True(Town.CrewSize.Upgrade());
        Step();
        // The crew already has three members, so this upgrade adds no fourth.
        Assert.Equal((3, 3), (Town.Hub.AllAIs.Count, Preferences.GetInt("HiredAI")));
    }

    [Fact]
    public void The_order_arrow_leads_to_the_last_restaurant_and_then_to_an_order_of_a_carried_meal()
    {
        Start(NoOrders);
        var finder = Town.Player.Object.Require<CPlayerOrderFindHelper>();
        finder.Arrow = Town.Player.Object.AddChild("order arrow");
        var door = Order(EMealType.Pizza, 1).GetOrderTakenPos();
        // Adjusts the arrow directly, without a frame. The meals add up from call to call, so the
        // order of the three calls below matters.
        Vector3 TargetWith(params EMealType[] meals)
        {
            Carry(meals);
            finder.AdjustArrowDirection();
            return finder.DestinationPoint.Flat;
        }

        // An empty tower leads to the pizzas. A hamburger that nobody ordered gives no target,
        // which is zero, and the pizza leads to the door.
        Assert.Equal(
            [Town.Pizzas.Object.Position, Vector3.Zero, door.Flat],
            [TargetWith(), TargetWith(EMealType.Hamburger), TargetWith(EMealType.Pizza)]);
    }

    [Fact]
    public void Once_the_tutorial_arrow_is_gone_the_order_arrow_leads_a_tower_to_the_house_that_wants_it()
    {
        var step = new Vector3(0, 0, 10);
        Start(town =>
        {
            NoOrders(town);
            town.AddTutorial(new CTutorialEntity { TutorialArrowPos = town.Root.AddChild("step", step) });
        });
        var finder = Town.Player.Object.Require<CPlayerOrderFindHelper>();
        var arrow = finder.Arrow = Town.Player.Object.AddChild("order arrow");
        var door = Order(EMealType.Pizza, 1).GetOrderTakenPos();
        Carry(EMealType.Hamburger);
        Step(2);
        // While the tutorial arrow shows, the order arrow has to stay hidden, so that the player
        // sees one direction at a time.
        Assert.Equal((true, false), (finder.TutorialArrow.IsActive, arrow.IsActive));

        // Only a meal that somebody wants is led anywhere.
        JumpTo(step);
        Assert.True(CTutorialManager.Instance!.IsTutorialFinished);
        Assert.False(arrow.IsActive);

        Carry(EMealType.Pizza);
        Step(1);
        Assert.True(arrow.IsActive);
        Assert.Equal(door.Flat, finder.DestinationPoint.Flat);
        var way = new NavPath();
        Assert.True(Town.Player.Agent.FindPath(door, way));
        // Corner 0 is where the path starts, so corner 1 is the first point to drive to. The arrow
        // must follow the road, not the straight line to the door.
        var firstLeg = (way.Corners[1] - PlayerAt).Flat.Normalized;
        var heading = arrow.Forward.Flat.Normalized;
        // A dot product of 0.99 allows about 8 degrees of error.
        Assert.True(Vector3.Dot(heading, firstLeg) > 0.99f, $"It points {heading}, the way {firstLeg}.");

        // At the door the ring itself shows where to stop.
        JumpTo(door);
        Assert.False(arrow.IsActive);
    }

    [Fact]
    public void When_the_way_round_a_wall_changes_sides_the_order_arrow_takes_up_the_other_side_at_once()
    {
        // A wall square across the way to the house, the courier close under its middle.
        Start(town =>
        {
            NoOrders(town);
            // The wall is 20 wide around x = -30, so its ends lie at -40 and -20.
            town.Root.AddChild("wall", new(-30, 0, 40)).Add(new Blocker { Size = new(20, 1) });
        });
        var finder = Town.Player.Object.Require<CPlayerOrderFindHelper>();
        var arrow = finder.Arrow = Town.Player.Object.AddChild("order arrow");
        var door = Order(EMealType.Pizza, 1).GetOrderTakenPos();
        Carry(EMealType.Pizza);
        var way = new NavPath();
        // Finds the path anew from where the player stands and leaves it in way, which the
        // assertions after each call read.
        float Off()
        {
            Assert.True(Town.Player.Agent.FindPath(door, way));
            return Vector3.Angle(arrow.Forward.Flat, (way.Corners[1] - PlayerAt).Flat);
        }

        JumpTo(new(-29.5f, 0, 38.5f));
        Play(0.5f);
        var off = Off();
        // Half a metre east of the middle, the shorter way goes round the end at -20.
        Assert.True(way.Corners[1].X > -20 && off < 5, $"It points {arrow.Forward}, the way {way.Corners[1]}.");

        // A metre to the west the way round the other end is the shorter, and the arrow doubles back.
        JumpTo(new(-30.5f, 0, 38.5f));
        // The wait may last far longer than the 0.3 s allowed, so that a slow arrow is reported
        // with its measured time.
        var turning = PlayUntil(() => Off() < 60, within: 5);
        Assert.True(way.Corners[1].X < -40, $"The way goes by {way.Corners[1]}.");
        Assert.True(turning < 0.3f, $"It pointed back along the wall for {turning:0.00} s.");
    }

    [Fact]
    public void The_speed_boost_is_sold_only_for_its_price()
    {
        Start();
        var popup = Spawn(new CSpeedBoostUIController { CostText = MiniTown.AddText(Town.Screen) });
        // One coin short of the price of 100.
        Town.Wallet.AddCoins(99);
        popup.Object.SetActive(true);
        popup.ExecuteSpeedBoost();
        Assert.Equal(["NOT ENOUGH MONEY"], Town.Messages);
        // The refusal closes the popup and gives no boost.
        Assert.False(popup.IsActive || Town.Player.IsCome2BaseFastCommandGiven);

        Town.Wallet.AddCoins(1);
        popup.ExecuteSpeedBoost();
        // A spend drains over about a second, so the wallet is empty only after this.
        Play(1.1f);
        Assert.Equal((0, true), (Coins, Town.Player.IsCome2BaseFastCommandGiven));
    }

    /// <summary>
    /// Starts a town without orders and spawns one crew member directly from the factory, past the
    /// office and its price. Assert.Single both checks that it is alone and returns it.
    /// </summary>
    private CAIDelivery Hire()
    {
        Start(NoOrders);
        CAIFactory.Instance!.SpawnAI();
        return Assert.Single(Town.Hub.AllAIs);
    }
}
