namespace Tiffin.Game.Services;

/// <summary>An ad network. The readiness queries may be asked every frame, and callbacks come on the main thread.</summary>
public interface IAdsProvider
{
    bool GetIsBannerReady();
    bool GetIsRewardedVideoReady();
    bool GetIsIntersitialVideoReady();
    void ShowRewardedVideo(CRewardedAdsShowParamsBase param);
    void RegisterRewaredVideoListener(IRewardedVideoAdListener callback);
    void ShowIntersitialAd(CIntersitialAdsShowParamsBase param);
    void RegisterIntersitialListener(IIntersitialAdListener callback);
    void ShowBannerAd(CBannerAdsShowParamsBase param);
    void RegisterBannerListener(IBannerAdListener callback);
}

/// <summary>A rewarded video is displayed and then gives its reward, or fails.</summary>
public interface IRewardedVideoAdListener
{
    void OnRewardedVideoDisplayed(string id);
    void OnRewardedVideoClicked(string id);
    void OnRewardedVideoHidden(string id);
    void OnRewardedVideoFailedToDisplay(string id, int error);
    void OnReceivedRewardFromRewardedAd(string id, CRewardBase reward);
}

/// <summary>An interstitial is displayed and later hidden, or fails.</summary>
public interface IIntersitialAdListener
{
    void OnIntersitialAdDisplayed(string id);
    void OnIntersitialAdClicked(string id);
    void OnIntersitialAdHidden(string id);
    void OnIntersitialAdFailedToDisplay(string id, int error);
}

/// <summary>What becomes of a banner.</summary>
public interface IBannerAdListener
{
    void OnBannerAdDisplayed(string id);
    void OnBannerAdClicked(string id);
    void OnBannerAdHidden(string id);
    void OnBannerAdFailedToDisplay(string id, int error);
}

public record CIntersitialAdsShowParamsBase(int Level, string Placement);

public record CRewardedAdsShowParamsBase(int Level, string Placement);

public record CBannerAdsShowParamsBase(int Level, string Placement);

/// <summary>The reward of a rewarded video, as the provider describes it.</summary>
public record CRewardBase(string Label, int Amount, bool IsValid);
