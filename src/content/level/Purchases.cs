namespace Tiffin.Content.Level;

/// <summary>The things in a level that take coins: upgrades, the markers that sell them, and unlock zones.</summary>
public static class Purchases
{
    public const float PadSize = 3.8f;

    /// <summary>
    /// How much further than its body a courier reaches a place to stand on the side toward the camera. The rider is drawn over
    /// the ground some two metres north of the wheels, so that from this far short of the place the rider is seen on it.
    /// </summary>
    public const float NearSide = 1;

    // However dear a zone is, nobody waits longer than this for it.
    private const float LongestDrain = 2;

    extension(SceneObject parent)
    {
        /// <summary>The parent must always be active: an upgrade's value is 0 until it has told its effects.</summary>
        public T AddUpgrade<T>(UpgradePlan plan, params Component[] effects) where T : CUpgradableObjectBase
        {
            var holder = parent.AddChild(plan.Key);
            var upgrade = Activator.CreateInstance<T>();
            (upgrade.PublicKey, upgrade.MaxLevel, upgrade.UpgradeListners) = (plan.Key, plan.Levels, [.. effects]);
            upgrade.ResourceProcessingRates = new() { MinVal = plan.From, MaxVal = plan.To };
            upgrade.UpgradeCostCalculator = holder.Add(new CBrannockGenericCostCalculator
            {
                FirstLevelUpgradeCostWhenOverrideEnabled = plan.Prices.First,
                SecondLevelUpgradeCost = plan.Prices.Second,
                ThirdLevelUpgradeCost = plan.Prices.Third,
                FourthLevelUpgradeCost = plan.Prices.Fourth,
                UpgradeCost = plan.Prices.Later,
            });
            return holder.Add(upgrade);
        }

        /// <summary>A place to stand that opens the panel of its upgrades.</summary>
        public SceneObject AddMarker(Spot at, Texture icon, string caption, params CCompositeUpgradableEntry[] upgrades)
        {
            var marker = parent.AddPlaceToStand($"{caption} marker", at);
            Signs.Place(marker, new(PadSize), icon, caption);
            return marker.With(upgrades is [var only]
                ? new CUpgradeMarker { UpgradableObjectBase = only.UpgradableObjectBase, ItemType = only.ItemType }
                : new CCompositeUpgradeMarker { Description = caption, UpgradableObjectBase = [.. upgrades] });
        }

        /// <summary>A priced place to stand. Whatever is put under it is seen only until it is paid for.</summary>
        /// <param name="reach">How far past its mat it is touched; by default a little further on the camera's side.</param>
        public CUnlockableResourceManager AddZone<TImplementor>(
            ZonePlan plan, Spot at, Texture icon, SceneObject target, string caption = "", Reach? reach = null)
            where TImplementor : CResourceUnlockImplementorBase, new()
        {
            var zone = parent.AddPlaceToStand($"{plan.Key} zone", at, reach);
            Signs.Zone(zone, new(PadSize), icon, caption);
            return zone.Add(new CUnlockableResourceManager
            {
                Key = new() { PublicKey = plan.Key },
                InitialUnlockCost = plan.Price,
                CurrentUnlockCost = plan.Price,
                UnlockRatePerSec = MathF.Max(60, plan.Price / LongestDrain),
                TargetObjects = [new(target, zone.Add<TImplementor>())],
            });
        }

        private SceneObject AddPlaceToStand(string name, Spot at, Reach? reach = null) =>
            parent.AddChild(name, at.Position)
                .WithPadTrigger(DeliveryLayers.PlayerZone, new(PadSize), Signs.MatCorner, Vector3.Up, reach ?? new(Back: NearSide));
    }

    /// <summary>
    /// The reach of a place to stand on the camera's side, cut short where another place lies near on that side: a body then
    /// never touches both.
    /// </summary>
    public static Reach NearSideClearOf(Vector3 at, IEnumerable<Vector3> others, float body)
    {
        var back = NearSide;
        foreach (var other in others)
        {
            while (back > 0 && Apart(at, back, other) < 2 * body)
                back = MathF.Max(0, back - 0.05f);
        }
        return new(Back: back);
    }

    // Between the outlines of two places, one of them drawn out toward the camera.
    private static float Apart(Vector3 at, float back, Vector3 other)
    {
        var core = new Vector2(PadSize / 2 - Signs.MatCorner);
        var (low, high) = (at.XZ - core - new Vector2(0, back), at.XZ + core);
        var (otherLow, otherHigh) = (other.XZ - core, other.XZ + core);
        return Vector2.Max(Vector2.Max(otherLow - high, low - otherHigh), Vector2.Zero).Length() - 2 * Signs.MatCorner;
    }
}
