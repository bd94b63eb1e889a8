/*
 * Plays the town in a simulated session and checks how a newcomer steers, rests and gives up, and
 * what the gauges that watch the session count. Each test opens its own session, builds the
 * newcomer or gauges it needs and then calls Start, which hands back the hand, the courier and the
 * driver. Gauges are built before Start, so that they watch from the beginning. A test that moves
 * the courier writes its position directly and lets the session run on before it reads anything.
 * Times are session seconds, checked as ranges rather than exact values.
 */
using Tiffin.Content.Art;
using Tiffin.Content.Level;
using Tiffin.Content.Town;
using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>
/// The newcomer meets what a person meets: where it stops, how it steers, when it gives up, and what it counts.
/// </summary>
public sealed class NewcomerPlayTests : PlayedTown
{
    /// <summary>
    /// Draws 300 rest points for every restaurant and checks their spread, so the bounds must hold
    /// for random draws and not for one point. A negative margin widens the mat: at -footprint, a
    /// point may lie off it by up to the courier's least footprint.
    /// </summary>
    [Fact]
    public void A_newcomer_rests_anywhere_on_a_counter_and_on_its_edge_band_but_always_with_its_footprint_over_the_mat()
    {
        using var session = Open();
        var person = new Newcomer(session);
        var (hand, courier, driver) = Start(session, person);
        var footprint = Footprints.Of(courier.Object).Least;
        Assert.InRange(footprint, 0.6f, 1);

        foreach (var restaurant in PlaySession.Level!.Restaurants)
        {
            var counter = restaurant.GetDeliveryPosition();
            var mat = person.PadAt(counter);
            Assert.NotNull(mat);
            // Keeps the case meaningful: were the mat centred on the counter's spot, resting round
            // the one could not be told from resting round the other.
            Assert.True(CMath.GetXZPlaneDistance(mat.Center, counter) > 0.6f, "The counter's mat stands in front of its spot.");

            var points = Enumerable.Range(0, 300).Select(_ => person.RestPoint(mat, driver, footprint)).ToList();
            Assert.All(points, point => Assert.True(mat.Contains(point, -footprint), $"{point} is off the mat."));
            // Points off the mat proper but within the footprint of it. Of 300, between a tenth
            // and two thirds must fall there, so the edge is used without becoming the rule.
            var band = points.Count(point => !mat.Contains(point));
            Assert.InRange(band, 30, 200);
            // With a footprint of 0.8 the margin is -0.3, so at least one point must lie more than
            // 0.3 m off the mat. The footprint is at least 0.6, which keeps this margin below
            // zero.
            Assert.Contains(points, point => !mat.Contains(point, 0.5f - footprint));
            Assert.True(points.Max(point => CMath.GetXZPlaneDistance(point, counter)) > 2);
        }
    }

