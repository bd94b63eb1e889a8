namespace Tiffin.Game.Farming;

/// <summary>What the farm's stations sell.</summary>
public enum EItemType { DigMachine, WaterWell, Harvest, SeedDaisy, SeedTulip, SeedOrchids, PackingMachine, Worker, Drone }

/// <summary>The item that the player chose on a panel.</summary>
public sealed class CItemUIObserverArgs : CObserverArgs
{
    public EItemType ItemType;
}

/// <summary>A station's panel, which publishes the player's choice and closes.</summary>
public sealed class CItemUI : Component, IObserver
{
    public ClipPlayer? mAnimation => Object.Get<ClipPlayer>();

    /// <summary>There before the panel has ever been shown, since the gardener unlocks rows while it is closed.</summary>
    public List<CItemSelectionController> ItemSelectionControllers =>
        field ??= Object.GetAllInChildren<CItemSelectionController>();

    public CItemSelectionController? GetItemSelectionController(EItemType item) =>
        ItemSelectionControllers.Find(row => row.ItemType == item);

    /// <param name="sender">The object of the row whose button was pressed.</param>
    public void OnBuyButtonClicked(SceneObject sender)
    {
        var item = sender.Require<CItemSelectionController>().ItemType;
        CSOA.Publish(CProductSpecificGameSubjects.ItemBuyRequest, new CItemUIObserverArgs { ItemType = item });
        Object.SetActive(false);
    }

    public void OnExitButtonClicked() => Object.SetActive(false);

    public void UpdateObserver(CObserverArgs obj)
    {
        if (obj.GetKey() == CProductSpecificGameSubjects.CloseAllItemPanels)
            Object.SetActive(false);
    }

    protected override void OnEnable() => mAnimation?.Play();

    protected override void OnFirstFrame() => CSOA.Subscribe(CProductSpecificGameSubjects.CloseAllItemPanels, this, true);
}

/// <summary>One choice on an item panel: for sale, free, or locked until a later island.</summary>
public sealed class CItemSelectionController : Component
{
    public EItemType ItemType;
    public bool IsFree;
    public bool IsLocked;
    public int AvailableIslandNo = 1;

    /// <summary>Where it is offered, in words, if the scene names its islands; later islands offer what earlier do.</summary>
    public string? AvailableAt;
    public required SceneObject BuyButton;
    public required SceneObject FreeButton;
    public required SceneObject LockedButton;
    public required SceneObject ItemBlockImage;
    public required Label LevelAvaiableText;

    public bool GetIsLocked() => IsLocked;

    public void SetIsLocked(bool locked)
    {
        IsLocked = locked;
        BuyButton.SetActive(!locked && !IsFree);
        FreeButton.SetActive(!locked && IsFree);
        LockedButton.SetActive(locked);
        ItemBlockImage.SetActive(locked);
        LevelAvaiableText.Text = !locked ? "Available"
            : AvailableAt is { } islands ? $"On {islands}"
            : $"Only Island {AvailableIslandNo}";
    }

    protected override void OnCreate() => SetIsLocked(IsLocked);
}

/// <summary>A row with an item's level and price.</summary>
public sealed class CItemSection : Component
{
    public EItemType ItemType;
    public required Label LevelText;
    public required Label PriceText;
    public required SceneObject PriceButton;
    public required SceneObject FreeButton;

    public void SetLevelText(int levelNumber) => LevelText.Text = $"LEVEL {levelNumber}";

    public void SetPrice(int price) => PriceText.Text = $"{price}";

    public void SetFreeButtonIsEnabled(bool isEnabled)
    {
        FreeButton.SetActive(isEnabled);
        PriceButton.SetActive(!isEnabled);
    }

    /// <summary>There for scenes to bind; taking costs and does nothing.</summary>
    public void OnTakeButtonClicked() { }
}
