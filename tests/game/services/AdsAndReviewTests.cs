namespace Tiffin.Tests.Game;

public sealed class AdsAndReviewTests : ProductTest, IObserver
{
    private readonly RecordedClients clients = new();
    private readonly ScriptedAds provider = new();
    private readonly List<CAdsObserverArgs> statuses = [];

    public AdsAndReviewTests()
    {
        StartPlaying();
        Play(1.1f);
        clients.Install();
        CSOA.Subscribe(CGameSubjects.AdsStatus, this, true);
    }

    /// <summary>
    /// The cast throws on another argument type, so subscribe this class to AdsStatus alone.
    /// </summary>
    void IObserver.UpdateObserver(CObserverArgs obj) => statuses.Add((CAdsObserverArgs)obj);

    [Fact]
    public void With_ads_switched_off_nothing_is_requested_or_reported()
    {
        Preferences.SetInt("AdsOff", 1);
        // With the provider ready, the AdsOff preference is left as the reason for the empty lists
        // below; an unready provider would keep them empty anyway.
        provider.IsReady = true;
        SpawnAds(provider).ShowGenericBannerAd();
        Type(Key.A, Key.R);
        Type(Key.A, Key.I);
        Assert.Empty(provider.Requests);
        Assert.Empty(clients.Analytics);
    }

    /// <summary>
    /// Item 0 is reported under the placement's name and item 3 as 63, while the status carries
    /// placement and item apart.
    /// </summary>
    [Theory]
    [InlineData(0, "ItemUpgradeRewardedVideo")]
    [InlineData(3, "63")]
    public void A_reward_carries_the_placement_and_item_of_its_request(int item, string analyticsPlacement)
    {
        var reward = new CRewardBase("hat", 2, true);
        // The reward arrives from within the request. Rewarded is read when the lambda runs, so it
        // may still be null here, before SpawnAds.
        provider.Requested = () => provider.Rewarded!.OnReceivedRewardFromRewardedAd("id", reward);
        SpawnAds(provider).ShowUpgradeItemRewardedVideoAd(item);

        var status = Assert.Single(statuses);
        Assert.Equal(
            (EPlacementId.ItemUpgradeRewardedVideo, item, reward), (status.PlacementId, status.ItemType, status.RewardBase));
        Assert.Equal(["itemupgraderv 1"], provider.Requests);
        Assert.Equal($"Request RewardedVideo {analyticsPlacement}", clients.Analytics[0]);
    }

    [Fact]
    public void A_banner_waits_until_it_is_ready_and_a_second_manager_stays_out_of_it()
    {
        var (first, otherProvider) = (SpawnAds(provider), new ScriptedAds());
        SpawnAds(otherProvider);
        Assert.Same(first, CAdsManager.Instance);
        Assert.Null(otherProvider.Rewarded);

        first.ShowGenericBannerAd();
        Play(1);
        Assert.Empty(provider.Requests);
        provider.IsReady = true;
        Step(3);
        Assert.Equal(["genericbanner 1"], provider.Requests);
    }

    [Fact]
    public void A_review_is_asked_for_once_until_all_data_is_reset_and_never_without_a_provider()
    {
        Spawn(new CAppReview()).AskForReview();
        // Without a component the key stays unwritten, so the prompt is not used up.
        Assert.False(Preferences.Has("AppRatedKey"));

        var store = new ScriptedReview();
        var review = Spawn(new CAppReview { AppReviewComponent = store });
        // The key chord and the direct call together reach the store once; the reset makes room
        // for a second request.
        Type(Key.LeftShift, Key.O, Key.P);
        review.AskForReviewNow();
        Assert.Equal(1, store.Asked);
        SceneManager.ResetAllGameData();
        review.AskForReviewNow();
        Assert.Equal(2, store.Asked);
    }

    private static CAdsManager SpawnAds(ScriptedAds ads) =>
        Spawn(new CAdsManager { UsePlayerPrefsAdsEnabled = true, AdsProviders = [ads] });
}
