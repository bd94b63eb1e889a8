/*
 * Takes one field through digging, seeding, watering or harvesting, one step per frame. The Start
 * methods, called on a purchase, an agreed question or entry to a field, only record the
 * equipment, show the tool and set State to a start value; StateMachine, run from OnFrame after
 * movement, does the rest. Each operation passes from start through work to end, and the end step
 * rests in Pondering and may aim the arrow at the next station. Everything hinges on State,
 * EquipmentType and CurrentField, which must be set before any step can run.
 */
namespace Tiffin.Game.Farming;

/// <summary>
/// Begin and Report advance by adding one, so a value put inside a trio would send the machine to
/// the wrong step. Idle and Pondering have no case in StateMachine, so there it does nothing in
/// them.
/// </summary>
public enum EBotanistState
{
    Idle, Pondering,
    DiggingStart, Digging, DiggingEnd,
    WateringStart, Watering, WateringEnd,
    SeedingStart, Seeding, SeedingEnd,
    HarvestingStart, Harvesting, HarvestingEnd,
}

// Taking equipment, and the machine that starts, runs and ends its operation on the current field.
public partial class CBotanistBase
{
    private static readonly PercentText DiggingStatus = new("Digging ", "%"), WateringStatus = new("Watering ", "%");
    private static readonly PercentText SeedingStatus = new("Seeding ", "%"), HarvestingStatus = new("Harvesting ", "%");

    public EBotanistState State { get; private set; }
    /// <summary>
    /// End leaves this as it is, so walking onto another field takes up the same kind of work
    /// without a new visit to a station.
    /// </summary>
    public EEquipmentType EquipmentType { get; private set; }

    /// <summary>Whether there is a current field on which that kind of work is unfinished.</summary>
    public bool HasWorkLeft(EBotanistBehaviour work) => CurrentField is { } field && work switch
    {
        EBotanistBehaviour.Digging => !field.GetIsDigComplete(),
        EBotanistBehaviour.Watering => !field.GetIsWateringComplete(),
        EBotanistBehaviour.Seeding => !field.GetIsSeedingComplete(),
        EBotanistBehaviour.Harvesting => !field.GetIsHarvestingComplete(),
        _ => false,
    };

    public void StartDigging()
    {
        (EquipmentType, State) = (EEquipmentType.DigEquipment, EBotanistState.DiggingStart);
        ToolManager.ShowTool(EToolId.Hoe);
        mCharacterAnimationController.DigWalkingEnable();
    }

    public void StartSeeding()
    {
        (EquipmentType, State) = (EEquipmentType.SeedEquipment, EBotanistState.SeedingStart);
        ToolManager.ShowTool(EToolId.SeedBasket);
    }

    public void StartWatering()
    {
        (EquipmentType, State) = (EEquipmentType.WaterEquipment, EBotanistState.WateringStart);
        ToolManager.ShowTool(EToolId.WaterCup);
    }

    /// <summary>
    /// Runs at the purchase and again, through OnChangeField, on entering a field at 0 percent, so
    /// the carrier is requested each time.
    /// </summary>
    public void StartHarvesting()
    {
        (EquipmentType, State) = (EEquipmentType.HarvesEquipment, EBotanistState.HarvestingStart);
        TakeHarverstCarrierFromResource();
        ToolManager.ShowHarvestingTools();
    }

