/*
 * Checks path finding and nearest-point queries on the mesh itself, with no agents. Each case
 * spawns a few shapes and compares corners, lengths or points with values read off the layout. The
 * shapes include turned, touching and overlapping ones, where rounding and priority decide the
 * result.
 */
namespace Tiffin.Tests.Platform;

public sealed class NavMeshTests : NavigationTest
{
    [Fact]
    public void A_path_is_pulled_tight_round_the_nearer_end_of_a_wall()
    {
        Ground(0, 0, 40, 40);
        // The wall spans x -4 to 8, so the way round its left end is shorter. Zero clearance puts
        // the corners exactly on it.
        Block(2, 0, 12, 2, clearance: 0);

        var path = PathBetween(At(0, -10), At(0, 10));

        Assert.True(path.IsComplete);
        Assert.Equal([At(0, -10), At(-4, -1), At(-4, 1), At(0, 10)], path.Corners.ToArray());
    }

    [Fact]
    public void An_unreachable_goal_gives_the_nearest_reachable_point()
    {
        Ground(0, 0, 10, 10);
        Ground(20, 0, 10, 10);

        var path = PathBetween(At(0, 0), At(20, 3));

        Assert.False(path.IsComplete);
        // The second ground is cut off, so the path ends on the first one's edge at x 5, level
        // with the goal.
        AssertNear(At(5, 3), path.Corners[^1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(37)]
    [InlineData(0.5f)]
    public void Shapes_laid_end_to_end_join_and_a_banned_one_leaves_no_gap_beside_it(float heading)
    {
        var street = Build(root =>
        {
            (root.Position, root.Euler) = (At(100.3f, 50.7f), new(0, heading, 0));
            // Neighbouring tiles share an edge computed from different positions and a turn, so
            // their corners may differ by rounding and must still join.
            for (var i = 0; i < 5; i++)
                root.AddChild("tile", At(0, i * 3.3f)).Add(new Walkable { Size = new(4, 3.3f) });
            root.AddChild("gate", At(0, 6)).Add(new Walkable { Size = new(4, 1), Area = "Gate" });
        });
        Vector3 from = street.Position, to = street.ToWorldPoint(At(0, 13));

        Assert.Equal(13, PathBetween(from, to).Length, 0.01f);
        // The gate is as wide as the street and starts at z 5.5. A sliver left open beside it
        // would let the path run on to 13.
        Assert.Equal(5.5f, PathBetween(from, to, AreaMask.Everything - AreaMask.Of("Gate")).Length, 0.02f);
    }

    [Fact]
    public void A_higher_priority_gives_the_area_and_the_height_wherever_it_stands_in_the_scene()
    {
        // Spawned before the ground, so the order in the scene alone cannot explain why the
        // pavement wins.
        Spawn(new Walkable { Outline = [new(-2, 0), new(0, 2), new(2, 0)], Area = "Pavement", Priority = 1 }, new(0, 0.2f, 0));
        Ground(0, 0, 10, 10);

        Assert.Equal(new Vector3(0, 0.2f, 1), NavMesh.Nearest(At(0, 1)));
        AssertNear(new(0, 0.2f, 2), NavMesh.Nearest(At(0, 5), AreaMask.Of("Pavement"))!.Value);
        Assert.Null(NavMesh.Nearest(At(0, 5), AreaMask.Of("Water")));
    }
}
