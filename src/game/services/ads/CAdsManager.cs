/*
 * Holds one active ads provider and offers a show method for each placement. Each request checks
 * that ads are enabled and a provider exists, remembers the placement where callbacks will need
 * it, logs the request and then calls the provider. The first manager created registers itself as
 * listener and becomes the shared instance; banners wait in a routine until they are ready.
 */
namespace Tiffin.Game.Services;

/// <summary>Asks the provider for ads, and turns its callbacks into statuses on the bus and into analytics.</summary>
public partial class CAdsManager : Component
{
    public bool AdsEnabled;

    /// <summary>Takes <see cref="AdsEnabled"/> from the player's stored setting.</summary>
    public bool UsePlayerPrefsAdsEnabled;

    /// <summary>Candidates, each an <see cref="IAdsProvider"/>.</summary>
    public List<Component> AdsProviders = [];

    /// <summary>
    /// An index outside the list leaves the manager without a provider, and requests then do
    /// nothing. A chosen component that is not an IAdsProvider makes the cast throw.
    /// </summary>
    public int ActiveAdsProviderIndex;

    private IAdsProvider? AdsProvider;
    private EPlacementId LastPlacementIdIntersitial, LastPlacementIdInRewarded;
    private int LastItemTypeRewardedVideoAd;

    /// <summary>
    /// Reads as null once the stored manager no longer exists, so a later one can take its place.
    /// </summary>
    public static CAdsManager? Instance { get => field.Exists() ? field : null; private set; }

    private static CAnalyticsManager? Analytics => CAnalyticsManager.AnalyticsManagerInstance;
    private static int Level => CSceneManagerBase.Instance.GetLevelIndex();

    /// <summary>
    /// The gate for each show request. The readiness queries read AdsProvider directly, so they can
    /// answer true while ads are disabled.
    /// </summary>
    private IAdsProvider? UsableProvider => AdsEnabled ? AdsProvider : null;

    /// <summary>Whether the loading screen has nothing left to wait for, which also holds without a provider.</summary>
    public bool GetIsAdsLoaded() => AdsProvider is null
        || AdsProvider.GetIsBannerReady() & AdsProvider.GetIsIntersitialVideoReady() & AdsProvider.GetIsRewardedVideoReady();

    public bool GetHasIntersitialAd() => AdsProvider?.GetIsIntersitialVideoReady() ?? false;

    public bool GetHasRewardedVideoReady() => AdsProvider?.GetIsRewardedVideoReady() ?? false;

    public bool GetIsAdsEnabled() => AdsEnabled;

    public void ShowLevelEndIntersitialAd() => ShowIntersitialAds(EPlacementId.LevelEndIntersitial);

    public void ShowGenericBannerAd() => ShowBannerAds(EPlacementId.GenericBanner);

    public void ShowCoinMultiplierRewardedVideoAd() => ShowRewardedVideoAds(EPlacementId.CoinMultiplierRewardedVideo, 0);

    public void ShowUpgradeItemRewardedVideoAd(int itemType) =>
        ShowRewardedVideoAds(EPlacementId.ItemUpgradeRewardedVideo, itemType);

    public void ShowItemUseRewardedVideoAd(int itemType) => ShowRewardedVideoAds(EPlacementId.ItemUseRewardedVideo, itemType);

    public void ShowSpecialSceneRewardedVideoAd() => ShowRewardedVideoAds(EPlacementId.SpecialSceneRewardedVideo, 0);

    protected override void OnCreate()
    {
        // The stored setting has the opposite sense: 0 means that ads are on.
        if (UsePlayerPrefsAdsEnabled)
            AdsEnabled = Preferences.GetInt(SettingKeys.AdsOff) == 0;
        World.KeepAcrossLoads(Object);
        // A second manager stops here with no provider, so it registers no listeners and its show
        // requests have no effect.
        if (Instance is not null)
            return;
        AdsProvider = (IAdsProvider?)AdsProviders.ElementAtOrDefault(ActiveAdsProviderIndex);
        AdsProvider?.RegisterRewaredVideoListener(this);
        AdsProvider?.RegisterIntersitialListener(this);
        Instance = this;
    }

    protected override void OnFrame()
    {
        if (!Keyboard.IsHeld(Key.A))
            return;
        if (Keyboard.WasPressed(Key.R))
            ShowCoinMultiplierRewardedVideoAd();
        else if (Keyboard.WasPressed(Key.I))
            ShowLevelEndIntersitialAd();
    }

    private static IEnumerator<Wait> ShowBannerWhenReady(IAdsProvider provider, EPlacementId placement)
    {
        // Polls once a frame with no time limit. The level is read only after the wait, so it is
        // the one current when the banner is shown.
        while (!provider.GetIsBannerReady())
            yield return Wait.NextFrame;
        provider.ShowBannerAd(new(Level, CPlacementMapper.GetPlacement(placement)));
    }

    // A placement is remembered before the provider is asked, as it may call back at once.
    private void ShowIntersitialAds(EPlacementId placement)
    {
        // Leaves silently: no status is published, so a caller must not count on an answer.
        if (UsableProvider is not { } provider)
            return;
        LastPlacementIdIntersitial = placement;
        Analytics?.LogAdRequest(EAdType.Intersitial, $"{placement}");
        provider.ShowIntersitialAd(new(Level, CPlacementMapper.GetPlacement(placement)));
        Log.Info("Showing Intersitial Ad");
    }

    private void ShowRewardedVideoAds(EPlacementId placement, int itemType)
    {
        if (UsableProvider is not { } provider)
            return;
        (LastPlacementIdInRewarded, LastItemTypeRewardedVideoAd) = (placement, itemType);
        // The analytics id is built from the two fields just set, so this must follow them.
        Analytics?.LogAdRequest(EAdType.RewardedVideo, GetRewardVideoAnalyticsPlacementId());
        provider.ShowRewardedVideo(new(Level, CPlacementMapper.GetPlacement(placement)));
        Log.Info("Showing Rewarded Ad");
    }

    private void ShowBannerAds(EPlacementId placement)
    {
        if (UsableProvider is not { } provider)
            return;
        Analytics?.LogAdRequest(EAdType.Banner, $"{placement}");
        StartRoutine(ShowBannerWhenReady(provider, placement));
    }

    private string GetRewardVideoAnalyticsPlacementId()
    {
        // Adding the item type gives each item its own number: an upgrade for item 3 is 60 + 3 =
        // 63. The app may supply its own text for it; otherwise 63 is logged as a number, while a
        // bare 60 becomes the placement's name.
        var placement = (int)LastPlacementIdInRewarded + LastItemTypeRewardedVideoAd;
        return CAppBase.Instance?.GetRewardVideoAnalyticsPlacementId(placement) ?? CPlacementMapper.GetAnalyticsText(placement);
    }
}
