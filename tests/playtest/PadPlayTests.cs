using Tiffin.Content.Level;
using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>Anywhere on a drawn pad is on the pad, for whoever comes to rest there.</summary>
public sealed class PadPlayTests : IDisposable
{
    private readonly SavedGame save = new();
    private Hand hand = null!;

    public void Dispose() => save.Dispose();

    [Theory]
    [InlineData("town")]
    [InlineData("farm")]
    public void Every_drawn_mat_is_ground_to_stand_on_all_over(string scene)
    {
        using var session = new PlaySession(scene, seed: 1, save.Folder);
        session.Wait(0.5f);
        var chance = new Random(1);
        var pads = DrawnPad.All();
        Assert.True(pads.Count > 5);
        foreach (var pad in pads)
        {
            for (var i = 0; i < 100; i++)
            {
                var point = pad.AnyPoint(chance, inset: 0.35f);
                var ground = NavMesh.Nearest(point)!.Value;
                Assert.True(CMath.GetXZPlaneDistance(ground, point) < 0.1f,
                    $"The mat of {pad.Frame.Object.GetInParents<Canvas>()?.Object.Parent?.Name} cannot be stood on at {point}.");
            }
        }
    }

    /// <summary>What comes of a rest on a mat.</summary>
    public enum Outcome { Counts, Loads, Drains, Opens, Touches, Serves }

    /// <summary>Which part of the character lies over the mat's edge, its middle outside.</summary>
    // Seen: the side toward the camera, stopped short of the mat's near edge by nearly as far as the body (the gardener, or the
    // rider up on the scooter) is drawn past the footprint, so that only the body is seen over the edge.
    public enum Part { Nose, Tail, Side, Seen }

