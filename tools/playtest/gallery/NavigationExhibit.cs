/*
 * Builds a small navigation mesh from walkable rectangles and blockers, then sends six walkers
 * limited to the pavement area and one rider without that limit over it. Survey, added last, holds
 * the rider and the barrier. It draws the mesh's polygons and the rider's way on its first frame,
 * and again a second later when it has switched the barrier off, so the moments at 0.5 and 1.2
 * seconds fall on either side of the change.
 */
using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>A small mesh, walkers who keep to its pavements, and a rider whose way changes when a barrier goes.</summary>
internal static class NavigationExhibit
{
    private const string Pavement = "Pavement";

    private static readonly Vector3 Goal = new(-5, 0, 13);

    public static Exhibit Streets => new("navigation", Build) { Moments = [0.5f, 1.2f, 6] };

    private static void Build(SceneObject root)
    {
        root.AddBackdrop(48, pitch: 70);
        root.AddChild("road").Add(new Walkable { Size = new(15, 30) });
        // The pavement covers x 4.5 to 7.5 and the crossing z -10.25 to -7.75. They overlap around
        // (6, -9), which joins them for walkers who may use nothing else.
        root.AddChild("pavement", new(6, 0.1f, 0)).Add(new Walkable { Size = new(3, 30), Area = Pavement });
        root.AddChild("crossing", new(0, 0.1f, -9)).Add(new Walkable { Size = new(15, 2.5f), Area = Pavement });
        Obstacle(root, Palette.WallPeach, new(-1.5f, 0, 5), new(5, 2, 4));
        Obstacle(root, Palette.WallBlue, new(-2, 0, -3), new(5, 1.5f, 2)).Euler = new(0, -25, 0);
        // Covers x -7.5 to -4.1, from the road's left edge to within 0.1 of the peach wall, so it
        // closes that side while it is active.
        var barrier = Obstacle(root, Palette.Orange, new(-5.8f, 0, 5), new(3.4f, 0.8f, 0.4f));

        for (var i = 0; i < 6; i++)
        {
            // Even walkers go from north to west, odd ones the other way: walker 2 starts at (6,
            // 0, 8) and heads for (-5, 0, -9).
            Vector3 north = new(6, 0, 12 - i * 2), west = new(i - 7, 0, -9);
            var walker = Figure(root, Palette.Blue, i % 2 == 0 ? north : west);
            walker.Areas = AreaMask.Of(Pavement);
            walker.SetDestination(i % 2 == 0 ? west : north);
        }
        var rider = Figure(root, Palette.Player, new(-2, 0, -14));
        rider.SetDestination(Goal);
        root.AddChild("survey").Add(new Survey(rider, barrier));
    }

    private static SceneObject Obstacle(SceneObject root, Color color, Vector3 at, Vector3 size) =>
        root.AddProp(new MeshBuilder().Box(color, size.X, size.Y, size.Z, 0.1f).Build(), at)
            .Object.With(new Blocker { Size = size.XZ });

    private static NavAgent Figure(SceneObject root, Color color, Vector3 at)
    {
        var figure = new MeshBuilder().Cylinder(color, 0.4f, 1.2f, 10);
        figure.At(0, 1, 0.4f).Sphere(Palette.White, 0.2f);
        return root.AddProp(figure.Build(), at).Object.Add(new NavAgent { Speed = 3, TurnRate = 360 });
    }

    /// <summary>Draws the mesh and the rider's way, before and after it takes the barrier down.</summary>
    private sealed class Survey(NavAgent rider, SceneObject barrier) : Component
    {
        protected override void OnFirstFrame()
        {
            var drawing = Object.AddProp(Draw());
            CallAfter(1, () =>
            {
                barrier.IsActive = false;
                drawing.Mesh = Draw();
            });
        }

        private Mesh Draw()
        {
            var drawing = new MeshBuilder();
            foreach (var (index, (corners, area)) in NavMesh.Polygons.Index())
            {
                var color = area.Contains(Pavement) ? Palette.Pavement : Palette.Road;
                drawing.Up(0.02f).Face(color.Shaded(1 - index % 4 * 0.04f), corners);
            }

            var way = new NavPath();
            rider.FindPath(Goal, way);
            // Starts at the second corner because each tube joins a corner to the one before; a
            // way with fewer than two corners draws nothing.
            for (var i = 1; i < way.Corners.Length; i++)
                drawing.Up(0.2f).Tube(Palette.Coin, 0.08f, 4, way.Corners[i - 1], way.Corners[i]);
            return drawing.Build();
        }
    }
}