    /// <summary>
    /// The two kinds of newcomer are given the same goal from the same place, so only IsStraight
    /// can account for the difference in heading.
    /// </summary>
    [Fact]
    public void A_newcomer_that_steers_straight_makes_for_a_goal_in_sight_through_what_stands_between_and_the_other_goes_round()
    {
        using var session = Open();
        var (hand, courier, driver) = Start(session);
        courier.Object.Position = TownMap.Origin + new Vector3(-12.6f, 0, 12);
        session.Wait(1);

        // A goal on the screen, on the ground, with a wall between that the way round must turn for.
        var from = courier.Object.Position;
        // Tries 72 directions, 5 degrees apart, at three distances each, and takes the first that
        // passes every filter. The last filter wants the first bend of the way round more than
        // about 26 degrees off the straight line (cosine 0.9), so that the two headings can be
        // told apart. The cast to a nullable makes a failed search give null, not a zero vector
        // that would pass for a goal.
        var goal = Enumerable.Range(0, 72).SelectMany(step => new[] { 5f, 7f, 9f }.Select(distance =>
                from + Quaternion.Around(Vector3.Up, step * 5) * Vector3.Forward * distance))
            .Where(point => NavMesh.Nearest(point, courier.Agent.Areas) is { } ground
                && CMath.GetXZPlaneDistance(ground, point) < 0.05f)
            .Where(point => ScreenBoxes.PixelOf(point) is { } pixel && ScreenBoxes.IsOnScreen(pixel))
            .Where(point => !courier.Agent.CanGoStraightTo(point) && driver.NextBend(point) is { } bend
                && Vector3.Dot((bend - from).Flat.Normalized, (point - from).Flat.Normalized) < 0.9f)
            .Cast<Vector3?>().FirstOrDefault();
        Assert.NotNull(goal);

        var straight = (goal.Value - from).Flat.Normalized;
        var heading = new Newcomer(session) { IsStraight = true }.HeadingTo(driver, goal.Value);
        // A cosine of 0.999 allows under 3 degrees off the straight line.
        Assert.True(Vector3.Dot(heading, straight) > 0.999f, $"Steered {heading} rather than {straight}.");
        var round = new Newcomer(session).HeadingTo(driver, goal.Value);
        Assert.True(Vector3.Dot(round, straight) < 0.9f, $"Steered {round}, straight at {goal} through the wall.");

        // Out of sight, the straight steerer too takes the way round.
        var far = TownMap.Origin + new Vector3(-2.8f, 0, 58);
        // Also holds when the point has no pixel at all, which counts as out of sight here.
        Assert.False(ScreenBoxes.PixelOf(far) is { } seen && ScreenBoxes.IsOnScreen(seen));
        Assert.Equal(
            new Newcomer(session).HeadingTo(driver, far), new Newcomer(session) { IsStraight = true }.HeadingTo(driver, far));
    }

    /// <summary>
    /// Each x is a place along the pavement, measured from the town's origin. The pad lies 11.5 m
    /// further in z and the gate point 4.1 m, so a heading straight for the pad and one for the
    /// gate differ by an amount that changes with x.
    /// </summary>
    [Theory]
    [InlineData(-14)]
    [InlineData(-10)]
    [InlineData(-8)]
    [InlineData(-6)]
    [InlineData(-4)]
    [InlineData(-2)]
    [InlineData(3.3f)]
    [InlineData(12)]
    [InlineData(22.9f)]
    public void A_sighted_newcomer_on_the_pavement_outside_the_base_makes_for_its_gate_to_reach_a_pad_beyond_the_wall(float x)
    {
        using var session = Open();
        var person = new Newcomer(session) { Eyes = new Sight(session) };
        var (hand, courier, driver) = Start(session, person);
        // It starts in the yard and has seen the gate; now on the pavement, the crew's pad lies behind the wall.
        courier.Object.Position = TownMap.Origin + new Vector3(x, 0, -3.9f);
        session.Wait(1.5f);
        var (pad, gate) = (TownMap.Origin + new Vector3(8, 0, -15.4f), TownMap.Origin + new Vector3(TownMap.Gate.X, 0, -8));
        // Without a wall between, making straight for the pad would be right and the gate would
        // prove nothing.
        Assert.False(courier.Agent.CanGoStraightTo(pad));

        var heading = person.HeadingTo(driver, pad);
        var toGate = (gate - courier.Object.Position).Flat.Normalized;
        // Within 60 degrees of the gate's direction is enough, as the way there need not be a
        // straight line.
        Assert.True(Vector3.Dot(heading, toGate) > 0.5f, $"Steered {heading:0.00}, the gate lying {toGate:0.00}.");
    }

