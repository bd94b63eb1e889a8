using System.Diagnostics;
using Tiffin.Content;

namespace Tiffin.Playtest;

/// <summary>
/// A run of the real game with no window. A bot is plain code that calls <see cref="Step"/> for each frame that it lets pass;
/// when the time is up, that call does not return.
/// </summary>
public sealed class PlaySession(EngineSetup setup) : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private readonly Engine engine = new(setup);
    private double seconds, endsAt = double.PositiveInfinity;

    public PlaySession(string scene, int seed, string? dataFolder = null)
        : this(GameBuild.Setup(seed, scene) with { DataFolder = dataFolder }) { }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>The level that is loaded, if one is. The debug keys can replace it at any time.</summary>
    public static CProductSpecificLevelProcessor? Level =>
        CProductSpecificLevelProcessor.ProductSpecificLevelProcessorInstance is { IsDestroyed: false } hub ? hub : null;

    /// <summary>Simulated time since the launch.</summary>
    public float Seconds => (float)seconds;

    /// <summary>What the engine took and allocated for it, without the bot's own work.</summary>
    public (TimeSpan Time, long Bytes) LastFrame { get; private set; }

    /// <summary>What the pointer and the keys are doing: a bot's only hold on the game.</summary>
    public InputState Input { get; set; }

    /// <summary>The bot's own chance, which leaves the game's alone.</summary>
    public Random Chance { get; } = new(setup.Seed);

    public Watchdog Watchdog { get; } = new();

    /// <summary>
    /// Lets a player play for so long, until it returns, or until <see cref="Stop"/>. What it throws is a fault.
    /// </summary>
    public void Run(float duration, Action player)
    {
        endsAt = seconds + duration;
        try
        {
            player();
        }
        catch (TimeIsUp)
        {
            // The usual end: players go on for ever.
        }
        catch (Exception exception)
        {
            Faults.Report(exception, this);
        }
        endsAt = double.PositiveInfinity;
    }

    /// <summary>Ends the run after this frame.</summary>
    public void Stop() => endsAt = 0;

    public void Step(float frameTime = FrameTime)
    {
        if (seconds >= endsAt)
            throw new TimeIsUp();
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        engine.Step(frameTime, Input);
        LastFrame = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - bytes);
        seconds += frameTime;
        Watchdog.Inspect();
        Stepped?.Invoke();
    }

    public void Wait(float duration) => WaitUntil(static () => false, duration);

    /// <summary>False when it did not come about in time.</summary>
    public bool WaitUntil(Func<bool> condition, float within)
    {
        for (var until = seconds + within; !condition(); Step())
        {
            if (seconds >= until)
                return false;
        }
        return true;
    }

    public void Dispose() => engine.Dispose();

    private sealed class TimeIsUp : Exception;
}
