/*
 * Checks the generated models by measuring their meshes, a posed rig and a rendered icon, with no
 * picture to compare against. Budgets and doorways are read straight from the geometry, while the
 * pedestrian has to be added to the world and played, because its limbs move only as the animator
 * runs.
 */
using Tiffin.Content.Art;

namespace Tiffin.Tests.Content;

public sealed class ModelTests : EngineTest
{
    private static IEnumerable<Building> AllHouses =>
        Enum.GetValues<HouseStyle>().SelectMany(style => Enumerable.Range(0, Houses.Variants).Select(i => Houses.Of(style, i)));

    [Fact]
    public void What_fills_the_view_keeps_to_its_triangle_budget()
    {
        (string Kind, int Budget, IEnumerable<int> Counts)[] kinds =
        [
            ("house", 900, AllHouses.Select(house => Triangles(house.Mesh))),
            ("restaurant", 2500, Meals.All.Select(dish => Triangles(Shops.Restaurant(dish).Mesh))),
            ("tree", 130, Plants.Trees.Append(Plants.Palm).Select(tree => Triangles(tree.Mesh))),
            ("person", 300, Enumerable.Range(0, PersonRig.LookCount).Select(i => Triangles(new PersonRig(i).Root))),
            ("car", 500, Enum.GetValues<CarBody>().Select(body => Triangles(new CarRig(body, Palette.Red).Root))),
            ("meal", 200, Meals.All.Select(dish => Triangles(dish.Mesh))),
            ("coin", 48, [Triangles(Tokens.Coin)]),
        ];

        // The heaviest model of a kind decides, and a failure lists the counts of all its
        // variants.
        Assert.All(kinds, kind => Assert.True(kind.Counts.Max() <= kind.Budget, $"{kind.Kind}: {string.Join(' ', kind.Counts)}"));
    }

    [Fact]
    public void Nothing_stands_between_a_gate_and_its_doorstep()
    {
        Assert.All([.. AllHouses, .. Meals.All.Select(Shops.Restaurant), .. Meals.All.Select(Shops.Store)], building =>
        {
            // A passage from doorstep to gate, widened by 0.7 to each side and reaching from 0.25
            // to 2 in height, so that low steps and paving do not count as obstacles.
            var way = Bounds.Between(building.Doorstep + new Vector3(-0.7f, 0.25f, 0), building.Gate + new Vector3(0.7f, 2, 0));
            Assert.DoesNotContain(building.Mesh.Vertices.ToArray(), vertex => way.Contains(vertex.Position));
        });
    }

    [Fact]
    public void A_pedestrian_swings_limbs_to_walk_and_raises_both_hands_to_eat()
    {
        var person = new PersonRig(0);
        var animator = World.Add(person.Root).Add(new Animator { Graph = PersonClips.Pedestrian });

        animator.SetBool("Walk", true);
        Play(0.75f);
        // A negative product means that the two limbs point opposite ways: 0.4 and -0.4 give
        // -0.16, which passes, while limbs swinging together give a positive number.
        Assert.True(Reach(person.LeftLeg) * Reach(person.RightLeg) < -0.1f);
        Assert.True(Reach(person.LeftLeg) * Reach(person.LeftArm) < -0.1f);

        animator.SetBool("IsEating", true);
        Play(0.5f);
        Assert.True(Reach(person.LeftArm) > 0.7f && Reach(person.RightArm) > 0.7f);

        // The forward part of the direction in which the limb hangs: 0 when it hangs straight
        // down, 1 when it is stretched out level in front.
        static float Reach(SceneObject limb) => -limb.Up.Z;
    }

    [Fact]
    public void An_icon_shows_the_near_side_upright_inside_a_smooth_outline()
    {
        var m = new MeshBuilder().Sphere(new(0, 0, 1), 1, 16, 10);
        m.At(0.5f, 0.5f, 1).Dot(new(1, 0, 0), 0.2f);
        m.At(-0.5f, -0.5f, -1).Dot(new(1, 0, 0), 0.2f);

        var icon = IconRenderer.Render(m.Build(), 0, 0, 128);

        Assert.True(icon[36, 92] is { R: > 0.7f, B: 0, A: 1 });
        // The far dot would land here if it showed through, so this pixel has to keep the sphere's
        // blue.
        Assert.True(icon[92, 36] is { R: 0, B: > 0.7f, A: 1 });
        Assert.Equal((Rgba)Palette.Ink, (Rgba)icon[64, 123]);
        Assert.All(Enumerable.Range(0, 128), i => Assert.Equal(0, icon[i, 0].A + icon[i, 127].A + icon[0, i].A + icon[127, i].A));
        // Partly transparent pixels exist only where the edge is smoothed; a hard edge would be
        // all or nothing.
        Assert.Contains(icon.Pixels.ToArray(), pixel => pixel.A is > 60 and < 200);
    }

    private static int Triangles(Mesh mesh) => mesh.Indices.Length / 3;

    private static int Triangles(SceneObject rig) => rig.GetAllInChildren<MeshRenderer>(true).Sum(part => Triangles(part.Mesh));
}
