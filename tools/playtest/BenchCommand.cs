using System.CommandLine;
using System.Text.Json.Nodes;

namespace Tiffin.Playtest;

/// <summary>Measures the fully grown town, and prints the figures beside their targets.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var quick = new Option<bool>("--quick") { Description = "A few frames of each kind: shows only that it works." };
        var idle = new Option<bool>("--idle")
        {
            Description = "Also measures the town after an hour in which the player never moves.",
        };
        var seed = CommonOptions.Seed();
        var command = new Command("bench", "Measures speed with everything open and upgraded. The last line is a JSON report.")
        {
            quick, idle, seed,
        };
        command.SetAction(given =>
        {
            using var bench = new Benchmark(given.GetValue(seed) ?? 1, given.GetValue(quick));
            Print(bench.Run(given.GetValue(idle)));
            return bench.FaultCount == 0 ? 0 : 1;
        });
        return command;
    }

    private static void Print(IEnumerable<Figure> figures)
    {
#if DEBUG
        Console.Error.WriteLine("This is a Debug build: the targets are for -c Release.");
#endif
        var report = new JsonObject();
        Console.WriteLine($"{"key",-16}{"measured",10}{"at most",10}{"",8}what");
        foreach (var (key, value, limit, what) in figures)
        {
            var verdict = limit is null ? "" : value <= limit ? "met" : "MISSED";
            Console.WriteLine($"{key,-16}{value,10:0.###}{limit,10:0.###} {verdict,-7}{what}");
            if (key != "")
                report[key] = double.Round(value, 4);
        }
        Console.WriteLine(report.ToJsonString());
    }
}
