/*
 * Checks which hooks a component gets, in what order and how often, and how loads, faults, the log
 * and an engine restart behave. Probe creates a Recorder that adds a line to the shared list for
 * each hook. Calls returns these lines and empties the list, so each comparison covers only what
 * happened since the one before.
 */
namespace Tiffin.Tests.Platform;

public sealed class LifeCycleTests : EngineTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void Hooks_run_by_order_then_hierarchy_through_a_whole_life()
    {
        Launch(new SceneDefinition("scene", root =>
        {
            root.AddChild("a").With(Probe("a")).AddChild("b").Add(Probe("b"));
            root.AddChild("early").Add(Probe("early", order: -1));
        }));
        Step(frameTime: 0.02f);
        // Create and enable run as a pair for each component, while each later hook runs for all
        // components before the next hook begins. Order -1 puts "early" first although it was
        // added last.
        Assert.Equal(
            "early create, early enable, a create, a enable, b create, b enable, early first, a first, b first, " +
            "early physics, a physics, b physics, early frame, a frame, b frame, early after, a after, b after", Calls());

        // Destroying "a" takes its child along, and the parent's hooks run before the child's.
        World.Find("a")!.DestroyNow();
        Assert.Equal("a disable, a destroy, b disable, b destroy", Calls());

        Engine.SetFocused(false);
        Engine.SetPaused(true);
        Engine.Dispose();
        Assert.Equal("early focus False, early pause True, early quit, early disable, early destroy", Calls());
    }

    [Fact]
    public void A_subtree_switched_off_by_a_creation_hook_is_created_only_when_it_is_switched_on()
    {
        var level = new SceneObject("level").With(Probe("level"));
        var manager = Probe("manager", order: -1);
        // With order -1 the manager is created before the level gets its turn, so the level is off
        // by then and must not be created yet.
        manager.Created = () => level.SetActive(false);
        Build(root => root.With(manager).AddChild(level));
        Step();
        Assert.DoesNotContain("level", Calls());

        level.SetActive(true);
        Assert.Equal("level create, level enable", Calls());
    }

    [Fact]
    public void A_component_switched_off_and_on_runs_once_a_frame_and_has_one_first_frame()
    {
        var probe = Spawn(Probe("p"));
        for (var round = 0; round < 3; round++)
        {
            probe.IsEnabled = false;
            // Runs no frame in rounds 0 and 2 and one in round 1, so the probe is switched off
            // both within a frame and across one.
            Step(round % 2);
            probe.IsEnabled = true;
            Step();
        }
        // Only the three steps taken while enabled count as frames, and switching on again does
        // not bring back the first frame.
        Assert.Equal((1, 3), (calls.Count(call => call == "p first"), calls.Count(call => call == "p frame")));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_reaches_every_reference()
    {
        var probe = Spawn(Probe("p"));
        var child = probe.Object.AddChild("child");
        probe.Object.Destroy();
        // A second request must not lead to a second destroy hook.
        probe.Object.Destroy();
        Assert.True(probe.Exists());
        Step();
        Assert.False(probe.Exists() || child.Exists());
        Assert.Single(calls, "p destroy");
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void Several_load_requests_are_one_load_that_only_survivors_outlive()
    {
        var builds = 0;
        Launch(
            new("boot", root => root.AddChild("keeper").AddChild("pocket")),
            new("level", root => root.AddChild($"level {++builds}")));
        Step();
        // Only the child is named, yet its whole tree survives, as the root "keeper" shows.
        World.KeepAcrossLoads(World.Find("pocket")!);
        World.Create("litter");
        // Index and name mean the same scene. Both requests are accepted, but "level 1" below
        // shows that it was built only once.
        Assert.True(Scenes.Load(1) && Scenes.Load("level"));
        Assert.False(Scenes.Load("nowhere") || Scenes.Load(-1));
        Step();
        Assert.Equal(["keeper", "level 1"], World.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_throwing_hook_is_reported_once_and_the_frame_goes_on()
    {
        Spawn(new Thrower());
        Spawn(Probe("p"));
        Log.IsOn = false;
        Step(3);
        // Each of the three throws is counted, but equal ones share one report.
        Assert.Equal((3, 1, 3), (Faults.Count, Faults.Reports.Count, calls.Count(call => call == "p frame")));
        Faults.Clear();
    }

    [Fact]
    public void A_line_is_not_built_while_the_log_is_off()
    {
        var built = 0;
        Log.Info($"line {++built}");
        Log.IsOn = false;
        // The text must not even be put together, so the increment inside it does not run and
        // built stays 1.
        Log.Error($"line {++built}");
        Assert.Equal(1, built);
        Assert.Equal(["line 1"], LogLines);
    }

    [Fact]
    public void A_new_engine_starts_with_clean_statics_and_the_same_chance()
    {
        // Has to be the first draw, because it is compared with the first draw after the restart.
        var first = Rng.Value;
        Spawn(new Camera());
        Clock.Scale = 3;
        Preferences.SetInt("key", 1);
        Step();
        Launch();
        Assert.Equal((first, 0f, 1f, false), (Rng.Value, Clock.Now, Clock.Scale, Preferences.Has("key")));
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void An_object_made_before_an_engine_shares_its_id_with_none_made_in_it()
    {
        // Launch resets static state, but the ids must go on counting, or a new object could get
        // the id of this one.
        var early = new SceneObject();
        Launch();
        Assert.NotEqual(early.Id, new SceneObject().Id);
    }

    [Fact]
    public void A_stall_neither_leaps_the_game_nor_floods_physics()
    {
        Spawn(Probe("p"));
        Step(frameTime: 60);
        Assert.Equal(60, Clock.UnscaledNow);
        // Catching up on 60 s in steps of 0.02 s would take 3000 steps, so the frame must limit
        // how much time physics gets.
        Assert.InRange(calls.Count(call => call == "p physics"), 1, 20);
    }

    private Recorder Probe(string name, int order = 0) => new(call => calls.Add($"{name} {call}"), order);

    /// <summary>
    /// Joins the recorded lines and clears the list, so calling it twice in a row gives an empty
    /// text the second time.
    /// </summary>
    private string Calls()
    {
        var text = string.Join(", ", calls);
        calls.Clear();
        return text;
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("Thrown on purpose by a test.");
    }

    private sealed class Recorder(Action<string> record, int order) : Component
    {
        public Action? Created;

        protected override int HookOrder => order;

        protected override void OnCreate()
        {
            // Recorded before the extra action runs, so whatever that action sets off is listed
            // after this line.
            record("create");
            Created?.Invoke();
        }

        protected override void OnEnable() => record("enable");
        protected override void OnFirstFrame() => record("first");
        protected override void OnPhysicsStep() => record("physics");
        protected override void OnFrame() => record("frame");
        protected override void OnAfterFrame() => record("after");
        protected override void OnDisable() => record("disable");
        protected override void OnDestroy() => record("destroy");
        protected override void OnPause(bool paused) => record($"pause {paused}");
        protected override void OnFocus(bool focused) => record($"focus {focused}");
        protected override void OnQuit() => record("quit");
    }
}
