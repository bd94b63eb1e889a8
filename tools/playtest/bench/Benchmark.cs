/*
 * Measures what the game costs in frame time, allocation and start-up, and yields the results as
 * table lines. Run is lazy: a measurement happens when the caller asks for the next figure, and
 * the display and the window stay open until the enumeration ends. Simulate, Draw and Idle start a
 * session from GrownTown, warm it up through Play, then collect Timings in the callback that Play
 * hooks to Stepped. Play also adds new faults to FaultCount, so that total is complete only after
 * the last figure.
 */
using System.Diagnostics;

namespace Tiffin.Playtest;

/// <summary>A line of the benchmark's table. Those with a key go into its report too.</summary>
public sealed record Figure(string Key, double Value, double? Limit, string What);

/// <summary>The measurements. Each starts a game of its own from the same save, and saves as it plays.</summary>
internal sealed class Benchmark(int seed, bool isQuick) : IDisposable
{
    private const int UsualTower = 40, HoardTower = 200, HoardCoins = 2000;

    private readonly GrownTown town = new(seed);

    public int FaultCount { get; private set; }

    // A round takes a little under a minute.
    private float RoundSeconds => isQuick ? 0.1f : 60;

    public IEnumerable<Figure> Run(bool alsoIdle)
    {
        // Before the driver is loaded, which reads the choice once.
        VirtualDisplay.ForceSoftwareDriver();
        using var display = VirtualDisplay.StartIfNeeded();

        var (usual, bytes) = Simulate(UsualTower, coins: 0);
        yield return new(
            "sim_ms", usual.Median, 0.5, $"a frame with no window: 8 crew, the player driving with {UsualTower} meals");
        yield return new("sim_ms_p99", usual.P99, 2, $"its 99th percentile; the worst took {usual.Worst:0.0}");
        var (hoard, _) = Simulate(HoardTower, HoardCoins);
        // The limit scales with the usual median of the same run: if that is 0.1 ms, the hoard may
        // take 0.4 ms.
        yield return new("sim_ms_hoard", hoard.Median, 4 * usual.Median,
            $"the same with {HoardCoins} coins and {HoardTower} meals; p99 {hoard.P99:0.00}, worst {hoard.Worst:0.0}");
        yield return new("alloc_bytes", bytes, 2048, "allocated a frame on all threads, mean");

        // Opened first, since a virtual display ends with its last window.
        using var window = new GameWindow(PixelSize.Portrait) { WaitsForDisplay = false };
        var starts = new Timings();
        // Every launch gets its own copy of the save, so that what one start writes cannot change
        // the next.
        for (var i = 0; i < (isQuick ? 1 : 5); i++)
            starts.Add(Launch.TimeToFirstFrame(town.CopySave(), display?.Name));
        yield return new(
            "first_frame_s",
            starts.Median / 1000,
            1.5,
            $"from the start of tiffin to the town; worst {starts.Worst / 1000:0.00}");

        var empty = DrawEmpty(window);
        var drawn = Draw(window);
        // The lower of a fixed cap and one that follows the machine's drawing speed: an empty
        // frame of 1 ms gives a limit of 15 ms, one of 2 ms gives 20 rather than 30.
        yield return new("frame_ms", drawn.Median, double.Min(20, 15 * empty.Median),
            $"simulated and drawn at 540x960; p99 {drawn.P99:0.0}, worst {drawn.Worst:0.0}");
        yield return new("empty_frame_ms", empty.Median, null, $"a cleared frame on {GameWindow.Driver}");
        if (!alsoIdle)
            yield break;

        var (idle, idleDrawn, coins) = Idle(window);
        yield return new(
            "sim_ms_idle", idle.Median, hoard.Median, $"after an hour at a standstill, with {coins} coins lying about");
        yield return new("frame_ms_idle", idleDrawn.Median, null, $"the same drawn; p99 {idleDrawn.P99:0.0}");
    }

    public void Dispose() => town.Dispose();

    private static TimeSpan Time(Action draw)
    {
        var start = Stopwatch.GetTimestamp();
        draw();
        // Inside the timed span, so that the sample holds more than the time to issue the draw
        // calls.
        GameWindow.Finish();
        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// Three rounds of warm-up, then five that count. Both use the same TownRound, so the second
    /// drive goes on where the first stopped.
    /// </summary>
    private (Timings Frames, double Bytes) Simulate(int tower, int coins)
    {
        using var session = town.Start();
        var round = new TownRound(session, tower, coins);
        Play(session, 3 * RoundSeconds, round.Drive);

        var frames = new Timings();
        var (ownBytes, elsewhere) = (0L, AllocatedOnOtherThreads());
        Play(session, 5 * RoundSeconds, round.Drive, () =>
        {
            frames.Add(session.LastFrame.Time);
            ownBytes += session.LastFrame.Bytes;
        });
        // This thread's share is summed from the frames alone; the other threads' share is the
        // growth of the process total less this thread's own count. The sum is divided by the
        // number of frames measured.
        return (frames, (double)(ownBytes + AllocatedOnOtherThreads() - elsewhere) / frames.Count);

        static long AllocatedOnOtherThreads() =>
            GC.GetTotalAllocatedBytes(precise: true) - GC.GetAllocatedBytesForCurrentThread();
    }

    private Timings DrawEmpty(GameWindow window)
    {
        var frames = new Timings();
        while (frames.Count < (isQuick ? 5 : 600))
            frames.Add(Time(window.DrawEmpty));
        return frames;
    }

    // The warm-up is short on purpose: what is first seen on the round counts among its hitches.
    private Timings Draw(GameWindow window)
    {
        using var session = town.Start();
        var round = new TownRound(session, UsualTower, coins: 0);
        Play(session, RoundSeconds / 20, round.Drive, window.Draw);
        var frames = new Timings();
        // The callback runs after each step, so a sample is the time of that step plus the drawing
        // of its result.
        Play(session, RoundSeconds, round.Drive, () => frames.Add(session.LastFrame.Time + Time(window.Draw)));
        return frames;
    }

    private (Timings Simulated, Timings Drawn, int Coins) Idle(GameWindow window)
    {
        using var session = town.Start();
        var (simulated, drawn) = (new Timings(), new Timings());
        Play(session, 60 * RoundSeconds, Rest);
        Play(session, RoundSeconds, Rest, () => simulated.Add(session.LastFrame.Time));
        // One picture outside the samples, since the window has drawn nothing of this session
        // during the long rest.
        window.Draw();
        Play(session, RoundSeconds / 6, Rest, () => drawn.Add(session.LastFrame.Time + Time(window.Draw)));
        return (simulated, drawn, World.FindAll<CCoin>().Count);

        // Never returns by itself; the time limit given to Run ends it.
        void Rest() => session.Wait(float.PositiveInfinity);
    }

    private void Play(PlaySession session, float seconds, Action player, Action? afterFrame = null)
    {
        // Faults.Count is not reset here, so only the growth during this run is added. A null
        // callback is fine, as adding null to an event does nothing.
        var before = Faults.Count;
        session.Stepped += afterFrame;
        session.Run(seconds, player);
        session.Stepped -= afterFrame;
        FaultCount += Faults.Count - before;
    }
}
