/*
 * Plays the town and farm levels by machine under hard conditions: monkey input, spoiled saves, a
 * fully grown town, a decimal comma and a stopped car. The save tests fill SavedGame.Values, let a
 * Playthrough run clean on the same folder, then check its report or the values it left.
 * StoredKeys supplies the key names to spoil, by playing a level once and remembering what was
 * stored.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

public sealed class AbuseTests : IDisposable
{
    // Each level's keys take a while to find, and the same for every row.
    private static readonly Dictionary<string, List<string>> storedKeys = [];

    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so no row sees what another
    /// saved.
    /// </summary>
    private readonly SavedGame save = new();

    public void Dispose() => save.Dispose();

    [Theory]
    [InlineData("town", 1)]
    [InlineData("town", 2)]
    [InlineData("farm", 1)]
    [InlineData("farm", 2)]
    public void The_monkey_breaks_nothing(string level, int seed) =>
        new Playthrough(level, Minutes: 2) { Seed = seed, IsMonkey = true }.RunClean();

    public static TheoryData<string, string> Nonsense()
    {
        TheoryData<string, string> rows = [];
        foreach (var level in (string[])["town", "farm"])
        {
            // Each entry is JSON source, so the quoted NaN is a string and not a number. 1e12 lies
            // beyond an int, and the last two are an int's exact limits. Eight values for two
            // levels give 16 rows.
            foreach (var nonsense in (string[])["\"text\"", "\"NaN\"", "1.5", "-1e9", "1e12", "-1", "-2147483648", "2147483647"])
                rows.Add(level, nonsense);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Nonsense))]
    public void A_save_full_of_nonsense_still_starts_and_plays(string level, string nonsense)
    {
        var keys = StoredKeys(level);
        // Parsed anew for each key, because a JsonNode may have only one parent and a shared one
        // would throw when added again.
        save.Values = new(keys.Select(key => KeyValuePair.Create(key, JsonNode.Parse(nonsense))));

        var report = new Playthrough(level, Minutes: 0.5f) { DataFolder = save.Folder }.RunClean();
        // The town must also show life: a first tip, failing that a first purchase, or else a crew
        // above zero. For the farm the clean run is the whole check.
        if (level == "town")
            Assert.True(
                (report["first_tip_s"] ?? report["first_purchase_s"]) is not null || (int)report["crew"]! > 0, $"{report}");
    }

    [Fact]
    public void A_first_hire_offered_again_by_a_damaged_save_does_not_bar_the_start()
    {
        // The office is stored as unlocked, while the hire flag holds text where the grown town
        // below stores the number 1.
        save.Values = new() { ["pub:town.office:priv0:Locked"] = 0, ["IsHiredUIOpenedKey"] = "yes" };
        var report = new Playthrough("town", Minutes: 0.4f) { DataFolder = save.Folder }.RunClean();
        Assert.Equal(1, (int)report["crew"]!);
        // The starting values lack this count, so the run itself must have written it.
        Assert.InRange((int)save.Values["TotalPlayerRestaurantEnterCount"]!, 1, 9);
    }

    [Fact]
    public void A_grown_town_does_not_go_on_growing()
    {
        var grown = new JsonObject { ["HiredAI"] = 1, ["IsHiredUIOpenedKey"] = 1 };
        // Zones are stored open (0) and levels at 9; other keys are left out.
        foreach (var key in StoredKeys("town").Where(key => key.EndsWith(":Locked") || key.EndsWith(":currlevel")))
            grown[key] = key.EndsWith(":Locked") ? 0 : 9;
        save.Values = grown;
        var report = new Playthrough("town", Minutes: 3) { DataFolder = save.Folder }.RunClean();
        Assert.Equal(8, (int)report["crew"]!);
        // Allows a tenth more objects at the end than at the middle: from 1000, 1050 passes and
        // 1200 fails.
        Assert.InRange((int)report["objects_end"]!, 0, (int)report["objects_mid"]! * 1.1);
    }

    /// <summary>The farm's save holds floats, which a decimal comma would spoil.</summary>
    [Theory]
    [InlineData("town")]
    [InlineData("farm")]
    public void One_seed_gives_one_save_in_another_process_and_with_a_decimal_comma(string level)
    {
        using var other = new SavedGame();
        // Level, minutes and seed must match those of the run below, or the two saves would differ
        // for that reason alone.
        using var process = new RunningProgram(
            display: null, "playtest", "play", level, "--minutes", "1.1", "--seed", "7", "--data-dir", other.Folder);

        // Cloned because the invariant culture itself is read-only. The group separator changes
        // too, so that it does not equal the new decimal comma.
        var (usual, comma) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = comma;
        JsonObject report;
        try
        {
            report = new Playthrough(level, Minutes: 1.1f) { Seed = 7, DataFolder = save.Folder }.RunClean();
        }
        finally
        {
            // Restored even when the run throws, or later tests on this thread would inherit the
            // comma.
            CultureInfo.CurrentCulture = usual;
        }

        var (code, output, errors) = process.Outcome();
        Assert.Equal((0, ""), (code, errors));
        Assert.Equal(save.Text, other.Text);
        var otherReport = JsonNode.Parse(output.TrimEnd().Split('\n')[^1])!.AsObject();
        // Heap sizes depend on the process and not on the seed, so they are blanked on both sides
        // before the reports are compared.
        foreach (var heap in (string[])["heap_mb_mid", "heap_mb_end"])
            (report[heap], otherReport[heap]) = (null, null);
        Assert.Equal(report.ToJsonString(), otherReport.ToJsonString());
    }

    [Fact]
    public void The_watchdog_finds_a_car_that_is_stuck()
    {
        using var session = new PlaySession("town", seed: 1);
        session.Run(2, new TownBot(session).Play);
        World.Find<CCar>()!.Stop = true;
        // Steps on without the bot until the session's clock reads 70 s. Single then demands
        // exactly one finding, so a second complaint fails too.
        while (session.Seconds < 70)
            session.Step(0.1f);
        Assert.EndsWith("is stuck.", Assert.Single(session.Watchdog.Findings));
    }

    /// <summary>What a played save holds, what every zone would store, and what the town stores only later in play.</summary>
    private static List<string> StoredKeys(string level)
    {
        if (storedKeys.TryGetValue(level, out var known))
            return known;
        using var played = new SavedGame();
        using (var session = new PlaySession(level, seed: 1, played.Folder))
        {
            session.Run(8, Bot.All.Single(bot => bot.Scene == level).Make(session).Play);
            // Inactive zones are saved as well, so keys of zones that play did not reach are also
            // stored.
            World.FindAll<CUnlockableResourceManager>(includeInactive: true).ForEach(zone => zone.Save());
        }
        string[] later =
        [
            "HiredAI", "IsHiredUIOpenedKey", "CollectHamburger", "IsOnBoarding", "TotalClientOrdersCompletedCount",
            "pending_coins",
        ];
        // Union drops a later key that play has already stored; a repeated key would make the
        // JsonObject built from this list throw.
        return storedKeys[level] = [.. played.Values.Select(entry => entry.Key).Union(later)];
    }
}
