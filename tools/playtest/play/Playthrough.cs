using System.Text.Json.Nodes;

namespace Tiffin.Playtest;

/// <summary>One run of a level by its bot or by the monkey, and the report on it.</summary>
public sealed record Playthrough(string Scene, float Minutes)
{
    public int Seed { get; init; } = 1;
    public string? DataFolder { get; init; }
    public bool IsMonkey { get; init; }

    /// <summary>Drives like somebody new to the game, and reports what such a player meets.</summary>
    public bool IsPerson { get; init; }

    /// <summary>As a newcomer, steers straight at a goal in sight, whatever stands between.</summary>
    public bool IsStraight { get; init; }

    /// <summary>As a newcomer, waits on counters until the tower is full.</summary>
    public bool Lingers { get; init; }

    /// <summary>As a newcomer, goes only by what the screen shows, and what it remembers of it.</summary>
    public bool IsSighted { get; init; }

    /// <summary>As a newcomer, plays with slow hands: it reacts late, stops to look, lines up in short drags.</summary>
    public bool IsSlow { get; init; }

    public static bool IsClean(JsonObject report) => (int)report["exceptions"]! == 0 && report["findings"]!.AsArray().Count == 0
        && report["misses"]?.AsArray().Count is null or 0;

    public JsonObject Run()
    {
        var report = new JsonObject { ["exceptions"] = 0 };
        using (var session = new PlaySession(Scene, Seed, DataFolder))
        {
            var bot = Bot.All.Single(level => level.Scene == Scene).Make(session);
            PersonScore? person = null;
            if (IsPerson)
            {
                bot.Person = new Newcomer(session)
                {
                    IsStraight = IsStraight,
                    Lingers = Lingers,
                    Eyes = IsSighted ? new Sight(session) : null,
                    Slow = IsSlow ? new SlowHands(session, session.Chance) : null,
                };
                person = new PersonScore(session, bot.Person);
            }
            Census[] censuses = [new(session, "mid", at: Minutes * 30), new(session, "end", at: Minutes * 60)];
            session.Run(Minutes * 60, IsMonkey ? new Monkey(session).Play : bot.Play);

            bot.Report(report);
            person?.Report(report);
            foreach (var census in censuses)
                census.Report(report);
            report["findings"] = new JsonArray([.. session.Watchdog.Findings.Select(finding => JsonValue.Create(finding))]);
        }
        // After the quit, whose hooks may throw as well.
        report["exceptions"] = Faults.Count;
        if (IsPerson)
        {
            var misses = PersonScore.Misses(report, Scene, Minutes, IsStraight, IsSighted && IsSlow);
            report["misses"] = new JsonArray([.. misses.Select(miss => JsonValue.Create(miss))]);
        }
        return report;
    }
}
