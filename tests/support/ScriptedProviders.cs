/*
 * Plays the parts of the ads, remote configuration and review services, so that a test can decide
 * their answers and see what was asked. The ads provider stores the game's listeners and stays
 * silent until the test calls them. The configuration answers within the call that asks, and the
 * review provider only counts.
 */
namespace Tiffin.Tests.Support;

/// <summary>An ads provider that notes requests and leaves the answers to the test.</summary>
public sealed class ScriptedAds : Component, IAdsProvider
{
    /// <summary>
    /// One flag answers for banners, rewarded videos and interstitials alike.
    /// </summary>
    public bool IsReady { get; set; }
    public List<string> Requests { get; } = [];
    /// <summary>
    /// Null until the game registers; the test answers a request by calling this listener.
    /// </summary>
    public IRewardedVideoAdListener? Rewarded { get; private set; }
    public IIntersitialAdListener? Interstitial { get; private set; }

    /// <summary>Runs inside each request, for a provider that answers at once.</summary>
    public Action? Requested { get; set; }

    public bool GetIsBannerReady() => IsReady;

    public bool GetIsRewardedVideoReady() => IsReady;

    public bool GetIsIntersitialVideoReady() => IsReady;

    public void ShowRewardedVideo(CRewardedAdsShowParamsBase param) => Note(param.Placement, param.Level);

    public void ShowIntersitialAd(CIntersitialAdsShowParamsBase param) => Note(param.Placement, param.Level);

    public void ShowBannerAd(CBannerAdsShowParamsBase param) => Note(param.Placement, param.Level);

    public void RegisterRewaredVideoListener(IRewardedVideoAdListener callback) => Rewarded = callback;

    public void RegisterIntersitialListener(IIntersitialAdListener callback) => Interstitial = callback;

    public void RegisterBannerListener(IBannerAdListener callback) =>
        Assert.Fail("The banner listener is the provider's affair.");

    /// <summary>
    /// A placement "shop" at level 3 is noted as "shop 3". The note comes before the callback, so a
    /// callback that reads Requests finds its own request there.
    /// </summary>
    private void Note(string placement, int level)
    {
        Requests.Add($"{placement} {level}");
        Requested?.Invoke();
    }
}

/// <summary>A remote configuration that is its own provider, ready at once with the first dimension set to 7.</summary>
public sealed class ScriptedConfig : CRemoteConfigManagerBase, IRemoteConfigImplementor
{
    /// <summary>
    /// Names itself as the provider, so that its own methods below serve its loading.
    /// </summary>
    public ScriptedConfig() => (RemoteConfigProvider, RemoteConfingEnabled) = (this, true);

    /// <summary>
    /// Calls back before returning, so there is no waiting for a load.
    /// </summary>
    public void StartLoad(RemoteConfigInitCallback callback) => callback();

    /// <summary>
    /// Changes the given object in place and answers that same object. Null, or a type that is not
    /// a CRemoteConfigParamBase, comes back untouched.
    /// </summary>
    public T LoadRemoteConfigData<T>(T existingClass)
    {
        (existingClass as CRemoteConfigParamBase)?.CustomDimension1 = 7;
        return existingClass;
    }

    public string GetImplementorSpecificExperimentName() => "trial";

    public override void CopyFromTo(CRemoteConfigParamBase from, CRemoteConfigParamBase to) =>
        to.CustomDimension1 = from.CustomDimension1;

    /// <summary>
    /// With the loaded value of 7 this gives "trial7".
    /// </summary>
    public override string GenerateExperimentName(CRemoteConfigParamBase param) =>
        $"{GetImplementorSpecificExperimentName()}{param.CustomDimension1}";

    public override void LoadRemoteData()
    {
        // The value must be in place before it is published.
        RemoteConfigImplementorIF!.LoadRemoteConfigData(CurrentRemoteConfigParam);
        PublishRemoteData();
    }
}

/// <summary>A review provider that counts how often it was asked.</summary>
public sealed class ScriptedReview : Component, IAppReview
{
    /// <summary>
    /// Both ways of asking add to this one count, so it does not tell them apart.
    /// </summary>
    public int Asked { get; private set; }

    public void AskForReview() => Asked++;

    public void AskForReviewNow() => Asked++;
}
