namespace Tiffin.Game.Delivery;

/// <summary>Puts new crew members on the street and announces them.</summary>
public sealed class CAIFactory : Component
{
    public static CAIFactory? Instance;

    /// <summary>The pooled crew template; its item data says where a courier appears.</summary>
    public required SceneObject AIPrefab;

    public List<SceneObject> GangSpawnPositions = [];

    public void SpawnAI()
    {
        var courier = Current.TakeFromPool(AIPrefab, AIPrefab.Require<CGangMemberPurchasableDataContainer>().Position);
        CSOA.Publish(
            CProductSpecificGameSubjects.NewAIAdded, new CNewAIAddedObserverArgs { AI = courier.Require<CAIDelivery>() });
    }

    protected override void OnCreate() => Instance = this;
}
