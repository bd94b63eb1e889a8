namespace Tiffin.Game.Delivery;

/// <summary>Sets the player's speed, in metres a second.</summary>
public sealed class CSpeedUpgradableDelegate : UpgradeEffect
{
    public CPlayerDelivery? PlayerDelivery;

    public CDeliveryVehicleProperties? DeliveryVehicleProperties => PlayerDelivery?.DeliveryVehicleProperties;

    public float CalculateAndGetSpeed(IUpgradable upgradable) => upgradable.GetValue();

    protected override void Apply(float value) => Current.Hub.PlayerSpeed = value;
}

/// <summary>Sets the seconds between two meals in the listed restaurants, so its range falls with the level.</summary>
public sealed class CPlayerStackSpeedUpgradableDelegate : UpgradeEffect
{
    public List<CRestaurantBase> Restaurants = [];

    public float CalculateAndGetStackSize(IUpgradable upgradable) => upgradable.GetValue();

    protected override void Apply(float value)
    {
        foreach (var restaurant in Restaurants)
            restaurant.SetMealProductionDeltaTimeSec(value);
    }
}
