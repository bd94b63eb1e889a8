using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>Anywhere on a drawn pad is on the pad, for whoever comes to rest there.</summary>
public sealed class PadPlayTests : IDisposable
{
    private readonly SavedGame save = new();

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

    [Fact]
    public void A_gardener_drawn_over_a_station_pad_from_its_near_side_is_at_the_station_and_one_beside_it_is_not()
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        var driver = Begin(session);
        var gardener = PlaySession.Level!.MainPlayer!;
        var hud = (CProductSpecificGamePlayUI)CGameplayUIBase.Instance;
        var stations = World.FindAll<CResourceBase>()
            .Where(station => station.ResourceLocation is { } pad && pad.Position.X is > -12 and < 12 && station is not CWindMill);
        const float Edge = 2.5f / 2;
        var tried = 0;
        foreach (var station in stations)
        {
            // Short of the pad on the camera's side his hat lies on it, and he is taken to stand there.
            var (near, from) = (station.ResourceLocation!.Position + new Vector3(0, 0, -Edge - 0.4f), new Vector3(0, 0, -1.6f));
            if (!IsGround(near) || !IsGround(near + from))
                continue;
            RestAt(session, driver, near, from);
            Assert.True(gardener.LastResource == station.Object, $"{station.Object.Name} is not touched from 0.4 m short of it.");
            tried++;
        }
        Assert.True(tried >= 5, $"Only {tried} pads can be come at from the south.");

        // Between the hoe's pad and the seeds', a little way from each, he is at neither.
        var hoe = stations.Single(station => station.ResourceType == EResourceType.DigMachine).ResourceLocation!.Position;
        RestAt(session, driver, hoe + new Vector3(Edge + 0.3f, 0, 0), from: new(0, 0, -2.5f));
        Assert.False(hud.DiggingItemPanel!.IsActiveInHierarchy || hud.PlantsPanel!.IsActiveInHierarchy);
        Assert.Empty(Faults.Reports);

        bool IsGround(Vector3 point) => NavMesh.Nearest(point, gardener.Object.Require<NavAgent>().Areas) is { } ground
            && CMath.GetXZPlaneDistance(ground, point) < 0.05f;
    }

    private static Driver Begin(PlaySession session)
    {
        var hand = new Hand(session);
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
