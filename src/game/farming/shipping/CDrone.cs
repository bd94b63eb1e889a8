/*
 * Carries packed boxes from the packing point to the carrier car in a round trip that OnFrame
 * advances one state at a time. A trip begins when other code fills ChildObjects and sets the Init
 * state. PlanFlight then chooses the two ends of a leg and resets its clock, and Fly moves the
 * drone along that leg once a frame until it reports arrival. The boxes hang under the drone until
 * LoadToCar hands them over, and the drone flies back empty to Waiting. A separate small component
 * turns the rotors.
 */
namespace Tiffin.Game.Farming;

public enum EDroneState
{
    Waiting, Init, GoingPackageDestination, TakingPackages, TakingPackagesWait, DeliverPackages, GoingBackWaitingDestination,
}

public enum EDroneDestination { WaitingDestination, PackageDestination, DeliverDestination }

/// <summary>One of the drone's three points, and the seconds of the flight that ends there.</summary>
public sealed record CDroneDestinationEntity(SceneObject Destination, EDroneDestination DroneDestination, float Duration);

/// <summary>Flies the packing machine's boxes to the truck.</summary>
public sealed class CDrone : Component
{
    /// <summary>
    /// NotStarted is negative because the clock fields otherwise hold a moment in game time, and
    /// LerpPosition takes a value below zero to mean that no start has been noted.
    /// </summary>
    private const float BoxPitch = 0.5f, LiftSeconds = 0.3f, PauseSeconds = 0.7f, NotStarted = -1;

    /// <summary>Where the first box hangs.</summary>
    public required SceneObject ChildObjectPos;

    public required List<CDroneDestinationEntity> DroneDestinationEntities;
    public required CCarrierCar CarrierCar;

    /// <summary>Its value is the number of boxes a trip.</summary>
    public required CUpgradableObjectBase Upgradable;

    public CResourceBase? ResourceBase;
    public List<SceneObject> ChildObjects = [];
    public int DroneCurrentCapacity = 1;
    public bool DroneIsAvailable = true;
    public float LerpProgression, FrameCount;

    private CDroneDestinationEntity? previous_destination_entity, next_destination_entity;
    private float RefLerpTime = NotStarted, RefWaitTimeToTakePackage = NotStarted;

    public EDroneState DroneState { get; private set; }
    public bool DroneIsBusy { get; private set; }
    public ClipPlayer? mAnimation => Object.Get<ClipPlayer>();

    public EDroneState GetDroneState() => DroneState;
    public void SetDroneState(EDroneState state) => DroneState = state;
    /// <summary>
    /// Both ends must be idle: a drone at rest is still unavailable while the car is busy.
    /// </summary>
    public bool GetDroneIsAvaiable() => !DroneIsBusy && !CarrierCar.CarIsBusy;
    /// <summary>
    /// The smaller limit wins, so a drone that could lift 4 boxes takes 2 when the car reports a
    /// capacity of 2.
    /// </summary>
    public int GetDroneCapacity() => int.Min(DroneCurrentCapacity, CarrierCar.GetCurrentCapacity());
    public void UpgradeDroneCapacity() => DroneCurrentCapacity = Farmyard.Capacity(Upgradable);
    public void CreateCoin(Vector3 position) => Farmyard.DropCoin(position);

    /// <summary>
    /// Gives the first match in list order, or null. PlanFlight stores a null without complaint, so
    /// a missing point only shows up when Fly passes it through Need.
    /// </summary>
    public CDroneDestinationEntity? FindDroneDestinationEntity(EDroneDestination kind) =>
        DroneDestinationEntities.Find(entity => entity.DroneDestination == kind);

    public void LoadToCar()
    {
        CarrierCar.SetCarState(ECarStates.Loading);
        // List.ForEach throws if the list changes during the walk, so LoadPackedItem must not
        // touch ChildObjects. The list is cleared only afterwards, which leaves it empty for the
        // next trip.
        ChildObjects.ForEach(CarrierCar.LoadPackedItem);
        ChildObjects.Clear();
    }

