namespace Tiffin.Game.Farming;

// What the botanist touches, and what the player buys at stations.
public partial class CBotanistBase : ITriggerEnter, ITriggerStay, ITriggerExit
{
    public const int WorkerPrice = 100;

    /// <summary>Seconds that a refill at a station holds the botanist still.</summary>
    public const float RefillPause = 1;

    private const float NoticeSeconds = 2;

    /// <summary>Each island offers one more of these than the last.</summary>
    private static readonly EItemType[] SeedsByIsland = [EItemType.SeedDaisy, EItemType.SeedTulip, EItemType.SeedOrchids];

    /// <summary>The last station touched.</summary>
    public SceneObject? LastResource { get; private set; }

    // A station that the player has come to and that has not answered yet. It waits until he stands still, so that one who
    // only walks across it is not offered a tool in passing.
    private CResourceBase? arrivedAt;

    // An open choice holds the refill back.
    public bool SeedSelectionInProgress { get; private set; }
    public bool WaterSelectionInProgress { get; private set; }

    public virtual void OnTriggerEnter(Collider other)
    {
        switch (other.Object.Tag)
        {
            case FarmTags.Station:
                OnResourceHit(other.Object.Require<CResourceBase>());
                break;
            case CItemTags.Coin:
                PickUpCoin(other.Object);
                break;
            case FarmTags.Field:
                EnterField(other.Object.Require<CFieldBase>());
                break;
            case FarmTags.Island:
                TouchIsland(other.Object);
                break;
        }
    }

    public virtual void OnTriggerStay(Collider other)
    {
        if (other.Object.Tag == FarmTags.Station)
            OnResourceStay(other.Object.Require<CResourceBase>());
        else if (other.Object.Tag == FarmTags.Island)
            TouchIsland(other.Object);
    }

