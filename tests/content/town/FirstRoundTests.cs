using Tiffin.Playtest;

namespace Tiffin.Tests.Content;

public sealed class FirstRoundTests : IDisposable
{
    private const string PickUp = "Pick up your meals!", Restock = "Back to the restaurant for more";

    private readonly SavedGame save = new();

    private static CTutorialManager Tutorial => CTutorialManager.Instance!;
    private static CPlayerDelivery Courier => PlaySession.Level!.Player!;
    private static CMealStackController Stack => Courier.MealStackController;
    private static string Hint => Tutorial.TutorialText.Text;
    private static Vector3 ArrowOver => Tutorial.TutorialArrow.Object.Position;

    public void Dispose() => save.Dispose();

    [Fact]
    public void The_couriers_arrow_points_along_the_way_from_the_frame_that_it_shows()
    {
        using var session = new PlaySession("town", seed: 1);
        var (path, firstLooks) = (new NavPath(), new Dictionary<int, float>());
        var (offSince, longestOff) = (float.NaN, 0f);
        session.Stepped += () =>
        {
            if (PlaySession.Level?.Player is not { } courier)
                return;
            if (Tutorial.CurrentTutorialIndex > Town.FirstBuy)
                session.Stop();
            var arrow = courier.Object.Require<CPlayerOrderFindHelper>().TutorialArrow;
            if (!arrow.IsActiveInHierarchy || CMath.GetXZPlaneDistance(courier.Object.Position, ArrowOver) < 1.5f)
            {
                offSince = float.NaN;
                return;
            }
            // Until the arrow over the place has come up, the courier's arrow aims at the step's point.
            var target = Tutorial.TutorialArrow.IsAnimationStarted ? ArrowOver : Tutorial.GetCurrentTutorialArrowPos();
            var off = AngleToWay(courier.Agent, target, arrow.Forward, path);
            firstLooks.TryAdd(Tutorial.CurrentTutorialIndex, off);
            offSince = off <= 60 ? float.NaN : float.IsNaN(offSince) ? session.Seconds : offSince;
            longestOff = float.IsNaN(offSince) ? longestOff : MathF.Max(longestOff, session.Seconds - offSince);
        };
        session.Run(120, new TownBot(session).Play);

        // The last of these leads out of the yard by its gate, not through its fence.
        Assert.Equal(Enumerable.Range(0, Town.FirstBuy + 1), firstLooks.Keys.Order());
        Assert.All(firstLooks,
            look => Assert.True(look.Value < 60, $"Step {look.Key} first showed {look.Value:F0} degrees off."));
        Assert.True(longestOff < 0.5f, $"The arrow pointed away for {longestOff:F2} s.");
    }

    [Fact]
    public void After_a_wipe_the_hint_and_the_arrow_lead_to_the_meals_then_to_the_restaurant_then_on_to_the_houses()
    {
        using var session = new PlaySession("town", seed: 1);
        var (hand, driver) = PlayUntilTheHouses(session);
        var houses = ArrowOver;

        Crash(session);
        Assert.Equal(PickUp, Hint);
        var spilt = World.FindAll<CMealBase>().Where(meal => meal.MealState == EMealState.Scattered).ToList();
        Assert.True(spilt.Count >= 2);
        Assert.Contains(spilt, meal => CMath.GetXZPlaneDistance(meal.Object.Position, ArrowOver) < 0.01f);

        // Drive off and back into one, once it can be taken: the arrow moves on to another.
        driver.Pass(Courier.Object.Position + Vector3.Back * 4, reach: 1);
        session.Wait(2);
        var first = spilt.MinBy(meal => driver.DistanceTo(meal.Object.Position))!;
        driver.Pass(first.Object.Position, reach: 0.5f, unless: () => first.MealState != EMealState.Scattered);
        hand.Lift();
        session.Step();
        Assert.Equal((EMealState.Carrying, PickUp), (first.MealState, Hint));
        Assert.Contains(spilt, meal => meal != first && meal.MealState == EMealState.Scattered
            && CMath.GetXZPlaneDistance(meal.Object.Position, ArrowOver) < 0.01f);

        // The rest are left to lie until they are gone; with a meal aboard the round goes on.
        Assert.True(session.WaitUntil(() => Hint != PickUp, within: 13));
        Assert.Equal(("Deliver to the houses", 0f), (Hint, CMath.GetXZPlaneDistance(houses, ArrowOver)));

        // It may have stopped on a counter when it took up the meal; the second wipe comes on the way to the houses, off it.
        Assert.True(driver.Pass(houses, reach: 10));
        hand.Lift();
        Crash(session);
        Assert.True(session.WaitUntil(() => Hint != PickUp, within: 13));
        Assert.Equal(Restock, Hint);
        var restaurant = PlaySession.Level!.Restaurants.Select(place => place.Object.Position).MinBy(driver.DistanceTo);
        Assert.InRange(CMath.GetXZPlaneDistance(restaurant, ArrowOver), 0, 7);
        Assert.True(driver.StopAt(ArrowOver, reach: 1));
        Assert.True(session.WaitUntil(() => Hint == "Deliver to the houses", within: 3));
        Assert.Equal(0, CMath.GetXZPlaneDistance(houses, ArrowOver), 0.01f);
    }

