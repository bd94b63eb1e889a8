namespace Tiffin.Tests.Game;

public sealed class TriggerTests : EngineTest
{
    private int calls;

    [Theory]
    [InlineData(EEventFuntionType.Create, false)]
    [InlineData(EEventFuntionType.Enable, false)]
    [InlineData(EEventFuntionType.FirstFrame, false)]
    [InlineData(EEventFuntionType.PhysicsStep, false)]
    [InlineData(EEventFuntionType.AfterFrame, false)]
    [InlineData(EEventFuntionType.Create, true)]
    public void A_moment_calls_once_after_its_delay(EEventFuntionType moment, bool inRoutine)
    {
        Spawn(new CEventTriggerEvent { ExecuteOn = moment, Delay = 1, UseCoroutine = inRoutine, CallMethods = [Count] });

        Assert.Equal(1, PlayUntil(() => calls > 0), 0.06f);
        Play(2);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(EEventFuntionType.Create, 0)]
    [InlineData(EEventFuntionType.Enable, 1)]
    public void Switching_off_ends_a_count_and_only_enabling_starts_it_anew(EEventFuntionType moment, int expected)
    {
        var host = Spawn(new CEventTriggerEvent { ExecuteOn = moment, Delay = 1, CallMethods = [Count] }).Object;
        Play(0.8f);
        host.SetActive(false);
        host.SetActive(true);

        Play(0.8f);
        Assert.Equal(0, calls);
        Play(0.4f);
        Assert.Equal(expected, calls);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_unbound_call_outlives_its_object_unless_it_is_cancelled(bool cancels, int expected)
    {
        var trigger = Spawn(new CEventTriggerEvent
        {
            ExecuteOn = EEventFuntionType.Destroy, Delay = 0.5f, UseCoroutine = true, UnboundCoroutine = true, CallMethods = [Count],
        });
        trigger.Object.DestroyNow();
        if (cancels)
            trigger.CancelEvents();

        Play(1);
        Assert.Equal(expected, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keys_and_long_swipes_call_once(bool inRoutine)
    {
        Spawn(new CEventTriggerInput { ExecuteWhen = Key.K, UseCoroutine = inRoutine, CallMethods = [Count] });
        Spawn(new CEventTriggerInput { ExecuteOnSwipeLength = 100, UseCoroutine = inRoutine, CallMethods = [Count] });
        Press(new(0, 0));
        Press(new(99, 0));
        Release();
        Tap(new(500, 0));
        Type(Key.J);
        Assert.Equal(0, calls);

        Press(new(0, 0));
        Press(new(0, 100));
        Step();
        Assert.Equal(1, calls);
        Type(Key.K);
        Type(Key.K);
        Assert.Equal(2, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_watched_object_calls_when_it_has_moved_or_turned_far_enough(bool inRoutine)
    {
        var door = World.Create("door", new(50, 0, 0));
        Spawn(new CEventTriggerTransform { ObjectTransform = door, AngleThreshold = 45, UseCoroutine = inRoutine, CallMethods = [Count] });
        Spawn(new CEventTriggerTransform { ObjectTransform = door, DistanceThreshold = 2, UseCoroutine = inRoutine, CallMethods = [Count] });
        Step();

        foreach (var (x, degrees, expected) in new[] { (51.9f, 44, 0), (52, 44, 1), (60, 46, 2), (70, 90, 2) })
        {
            door.Place(new(x, 0, 0), Quaternion.Around(Vector3.Up, degrees));
            Step(3);
            Assert.Equal(expected, calls);
        }
    }

    private void Count() => calls++;
}
