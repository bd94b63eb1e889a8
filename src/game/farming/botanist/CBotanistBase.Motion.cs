namespace Tiffin.Game.Farming;

// How fast the botanist may go, its steering, and the animation that goes with them.
public partial class CBotanistBase
{
    private const float Acceleration = 20, DeadZone = 0.1f;

    /// <summary>Metres ahead of the feet to the middle of where the can's water falls.</summary>
    private const float PourReach = 1.2f;

    public float WalkSpeedMetersPerSec = 5;

    /// <summary>The base speed. It is multiplied by <see cref="DigSpeedScale"/> when the botanist is created.</summary>
    public float DigSpeedMetersPerSec = 3;

    /// <summary>The higher it is, the faster the walk and the stronger the slow-down at work.</summary>
    public float DigSpeedScale = 1.25f;

    public bool MotionUserControlled = true;

    private readonly CRampGeneric SpeedRamp = new();
    private Joystick? mJoystick;
    private bool SpeedLockEnable;
    private float SpeedLockTimeRef, SpeedLockDurationSec, SpeedLockScale = 1;

    /// <summary>The speed allowed in this frame.</summary>
    public float CurrentSpeed { get; protected set; }

    public float CurrentJoystickSpeedCommand { get; private set; }
    public float LiveSpeed => CurrentJoystickSpeedCommand;
    public float LastHeadingDeg { get; private set; }
    public bool IsCuttingInProgress { get; protected set; }

    /// <summary>Whether its state machine acts on a swing of the sickle.</summary>
    protected virtual bool IsReaping => State == EBotanistState.Harvesting;

    public float GetScaleCorrection() => 1 - (DigSpeedScale - 1);

    /// <summary>Whether a refill holds the botanist still just now.</summary>
    public bool IsSpeedLocked => SpeedLockEnable;

    public void SetSpeedLock(bool isOn, float seconds)
    {
        if (isOn)
            (SpeedLockTimeRef, SpeedLockDurationSec) = (Farmyard.Now, seconds);
        SpeedLockEnable = isOn;
    }

    public virtual bool CanStartWaterFlow() =>
        (IsWateringOnTheMove() && Pointer.IsHeld) || (WorksWhereHeStands(GetCurrentFieldEntry()) && CurrentSpeed > DeadZone);

    /// <summary>Steering without an agent, for a scene that has no navigation mesh.</summary>
    public void KinematicMotionControl()
    {
        ReadStick();
        if (!Pointer.IsHeld)
            return;
        Character.Euler = new(0, LastHeadingDeg, 0);
        var body = mCharacterAnimationController.Object;
        body.Position += body.Forward * CurrentJoystickSpeedCommand * CurrentSpeed * Clock.Delta;
    }

    protected bool IsWateringOnTheMove() =>
        BotanistBehaviour == EBotanistBehaviour.Watering && GetIsOnTheField() && CurrentSpeed > DeadZone;

    /// <summary>Whether the current field has work left of the botanist's kind, and the tool has the means for it.</summary>
    protected bool HasWorkInHand() => HasWorkLeft(BotanistBehaviour) && BotanistBehaviour switch
    {
        EBotanistBehaviour.Watering => ToolManager.WaterToolController.HasResource(),
        EBotanistBehaviour.Seeding => CanSeed(),
        _ => true,
    };

    protected virtual void HandleSpeedLock()
    {
        SpeedLockEnable &= Farmyard.Now - SpeedLockTimeRef < SpeedLockDurationSec;
        SpeedLockScale = SpeedLockEnable ? 0 : 1;
    }

    protected virtual void DetermineSpeed()
    {
        HandleSpeedLock();
        IsCuttingInProgress = mCharacterAnimationController.GetIsCutting();
        var atWork = BotanistBehaviour == EBotanistBehaviour.Harvesting
            ? IsCuttingInProgress ? 0 : 1
            : HasWorkInHand() ? GetScaleCorrection() / 2 : 1;
        CurrentSpeed = IsQuestionPending ? 0 : SpeedLockScale * DigSpeedMetersPerSec * (GetIsOnTheField() ? atWork : 1);
    }

    protected virtual void Move()
    {
        ReadStick();
        SpeedRamp.SetTargetVal(CurrentJoystickSpeedCommand * CurrentSpeed);
        var speed = SpeedRamp.Update();
        if (Pointer.IsHeld)
            NavMeshMotionController.SetVelocity(Quaternion.Around(Vector3.Up, LastHeadingDeg) * Vector3.Forward * speed);
    }