    protected virtual void StateMachine()
    {
        // A tool may be taken before any field is entered; State then waits at its start value
        // until there is a field.
        if (CurrentField is not { } field)
            return;
        switch (State)
        {
            case EBotanistState.DiggingStart:
                Begin(EBotanistBehaviour.Digging);
                // Puts out the arrow that SetNavigationParams lit at the machine, since digging is
                // now under way.
                CurrentToolSet?.ActivateTutorialArrow(EResourceType.DigMachine, false);
                field.StartDig();
                break;
            case EBotanistState.Digging:
                Dig();
                Report(DiggingStatus, field.GetDiggingPercent(), field.GetIsDigComplete());
                break;
            case EBotanistState.DiggingEnd:
                End("Digging Complete");
                mCharacterAnimationController.DigWalkingEnable();
                SetNavigationParams(true, EResourceType.Seed);
                break;

            case EBotanistState.WateringStart:
                Begin(EBotanistBehaviour.Watering);
                field.StartWater();
                break;
            case EBotanistState.Watering:
                Water();
                // The bar follows the tool's fill while the status text follows the field: a share
                // of 0.25 shows as 25, however much of the field is watered.
                Current.Hud.SetWaterProgressBar(ToolManager.WaterToolController.FillShare * 100);
                Report(WateringStatus, field.GetWateringPercent(), field.GetIsWateringComplete());
                break;
            case EBotanistState.WateringEnd:
                End("Watering Complete");
                Current.Hud.EnableWaterProgressBar(false);
                // Crops are ready to gather only when all three jobs are done; otherwise the arrow
                // keeps its present aim.
                if (field.GetIsDigComplete() && field.GetIsSeedingComplete())
                    SetNavigationParams(true, EResourceType.Harvest);
                break;

            case EBotanistState.SeedingStart:
                Begin(EBotanistBehaviour.Seeding);
                field.StartSeeding();
                break;
            case EBotanistState.Seeding:
                Seed();
                Current.Hud.SetSeedProgressBar(ToolManager.SeedToolController.FillShare * 100);
                Report(SeedingStatus, field.GetSeedingPercent(), field.GetIsSeedingComplete());
                break;
            case EBotanistState.SeedingEnd:
                End("Seeding Complete");
                Current.Hud.EnableSeedProgressBar(false);
                if (field.GetIsDigComplete())
                    SetNavigationParams(true, EResourceType.WaterWell);
                break;

            case EBotanistState.HarvestingStart:
                Begin(EBotanistBehaviour.Harvesting);
                field.StartHarverst();
                break;
            case EBotanistState.Harvesting:
                Harvest();
                CollectCrop(distance: 2);
                Report(HarvestingStatus, field.GetHarvestingPercent(), field.GetIsHarvestingComplete());
                if (!field.GetIsHarvestingComplete())
                    HandleHarvestingNavigation();
                break;
            case EBotanistState.HarvestingEnd:
                End("Harvesting Complete");
                Current.Hub.SetIsSuperUserEnabledFirstHarvest(false);
                Current.Hud.ActivateFullText(false);
                SetNavigationParams(false, EResourceType.None);
                // Needed here because SetNavigationParams returns before hiding the field arrows
                // when it is switching off.
                Farmyard.Registry.ShowFieldTutorialArrows(false);
                break;
        }
    }

    // Each operation's start, work and end are numbered in a row.
    private void Begin(EBotanistBehaviour work)
    {
        // OnResourceHit empties the basket at the packing machine only while this is Harvesting,
        // and End does not reset it.
        BotanistBehaviour = work;
        // Both bars are set every time, so digging and harvesting hide whichever one an earlier
        // job left showing.
        Current.Hud.EnableSeedProgressBar(work == EBotanistBehaviour.Seeding);
        Current.Hud.EnableWaterProgressBar(work == EBotanistBehaviour.Watering);
        State++;
    }

    /// <summary>
    /// The flag, not the percentage, ends the work. The end step then runs on the next pass.
    /// </summary>
    private void Report(PercentText status, float percent, bool isComplete)
    {
        SetStatusText(status.For(percent));
        if (isComplete)
            State++;
    }

    private void End(string status)
    {
        SetStatusText(status);
        State = EBotanistState.Pondering;
    }

    /// <summary>
    /// EnterField calls this only when the field differs from the current one. With no equipment
    /// taken, just CurrentField changes.
    /// </summary>
    private void OnChangeField(CFieldBase field)
    {
        CurrentField = field;
        switch (EquipmentType)
        {
            case EEquipmentType.DigEquipment:
                StartOrResume(field.GetDiggingPercent(), StartDigging, EBotanistState.Digging);
                break;
            case EEquipmentType.WaterEquipment:
                StartOrResume(field.GetWateringPercent(), StartWatering, EBotanistState.Watering);
                break;
            case EEquipmentType.SeedEquipment:
                StartOrResume(field.GetSeedingPercent(), StartSeeding, EBotanistState.Seeding);
                break;
            case EEquipmentType.HarvesEquipment:
                StartOrResume(field.GetHarvestingPercent(), StartHarvesting, EBotanistState.Harvesting);
                break;
        }
    }

    private void StartOrResume(float percent, Action start, EBotanistState working)
    {
        // At 0 the whole start sequence runs; at 40 work resumes directly, without Begin or the
        // field's own start call; at 100 State stays as it was.
        if (percent == 0)
            start();
        else if (percent < 100)
            State = working;
    }
}