    /// <summary>
    /// Houses that order only burgers while the tower holds pizzas alone: nothing aboard can be served, so the last step of the
    /// round sends the player back to the burger bar, and takes up its own hint once a burger is aboard. So too when a crew
    /// courier has claimed every order, as one hired early does: the player may still serve those houses.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_only_unordered_meals_aboard_the_hint_leads_to_the_restaurant_whose_meal_is_ordered(bool claimed)
    {
        // On this seed the houses' first orders are all burgers.
        save.Values = new() { ["CurrentTutorialIndex"] = Town.ServeAll };
        using var session = new PlaySession("town", seed: 4, save.Folder);
        var hand = new Hand(session);
        hand.StartLevel();
        var orders = PlaySession.Level!.OrderContainer;
        Assert.True(session.WaitUntil(() => orders.GetOrderCount() > 0, within: 5));
        Assert.All(orders.OrdersList, order => Assert.Equal(EMealType.Hamburger, order.OrderMealType));
        // What a crew courier does when it sets off with burgers for them.
        if (claimed)
            orders.OrdersList.ForEach(order => order.SetIsAssignedDelivery(true));
        var step = Tutorial.CurrentTutorialEntity!;
        var houses = step.GetArrowPos();
        for (var i = 0; i < 4; i++)
            Courier.TakeOrderFromRestaurant(EMealType.Pizza);
        session.Step();
        Assert.Equal(0, Stack.Aboard.GetValueOrDefault(EMealType.Hamburger));
        Assert.Equal(4, Stack.GetStackedMealsCount());

        Assert.Equal(Restock, Hint);
        var burgers = PlaySession.Level.Restaurants.Single(place => place.ProducedMeal == EMealType.Hamburger);
        Assert.InRange(CMath.GetXZPlaneDistance(burgers.Object.Position, ArrowOver), 0, 7);

        // On the way over it stays turned, and once a burger is aboard the step's own hint and arrow come back.
        var driver = new Driver(session, hand, Courier.Agent);
        var turnedAll = true;
        Assert.True(driver.StopAt(ArrowOver, reach: 1,
            unless: () => !(turnedAll &= Hint == Restock) || Stack.Aboard.GetValueOrDefault(EMealType.Hamburger) > 0));
        Assert.True(turnedAll, $"The hint turned to '{Hint}' on the way.");
        Assert.True(session.WaitUntil(() => Hint == step.TutorialConstantTextBeforeReachTutorialPoint, within: 3));
        Assert.True(Stack.Aboard.GetValueOrDefault(EMealType.Hamburger) > 0);
        Assert.Equal(0, CMath.GetXZPlaneDistance(houses, ArrowOver), 0.01f);
    }

    [Fact]
    public void On_the_first_round_a_car_waits_for_a_courier_in_its_lane_and_later_it_does_not()
    {
        int crashes;
        using (var session = new PlaySession("town", seed: 1, save.Folder))
        {
            var (hand, driver) = PlayUntilTheHouses(session);
            crashes = StandInTheLane(session, driver, hand, out var held, out var pavement);
            Assert.Equal(0, crashes);
            Assert.True(held is not null, "No car came by.");

            Assert.True(driver.StopAt(pavement, reach: 0.3f));
            Assert.True(session.WaitUntil(() => held.Agent.Velocity != Vector3.Zero, within: 2), "The car stays held.");
        }

        // Past the first round, with a tower from the restaurant, the same wait costs it.
        var values = save.Values;
        values["CurrentTutorialIndex"] = Town.FirstBuy;
        save.Values = values;
        using (var session = new PlaySession("town", seed: 1, save.Folder))
        {
            var hand = new Hand(session);
            hand.StartLevel();
            var driver = new Driver(session, hand, Courier.Agent);
            Assert.True(driver.StopAt(PlaySession.Level!.Restaurants[0].DeliveryTransform.Position, reach: 1));
            Assert.True(session.WaitUntil(() => Stack.GetStackedMealsCount() >= 3, within: 5));
            crashes = StandInTheLane(session, driver, hand, out _, out _);
        }
        Assert.True(crashes > 0, "No car ran into the courier.");
    }

