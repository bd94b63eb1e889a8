namespace Tiffin.Game.Delivery;

/// <summary>A limited list of items and a purse, with the loader and the saver that carry them across runs.</summary>
public abstract class CInventoryBase<T> : Component, IInventory<ShopItem, T>
{
    public int Capacity = 10;

    protected List<ShopItem> Items { get; set; } = [];
    protected IPurchasableInventoryLoader<ShopItem, T>? InventoryLoader { get; set; }
    protected IPurchasableInventorySaver<ShopItem, T>? InventorySaver { get; set; }
    protected ICurrencyManager<T>? CurrencyManager { get; set; }

    protected override int HookOrder => HookOrders.Inventory;

    public List<ShopItem> GetItems() => Items;
    public bool Contains(ShopItem item) => Items.Contains(item);
    public int GetCapacity() => Capacity;
    public void SetCapacity(int capacity) => Capacity = capacity;
    public ICurrencyManager<T> GetCurrencyManager() => Need(CurrencyManager);

    /// <summary>Takes the loader, the saver, the purse and the starting items.</summary>
    public abstract void Init();

    public virtual bool AddToList(ShopItem item)
    {
        if (Items.Count >= Capacity)
            return false;
        Items.Add(item);
        return true;
    }

    public virtual bool RemoveFromList(ShopItem item) => Items.Remove(item);

    public virtual void EmptyInventory() => Items.Clear();

    /// <summary>Whatever was stored replaces the starting items and the starting amount.</summary>
    public virtual void FillInventory()
    {
        Items = Need(InventoryLoader).LoadItems() ?? Items;
        var purse = GetCurrencyManager();
        purse.Init(Need(InventoryLoader).LoadCurrencyManager(purse.GetCurrencyId()));
    }

    protected override void OnCreate() => Init();
}

/// <summary>An inventory of crew members, with no limit on their number.</summary>
public sealed class CInventory : CInventoryBase<int>
{
    public required CCurrencyManager CurrencyManagerRef;
    public required CPurchasableInventoryLoaderBase<int> LoaderRef;
    public required CPurchasableInventorySaverBase<int> SaverRef;

    /// <summary>The starting items; from then on, a mirror of what it holds.</summary>
    public List<CGangMemberItem> ItemsRef = [];

    /// <summary>Asks for a save in the next frame.</summary>
    public bool SaveInventory;

    public override void Init() =>
        (InventoryLoader, InventorySaver, CurrencyManager, Items) = (LoaderRef, SaverRef, CurrencyManagerRef, [.. ItemsRef]);

    public override bool AddToList(ShopItem item)
    {
        Items.Add((CGangMemberItem)item);
        Mirror();
        return true;
    }

    public override bool RemoveFromList(ShopItem item)
    {
        Items.Remove(item);
        Mirror();
        return true;
    }

    public override void FillInventory()
    {
        base.FillInventory();
        Mirror();
    }

    public bool Save()
    {
        try
        {
            var (saver, purse) = (Need(InventorySaver), GetCurrencyManager());
            return saver.SaveItems(Items) && saver.SaveCurrencyManager(purse.GetTotalCurrency(), purse.GetCurrencyId());
        }
        catch (Exception error)
        {
            Log.Error($"Error while saving inventory: {error.Message}");
            return false;
        }
    }

    /// <summary>The buyer's half of a trade: takes the item for its cost, if the purse allows.</summary>
    internal bool PayFor(ShopItem item)
    {
        var cost = item.GetData().Cost;
        if (!CurrencyManagerRef.CanAfford(cost))
            return false;
        AddToList(item);
        CurrencyManagerRef.Spend(cost);
        return true;
    }

    /// <summary>The seller's half: gives the item up for its cost and saves, if it is here and the buyer takes it.</summary>
    internal bool SellTo(Func<ShopItem, bool> buyer, ShopItem item)
    {
        if (!Contains(item) || !buyer(item))
            return false;
        CurrencyManagerRef.Earn(item.GetData().Cost);
        RemoveFromList(item);
        return Save();
    }

    protected override void OnFrame()
    {
        if (SaveInventory)
            Save();
        SaveInventory = false;
    }

    private void Mirror() => ItemsRef = [.. Items.Cast<CGangMemberItem>()];
}
