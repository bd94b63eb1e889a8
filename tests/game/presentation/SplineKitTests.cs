/*
 * Checks the spline helpers and the components built on them, mostly on a closed ring about 100
 * metres round. On that ring one metre is close to 0.01 of the parameter tf, so expected values
 * can be read off directly. The first tests cover the arithmetic of wrapping, directions and
 * turns; later ones let followers travel, an object map scan stretches of the ring and a hop fly
 * its arc.
 */
namespace Tiffin.Tests.Game;

public sealed class SplineKitTests : EngineTest
{
    private readonly Spline ring;

    public SplineKitTests() => ring = Circle(100);

    [Theory]
    [InlineData(0.2f, 30, 0.5f, 0.3f)]
    [InlineData(0.9f, 15, 0.05f, 0.15f)]
    [InlineData(0.1f, -15, 0.95f, 0.85f)]
    [InlineData(0.5f, -10, 0.4f, 0.9f)]
    public void Parameters_wrap_round_a_loop(float from, float metres, float to, float delta)
    {
        // Distances wrap in both directions: 0.9 plus 15 metres gives 1.05, which becomes 0.05,
        // and 0.1 minus 15 metres becomes 0.95. The delta is always counted forwards, so going
        // back 15 metres reads as 0.85, and AddTf and SubstractTf undo each other with it.
        Assert.Equal(to, CSplineHelper.GetTfFrom(ring, from, metres), 0.002f);
        Assert.Equal(delta, CSplineHelper.GetDeltaTfAround(ring, from, metres), 0.002f);
        Assert.Equal(to, CSplineHelper.AddTf(from, delta), 0.002f);
        Assert.Equal(from, CSplineHelper.SubstractTf(to, delta), 0.002f);
        AssertNear(ring.PositionAt(to) + Vector3.Up * 2, CSplineHelper.GetPostion(ring, from, metres, 2), 0.1f);
    }

    /// <summary>
    /// The last argument is a range of 10 metres. From 0.95 the point at 0.03 lies 8 metres on,
    /// across the end, and counts as ahead; the one at 0.08 lies 13 metres on and does not.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.5f, true)]
    [InlineData(0.4f, 0.5f, false)]
    [InlineData(0.03f, 0.95f, true)]
    [InlineData(0.08f, 0.95f, false)]
    public void What_lies_just_past_the_end_is_ahead(float tf, float from, bool isAhead) =>
        Assert.Equal(isAhead, CSplineHelper.IsPositionInForward(ring, ring.PositionAt(tf), from, 10));

    [Theory]
    [InlineData(0.25f, 25, 90)]
    [InlineData(0.9f, 25, 90)]
    [InlineData(0.5f, -10, -36)]
    public void On_a_right_hand_bend_the_side_vectors_and_the_turn_have_their_signs(float tf, float metres, float degrees)
    {
        // The ring is centred on the origin, so the normalized position points outwards. It runs
        // clockwise seen from above, which puts the centre on the right of the direction of
        // travel.
        Vector3 point = ring.PositionAt(tf), outwards = point.Normalized;
        CSplineHelper.GetVecsFast(ring, point, out var frame);
        CSplineHelper.ComputeSplineVectorsByDistance(ring, ring.DistanceAt(tf), 1, out var tangent, out var side, interp: true);
        AssertNear(-outwards, frame.Right, 0.02f);
        // The filter starts 2 metres before the point; called with 1 and 5, it comes out at the
        // right vector of the point itself.
        AssertNear(-outwards, CSplineHelper.GetFilteredRight(ring, CSplineHelper.GetTfFrom(ring, tf, -2), 1, 5), 0.02f);
        // This side vector has the opposite sign to frame.Right. Mixing the two would put an
        // object in the wrong lane.
        AssertNear(outwards, side, 0.02f);
        AssertNear(frame.Tangent, tangent, 0.02f);
        // The value is positive on the outside of the ring, which is the left of the direction of
        // travel. The lane offsets of the followers use the same sign.
        Assert.Equal(2, CSplineHelper.GetRight(ring, point + outwards * 2), 0.02f);
        // A quarter of the ring, 25 metres, turns by 90 degrees; 10 metres backwards turn by -36.
        Assert.Equal(degrees, CSplineHelper.GetTurnAngleDeg(ring, tf, metres, 1, 1), 1f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-2, false)]
    [InlineData(0, true)]
    public void A_follower_laps_a_loop_in_its_lane_facing_its_way(float left, bool usesAgent)
    {
        Spawn(new Walkable { Size = new(60, 60) });
        var follower = Spawn(new CSplineFollower { Spline = ring, RightDistanceFromSpline = left }, ring.PositionAt(0));
        follower.Object.Forward = ring.TangentAt(0);
        (follower.mNavMeshAgent, follower.TurnRateDegPerSec) = (usesAgent ? follower.Object.Add<NavAgent>() : null, 360);
        Step();
        // The first step leaves the follower at its starting point, even where a lane offset is
        // set.
        AssertNear(ring.PositionAt(0), follower.Object.Position);
        Play(22.5f);
        // 22.5 seconds cover 225 metres, two laps and a remainder. Distance is measured along the
        // spline and not along the lane, so the inner and outer lanes expect the same value. The
        // agent finds its own way over the walkable ground and gets wider limits.
        Assert.Equal(225 % ring.Length, follower.Distance, usesAgent ? 12 : 0.1f);
        Assert.Equal(left, CSplineHelper.GetRight(ring, follower.Object.Position), usesAgent ? 1.5f : 0.01f);
        AssertNear(ring.TangentAt(follower.Tf), follower.Object.Forward, 0.05f);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(-1.5f)]
    public void A_slow_follower_gets_round_a_corner_in_either_lane_takes_a_shove_and_stops_at_an_open_end(float left)
    {
        // Rounding replaces two 4 metre legs with an arc of about 6.3, so the road is roughly 14.3
        // metres long. The 17 seconds played in all are more than enough to reach its end.
        var road = Spawn(new Spline { Points = [default, new(0, 0, 8), new(8, 0, 8)], CornerRadius = 4 });
        var follower = Spawn(new CSplineFollower { Spline = road, SpeedMeterPerSec = 1, RightDistanceFromSpline = left });
        Play(12);
        Assert.Equal(12, follower.Distance, 0.1f);
        follower.Object.Position += Vector3.Forward;
        Play(5);
        // On the last leg left points along positive z, so the lane lies at 8 + left. The shove of
        // one metre is kept on top of that, and x stops at the end of the road.
        AssertNear(new(8, 0, 9 + left), follower.Object.Position, 0.1f);
    }

