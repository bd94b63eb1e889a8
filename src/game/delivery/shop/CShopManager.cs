/*
 * Runs a shop by joining an inventory, a view and a customer. Creation calls Init, which must set
 * the inventory and view before anything is shown; the view opens on the first frame. Trades are
 * then handed to the inventory.
 */
namespace Tiffin.Game.Delivery;

/// <summary>A shop that shows its inventory through a view and trades with one customer.</summary>
public abstract class CShopManagerBase<T> : Component, IShopManager<ShopItem>
{
    protected IInventory<ShopItem, T>? Inventory { get; set; }
    protected IShopUIManager<ShopItem>? ShopUIManager { get; set; }
    protected ICustomer<ShopItem>? Customer { get; set; }

    public void FillUI()
    {
        // Cleared first, so that a repeated call replaces the shown items.
        Need(ShopUIManager).ClearUI();
        Need(ShopUIManager).FillUI(Need(Inventory).GetItems());
    }

    public void OpenUI() => Need(ShopUIManager).ShowUI();

    public void CloseUI() => Need(ShopUIManager).CloseUI();

    public abstract void Init();
    public abstract bool Buy(ShopItem item);
    public abstract bool Sell(ShopItem item);

    protected override void OnCreate() => Init();
}

/// <summary>A shop for crew members. It stores its inventory after every trade.</summary>
public sealed class CShopManager : CShopManagerBase<int>
{
    public required CShopUIManagerBase UIManagerRef;
    public required CInventory InventoryRef;
    public CCustomer? CustomerRef;

    public override void Init()
    {
        (ShopUIManager, Inventory) = (UIManagerRef, InventoryRef);
        // Must precede FillUI, which reads the items from here.
        Inventory.FillInventory();
        ShopUIManager.Init(this);
        FillUI();
        Customer = Need(CustomerRef);
    }

    /// <summary>
    /// Saves only once PayFor succeeds, so false means either no payment or a failed save.
    /// </summary>
    public override bool Buy(ShopItem item) => InventoryRef.PayFor(item) && InventoryRef.Save();

    /// <summary>
    /// The customer's Buy goes in as a callback, leaving SellTo to decide when it runs.
    /// </summary>
    public override bool Sell(ShopItem item) => InventoryRef.SellTo(Need(Customer).Buy, item);

    protected override void OnFirstFrame() => OpenUI();
}