    // The courier's footprint is its scooter from nose to tail, the gardener's his body, hat and all, as they are drawn: each
    // row stops the middle outside the mat with that part a little over its edge. The old body, a round of 0.85 m for the
    // courier and of 0.5 m for the gardener, touches none of those that face away from the camera or lie across it.
    [Theory]
    [InlineData("town", 0, "hamburger restaurant", -1, 0, Part.Nose, Outcome.Counts)]
    [InlineData("town", 1, "pizza restaurant", 1, 0, Part.Nose, Outcome.Counts)]
    [InlineData("town", 4, "Upgrades marker", -0.7f, 0.7f, Part.Side, Outcome.Counts)]
    [InlineData("town", 9, "hamburger restaurant", 0.7f, -0.7f, Part.Tail, Outcome.Loads)]
    [InlineData("town", 9, "pizza restaurant", -1, 0, Part.Nose, Outcome.Loads)]
    [InlineData("town", 9, "town.cottages.4 zone", 1, 0, Part.Nose, Outcome.Drains)]
    [InlineData("town", 9, "town.garage zone", 0, -1, Part.Tail, Outcome.Drains)]
    [InlineData("town", 9, "Upgrades marker", 1, 0, Part.Tail, Outcome.Opens)]
    [InlineData("town", 9, "Tips marker", 1, 0, Part.Nose, Outcome.Opens)]
    [InlineData("town", 9, "hamburger restaurant", 0, -1, Part.Seen, Outcome.Loads)]
    [InlineData("town", 9, "client", 0, -1, Part.Seen, Outcome.Serves)]
    [InlineData("town", 9, "town.cottages.4 zone", 0, -1, Part.Seen, Outcome.Drains)]
    [InlineData("town", 9, "Upgrades marker", 0, -1, Part.Seen, Outcome.Opens)]
    [InlineData("town", 6, "Crew marker", 0, -1, Part.Seen, Outcome.Opens)]
    [InlineData("farm", 9, "DigMachine station", 0, -1, Part.Side, Outcome.Opens)]
    [InlineData("farm", 9, "WaterWell station", 0, -1, Part.Nose, Outcome.Opens)]
    [InlineData("farm", 9, "Worker station", 1, 0, Part.Side, Outcome.Opens)]
    [InlineData("farm", 9, "PackingMachine station", 1, 0, Part.Side, Outcome.Touches)]
    [InlineData("farm", 9, "Tools marker", 0, -1, Part.Side, Outcome.Opens)]
    [InlineData("farm", 9, "DigMachine station", 0, -1, Part.Seen, Outcome.Opens)]
    [InlineData("farm", 9, "Seed station", 0, -1, Part.Seen, Outcome.Opens)]
    public void A_character_at_rest_with_any_of_it_over_the_edge_of_a_mat_is_on_it(
        string scene, int step, string name, float x, float z, Part part, Outcome outcome)
    {
        save.Values = new()
        {
            ["IsInit"] = 1,
            ["TotalCoins"] = 5000,
            ["CurrentTutorialIndex"] = step,
            ["IsOnBoarding"] = 0,
            ["IsHiredUIOpenedKey"] = 1,
            ["pub:town.office:priv0:Locked"] = step == 6 ? 0 : 1,
        };
        using var session = new PlaySession(scene, seed: 1, save.Folder);
        var driver = Begin(session);
        var character = (PlaySession.Level!.Player?.Object ?? PlaySession.Level.MainPlayer!.Object)!;
        var anchor = name == "client" ? World.FindAll<CClient>().First(client => client.IsClientUnlock).Object
            : World.FindAll<Component>().Select(item => item.Object)
                .First(item => item.Name == name && (scene == "town" || MathF.Abs(item.Position.X - Origin.X) < 12));
        var outward = Vector3.Normalize(new Vector3(x, 0, z));
        var client = anchor.Get<CClient>();
        var (middle, edge) = client is null ? MatEdge(anchor, outward) : RingEdge(client, outward);

        // Driven in toward the mat for the nose, out of it for the tail, and along its edge for the side.
        var ahead = part switch { Part.Nose => -outward, Part.Tail => outward, _ => Quaternion.Around(Vector3.Up, 90) * outward };
        var footprint = Footprints.Of(character);
        var facing = Quaternion.FromTo(character.Forward with { Y = 0 }, ahead);
        var turned = footprint with { Along = facing * footprint.Along, Across = facing * footprint.Across };
        var offset = facing * (footprint.Middle - character.Position with { Y = 0 });
        var reach = Vector3.Dot(offset, -outward) + MathF.Max(MathF.Abs(Vector3.Dot(turned.Along, outward)),
            MathF.Abs(Vector3.Dot(turned.Across, outward))) + footprint.Rounding;
        var seen = part == Part.Seen ? SeenPast(character, facing, -outward) - reach : 0;
        if (part == Part.Seen)
            reach += seen * 0.9f;
        var spot = edge + outward * (reach - 0.25f);
        // A client goes on meeting a courier that touched it while it stays near, so the ring's rest comes from where the
        // courier never met it, and stops with only the rider drawn over the ring, just past its near edge: the scooter lies
        // beyond the round reach the client had, so that nothing but what its reach gains toward the camera can meet it.
        if (client is not null)
            spot = edge + outward * (reach + seen * 0.1f - 0.08f);
        var beyond = Vector3.Dot(spot - edge, outward);
        Assert.True(IsGround(spot) && IsGround(spot - ahead * 2.5f), $"{spot} is no place to stop beside {name}.");
        if (client is not null)
            Order(client);
        var tutorial = CTutorialManager.Instance;
        var index = tutorial?.CurrentTutorialIndex;
        if (outcome == Outcome.Counts)
            Assert.True(session.WaitUntil(() => tutorial!.CurrentTutorialEntity!.GetIsTutorialActive(), within: 1));
        var (price, meals) = (anchor.Get<CUnlockableResourceManager>()?.CurrentUnlockCost, Stack?.GetStackedMealsCount());

        var mat = client is null ? MatUnder(middle) : null;

        if (client is not null)
        {
            Assert.True(driver.StopAt(spot - ahead * 2.5f, reach: 0.4f));
            Assert.True(PlaySession.Level.Player!.ClientInDeliverZone != client, "The courier met the client on its way.");
        }
        RestAt(session, driver, spot, from: -ahead * 2.5f);
        if (part == Part.Seen && PlaySession.Level.Player is not null)
            AssertOnlyTheRiderIsOver(character, mat, middle);

        Assert.True(session.WaitUntil(() => outcome switch
        {
            Outcome.Counts => tutorial!.CurrentTutorialIndex == index + 1,
            Outcome.Loads => Stack!.GetStackedMealsCount() > meals,
            Outcome.Drains => anchor.Require<CUnlockableResourceManager>().CurrentUnlockCost < price,
            Outcome.Opens => anchor.Get<UpgradeSpot>() is not null
                ? IsUpgradePanelOpen()
                : PanelOf(anchor.Require<CResourceBase>()).IsActiveInHierarchy,
            Outcome.Touches => PlaySession.Level!.MainPlayer!.LastResource == anchor,
            _ => client!.TakenOrderCount > 0,
        }, within: 3), $"Nothing comes of resting with the {part} {beyond:0.00} m beyond the edge of {name}.");
        Assert.Empty(Faults.Reports);
    }

