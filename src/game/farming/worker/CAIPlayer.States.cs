/*
 * Drives a hired worker through digging, seeding, watering and harvesting. StateMachine sends the
 * current state to the method for its kind of work, and whatever that method returns becomes the
 * next state. Each job takes the master's field, then repeats a cycle of finding a cell, walking
 * there and working on it, with detours to refill a tool or empty the basket. When no cell is left
 * the job reaches its Complete state, which leads back to following the master, where new commands
 * are picked up.
 */
using Step = Tiffin.Game.Farming.EAIPlayerState;

namespace Tiffin.Game.Farming;

/// <summary>
/// The order matters, because StateMachine compares states with less-than. Each kind of work is one
/// unbroken run that begins with its Start member, so a new state belongs inside the run of its own
/// work.
/// </summary>
public enum EAIPlayerState
{
    FollowMaster, ReturnToBaseStart, ReachingBase, BaseReached, DetermineMasterCommand,
    StartDig, FindDigEntry, ReachDigEntry, Dig, DigComplete,
    StartSeed, FindSeedEntry, GoToSeedFillLocation, FillSeed, ReachSeedEntry, Seed, SeedComplete,
    StartWater, FindWaterEntry, GoToWaterFillLocation, FillWater, ReachWaterEntry, Water, WaterComplete,
    StartHarvesting, FindHarvestEntry, ReachHarvestEntry, Harvest, WaitCropCut, WaitCropLoadToBasket,
    StartReachingDropRegion, ReachDropRegion, Drop, HarvestComplete,
}

// The worker's state machine, one method for each kind of work. The hire is looked at only between operations.
public sealed partial class CAIPlayer
{
    private const float RefillSeconds = 1, CropSeconds = 0.2f, DropSeconds = 1;

    /// <summary>
    /// Each holds the moment at which a wait began, and is set by StartWait on entering the waiting
    /// state.
    /// </summary>
    private float RefillSince, WaitCropCutRefTime, WaitCropLoadRefTime, DropTimeRefSec;

    public Step AIPlayerState { get; private set; } = Step.ReturnToBaseStart;

    /// <summary>The cell that it is heading for.</summary>
    public CFieldEntry? DestinationEntry { get; private set; }

    /// <summary>
    /// Only valid once a job has set the field, and Goal only after HeadFor has accepted a cell.
    /// </summary>
    private CFieldBase Plot => Need(CurrentField);
    private CFieldEntry Goal => Need(DestinationEntry);

    /// <summary>
    /// The Complete states must be matched first. DigComplete, for one, is also below StartSeed and
    /// would go to Digging, whose default returns it unchanged, so the worker would be stuck there.
    /// </summary>
    protected override void StateMachine() => AIPlayerState = AIPlayerState switch
    {
        Step.DigComplete or Step.SeedComplete or Step.WaterComplete or Step.HarvestComplete => Step.FollowMaster,
        < Step.StartDig => BetweenJobs(),
        < Step.StartSeed => Digging(),
        < Step.StartWater => Seeding(),
        < Step.StartHarvesting => Watering(),
        _ => Harvesting(),
    };

    /// <summary>
    /// Stamps the time and returns the state in one expression, so that a state cannot be entered
    /// with an old start time.
    /// </summary>
    private static Step StartWait(out float since, Step waiting)
    {
        since = Farmyard.Now;
        return waiting;
    }

    private Step BetweenJobs()
    {
        switch (AIPlayerState)
        {
            case Step.FollowMaster:
                FollowMaster();
                return HandleMasterCommands();
            case Step.ReturnToBaseStart:
                ReturnToBase();
                return Step.ReachingBase;
            case Step.ReachingBase when GetIsBaseReached():
                NavMeshMotionController.SetVelocity(Vector3.Zero);
                return Step.BaseReached;
            // The hire condition belongs to the BaseReached label alone. A worker still on its way
            // handles commands on every call, while one standing at the base does so only when
            // hired.
            case Step.ReachingBase:
            case Step.BaseReached when IsHired:
                return HandleMasterCommands();
            default:
                return AIPlayerState;
        }
    }

