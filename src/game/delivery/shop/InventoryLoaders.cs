namespace Tiffin.Game.Delivery;

/// <summary>Reads what a saver of the same id has stored.</summary>
public abstract class CPurchasableInventoryLoaderBase<T> : Component, IPurchasableInventoryLoader<ShopItem, T>
{
    public string LoaderId = "PurchasableLoader";

    protected List<ShopItem> ItemList { get; } = [];
    protected int ItemCounter { get; set; }

    public bool IsInitialized() => Preferences.Has(LoaderId);

    public abstract T LoadCurrencyManager(string currencyId);
    public abstract List<ShopItem>? LoadItems();
}

/// <summary>Brings each stored crew member back into the level, up to the first record that is missing or unreadable.</summary>
public sealed class CPurchasableInventoryPlayerPrefsLoader : CPurchasableInventoryLoaderBase<int>
{
    /// <summary>The crew templates by item id.</summary>
    public required CPrefabLookUpContainer PrefabLookUpContainer;

    /// <summary>Whether the couriers are switched on: those of a shop's stock are not.</summary>
    public bool CloneActive;

    public override int LoadCurrencyManager(string currencyId) => Preferences.GetInt(currencyId, CCurrencyManager.NothingStored);

    public override List<ShopItem>? LoadItems()
    {
        ItemCounter = Preferences.GetInt(LoaderId);
        try
        {
            for (; Preferences.Has(LoaderId + ItemCounter); ItemCounter++)
                ItemList.Add(Load(Preferences.GetString(LoaderId + ItemCounter)));
        }
        catch (Exception error)
        {
            Log.Error($"An error ocurred while loading key {LoaderId}{ItemCounter}. Detailed expilanation; {error.Message}");
        }
        return ItemList.Count > 0 || IsInitialized() ? ItemList : null;
    }

    private CGangMemberItem Load(string json)
    {
        var record = CGangMemberItem.WithTemplate(CrewRecord.Read(json), PrefabLookUpContainer);
        var item = CGangMemberItem.Spawn(record, CloneActive).Require<CGangMemberItem>();
        var data = CGangMemberItem.DataOf(item);
        data.SetData(record with { Icon = data.Icon });
        return item;
    }
}