    // What is drawn is what acts: a mat that gives up a side to its neighbour is drawn cut back with it, so that no rest on
    // what the player sees of it goes unanswered.
    [Theory]
    [InlineData("town")]
    [InlineData("farm")]
    public void Every_mat_is_drawn_where_its_trigger_lies_and_no_further(string scene)
    {
        using var session = new PlaySession(scene, seed: 1, save.Folder);
        session.Wait(0.5f);
        var checkedMats = 0;
        foreach (var pad in World.FindAll<Pad>(includeInactive: true))
        {
            var box = pad.Object.Require<BoxCollider>();
            foreach (var frame in pad.Object.GetAllInChildren<Image>(includeInactive: true)
                .Where(image => image.Object.Name == "frame"))
            {
                var drawn = new DrawnPad(frame);
                var (min, max) = (box.Bounds.Min.XZ, box.Bounds.Max.XZ);
                foreach (var mark in drawn.Landmarks())
                {
                    Assert.True(
                        mark.X > min.X - 0.05f && mark.X < max.X + 0.05f && mark.Z > min.Y - 0.05f && mark.Z < max.Y + 0.05f,
                        $"{pad.Object.Name} is drawn at {mark.XZ}, outside its trigger from {min} to {max}.");
                }
                var rounding = box.Rounding + 0.05f;
                foreach (var corner in (Vector2[])[min + new Vector2(rounding, rounding + pad.Lean), max - new Vector2(rounding)])
                {
                    Assert.True(
                        drawn.Contains(new(corner.X, 0, corner.Y)),
                        $"{pad.Object.Name} acts at {corner}, where it is not drawn.");
                }
                checkedMats++;
            }
        }
        Assert.True(checkedMats > 5);
    }

    // The player's pads, as the town and the farm build them: the triggers are the mats, and where two lie too near for one
    // footprint to touch only one, each gives up its side toward the other.
    [Theory]
    [InlineData("town")]
    [InlineData("farm")]
    public void No_two_places_to_stand_lie_so_near_that_one_footprint_touches_both(string scene)
    {
        using var session = new PlaySession(scene, seed: 1, save.Folder);
        session.Wait(0.5f);
        var player = PlaySession.Level!.Player?.Object ?? PlaySession.Level.MainPlayer!.Object;
        var reach = Footprints.Reach(player);
        Assert.InRange(reach, 0.7f, 2);
        var pads = World.FindAll<Pad>(includeInactive: true).ToList();
        Assert.True(pads.Count > 5);
        foreach (var (a, i) in pads.Select((pad, i) => (pad, i)))
        {
            foreach (var b in pads.Skip(i + 1).Where(b => b.Object.IsActiveInHierarchy == a.Object.IsActiveInHierarchy))
            {
                var (first, second) = (Core(a.Object.Require<BoxCollider>()), Core(b.Object.Require<BoxCollider>()));
                var apart = Vector2.Max(Vector2.Max(first.Min - second.Max, second.Min - first.Max), Vector2.Zero).Length()
                    - first.Rounding - second.Rounding;
                Assert.True(
                    apart >= 2 * reach - 0.001f || apart < -3, $"{a.Object.Name} and {b.Object.Name} are {apart} m apart.");
            }
        }

        // The flat core of a rounded box on the ground, and the rounding round it.
        static (Vector2 Min, Vector2 Max, float Rounding) Core(BoxCollider box)
        {
            var rounding = box.Rounding * MathF.Min(box.Object.WorldScale.X, box.Object.WorldScale.Z);
            var bounds = box.Bounds;
            return (bounds.Min.XZ + new Vector2(rounding), bounds.Max.XZ - new Vector2(rounding), rounding);
        }
    }

