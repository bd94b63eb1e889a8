namespace Tiffin.Game.Delivery;

/// <summary>Puts new crew members on the street and announces them.</summary>
public sealed class CAIFactory : Component
{
    public static CAIFactory? Instance { get => field.Exists() ? field : null; private set; }

    /// <summary>The pooled crew template; its item data says where a courier appears.</summary>
    public required SceneObject AIPrefab;

    public List<SceneObject> GangSpawnPositions = [];

    public void SpawnAI() =>
        Announce(Current.TakeFromPool(AIPrefab, AIPrefab.Require<CGangMemberPurchasableDataContainer>().Position));

    internal static void Announce(SceneObject courier) => CSOA.Publish(
        CProductSpecificGameSubjects.NewAIAdded, new CNewAIAddedObserverArgs { AI = courier.Require<CAIDelivery>() });

    protected override void OnCreate() => Instance = this;
}
