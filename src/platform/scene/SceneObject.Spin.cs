namespace Tiffin.Platform.Scene;

// A turn that follows the clock, worked out only when the pose is read.
public sealed partial class SceneObject
{
    private Spinning? spinning;

    /// <summary>
    /// Turns the object for ever about an axis of its parent's space, at a pace on the scaled clock. The turn is worked out only
    /// when the pose is read, so thousands of spinning things that nobody looks at cost nothing. It raises no <see cref="Moved"/>
    /// and is meant for a leaf, such as a model under a collider that lies still: a child's pose follows only from the next move
    /// of its own. Setting <see cref="LocalRotation"/> turns on from there; a pace of 0 stops where it stands.
    /// </summary>
    public void Spin(Vector3 axis, float degreesPerSecond)
    {
        CatchUpSpin();
        spinning = degreesPerSecond == 0 || !float.IsFinite(degreesPerSecond) || axis.Normalized == Vector3.Zero ? null
            : new(axis.Normalized, degreesPerSecond) { Start = localRotation, Since = Clock.Exact, Frame = Clock.Frame };
    }

    private void RestartSpin()
    {
        if (spinning is { } spin)
            (spin.Start, spin.Since, spin.Frame) = (localRotation, Clock.Exact, Clock.Frame);
    }

    private void CatchUpSpin()
    {
        if (spinning is not { } spin || spin.Frame == Clock.Frame)
            return;
        spin.Frame = Clock.Frame;
        var degrees = (float)(spin.DegreesPerSecond * (Clock.Exact - spin.Since) % 360);
        var turned = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(spin.Axis, degrees * Maths.DegToRad) * spin.Start);
        if (turned == localRotation)
            return;
        localRotation = turned;
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    private sealed class Spinning(Vector3 axis, float degreesPerSecond)
    {
        public readonly Vector3 Axis = axis;
        public readonly double DegreesPerSecond = degreesPerSecond;
        public Quaternion Start;
        public double Since;
        public int Frame;
    }
}
