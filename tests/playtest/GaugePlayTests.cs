using Tiffin.Content.Farm;
using Tiffin.Content.Level;
using Tiffin.Content.Town;
using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>Each of the newcomer's gauges reads its snag when a small scene stages it, and nothing once it is mended.</summary>
public sealed class GaugePlayTests : PlayedTown
{
    [Theory]
    [InlineData(8, 6.5f, 7.5f)]
    [InlineData(CBotanistBase.RefillPause, 0, 0.3f)]
    public void A_refill_that_holds_the_gardener_longer_than_its_stated_pause_reads_as_stuck(
        float seconds, float least, float most)
    {
        using var session = new PlaySession("farm", seed: 1, Save.Folder);
        var stuck = new StuckGauge(session);
        var hand = new Hand(session);
        hand.StartLevel();
        var gardener = PlaySession.Level!.MainPlayer!;
        session.Wait(1);
        gardener.SetSpeedLock(true, seconds);
        for (var until = session.Seconds + seconds + 0.5f; session.Seconds < until;)
            hand.Steer(Vector3.Left);
        Assert.InRange(stuck.Longest, least, most);
    }

    [Theory]
    [InlineData(1, 0, 0.3f)]
    [InlineData(6, 3.5f, 4.3f)]
    public void A_stop_asked_of_the_courier_is_excused_for_no_longer_than_the_longest_hold(float seconds, float least, float most)
    {
        using var session = Open();
        var stuck = new StuckGauge(session);
        var (hand, courier, _) = Start(session);
        courier.StopRequest(seconds);
        for (var until = session.Seconds + seconds; session.Seconds < until;)
            hand.Steer(Vector3.Left);
        Assert.InRange(stuck.Longest, least, most);
    }

    [Fact]
    public void A_guide_arrow_turned_away_from_the_way_reads_as_off_for_as_long_as_it_stays_turned()
    {
        using var session = Open();
        var turned = false;
        // Turned after the game has aimed it, before the gauge looks.
        session.Stepped += () =>
        {
            if (turned && GuideArrow.Shown() is { } shown)
            {
                var way = (shown.Target - PlaySession.Level!.Player!.Object.Position).Flat.Normalized;
                shown.Arrow.Forward = Quaternion.Around(Vector3.Up, 120) * way;
            }
        };
        var arrow = new ArrowGauge(session);
        Start(session);
        session.Wait(2);
        Assert.NotNull(GuideArrow.Shown());
        Assert.Equal(0, arrow.Longest);

        turned = true;
        session.Wait(2);
        Assert.InRange(arrow.Longest, 1.8f, 2.1f);
        turned = false;
        session.Wait(1);
        Assert.InRange(arrow.Longest, 1.8f, 2.1f);
    }

    /// <summary>
    /// Two places on the way to the hoe. On its pad, north-west of the post on the pad's west edge, the way rounds the post. In
    /// the field's west column, against the fence's north piece, it leads north out of the field and round the fence's end;
    /// an arrow set to a bend held a berth out from that end points east, back across the field, and reads as off.
    /// </summary>
    [Theory]
    [InlineData("pad", false, 0, 0)]
    [InlineData("fence", false, 0, 0)]
    [InlineData("fence", true, 1.8f, 2.1f)]
    public void An_arrow_along_the_way_a_person_walks_is_on_it_and_one_that_first_bends_away_reads_as_off(
        string place, bool bentAway, float least, float most)
    {
        using var session = new PlaySession("farm", seed: 1, Save.Folder);
        var turned = false;
        var wide = new NavPath();
        // Turned after the game has aimed it, before the gauge looks.
        session.Stepped += () =>
        {
            if (turned && GuideArrow.Shown() is { } shown)
            {
                var gardener = PlaySession.Level!.MainPlayer!;
                Assert.True(gardener.NavMeshMotionController.GetNavMeshAgent().FindPath(shown.Target, wide));
                shown.Arrow.Forward = (wide.Corners[1] - gardener.Object.Position).Flat.Normalized;
            }
        };
        new Hand(session).StartLevel();
        var gardener = PlaySession.Level!.MainPlayer!;
        var guide = World.Find<Guide>()!;
        Assert.Equal("Fetch the hoe", guide.Errand.Hint);
        gardener.Object.Position = place == "pad"
            ? guide.Errand.Place + new Vector3(-1.51f, 0, 0.45f)
            : PlaySession.Level.Object.Position + new Vector3(-3.65f, 0, 2.46f);
        session.Wait(0.5f);
        Assert.False(gardener.NavMeshMotionController.GetNavMeshAgent().CanGoStraightTo(guide.Errand.Place));

        var arrow = new ArrowGauge(session);
        turned = bentAway;
        session.Wait(2);
        Assert.NotNull(GuideArrow.Shown());
        Assert.InRange(arrow.Longest, least, most);
    }

