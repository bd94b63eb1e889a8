namespace Tiffin.Content.Level;

/// <summary>The things in a level that take coins: upgrades, the markers that sell them, and unlock zones.</summary>
public static class Purchases
{
    public const float PadSize = 3.8f;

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
        public CUnlockableResourceManager AddZone<TImplementor>(
            ZonePlan plan, Spot at, Texture icon, SceneObject target, string caption = "")
            where TImplementor : CResourceUnlockImplementorBase, new()
        {
            var zone = parent.AddPlaceToStand($"{plan.Key} zone", at);
            Signs.Zone(zone, new(PadSize), icon, caption);
            zone.Require<Pad>().Drawn = zone.Find("sign")?.Find("place");
            return zone.Add(new CUnlockableResourceManager
            {
                Key = new() { PublicKey = plan.Key },
                InitialUnlockCost = plan.Price,
                CurrentUnlockCost = plan.Price,
                UnlockRatePerSec = MathF.Max(60, plan.Price / LongestDrain),
                TargetObjects = [new(target, zone.Add<TImplementor>())],
            });
        }

        private SceneObject AddPlaceToStand(string name, Spot at) =>
            parent.AddChild(name, at.Position)
                .WithPad(DeliveryLayers.PlayerZone, new(new(PadSize), Signs.MatCorner, Vector3.Up))
                .Object;
    }
}