    /// <summary>Lets the bot play the tutorial up to the first houses, and takes over with both meals aboard.</summary>
    private static (Hand, Driver) PlayUntilTheHouses(PlaySession session)
    {
        session.Stepped += StopAtTheHouses;
        session.Run(60, new TownBot(session).Play);
        session.Stepped -= StopAtTheHouses;
        Assert.Equal(Town.Houses, Tutorial.CurrentTutorialIndex);
        var hand = new Hand(session);
        hand.Lift();
        return (hand, new Driver(session, hand, Courier.Agent));

        void StopAtTheHouses()
        {
            if (CTutorialManager.Instance is { CurrentTutorialIndex: Town.Houses })
                session.Stop();
        }
    }

    private static void Crash(PlaySession session)
    {
        var car = World.FindAll<CCar>().MinBy(car => Vector3.Distance(car.Object.Position, Courier.Object.Position))!;
        Courier.OnTriggerEnter(car.Object.Require<BoxCollider>());
        session.Step();
    }

    /// <summary>
    /// Stops in the near lane of the ring road, clear of its crossings, and waits for a car; answers how many times it lost its
    /// meals.
    /// </summary>
    private static int StandInTheLane(PlaySession session, Driver driver, Hand hand, out CCar? held, out Vector3 pavement)
    {
        var road = World.FindAll<Spline>().Single(spline => spline.Object.Tag == CProductSpecificItemTags.SplineTag);
        var (lane, crossings) = (World.Find<CCar>()!.InitialRightMeter, World.Find<CCar>()!.Crossings);
        var along = road.NearestParameter(Courier.Object.Position);
        while (crossings.Exists(crossing => CMath.GetXZPlaneDistance(crossing, road.PositionAt(along)) < 8))
            along = (along + 1 / road.Length) % 1;
        var right = Vector3.Cross(Vector3.Up, road.TangentAt(along)).Normalized;
        var spot = road.PositionAt(along) + right * lane;
        pavement = road.PositionAt(along) + right * MathF.CopySign(4.2f, lane);
        var lowest = Stack.StackedMeals[0];
        Assert.True(driver.StopAt(spot, reach: 0.6f));
        hand.Lift();

        var crashes = 0;
        CCar? stopped = null;
        session.WaitUntil(() =>
        {
            crashes += lowest.MealState == EMealState.Scattered ? 1 : 0;
            // The car that waits for the courier itself, not one queued behind it.
            stopped ??= World.FindAll<CCar>()
                .Where(car => car.Agent.Velocity == Vector3.Zero && car.IsGivingWay
                    && CMath.GetXZPlaneDistance(car.Object.Position, Courier.Object.Position) < 8)
                .MinBy(car => CMath.GetXZPlaneDistance(car.Object.Position, Courier.Object.Position));
            return crashes > 0 || stopped is not null;
        }, within: 60);
        held = stopped;
        // Longer than a car stands for a courier who stays on in its road away from the crossings.
        if (held is not null)
            session.Wait(10);
        return crashes + (lowest.MealState == EMealState.Scattered ? 1 : 0);
    }

    private static float AngleToWay(NavAgent agent, Vector3 place, Vector3 heading, NavPath path)
    {
        var from = agent.Object.Position;
        var leg = place;
        if (agent.FindPath(place, path))
        {
            foreach (var corner in path.Corners)
            {
                if (CMath.GetXZPlaneDistance(from, corner) > 0.6f)
                {
                    leg = corner;
                    break;
                }
            }
        }
        var way = (leg - from).Flat.Normalized;
        return MathF.Acos(Math.Clamp(Vector3.Dot(way, heading.Flat.Normalized), -1, 1)) * Maths.RadToDeg;
    }

    /// <summary>Steps of the town's tutorial.</summary>
    private static class Town
    {
        public const int Houses = 2, ServeAll = 3, FirstBuy = 4;
    }
}