    [Fact]
    public void A_rest_on_a_marker_whose_trigger_does_not_answer_is_a_wait_and_one_that_does_is_none()
    {
        using var session = Open();
        var person = new Newcomer(session);
        var pads = new PadGauge(session, person);
        var (_, courier, _) = Start(session);
        var marker = World.Find<UpgradeSpot>()!;
        var mat = DrawnPad.All().Single(pad => pad.Frame.Object.GetInParents<UpgradeSpot>() == marker);

        var triggers = marker.Object.GetAllInChildren<Collider>().Where(collider => collider.IsTrigger).ToList();
        Assert.NotEmpty(triggers);
        triggers.ForEach(trigger => trigger.IsEnabled = false);
        courier.Object.Position = mat.Center with { Y = courier.Object.Position.Y };
        session.Wait(3);
        Assert.InRange(pads.Longest, 2.5f, 3.1f);

        // Off and on again, with the marker answering.
        var longest = pads.Longest;
        courier.Object.Position += new Vector3(0, 0, -8);
        session.Wait(1);
        triggers.ForEach(trigger => trigger.IsEnabled = true);
        courier.Object.Position = mat.Center with { Y = courier.Object.Position.Y };
        session.Wait(3);
        Assert.InRange(pads.Longest, longest, longest + 0.05f);
        Assert.NotNull(World.Find<CUpgradeButton>());
    }

    // A rest that begins beside the deaf marker's mat and creeps onto it, slower than any move, is a rest on the mat from the
    // frame its footprint comes over it; one that creeps onto a marker that answers is no wait.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rest_that_begins_beside_a_mat_and_creeps_onto_it_is_judged_on_the_mat(bool isDeaf)
    {
        using var session = Open();
        var pads = new PadGauge(session, new Newcomer(session));
        var courier = Start(session).Courier.Object;
        var marker = World.Find<UpgradeSpot>()!;
        var mat = DrawnPad.All().Single(pad => pad.Frame.Object.GetInParents<UpgradeSpot>() == marker);
        marker.Object.GetAllInChildren<Collider>().Where(collider => collider.IsTrigger).ToList()
            .ForEach(trigger => trigger.IsEnabled = !isDeaf);
        courier.Position = mat.Center with { Y = courier.Position.Y };
        while (mat.IsUnder(Footprints.Of(courier)))
            courier.Position += Vector3.Right * 0.05f;
        courier.Position += Vector3.Right * 0.1f;
        session.Wait(1);
        // Four centimetres a second: a settling tower's nudge, not a move.
        var creep = Vector3.Left * 0.04f * PlaySession.FrameTime;
        session.Stepped += () => courier.Position += creep;
        Assert.True(session.WaitUntil(() => mat.IsUnder(Footprints.Of(courier)), within: 5));
        session.Wait(3);

        if (isDeaf)
            Assert.InRange(pads.Longest, 2.5f, 3.2f);
        else
            Assert.InRange(pads.Longest, 0, 0.5f);
    }

