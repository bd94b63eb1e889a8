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

    [Theory]
    [InlineData(1.65f, -1.65f)]
    [InlineData(-1.65f, -1.65f)]
    [InlineData(0, -1.8f)]
    public void The_crew_step_counts_wherever_on_the_crew_pad_the_courier_stops(float x, float z)
    {
        save.Values = new()
        {
            ["IsInit"] = 1,
            ["TotalCoins"] = 2000,
            ["CurrentTutorialIndex"] = 6,
            ["IsHiredUIOpenedKey"] = 1,
            ["pub:town.office:priv0:Locked"] = 0,
        };
        using var session = new PlaySession("town", seed: 1, save.Folder);
        var driver = Begin(session);
        var pad = World.Find("Crew marker")!.Position;
        var tutorial = CTutorialManager.Instance!;
        Assert.Equal("Grow your crew", tutorial.TutorialText.Text);

        RestAt(session, driver, pad + new Vector3(x, 0, z), from: new(0, 0, -3.5f));

        Assert.True(session.WaitUntil(() => tutorial.CurrentTutorialIndex == 7, within: 1), $"The step waits at {x}, {z}.");
        Assert.True(((CProductSpecificGamePlayUI)CGameplayUIBase.Instance).GangMemberUpgradePanel!.Object.IsActiveInHierarchy);
        Assert.Empty(Faults.Reports);
    }

    [Fact]
    public void A_gardener_at_rest_on_a_corner_of_a_station_pad_is_at_the_station()
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        var driver = Begin(session);
        var gardener = PlaySession.Level!.MainPlayer!;
        var stations = World.FindAll<CResourceBase>()
            .Where(station => station.ResourceLocation is { } pad && pad.Position.X is > -12 and < 12 && station is not CWindMill);
        var side = 1;
        foreach (var station in stations)
        {
            var corner = station.ResourceLocation!.Position + new Vector3((side = -side) * 1.05f, 0, -1.05f);
            RestAt(session, driver, corner, from: new(side * 1.6f, 0, 0));
            Assert.True(gardener.LastResource == station.Object, $"{station.Object.Name} is not touched from {corner}.");
        }
        Assert.Empty(Faults.Reports);
    }

    // The tutorial's step counts where the place does: with the courier's body over the edge of the counter's or the pad's mat.
    [Theory]
    [InlineData(0, "hamburger restaurant", 0, -1, 1.6f)]
    [InlineData(0, "hamburger restaurant", -1, 0, 0.6f)]
    [InlineData(1, "pizza restaurant", 1, 0, 0.6f)]
    [InlineData(4, "Upgrades marker", -0.7f, 0.7f, 0.6f)]
    [InlineData(4, "Upgrades marker", 0, -1, 1.6f)]
    [InlineData(5, "town.office zone", 0, -1, 1.6f)]
    [InlineData(8, "town.garage zone", 0, -1, 1.6f)]
    public void A_tutorial_step_counts_with_the_body_over_the_edge_of_its_mat(int step, string name, float x, float z, float outside)
    {
        save.Values = new() { ["IsInit"] = 1, ["TotalCoins"] = 500, ["CurrentTutorialIndex"] = step };
        using var session = new PlaySession("town", seed: 1, save.Folder);
        var driver = Begin(session);
        var anchor = World.FindAll<Component>().Select(part => part.Object).First(item => item.Name == name);
        var middle = anchor.Get<CRestaurantBase>()?.DeliveryTransform.Position ?? anchor.Position;
        var pad = DrawnPad.All().MinBy(pad => CMath.GetXZPlaneDistance(pad.Center, middle))!;
        var outward = new Vector3(x, 0, z);
        var spot = Edge(pad, outward) + outward * outside;
        Assert.True(IsGround(spot) && !pad.Contains(spot), $"{spot} is no place to stop beside {name}.");
        var tutorial = CTutorialManager.Instance!;
        Assert.True(session.WaitUntil(() => tutorial.CurrentTutorialEntity!.GetIsTutorialActive(), within: 1));

        RestAt(session, driver, spot, from: outward);

        Assert.True(session.WaitUntil(() => tutorial.CurrentTutorialIndex == step + 1, within: 1),
            $"The step waits with the courier {outside} m outside {name}.");
        Assert.Empty(Faults.Reports);
    }

    // The courier touches with a capsule of 0.85 m, the gardener with one of 0.5 m; each row stops the body's middle that far
    // outside the mat's outline, its body still over the edge (less than its reach by the driver's aim, and on the camera's side
    // a little further, where the rider or the hat is drawn over the pad). The mats are the drawn ones, corners and all.
    [Theory]
    [InlineData("town", "town.cottages.4 zone", 0, -1, 1.6f)]
    [InlineData("town", "town.garage zone", 0, -1, 1.6f)]
    [InlineData("town", "Upgrades marker", 0, -1, 1.6f)]
    [InlineData("town", "Upgrades marker", -0.7f, 0.7f, 0.6f)]
    [InlineData("town", "Tips marker", 1, 0, 0.6f)]
    [InlineData("town", "pizza restaurant", 0, -1, 1.6f)]
    [InlineData("town", "hamburger restaurant", -1, 0, 0.6f)]
    [InlineData("town", "hamburger restaurant", 0.7f, -0.7f, 0.6f)]
    [InlineData("farm", "DigMachine station", 0, -1, 2f)]
    [InlineData("farm", "DigMachine station", 1, 0, 0.2f)]
    [InlineData("farm", "WaterWell station", 0, -1, 2f)]
    [InlineData("farm", "Seed station", 1, 0, 0.4f)]
    [InlineData("farm", "Harvest station", 1, 0, 0.4f)]
    [InlineData("farm", "Worker station", 1, 0, 0.4f)]
    [InlineData("farm", "Tools marker", 0, -1, 0.4f)]
    [InlineData("farm", "farm.orchids zone", 0, -1, 0.4f)]
    public void A_body_at_rest_over_the_edge_of_a_mat_is_on_it(string scene, string name, float x, float z, float outside)
    {
        save.Values = new() { ["IsInit"] = 1, ["TotalCoins"] = 5000, ["CurrentTutorialIndex"] = 9, ["IsOnBoarding"] = 0 };
        using var session = new PlaySession(scene, seed: 1, save.Folder);
        var driver = Begin(session);
        var anchor = World.FindAll<Component>().Select(part => part.Object)
            .First(item => item.Name == name && (scene == "town" || MathF.Abs(item.Position.X - Origin.X) < 12));
        var middle = anchor.Get<CResourceBase>()?.ResourceLocation?.Position ?? anchor.Get<CRestaurantBase>()?.DeliveryTransform.Position ?? anchor.Position;
        var pad = DrawnPad.All().MinBy(pad => CMath.GetXZPlaneDistance(pad.Center, middle))!;
        var outward = new Vector3(x, 0, z);
        var spot = Edge(pad, outward) + outward * outside;
        Assert.True(IsGround(spot) && !pad.Contains(spot), $"{spot} is no place to stop beside {name}.");
        var (price, meals) = (anchor.Get<CUnlockableResourceManager>()?.CurrentUnlockCost, Stack?.GetStackedMealsCount());

        RestAt(session, driver, spot, from: outward);

        Assert.True(session.WaitUntil(() => anchor.Get<CUnlockableResourceManager>() is { } zone ? zone.CurrentUnlockCost < price
            : anchor.Get<CRestaurantBase>() is not null ? Stack!.GetStackedMealsCount() > meals
            : anchor.Get<UpgradeSpot>() is not null ? IsUpgradePanelOpen() : PanelOf(anchor.Require<CResourceBase>()).IsActiveInHierarchy, within: 3),
            $"Nothing comes of resting {outside} m outside {name}.");
        Assert.Empty(Faults.Reports);
    }

    [Fact]
    public void A_gardener_drawn_over_a_station_pad_from_its_near_side_is_at_the_station()
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        var driver = Begin(session);
        var gardener = PlaySession.Level!.MainPlayer!;
        var stations = World.FindAll<CResourceBase>()
            .Where(station => station.ResourceLocation is { } pad && pad.Position.X is > -12 and < 12 && station is not CWindMill);
        const float Edge = 2.5f / 2;
        var tried = 0;
        foreach (var station in stations)
        {
            // Short of the pad on the camera's side by his body and a little more, his hat lies on it, and he is taken to
            // stand there; the hut's pad has a price too near on that side for more than his body.
            var shortBy = station.ResourceType == EResourceType.Worker ? 0.4f : 2f;
            var (near, from) = (station.ResourceLocation!.Position + new Vector3(0, 0, -Edge - shortBy), new Vector3(0, 0, -1.6f));
            if (!IsGround(near) || !IsGround(near + from))
                continue;
            RestAt(session, driver, near, from);
            Assert.True(gardener.LastResource == station.Object, $"{station.Object.Name} is not touched from {shortBy} m short of it.");
            tried++;
        }
        Assert.True(tried >= 5, $"Only {tried} pads can be come at from the south.");
        Assert.Empty(Faults.Reports);
    }

    // The player touches with a capsule of 0.85 m in the town and of 0.5 m on the farm.
    [Theory]
    [InlineData("town", 0.85f)]
    [InlineData("farm", 0.5f)]
    public void No_two_places_to_stand_lie_so_near_that_one_body_touches_both(string scene, float body)
    {
        using var session = new PlaySession(scene, seed: 1, save.Folder);
        session.Wait(0.5f);
        // Those of neighbourhoods still closed too; but a marker that takes a zone's place shows only once the zone has gone.
        var pads = World.FindAll<BoxCollider>(includeInactive: true).Where(box => box is { IsTrigger: true, Rounding: > 0 }).ToList();
        Assert.True(pads.Count > 5);
        foreach (var (a, i) in pads.Select((pad, i) => (pad, i)))
        {
            foreach (var b in pads.Skip(i + 1).Where(b => b.Object.IsActiveInHierarchy == a.Object.IsActiveInHierarchy))
            {
                var (first, second) = (Core(a), Core(b));
                var apart = Vector2.Max(Vector2.Max(first.Min - second.Max, second.Min - first.Max), Vector2.Zero).Length()
                    - first.Rounding - second.Rounding;
                Assert.True(apart >= 2 * body - 0.001f, $"{a.Object.Name} and {b.Object.Name} are {apart} m apart.");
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

    [Fact]
    public void A_gardener_between_two_close_station_pads_is_at_the_one_that_he_is_nearer_and_never_at_both()
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        var driver = Begin(session);
        var hud = (CProductSpecificGamePlayUI)CGameplayUIBase.Instance;
        var hoe = Station(EResourceType.DigMachine).ResourceLocation!.Position;
        const float Edge = 2.5f / 2;

        // The gap is 0.6 m, narrower than his body: both mats lie under him wherever he stops in it.
        foreach (var (along, hoeOpens, seedsOpen) in (ReadOnlySpan<(float, bool, bool)>)[(0.15f, true, false), (0.45f, false, true)])
        {
            RestAt(session, driver, hoe + new Vector3(Edge + along, 0, 0), from: new(0, 0, -2.5f));
            Assert.Equal((hoeOpens, seedsOpen), (hud.DiggingItemPanel!.IsActiveInHierarchy, hud.PlantsPanel!.IsActiveInHierarchy));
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
        Assert.True(driver.Pass(hoe, reach: 0.3f) && driver.Pass(hoe + Vector3.Back * 3.7f, reach: 0.3f));
        Assert.True(offered == 0, $"A panel was open for {offered} s of the walk.");
        Assert.True(gardener.ToolManager.Sickle.IsActiveInHierarchy);

        Assert.True(driver.StopAt(hoe, reach: 0.3f));
        Assert.True(session.WaitUntil(() => World.Find<CItemUI>() is not null, within: 0.1f), "The hoe is not offered to one who stops.");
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
        session.Stepped += () => nearest = MathF.Min(nearest, walkers.Min(walker => CMath.GetXZPlaneDistance(walker.Object.Position, stands)));
        session.Wait(5);

        Assert.True(nearest < 1.2f, $"No passer-by came nearer than {nearest} m.");
        Assert.InRange(CMath.GetXZPlaneDistance(driver.Position, stands), 0, 0.01f);
        Assert.True(Stack.GetStackedMealsCount() >= meals + 2, $"Loading stopped at {Stack.GetStackedMealsCount()} meals.");
        Assert.Empty(Faults.Reports);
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
        && ((CUpgradeUI?[])[hud.PlayerUpgradePanel, hud.GangMemberUpgradePanel, hud.RepairUpgradePanel, hud.IncomePanel, hud.StorePanel])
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
