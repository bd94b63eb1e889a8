/*
 * Collects the level's parts by tag in LoadLevelObjects and passes them to the hub in MakeActive.
 * LoadLevelObjects has to run first, since it finds the hub and fills the tag cache that
 * MakeActive reads. The setters swap whole lists, and the hub's OnCreate builds containers from
 * the restaurants and crew it holds then, so the hand-over must come before that.
 */
namespace Tiffin.Game.Delivery;

/// <summary>Gathers a level's tagged children and hands them to the level hub before the root is switched on.</summary>
public sealed class CProductSpecificLevelObject : CLevelObject
{
    private static readonly string[] CachedTags =
    [
        CItemTags.CMCamera,
        CProductSpecificItemTags.RestaurantTag,
        CProductSpecificItemTags.AIPlayerTag,
        CProductSpecificItemTags.SplineTag,
        CProductSpecificItemTags.MainPlayerTag,
    ];

    public int MaxStagePerLevel = 8;
    public bool LevelTimeLimitEnabled = true;
    public float LevelTimeLimitSec = 30;
    public SceneObject? CMCamera;

    public CProductSpecificLevelProcessor? LevelProcessor { get; private set; }

    public override void LoadLevelObjects()
    {
        base.LoadLevelObjects();
        // A processor of another type fails on this cast; a missing one stays null here and fails
        // at Need in MakeActive.
        LevelProcessor = (CProductSpecificLevelProcessor?)Object.Get<CLevelProcessorBase>();
        foreach (var tag in CachedTags)
            TaggedObjectCacher.CacheChildGameObjectsForGivenTag(Object, tag);
    }

    public override void MakeActive(CGameManagerBase gameManager)
    {
        base.MakeActive(gameManager);
        var hub = Need(LevelProcessor);
        ((CProductSpecificGameManager)gameManager).LevelProcessor = hub;
        hub.SetSplines(Tagged<Spline>(CProductSpecificItemTags.SplineTag));
        hub.SetAllAIs(Tagged<CAIDelivery>(CProductSpecificItemTags.AIPlayerTag));
        hub.SetRestaurants(Tagged<CRestaurantBase>(CProductSpecificItemTags.RestaurantTag));
        // Null when no tagged object carries a CPlayerDelivery; the hub then makes no client order
        // manager.
        hub.SetPlayer(Tagged<CPlayerDelivery>(CProductSpecificItemTags.MainPlayerTag).FirstOrDefault());
    }

    // The farm's gardener wears the player's tag too, without being a courier.
    private List<T> Tagged<T>(string tag) where T : Component =>
        [.. TaggedObjectCacher.GetComponentsOfGameObjectAtForGivenTag<T>(tag).OfType<T>()];
}