    /// <summary>
    /// The time lost must carry over from one Pass to the next: 12 seconds in the first and about 8
    /// in the second make up the 20.
    /// </summary>
    [Fact]
    public void Twenty_seconds_of_pushing_without_getting_nearer_is_a_finding_and_a_miss_even_over_several_tries()
    {
        using var session = Open();
        var person = new Newcomer(session);
        var (hand, courier, driver) = Start(session, person);
        var goal = courier.Object.Position + new Vector3(0, 0, 10);
        // The game holds the courier where it stands, however the stick is pushed.
        courier.StopRequest(1000);

        var until = session.Seconds + 12;
        // Ended by the test's own time limit, before patience runs out, so there must be no
        // finding yet.
        Assert.False(driver.Pass(goal, 1, () => session.Seconds > until));
        Assert.Empty(session.Watchdog.Findings);
        Assert.InRange(person.LongestLost, 11, 12.5f);

        var start = session.Seconds;
        // The limit of 30 seconds is far more than the patience left, so a return after 7 to 9.5
        // seconds can only come from giving up.
        Assert.False(driver.Pass(goal, 1, () => session.Seconds > start + 30));
        Assert.InRange(session.Seconds - start, 7, 9.5f);
        Assert.Contains(session.Watchdog.Findings, finding => finding.Contains("gave up"));
        Assert.InRange(person.LongestLost, Newcomer.Patience, Newcomer.Patience + 0.5f);
        Assert.True(person.Holds >= 5, $"Held {person.Holds} times.");
    }

    /// <summary>
    /// Pushes the stick for 1.5 seconds while the tutorial holds the courier and for another 1.5
    /// once it lets go. The gauge must leave out the first stretch, in which the courier hardly
    /// moves.
    /// </summary>
    [Fact]
    public void The_tutorial_holding_the_courier_at_its_first_restaurant_is_not_a_stick_pushed_in_vain()
    {
        using var session = Open();
        var stuck = new StuckGauge(session);
        var (hand, courier, _) = Start(session);
        var step = CTutorialManager.Instance!.CurrentTutorialEntity!;
        Assert.Equal(ETutorialJob.VisitRestaurant, step.TutorialJob);
        // Put on the counter, and pushed back the way it would have come, along the street.
        var start = courier.Object.Position;
        courier.Object.Position = step.GetArrowPos() with { Y = start.Y };
        session.Step();
        var away = (start - courier.Object.Position).Flat.Normalized;

        var from = courier.Object.Position;
        // Steer has to advance the session's clock, since nothing else in the loop does.
        for (var until = session.Seconds + 1.5f; session.Seconds < until;)
            hand.Steer(away);
        Assert.True(Vector3.Distance(from, courier.Object.Position) < 0.3f, "The tutorial did not hold the courier.");
        for (var until = session.Seconds + 1.5f; session.Seconds < until;)
            hand.Steer(away);
        Assert.True(
            Vector3.Distance(from, courier.Object.Position) > 1,
            $"The courier was not let go: {courier.Object.Position - from}.");
        Assert.True(stuck.Longest < 0.3f, $"Read as held for {stuck.Longest:0.00} s.");
    }

