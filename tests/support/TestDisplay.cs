using System.Buffers.Binary;
using System.Diagnostics;
using Tiffin.Playtest;

namespace Tiffin.Tests.Support;

/// <summary>
/// A test that needs a display. Without the programs for one it is skipped, except in CI, where it runs and fails.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        var missing = Array.Find(["Xvfb", "xdotool"], program => !folders.Any(folder => File.Exists(Path.Join(folder, program))));
        if (missing is not null && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = $"{missing} is not installed.";
    }
}

/// <summary>A private display on which real programs are started, clicked and looked at.</summary>
public sealed class TestDisplay : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tiffin-");
    private readonly VirtualDisplay display;

    /// <summary><paramref name="options"/> go to the server.</summary>
    public TestDisplay(params string[] options) => display = new(["-noreset", "-fbdir", folder.FullName, .. options]);

    /// <summary>A data folder that goes with the display.</summary>
    public string DataFolder => Path.Join(folder.FullName, "data");

    /// <summary>Lets this process open windows here.</summary>
    public void Adopt() => display.Adopt();

    /// <summary>The sound server that programs started here play on, as for PULSE_SERVER; by default none.</summary>
    public string? SoundServer { get; init; }

    public RunningProgram Start(string program, params string[] arguments) =>
        new(new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["PULSE_SERVER"] = SoundServer }, program, arguments);

    /// <summary>Waits for the game's window and answers its id.</summary>
    public string FindWindow() => Xdotool("search --sync --onlyvisible --name ^Tiffin.Town$").Trim();

    public string Xdotool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start)!;
        if (!process.WaitForExit(RunningProgram.Patience))
            process.Kill();
        Assert.True(process.HasExited && process.ExitCode == 0, $"xdotool {arguments} failed.");
        return process.StandardOutput.ReadToEnd();
    }

    /// <summary>The screen as it is now: the colour at x and y from the top left.</summary>
    public Func<int, int, Color> Look()
    {
        // An XWD file: a header of big-endian words, a colour table, then rows of blue, green, red and a spare byte.
        var bytes = File.ReadAllBytes(Path.Join(folder.FullName, "Xvfb_screen0"));
        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(index * 4));
        int start = Word(0) + Word(19) * 12, stride = Word(12);
        return (x, y) => Color.Hex(BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(start + y * stride + x * 4)));
    }

    /// <summary>Waits for something that another process is to bring about.</summary>
    public static void Await(string what, Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, RunningProgram.Patience), $"Still waiting for {what}.");

    public void Dispose()
    {
        display.Dispose();
        folder.Delete(recursive: true);
    }
}

/// <summary>One of the solution's programs in a process of its own.</summary>
public sealed class RunningProgram : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> output, errors;

    public RunningProgram(string? display, string program, params string[] arguments)
        : this(new Dictionary<string, string?> { ["DISPLAY"] = display }, program, arguments)
    {
    }

    /// <summary>A null value in <paramref name="environment"/> removes that variable.</summary>
    public RunningProgram(Dictionary<string, string?> environment, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Join(AppContext.BaseDirectory, $"{program}.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    /// <summary>Waits for it to end by itself.</summary>
    public (int Code, string Output, string Errors) Outcome()
    {
        Assert.True(process.WaitForExit(Patience), "The program is still running.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Sends SIGTERM and waits for the end.</summary>
    public (int Code, string Output, string Errors) Terminate()
    {
        VirtualDisplay.AskToEnd(process);
        return Outcome();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
