/*
 * Turns sideways pointer travel into an angle about the vertical axis, and writes the turned
 * offset to the rig after each frame. A press stores the reference point, holding feeds the ramp,
 * and a release stores the angle for the next drag. Code that wants another offset has to set
 * CurrentFollowOffset, since the rig's own value is overwritten.
 */
namespace Tiffin.Game.Presentation;

/// <summary>Lets a sideways drag swing the rig round its target. It owns the rig's follow offset while it is enabled.</summary>
public sealed class CCameraOrbitController : Component
{
    private const float DegreesPerSecond = 400;

    public Vector3 CurrentFollowOffset;
    public float AzimuthAnglePix2Deg = 0.33333334f;

    private readonly CRampGeneric AzimuthRamp = new();
    private FollowBody? RigTransposer;
    private Vector2 OrbitMouseRef;
    private float LastAzimuthDeg;
    private bool IsMoveable;

    public static CCameraOrbitController? Instance { get; private set; }

    public Vector3 InitialFollowOffset { get; private set; }
    public float AzimuthTargetAngleDeg { get; private set; }
    public bool IsMoving { get; private set; }

    /// <summary>Takes at most one full turn off the angle before clamping it.</summary>
    public static float ClampAngle(float angle, float min, float max) =>
        Maths.Clamp(angle < -360 ? angle + 360 : angle > 360 ? angle - 360 : angle, min, max);

    /// <summary>
    /// The first frame sets this to true, so a call made before it does not last.
    /// </summary>
    public void SetIsMoveable(bool isMoveable) => IsMoveable = isMoveable;

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        var game = CGameManagerBase.Instance;
        RigTransposer = game.GetRigTransposer();
        InitialFollowOffset = CurrentFollowOffset = RigTransposer.FollowOffset;
        Log.Info($"Initial followoffset: {InitialFollowOffset}");
        Log.Info($"LookAt2CameraVec: {Camera.Main?.Object.Position - game.GetRigVirtualCamera().LookAt?.Position}");
        AzimuthRamp.Reset();
        AzimuthRamp.SetRampRate(DegreesPerSecond);
        (IsMoveable, IsMoving) = (true, false);
    }

    protected override void OnAfterFrame()
    {
        InitialFollowOffset = CurrentFollowOffset;
        if (Pointer.WasPressed)
            OrbitMouseRef = Pointer.Position;
        if (!Pointer.IsHeld)
            IsMoving = false;
        else if (IsMoveable)
        {
            IsMoving = true;
            // At a third of a degree per pixel, dragging 90 pixels from a stored 30 degrees aims
            // at 60.
            AzimuthRamp.SetTargetVal(LastAzimuthDeg + (Pointer.Position.X - OrbitMouseRef.X) * AzimuthAnglePix2Deg);
            AzimuthTargetAngleDeg = AzimuthRamp.Update();
        }
        // Applies the whole angle to the unturned offset, so turns do not pile up from frame to
        // frame.
        Need(RigTransposer).FollowOffset =
            CMath.RotatePointAround(InitialFollowOffset, Vector3.Zero, Vector3.Up, AzimuthTargetAngleDeg);
        // Stores where the ramp has got to, not its target, so the next drag starts from the angle
        // in view.
        if (Pointer.WasReleased)
            LastAzimuthDeg = AzimuthRamp.GetCurrentVal();
    }
}
