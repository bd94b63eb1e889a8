global using ShopItem = Tiffin.Game.Delivery.IPurchasable<Tiffin.Game.Delivery.CPurchasableDataContainerBase>;

namespace Tiffin.Game.Delivery;

/// <summary>Something that can be traded, described by its data.</summary>
public interface IPurchasable<T>
{
    void SetData(T data);
    T GetData();
}

/// <summary>A purse of one currency.</summary>
public interface ICurrencyManager<T>
{
    void Earn(T amount);
    void Spend(T amount);
    bool CanAfford(T amount);
    T GetTotalCurrency();
    string GetCurrencyId();
    void Init(T currency);
}

/// <summary>What one side of a trade owns: its items and its purse.</summary>
public interface IInventory<TItem, TCurrency>
{
    bool AddToList(TItem item);
    bool RemoveFromList(TItem item);
    bool Contains(TItem item);
    int GetCapacity();
    void SetCapacity(int capacity);
    void FillInventory();
    void EmptyInventory();
    List<TItem> GetItems();
    ICurrencyManager<TCurrency> GetCurrencyManager();
}

/// <summary>Brings a stored inventory back.</summary>
public interface IPurchasableInventoryLoader<TItem, TCurrency>
{
    /// <summary>None when nothing was ever stored, which differs from an inventory that was stored empty.</summary>
    List<TItem>? LoadItems();

    TCurrency LoadCurrencyManager(string currencyId);
}

/// <summary>Stores an inventory, and answers whether it could.</summary>
public interface IPurchasableInventorySaver<TItem, TCurrency>
{
    bool SaveItems(List<TItem> items);
    bool SaveCurrencyManager(TCurrency amount, string currencyId);
}

/// <summary>The shop's side of a trade: it buys from the customer and sells to the customer.</summary>
public interface IShopManager<TItem>
{
    void FillUI();
    bool Buy(TItem item);
    bool Sell(TItem item);
    void OpenUI();
    void CloseUI();
}

/// <summary>The customer's side of a trade.</summary>
public interface ICustomer<TItem>
{
    bool AddToInventory(TItem item);
    bool RemoveFromInventory(TItem item);
    bool Buy(TItem item);
    bool Sell(TItem item);
}
