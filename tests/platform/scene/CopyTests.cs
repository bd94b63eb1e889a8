/*
 * Checks what a copied object tree shares with its source and what it gets for itself. References
 * to objects inside the tree must lead to their counterparts in the copy, while references to
 * anything outside stay as they are. Box keeps such references in several kinds of containers and
 * calls; the tests fill one, copy its object and compare both sides.
 */
namespace Tiffin.Tests.Platform;

public sealed class CopyTests : EngineTest
{
    [Fact]
    public void A_copy_owns_its_settings_and_points_into_itself()
    {
        var outside = World.Create("outside");
        // The template is never added to the world, so its components are not created, unlike
        // those of the copy.
        var template = new SceneObject("template") { Tag = "Meal" };
        var lid = template.AddChild("lid", Vector3.Up);
        var original = template.Add(new Box
        {
            Material = new Material(),
            Slots = [new() { Target = lid }, new() { Target = outside }],
            Pairs = [(lid, 7)],
        });
        original.Weights[lid] = 2;
        // One call is bound to the component and the other captures the lid, so both have a target
        // inside the tree that must be swapped.
        original.Opened = [original.Count, () => lid.SetActive(false)];
        original.Count();

        var copy = template.Copy().Require<Box>();
        var copiedLid = copy.Object.Find("lid")!;
        copy.Opened.Invoke();

        Assert.Equal([copiedLid, outside], copy.Slots.Select(slot => slot.Target));
        Assert.Equal([(copiedLid, 7)], copy.Pairs);
        Assert.Equal(2, copy.Weights[copiedLid]);
        Assert.Same(lid, original.Slots[0].Target);
        Assert.Same(original.Material, copy.Material);
        Assert.Equal(("Meal", Vector3.Up), (copy.Object.Tag, copiedLid.Position));
        // The original was called once directly and the copy once through its event. A copy that
        // took over the count would show 2, and an event still bound to the template would raise
        // the original's.
        Assert.Equal((1, 1), (original.Calls, copy.Calls));
        Assert.Equal((true, false), (lid.IsActive, copiedLid.IsActive));
        Assert.Equal((false, true), (original.IsCreated, copy.IsCreated));
    }

    [Fact]
    public void A_copy_looks_things_up_afresh_and_its_sets_and_grids_point_into_itself()
    {
        var original = World.Create("first owner").AddChild("box").Add(new Box { Material = new() });
        // A hash set finds items by their hash, so the copy has to file its own object anew and
        // not just swap the reference.
        original.Seen.Add(original.Object);
        original.Grid[1, 0] = original.Object;
        // This read fills the cached owner before the copy is made. If the cache were copied too,
        // the check below would get "first owner".
        Assert.Equal("first owner", original.Owner.Name);

        var copy = original.Object.Copy(World.Create("second owner")).Require<Box>();
        Assert.Equal("second owner", copy.Owner.Name);
        Assert.Equal((true, 1), (copy.Seen.Contains(copy.Object), copy.Seen.Count));
        Assert.Same(copy.Object, copy.Grid[1, 0]);
    }

    [Fact]
    public void A_wrapped_call_reaches_the_copy_and_one_that_points_outside_stays_shared()
    {
        var original = new SceneObject("template").Add(new Box { Material = new() });
        var (name, heard) = ("unset", "");
        // The first call hides the component's method inside another delegate that a lambda has
        // captured, so the redirection must follow both levels. The second captures only local
        // variables of the test.
        original.Opened = [Twice(original.Count), () => heard = name];
        var copy = original.Object.Copy().Require<Box>();
        // Changed after copying: the copy hears the new value only if it still shares the captured
        // variables.
        name = "set later";
        copy.Opened.Invoke();
        Assert.Equal((0, 2, "set later"), (original.Calls, copy.Calls, heard));

        static Action Twice(Action call) => () => (call + call)();
    }

    private sealed class Slot
    {
        public SceneObject? Target;
    }

    private sealed class Box : Component
    {
        public List<Slot> Slots = [];
        public (SceneObject, int)[] Pairs = [];
        public EventList Opened = [];
        public HashSet<SceneObject> Seen = [];
        public SceneObject?[,] Grid = new SceneObject?[2, 2];

        public required Material Material { get; init; }
        public Dictionary<SceneObject, int> Weights { get; } = [];
        public int Calls { get; private set; }
        /// <summary>
        /// Looked up at the first read and then kept, so a later change of root would not show.
        /// </summary>
        public SceneObject Owner => field ??= Object.Root;

        public void Count() => Calls++;
    }
}
