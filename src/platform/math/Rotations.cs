namespace Tiffin.Platform.Math;

/// <summary>Rotations in degrees. <c>a * b</c> applies b first; Euler angles apply z, then x, then y.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The Euler angles, each in 0..360.</summary>
        public Vector3 Euler
        {
            get
            {
                Vector3 forward = rotation * Vector3.Forward, right = rotation * Vector3.Right;
                var level = forward.XZ.Length();
                var pitch = MathF.Atan2(-forward.Y, level);
                // Looking straight up or down, yaw and roll are one turn: call it yaw.
                return level < 1e-4f
                    ? new Vector3(Wrapped(pitch), Wrapped(MathF.Atan2(-right.Z, right.X)), 0)
                    : new Vector3(
                        Wrapped(pitch),
                        Wrapped(MathF.Atan2(forward.X, forward.Z)),
                        Wrapped(MathF.Atan2(right.Y, (rotation * Vector3.Up).Y)));
            }
        }

        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion FromEuler(Vector3 angles) => Quaternion.FromEuler(angles.X, angles.Y, angles.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            axis.Normalized is var unit && unit != Vector3.Zero
                ? Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegToRad)
                : Quaternion.Identity;

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            if (axis.Normalized == Vector3.Zero)
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.Right : Vector3.Up);
            return Quaternion.Around(axis, Vector3.Angle(from, to));
        }

        public static Quaternion Facing(Vector3 direction) => Quaternion.Facing(direction, Vector3.Up);

        /// <summary>The rotation whose forward axis is <paramref name="direction"/>; identity for no direction.</summary>
        public static Quaternion Facing(Vector3 direction, Vector3 up)
        {
            var z = direction.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        public static float Angle(Quaternion from, Quaternion to) =>
            MathF.Abs(Quaternion.Dot(from, to)) is < 0.999999f and var dot ? 2 * MathF.Acos(dot) * Maths.RadToDeg : 0;

        public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is > 0 and var angle ? Maths.Slerp(from, to, maxDegrees / angle) : to;
    }

    // Rounding noise just under zero must not read as a full turn.
    private static float Wrapped(float radians) => radians * Maths.RadToDeg is < -1e-3f and var degrees
        ? degrees + 360
        : MathF.Max(0, radians * Maths.RadToDeg);
}
