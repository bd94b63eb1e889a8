/*
 * Takes one flower through the packing machine as a chain of states, which the machine advances by
 * calling Update. A call moves the job on by at most one state, and two states hold until a
 * routine reports through a flag that its glide is over. The first routine moves the flower along
 * the machine and sets it aside, the second sends out a packed box, and a coin follows once the
 * box has arrived. Both run on the machine that Update was given.
 */
namespace Tiffin.Game.Farming;

/// <summary>
/// StateMachine moves on by adding one, so a new member becomes a step at its place in this list,
/// and Finished has to stay last.
/// </summary>
public enum EPackingMachineState
{
    TakePlantStart,
    TakePlantWait,
    Move,
    StartPacking,
    Pack,
    PackingComplete,
    DropDelivery,
    Finished,
}

/// <summary>One flower's job: through the machine, out as a box, and a coin for it.</summary>
public sealed class CPackingProcessHandler(CCarriableItem item)
{
    private const float FlowerLegSeconds = 0.5f, BoxLegSeconds = 1;

    private bool TakePlantComplete, ItemIsCarried;

    public CCarriableItem Item => item;
    public EPackingMachineState State { get; private set; }
    public EPlantID PlantId { get; private set; }
    public float PackingTimeRef { get; private set; }
    public bool ConveryorBandIsRotating { get; private set; }

    /// <summary>
    /// Set by each Update. Reading it before the first one throws, so CreateCoin with a positive
    /// count needs an Update before it.
    /// </summary>
    public CHarvertPackingMachineResourceProcessor Owner
    {
        get => field ?? throw new InvalidOperationException("No machine has taken this job yet.");
        private set;
    }

    public bool GetIsFinished() => State == EPackingMachineState.Finished;

    public void Start() => ConveryorBandIsRotating = false;

    /// <summary>Gift packages are not offered.</summary>
    public void CreateGiftPackage() { }

    /// <summary>Drops plain coins, past the factory and its earning upgrade.</summary>
    public void CreateCoin(int count)
    {
        for (var i = 0; i < count; i++)
            Farmyard.DropCoin(Owner.CoinDropRegion.Position);
        // One notice for the whole batch, even when count is 0.
        CSOA.Publish(CGameSubjects.CoinProduced, new CCoinObserverArgs());
    }

    public void Update(CHarvertPackingMachineResourceProcessor machine)
    {
        Owner = machine;
        StateMachine();
    }

    // The states follow each other in the order of their numbers.
    private void StateMachine()
    {
        switch (State)
        {
            case EPackingMachineState.TakePlantStart:
                TakePlant();
                break;
            // These cases return before State++, so the job stays where it is. Once its flag is
            // set, TakePlantWait matches no case and just moves on, as DropDelivery does.
            case EPackingMachineState.TakePlantWait when !TakePlantComplete:
            case EPackingMachineState.Pack when !ItemIsCarried:
            case EPackingMachineState.Finished:
                return;
            case EPackingMachineState.Move:
                PackingTimeRef = Clock.UnscaledNow;
                break;
            case EPackingMachineState.StartPacking:
                Owner.StartRoutine(CarryPackedItem());
                Owner.ItemIsPacking = true;
                break;
            case EPackingMachineState.Pack:
                ItemIsCarried = Owner.ItemIsPacking = false;
                break;
            case EPackingMachineState.PackingComplete:
                // Every box pays one coin; the price only says how far it may roll.
                var radius = MathF.Ceiling(Farmyard.PlantKinds.GetEntry(PlantId)?.SellPrice ?? 1);
                // A price of 2.3 gives a radius of 3, and a kind that is missing from the table
                // gives 1.
                Current.CoinFactory.CreateCoin(1, Owner.CoinDropRegion.Position, radius, coinGroupValue: 1, creator: null);
                break;
        }
        State++;
    }

    private void TakePlant()
    {
        // Kept from the start, because CarryPackedItem chooses the box by it after the flower has
        // been set aside.
        PlantId = Item.Object.Require<CPlantItem>().PlantId;
        Owner.StartRoutine(PlaceItemToCarrierCo());
    }

    private IEnumerator<Wait> PlaceItemToCarrierCo()
    {
        foreach (var waypoint in Owner.ProductDestinationsOnMachine)
            yield return Wait.For(Farmyard.Glide(Item.Object, waypoint.Position, FlowerLegSeconds));
        Farmyard.SetAside(Item.Object);
        TakePlantComplete = true;
    }

    private IEnumerator<Wait> CarryPackedItem()
    {
        var template = Current.Effects.PackedItems?.GetGameObject((int)PlantId, 0)
            ?? throw new InvalidOperationException($"The scene has no packed box for {PlantId}.");
        var box = Current.TakeFromPool(template, Owner.PackedItemDestinationsOnMachine[0].Position);
        foreach (var waypoint in Owner.PackedItemDestinationsOnMachine)
            yield return Wait.For(Farmyard.Glide(box, waypoint.Position, BoxLegSeconds));
        box.Require<Collider>().IsEnabled = true;
        box.Require<RigidBody>().UsesGravity = true;
        // The box is listed before the flag is set, so it is already in PackedObjects when Pack
        // lets the job go on to the coin.
        Owner.PackedObjects.Add(box);
        ItemIsCarried = true;
    }
}
