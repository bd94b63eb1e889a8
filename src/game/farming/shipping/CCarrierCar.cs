/*
 * Drives a truck through a cycle of waiting, loading, delivering and returning, one step of its
 * state per frame. Other code starts the loading through SetCarState and hands over boxes through
 * LoadPackedItem; from a full load on, OnFrame runs the trip by itself until Park sets the truck
 * waiting again. The number of carried boxes decides both the next free place and the moment of
 * departure. The navigation agent drives forwards, while reversing moves the truck directly with
 * the agent off.
 */
namespace Tiffin.Game.Farming;

public enum ECarStates { Waiting, Loading, Delivering, ReturnBack }

/// <summary>A waypoint of the truck's way home, and whether it backs up to it.</summary>
public sealed record CReturnBackDestination(SceneObject Destination, bool IsReverseDirection = false);

/// <summary>The truck: it fills three lines of boxes, drives them away and comes back for more.</summary>
public sealed class CCarrierCar : Component
{
    private const int Lines = 3;
    private const float Arrived = 1, ReverseSpeed = 5, ReverseTurnRate = 100, RestSeconds = 2;

    /// <summary>The bed. The lines run backwards from its centre.</summary>
    public required BoxCollider LoadingPlace;

    public required SceneObject DeliverDestinationPoint;
    public required List<CReturnBackDestination> ReturnBackDestinations;

    /// <summary>Boxes in a line.</summary>
    public int ColumnCapacity = 5;

    public SceneObject? Bouqet;
    public List<Vector3> LoadingPlaces = [];

    /// <summary>
    /// A world position, measured on the first frame and again in Park. It does not move with the
    /// truck, so boxes are to be loaded only while the truck stands where it was measured.
    /// </summary>
    private Vector3 FirstPoint;
    private float RefWaitTime = -1;
    private int ReturnBackDestinationIndex;

    public ECarStates CarState { get; private set; }
    public bool CarIsBusy { get; private set; }
    public Vector3 FirstLocation { get; private set; }
    public List<SceneObject> CurrentCarryingObjects { get; private set; } = [];

    public int TotalCapacity => Lines * ColumnCapacity;
    public int CurrentPickedItems => CurrentCarryingObjects.Count;
    public int CurrentLine => int.Min(CurrentPickedItems / ColumnCapacity, Lines - 1);
    public int CurrentColumn => CurrentPickedItems - CurrentLine * ColumnCapacity;
    public Vector3 CurrentEmptyObjectLocation => FirstPoint + ToNextLine * CurrentLine + ToNextColumn * CurrentColumn;

    private NavAgent mNavMeshAgent => field ??= Object.Require<NavAgent>();
    private Vector3 BedSize => LoadingPlace.Size * LoadingPlace.Object.LocalScale;
    /// <summary>
    /// Dividing by one more than the number of lines leaves a margin at both sides: a bed 2 wide
    /// has its lines at -0.5, 0 and 0.5 from the centre.
    /// </summary>
    private Vector3 ToNextLine => Object.Right * BedSize.X / (Lines + 1);
    private Vector3 ToNextColumn => -Object.Forward * BedSize.Z / (ColumnCapacity + 1);

    public int GetCurrentCapacity() => TotalCapacity - CurrentPickedItems;

    /// <summary>
    /// Changes the state alone. CarIsBusy and the release of the agent belong to the step from
    /// Loading to Delivering, so a jump straight to Delivering goes without them.
    /// </summary>
    public void SetCarState(ECarStates state) => CarState = state;

    /// <summary>A box that does not fit is left where it is.</summary>
    public void LoadPackedItem(SceneObject box)
    {
        if (GetCurrentCapacity() <= 0)
            return;
        box.SetParent(Object);
        // Has to come before Add, since the free place is worked out from the current count.
        box.Position = CurrentEmptyObjectLocation;
        CurrentCarryingObjects.Add(box);
    }

    protected override void OnFirstFrame() => SetFirstPoint();

    protected override void OnFrame()
    {
        switch (CarState)
        {
            case ECarStates.Waiting:
                mNavMeshAgent.IsStopped = true;
                break;
            // A truck that is not yet full matches no case and stays as it is.
            case ECarStates.Loading when CurrentPickedItems >= TotalCapacity:
                (CarIsBusy, mNavMeshAgent.IsStopped, FirstLocation) = (true, false, Object.Position);
                CarState = ECarStates.Delivering;
                break;
            case ECarStates.Delivering:
                Deliver();
                break;
            case ECarStates.ReturnBack:
                ReturnBack();
                break;
        }
    }

    private void SetFirstPoint() => FirstPoint = Object.ToWorldPoint(LoadingPlace.Center) - ToNextLine + ToNextColumn;

    private void Deliver()
    {
        mNavMeshAgent.SetDestination(DeliverDestinationPoint.Position);
        if (Vector3.Distance(Object.Position, DeliverDestinationPoint.Position) >= Arrived)
            return;
        RemoveAllCarriedObjects();
        (ReturnBackDestinationIndex, CarState) = (0, ECarStates.ReturnBack);
    }

    private void RemoveAllCarriedObjects()
    {
        CurrentCarryingObjects.ForEach(Farmyard.SetAside);
        // Emptying the list is what gives the truck its capacity back for the next load.
        CurrentCarryingObjects.Clear();
    }

    private void ReturnBack()
    {
        var (waypoint, isReverse) = ReturnBackDestinations[ReturnBackDestinationIndex];
        // Taken at the truck's own height, so that a waypoint above or below the road can still be
        // reached.
        var target = waypoint.Position with { Y = Object.Position.Y };
        if (Vector3.Distance(Object.Position, target) >= Arrived)
            Approach(target, isReverse);
        else if (ReturnBackDestinationIndex < ReturnBackDestinations.Count - 1)
            ReturnBackDestinationIndex++;
        else if (Farmyard.HasWaited(ref RefWaitTime, RestSeconds))
            Park();
    }

    // An agent cannot drive backwards, so it is off for as long as the truck reverses.
    private void Approach(Vector3 target, bool isReverse)
    {
        mNavMeshAgent.IsEnabled = !isReverse;
        if (!isReverse)
        {
            mNavMeshAgent.SetDestination(target);
            return;
        }
        // Looks from the target toward the truck, so the rear points at the target. A frame of
        // 0.02 s moves the truck 0.1 units and turns it by up to 2 degrees.
        var facingAway = Quaternion.Facing(Object.Position - target);
        Object.Place(
            Maths.MoveTowards(Object.Position, target, ReverseSpeed * Clock.Delta),
            Quaternion.TurnTowards(Object.Rotation, facingAway, ReverseTurnRate * Clock.Delta));
    }

    private void Park()
    {
        // The truck may stop up to one unit from the last waypoint, so the loading places are
        // measured again from where it stands. The agent is switched back on as well, because the
        // last leg may have been driven in reverse.
        SetFirstPoint();
        (mNavMeshAgent.IsEnabled, mNavMeshAgent.IsStopped) = (true, true);
        (CarIsBusy, CarState) = (false, ECarStates.Waiting);
    }
}