    protected virtual bool StayOnIdle()
    {
        if (CurrentJoystickSpeedCommand > DeadZone)
            return false;
        mCharacterAnimationController.Idle();
        return true;
    }

    protected virtual void ManageIdleBehaviourAnimation() => WalkOrStand(CurrentJoystickSpeedCommand > 0);

    protected void WalkOrStand(bool isMoving)
    {
        if (isMoving)
            mCharacterAnimationController.Walk();
        else
            mCharacterAnimationController.Idle();
    }

    protected virtual void ManageAnimationState()
    {
        var (body, cell) = (mCharacterAnimationController, GetCurrentFieldEntry());
        switch (BotanistBehaviour)
        {
            case EBotanistBehaviour.Idle:
                ManageIdleBehaviourAnimation();
                break;
            case EBotanistBehaviour.Digging when WorksWhereHeStands(cell):
                body.Dig();
                break;
            case EBotanistBehaviour.Digging when !StayOnIdle():
                if (cell is not null && HasWorkInHand())
                    body.Dig();
                else
                    body.DigWalkingEnable();
                break;
            case EBotanistBehaviour.Watering:
                AnimateWatering(body, cell);
                break;
            case EBotanistBehaviour.Seeding when WorksWhereHeStands(cell) || !StayOnIdle():
                if (cell is not null && HasWorkInHand() && CheckSeedingNeededAroundNeigbour(cell))
                    body.Seed();
                else
                    body.SeedWalkingEnable();
                break;
            case EBotanistBehaviour.Harvesting when IsCuttingInProgress || WorksWhereHeStands(cell) || !StayOnIdle():
                if (WouldCut(cell))
                    body.Cut();
                else
                    body.CutWalkingEnable();
                break;
        }
        if (IsQuestionPending)
            CurrentSpeed = 0;
    }

    // The player who stops where he is seen over a cell that still needs the work in hand goes on working it: a person lets
    // go at the end of a row, where the last cell of a pass lies at the field's corner, and looks for it to be done. The can
    // pours ahead of him, so it goes on only while the water falls on a cell that is dry.
    private bool WorksWhereHeStands(CFieldEntry? cell)
    {
        if (!MotionUserControlled || CurrentJoystickSpeedCommand > DeadZone || !HasWorkInHand())
            return false;
        var worked = BotanistBehaviour == EBotanistBehaviour.Watering
            ? GetCurrentFieldEntry(Object.Position + Object.Forward * PourReach)
            : cell;
        return worked is not null && NeedsWork(worked) && (FacesCrown || !IsUnderCrownAlone(worked));
    }

    // The cell that only the crown of his hat is drawn over is worked at rest by one who faces it. One who lets go facing
    // along or away from it, as at the end of a push east or west, stops there; so when he is pushed on, the stroke starts
    // afresh and strikes the cell under his body before he walks off it, rather than half a swing late.
    private bool FacesCrown => Vector3.Dot(Object.Forward, CrownOffset) > 0;

    private bool IsUnderCrownAlone(CFieldEntry cell) =>
        cell != GetCurrentFieldEntry(SeenAt) && cell != GetCurrentFieldEntry(Object.Position);

    // A swing roots the botanist until it cuts, so it must not start in vain.
    private bool WouldCut(CFieldEntry? cell) =>
        cell is { IsSeeded: true, IsCropCut: false } && IsReaping && CanCut() && IsCloseEnoughToCellCenter(cell);

    private void AnimateWatering(CBotanistAnimationController body, CFieldEntry? cell)
    {
        if (!WorksWhereHeStands(cell) && StayOnIdle())
        {
            ToolManager.WaterToolController.StopWaterFlow();
            body.SeedIdle();
        }
        else if (cell is null)
            body.WaterWalkingEnable();
        else if (CheckWateringNeededAroundNeigbour(cell))
            body.Water();
        else
        {
            body.WaterWalkingEnable();
            ToolManager.WaterToolController.StopWaterFlow();
        }
    }

    private void ReadStick()
    {
        var stick = Need(mJoystick).Value;
        if (Rest.IsPushed(stick))
            LastHeadingDeg = 90 - MathF.Atan2(stick.Y, stick.X) * Maths.RadToDeg;
        CurrentJoystickSpeedCommand = MathF.Sqrt(stick.Length());
    }
}
