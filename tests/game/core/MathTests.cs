/*
 * Pins the results of the vector, angle, path, easing, random and number-formatting helpers. Most
 * tests feed literal inputs and compare with values that can be worked out by hand; the random
 * ones draw often enough to see the whole set of outcomes or a rate. Directions are built by
 * Heading, so the sign of an angle means the same in inputs and expectations.
 */
namespace Tiffin.Tests.Game;

public sealed class MathTests : EngineTest
{
    [Theory]
    [InlineData(0, EDirection.Forward)]
    [InlineData(80, EDirection.ForwardRight)]
    [InlineData(100, EDirection.BackwardRight)]
    [InlineData(180, EDirection.Backward)]
    [InlineData(260, EDirection.BackwardLeft)]
    [InlineData(300, EDirection.ForwardLeft)]
    [InlineData(355, EDirection.Forward)]
    [InlineData(-1e-6f, EDirection.Forward)]
    public void Angles_run_clockwise_round_the_full_circle(float degrees, EDirection direction)
    {
        // The tiny negative angle must come out near 0; an answer just under 360 would fail the
        // 0.01 tolerance.
        Assert.Equal(degrees, CMath.AngleBetweenVectors360(Vector3.Forward, Heading(degrees), Vector3.Up), 0.01f);
        // The target is placed 3 units away, so the direction cannot depend on a vector of unit
        // length.
        Assert.Equal(direction, CEngineUtil.GetDirection(new(), new() { Position = Heading(degrees) * 3 }));
    }

    [Theory]
    [InlineData(90, 30, 45)]
    [InlineData(-90, -30, -45)]
    [InlineData(20, 20, 10)]
    public void Directions_turn_the_short_way(float target, float limited, float halfWay)
    {
        // The turn is capped at 30 degrees: 90 becomes 30, while 20 is within the cap and is
        // reached in full. InterpVec goes half of the angle instead, so 90 gives 45.
        AssertNear(Heading(limited), CMath.FilterVec(Vector3.Forward, Heading(target), Vector3.Up, 30, 1));
        AssertNear(Heading(halfWay), CMath.InterpVec(Vector3.Forward, Heading(target), Vector3.Up, 0.5f, null));
    }

    /// <summary>
    /// Opposite vectors have a zero cross product and so give no turning axis of their own; the
    /// expected turn is 30 degrees in the positive sense about Up.
    /// </summary>
    [Fact]
    public void A_direction_also_turns_towards_its_opposite() =>
        AssertNear(Heading(30), CMath.FilterVec(Vector3.Forward, Vector3.Back, Vector3.Up, 30, 1));

    [Fact]
    public void Limits_keep_their_quirks()
    {
        // 270 and 540 each lose 360, but -270 is handed back as it is and not raised to 90.
        Assert.Equal([-90, 180, -90, -270], new float[] { 270, 540, -90, -270 }.Select(angle => CMath.Fix180(angle)));
        // Inputs outside 0 to 10 are held at the ends, and 5 lands halfway between 10 and 100.
        // LerpValue clamps level 11 in the same way.
        Assert.Equal([10, 55, 100], new float[] { -5, 5, 15 }.Select(x => CMath.Remap(x, 0, 10, 10, 100)));
        // The bounds are crossed here, and the last argument decides the answer.
        Assert.Equal(0, CMath.LimitValLowerUpper(5, 10, 0));
        var range = new CRangedFloatParam { MinVal = 1, MaxVal = 3 };
        Assert.Equal([2, 3], new float[] { 5, 11 }.Select(level => range.LerpValue(level, 0, 10)));
    }

    [Fact]
    public void Paths_and_shapes_come_out_where_they_belong()
    {
        Vector3 end = new(4, 0, 0);
        Assert.Equal(5, CMath.GetXZPlaneDistance(new(0, 5, 0), new(3, -2, 4)));
        // The middle of three samples sits halfway along at x = 2, where the sine is at its peak
        // of 3.
        AssertNear(new(2, 3, 0), CMath.SinusoidalPathSampling(default, end, 3, 3)[1]);
        // Start and end coincide, so this path has no length; the answer must still be the end
        // point.
        AssertNear(end, CMath.SinusoidalPathSamplingParametricDist(end, end, 3, 1));
        // The answer is the projection on the endless line: x = 9 lies beyond the segment's end at
        // 4 and is not pulled back.
        AssertNear(new(9, 0, 0), CMath.ClosestPointToSegment(new(9, 1, 1), default, end));
        // At 30 degrees of elevation a radius of 2 gives a height of 1 and a horizontal reach of
        // √3.
        AssertNear(new(MathF.Sqrt(3), 1, 0), CMath.GetCoordinateOnCelestionSphere(2, 6, 30));
        // z = 7 is kept, while x is brought from 5 to 2 and y from 9 to 1; cut reports that the
        // position was limited.
        AssertNear(
            new(2, 1, 7),
            CMath.GetPostionFromPlaneWithOffset(new(5, 9, 7), default, Vector3.Forward, Vector3.Up, 1, 2, out var cut));
        Assert.True(cut);
        Assert.Equal([default, end / 2, end], CEngineUtil.ResampleList([default, end], 1));

        // The corner (2, 1) cuts a notch from above, so (2, 3) is inside the outline's bounding
        // box but outside the polygon.
        Vector2[] notched = [new(0, 0), new(4, 0), new(4, 4), new(2, 1), new(0, 4)];
        Assert.Equal(
            [true, false], new Vector2[] { new(2, 0.5f), new(2, 3) }.Select(point => CMath.IsPointInPolygon(point, notched)));
        var square = new CRectangle { Size = new(2) };
        // Height is ignored. Both squares reach 1 from their centres, so at z = 1.9 they overlap,
        // and at 2 they only touch, which does not count.
        Assert.Equal(
            [true, false], new[] { 1.9f, 2 }.Select(z => square.IsIntersect(new() { Center = new(0, 9, z), Size = new(2) })));
    }

