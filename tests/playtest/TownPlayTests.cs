using System.Text.Json.Nodes;
using Tiffin.Content.Level;
using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

public sealed class TownPlayTests : IDisposable
{
    private readonly SavedGame save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void A_new_player_soon_earns_and_buys_and_a_relaunch_resumes()
    {
        var first = Play(minutes: 2);
        Assert.InRange((double)first["first_tip_s"]!, 5, 30);
        Assert.InRange((double)first["first_purchase_s"]!, 5, 90);
        Assert.InRange((int)first["orders_completed"]!, 8, 100);

        using (var session = new PlaySession("town", seed: 2, save.Folder))
        {
            session.Wait(0.5f);
            Assert.Equal((int)first["coins"]!, CUserPersistentData.Instance.TotalCoins);
            Assert.InRange(CTutorialManager.Instance!.CurrentTutorialIndex, 5, 7);
        }

        // Back at the base with coins, it spends them first: a minute lets it get back to the houses.
        var second = Play(minutes: 1);
        Assert.True((int)second["orders_completed"]! > (int)first["orders_completed"]!);
        Assert.True((int)second["upgrades_left"]! <= (int)first["upgrades_left"]!);
    }

    [Fact]
    public void A_player_who_quits_at_the_first_hire_can_still_get_a_crew()
    {
        save.Values = new() { ["IsInit"] = 1, ["TotalCoins"] = 300, ["CurrentTutorialIndex"] = 5 };
        using (var session = new PlaySession("town", seed: 1, save.Folder))
        {
            session.Stepped += () =>
            {
                if (Preferences.Has("IsHiredUIOpenedKey"))
                    session.Stop();
            };
            session.Run(30, new TownBot(session).Play);
            Assert.NotNull(World.Find<CHiringUIController>());
            Assert.Empty(PlaySession.Level!.AllAIs);
        }

        Assert.InRange((int)Play(minutes: 0.25f)["crew"]!, 1, 2);
        Assert.InRange((int)Play(minutes: 0.05f)["crew"]!, 1, 2);
    }

    [Fact]
    public void A_rich_player_can_reach_and_open_every_zone()
    {
        save.Values = Rich;
        using var session = new PlaySession("town", seed: 1, save.Folder);
        var (hand, zones) = (new Hand(session), World.FindAll<CUnlockableResourceManager>(includeInactive: true));
        var driver = OpenEveryZone(session, hand, () => { });

        Assert.All(zones, zone => Assert.False(zone.Locked, $"{zone} never appeared."));
        Assert.All(World.FindAll<CClient>(),
            client => Assert.True(driver.WayTo(client.GetOrderTakenPos()) < 300, $"{client} is cut off."));
        Assert.Empty(Faults.Reports.Concat(session.Watchdog.Findings));
    }

    // What is written on the ground must not be hidden behind what stands before it, seen from where a rider stops to read it.
    [Fact]
    public void Nothing_that_stands_up_stands_between_the_camera_and_what_is_written_on_the_ground()
    {
        save.Values = Rich;
        using var session = new PlaySession("town", seed: 1, save.Folder);
        var hand = new Hand(session);
        var (hidden, looked) = (new HashSet<string>(), new HashSet<KeepInSight>());
        // From the edge of each place drawn on the ground, as each stage of the town opens.
        OpenEveryZone(session, hand, () =>
        {
            foreach (var place in World.FindAll<KeepInSight>().Where(place => place.Object.IsActiveInHierarchy)
                .Where(looked.Add))
            {
                var mat = place.Area;
                var edge = mat.WorldCenter with { Y = 0 } + Vector3.Back * (mat.Size.Y * mat.Object.WorldScale.Y / 2 + 1);
                var courier = PlaySession.Level!.Player!.Object;
                hand.Lift();
                (courier.Position, courier.Forward) = (edge, Vector3.Forward);
                session.Wait(1);
                hidden.UnionWith(GroundTexts.HiddenFrom(edge, Reading));
            }
        });
        Assert.True(looked.Count > 40, $"Looked from {looked.Count} places.");
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
        Assert.Empty(Faults.Reports);
    }

    /// <summary>How near a text the rider stands who reads it, in metres: anywhere on the screen of a portrait window.</summary>
    private const float Reading = 30;

    private static JsonObject Rich => new() { ["IsInit"] = 1, ["TotalCoins"] = 1_000_000 };

    /// <summary>
    /// Plays a rich player's first minutes, then drives to the nearest zone that shows and pays it until none is left, calling
    /// back before the first and after each.
    /// </summary>
    private static Driver OpenEveryZone(PlaySession session, Hand hand, Action opened)
    {
        var bot = new TownBot(session);
        session.Run(2, bot.Play);
        var zones = World.FindAll<CUnlockableResourceManager>(includeInactive: true);
        var driver = new Driver(session, hand, PlaySession.Level!.Player!.Agent);
        Preferences.SetInt("IsHiredUIOpenedKey", 1);
        opened();
        while (zones.Where(zone => zone.IsLive).MinBy(zone => driver.WayTo(zone.Object.Position)) is { } next)
        {
            Assert.True(driver.StopAt(next.Object.Position) && session.WaitUntil(() => !next.Locked, within: 4),
                $"{next} stays shut.");
            opened();
        }
        return driver;
    }

    [Fact]
    public void A_courier_never_touches_two_clients_at_once()
    {
        using var session = new PlaySession("town", seed: 1);
        session.Wait(0.2f);
        var width = 2 * Footprints.Reach(PlaySession.Level!.Player!.Object);
        // Each reach is a ball about the ring, or one stretched toward the camera: a rounded box, its flat core and its rounding.
        var gates = World.FindAll<CClient>(includeInactive: true).ConvertAll(client =>
            client.Object.Require<BoxCollider>() is var box && box.Bounds is var bounds
                ? (client.Object, Min: bounds.Min.XZ + new Vector2(box.Rounding), Max: bounds.Max.XZ - new Vector2(box.Rounding),
                    box.Rounding)
                : default);
        foreach (var (one, other) in gates.SelectMany((one, i) => gates.Take(i), (one, other) => (one, other)))
        {
            var gap = Vector2.Max(Vector2.Max(one.Min - other.Max, other.Min - one.Max), Vector2.Zero).Length()
                - one.Rounding - other.Rounding;
            Assert.True(gap > width, $"{one.Object} and {other.Object} are {gap} m apart.");
        }
    }

    [WindowFact]
    public void In_the_real_window_a_drag_straight_up_leads_into_the_restaurant_and_the_visit_is_saved()
    {
        using var display = new TestDisplay();
        using var game = display.Start("tiffin", "--data-dir", save.Folder, "--size", "270x480");
        var window = display.FindWindow();
        TestDisplay.Await("the town", () => save.Values.ContainsKey("IsInit"));

        display.Xdotool($"mousemove --window {window} 135 380 mousedown 1 sleep 0.5 mousemove --window {window} 135 300");
        TestDisplay.Await("the visit", () => (int?)save.Values["TotalPlayerRestaurantEnterCount"] == 1);
        display.Xdotool("mouseup 1");
        Assert.Equal((0, ""), (game.Terminate().Code, game.Outcome().Errors));
    }

    private JsonObject Play(float minutes) => new Playthrough("town", minutes) { DataFolder = save.Folder }.RunClean();
}
