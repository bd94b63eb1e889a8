/*
 * Plays the farm level through a bot or a scripted hand and checks its earnings, island locks,
 * tools and report. Begin opens the level with a tap and returns a Hand for presses and a Driver
 * for walking; the tests that call it first store IsInit as 1. A save folder outlives its sessions
 * within a test, which is how progress is carried into a relaunch or into the town.
 */
using Tiffin.Content.Farm;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

public sealed class FarmPlayTests : IDisposable
{
    private readonly SavedGame save = new();

    /// <summary>
    /// Looked up at each use, so after a relaunch it gives the new session's gardener. It needs a
    /// running farm session.
    /// </summary>
    private static CBotanistBase Gardener => PlaySession.Level!.MainPlayer!;

    public void Dispose() => save.Dispose();

    [Fact]
    public void A_newcomer_who_follows_the_arrow_turns_a_field_into_coins_that_the_town_keeps()
    {
        var report = new Playthrough("farm", Minutes: 1.6f) { DataFolder = save.Folder }.RunClean();
        Assert.Equal((1, 1), ((int)report["harvests"]!, (int)report["islands_open"]!));
        Assert.InRange((double)report["first_coin_s"]!, 30, 90);
        Assert.InRange((int)report["truck_trips"]!, 1, 2);
        Assert.Equal(1, (int)save.Values["pub:farm.basket:priv0:currlevel"]!);
        // Only keys with the "pub:" prefix must belong to the farm; others, such as the coin
        // total, are shared with the town.
        var farmKeys = save.Values.Select(entry => entry.Key).Where(key => key.StartsWith("pub:")).ToList();
        Assert.All(farmKeys, key => Assert.StartsWith("pub:farm.", key));

        // Opens the game's own setup on the farm's save. A level with a Player shows that the town
        // came up, and its coins must equal those the farm reported.
        using var plain = new PlaySession(Tiffin.Content.GameBuild.Setup() with { DataFolder = save.Folder });
        plain.Wait(0.5f);
        Assert.NotNull(PlaySession.Level!.Player);
        Assert.Equal((int)report["coins"]!, CUserPersistentData.Instance.TotalCoins);
    }

    [Fact]
    public void Islands_are_shut_until_paid_and_a_relaunch_resumes_on_the_last_one()
    {
        save.Values = new() { ["IsInit"] = 1, ["TotalCoins"] = 1000 };
        using (var session = new PlaySession("farm", seed: 1, save.Folder))
        {
            var (_, driver) = Begin(session);
            // No way leads to a field exactly when its island number is above 0, so this checks
            // both that home is open and that the others are shut.
            Assert.All(CResourceContainer.Instance!.RegisteredFields,
                field => Assert.Equal(field.IslandNo > 0, float.IsInfinity(driver.WayTo(field.Object.Position))));

            // Zones are paid for in the guide's order, out of the 1000 coins stored above.
            foreach (var (zone, _) in World.Find<Guide>()!.Zones)
            {
                driver.StopAt(zone.Object.Position);
                Assert.True(session.WaitUntil(() => !zone.Locked, within: 4), $"{zone} stays shut.");
            }
            var stations = World.FindAll<CResourceBase>().Where(station => station is not CWindMill);
            // An unreachable place has an infinite way, so the limit of 100 catches both a cut-off
            // place and an absurd detour.
            Assert.All(stations.Concat<Component>(World.FindAll<UpgradeSpot>()),
                place => Assert.True(driver.WayTo(place.Object.Position, reach: 0.1f) < 100, $"{place} is cut off."));

            session.Wait(0.2f);
            // Walking to the errand's place must bring the gardener to island 2, the one the
            // relaunch below has to resume on.
            Assert.True(driver.StopAt(World.Find<Guide>()!.Errand.Place));
            Assert.Equal(2, Gardener.IslandNo);
        }

        using var again = new PlaySession("farm", seed: 1, save.Folder);
        again.Wait(0.5f);
        Assert.Equal(2, Gardener.IslandNo);
        Assert.InRange(Vector3.Distance(Gardener.Object.Position, World.Find<Guide>()!.Errand.Place), 0, 20);
        Assert.Empty(Faults.Reports);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void After_any_muddle_of_tools_with_a_worker_about_the_arrow_still_leads_to_a_whole_harvest(int seed)
    {
        save.Values = new() { ["IsInit"] = 1, ["TotalCoins"] = 100 };
        using var session = new PlaySession("farm", seed, save.Folder);
        var (hand, driver) = Begin(session);
        var (tools, field) = (CResourceContainer.Instance!.GetToolSet(0)!, World.Find<Guide>()!.Field!);
        Take(World.Find<CWorkerResource>()!);
        for (var round = 0; round < 7; round++)
        {
            // Rounds 0 and 1 take the first two tools in order, and the other five pick among
            // four. The session's own Chance makes the muddle repeat for a seed.
            Take(tools.ResourceBases[round < 2 ? round : session.Chance.Next(4)]);
            for (var leg = 0; leg < 2; leg++)
                driver.Pass(field.FieldEntries[session.Chance.Next(4), session.Chance.Next(4)].Center, reach: 0.5f);
        }

        hand.Lift();
        var bot = new FarmBot(session);
        // Ends the run once the harvest is complete, so 150 is only a limit. The check after Run
        // tells a finished harvest from one that ran out of time.
        session.Stepped += () =>
        {
            if (field.GetIsHarvestingComplete())
                session.Stop();
        };
        session.Run(150, bot.Play);
        Assert.True(field.GetIsHarvestingComplete(), $"Still told \"{World.Find<Guide>()!.Errand.Hint}\".");
        Assert.Empty(Faults.Reports.Concat(session.Watchdog.Findings));

        // Walks to the station and presses the first row of its sheet, by whichever button that
        // row offers. The coins stored at the start pay for what is not free.
        void Take(CResourceBase station)
        {
            Assert.True(driver.StopAt(station.GetResourceLocation().Position));
            var row = World.Find<CItemUI>()!.ItemSelectionControllers[0];
            Assert.True(hand.Press(row.IsFree ? row.FreeButton : row.BuyButton));
        }
    }

    [Fact]
    public void The_report_gives_the_longest_stretch_without_a_coin_earned_or_a_purchase()
    {
        save.Values = new() { ["IsInit"] = 1, ["TotalCoins"] = 100 };
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        var bot = new FarmBot(session);
        Begin(session);
        session.Wait(3);
        Assert.True(CUserPersistentData.Instance.SpendCoins(10));
        session.Wait(6);
        CUserPersistentData.Instance.AddCoins(4);
        session.Wait(2);

        var report = new System.Text.Json.Nodes.JsonObject();
        bot.Report(report);
        // The stretches last about 4 s (Begin's waits included), 6 s and 2 s, so the longest is 6.
        // Were the purchase not counted, the first two would join to about 10 and fail.
        Assert.InRange((double)report["longest_wait_s"]!, 5, 6.1);
    }

    /// <summary>
    /// The tap falls between two waits so that the level is up before it and has responded after
    /// it. The Driver needs the gardener's NavAgent, so it is made last.
    /// </summary>
    private static (Hand, Driver) Begin(PlaySession session)
    {
        var hand = new Hand(session);
        session.Wait(0.5f);
        hand.Tap(Screen.Size / 2);
        session.Wait(0.5f);
        return (hand, new(session, hand, Gardener.Object.Require<NavAgent>()) { RollSeconds = 0.09f });
    }
}