    [Fact]
    public void The_turn_rate_is_limited_only_after_the_first_hundred_updates_and_an_agent_can_be_told_to_step_aside()
    {
        var follower = Spawn(new CSplineFollower { Spline = ring, TurnRateDegPerSec = 10 }, ring.PositionAt(0));
        // Within these steps the follower lines up with the tangent despite its rate of 10 degrees
        // per second.
        Step(102);
        var heading = follower.Object.Forward;
        AssertNear(ring.TangentAt(follower.Tf), heading, 0.05f);
        Play(1);
        // The path bends by about 36 degrees in this second, but the heading may now change by at
        // most 10.
        Assert.InRange(Vector3.SignedAngle(heading, follower.Object.Forward, Vector3.Up), 4, 10);

        Spawn(new Walkable { Size = new(60, 60) });
        var agent = Spawn(new NavAgent(), ring.PositionAt(0.5f));
        // With a speed of zero the follower doesn't advance, so the sideways metre measured below
        // comes from MoveLeft alone. It reads positive because it leads to the left.
        agent.Object.Add(new CSplineFollower { Spline = ring, mNavMeshAgent = agent, SpeedMeterPerSec = 0 }).MoveLeft(0.1f);
        Step(11);
        Assert.Equal(1, CSplineHelper.GetRight(ring, agent.Object.Position), 0.02f);
    }

    [Fact]
    public void The_map_finds_things_by_kind_across_the_end_of_a_loop_and_forgets_removed_ones()
    {
        SceneObject Put(string tag, float tf, float spread = 1) =>
            World.Add(new(tag) { Tag = tag, Position = ring.PositionAt(tf) * spread });
        SceneObject early = Put("Coin", 0.02f), late = Put("Coin", 0.97f), car = Put("Car", 0.07f);
        // Twice as far from the centre, this coin lies about 16 metres off the ring, and loading
        // leaves it out.
        var far = Put("Coin", 0.02f, spread: 2);
        Put("Coin", 0.5f);
        // Filters and FiltersTag are matched by index: 4 stands for coins and 7 for cars. Twenty
        // divisions make each one about 5 metres long.
        var map = Spawn(new CSplineObjectMap
        {
            Spline = ring,
            ForwardDivisionCount = 20,
            Filters = [4, 7],
            FiltersTag = ["Coin", "Car"],
        });
        map.Init();
        map.LoadObjects();

        // Sixteen metres from 0.92 reach 1.08, so the coin at 0.97 comes first and the one at 0.02
        // follows in order of travel. The car at 0.07 is in range but belongs to another filter.
        Assert.Equal([late, early], map.ScanForward(0.92f, 16, 4)[4].Select(mapped => mapped.Object));
        // Single also proves that a filter with no finds has no entry in the result.
        Assert.Equal([car], map.ScanBackward(0.12f, 6, 4, 7).Single().Value.Select(mapped => mapped.Object));
        Assert.False(map.Contains(far) || map.AddEntry("Tree", early) || map.RemoveEntry(far));
        Assert.True(map.RemoveEntry(late));
        // The marker component is gone from the removed object after one step.
        Step();
        Assert.Null(late.Get<CSplineObject>());
        Assert.Equal([early], map.ScanForward(1, 3, 4)[4].Select(mapped => mapped.Object));
        // A tf of 1 belongs to the last division, 19, and not to a twentieth that would lie
        // outside the map.
        Assert.Equal([0, 19, 19], ((float[])[0, 0.999f, 1]).Select(tf => map.TfToInd(tf).Forward));
    }

    [Fact]
    public void Every_hop_flies_its_whole_arc_and_reports_the_landing()
    {
        var landings = 0;
        var hop = Spawn(new CSinusPathController { OnSinusPathCompleted = _ => landings++ });
        for (var flight = 0; flight < 2; flight++)
        {
            // Ten metres at speed 10 take one second. The first half second ends at the top of the
            // arc, and the second that follows overshoots the landing to show that the hop stops
            // there and reports once.
            hop.SetParams(hop.Object.Position, hop.Object.Position + Vector3.Right * 10, 10, 3);
            Play(0.5f);
            AssertNear(new(flight * 10 + 5, 3, 0), hop.Object.Position, 0.25f);
            Play(1);
            AssertNear(hop.To, hop.Object.Position);
            Assert.Equal(flight + 1, landings);
        }
    }

    /// <summary>Clockwise from above, round the origin.</summary>
    private static Spline Circle(float length) => Spawn(new Spline
    {
        IsClosed = true,
        Points =
        [
            .. Enumerable.Range(0, 24).Select(i => Quaternion.FromEuler(0, i * 15, 0) * Vector3.Forward * (length / MathF.Tau)),
        ],
    });
}
