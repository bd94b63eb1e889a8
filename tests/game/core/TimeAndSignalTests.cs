/*
 * Checks time-driven helpers (clocks, stopwatches, ramps, detectors, filters) and random pickers
 * against values worked out by hand. Tests move the engine's time by a quarter of a second a
 * frame, so rates and waits come out as round numbers. Series steps one frame before each reading,
 * and Marks turns yes-or-no readings into a string, so that a whole run of frames can be stated as
 * one expected value.
 */
namespace Tiffin.Tests.Game;

public sealed class TimeAndSignalTests : EngineTest
{
    private const float Tick = 0.25f;

    [Fact]
    public void The_game_clock_counts_from_the_boot_scene_and_stands_still_with_the_time_scale()
    {
        Play(3, Tick);
        Spawn(new CSubjectCreator());
        var (clamped, free, unscaled) = (new CTimeTf(2, true), new CTimeTf(2, false), new CUnscaledTimeTf(2, false));
        Play(3, Tick);
        Clock.Scale = 0;
        Play(1, Tick);

        // Of the 7 seconds played, 3 came before the CSubjectCreator and 1 had a scale of 0, which
        // leaves 3 for the game clock.
        Assert.Equal((3, 7), (CTime.GetInstance().GetTime(), CTime.GetInstance().GetTimeFromStartup()));
        Assert.Equal((1, 1.5f, 2), (clamped.GetTf(), free.GetTf(), unscaled.GetTf()));
    }

    [Fact]
    public void Stopwatches_report_each_wait_once()
    {
        CTickTock periodic = new(), random = new();
        periodic.CreatedSinceTheBegining();

        Assert.Equal("x...x...x", Marks(9, () => periodic.TockPeriodic(1)));
        // With both limits at 1 the random wait is exactly a second. The call after a mark starts
        // the next wait, so marks lie five frames apart, not four.
        Assert.Equal("....x....x", Marks(10, () => random.RandomWait(1, 1)));
    }

    [Fact]
    public void Rate_limiters_stop_on_their_targets()
    {
        var ramp = new CRampGeneric();
        ramp.SetRampRate(4);
        ramp.SetTargetVal(2.5f);
        ramp.SetEnabled(false);
        Assert.Equal([0], Series(1, ramp.Update));
        ramp.SetEnabled(true);
        // A rate of 4 gives 1 a frame, yet the first value is 2, because the quarter second of the
        // disabled update still counts.
        Assert.Equal([2, 2.5f, 2.5f], Series(3, ramp.Update));
        ramp.SetCurrentVal(4e-7f);
        ramp.SetTargetVal(0);
        Assert.Equal([0], Series(1, ramp.Update));

        var pedal = new CRampAccelDecel();
        pedal.SetRampRateAccel(4);
        pedal.SetRampRateDecel(8);
        pedal.SetTargetVal(10);
        Assert.Equal([1, 2, 3], Series(3, pedal.Update));
        pedal.SetTargetVal(0);
        // Slowing takes 2 a frame: 3 falls to 1, then stops at 0 instead of reaching -1.
        Assert.Equal([1, 0], Series(2, pedal.Update));
    }

    [Fact]
    public void Legged_ramps_may_pass_an_end_for_one_update()
    {
        CRamp twoLegs = new(), oneLeg = new CRampClassic();
        twoLegs.Set(2.5f, 1, 4);
        // The climb passes 2.5 and shows 3 before it is set back, and the fall shows 0.5 before it
        // settles on 1.
        Assert.Equal([1, 2, 3, 2.5f, 1.5f, 0.5f, 1, 1], Series(8, twoLegs.Update));
        oneLeg.Set(2.5f, 1, 4);
        Assert.Equal([1.5f, 0.5f, 1, 1], Series(4, oneLeg.Update));
    }

