namespace Tiffin.Game.Services;

public enum EAdType { RewardedVideo, Banner, Intersitial }

public enum EAdsDeliveryStatus { Unknown, SuccessfullyDelivered, Failed, Hidden, Clicked, Displayed }

/// <summary>Where an ad is shown. The gaps leave room for the item type, which analytics add to a rewarded placement.</summary>
public enum EPlacementId
{
    Invalid = 0,
    LevelEndIntersitial = 1,
    GenericBanner = 20,
    CoinMultiplierRewardedVideo = 40,
    ItemUpgradeRewardedVideo = 60,
    SpecialSceneRewardedVideo = 80,
    ItemUseRewardedVideo = 100,
    NextInvalid = 150,
}

/// <summary>The names by which the provider and analytics know the placements.</summary>
public static class CPlacementMapper
{
    public static string GetPlacement(EPlacementId id) => id switch
    {
        EPlacementId.LevelEndIntersitial => "levelendintersitial",
        EPlacementId.GenericBanner => "genericbanner",
        EPlacementId.CoinMultiplierRewardedVideo => "coinmulitplierrv",
        EPlacementId.ItemUpgradeRewardedVideo => "itemupgraderv",
        EPlacementId.SpecialSceneRewardedVideo => "specialscene",
        EPlacementId.ItemUseRewardedVideo => "genericitemuserv",
        _ => throw new NotImplementedException($"Placement {id} has no name."),
    };

    internal static string GetAnalyticsText(int rewardedPlacement) => (EPlacementId)rewardedPlacement switch
    {
        EPlacementId.CoinMultiplierRewardedVideo or EPlacementId.ItemUpgradeRewardedVideo
            or EPlacementId.SpecialSceneRewardedVideo => $"{(EPlacementId)rewardedPlacement}",
        _ => $"{rewardedPlacement}",
    };
}

/// <summary>The payload of an ad's status on the bus.</summary>
public sealed class CAdsObserverArgs : CObserverArgs
{
    public EAdType AdType;
    public EAdsDeliveryStatus AdsDeliveryStatus;
    public CRewardBase? RewardBase;
    public EPlacementId PlacementId;
    public int ItemType;
}