    private Step Digging()
    {
        switch (AIPlayerState)
        {
            case Step.StartDig:
                SetCurrentField(Master.CurrentField);
                StartDigging();
                return Step.FindDigEntry;
            case Step.FindDigEntry:
                // HeadFor returns false for a null cell, so finding nothing left to dig is what
                // ends the job.
                return HeadFor(Plot.GetFreeDiggableEntry(Object.Position, true)) ? Step.ReachDigEntry : Step.DigComplete;
            case Step.ReachDigEntry when IsCloseEnoughToCellCenter(Goal):
                return Step.Dig;
            case Step.Dig:
                Dig();
                // Digging may take many calls; the cell is given up only once it is really dug.
                return Goal.IsDigged ? ReleaseGoal(Step.FindDigEntry) : Step.Dig;
            default:
                return AIPlayerState;
        }
    }

    private Step Seeding()
    {
        // Copied on every call, so a new choice by the master takes effect in the middle of a job.
        SelectedPlantId = Master.SelectedPlantId;
        switch (AIPlayerState)
        {
            case Step.StartSeed:
                SetCurrentField(Master.CurrentField);
                StartSeeding();
                return Step.FindSeedEntry;
            // A cut cell looks unsown, but on a field that counts as sown the worker would not lift its hand.
            case Step.FindSeedEntry:
                return !Plot.GetIsSeedingComplete() && HeadFor(Plot.GetFreeSeedableEntry(Object.Position, true))
                    ? Step.ReachSeedEntry
                    : Step.SeedComplete;
            case Step.ReachSeedEntry or Step.Seed:
                // Also called on the way to the cell, not just on arrival.
                Seed();
                // Checked before the refill, so that a basket emptied by the last throw does not
                // hide that the cell is done. The field can also become complete through others
                // while the worker stands here.
                if (AIPlayerState == Step.Seed && (CFieldBase.GetIsSeeded(Goal) || Plot.GetIsSeedingComplete()))
                    return ReleaseGoal(Step.FindSeedEntry);
                if (!CanSeed() && GetSeedRefillLocation())
                    return WalkTo(SeedRefillLocation, Step.GoToSeedFillLocation);
                // Once in Seed it stays there even if it drifts from the centre, since the current
                // state is returned.
                return IsCloseEnoughToCellCenter(Goal) ? Step.Seed : AIPlayerState;
            case Step.GoToSeedFillLocation or Step.FillSeed:
                return Refilling(SeedRefillLocation, Step.FillSeed, Step.FindSeedEntry);
            default:
                return AIPlayerState;
        }
    }

    private Step Watering()
    {
        switch (AIPlayerState)
        {
            case Step.StartWater:
                SetCurrentField(Master.CurrentField);
                StartWatering();
                return Step.FindWaterEntry;
            case Step.FindWaterEntry:
                return HeadFor(Plot.GetFreeWaterableEntry(Object.Position, true)) ? Step.ReachWaterEntry : Step.WaterComplete;
            case Step.ReachWaterEntry:
                Water();
                if (!ToolManager.WaterToolController.HasResource() && GetWaterRefillLocation())
                    return WalkTo(WaterRefillLocation, Step.GoToWaterFillLocation);
                return IsCloseEnoughToCellCenter(Goal) ? Step.Water : Step.ReachWaterEntry;
            case Step.Water:
                Water();
                // Watering at the centre lasts one call, after which the search picks the next
                // cell.
                return ReleaseGoal(Step.FindWaterEntry);
            case Step.GoToWaterFillLocation or Step.FillWater:
                return Refilling(WaterRefillLocation, Step.FillWater, Step.FindWaterEntry);
            default:
                return AIPlayerState;
        }
    }