    [Fact]
    public void Every_easing_curve_runs_from_0_to_1()
    {
        // Reflection picks up new curves by itself, but a public static method in Easing that is
        // not float to float makes CreateDelegate throw.
        var curves = typeof(Easing).GetMethods().Where(method => method.IsStatic)
            .Select(method => method.CreateDelegate<Func<float, float>>());

        Assert.All(curves, curve => Assert.Equal((0, 1), (curve(0), curve(1))));
        Assert.Equal((-0.25f, 0.5f), (Easing.BackInCubic(0.5f), Easing.InOutQuintic(0.5f)));
    }

    [Fact]
    public void Draws_include_both_ends_and_never_hang()
    {
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 99).Select(_ => CEngineUtil.GetRandomRange(0, 2)).Distinct().Order());
        Assert.Equal(Enumerable.Range(0, 10), CEngineUtil.GetUniqueRandonNumbers(0, 9, 10).Order());
        // With a last argument of 0, only the first number varies. The rest are the unused numbers
        // nearest to it, the lower one first: 2 is followed by 1 and then 3.
        Assert.Equal(
            ["012", "102", "213", "321"],
            Enumerable.Range(0, 99)
                .Select(_ => string.Concat(CEngineUtil.GetUniqueRandonNumbers(0, 3, 3, 0)))
                .Distinct()
                .Order());
        // Only three different values lie in 0 to 2, so asking for four must throw and not search
        // forever.
        Assert.Throws<ArgumentOutOfRangeException>(() => CEngineUtil.GetUniqueRandonNumbers(0, 2, 4));

        var blend = Blend.Opaque;
        // Excluding every value leaves nothing to choose, which is reported as false. Excluding
        // two below leaves Alpha as the certain result.
        Assert.False(CEngineUtil.ChooseRandomInEnum(Enum.GetValues<Blend>(), ref blend));
        Assert.True(CEngineUtil.ChooseRandomInEnum([Blend.Opaque, Blend.Additive], ref blend));
        Assert.Equal(Blend.Alpha, blend);
        var hits = Enumerable.Range(0, 2000)
            .Count(_ => CEngineUtil.ChooseRandomInEnumWithProbabilites([], new() { [Blend.Additive] = 30 }, ref blend));
        // A chance of 30 in 100 gives about 600 hits in 2000 draws, with a standard deviation near
        // 20.
        Assert.InRange(hits, 530, 660);
    }

    /// <summary>
    /// Time reads minutes, seconds, hundredths, so 125.25 is 02:05:25. For 3.78 the time ends in 77
    /// while the number text ends in 78: the two do not cut digits alike.
    /// </summary>
    [Theory]
    [InlineData(3.78f, "3.7", "3.78", "00:03:77")]
    [InlineData(3.05f, "3.0", "3.05", "00:03:05")]
    [InlineData(2.999f, "2.9", "2.99", "00:02:99")]
    [InlineData(125.25f, "125.2", "125.25", "02:05:25")]
    public void Numbers_are_cut_off_and_not_rounded(float value, string tenths, string hundredths, string time) => Assert.Equal(
        (tenths, hundredths, time, time[3..]),
        (CEngineUtil.GetFormatedValue1(value), CEngineUtil.GetFormatedValue2(value), CEngineUtil.GetFormattedTime(value),
            CEngineUtil.GetFormattedTimeSecMSec(value)));

    /// <summary>
    /// Cutting goes towards zero, so -2.99 gives -2.9, and 99999.99 must not carry over to
    /// 100000.0.
    /// </summary>
    [Theory]
    [InlineData(123456.96f, "123456.9", "123456.96")]
    [InlineData(1234.5699f, "1234.5", "1234.56")]
    [InlineData(99999.99f, "99999.9", "99999.99")]
    [InlineData(-2.99f, "-2.9", "-2.99")]
    [InlineData(1e7f, "10000000.0", "10000000.00")]
    public void Large_numbers_are_cut_off_too(float value, string tenths, string hundredths) =>
        Assert.Equal((tenths, hundredths), (CEngineUtil.GetFormatedValue1(value), CEngineUtil.GetFormatedValue2(value)));

    private static Vector3 Heading(float degrees) => Quaternion.Around(Vector3.Up, degrees) * Vector3.Forward;
}
