namespace Tiffin.Game.Core;

// Angles between directions, and turning them.
public static partial class CMath
{
    /// <summary>The turn from one direction to another, clockwise seen from above, from 0 up to but not including 360.</summary>
    public static float AngleBetweenVectors360(Vector3 from, Vector3 to, Vector3 up)
    {
        var angle = Vector3.SignedAngle(from, to, up);
        return angle < 0 ? (angle + 360) % 360 : angle;
    }

    /// <summary>The angle between two unit vectors.</summary>
    public static float GetAngle(Vector3 from, Vector3 to) =>
        MathF.Acos(Maths.Clamp(Vector3.Dot(from, to), -1, 1)) * Maths.RadToDeg;

    /// <summary>Unsigned, despite its name: 0..180.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to) => Vector3.Angle(from, to);

    public static Vector3 GetRight(Vector3 up, Vector3 forward) => Vector3.Cross(up, forward);

    public static Quaternion ComputeQuaternion(Vector3 forward, Vector3 up) => Quaternion.Facing(forward, up);

    /// <summary>Answers the vector as it is.</summary>
    public static Vector3 MakeNormal(Vector3 vec, Vector3 dir) => vec;

    /// <summary>The turned direction, as a unit vector.</summary>
    public static Vector3 RotateVec(Vector3 vec, Vector3 axis, float angDeg) =>
        (Quaternion.Around(axis, angDeg) * vec).Normalized;

    public static Vector3 RotatePointAround(Vector3 pt, Vector3 center, Vector3 axis, float angDeg) =>
        center + Quaternion.Around(axis, angDeg) * (pt - center);

    public static Vector3 GetCoordinateOnCelestionSphere(float range, float rightAscensionHour, float declinationDeg)
    {
        var level = RotateVec(Vector3.Forward, Vector3.Up, rightAscensionHour * 15);
        return RotateVec(level, GetRight(Vector3.Up, level), -declinationDeg) * range;
    }

    /// <summary>
    /// Turns a direction about an axis by the share t of its angle to another. A ramp limits that angle's rate.
    /// </summary>
    public static Vector3 InterpVec(
        Vector3 ownerDirection, Vector3 commandedDirection, Vector3 arround, float t, CRampGeneric? ramp)
    {
        var angle = GetAngle(ownerDirection, commandedDirection);
        if (Vector3.Dot(ownerDirection, Vector3.Cross(commandedDirection, arround)) < 0)
            angle = -angle;
        ramp?.SetTargetVal(angle);
        return RotateVec(ownerDirection, arround, (ramp?.Update() ?? angle) * t);
    }

    public static Vector3 InterpVec(Vector3 ownerDirection, Vector3 commandedDirection, Vector3 arround, CRampGeneric ramp) =>
        InterpVec(ownerDirection, commandedDirection, arround, 1, ramp);

    /// <summary>Turns the previous direction towards the current one, no faster than the rate.</summary>
    public static Vector3 FilterVec(Vector3 prevVec, Vector3 currVec, Vector3 up, float rotationRateDegPerSec, float timeDiffSec)
    {
        var angle = Vector3.Angle(prevVec, currVec);
        if (IsZero(angle))
            return currVec;
        // Opposite directions span no plane to turn in.
        var axis = Vector3.Cross(prevVec, currVec).Normalized;
        return RotateVec(prevVec, axis == Vector3.Zero ? up : axis, MathF.Min(angle, rotationRateDegPerSec * timeDiffSec));
    }

    /// <summary>Runs the full-circle angle over the eight compass points, to be watched in a debugger.</summary>
    public static void UnitTestSignedAngle()
    {
        for (var degrees = 0; degrees < 360; degrees += 45)
            _ = AngleBetweenVectors360(Vector3.Forward, RotateVec(Vector3.Forward, Vector3.Up, degrees), Vector3.Up);
    }
}
