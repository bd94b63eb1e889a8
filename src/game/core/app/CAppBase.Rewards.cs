namespace Tiffin.Game.Core;

// The result screen's rewarded video, which multiplies the level's coins.
public partial class CAppBase
{
    private const float RewardDisplayTimeSec = 3;

    /// <summary>Its whole part counts.</summary>
    public float RewardedCoinMultiplier = 3;

    /// <summary>How long a requested rewarded video may take to appear.</summary>
    public float AdsShowupTimeAfterAdRequest = 3;

    private float RewardedAdShowupRefTimeSec, RewardedAdCoinDeliveryRefTimeSec;

    /// <summary>The multiplier can be asked for once in a scene.</summary>
    public bool NextLevelWithWithMultipliedCoinClicked { get; private set; }

    public virtual void OnNextLevelWithWithMultipliedCoinClicked()
    {
        if (NextLevelWithWithMultipliedCoinClicked)
            return;
        NextLevelWithWithMultipliedCoinClicked = true;
        if (CAdsManager.Instance is not { AdsEnabled: true } ads)
        {
            AppState = (EAppState)ProcessesRewardCollect(false);
            return;
        }

        // The state comes first, as a provider may answer before the request returns.
        AppState = EAppState.WaitForRewardedAdShowUp;
        RewardedAdShowupRefTimeSec = Clock.Now;
        ads.ShowCoinMultiplierRewardedVideoAd();
    }

    public virtual void DeliverRewardedCoins() =>
        OnReceivedRewardedCoin(int.CreateSaturating(GameManager.CoinCollected * ((long)RewardedCoinMultiplier - 1)));

    public virtual void OnReceivedRewardedCoin(int coin) => GameManager.CollectReward(Vector3.Zero, coin, Vector3.Zero, true);

    /// <summary>Leaves the level and answers the number of the state to go on with.</summary>
    public virtual int ProcessesRewardCollect(bool deliverRewardedCoins)
    {
        LevelManager.NextLevel();
        if (deliverRewardedCoins)
            DeliverRewardedCoins();
        GameManager.ReturnedToMainMenu();
        return (int)(GetIsLaunchModeInstantGameplayLoad() ? EAppState.MainMenuAfterSkip : EAppState.MainMenu);
    }

    /// <summary>What analytics call a rewarded placement, given as its id plus the item type.</summary>
    public virtual string GetRewardVideoAnalyticsPlacementId(int placement) => CPlacementMapper.GetAnalyticsText(placement);

    private void OnCoinMultiplierStatus(EAdsDeliveryStatus status)
    {
        if (AppState is not (EAppState.WaitForRewardedAdShowUp or EAppState.WaitRewardedVideoClose))
            return;
        AppState = status switch
        {
            EAdsDeliveryStatus.Displayed => EAppState.WaitRewardedVideoClose,
            EAdsDeliveryStatus.Failed => EAppState.RewardedAdFailed,
            EAdsDeliveryStatus.SuccessfullyDelivered => EAppState.RewardedAdCompleteRewardReceived,
            _ => AppState,
        };
    }

    private EAppState StepWaitForRewardedAd() =>
        Clock.Now - RewardedAdShowupRefTimeSec > AdsShowupTimeAfterAdRequest ? EAppState.RewardedAdShowUpTimeout : AppState;

    private EAppState StepRewardReceived()
    {
        DeliverRewardedCoins();
        RewardedAdCoinDeliveryRefTimeSec = Clock.Now;
        return EAppState.RewardedAdDeliverRewardedCoins;
    }

    private EAppState StepDeliverRewardedCoins() =>
        Clock.Now - RewardedAdCoinDeliveryRefTimeSec >= RewardDisplayTimeSec
            ? (EAppState)ProcessesRewardCollect(false)
            : AppState;
}
