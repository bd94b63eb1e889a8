/*
 * Runs the quick benchmark as a separate program and reads the JSON report from its last line of
 * output.
 */
using System.Text.Json.Nodes;

namespace Tiffin.Tests.Playtest;

public sealed class BenchTests
{
    [WindowFact]
    public void The_benchmark_runs_without_a_display_and_reports_every_figure()
    {
        using var bench = new RunningProgram(display: null, "playtest", "bench", "--quick");
        var (code, output, errors) = bench.Outcome();

        Assert.True(code == 0, errors);
        var report = JsonNode.Parse(output.TrimEnd().Split('\n')[^1])!;
        // A missing figure becomes null, which is not above zero, so it fails as a zero does.
        Assert.All(
            ["sim_ms", "sim_ms_p99", "sim_ms_hoard", "alloc_bytes", "frame_ms", "empty_frame_ms", "first_frame_s"],
            key => Assert.True((double?)report[key] > 0, key));
    }
}
