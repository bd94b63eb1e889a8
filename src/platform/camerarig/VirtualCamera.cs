namespace Tiffin.Platform.CameraRig;

/// <summary>A shot: a lens and two targets. The follow body, aim and noise on its object or under it say how it moves.</summary>
public sealed class VirtualCamera : Component
{
    public SceneObject? Follow;
    public SceneObject? LookAt;
    public float FieldOfView = 60;
    public float NearClip = 0.3f;
    public float FarClip = 1000;

    internal void Shoot(Camera camera)
    {
        if (Follow.Exists() && Object.GetInChildren<FollowBody>() is { IsLive: true } body)
            Object.Position = body.Track(Follow.Position) + body.FollowOffset;
        if (LookAt.Exists() && Object.GetInChildren<AimComposer>() is { IsLive: true } aim)
            Object.LookAt(aim.Track(LookAt.Position) + aim.TrackedObjectOffset);

        var (shift, tilt) = Object.GetInChildren<CameraNoise>() is { IsLive: true } noise ? noise.Advance() : default;
        camera.Object.Place(Object.Position + Object.ToWorldDirection(shift), Object.Rotation * Quaternion.FromEuler(tilt));
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (FieldOfView, NearClip, FarClip);
    }
}

/// <summary>Keeps up with a target, a little behind it. It starts on the target each time it is switched on.</summary>
public abstract class TargetTracker : Component
{
    /// <summary>The seconds by which it lags. A body and an aim that lag alike keep the view at a steady angle.</summary>
    public float Damping;

    private Vector3? tracked;

    protected override void OnEnable() => tracked = null;

    internal Vector3 Track(Vector3 target)
    {
        tracked = tracked is { } last && Damping > 0 ? Maths.Lerp(last, target, Maths.Damping(1 / Damping, Clock.Delta)) : target;
        return tracked.Value;
    }
}

/// <summary>Holds a virtual camera at an offset from its follow target, in world axes.</summary>
public sealed class FollowBody : TargetTracker
{
    public Vector3 FollowOffset = new(0, 10, -10);
}

/// <summary>Turns a virtual camera to a point at an offset from its look-at target, in world axes.</summary>
public sealed class AimComposer : TargetTracker
{
    public Vector3 TrackedObjectOffset;
}

/// <summary>Shakes a virtual camera's shot in place and angle while it is enabled.</summary>
public sealed class CameraNoise : Component
{
    private const float MetresPerGain = 0.04f, DegreesPerGain = 0.1f;

    public float AmplitudeGain;

    /// <summary>Roughly, swings a second.</summary>
    public float FrequencyGain = 1;

    private float phase;

    internal (Vector3 Shift, Vector3 Tilt) Advance()
    {
        phase += Clock.Delta * FrequencyGain * MathF.Tau;
        return (Wobble(new(1, 1.31f, 0.77f)) * MetresPerGain, Wobble(new(1.13f, 0.89f, 1.47f)) * DegreesPerGain);
    }

    // Two waves of unrelated pitch on each axis: irregular to the eye, and no draw on the game's chance.
    private Vector3 Wobble(Vector3 pitches) =>
        (Vector3.Sin(pitches * phase) * 0.7f + Vector3.Sin(pitches * phase * 0.43f + pitches) * 0.3f) * AmplitudeGain;
}
