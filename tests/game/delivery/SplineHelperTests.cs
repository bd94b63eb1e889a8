/*
 * Checks the spline helpers against one closed, rounded square road whose directions are easy to
 * work out by hand. Places on it are given as a fraction of the lap from 0 to 1, and distances in
 * units of length, so the tests convert between the two with the road's length.
 */
using static Tiffin.Game.Delivery.CSplineHelper;

namespace Tiffin.Tests.Game;

public sealed class SplineHelperTests : EngineTest
{
    /// <summary>
    /// Both lie on the first side, where forward is +Z and right is +X.
    /// </summary>
    private static readonly Vector3 NearStart = new(-20, 0, -5), FurtherOn = new(-20, 0, 5);

    // Clockwise from above, so every corner is a right turn; its first side runs forward along x = -20.
    private readonly Spline road = Spawn(new Spline
    {
        Points = [new(-20, 0, -20), new(-20, 0, 20), new(20, 0, 20), new(20, 0, -20)],
        IsClosed = true,
        CornerRadius = 4,
    });

    [Theory]
    [InlineData(0.5f, 0.25f, 0.75f)]
    [InlineData(0.9f, 0.25f, 0.15f)]
    [InlineData(0.1f, -0.25f, 0.85f)]
    public void A_way_along_the_road_wraps_round_either_end(float from, float laps, float to)
    {
        // From 0.9, a quarter lap on gives 1.15, which wraps to 0.15; from 0.1, a quarter lap back
        // gives 0.85, the same place as 0.75 laps forward.
        var distance = laps * road.Length;
        var forward = Maths.Repeat(laps, 1);

        Assert.Equal(to, GetTfFrom(road, from, distance), 1e-4f);
        Assert.Equal(forward, GetDeltaTfAround(road, from, distance), 1e-4f);
        Assert.Equal(from, SubstractTf(to, forward), 1e-4f);
        AssertNear(road.PositionAt(to) + Vector3.Up * 2, GetPostion(road, from, distance, 2), 0.01f);
    }

    /// <summary>
    /// Seen from 0.95, the place at 0.02 is 0.07 of a lap ahead across the seam and counts; the one
    /// at 0.2 is 0.25 ahead and does not.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.5f, true)]
    [InlineData(0.4f, 0.5f, false)]
    [InlineData(0.02f, 0.95f, true)]
    [InlineData(0.2f, 0.95f, false)]
    public void A_place_just_round_the_end_counts_as_ahead(float place, float from, bool isAhead) =>
        Assert.Equal(isAhead, IsPositionInForward(road, road.PositionAt(place), from, 0.1f * road.Length));

    [Fact]
    public void Each_side_vector_points_the_way_that_its_callers_rely_on()
    {
        var tf = road.NearestParameter(NearStart);
        GetVecsFast(road, NearStart, out var frame);
        ComputeSplineVectorsByDistance(road, road.DistanceAt(tf), 1, out var tangent, out var side, interp: true);

        AssertNear(Vector3.Forward, tangent);
        AssertNear(Vector3.Right, frame.Right);
        AssertNear(Vector3.Right, GetFilteredRight(road, tf, 1, 3));
        // This helper's side vector points left, and GetRight below is negative for a point on the
        // right. Callers depend on these signs, so they must not be evened out.
        AssertNear(-Vector3.Right, side);
        Assert.Equal(-3, GetRight(road, NearStart + Vector3.Right * 3), 0.01f);
    }

    /// <summary>
    /// From z = 5 the corner is 15 ahead: 5 on is still straight, 35 on is past a right turn. Going
    /// 45 back passes the corner 25 behind, which gives -90.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(35, 90)]
    [InlineData(-45, -90)]
    public void The_turn_ahead_is_signed(float distance, float degrees) =>
        Assert.Equal(degrees, GetTurnAngleDeg(road, road.NearestParameter(FurtherOn), distance, 1, 3), 0.5f);
}