    // Every mat on the farm stands clear of its neighbours by more than a body, so none gives up any of itself to another: all
    // that is drawn of each acts.
    [Fact]
    public void Every_place_to_stand_on_the_farm_acts_all_over_its_drawn_mat()
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        session.Wait(0.5f);
        var cut = World.FindAll<Pad>(includeInactive: true).Where(pad => pad.Trim != default)
            .Select(pad => $"{pad.Object}: {pad.Trim}");
        Assert.Empty(cut);
    }

    [Fact]
    public void A_gardener_in_the_gap_between_two_stations_is_at_the_one_whose_mat_he_stands_over_and_never_at_both()
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        var driver = Begin(session);
        var hud = (CProductSpecificGamePlayUI)CGameplayUIBase.Instance;
        var (hoe, seeds) = (Station(EResourceType.DigMachine), Station(EResourceType.Seed));
        var (hoeEdge, seedsEdge) = (hoe.Object.Require<Pad>().Ground.Max.X, seeds.Object.Require<Pad>().Ground.Min.X);
        var z = hoe.ResourceLocation!.Position.Z;

        foreach (var (x, hoeOpens, seedsOpen) in (ReadOnlySpan<(float, bool, bool)>)
            [(hoeEdge + 0.15f, true, false), (seedsEdge - 0.15f, false, true)])
        {
            RestAt(session, driver, new(x, 0, z), from: new(0, 0, -2.5f));
            Assert.Equal(
                (hoeOpens, seedsOpen), (hud.DiggingItemPanel!.IsActiveInHierarchy, hud.PlantsPanel!.IsActiveInHierarchy));
        }
        Assert.Empty(Faults.Reports);
    }

    [Fact]
    public void A_gardener_who_walks_across_a_station_is_offered_nothing_there_and_one_who_stops_is()
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        var driver = Begin(session);
        var gardener = PlaySession.Level!.MainPlayer!;
        var harvest = Station(EResourceType.Harvest);
        Assert.True(driver.StopAt(harvest.ResourceLocation!.Position, reach: 0.3f));
        Assert.True(session.WaitUntil(() => World.Find<CItemUI>() is not null, within: 1));
        Assert.True(hand.Press(World.Find<CItemUI>()!.ItemSelectionControllers[0].FreeButton));
        session.Wait(1.5f);
        Assert.True(gardener.ToolManager.Sickle.IsActiveInHierarchy);

        // Along the row of stations from east to west, across the sickle's, the can's and the seeds' pads, over the hoe's and
        // out to the south.
        var hoe = Station(EResourceType.DigMachine).ResourceLocation!.Position;
        var offered = 0f;
        session.Stepped += () => offered += World.Find<CItemUI>() is null ? 0 : PlaySession.FrameTime;
        Assert.True(driver.Pass(hoe, reach: 0.3f) && driver.Pass(hoe + Vector3.Back * 2.6f, reach: 0.3f));
        Assert.True(offered == 0, $"A panel was open for {offered} s of the walk.");
        Assert.True(gardener.ToolManager.Sickle.IsActiveInHierarchy);

        Assert.True(driver.StopAt(hoe, reach: 0.3f));
        Assert.True(
            session.WaitUntil(() => World.Find<CItemUI>() is not null, within: 0.1f), "The hoe is not offered to one who stops.");
        Assert.Empty(Faults.Reports);
    }

    [Fact]
    public void Passers_by_do_not_shift_a_courier_who_rests_on_a_counter_and_it_goes_on_loading()
    {
        save.Values = new() { ["IsInit"] = 1, ["CurrentTutorialIndex"] = 9, ["IsOnBoarding"] = 0 };
        using var session = new PlaySession("town", seed: 1, save.Folder);
        var driver = Begin(session);
        var pizzeria = World.FindAll<CRestaurantBase>().Single(restaurant => restaurant.ProducedMeal == EMealType.Pizza);
        var counter = pizzeria.DeliveryTransform.Position + Vector3.Back * 0.8f;
        RestAt(session, driver, counter, from: new(0, 0, -3));
        var (stands, meals) = (driver.Position, Stack!.GetStackedMealsCount());

        // Every passer-by is sent through the courier, to the far side of it and back.
        var walkers = World.FindAll<CWalker>().Select(walker => walker.Object.Require<NavAgent>()).ToList();
        foreach (var (walker, i) in walkers.Select((walker, i) => (walker, i)))
        {
            walker.Object.Position = stands + Quaternion.Around(Vector3.Up, i * 360f / walkers.Count) * Vector3.Forward * 4;
            walker.SetDestination(stands - (walker.Object.Position - stands));
        }
        var nearest = float.PositiveInfinity;
        session.Stepped += () =>
            nearest = MathF.Min(nearest, walkers.Min(walker => CMath.GetXZPlaneDistance(walker.Object.Position, stands)));
        session.Wait(5);

        Assert.True(nearest < 1.2f, $"No passer-by came nearer than {nearest} m.");
        Assert.InRange(CMath.GetXZPlaneDistance(driver.Position, stands), 0, 0.01f);
        Assert.True(Stack.GetStackedMealsCount() >= meals + 2, $"Loading stopped at {Stack.GetStackedMealsCount()} meals.");
        Assert.Empty(Faults.Reports);
    }

    // A quarter-second flick carried the scooter about 0.75 m when the pull took half a second to reach full speed; now it
    // starts quick, and the flick lines it up by a useful stretch, while a long push still reaches full speed.
    [Fact]
    public void A_flick_of_a_quarter_second_moves_the_scooter_a_useful_way_and_a_long_push_reaches_full_speed()
    {
        save.Values = new() { ["IsInit"] = 1, ["CurrentTutorialIndex"] = 9, ["IsOnBoarding"] = 0 };
        using var session = new PlaySession("town", seed: 1, save.Folder);
        var driver = Begin(session);
        var courier = PlaySession.Level!.Player!;
        var from = driver.Position;
        for (var held = 0f; held < 0.25f; held += PlaySession.FrameTime)
            hand.Steer(Vector3.Right);
        hand.Lift();
        session.Wait(1);
        Assert.InRange(CMath.GetXZPlaneDistance(driver.Position, from), 1.2f, 2.2f);

        var fastest = 0f;
        session.Stepped += () => fastest = MathF.Max(fastest, courier.Agent.Velocity.Length());
        for (var held = 0f; held < 1; held += PlaySession.FrameTime)
            hand.Steer(Vector3.Left);
        Assert.InRange(fastest, courier.Agent.Speed * 0.98f, courier.Agent.Speed * 1.02f);
        Assert.Empty(Faults.Reports);
    }

    // The gauge of waits on a mat: a courier at rest with its nose over the Upgrades pad's mat, the pad made deaf to it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pad_gauge_reports_a_rest_with_the_nose_over_a_mat_that_does_not_act(bool isDeaf)
    {
        save.Values = new() { ["IsInit"] = 1, ["TotalCoins"] = 5000, ["CurrentTutorialIndex"] = 9, ["IsOnBoarding"] = 0 };
        using var session = new PlaySession("town", seed: 1, save.Folder);
        var driver = Begin(session);
        var gauge = new PadGauge(session, new Newcomer(session));
        var marker = World.Find("Upgrades marker")!;
        marker.Require<BoxCollider>().IsEnabled = !isDeaf;
        var (_, edge) = MatEdge(marker, Vector3.Right);
        RestAt(session, driver, edge + Vector3.Right * 1.1f, from: Vector3.Right * 2.5f);
        session.Wait(2);

        if (isDeaf)
            Assert.True(gauge.Longest > 0.5f, $"The gauge read {gauge.Longest} s.");
        else
            Assert.InRange(gauge.Longest, 0, 0.5f);
    }

    private static Vector3 Origin => PlaySession.Level!.Object.Position;

    private static CMealStackController? Stack => PlaySession.Level!.Player?.MealStackController;

    private static CResourceBase Station(EResourceType kind) => World.FindAll<CResourceBase>()
        .First(station => station.ResourceType == kind && station.ResourceLocation is { } pad && MathF.Abs(pad.Position.X) < 12);

    private static SceneObject PanelOf(CResourceBase station) => ((CProductSpecificGamePlayUI)CGameplayUIBase.Instance) is var hud
        ? station.ResourceType switch
        {
            EResourceType.DigMachine => hud.DiggingItemPanel!,
            EResourceType.Seed => hud.PlantsPanel!,
            EResourceType.WaterWell => hud.WateringItemPanel!,
            EResourceType.Harvest => hud.BasketItemPanel!,
            _ => hud.HireWorkerPanel!,
        }
        : throw new InvalidOperationException();

    private static bool IsUpgradePanelOpen() => ((CProductSpecificGamePlayUI)CGameplayUIBase.Instance) is var hud
        && ((CUpgradeUI?[])
            [hud.PlayerUpgradePanel, hud.GangMemberUpgradePanel, hud.RepairUpgradePanel, hud.IncomePanel, hud.StorePanel])
        .Any(panel => panel?.Object.IsActiveInHierarchy == true);

    /// <summary>Where a line out of the mat's middle crosses its drawn outline.</summary>
    private static Vector3 Edge(DrawnPad pad, Vector3 outward)
    {
        var (inside, outside) = (0f, 6f);
        for (var i = 0; i < 30; i++)
        {
            var half = (inside + outside) / 2;
            if (pad.Contains(pad.Center + outward * half))
                inside = half;
            else
                outside = half;
        }
        return pad.Center + outward * inside;
    }

    private static (Vector3 Middle, Vector3 Edge) MatEdge(SceneObject anchor, Vector3 outward)
    {
        var middle = anchor.Get<CResourceBase>()?.ResourceLocation?.Position
            ?? anchor.Get<CRestaurantBase>()?.DeliveryTransform.Position
            ?? anchor.Position;
        var pad = MatUnder(middle);
        return (pad.Center, Edge(pad, outward));
    }

    private static DrawnPad MatUnder(Vector3 middle) =>
        DrawnPad.All().MinBy(pad => CMath.GetXZPlaneDistance(pad.Center, middle))!;

    /// <summary>
    /// How far from a character's middle, toward the mat, its body is drawn over the ground once it is turned so: the gardener's
    /// middle as the game sees it, or the middle of the rider's drawn meshes followed down the camera's line of sight.
    /// </summary>
    private static float SeenPast(SceneObject character, Quaternion facing, Vector3 toward)
    {
        if (PlaySession.Level!.Player is null)
            return Vector3.Dot(facing * PlaySession.Level.MainPlayer!.SeenOffset, toward);
        var seat = facing * (character.Require<BodyInView>().Seat - character.Position);
        return Vector3.Dot(Seen(character.Position with { Y = 0 } + seat) - (character.Position with { Y = 0 }), toward);
    }

    /// <summary>Where on the ground a point of the world is drawn: behind it, along the camera's line of sight.</summary>
    private static Vector3 Seen(Vector3 point)
    {
        var eye = Camera.Main!.Object.Position;
        return (eye + (point - eye) * (eye.Y / (eye.Y - point.Y))) with { Y = 0 };
    }

    // A rest staged with the rider drawn over the mat, or inside the hand-over ring, and the scooter short of it. The mat is the
    // one seen before the rest, which may since have done its work and gone.
    private static void AssertOnlyTheRiderIsOver(SceneObject courier, DrawnPad? mat, Vector3 ring)
    {
        var (rider, footprint) = (Seen(courier.Require<BodyInView>().Seat), Footprints.Of(courier));
        if (mat is not null)
            Assert.True(mat.Contains(rider) && !footprint.Any((point, within) => mat.Contains(point, -within)),
                "The rest does not show only the rider over the mat.");
        else
        {
            Assert.True(CMath.GetXZPlaneDistance(rider, ring) < Signs.HandOverRadius
                && !footprint.Any((point, within) => CMath.GetXZPlaneDistance(point, ring) < Signs.HandOverRadius + within),
                "The rest does not show only the rider over the ring.");
        }
    }

    // The ring is drawn 1.6 m round the spot where meals are handed over.
    private static (Vector3 Middle, Vector3 Edge) RingEdge(CClient client, Vector3 outward) =>
        (client.GetOrderTakenPos() with { Y = 0 }, (client.GetOrderTakenPos() with { Y = 0 }) + outward * 1.6f);

    // The client orders, and the courier carries what it wants first: a client may still wait for an earlier order.
    private static void Order(CClient client)
    {
        client.GiveOrderMoreThanOne();
        for (var i = 0; i < 3; i++)
            PlaySession.Level!.Player!.TakeOrderFromRestaurant(client.GetOrdersMealType());
    }

    private static bool IsGround(Vector3 point) =>
        (PlaySession.Level!.Player?.Agent ?? PlaySession.Level.MainPlayer!.Object.Require<NavAgent>()) is var agent
        && NavMesh.Nearest(point, agent.Areas) is { } ground && CMath.GetXZPlaneDistance(ground, point) < 0.05f;

    private Driver Begin(PlaySession session)
    {
        hand = new Hand(session);
        session.Wait(0.5f);
        hand.Tap(Screen.Size / 2);
        session.Wait(0.5f);
        // The courier rolls on for a twelfth of a second once let go, the gardener hardly at all.
        return PlaySession.Level!.Player is { } courier
            ? new(session, hand, courier.Agent)
            : new(session, hand, PlaySession.Level.MainPlayer!.Object.Require<NavAgent>()) { RollSeconds = 0.09f };
    }

    // It comes in a straight line from beside the pad, so that it touches the pad first where it stops.
    private static void RestAt(PlaySession session, Driver driver, Vector3 spot, Vector3 from)
    {
        Assert.True(driver.StopAt(spot + from, reach: 0.4f));
        var reach = PlaySession.Level!.Player is null ? 0.08f : 0.2f;
        Assert.True(driver.StopAt(spot, reach));
        session.Wait(1);
        Assert.InRange(driver.DistanceTo(spot), 0, reach);
    }
}
