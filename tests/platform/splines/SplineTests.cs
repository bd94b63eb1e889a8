/*
 * Checks splines laid through a 40-unit square, closed with rounded corners or open through its
 * points, asked by parameter from 0 to 1 or by distance, and the answers of splines that have no
 * length.
 */
namespace Tiffin.Tests.Platform;

public sealed class SplineTests : EngineTest
{
    private static readonly Vector3[] Square = [new(0, 0, 0), new(0, 0, 40), new(40, 0, 40), new(40, 0, 0)];

    [Fact]
    public void A_road_runs_straight_rounds_its_corners_and_follows_its_object()
    {
        var road = Spawn(new Spline { Points = Square, IsClosed = true, CornerRadius = 5 });
        // Each side loses 5 at both ends, which leaves 4 × 30 = 120, and four quarter circles of
        // radius 5 add 10π.
        Assert.Equal(120 + 10 * MathF.PI, road.Length, 0.1f);
        AssertNear(road.PositionAt(0), road.PositionAt(1));

        // The quarter turn lays local forward along world right, so the first side runs from x 100
        // to 140 and passes (120, 0, 0), the point nearest to the one asked for.
        road.Object.Place(new(100, 0, 0), Quaternion.FromEuler(0, 90, 0));
        var parameter = road.NearestParameter(new(120, 0, 3));
        AssertNear(new(120, 0, 0), road.PositionAt(parameter), 0.01f);
        AssertNear(Vector3.Right, road.TangentAt(parameter));
        AssertNear(Vector3.Forward, road.LocalTangentAt(parameter));
        AssertNear(Vector3.Up, road.UpAt(parameter));
        AssertNear(new(120, 0, 0), road.SegmentAtDistance(road.DistanceAt(parameter)).Position, 0.6f);
    }

    [Fact]
    public void An_open_curve_passes_its_points_at_an_even_pace_and_stops_at_its_ends()
    {
        var curve = Spawn(new Spline { Points = Square });
        Assert.All(Square, point => AssertNear(point, curve.PositionAt(curve.NearestParameter(point)), 0.01f));
        // Steps of one unit along the curve must also be one unit apart in space.
        for (var distance = 1; distance < curve.Length; distance++)
            Assert.Equal(1, Vector3.Distance(curve.PositionAtDistance(distance - 1), curve.PositionAtDistance(distance)), 0.01f);
        // A distance or parameter beyond the ends is held at the nearer end.
        AssertNear(Square[0], curve.PositionAtDistance(-5));
        AssertNear(Square[^1], curve.PositionAt(3));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_spline_of_no_length_still_answers(int points)
    {
        // The points are all at the origin, so three of them span no more than one does. A NaN
        // question must still give zero and not NaN.
        var spline = Spawn(new Spline { Points = new Vector3[points], IsClosed = true });
        Assert.Equal(Vector3.Zero, spline.PositionAt(spline.NearestParameter(new(float.NaN))));
        Assert.Equal(Vector3.Zero, spline.TangentAtDistance(float.NaN));
    }
}
