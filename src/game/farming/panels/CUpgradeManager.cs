/*
 * Keeps the level of each upgradable item, sells the next level and shows it on a panel. A
 * CUpgradeSection passes a press to the manager, which spends the coins and raises the level, and
 * then reads everything back in Refresh. Sections are not told of changes made elsewhere; they
 * catch up when they are next enabled. The manager's OnCreate has to run before a section is
 * enabled, since Refresh needs Instance.
 */
namespace Tiffin.Game.Farming;

/// <summary>One level of an item, with the price of leaving it.</summary>
public sealed class CUpgradeEntity
{
    public int CostToUpgrade = 100;
    public int UpgradeBoostPercent = 40;
}

/// <summary>The levels of one item, counted from 1.</summary>
public sealed class CItemUpgrade
{
    public EItemType ItemType;
    public List<CUpgradeEntity> UpgradeEntities = [];
    public int CurrentUpgradeLevel = 1;
    public bool NoMoreUpgrade;

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 2 reads index 1. An entry needs at least
    /// one step, and a level within the list, or this throws.
    /// </summary>
    internal CUpgradeEntity CurrentStep => UpgradeEntities[CurrentUpgradeLevel - 1];
}

/// <summary>The table of item upgrades. It lives with the scene and stores nothing.</summary>
public sealed class CUpgradeManager : Component
{
    private const int CoinsInStep = 5;
    private const float SpendTime = 0.5f;

    public static CUpgradeManager? Instance { get => field.Exists() ? field : null; private set; }

    public List<CItemUpgrade> ItemUpgrades = [];

    /// <summary>
    /// An item without an entry reads as level 1, with cost 0, boost 0 and upgrades not finished.
    /// </summary>
    public int GetCurrentUpgradeLevel(EItemType item) => Find(item)?.CurrentUpgradeLevel ?? 1;
    public int GetCostToUpgrade(EItemType item) => Find(item)?.CurrentStep.CostToUpgrade ?? 0;
    public int GetUpgradeBoostPercent(EItemType item) => Find(item)?.CurrentStep.UpgradeBoostPercent ?? 0;
    public bool GetNoreMoreUpgradeCondition(EItemType item) => Find(item)?.NoMoreUpgrade ?? false;

    public void UpgradeButtonPressed(EItemType item)
    {
        // A finished entry is passed over, since a spend would buy nothing; a refused spend changes nothing.
        foreach (var entry in ItemUpgrades.Where(entry => entry.ItemType == item && !entry.NoMoreUpgrade))
        {
            if (!Current.GameManager.SpendCoinIncrementally(entry.CurrentStep.CostToUpgrade, CoinsInStep, SpendTime))
                continue;
            var (next, levels) = (entry.CurrentUpgradeLevel + 1, entry.UpgradeEntities.Count);
            // The check keeps the level inside the list, which CurrentStep relies on. With 3
            // levels, a purchase at level 1 leads to 2 and leaves the entry open; one at level 2
            // leads to 3 and finishes it, because 3 >= 3.
            if (next <= levels)
                entry.CurrentUpgradeLevel = next;
            entry.NoMoreUpgrade = next >= levels;
        }
    }

    protected override void OnCreate() => Instance = this;

    private CItemUpgrade? Find(EItemType item) => ItemUpgrades.Find(entry => entry.ItemType == item);
}

/// <summary>The part of a panel that shows and sells one item's next level.</summary>
public sealed class CUpgradeSection : Component
{
    public EItemType ItemType;
    public required Label LevelText;
    public required Label PriceText;
    public required Label UpgradePercent;
    public required SceneObject ItemBlockImage;
    public required SceneObject NoMoreUpgradeText;
    public required SceneObject BuyButton;

    public void OnBuyButtonClicked()
    {
        Need(CUpgradeManager.Instance).UpgradeButtonPressed(ItemType);
        Refresh();
    }

    public void OnExitButtonClicked() => Object.SetActive(false);

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        var upgrades = Need(CUpgradeManager.Instance);
        var isAtTop = upgrades.GetNoreMoreUpgradeCondition(ItemType);
        LevelText.Text = $"LV {upgrades.GetCurrentUpgradeLevel(ItemType)}";
        ItemBlockImage.SetActive(isAtTop);
        NoMoreUpgradeText.SetActive(isAtTop);
        BuyButton.SetActive(!isAtTop);
        UpgradePercent.Object.SetActive(!isAtTop);
        // At the top there is no next level to price, so both texts keep their old values; the
        // percentage and the buy button are hidden by now.
        if (isAtTop)
            return;
        PriceText.Text = $"{upgrades.GetCostToUpgrade(ItemType)}";
        UpgradePercent.Text = $"UPGRADE %{upgrades.GetUpgradeBoostPercent(ItemType)}";
    }
}
