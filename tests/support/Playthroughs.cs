using System.Text.Json.Nodes;
using Tiffin.Playtest;

namespace Tiffin.Tests.Support;

public static class Playthroughs
{
    /// <summary>Answers the report, and fails on an exception or on a finding of the watchdog.</summary>
    public static JsonObject RunClean(this Playthrough playthrough)
    {
        var report = playthrough.Run();
        Assert.True(Playthrough.IsClean(report), $"{report.ToJsonString()}\n{string.Join('\n', Faults.Reports)}");
        return report;
    }
}
