namespace Tiffin.Content.UI;

/// <summary>
/// Points from the screen's edge to the nearest upgrade marker out of view that sells what the wallet can pay for, with the
/// marker's icon, so that a player with coins to spend is shown where. One at a time, as the order arrow leads to one house.
/// </summary>
public sealed class OfferMarker : Component
{
    public required Texture Icon;

    private static List<OfferMarker> live = [];

    private SceneObject? badge;

    /// <summary>The badge on the screen's edge, from the first frame on.</summary>
    public CMealUIIndicatorController? Badge { get; private set; }

    private UpgradeSpot Spot => field ??= Object.Require<UpgradeSpot>();

    /// <summary>Whether its badge shows on the screen's edge now.</summary>
    public bool IsPointing => badge is { IsActiveInHierarchy: true } shown && shown.Children is [{ IsActive: true }, ..];

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable()
    {
        live.Remove(this);
        badge?.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        if (CUIImageContainer.Instance is not { } images
            || CProductSpecificGameManager.ProductSpecificGameManagerInstance?.Joystick is not { } stick)
            return;
        badge = images.GetRestaurantMealUI().Copy(stick.Object.Parent);
        var marker = Badge = badge.Require<CMealUIIndicatorController>();
        marker.SetIsWorldSpaceUI(false);
        marker.SetTargetPositionOnWorldSpace(Object.Position);
        marker.SetIcon(new(Icon));
        badge.SetActive(false);
    }

    protected override void OnFrame() => badge?.SetActive(IsNearestOffer());

    private bool IsNearestOffer()
    {
        if (CProductSpecificLevelProcessor.ProductSpecificLevelProcessorInstance?.Player is not { } player
            || CUserPersistentData.Instance is not { } wallet || !Sells(wallet.GetSpendableCoins()))
            return false;
        var coins = wallet.GetSpendableCoins();
        var distance = CMath.GetXZPlaneDistance(Object.Position, player.Object.Position);
        foreach (var other in live)
        {
            if (other != this && other.Sells(coins)
                && CMath.GetXZPlaneDistance(other.Object.Position, player.Object.Position) < distance)
                return false;
        }
        return true;
    }

    private bool Sells(int coins)
    {
        switch (Spot)
        {
            case CUpgradeMarker single:
                return IsWithin(single.UpgradableObjectBase, coins);
            case CCompositeUpgradeMarker several:
                foreach (var (upgrade, _) in several.UpgradableObjectBase)
                {
                    if (IsWithin(upgrade, coins))
                        return true;
                }
                return false;
            default:
                return false;
        }
    }

    private static bool IsWithin(CUpgradableObjectBase upgrade, int coins) => !upgrade.IsFull() && upgrade.GetCost() <= coins;
}
