namespace Tiffin.Tests.Platform;

public sealed class CopyTests : EngineTest
{
    [Fact]
    public void ACopyOwnsItsSettingsAndPointsIntoItself()
    {
        var outside = World.Create("outside");
        var template = new SceneObject("template") { Tag = "Meal" };
        var lid = template.AddChild("lid", Vector3.Up);
        var original = template.Add(new Box
        {
            Material = new Material(),
            Slots = [new() { Target = lid }, new() { Target = outside }],
            Pairs = [(lid, 7)],
        });
        original.Weights[lid] = 2;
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
        Assert.Equal((1, 1), (original.Calls, copy.Calls));
        Assert.Equal((true, false), (lid.IsActive, copiedLid.IsActive));
        Assert.Equal((false, true), (original.IsCreated, copy.IsCreated));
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

        public required Material Material { get; init; }
        public Dictionary<SceneObject, int> Weights { get; } = [];
        public int Calls { get; private set; }

        public void Count() => Calls++;
    }
}
