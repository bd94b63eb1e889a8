/*
 * Builds towns of overlapping shapes from a seed, then runs paths and agents through them. LayOut
 * fills the shapes list, and AssertOnGround later judges points against those same shapes, not
 * against the mesh, so an error in the mesh cannot hide itself. Draws come from one seeded
 * generator, so a seed repeats its town and its run; adding, removing or reordering a draw changes
 * what each seed stands for, the singled-out ones included.
 */
namespace Tiffin.Tests.Platform;

/// <summary>Towns of shapes thrown down at random, checked against the shapes themselves.</summary>
public sealed class RandomTownTests : NavigationTest
{
    /// <summary>
    /// Points are drawn from -25 to 25, but the base ground reaches only 18.75, so many start off
    /// the mesh and must be brought onto it.
    /// </summary>
    private const float Reach = 25, Tolerance = 0.03f;

    private readonly List<NavShape> shapes = [];
    private Random random = new();

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    [Theory, MemberData(nameof(Seeds))]
    [InlineData(953), InlineData(1856), InlineData(3877)] // A path ends where two unjoined pieces of ground touch.
    public void PathsStayOnTheGroundAndAreAsShortBothWays(int seed)
    {
        LayOut(seed);
        for (var trial = 0; trial < 30; trial++)
        {
            var there = PathBetween(Anywhere(), Anywhere());
            var corners = there.Corners.ToArray();
            foreach (var (from, to) in corners.Zip(corners.Skip(1)))
            {
                for (var t = 0f; t <= 1; t += 0.1f)
                    AssertOnGround(Maths.Lerp(from, to, t));
            }
            // The corners already lie on connected ground, unlike the random points, so the way
            // back must be complete.
            var back = PathBetween(corners[^1], corners[0]);
            Assert.True(back.IsComplete);
            // Lengths may differ by 0.1 plus 2%, which is 0.7 on a 30 m path.
            Assert.Equal(there.Length, back.Length, 0.1f + there.Length * 0.02f);
        }
    }

    [Theory, MemberData(nameof(Seeds))]
    public void Through_uneven_frames_and_roadworks_nobody_leaves_the_mesh_or_jams(int seed)
    {
        LayOut(seed);
        var agents = Enumerable.Range(0, 8).Select(i => i < 3 ? Agent(0, 0, 20, 180) : Agent(0, 0, Between(3, 10))).ToList();
        agents[^1].BanArea("Lawn");

        for (var frame = 0; frame < 150; frame++)
        {
            // A new velocity each frame, up to 25 along each axis, throws this agent at walls and
            // edges from every side.
            agents[0].Velocity = Anywhere();
            if (frame % 5 == 0)
                agents[random.Next(agents.Count)].SetDestination(Anywhere());
            // Toggles a shape at frames 0, 40, 80 and 120. Index 0 is the base ground, left out so
            // that there is always something to stand on.
            if (frame % 40 == 0)
                shapes[random.Next(1, shapes.Count)].IsEnabled ^= true;
            StepAndCheck(agents);
        }

        var meetingPoint = Anywhere();
        agents.ForEach(agent => agent.SetDestination(meetingPoint));
        // Allows 5 s plus twice the longest drive at full speed before an agent counts as jammed.
        var due = Clock.Now + 5 + agents.Max(agent => agent.RemainingDistance / agent.Speed) * 2;
        while (agents.Find(agent => agent.HasPath) is { } late)
        {
            Assert.True(Clock.Now < due, $"Jammed at {late.Object.Position}, {late.RemainingDistance} m short.");
            StepAndCheck(agents);
        }
    }

    private void StepAndCheck(List<NavAgent> agents)
    {
        // About one frame in four may last up to 0.25 s, long enough for a fast agent to jump a
        // thin wall.
        Step(1, random.Next(4) == 0 ? Between(0.004f, 0.25f) : Between(0.004f, 0.03f));
        agents.ForEach(agent => AssertOnGround(agent.Object.Position));
    }

    // Half of the shapes lie square on a grid, where edges and corners coincide; the rest are turned anyhow.
    private void LayOut(int seed)
    {
        random = new(seed);
        shapes.Add(Ground(0, 0, Reach * 1.5f, Reach * 1.5f));
        for (var i = 0; i < 40; i++)
        {
            Vector2 size = new(random.Next(1, 12), random.Next(1, 8));
            NavShape shape = i % 3 == 0
                ? new Walkable { Size = size * 2, Area = i % 2 == 0 ? "Lawn" : "Road" }
                : new Blocker { Size = size / 2 + Vector2.One, Clearance = random.Next(2) * 0.5f };
            var isSquare = random.Next(2) == 0;
            shapes.Add(Spawn(shape, isSquare ? Vector3.Round(Anywhere()) : Anywhere()));
            shape.Object.Euler = new(0, isSquare ? random.Next(4) * 90 : Between(0, 360), 0);
        }
    }

    private void AssertOnGround(Vector3 point)
    {
        // One walkable is enough to hold a point, while one blocker is enough to refuse it. The
        // tolerance favours the point in both tests.
        if (!shapes.Exists(shape => shape is Walkable && Depth(shape, point) > -Tolerance)
            || shapes.Exists(shape => shape is Blocker && Depth(shape, point) > Tolerance))
            Assert.Fail($"{point} is off the ground.");
    }

    /// <summary>
    /// Gives how far a point lies inside a shape, negative when outside. At local (1.5, 0) in a 4 ×
    /// 2 shape the margins are 0.5 and 1, so the depth is 0.5. Clearance is left out, and a
    /// disabled shape returns minus infinity so that it neither holds nor blocks.
    /// </summary>
    private static float Depth(NavShape shape, Vector3 point)
    {
        var margin = shape.Size / 2 - Vector2.Abs(shape.Object.ToLocalPoint(point).XZ);
        return shape.IsEnabled ? MathF.Min(margin.X, margin.Y) : float.NegativeInfinity;
    }

    private Vector3 Anywhere() => At(Between(-Reach, Reach), Between(-Reach, Reach));

    private float Between(float least, float most) => least + random.NextSingle() * (most - least);
}
