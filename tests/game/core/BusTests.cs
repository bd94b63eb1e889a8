/*
 * Checks the event bus behind the static CSOA and the state machine, through helpers that note
 * what they hear in one shared list. CSubjectCreator has to run first, since publishing to a key
 * without a subject throws. The order of the notes is what the tests compare.
 */
namespace Tiffin.Tests.Game;

public sealed class BusTests : EngineTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void Observers_hear_in_order_of_subscription_and_a_nested_event_goes_first()
    {
        Spawn(new CSubjectCreator());
        Observer a = new("a", heard, () => CSOA.Publish(8, new())), b = new("b", heard), c = new("c", heard);
        CSOA.Subscribe(7, a, true);
        CSOA.Subscribe(7, b, true);
        // A second subscription of the same observer is refused with the logged message, so a
        // hears the next event once.
        CSOA.Subscribe(7, a, false);
        CSOA.Subscribe(8, c, true);
        CSOA.AddSubject(7, new CSubject());
        CSOA.Publish(7, new());

        // Leaving and coming back puts a behind b. The first event gives a7 c8 b7, with c8 nested
        // inside a's turn, and the second gives b7 a7 c8.
        CSOA.Unsubscribe(7, a);
        CSOA.Subscribe(7, a, true);
        CSOA.Publish(7, new());

        Assert.Equal("a7 c8 b7 b7 a7 c8", string.Join(' ', heard));
        Assert.Equal(["Already Added Observer"], LogLines);
    }

    [Fact]
    public void The_bus_outlives_its_scene_and_only_scene_bound_subscriptions_end()
    {
        Launch(new("boot", root => root.AddChild("bus").Add<CSubjectCreator>()), new("level", _ => { }));
        // The creator is in the scene but has not run before the first step, so even key 1 has no
        // subject yet.
        Assert.Throws<KeyNotFoundException>(() => CSOA.Publish(1, new()));
        Step();
        // The last argument binds a subscription to the scene: OnSceneDestroyed drops this one and
        // keeps the next.
        CSOA.Subscribe(256, new Observer("bound", heard), true);
        CSOA.Subscribe(256, new Observer("kept", heard), false);

        Scenes.Load("level");
        Step();
        CSOA.OnSceneDestroyed();
        CSOA.Publish(256, new());

        Assert.Equal(["kept256"], heard);
        Assert.NotNull(World.Find<CSubjectCreator>());
        // 256 is the last key with a subject.
        Assert.Throws<KeyNotFoundException>(() => CSOA.Publish(257, new()));
    }

    [Fact]
    public void A_state_machine_changes_state_at_its_next_step()
    {
        var machine = new CFSMContenxtBase();
        machine.SetState(new State(machine, "a", heard));
        machine.Update();
        machine.Update();
        // Even a forced state waits: a stays current until the next Update, which then leaves a,
        // enters b and updates b in one go.
        machine.SetForcedState(new State(machine, "b", heard));
        Assert.Equal("a", machine.GetCurrentState()?.GetName());
        machine.Update();

        Assert.Equal("+a a a -a +b b", string.Join(' ', heard));
    }

    private sealed class Observer(string name, List<string> heard, Action? then = null) : IObserver
    {
        public void UpdateObserver(CObserverArgs obj)
        {
            // The note is written before the nested publish, so an observer's own entry precedes
            // what it sets off.
            heard.Add(name + obj.GetKey());
            then?.Invoke();
        }
    }

    private sealed class State(CFSMContenxtBase machine, string name, List<string> heard) : CFSMStateBase(machine, name)
    {
        public override void OnEnter() => heard.Add("+" + Name);

        public override void OnUpdate() => heard.Add(Name);

        public override void OnExit() => heard.Add("-" + Name);
    }
}