    [Fact]
    public void Detectors_and_filters_remember_what_came_before()
    {
        int[] values = [2, 2, 1, 3, 2, 2];
        // The method group binds one detector for the whole sequence, and the first value is no
        // change.
        Assert.Equal([false, false, true, true, true, false], values.Select(new CChangeDetector<int>().Update));
        Assert.Equal(
            [false, false, false, false, true, false], values.Select(new CChangeDetectorFirstToSecond<int>(1, 2).Update));
        bool[] flags = [true, true, false, false];
        Assert.Equal([true, false, false, false], flags.Select(new CEdgeDetector().Check));
        Assert.Equal([false, false, true, false], flags.Select(new CEdgeDetector().CheckFallingEdge));

        var pid = new CPIDController();
        pid.SetParams(1, 10, 100);
        // The integral holds only earlier errors (10 * 2, then 10 * 5), and the slope is left out
        // on the first call and when the time step is 0.
        Assert.Equal([2, 3 + 20 + 100, 4 + 50], new[] { pid.Compute(2, 1), pid.Compute(3, 1), pid.Compute(4, 0) });

        var average = new CMovingAverageFilter();
        average.SetLength(2);
        Array.ForEach([0, 2, 4], x => average.AddSample(new(x)));
        Assert.Equal(new(3), average.Compute());

        var spring = new CSecondOrderSystem(10, 0.5f);
        // 0.363 s is the first peak, pi / (10 * sqrt(0.75)), where a damping of 0.5 overshoots by
        // 16.3 per cent: 2 * 1.163 = 2.33.
        Assert.Equal([0, 2.33, 2], new[] { 0, 0.363f, 5 }.Select(time => double.Round(spring.GetStepResponse(2, time), 2)));
    }

    [Fact]
    public void A_level_holds_for_its_period_and_through_values_that_have_none()
    {
        var clamp = new CClamp();
        clamp.AddLevel(1, 0, 10, 0.5f);
        clamp.AddLevel(2, 10, 20, 0);
        var values = new Queue<float>([5, 15, 15, 20]);

        // The first 15 comes 0.25 s into level 1's half second and is held back. The 20 lies
        // outside both ranges, as upper ends are excluded, so it logs and keeps level 2.
        Assert.Equal([1, 1, 2, 2], Series(4, () =>
        {
            clamp.Update(values.Dequeue());
            return clamp.GetNormalizedValue();
        }));
        Assert.Equal(["Clamp Entry Not Found"], LogLines);
    }

    [Fact]
    public void Keys_and_parameters_are_picked_by_per_cent()
    {
        var chances = new CProbabilityCalculator();
        chances.Init(new() { [7] = 30, [9] = 60 });
        var drawn = Enumerable.Range(0, 4000).CountBy(_ => chances.GetRandomKey()).ToDictionary();
        // The 10 per cent that no key claims comes out as -1. Rounding to tenths leaves 200 draws
        // of slack either way.
        Assert.Equal([3, 6, 1], new[] { 7, 9, -1 }.Select(key => double.Round(drawn[key] / 400.0)));

        int[] values = [1, 9, 5];
        Assert.Equal(1, CProceduralParam.GetInt(49, values, EParamSelectionPolicy.MinSpanVal));
        Assert.Equal(5, CProceduralParam.GetInt(100, values, EParamSelectionPolicy.MaxSpanVal));
        var inSpan = Enumerable.Range(0, 99).Select(_ => CProceduralParam.GetInt(50, values, EParamSelectionPolicy.RandomInSpan));
        // From 50 per cent on, the span runs from 9 down to 5. The draw works in either direction
        // and leaves out the larger end.
        Assert.Equal([5, 6, 7, 8], inSpan.Distinct().Order());
    }

    private List<T> Series<T>(int frames, Func<T> read) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        Step(1, Tick);
        return read();
    })];

    private string Marks(int frames, Func<bool> read) => string.Concat(Series(frames, () => read() ? 'x' : '.'));
}
