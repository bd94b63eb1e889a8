/*
 * Publishes a scene's effect and item references to other code through a static instance, which
 * OnCreate sets after the base class has run.
 */
namespace Tiffin.Game.Delivery;

/// <summary>The scene's templates of effects and items. A scene sets those that its mode uses.</summary>
public sealed class CEffectManager : CEffectManagerBase
{
    /// <summary>
    /// The getter checks Exists on each read, so a manager that is gone reads as null, and
    /// Current.Effects then throws instead of handing it out.
    /// </summary>
    public static CEffectManager? Instance { get => field.Exists() ? field : null; private set; }

    public SceneObject? HitAudioHolder;
    public SceneObject? VirtualTarget;
    public CGenericGameObjectContainer? Plants;
    public CGenericGameObjectContainer? CutEffects;
    public CGenericGameObjectContainer? PackedItems;
    public SceneObject? HarvestCarrierBox;
    public SceneObject? WaterFillEffect;
    public SceneObject? SeedFillEffect;
    public SceneObject? SeedGrowingEffect;
    public SceneObject? DollarCollectEffect;
    public CharacterJoint? HamburgerCharacterJointTemplate;
    public SceneObject? TiremarkEffect;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }
}