    public virtual void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag == FarmTags.Station)
            OnResourceExit(other.Object.Get<CResourceBase>());
    }

    /// <summary>
    /// Starts the hire at the nearest worker station; false when there is none, or its worker is hired already.
    /// </summary>
    public bool HireWorker()
    {
        if (Farmyard.Registry.FindClosestResource(EResourceType.Worker, Object.Position)?.ResourceProcessor
            is not CWorkerResourceProcessor { IsHired: false } station)
            return false;
        station.SetIsHired(true);
        return true;
    }

    protected virtual void OnResourceHit(CResourceBase station)
    {
        LastResource = station.Object;
        CurrentToolSet = station.Object.GetInParents<CToolSet>() ?? CurrentToolSet;
        // A basket is emptied in passing too: nothing is offered that could be taken by mistake.
        if (station.ResourceType == EResourceType.PackingMachine)
        {
            if (BotanistBehaviour == EBotanistBehaviour.Harvesting)
                EmptyHarvestingCarrierBox();
            return;
        }
        arrivedAt = station;
        AnswerOnceAtRest(station);
    }

    /// <summary>Opens the station's panel.</summary>
    private void Answer(CResourceBase station)
    {
        switch (station.ResourceType)
        {
            case EResourceType.DigMachine:
                Current.Hud.OpenItemPanel(EItemPanel.DigMachine, true);
                break;
            case EResourceType.WaterWell:
                Current.Hud.OpenItemPanel(EItemPanel.WaterWell, true);
                WaterSelectionInProgress = true;
                break;
            case EResourceType.Storage or EResourceType.Harvest:
                Current.Hud.OpenItemPanel(EItemPanel.Harvest, true);
                break;
            case EResourceType.Seed:
                SeedSelectionInProgress = true;
                Current.Hud.OpenItemPanel(EItemPanel.Seed, true);
                AssignPlantUnlockStatus();
                break;
            case EResourceType.Worker:
                Current.Hud.OpenItemPanel(EItemPanel.Worker, true);
                break;
        }
    }

    /// <summary>Fills the seed basket at a seed station or the can at a well, if that tool is in hand.</summary>
    protected void RefillFrom(CResourceBase? station)
    {
        if (station?.ResourceType == EResourceType.Seed && ToolManager.SeedBasket.IsActive)
            ToolManager.SeedToolController.Fill(Need(station.ResourceOrigin), Need(Current.Effects.SeedFillEffect));
        else if (station?.ResourceType == EResourceType.WaterWell && ToolManager.WaterCup.IsActive)
            ToolManager.WaterToolController.Fill(Need(station.ResourceOrigin), Need(Current.Effects.WaterFillEffect));
    }

    private static void PickUpCoin(SceneObject coin)
    {
        Current.GameManager.CollectReward(coin.Position, 1, Vector3.Zero, playRewardSound: true);
        Farmyard.SetAside(coin);
        CSOA.Publish(CGameSubjects.CoinConsumed, new CCoinObserverArgs());
    }

    // A push held by the station's own wall is no rest: only a player who has let the stick go has stopped to use it.
    private void AnswerOnceAtRest(CResourceBase station)
    {
        if (arrivedAt != station || Rest.IsStickPushed || !Rest.IsAtRest(NavMeshMotionController.GetNavMeshAgent()))
            return;
        arrivedAt = null;
        Answer(station);
    }

    // After the agents have moved, so that a station answers in the frame in which the botanist comes to a stop.
    protected override void OnAfterFrame()
    {
        if (arrivedAt is { } station)
            AnswerOnceAtRest(station);
    }

    private void OnResourceStay(CResourceBase station)
    {
        var isChoosing = station.ResourceType == EResourceType.Seed ? SeedSelectionInProgress : WaterSelectionInProgress;
        if (!isChoosing)
            RefillFrom(CurrentToolSet?.GetResource(station.ResourceType));
    }

    private void OnResourceExit(CResourceBase? station)
    {
        if (station == arrivedAt)
            arrivedAt = null;
        // A worker walking by must not close the panel that the player is reading.
        if (IsMainPlayer)
            CSOA.Publish(CProductSpecificGameSubjects.CloseAllItemPanels, new CObserverArgs());
        if (station?.ResourceType == EResourceType.PackingMachine)
            ExitHarvestDropRegion();
    }

    private void EnterField(CFieldBase field)
    {
        if (field != CurrentField)
            OnChangeField(field);
        if (field == NearestFieldForNavigation)
            SetNavigationToNearestField(false);
    }

    private void AssignPlantUnlockStatus()
    {
        if (IslandNo < 0 || IslandNo >= SeedsByIsland.Length)
            return;
        for (var i = 0; i < SeedsByIsland.Length; i++)
            Current.Hud.SetPlantItemUnlock(SeedsByIsland[i], i <= IslandNo);
    }

    private void Buy(EItemType item)
    {
        switch (item)
        {
            case EItemType.DigMachine:
                StartDigging();
                SetOut(EFieldFindArgs.NotDigged);
                break;
            case EItemType.WaterWell:
                StartWatering();
                WaterSelectionInProgress = false;
                SetSpeedLock(true, RefillPause);
                SetOut(EFieldFindArgs.NotWatered);
                break;
            case EItemType.Harvest:
                StartHarvesting();
                SetOut(EFieldFindArgs.NotHarvested);
                break;
            case EItemType.SeedDaisy:
                BuySeeds(EPlantID.Daisy);
                break;
            case EItemType.SeedTulip:
                BuySeeds(EPlantID.Tulip);
                break;
            case EItemType.SeedOrchids:
                BuySeeds(EPlantID.Orchids);
                break;
            case EItemType.Worker:
                if (!Current.Wallet.CanAfford(WorkerPrice))
                    Current.Hud.ShowNotEnoughMoney(NoticeSeconds);
                else if (HireWorker())
                    Current.Wallet.AddCoins(-WorkerPrice);
                break;
        }
    }

    private void BuySeeds(EPlantID kind)
    {
        StartSeeding();
        (SelectedPlantId, SeedSelectionInProgress) = (kind, false);
        SetSpeedLock(true, RefillPause);
        SetOut(EFieldFindArgs.NotSeeded);
    }

    private void SetOut(EFieldFindArgs filter)
    {
        IsQuestionPending = false;
        GuideToField(filter);
    }
}
