/*
 * Checks the lookup and grouping helpers against small object trees, grids, buttons and keyed
 * collections. The tests share no fields: each one builds its own objects, calls the helper and
 * compares the answer with values worked out by hand. Several cases put a missing, duplicate or
 * out-of-range item beside a good one, so that both outcomes are pinned at once.
 */
namespace Tiffin.Tests.Game;

public sealed class LookupTests : EngineTest
{
    [Fact]
    public void Each_search_walks_the_hierarchy_in_its_own_order()
    {
        var root = new SceneObject("root") { Tag = "t" };
        root.AddChild(new SceneObject("a") { Tag = "t" }).AddChild(new SceneObject("a1") { Tag = "t", IsActive = false });
        root.AddChild(new SceneObject("b") { Tag = "t" });
        List<SceneObject> tagged = [];
        // Depth first, with the root left out although it carries the tag, and with inactive a1
        // included. GetAllChilds below starts at the root and goes level by level, which puts a1
        // last.
        CEngineUtil.GetChildObjectWithTag(root, "t", tagged);

        Assert.Equal("a a1 b", string.Join(' ', tagged));
        Assert.Equal("root a b a1", string.Join(' ', CEngineUtil.GetAllChilds(root)));
        Assert.Same(root, CEngineUtil.FindObjectWithTag(root, "t"));
        Assert.Null(CEngineUtil.FindChild(root, "a1"));
    }

    [Fact]
    public void Objects_are_switched_together_past_those_that_are_missing()
    {
        SceneObject lamp = World.Create("lamp"), gone = World.Create("gone");
        gone.DestroyNow();
        // The null and the destroyed object stand before the lamp, so the lamp only changes if the
        // walk carries on past both.
        var lead = Spawn(new CEnableDisableTogether { Objects = [null, gone, lamp] }).Object;

        lead.SetActive(false);
        Assert.False(lamp.IsActive);
        lead.SetActive(true);
        Assert.True(lamp.IsActive);
    }

    [Fact]
    public void A_grid_over_a_collider_files_objects_by_cell()
    {
        // The collider spans x 0 to 20 and z 0 to 10, so a cell is 2 wide and 1 deep. The point x
        // 19.5, z 2.5 falls in row 2, column 9, whose lowest corner is (18, 0, 2).
        var ground = Build(root => root.With(
            new CGenericObjectMap(),
            new CGenericGridMap { ForceInitParametersFromAttachedColliderBound = true, RowCount = 10, ColCount = 10 },
            new BoxCollider { Center = new(10, 1, 5), Size = new(20, 2, 10) }));
        var (grid, map) = (ground.Require<IGenericMap>(), ground.Require<CGenericObjectMap>());
        Assert.Equal((true, new(2, 9)), (grid.PosToIndex(new(19.5f, 3, 2.5f), out var cell), cell));
        AssertNear(new(18, 0, 2), grid.IndexToPos(cell));
        // The upper edge is exclusive: x = 20 is refused just like -0.1 and NaN.
        Assert.All(new[] { 20, -0.1f, float.NaN }, x => Assert.False(map.AddObject(1, "outside", new(x, 0, 5))));

        map.AddObject(1, "near", new(1, 0, 2.5f));
        map.AddObject(1, "far", new(19, 0, 0.5f));
        map.AddObject(2, "other", new(1, 0, 0.5f));
        // "near" lies two rows away and is found; "far" is nine columns away, and "other" is filed
        // under key 2.
        Assert.Equal(["near"], map.ScanObject(1, new(1, 0, 0.5f), 2)!);
        // Removal goes by cell, not by exact position: x = 3 is column 1 and misses, while (0.1,
        // 2.1) shares the cell of (1, 2.5).
        Assert.False(map.RemoveObject(1, "near", new(3, 0, 2.5f)));
        Assert.True(map.RemoveObject(1, "near", new(0.1f, 0, 2.1f)));
    }

    [Fact]
    public void Binding_a_button_again_replaces_its_listener()
    {
        var button = Spawn(new Button());
        List<int> clicks = [];
        CEngineUtil.AddButtonOnClick("Button", () => clicks.Add(1));
        CEngineUtil.AddButtonOnClickWithArg(button.Object, clicks.Add, 2);
        CEngineUtil.AddButtonOnClick("Play", () => clicks.Add(3));
        button.Clicked.Invoke();

        Assert.Equal([2], clicks);
        Assert.Equal(["Button Not Found: Play"], LogLines);
    }

    [Fact]
    public void Categories_are_sets_or_lists()
    {
        var (set, list) = (new CDictionaryOfCollection<string>(), new CDictionaryOfListCollection<string>());
        foreach (var (category, item) in new[] { (3, "x"), (3, "x"), (5, "y") })
        {
            set.Add(category, item);
            list.Add(category, item);
        }

        // The set drops the second "x" and counts 2, the list keeps it and counts 3. A bad index
        // and an unknown category both give null.
        Assert.Equal((2, null, null), (set.GetTotalItemsCount(), set.GetItemAt(3, 1), set.GetItemAt(9, 0)));
        Assert.Equal((3, "x"), (list.GetTotalItemsCount(), list.GetItemAt(3, 1)));
        list.RemoveItem(3, "x");
        Assert.Equal(1, list.GetItemCount(3));
    }

    [Fact]
    public void Templates_are_found_by_key()
    {
        SceneObject a = new("a"), b = new("b");
        // Key 1 and template b both occur twice. The first entry in list order wins, and removing
        // key 1 takes out only that entry, which uncovers the later one.
        var lookup = Spawn(new CPrefabLookUpContainer { Prefabs = [new(1, a), new(2, b), new(1, b)] });
        Assert.Equal((a, 2, null), (lookup.GetPrefab(1), lookup.GetPrefabKey(b), lookup.GetPrefab(9)));
        lookup.RemovePrefab(1);
        Assert.Same(b, lookup.GetPrefab(1));

        var plants = Spawn(new CGenericGameObjectContainer
        {
            GameObjects =
            [
                new() { Key = 1, Variations = [new() { Prefab = a }, new() { Prefab = b }] },
                new() { Key = 2, Variations = [] },
            ],
        });
        Assert.Equal((b, null, null), (plants.GetGameObject(1, 1), plants.GetRandomObject(2), plants.GetRandomObject(3)));
        // With two even choices, twenty draws would all agree about once in 500,000 runs.
        Assert.Equal(2, Enumerable.Range(0, 20).Select(_ => plants.GetRandomObject(1)).Distinct().Count());
    }
}