    // A zone's price falls while the courier rests on it, and then stands still though there are coins to pay it with: the wait
    // is the stall, not the moment before the first coin.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drain_that_stops_part_way_is_a_wait_for_as_long_as_it_stands(bool stalls)
    {
        Save.Values = new() { ["IsInit"] = 1, ["TotalCoins"] = 100, ["CurrentTutorialIndex"] = 9, ["IsOnBoarding"] = 0 };
        using var session = Open();
        var pads = new PadGauge(session, new Newcomer(session));
        var courier = Start(session).Courier.Object;
        var zone = World.FindAll<CUnlockableResourceManager>().Single(zone => zone.Object.Name == "town.cottages.4 zone");
        var price = zone.CurrentUnlockCost;
        courier.Position = zone.Object.Position with { Y = courier.Position.Y };
        Assert.True(session.WaitUntil(() => zone.CurrentUnlockCost < price, within: 2));
        if (stalls)
            zone.IsEnabled = false;
        session.Wait(3);

        if (stalls)
            Assert.InRange(pads.Longest, 2.8f, 3.1f);
        else
            Assert.True(!zone.Locked && pads.Longest < 0.5f, $"Paid {price - zone.CurrentUnlockCost}, waited {pads.Longest} s.");
    }

    // A station offers its panel once a visit: a gardener who buys and then shuffles on its mat is owed nothing more until he
    // steps off it, but a fresh visit that goes unanswered is still a wait.
    [Fact]
    public void A_station_that_answered_on_this_visit_is_owed_nothing_more_and_an_unanswered_visit_is_a_wait()
    {
        Save.Values = new() { ["IsInit"] = 1, ["TotalCoins"] = 100 };
        using var session = new PlaySession("farm", seed: 1, Save.Folder);
        var pads = new PadGauge(session, new Newcomer(session));
        var hand = new Hand(session);
        hand.StartLevel();
        var gardener = PlaySession.Level!.MainPlayer!.Object;
        var seeds = World.FindAll<CResourceBase>()
            .First(station => station.ResourceType == EResourceType.Seed && MathF.Abs(station.Object.Position.X) < 12);
        var mat = DrawnPad.All().Single(pad => pad.Frame.Object.GetInParents<CResourceBase>() == seeds);
        gardener.Position = mat.Center;
        Assert.True(session.WaitUntil(() => World.Find<CItemUI>() is not null, within: 1));
        var row = World.Find<CItemUI>()!.ItemSelectionControllers.FindLast(row => !row.IsLocked)!;
        Assert.True(hand.Press(row.IsFree ? row.FreeButton : row.BuyButton));
        Assert.True(session.WaitUntil(() => World.Find<CItemUI>() is null, within: 1));

        gardener.Position += new Vector3(0.4f, 0, 0.3f);
        session.Wait(3);
        Assert.Null(World.Find<CItemUI>());
        Assert.True(pads.Longest < 0.5f, $"Owed a second answer for {pads.Longest} s.");

        gardener.Position += new Vector3(0, 0, -6);
        session.Wait(1);
        seeds.Object.Require<BoxCollider>().IsEnabled = false;
        gardener.Position = mat.Center;
        session.Wait(3);
        Assert.InRange(pads.Longest, 2.5f, 3.1f);
    }

    [Fact]
    public void A_tall_tower_that_does_not_turn_see_through_hides_the_courier_that_faces_away()
    {
        using var session = Open();
        var person = new Newcomer(session);
        var cover = new CoverGauge(session, person);
        var (hand, courier, _) = Start(session);
        LoadAsCrew(session, courier, EMealType.Noodle, 24);
        // Driving away from the camera, with the tower between the lens and the rider.
        for (var until = session.Seconds + 0.6f; session.Seconds < until;)
            hand.Steer(Vector3.Forward);
        hand.Lift();
        session.Wait(1.5f);
        Assert.Equal(0, cover.Longest);

        courier.Object.Require<TowerSeeThrough>().IsEnabled = false;
        session.Wait(1.5f);
        Assert.InRange(cover.Longest, 1, 1.6f);
    }

    [Fact]
    public void A_drag_that_the_stick_never_takes_up_is_dead_and_one_that_drives_is_not()
    {
        using var session = Open();
        var drags = new DragGauge(session);
        var (hand, _, _) = Start(session);
        hand.Lift();
        session.Wait(0.5f);
        void Drag()
        {
            for (var until = session.Seconds + 0.8f; session.Seconds < until;)
                hand.Steer(Vector3.Left);
            hand.Lift();
            session.Wait(0.3f);
        }
        Drag();
        Assert.Equal(0, drags.Count);

        var stick = World.Find<Joystick>()!;
        stick.IsEnabled = false;
        Drag();
        Assert.Equal(1, drags.Count);
        stick.IsEnabled = true;
        Drag();
        Assert.Equal(1, drags.Count);
    }

