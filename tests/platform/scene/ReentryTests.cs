/*
 * Lets component hooks enable, move, create or destroy things while the engine is still busy with
 * such a change, and checks that the scene stays consistent. Probe passes its hooks on to
 * delegates and counts some of them, so a test can step in at a chosen moment. Three tests stage
 * one case each, and the last lets hooks set off further random changes within a budget.
 */
namespace Tiffin.Tests.Platform;

/// <summary>Hooks that change the scene in the middle of a change.</summary>
public sealed class ReentryTests : EngineTest
{
    [Fact]
    public void A_component_that_enables_itself_while_being_created_is_enabled_afterwards()
    {
        List<string> calls = [];
        var probe = new Probe { IsEnabled = false, Enabled = () => calls.Add("enable") };
        probe.Created = () =>
        {
            // Comes before the line is added, so the expected order proves that enabling waits
            // until the creation hook has returned.
            probe.IsEnabled = true;
            calls.Add("create");
        };
        Spawn(probe);
        Assert.Equal(["create", "enable"], calls);
    }

    [Fact]
    public void An_object_that_switches_itself_back_on_keeps_the_routines_that_it_then_starts()
    {
        var probe = Spawn(new Probe());
        Routine? fresh = null;
        probe.Disabled = () => probe.Object.SetActive(true);
        // Set only after Spawn, so the first enabling starts no routine. The one that starts here
        // begins inside the switch-off, which must not stop it when it carries on.
        probe.Enabled = () => fresh = probe.StartRoutine(Tick());
        probe.Object.SetActive(false);
        Assert.True(fresh?.IsRunning);
    }

    [Fact]
    public void Nothing_comes_back_to_life_through_a_destroyed_object()
    {
        var parent = World.Create("parent");
        var child = parent.AddChild("child");
        var latecomer = new Probe();
        // The component is added while its object is being destroyed, so it must not come to life.
        child.Add(new Probe { Destroyed = () => child.Add(latecomer) });
        child.DestroyNow();
        // Setting the index on a destroyed object must not put it back among its parent's
        // children.
        child.SiblingIndex = 0;
        Assert.True(parent.Children.IsEmpty);
        Assert.False(latecomer.Exists() || child.Add(new Probe()).Exists());
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public void Hooks_that_rearrange_the_scene_at_random_leave_it_sound(int seed)
    {
        // A fixed seed makes a failing run repeatable.
        var random = new Random(seed);
        List<SceneObject> objects = [];
        List<Probe> probes = [];
        var budget = 0;
        for (var round = 0; round < 200; round++)
        {
            // Limits each round to twelve changes, including those made by hooks. Hooks call
            // Meddle and Meddle sets off hooks, so without a limit they might never end.
            budget = 12;
            Meddle();
            // Runs no frame or one, so the state is also checked between frames.
            Step(random.Next(2));
            Assert.All(probes, probe =>
            {
                var isOn = probe.Exists() && probe.Object.IsActiveInHierarchy;
                // A probe is live exactly when it exists, is enabled and its object is active in
                // the hierarchy. Enable hooks must then outnumber disable hooks, and otherwise
                // they must not.
                Assert.Equal((isOn && probe.IsEnabled, probe.IsLive), (probe.IsLive, probe.Enablings > probe.Disablings));
                Assert.True(isOn ? probe.IsCreated : probe.Ticking is not { IsRunning: true });
                // The destroy hook runs once for a probe that was created, and not at all for one
                // that never was.
                Assert.Equal(probe.IsCreated && probe.IsDestroyed ? 1 : 0, probe.Deaths);
            });
            // Walking down from the roots must find as many objects as still exist, so none is
            // lost or listed twice.
            Assert.Equal(objects.Count(item => item.Exists()), World.Roots.Sum(root => root.Subtree().Count));
        }
        // Whatever hooks run after the last round, Meddle now returns at once.
        budget = 0;

        void Meddle()
        {
            if (--budget < 0)
                return;
            var living = objects.FindAll(item => item.Exists());
            // Keeps the scene from dying out: below eight objects it adds one and works on that
            // one alone.
            if (living.Count < 8)
            {
                objects.Add(World.Create("thing"));
                living = [objects[^1]];
            }
            SceneObject one = living[random.Next(living.Count)], other = living[random.Next(living.Count)];
            var probe = one.Get<Probe>();
            // An object without a probe always gets one, which makes the probe! in the other cases
            // sound.
            switch (probe is null ? 0 : random.Next(10))
            {
                case 0:
                    probes.Add(new()
                    {
                        Created = Meddle,
                        Enabled = Meddle,
                        Disabled = Meddle,
                        Destroyed = Meddle,
                        Framed = Meddle,
                    });
                    one.Add(probes[^1]);
                    break;
                case 1 or 2: one.IsActive ^= true; break;
                case 3: probe!.IsEnabled ^= true; break;
                // An object cannot go under its own descendant, as that would close a loop, so it
                // becomes a root instead.
                case 4 or 5: one.SetParent(other.IsWithin(one) ? null : other); break;
                case 6: one.DestroyNow(); break;
                case 7: probe!.DestroyNow(); break;
                case 8: one.Destroy(); break;
                default: probe!.Ticking = probe.StartRoutine(Tick()); break;
            }
        }
    }

    /// <summary>
    /// Never ends by itself, so a routine that has stopped was stopped from outside.
    /// </summary>
    private static IEnumerator<Wait> Tick()
    {
        while (true)
            yield return Wait.NextFrame;
    }

    private sealed class Probe : Component
    {
        public Action? Created, Enabled, Framed, Disabled, Destroyed;
        public Routine? Ticking;
        public int Enablings, Disablings, Deaths;

        protected override void OnCreate() => Created?.Invoke();
        protected override void OnEnable() => Count(ref Enablings, Enabled);
        protected override void OnFrame() => Framed?.Invoke();
        protected override void OnDisable() => Count(ref Disablings, Disabled);
        protected override void OnDestroy() => Count(ref Deaths, Destroyed);

        private static void Count(ref int times, Action? call)
        {
            // Counted before the call, because the call may bring the same probe back here or
            // destroy it.
            times++;
            call?.Invoke();
        }
    }
}
