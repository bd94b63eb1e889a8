/*
 * Lets a customer trade crew members with a shop through its own inventory. OnCreate calls Init,
 * which loads the stored items and purse that trades draw on. Buy turns a paid item into a courier
 * in the level, and Sell hands an item to the shop manager and collects its cost.
 */
namespace Tiffin.Game.Delivery;

/// <summary>The one who trades with a shop.</summary>
public abstract class CCustomerBase<T> : Component, ICustomer<ShopItem>
{
    protected IInventory<ShopItem, T>? Inventory { get; set; }
    protected IShopManager<ShopItem>? ShopManager { get; set; }

    public bool AddToInventory(ShopItem item) => Need(Inventory).AddToList(item);

    public bool RemoveFromInventory(ShopItem item) => Need(Inventory).RemoveFromList(item);

    public abstract void Init();
    public abstract bool Buy(ShopItem item);
    public abstract bool Sell(ShopItem item);

    protected override void OnCreate() => Init();
}

/// <summary>A customer whose every purchase is a courier who joins the level.</summary>
public sealed class CCustomer : CCustomerBase<int>
{
    public required CInventory InventoryRef;
    public CShopManager? ShopManagerRef;

    /// <summary>The crew templates by item id.</summary>
    public required CPrefabLookUpContainer PrefabLookUpContainer;

    public override void Init()
    {
        Inventory = InventoryRef;
        // Relies on the inventory's own Init having run, which sets the loader that this call
        // needs.
        Inventory.FillInventory();
        ShopManager = Need(ShopManagerRef);
    }

    public override bool Buy(ShopItem item)
    {
        // Looked up before paying, so that an id without a template throws while the purse is
        // untouched.
        var record = CGangMemberItem.WithTemplate(CGangMemberItem.DataOf(item).GetDataAsStruct(), PrefabLookUpContainer);
        if (!InventoryRef.PayFor(item))
            return false;
        CGangMemberItem.Spawn(record, isActive: true);
        // False here means a failed save; the courier is already paid for and spawned.
        return InventoryRef.Save();
    }

    public override bool Sell(ShopItem item) => InventoryRef.SellTo(Need(ShopManager).Buy, item);
}
