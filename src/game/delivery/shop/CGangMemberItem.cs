namespace Tiffin.Game.Delivery;

/// <summary>A crew member as something that is bought and sold.</summary>
public sealed class CGangMemberItem : Component, ShopItem
{
    public required CPurchasableDataContainerBase PurchasableDataContainer;

    public CPurchasableDataContainerBase GetData() => PurchasableDataContainer;

    public void SetData(CPurchasableDataContainerBase data) => PurchasableDataContainer = data;

    internal static CGangMemberPurchasableDataContainer DataOf(ShopItem item) =>
        (CGangMemberPurchasableDataContainer)item.GetData();

    /// <summary>The item's record, with the template that its id stands for.</summary>
    internal static SGangMemberDataStruct WithTemplate(SGangMemberDataStruct record, CPrefabLookUpContainer templates) =>
        record with
        {
            Prefab = templates.GetPrefab(record.Id)
                ?? throw new InvalidOperationException($"No crew template has id {record.Id}."),
        };

    /// <summary>Puts the courier that a record describes into the level, and announces it.</summary>
    internal static SceneObject Spawn(SGangMemberDataStruct record, bool isActive)
    {
        var rotation = Quaternion.FromEuler(record.Rotation);
        var courier = CEngineUtil.Clone(record.Prefab!, Current.Pool, isActive, record.Position, rotation);
        CAIFactory.Announce(courier);
        courier.LocalScale = record.Size;
        return courier;
    }
}
