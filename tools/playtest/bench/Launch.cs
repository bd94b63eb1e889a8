using System.Diagnostics;

namespace Tiffin.Playtest;

/// <summary>Starts the game's own program, as it was built beside this one.</summary>
internal static class Launch
{
    /// <param name="display">Null for the one that this process was started with.</param>
    public static TimeSpan TimeToFirstFrame(string dataFolder, string? display)
    {
        var program = Path.Join(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "tiffin.exe" : "tiffin");
        var start = new ProcessStartInfo(program, ["--data-dir", dataFolder, "--size", "540x960", CommonOptions.FirstFrameOnly])
        {
            RedirectStandardOutput = true,
        };
        if (display is not null)
            start.Environment["DISPLAY"] = display;

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        var (line, time) = (game.StandardOutput.ReadLine(), clock.Elapsed);
        game.WaitForExit();
        return line is not null && game.ExitCode == 0 ? time : throw new InvalidOperationException("The game did not start.");
    }
}
