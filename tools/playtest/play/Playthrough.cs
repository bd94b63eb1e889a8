using System.Text.Json.Nodes;

namespace Tiffin.Playtest;

/// <summary>One run of a level by its bot or by the monkey, and the report on it.</summary>
public sealed record Playthrough(string Scene, float Minutes)
{
    public int Seed { get; init; } = 1;
    public string? DataFolder { get; init; }
    public bool IsMonkey { get; init; }

    public static bool IsClean(JsonObject report) => (int)report["exceptions"]! == 0 && report["findings"]!.AsArray().Count == 0;

    public JsonObject Run()
    {
        var report = new JsonObject { ["exceptions"] = 0 };
        using (var session = new PlaySession(Scene, Seed, DataFolder))
        {
            var bot = Bot.All.Single(level => level.Scene == Scene).Make(session);
            Census? half = null;
            session.Stepped += () => half ??= session.Seconds >= Minutes * 30 ? Census.Take() : null;
            session.Run(Minutes * 60, IsMonkey ? new Monkey(session).Play : bot.Play);

            bot.Report(report);
            var end = Census.Take();
            (report["objects_mid"], report["objects_end"]) = (half?.Objects, end.Objects);
            (report["heap_mb_mid"], report["heap_mb_end"]) = (half?.HeapMegabytes, end.HeapMegabytes);
            (report["coins_lying_mid"], report["coins_lying_end"]) = (half?.CoinsLying, end.CoinsLying);
            report["findings"] = new JsonArray([.. session.Watchdog.Findings.Select(finding => JsonValue.Create(finding))]);
        }
        // After the quit, whose hooks may throw as well.
        report["exceptions"] = Faults.Count;
        return report;
    }

    /// <param name="Objects">All in the scene, switched off or on, apart from coins: those come and go with the player's rounds.</param>
    private sealed record Census(int Objects, int CoinsLying, double HeapMegabytes)
    {
        public static Census Take() => new(
            World.Roots.Sum(root => root.Subtree().Count(item => item.GetInParents<CCoin>() is null)),
            World.FindAll<CCoin>().Count,
            double.Round(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024), 2));
    }
}
