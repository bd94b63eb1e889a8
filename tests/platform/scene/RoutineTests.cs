/*
 * Drives coroutines on a bare component frame by frame and reads their progress from the shared
 * count, which Count raises once before each wait for the next frame.
 */
namespace Tiffin.Tests.Platform;

public sealed class RoutineTests : EngineTest
{
    private readonly Host host;
    private int count;

    public RoutineTests() => host = Spawn(new Host());

    [Fact]
    public void A_routine_runs_to_its_first_wait_nests_and_goes_on_where_it_was_stopped()
    {
        var routine = host.StartRoutine(Twice());
        Assert.Equal(1, count);
        Step(4);
        Assert.Equal(4, count);

        // Five frames pass while it is stopped and count stays at 4; starting the same routine
        // again runs it at once to its next wait, so count is 5 before another Step.
        routine.Stop();
        Step(5);
        host.StartRoutine(routine);
        Assert.Equal(5, count);
        Step(5);
        Assert.True(count == 6 && routine.IsFinished);

        IEnumerator<Wait> Twice()
        {
            yield return Wait.For(Count(3));
            yield return Wait.For(host.StartRoutine(Count(0)));
            yield return Wait.For(Count(3));
        }
    }

    [Fact]
    public void A_routine_outlives_disabling_but_not_switching_off()
    {
        // Count is 1 on starting and 2 after the one disabled frame. A start on an inactive object
        // does not run, and reactivating the object revives neither routine.
        host.StartRoutine(Count(100));
        host.IsEnabled = false;
        Step();
        host.Object.SetActive(false);
        Assert.False(host.StartRoutine(Count(100)).IsRunning);
        host.Object.SetActive(true);
        Step(5);
        Assert.Equal(2, count);
    }

    [Fact]
    public void A_wait_follows_the_time_scale()
    {
        // At half scale a wait of one second takes two unscaled ones.
        Clock.Scale = 0.5f;
        var routine = host.StartRoutine(Pause());
        Assert.Equal(2, PlayUntil(() => routine.IsFinished), tolerance: 0.04f);

        static IEnumerator<Wait> Pause()
        {
            yield return Wait.Seconds(1);
        }
    }

    private IEnumerator<Wait> Count(int times)
    {
        for (var i = 0; i < times; i++)
        {
            count++;
            yield return Wait.NextFrame;
        }
    }

    private sealed class Host : Component;
}
