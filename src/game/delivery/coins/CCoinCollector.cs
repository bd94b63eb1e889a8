namespace Tiffin.Game.Delivery;

/// <summary>The player's magnet: a sphere, as wide as the magnet upgrade says, that sets coins flying.</summary>
public sealed class CCoinCollector : UpgradeEffect, ITriggerEnter
{
    public required SphereCollider Collider;
    public float EffectiveRadius = 1;

    public void OnTriggerEnter(Collider other) => other.Object.Get<CCollectableCoin>()?.ApplyForceTowards(Object);

    /// <summary>There for scenes to bind; the trigger does all the collecting.</summary>
    public void CollectCoins(Vector3 position, float radius) { }

    protected override void Apply(float value) => Collider.Radius = EffectiveRadius = value;
}
