/*
 * Checks the event triggers: which moment, input, movement or contact starts them, how long they
 * wait, and what stops them. Each test spawns a trigger whose CallMethods holds Count, drives the
 * engine, and then compares the number of calls. Many cases run twice, with and without
 * UseCoroutine, because both ways of waiting must behave alike.
 */
namespace Tiffin.Tests.Game;

public sealed class TriggerTests : EngineTest
{
    /// <summary>
    /// Starts at zero for every case, since xUnit builds a new instance of the class for each one.
    /// </summary>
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
        // Two further seconds, twice the delay, would show a trigger that repeats.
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

        // By now 1.6 s have passed since the spawn, so a count that had survived the switch would
        // have called at 1 s.
        Play(0.8f);
        Assert.Equal(0, calls);
        // This makes 1.2 s since the object came back on, enough for a count begun by Enable.
        // Create does not happen a second time, so its count is gone for good.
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
            ExecuteOn = EEventFuntionType.Destroy,
            Delay = 0.5f,
            UseCoroutine = true,
            UnboundCoroutine = true,
            CallMethods = [Count],
        });
        trigger.Object.DestroyNow();
        // The object is already destroyed here, but its call is still waiting out the half second
        // and can be cancelled through the component.
        if (cancels)
            trigger.CancelEvents();

        Play(1);
        Assert.Equal(expected, calls);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Being_disabled_calls_unless_it_comes_of_cancelling(bool cancels, int expected)
    {
        var trigger = Spawn(new CEventTriggerEvent { ExecuteOn = EEventFuntionType.Disable, CallMethods = [Count] });
        Step();
        if (cancels)
            trigger.CancelEvents();
        trigger.IsEnabled = false;

        // Read without a step in between: with no delay set, the call is made while the component
        // is being disabled.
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
        // A drag of 99 falls one short of the threshold. The tap at 500 that follows must not be
        // measured from the earlier touch.
        Press(new(99, 0));
        Release();
        Tap(new(500, 0));
        Type(Key.J);
        Assert.Equal(0, calls);

        Press(new(0, 0));
        // Exactly 100 is enough, and the call comes while the finger is still down.
        Press(new(0, 100));
        Step();
        Assert.Equal(1, calls);
        Type(Key.K);
        Type(Key.K);
        // One call from the swipe and one from K, whose second press adds nothing.
        Assert.Equal(2, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_watched_object_calls_when_it_has_moved_or_turned_far_enough(bool inRoutine)
    {
        var door = World.Create("door", new(50, 0, 0));
        Spawn(new CEventTriggerTransform
        {
            ObjectTransform = door,
            AngleThreshold = 45,
            UseCoroutine = inRoutine,
            CallMethods = [Count],
        });
        Spawn(new CEventTriggerTransform
        {
            ObjectTransform = door,
            DistanceThreshold = 2,
            UseCoroutine = inRoutine,
            CallMethods = [Count],
        });
        // Lets both triggers take the door's starting pose before it is moved.
        Step();

        // Distance and angle are measured from the starting pose, not from the previous row: 52 is
        // only 0.1 beyond 51.9 but 2 from 50, which sets off the distance trigger. The 46 degrees
        // set off the other, and the last row shows that both are spent.
        foreach (var (x, degrees, expected) in new[] { (51.9f, 44, 0), (52, 44, 1), (60, 46, 2), (70, 90, 2) })
        {
            door.Place(new(x, 0, 0), Quaternion.Around(Vector3.Up, degrees));
            Step(3);
            Assert.Equal(expected, calls);
        }
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 2)]
    [InlineData(false, true, 2)]
    public void Only_contacts_that_pass_the_filters_call(bool singleUse, bool inRoutine, int expected)
    {
        var cars = Layer.Named("Cars");
        // The stranger has the right layer but is not listed, and the walker is listed but has the
        // wrong layer, so each fails just one filter.
        RigidBody car = Visitor(cars), stranger = Visitor(cars), walker = Visitor(Layer.Default);
        Spawn(new BoxCollider { IsTrigger = true }).Object.Add(new CEventTriggerCollision
        {
            ExecuteOn = CEventTriggerCollision.ECollisionEventType.TriggerEnter,
            Layers = cars,
            Rigidbodies = [car, walker],
            SingleUseOnly = singleUse,
            UseCoroutine = inRoutine,
            Delay = 0.1f,
            CallMethods = [Count],
        });

        PassThrough(stranger);
        PassThrough(walker);
        Assert.Equal(0, calls);
        PassThrough(car);
        PassThrough(car);
        Assert.Equal(expected, calls);
    }

    // The layer is on the body alone, and the collider on a child.
    private static RigidBody Visitor(Layer layer)
    {
        var body = Spawn(new RigidBody { IsKinematic = true }, new(9, 0, 0));
        body.Object.Layer = layer;
        body.Object.AddChild("shape").Add<SphereCollider>();
        return body;
    }

    /// <summary>
    /// Stays inside for 0.3 s, longer than the trigger's delay of 0.1 s, and then leaves, so that
    /// the next pass counts as a new entry.
    /// </summary>
    private void PassThrough(RigidBody visitor)
    {
        visitor.MovePosition(default);
        Play(0.3f);
        visitor.MovePosition(new(9, 0, 0));
        Play(0.3f);
    }

    private void Count() => calls++;
}
