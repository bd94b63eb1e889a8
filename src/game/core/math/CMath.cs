namespace Tiffin.Game.Core;

/// <summary>Shared arithmetic: limits and ranges here, directions and paths beside it. Angles are in degrees.</summary>
public static partial class CMath
{
    private const float ZERO_TEST_LIMIT = 1e-5f;

    public static bool IsZero(float val, float epsilon = ZERO_TEST_LIMIT) => epsilon >= MathF.Abs(val);

    /// <summary>With the bounds in the wrong order, the upper one wins.</summary>
    public static float LimitValLowerUpper(float val, float lower, float upper) =>
        val > upper ? upper : val < lower ? lower : val;

    public static float LimitTwoSided(float val, float lim, out bool limited)
    {
        limited = val > lim || val < -lim;
        return LimitValLowerUpper(val, -lim, lim);
    }

    public static float AddAndLimitTwoSided(float val, float addition, float lim) =>
        LimitValLowerUpper(val + addition, -lim, lim);

    public static bool CheckRangeLowerInclusiveUpperExclusive<T>(T val, T lower, T upper) where T : INumber<T> =>
        lower <= val && val < upper;

    public static bool CheckRangeLowerInclusiveUpperInclusive<T>(T val, T lower, T upper) where T : INumber<T> =>
        lower <= val && val <= upper;

    public static bool IsInBound(float refVal, float lowerInclusive, float upperExclusive) =>
        CheckRangeLowerInclusiveUpperExclusive(refVal, lowerInclusive, upperExclusive);

    /// <summary>Maps x1..x2 onto y1..y2 without leaving that span.</summary>
    public static float Remap(float xcur, float x1, float x2, float y1, float y2) =>
        Maths.Lerp(y1, y2, Maths.InverseLerp(x1, x2, xcur));

    public static float LerpLimited(float from, float to, float ctrlStart, float ctrlStop, float signal) =>
        Maths.Lerp(from, to, (signal - ctrlStart) / (ctrlStop - ctrlStart));

    /// <summary>Brings a heading of 0..360 into -180..180. A negative one only loses its full turns.</summary>
    public static float Fix180(float currentHeadingDeg)
    {
        var heading = currentHeadingDeg % 360;
        return heading > 180 ? heading - 360 : heading;
    }

    public static Vector3 Fix180(Vector3 angleVecDeg) => new(Fix180(angleVecDeg.X), Fix180(angleVecDeg.Y), Fix180(angleVecDeg.Z));

    public static void Fix180(ref Vector3 angleVecDeg) => angleVecDeg = Fix180(angleVecDeg);

    public static float GetSpeedFormScaledKineticEnergy(float speed, float scale) => MathF.Sqrt(speed * speed * scale);

    /// <summary>The distance on the ground, heights ignored.</summary>
    public static float GetXZPlaneDistance(Vector3 pos1, Vector3 pos2) => (pos1 - pos2).XZ.Length();

    public static float GetXYPlaneDistance(Vector3 pos1, Vector3 pos2) => (pos1 - pos2).XY.Length();

    public static float GetXYZDistance(Vector3 pos1, Vector3 pos2) => Vector3.Distance(pos1, pos2);

    public static Vector3 MultiplyVectorComponentByComponent(Vector3 firstVec, Vector3 otherVec) => firstVec * otherVec;
}

/// <summary>Products on the ground plane; heights are ignored throughout.</summary>
public static class VectorMath
{
    public static float DotXZ(Vector3 lhs, Vector3 rhs) => Vector2.Dot(lhs.XZ, rhs.XZ);

    public static float SqrMagnitudeXZ(Vector3 nonUnitVec) => nonUnitVec.XZ.LengthSquared();

    public static float SignedSqrDotXZ(Vector3 unitVec, Vector3 nonUnitVec)
    {
        var dot = DotXZ(unitVec, nonUnitVec);
        return dot * MathF.Abs(dot);
    }

    /// <summary>The signed squared cosine between the two: 1 straight ahead, -1 straight behind.</summary>
    public static float DirectionTestXZ(Vector3 unitVec, Vector3 nonUnitVec) =>
        SignedSqrDotXZ(unitVec, nonUnitVec) / SqrMagnitudeXZ(nonUnitVec);
}

/// <summary>Units of speed.</summary>
public static class CUnitConversion
{
    public static float MeterPerSecToKilometersPerHour(float val) => val * 3.6f;
}
