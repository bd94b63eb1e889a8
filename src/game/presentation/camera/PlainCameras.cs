namespace Tiffin.Game.Presentation;

/// <summary>Holds the main camera behind its own object, with a dolly along the view that eases in and out.</summary>
public sealed class CThirdPersonCam : Component
{
    public Vector3 CamPositionReleativeToOwner;

    /// <summary>In the owner's axes, but counted from the camera's place.</summary>
    public Vector3 CamLookAtReleativeToOwner;

    public float CamDeltaMovementSpeed = 20;
    public float MaxNegativeDeltaMovementMeter = -5;
    public float MaxPositiveDeltaMovementMeter = 3;

    private readonly CRampAccelDecel DeltaMovementRamp = new();

    public SceneObject CamObject { get => Need(field); private set; }
    public Camera Cam { get => Need(field); private set; }

    public void SetDeltaMovement(float val) => DeltaMovementRamp.SetTargetVal(val);

    public void StartPositiveDeltaMovement() => SetDeltaMovement(MaxPositiveDeltaMovementMeter);

    public void StartNegativeDeltaMovement() => SetDeltaMovement(MaxNegativeDeltaMovementMeter);

    /// <summary>Has no effect.</summary>
    public void SetMaxViewHeight(float height) { }

    protected override void OnFirstFrame()
    {
        CamObject = Need(World.FindAllTagged(Camera.MainTag).FirstOrDefault(), "a main camera");
        Cam = CamObject.Require<Camera>();
        DeltaMovementRamp.SetRampRateAccel(CamDeltaMovementSpeed);
        DeltaMovementRamp.SetRampRateDecel(CamDeltaMovementSpeed);
        DeltaMovementRamp.Start(0);
    }

    protected override void OnFrame()
    {
        var mount = Object.Position + Object.ToWorldDirection(CamPositionReleativeToOwner);
        CamObject.Position = mount + CamObject.Forward * DeltaMovementRamp.Update();
        CamObject.LookAt(mount + Object.ToWorldDirection(CamLookAtReleativeToOwner));
    }
}

/// <summary>Drives a camera to a point, speeding up and braking, and keeps a platform a fixed way behind it along z.</summary>
public sealed class CCamMover : Component
{
    private const float ArrivalMeter = 0.1f;

    public required SceneObject Cam;
    public SceneObject? Platform;
    public float Cam2PlatformDist;
    public float CamSpeed;
    public float AccelerationMeterPerSecSec;
    public Vector3 TargetPos;
    public Vector3 Dir;

    /// <summary>Set to start a move; it clears on arrival.</summary>
    public bool MoveCam;

    private float CurrSpeed, CurrAcc, DistToDeccelarationMeter;

    public void Reset() => MoveCam = false;

    protected override void OnFirstFrame()
    {
        CurrAcc = AccelerationMeterPerSecSec;
        DistToDeccelarationMeter = CamSpeed * CamSpeed / AccelerationMeterPerSecSec / 2;
    }

    protected override void OnFrame()
    {
        if (!MoveCam)
            return;
        var distance = Vector3.Distance(Cam.Position, TargetPos);
        if (distance < ArrivalMeter)
            MoveCam = false;
        else
        {
            CurrSpeed = Maths.Clamp(CurrSpeed + Clock.Delta * CurrAcc, 0, CamSpeed);
            Dir = (TargetPos - Cam.Position).Normalized;
            Cam.Position += Dir * CurrSpeed * Clock.Delta;
            CurrAcc = distance <= DistToDeccelarationMeter ? -AccelerationMeterPerSecSec : AccelerationMeterPerSecSec;
        }
        if (Platform.Exists())
            Platform.Position = Platform.Position with { Z = Cam.Position.Z - Cam2PlatformDist };
    }
}

/// <summary>Keeps its camera at a fixed offset from the player's courier.</summary>
public sealed class CCameraController : Component
{
    public Vector3 Offset;

    private SceneObject? Player;

    protected override void OnFirstFrame() =>
        Player = CProductSpecificLevelProcessor.ProductSpecificLevelProcessorInstance?.Player?.Object;

    protected override void OnAfterFrame() => Object.Position = Need(Player).Position + Offset;
}
