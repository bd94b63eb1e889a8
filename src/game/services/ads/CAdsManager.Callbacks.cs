/*
 * Receives the provider's events for rewarded, interstitial and banner ads and publishes each as a
 * status on the bus. Rewarded and interstitial events are also reported to analytics, when an
 * analytics manager exists, and logged. The callbacks do not derive a placement from the id they
 * are given; they use the placement and item type remembered when the ad was last requested, so
 * those fields must be set before the provider is asked.
 */
namespace Tiffin.Game.Services;

// The provider's callbacks.
public partial class CAdsManager : IRewardedVideoAdListener, IIntersitialAdListener, IBannerAdListener
{
    public virtual void OnRewardedVideoDisplayed(string id)
    {
        PublishAdsStatus(EAdType.RewardedVideo, EAdsDeliveryStatus.Displayed);
        // Rewarded events are reported under the placement number plus the item type, while
        // interstitial ones use the placement's enum name.
        Analytics?.LogAdDiplayed(EAdType.RewardedVideo, GetRewardVideoAnalyticsPlacementId());
        Log.Info($"OnRewardedVideoDisplayed {id}time: {Clock.Now}");
    }

    public virtual void OnRewardedVideoClicked(string id)
    {
        PublishAdsStatus(EAdType.RewardedVideo, EAdsDeliveryStatus.Clicked);
        Analytics?.LogAdClicked(EAdType.RewardedVideo, GetRewardVideoAnalyticsPlacementId());
        Log.Info($"OnRewardedVideoClicked {id}time: {Clock.Now}");
    }

    public virtual void OnRewardedVideoHidden(string id)
    {
        PublishAdsStatus(EAdType.RewardedVideo, EAdsDeliveryStatus.Hidden);
        Analytics?.LogAdClosed(EAdType.RewardedVideo, GetRewardVideoAnalyticsPlacementId());
        Log.Info($"OnRewardedVideoHidden {id}time: {Clock.Now}");
    }

    public virtual void OnRewardedVideoFailedToDisplay(string id, int error)
    {
        PublishAdsStatus(EAdType.RewardedVideo, EAdsDeliveryStatus.Failed);
        Analytics?.LogAdFailed(EAdType.RewardedVideo, GetRewardVideoAnalyticsPlacementId());
        Log.Info($"OnRewardedVideoFailedToDisplay {id}");
    }

    /// <summary>
    /// The only callback that passes a reward on, so subscribers find RewardBase null for every
    /// other status. Being hidden is reported by a separate callback and does not by itself mean
    /// that a reward was earned.
    /// </summary>
    public virtual void OnReceivedRewardFromRewardedAd(string id, CRewardBase reward)
    {
        PublishAdsStatus(EAdType.RewardedVideo, EAdsDeliveryStatus.SuccessfullyDelivered, reward);
        Log.Info($"OnReceivedRewardFromRewardedAd {id}reward label: {reward.Label}");
        Analytics?.LogRewardFromRewardedAd(nameof(EAdType.RewardedVideo), reward.Amount);
    }

    public virtual void OnIntersitialAdDisplayed(string id)
    {
        PublishAdsStatus(EAdType.Intersitial, EAdsDeliveryStatus.Displayed);
        Analytics?.LogAdDiplayed(EAdType.Intersitial, $"{LastPlacementIdIntersitial}");
        Log.Info($"OnIntersitialAdDisplayed {id}");
    }

    public virtual void OnIntersitialAdClicked(string id)
    {
        PublishAdsStatus(EAdType.Intersitial, EAdsDeliveryStatus.Clicked);
        Analytics?.LogAdClicked(EAdType.Intersitial, $"{LastPlacementIdIntersitial}");
        Log.Info($"OnIntersitialAdClicked {id}");
    }

    public virtual void OnIntersitialAdHidden(string id)
    {
        PublishAdsStatus(EAdType.Intersitial, EAdsDeliveryStatus.Hidden);
        Analytics?.LogAdClosed(EAdType.Intersitial, $"{LastPlacementIdIntersitial}");
        Log.Info($"OnIntersitialAdHidden {id}");
    }

    public virtual void OnIntersitialAdFailedToDisplay(string id, int error)
    {
        PublishAdsStatus(EAdType.Intersitial, EAdsDeliveryStatus.Failed);
        Analytics?.LogAdFailed(EAdType.Intersitial, $"{LastPlacementIdIntersitial}");
        Log.Info($"OnIntersitialAdFailedToDisplay {id} error: {error}");
    }

    /// <summary>
    /// Banner events go to the bus only, without analytics, and carry the Invalid placement because
    /// no banner placement is remembered.
    /// </summary>
    public virtual void OnBannerAdDisplayed(string id) => PublishAdsStatus(EAdType.Banner, EAdsDeliveryStatus.Displayed);

    public virtual void OnBannerAdClicked(string id) => PublishAdsStatus(EAdType.Banner, EAdsDeliveryStatus.Clicked);

    public virtual void OnBannerAdHidden(string id) => PublishAdsStatus(EAdType.Banner, EAdsDeliveryStatus.Hidden);

    public virtual void OnBannerAdFailedToDisplay(string id, int error) =>
        PublishAdsStatus(EAdType.Banner, EAdsDeliveryStatus.Failed);

    /// <summary>
    /// Fills the payload by ad type. For a rewarded video the item type comes from the last request
    /// and the argument is ignored; for the others it is the argument, -1 by default, meaning that
    /// no item is involved. After an upgrade request for item 3, a rewarded status carries
    /// ItemUpgradeRewardedVideo and 3.
    /// </summary>
    private void PublishAdsStatus(EAdType adType, EAdsDeliveryStatus status, CRewardBase? reward = null, int itemType = -1)
    {
        var args = new CAdsObserverArgs { AdType = adType, AdsDeliveryStatus = status, RewardBase = reward };
        (args.PlacementId, args.ItemType) = adType switch
        {
            EAdType.RewardedVideo => (LastPlacementIdInRewarded, LastItemTypeRewardedVideoAd),
            EAdType.Intersitial => (LastPlacementIdIntersitial, itemType),
            _ => (EPlacementId.Invalid, itemType),
        };
        CSOA.Publish(CGameSubjects.AdsStatus, args);
    }
}
