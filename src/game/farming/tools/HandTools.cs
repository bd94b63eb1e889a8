/*
 * Sizes a botanist's hand tools by their upgrades and plays the effects of cutting and digging.
 * UpgradedTool notes the starting scale on creation and then calls CheckUpgradables every frame,
 * where each tool picks the upgrade it follows. The hoe's blade is separate: its trigger passes
 * the point of impact to the animation controller, which is how a swing turns into digging.
 */
namespace Tiffin.Game.Farming;

/// <summary>A tool of a botanist's that grows with its upgrade.</summary>
public abstract class UpgradedTool(float maxScale) : Component
{
    public float MinScale = 1, MaxScale = maxScale;

    public Vector3 InitialScale { get; private set; }
    /// <summary>
    /// Looked up on first use and then kept, so a tool must already sit under its botanist by then
    /// and stay with that one.
    /// </summary>
    public CBotanistBase Owner => field ??= Need(Object.GetInParents<CBotanistBase>());

    /// <summary>Takes on what the upgrade says now.</summary>
    public abstract void CheckUpgradables();

    /// <summary>
    /// An override must call this, or ScaleTo would multiply by a zero scale.
    /// </summary>
    protected override void OnCreate() => InitialScale = Object.LocalScale;

    protected override void OnFirstFrame() => CheckUpgradables();

    protected override void OnFrame() => CheckUpgradables();

    /// <summary>
    /// Multiplies the initial scale, not the current one, so calling it every frame does not
    /// compound. With limits 1 and 1.5 and an upgrade at 0.5 the factor is 1.25.
    /// </summary>
    protected void ScaleTo(IUpgradable upgrade) =>
        Object.LocalScale = InitialScale * Maths.Lerp(MinScale, MaxScale, upgrade.GetTf());
}

/// <summary>The basket that collected flowers are seen in.</summary>
public sealed class CBasketToolController() : UpgradedTool(maxScale: 1.5f)
{
    public required SceneObject BasketToolCenter;

    public override void CheckUpgradables() => ScaleTo(Farmyard.ToolUpgrades.HarverstCarrierUpgradableObject);
}

/// <summary>The sickle.</summary>
public sealed class CCutToolController() : UpgradedTool(maxScale: 1.5f)
{
    private const float EffectOffset = 0.5f;

    public float EffectDurationSec = 0.9f;

    public float EffectRefTimeSec { get; private set; }
    public bool StartRequested { get; private set; }

    /// <summary>
    /// Follows the same upgrade as the basket, so the two harvesting tools grow together.
    /// </summary>
    public override void CheckUpgradables() => ScaleTo(Farmyard.ToolUpgrades.HarverstCarrierUpgradableObject);

    public void StartEffect(EPlantID plantId)
    {
        // Without a plant or a matching effect nothing is recorded either: the time and
        // StartRequested change only when an effect really plays.
        if (plantId == EPlantID.None || Current.Effects.CutEffects?.GetGameObject((int)plantId, 0) is not { } template)
            return;
        (EffectRefTimeSec, StartRequested) = (Farmyard.Now, true);
        Farmyard.PlayEffect(template, Object.Position + (Owner.Object.Forward + Vector3.Up) * EffectOffset, Object.Rotation);
    }

    /// <summary>There for scenes to bind; the effect ends by itself.</summary>
    public void StopEffect() { }
}

/// <summary>The hoe's blade: where its trigger strikes a field, the botanist digs.</summary>
public sealed class CToolEffectManager : Component, ITriggerEnter
{
    public bool HasHitEffect;
    public SceneObject? HitEffect;
    public SceneObject? HitEffectTransform;

    public CBotanistBase Owner => field ??= Need(Object.GetInParents<CBotanistBase>());
    public CBotanistAnimationController AnimController => field ??= Need(Object.GetInParents<CBotanistAnimationController>());

    public void OnTriggerEnter(Collider other)
    {
        // A missing field gives null, which also differs from false, so the blade acts only on a
        // current field that is not fully dug. With HasHitEffect off it does not dig at all, as
        // the return comes before IsReadyToDig is set.
        if (!HasHitEffect || other.Object.Tag != FarmTags.Field || Owner.CurrentField?.GetIsDigComplete() != false)
            return;
        var point = Need(HitEffectTransform).Position;
        Farmyard.PlayEffect(Need(HitEffect), point, Need(HitEffect).Rotation);
        (AnimController.DigPosition, AnimController.IsReadyToDig) = (point, true);
        // The one flag governs both the vibration and the sound; the dig itself is already
        // signalled.
        if (!Owner.HapticEnabled)
            return;
        Current.LightHaptic();
        AnimController.PlayDigSoundFx();
    }
}