    private Step Harvesting()
    {
        var machine = HarvertPackingMachineResourceProcessor;
        switch (AIPlayerState)
        {
            case Step.StartHarvesting:
                SetCurrentField(Master.CurrentField);
                // Leaves before the carrier box is shown, so a field with nothing to harvest
                // changes nothing visible.
                if (Plot.GetIsHarvestingComplete())
                    return Step.FollowMaster;
                ShowHarvestCarrierBox(true);
                StartHarvesting();
                return Step.FindHarvestEntry;
            case Step.FindHarvestEntry:
                // With no crop left, a basket that still holds something is emptied first. The
                // drop leads back to this state, which then finds the basket empty and finishes.
                return HeadFor(Plot.GetFreeCropEntry(Object.Position, true)) ? Step.ReachHarvestEntry
                    : Basket.IsEmpty() ? Step.HarvestComplete : Step.StartReachingDropRegion;
            // A crop on the way stops the worker, so it is cut first.
            case Step.ReachHarvestEntry when IsCloseEnoughToCellCenter(Goal) || IsCuttingInProgress:
            case Step.WaitCropCut when Farmyard.Now - WaitCropCutRefTime > CropSeconds:
            case Step.WaitCropLoadToBasket when Farmyard.Now - WaitCropLoadRefTime > CropSeconds:
                return Step.Harvest;
            case Step.Harvest:
                // Both calls run every time, so the worker can cut one crop and collect another in
                // the same step. If both succeed the wait for the cut is chosen. A full basket is
                // looked at only when neither did, as both waits return to Harvest first.
                var (isCut, isCollected) = (Harvest(), CollectCrop(distance: 1));
                return ReleaseGoal(isCut ? StartWait(out WaitCropCutRefTime, Step.WaitCropCut)
                    : isCollected ? StartWait(out WaitCropLoadRefTime, Step.WaitCropLoadToBasket)
                    : Basket.IsFull() ? Step.StartReachingDropRegion : Step.FindHarvestEntry);
            case Step.StartReachingDropRegion:
                return WalkTo(machine.GetDropRegionLocation(), Step.ReachDropRegion);
            case Step.ReachDropRegion when IsCloseEnoughToLocation(machine.GetDropRegionLocation()):
                return StartWait(out DropTimeRefSec, Step.Drop);
            // Must stand before the plain Drop case. Until one second has passed, that case goes
            // on emptying the basket at each call.
            case Step.Drop when Farmyard.Now - DropTimeRefSec > DropSeconds:
                return Step.FindHarvestEntry;
            case Step.Drop:
                EmptyHarvestingCarrierBox(Basket, machine);
                return Step.Drop;
            default:
                return AIPlayerState;
        }
    }

    // Walking to the station that refills the tool in hand, then waiting there while it refills, then back to the field.
    private Step Refilling(Vector3 station, Step filling, Step next)
    {
        // Arrival starts the clock, and time alone ends the wait: begun at 20, it still holds at
        // 20.6 and is over at 21.1. The contents of the tool are not checked here.
        if (AIPlayerState != filling)
            return IsCloseEnoughToLocation(station) ? StartWait(out RefillSince, filling) : AIPlayerState;
        return Farmyard.Now - RefillSince > RefillSeconds ? next : filling;
    }

    /// <summary>
    /// A null cell changes neither the goal nor the walking destination, so callers must use the
    /// result to choose the next state.
    /// </summary>
    private bool HeadFor(CFieldEntry? cell)
    {
        if (cell is null)
            return false;
        DestinationEntry = cell;
        NavMeshMotionController.SetDestination(cell.Center);
        return true;
    }

    private Step WalkTo(Vector3 place, Step next)
    {
        NavMeshMotionController.SetDestination(place);
        return next;
    }

    private Step ReleaseGoal(Step next)
    {
        // Clears the mark on the cell but keeps DestinationEntry, so Harvest can call this again
        // for the same goal after each wait.
        Goal.IsAssignedToAI = false;
        return next;
    }
}
