namespace Tiffin.Game.Delivery;

/// <summary>Stores a marker under its id, and one record for each item under the id followed by 0, 1, 2 and so on.</summary>
public abstract class CPurchasableInventorySaverBase<T> : Component, IPurchasableInventorySaver<ShopItem, T>
{
    public string SaverId = "PurchasableSaver";

    /// <summary>Whether the marker is stored, as last seen.</summary>
    public bool HasInitialized { get; private set; }

    protected int ItemCounter { get; set; }

    public bool IsInitialized() => Preferences.Has(SaverId);

    /// <summary>Stores the marker, which tells a loader that no records means no items.</summary>
    public void Init()
    {
        if (!IsInitialized())
            Preferences.SetInt(SaverId, 0);
        HasInitialized = true;
    }

    public void ClearPreviousSaves()
    {
        DeleteRecordsFrom(0);
        ItemCounter = 0;
    }

    public abstract bool SaveCurrencyManager(T amount, string currencyId);
    public abstract bool SaveItems(List<ShopItem> items);

    // Storing the marker this early would cost a fresh install its starting items.
    protected override void OnCreate() => HasInitialized = IsInitialized();

    /// <summary>Deletes those that this saver wrote, and any that follow from an earlier run.</summary>
    protected void DeleteRecordsFrom(int first)
    {
        for (var index = first; index <= ItemCounter || Preferences.Has(SaverId + index); index++)
            Preferences.Delete(SaverId + index);
    }
}

/// <summary>Stores crew members and whole amounts in the preferences.</summary>
public sealed class CPurchasableInventoryPlayerPrefsSaver : CPurchasableInventorySaverBase<int>
{
    public override bool SaveCurrencyManager(int amount, string currencyId)
    {
        Preferences.SetInt(currencyId, amount);
        return true;
    }

    public override bool SaveItems(List<ShopItem> items)
    {
        try
        {
            // Written out first, so that an item that cannot be stored leaves the last save whole.
            var records = items.ConvertAll(item => CrewRecord.Write(CGangMemberItem.DataOf(item).GetDataAsStruct()));
            Init();
            ClearPreviousSaves();
            foreach (var record in records)
                Preferences.SetString(SaverId + ItemCounter++, record);
            DeleteRecordsFrom(ItemCounter);
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Failed to save items: {error.Message}");
            return false;
        }
    }
}