    [Fact]
    public void Meals_that_a_house_off_the_screen_wants_are_carried_in_search_until_its_bubble_comes_into_view()
    {
        // Past the tutorial, whose arrow would say where to go.
        Save.Values = new() { ["CurrentTutorialIndex"] = 99 };
        using var session = Open();
        var searching = new SearchGauge(session);
        var (_, courier, _) = Start(session);
        var client = WaitForAnOrder(session);
        var meal = client.OrderMealType;
        courier.Object.Position = TownMap.Origin + new Vector3(0, 0, -8);
        session.Wait(1);
        Assert.False(Sight.ShowsBubble(client));
        Assert.Equal(0, searching.Longest);

        // With the order arrow taken off the courier, nothing says where the house is.
        var finder = courier.Object.Require<CPlayerOrderFindHelper>();
        finder.Arrow!.SetActive(false);
        finder.Arrow = null;
        LoadAsCrew(session, courier, meal, 1);
        session.Wait(3);
        Assert.InRange(searching.Longest, 2.5f, 3.6f);
        courier.Object.Position = client.GetOrderTakenPos() + new Vector3(0, 0, -4);
        session.Wait(1);
        Assert.True(Sight.ShowsBubble(client) || client.ActiveOrders.Count == 0);
        var longest = searching.Longest;
        session.Wait(2);
        Assert.Equal(longest, searching.Longest);
    }

    [Theory]
    [InlineData(5, null)]
    [InlineData(12, "Upgrades marker")]
    [InlineData(40, "Tips marker")]
    public void Coins_for_an_upgrade_at_the_base_out_of_sight_are_shown_where_to_spend_by_a_badge_at_the_screens_edge(
        int coins, string? pointedAt)
    {
        // Past the tutorial, whose arrow would say where to go. The speed's first level costs 10 and a tip's 30; of two markers
        // that sell what the wallet holds, the badge points to the nearer.
        Save.Values = new() { ["IsInit"] = 1, ["TotalCoins"] = coins, ["CurrentTutorialIndex"] = 99 };
        using var session = Open();
        var searching = new SearchGauge(session);
        var (_, courier, _) = Start(session);
        // Far from the base, among the cottages, with an empty tray.
        courier.Object.Position = TownMap.Origin + new Vector3(-2.8f, 0, 50);
        session.Wait(12);

        var pointing = World.FindAll<OfferMarker>().Where(marker => marker.IsPointing).ToList();
        Assert.Equal(pointedAt is null ? [] : [pointedAt], pointing.Select(marker => marker.Object.Name));
        // With the marker's own icon on it.
        Assert.All(pointing, marker => Assert.True(
            marker.Badge!.MealImage is { IsEnabled: true, Sprite: { } icon } && icon.Texture == marker.Icon));
        Assert.True(searching.Longest < 0.5f, $"Searched for {searching.Longest:0.0} s.");
    }

    [Fact]
    public void An_open_order_bubble_pushed_off_the_screen_while_its_house_is_in_view_is_hidden()
    {
        using var session = Open();
        var person = new Newcomer(session);
        var texts = new TextGauge(session);
        var hidden = new HiddenGauge(session, texts, new CoverGauge(session, person));
        var (_, courier, _) = Start(session);
        var client = WaitForAnOrder(session);
        courier.Object.Position = client.GetOrderTakenPos() + new Vector3(0, 0, -4);
        session.Wait(2);
        var bubble = client.MealUI.Object.Require<WorldText>();
        Assert.True(Sight.ShowsBubble(client));
        Assert.Equal(0, hidden.HiddenFor(bubble));

        // Pushed far above its house after the game has placed it, before the gauge looks.
        var paper = bubble.Area!.Object;
        session.Stepped += () => paper.LocalPosition = paper.LocalPosition with { Y = 4000 };
        session.Wait(3);
        Assert.InRange(hidden.HiddenFor(bubble), 2.5f, 3.2f);
    }