    protected override void OnFrame()
    {
        switch (DroneState)
        {
            case EDroneState.Waiting:
                DroneIsBusy = false;
                break;
            case EDroneState.Init:
                // This load was chosen already, so an upgrade shows a trip late.
                UpgradeDroneCapacity();
                DroneIsBusy = true;
                PlanFlight(EDroneDestination.WaitingDestination, EDroneDestination.PackageDestination);
                DroneState = EDroneState.GoingPackageDestination;
                break;
            // The guard itself does the flying. While Fly returns false no case matches, so the
            // state stays and the next frame moves the drone further.
            case EDroneState.GoingPackageDestination when Fly():
                DroneState = EDroneState.TakingPackages;
                break;
            case EDroneState.TakingPackages:
                SetChildObjects();
                LerpPositionsOfChildObjects();
                // The leg is planned here, but its clock starts with the first Fly in
                // DeliverPackages, so the pause takes nothing from the flight time.
                PlanFlight(EDroneDestination.PackageDestination, EDroneDestination.DeliverDestination);
                DroneState = EDroneState.TakingPackagesWait;
                break;
            // The pause of 0.7 seconds outlasts the lift of 0.3, so the glides are over before
            // ArrangeChildObjects starts to set the same positions every frame.
            case EDroneState.TakingPackagesWait when Farmyard.HasWaited(ref RefWaitTimeToTakePackage, PauseSeconds):
                DroneState = EDroneState.DeliverPackages;
                break;
            case EDroneState.DeliverPackages:
                ArrangeChildObjects();
                if (!Fly())
                    break;
                // Planning overwrites both ends and the clock of the current leg, so it has to
                // wait until Fly has reported arrival.
                PlanFlight(EDroneDestination.DeliverDestination, EDroneDestination.WaitingDestination);
                LoadToCar();
                DroneState = EDroneState.GoingBackWaitingDestination;
                break;
            case EDroneState.GoingBackWaitingDestination when Fly():
                DroneState = EDroneState.Waiting;
                break;
        }
    }

    private void PlanFlight(EDroneDestination from, EDroneDestination to) =>
        (previous_destination_entity, next_destination_entity, RefLerpTime) =
        (FindDroneDestinationEntity(from), FindDroneDestinationEntity(to), NotStarted);

    private bool Fly()
    {
        CDroneDestinationEntity from = Need(previous_destination_entity), to = Need(next_destination_entity);
        // The duration comes from the point being flown to; that of the starting point plays no
        // part in this leg.
        return LerpPosition(from.Destination.Position, to.Destination.Position, to.Duration);
    }

    /// <summary>Flies an arc about the world's origin; true on arrival.</summary>
    private bool LerpPosition(Vector3 from, Vector3 to, float seconds)
    {
        if (RefLerpTime < 0)
            RefLerpTime = Farmyard.Now;
        // With a start at 10, a duration of 2 and the time now 11.5, t is 0.75 and the flight goes
        // on; from 12 onwards it counts as arrived.
        var t = (Farmyard.Now - RefLerpTime) / seconds;
        Object.Position = Maths.Slerp(from, to, t);
        return t >= 1;
    }

    /// <summary>
    /// Takes the boxes out of the physics simulation, as gravity and collisions would otherwise
    /// work against the positions that the drone gives them.
    /// </summary>
    private void SetChildObjects()
    {
        foreach (var box in ChildObjects)
        {
            var body = box.Require<RigidBody>();
            (body.UsesGravity, body.IsKinematic) = (false, true);
            box.Require<Collider>().IsEnabled = false;
        }
    }

    /// <summary>
    /// Starts one routine per box, so all of them rise together rather than in turn.
    /// </summary>
    private void LerpPositionsOfChildObjects()
    {
        for (var i = 0; i < ChildObjects.Count; i++)
            StartRoutine(Farmyard.Glide(Hang(i), HangingPlace(i), LiftSeconds));
    }

    private void ArrangeChildObjects()
    {
        for (var i = 0; i < ChildObjects.Count; i++)
            Hang(i).Position = HangingPlace(i);
    }

    private SceneObject Hang(int index)
    {
        var box = ChildObjects[index];
        // As children of the drone the boxes move along whenever LerpPosition sets its position.
        box.SetParent(Object);
        box.Rotation = Quaternion.Identity;
        return box;
    }

    /// <summary>
    /// Stacks downwards: box 0 hangs at ChildObjectPos itself, and box 2 hangs 2 * 0.5 = 1 unit
    /// below it.
    /// </summary>
    private Vector3 HangingPlace(int index) => ChildObjectPos.Position + Vector3.Down * BoxPitch * index;
}

/// <summary>Spins the drone's rotors about their own z axes.</summary>
public sealed class CDroneTrapezSkin : Component
{
    public SceneObject[] Rotors = [];
    public float RotorRotationSpeedDegPerSec;
    public ParticleEmitter? MainParticle;

    protected override void OnFrame()
    {
        foreach (var rotor in Rotors)
            rotor.Turn(new(0, 0, RotorRotationSpeedDegPerSec * Clock.Delta));
    }
}