    /// <summary>
    /// What counts as stranded depends on the room left as well as on the surplus. With three meals
    /// aboard and a limit of 4, one meal over is enough; with a limit of 40, two over are not, but
    /// three are.
    /// </summary>
    [Fact]
    public void A_tower_that_the_orders_want_few_of_counts_as_unwanted_while_it_is_full_or_holds_a_few_over()
    {
        using var session = Open();
        var unwanted = new UnwantedGauge(session);
        var (_, courier, _) = Start(session);
        var stack = courier.MealStackController;
        var orders = PlaySession.Level!.OrderContainer.OrdersList;
        Assert.DoesNotContain(orders, order => order.OrderMealType == EMealType.Noodle);
        stack.StackLimit = 4;
        // Loaded as a crew member would be: the player's counters keep room for what is ordered.
        courier.DeliveryController.SetIsHumanPlayer(false);
        for (var i = 0; i < 3; i++)
            courier.TakeOrderFromRestaurant(EMealType.Noodle);
        Assert.True(
            session.WaitUntil(() => stack.StackedMeals.Count == 3, within: 3), $"{stack.StackedMeals.Count} meals aboard.");
        courier.DeliveryController.SetIsHumanPlayer(true);

        session.Wait(5);
        // The wait gives 5 seconds, and loading may have added up to 3 before it.
        Assert.InRange(unwanted.Longest, 4.5f, 8);
        var client = World.Find<CClient>()!;
        // IsStranded is handed these lists directly, so the checks do not depend on what the level
        // happens to order.
        List<COrder> Noodles(int count) => [.. Enumerable.Repeat(new COrder(default, EMealType.Noodle, client), count)];
        Assert.False(unwanted.IsStranded(stack, Noodles(3)));
        Assert.True(unwanted.IsStranded(stack, Noodles(2)));

        // With room to spare, three meals that nobody orders still find no takers; two are a tower's usual leftovers.
        stack.StackLimit = 40;
        Assert.True(unwanted.IsStranded(stack, []));
        Assert.False(unwanted.IsStranded(stack, Noodles(1)));
        Assert.False(unwanted.IsStranded(stack, Noodles(3)));
    }

    /// <summary>
    /// Covers the same bubble twice, first with a plain plate and then with one marked KeepClear,
    /// and expects the hidden time to be counted afresh each time.
    /// </summary>
    [Fact]
    public void An_open_order_bubble_under_a_widget_of_the_hud_is_hidden_from_the_player()
    {
        using var session = Open();
        var person = new Newcomer(session);
        var texts = new TextGauge(session);
        var hidden = new HiddenGauge(session, texts, new CoverGauge(session, person));
        var (_, courier, _) = Start(session);
        Assert.True(
            session.WaitUntil(() => World.FindAll<CClient>().Exists(client => client.ActiveOrders.Count > 0), within: 60));
        var client = World.FindAll<CClient>().Find(client => client.ActiveOrders.Count > 0)!;
        courier.Object.Position = client.GetOrderTakenPos() + new Vector3(0, 0, -4);
        session.Wait(2);
        var bubble = client.Object.GetAllInChildren<WorldText>()
            .Single(text => text.Object.Get<CMealUIIndicatorController>() is not null);
        var box = (bubble.Area ?? bubble.Object.Require<WidgetRect>()).OnScreen(Camera.Main!)!.Value;
        Assert.True(ScreenBoxes.IsOnScreen(box.Center), $"The bubble shows at {box}.");
        Assert.False(bubble.IsCovered);
        Assert.Equal(0, hidden.HiddenFor(bubble));

        // An opaque widget that is not of the clear band, so that the bubble does not step off it: it lies hidden under it.
        var canvas = World.Create("cover").AddScreenCanvas("screen");
        // The plate is placed by its offset from the middle of the screen, while the box is in
        // pixels from the corner. It reaches 100 beyond the bubble on every side.
        var offset = box.Center - Screen.Size / 2;
        var card = canvas.AddPlate(
            "card", WidgetRect.Centered(box.Width + 200, box.Height + 200, offset.X, offset.Y), Palette.Navy);
        session.Wait(3);
        Assert.InRange(hidden.HiddenFor(bubble), 2.5f, 3.2f);
        Assert.True(hidden.Longest >= 2.5f, $"The longest read {hidden.Longest:0.00} s.");

        // Made a lesser text, which the game fades under the clear band rather than move, it is hidden as well.
        card.Object.SetActive(false);
        session.Wait(0.5f);
        // Uncovering must set the count back to zero; otherwise the last check would read about 6
        // seconds instead of 3.
        Assert.Equal(0, hidden.HiddenFor(bubble));
        bubble.Aside = null;
        card.Object.Add(new KeepClear());
        card.Object.SetActive(true);
        session.Wait(3);
        Assert.True(bubble.IsCovered);
        Assert.InRange(hidden.HiddenFor(bubble), 2.5f, 3.2f);
    }
}