    private static CClient WaitForAnOrder(PlaySession session)
    {
        static bool HasAnOrder() => World.FindAll<CClient>().Exists(client => client.ActiveOrders.Count > 0);
        Assert.True(session.WaitUntil(HasAnOrder, within: 60));
        return World.FindAll<CClient>().Find(client => client.ActiveOrders.Count > 0)!;
    }

    [Fact]
    public void A_needed_price_with_a_car_standing_on_it_is_hidden_until_the_car_drives_off()
    {
        using var session = Open();
        var (hidden, price) = BeforeAPrice(session);
        Assert.True(Sight.Shows(price));
        Assert.Equal(0, hidden.HiddenFor(price));

        // Parked over the price after the game has moved it, before the gauge looks.
        var car = World.Find<CCar>()!;
        var (spot, parked) = ((price.Area ?? price.Object.Require<WidgetRect>()).WorldCenter, true);
        session.Stepped += () =>
        {
            if (parked)
                car.Object.Position = spot with { Y = 0 };
        };
        session.Wait(2.5f);
        Assert.InRange(hidden.HiddenFor(price), 2, 2.7f);
        parked = false;
        car.Object.Position += new Vector3(30, 0, 0);
        session.Wait(0.5f);
        Assert.Equal(0, hidden.HiddenFor(price));
    }

    // Once off its place a price is drawn over the world: what stands where it lands is behind it, not before it.
    [Fact]
    public void A_price_that_stepped_off_a_panel_is_drawn_over_a_car_standing_where_it_shows()
    {
        using var session = Open();
        var (hidden, price) = BeforeAPrice(session);
        // A panel of the HUD comes up over the price's place.
        var home = price.Seen!.Value.Center;
        var hud = World.FindAll<Canvas>().First(canvas => canvas.Space == CanvasSpace.Screen).Object;
        hud.AddWidget("panel", WidgetRect.At(Align.BottomLeft, home.X - 150, home.Y - 60, 300, 120),
            new KeepClear { Push = Vector2.UnitY });
        session.Wait(1);
        Assert.True(price.Shift.Length() > 50 && Sight.Shows(price), $"It stepped {price.Shift}.");

        // Parked where the price shows after the game has moved it, before the gauge looks.
        var car = World.Find<CCar>()!;
        session.Stepped += () => car.Object.Position = price.Object.Require<WidgetRect>().WorldCenter with { Y = 0 };
        session.Wait(2.5f);
        Assert.True(price.Shift.Length() > 50 && DrawnOnTop.IsOver(price.Object), $"It stepped back to {price.Shift}.");
        Assert.Equal(0, hidden.HiddenFor(price));
    }

    /// <summary>Starts the town with the hidden-text gauge on, the courier 6 m short of a locked zone's needed price.</summary>
    private static (HiddenGauge Hidden, WorldText Price) BeforeAPrice(PlaySession session)
    {
        var person = new Newcomer(session);
        var hidden = new HiddenGauge(session, new TextGauge(session), new CoverGauge(session, person));
        var (_, courier, _) = Start(session);
        var zone = World.FindAll<CUnlockableResourceManager>().First(zone => zone is { IsLive: true, Locked: true });
        var price = zone.Object.GetAllInChildren<WorldText>()
            .First(text => text.Rank == WorldText.Needed && text.Object.IsActiveInHierarchy);
        courier.Object.Position = zone.Object.Position + new Vector3(0, 0, -6);
        session.Wait(1.5f);
        return (hidden, price);
    }

    /// <summary>Loads meals as a crew member would be loaded: a player's counter keeps room for what is ordered.</summary>
    private static void LoadAsCrew(PlaySession session, CPlayerDelivery courier, EMealType meal, int count)
    {
        var stack = courier.MealStackController;
        var before = stack.StackedMeals.Count;
        courier.DeliveryController.SetIsHumanPlayer(false);
        for (var i = 0; i < count; i++)
            courier.TakeOrderFromRestaurant(meal);
        Assert.True(session.WaitUntil(() => stack.StackedMeals.Count == before + count, within: 5),
            $"{stack.StackedMeals.Count} aboard.");
        courier.DeliveryController.SetIsHumanPlayer(true);
    }
}
