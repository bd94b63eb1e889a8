/*
 * Plays one long session through a boot scene and two levels, with scripted ads and review and
 * recorded service clients. The test's steps run in a fixed order, and each starts from the coins,
 * stored keys and scene that the one before it left. After most steps AssertStored compares the
 * saved values, and AssertSent compares the analytics sent since they were last taken. The two
 * scene builders at the end set up the product under test, and their settings (50 starting coins,
 * a skip button after two fails) explain many of the expected numbers.
 */
namespace Tiffin.Tests.Game;

/// <summary>A product whose levels end, taken along the paths that an endless level never reaches.</summary>
public sealed class TwoSceneProductTests : ProductTest
{
    private readonly RecordedClients clients = new();

    /// <summary>
    /// The field initialiser has already made the clients when this runs, and BuildBoot needs them.
    /// </summary>
    public TwoSceneProductTests() => Launch(new("boot", BuildBoot), new("hills", BuildLevel), new("coast", BuildLevel));

    /// <summary>
    /// Looked up at each use, so no reference is kept from before a relaunch.
    /// </summary>
    private static ScriptedAds Ads => World.Find<ScriptedAds>()!;

    [Fact]
    public void A_whole_session_reaches_the_wallet_the_stored_keys_and_every_service()
    {
        LoadAndStart();
        FailAndRestart();
        WinAndWatchTheInterstitial();
        TripleTheCoins();
        SkipRoundToTheFirstScene();
        WinQuitAndComeBack();

        // The services' own logs cover the whole session. A skipped level is reported as finished
        // without success, which is the third pair.
        Assert.Equal(
            [
                "started 1", "finished False 50", "started 1", "finished True 90",
                "started 2", "finished False 170", "started 3", "finished True 170",
            ],
            clients.Publisher);
        // The second launch activates again but does not initialise again.
        Assert.Equal(["initialize", "activate", "activate"], clients.AppEvents);
        Assert.Equal(["token", "token"], clients.Attribution.Select(config => config.AppToken));
    }

    private void LoadAndStart()
    {
        ReachState(EAppState.LoadingMenuWait);
        clients.FinishAppEventsStartUp();
        Play(1);
        // The bar has covered about a fifth after one second of waiting.
        Assert.InRange(((LoadingHud)Hud).Progress!.Value, 19, 21);
        // Loading waits in LoadingMenuWait until the ads are ready, so the menu cannot be reached
        // before this line.
        Ads.IsReady = true;
        ReachState(EAppState.MainMenuEntered);
        Assert.Null(((LoadingHud)Hud).Progress);
        Assert.Equal("50", Hud.MainMenuTotalCoins!.Text);

        Play(1.1f);
        // The level must not exist while the menu is up. It comes with the click on play.
        Assert.Null(World.Find("Level1"));
        Click("play");
        PlayUntil(GameManager.GetIsGameRunning);
        Assert.Equal("LV. 1", Hud.LevelText!.Text);
        Assert.Equal(["genericbanner 1"], Ads.Requests);
        AssertSent(
            "initialize", "applaunched:level_1:reallevel_1", "initialize", "levelloaded:level_1:reallevel_1",
            "dimension 1 trial7", "dimension 2 trial7", "dimension 3 trial7", "Request Banner GenericBanner",
            "Start world01 level1 reallevel1 50");
    }

    /// <summary>
    /// Ends the first level with a fail and plays the same one again, which leaves the attempt
    /// count of its scene at 1.
    /// </summary>
    private void FailAndRestart()
    {
        Play(2);
        GameManager.SetEndGameStateFailWithReason(EEndGameState.Fail, 9);

        // The interstitial never answers, and is given up.
        Assert.InRange(ReachState(EAppState.Wait), 4.1f, 4.25f);
        Assert.Equal("Failed", Hud.GameResultTextFail!.Text);
        // This is the first fail in a row, and the skip button is set to appear at two.
        Assert.Null(World.Find("skip"));
        AssertStored(("LevelFailCount", 1), ("IsPreviousLevelCompleted", 1));
        // The event carries the time played, about the two seconds at the top of this step.
        Assert.InRange(clients.Values["failreason:level_1:reallevel_1:stage_0:failreason_9"]!.Value, 2, 2.1f);

        Click("restart");
        Assert.NotNull(World.Find("restarting"));
        ReachState(EAppState.MainMenuEntered);
        Click("play");
        AssertStored(("scene_name_hills_AttemptCount", 1));
        AssertSent(
            "failreason:level_1:reallevel_1:stage_0:failreason_9", "Fail world01 level1 reallevel1 50",
            "levelplaytime:level_1:reallevel_1:iswin_False", "Request Interstitial LevelEndIntersitial",
            "buttonclick:level_1:reallevel_1:stage_0:buttonname_restartaftergamelay", "initialize",
            "levelloaded:level_1:reallevel_1",
            "Start world01 level1 reallevel1 50", "levelrestarted:level_1:reallevel_1");
    }

    /// <summary>
    /// Wins the replayed level with 40 coins on top of the starting 50, hence the 90 that is stored
    /// and reported.
    /// </summary>
    private void WinAndWatchTheInterstitial()
    {
        GameManager.CollectReward(Vector3.Zero, 40, Vector3.Zero, false);
        Play(1.1f);
        GameManager.SetEndGameState(EEndGameState.Win);
        ReachState(EAppState.WaitLevelFinishAdClose);
        Ads.Interstitial!.OnIntersitialAdDisplayed("a");
        // Longer than the four seconds or so after which an unanswered ad is given up. Once the ad
        // has reported itself displayed, the result must wait until it is hidden.
        Play(5);
        Assert.Null(World.Find("win"));
        Ads.Interstitial.OnIntersitialAdHidden("a");
        Step();

        // The offer is on the level's own reward, 3 * 40, not on the total.
        Assert.Equal(("Completed", "Win 3X\n120"), (Hud.GameResultTextSuccess!.Text, Hud.TextWinCointMultiplied!.Text));
        AssertStored(("LevelFailCount", 0), ("TotalCoins", 90));
        AssertSent(
            "Request Banner GenericBanner", "Complete world01 level1 reallevel1 90",
            "levelplaytime:level_1:reallevel_1:iswin_True",
            "Request Interstitial LevelEndIntersitial", "Show Interstitial LevelEndIntersitial",
            "adisplay:level_1:reallevel_1:adtype_Intersitial:adplacement_LevelEndIntersitial",
            "adclosed:level_1:reallevel_1:adtype_Intersitial:adplacement_LevelEndIntersitial");
    }

    /// <summary>
    /// Takes the rewarded ad's offer. The 40 coins are already in the wallet, so tripling adds 80
    /// and the total goes from 90 to 170.
    /// </summary>
    private void TripleTheCoins()
    {
        Ads.Requests.Clear();
        Click("multiply");
        // The second click must not ask for a second ad.
        Click("multiply");
        Assert.Equal(["coinmulitplierrv 1"], Ads.Requests);
        Ads.Rewarded!.OnRewardedVideoDisplayed("b");
        Play(5);
        Ads.Rewarded.OnReceivedRewardFromRewardedAd("b", new("coins", 1, true));

        // The reward alone leads on to the next scene, about three seconds later. No hidden event
        // is sent for this ad.
        Assert.InRange(PlayUntil(() => Scenes.ActiveName == "coast"), 3, 3.1f);
        AssertStored(
            ("TotalCoins", 170), ("CurrentSceneInd", 2), ("scene_name_hills_AttemptCount", 0), ("IsPreviousLevelCompleted", 0));
        AssertSent(
            "Request RewardedVideo CoinMultiplierRewardedVideo", "Show RewardedVideo CoinMultiplierRewardedVideo",
            "adisplay:level_1:reallevel_1:adtype_RewardedVideo:adplacement_CoinMultiplierRewardedVideo",
            "RewardReceived RewardedVideo RewardedVideo",
            "adrewardreceived:level_1:reallevel_1:adplacement_RewardedVideo:reward_1",
            "ingamecurrency:level_1:reallevel_1:currecy_170", "initialize", "levelloaded:level_2:reallevel_2");
    }

    /// <summary>
    /// Skips the last scene, so play goes round to the first. The level number climbs on to 3 while
    /// the real level returns to 1, and the skip leaves the coins at 170.
    /// </summary>
    private void SkipRoundToTheFirstScene()
    {
        Click("play");
        Type(Key.LeftShift, Key.S);
        Click("play");

        Assert.Equal(("hills", "LV. 3"), (Scenes.ActiveName, Hud.LevelText!.Text));
        AssertStored(("LoopCount", 1), ("TotalUniqueLevelPlayed", 2), ("scene_name_coast_CurrentShowupCount", 1));
        AssertSent(
            "Start world01 level2 reallevel2 170", "buttonclick:level_2:reallevel_2:stage_0:buttonname_skipongamelay",
            "levelskipped:level_2:reallevel_2", "ingamecurrency:level_2:reallevel_2:currecy_170", "initialize",
            "levelloaded:level_3:reallevel_1", "Start world01 level3 reallevel1 170");
    }

    /// <summary>
    /// Quits after a win without moving on by hand. The next launch must open the following scene
    /// with the coins intact.
    /// </summary>
    private void WinQuitAndComeBack()
    {
        CAdsManager.Instance!.AdsEnabled = false;
        GameManager.SetEndGameState(EEndGameState.Win);
        // With ads switched off there is no interstitial to wait for, so the result comes almost
        // at once and not after four seconds.
        Assert.InRange(ReachState(EAppState.Wait), 0, 0.1f);
        var animation = Spawn(new CGameEndWithSuccessAnimationEventListner());
        animation.OnAnimationFinished();
        // The animation may report its end twice, but the review is asked for once.
        animation.OnAnimationFinished();
        Assert.Equal(1, World.Find<ScriptedReview>()!.Asked);
        // Throws away the events of the win, so that the list checked below begins with the quit.
        clients.TakeAnalytics();

        Relaunch();
        ReachState(EAppState.MainMenuEntered);
        // The win was on level 3 in hills, so the launch opens coast as level 4, which is real
        // level 2.
        Assert.Equal(("coast", 170), (Scenes.ActiveName, Wallet.GetTotalCoins()));
        AssertStored(("AppRatedKey", 1), ("IsPreviousLevelCompleted", 0));
        Assert.Equal(
            ["appstate:level_3:reallevel_1:app_state_quit", "initialize", "applaunched:level_4:reallevel_2"],
            clients.TakeAnalytics()[..3]);
    }

    /// <summary>
    /// Reads the stored value of each expected key and compares the two lists whole, so a failure
    /// shows every pair.
    /// </summary>
    private static void AssertStored(params (string Key, int? Value)[] expected) =>
        Assert.Equal(expected, expected.Select(entry => (entry.Key, Preferences.FindInt(entry.Key))));

    /// <summary>
    /// Taking the analytics empties the record, so a call must list everything since the last one,
    /// in order. Joining the lines makes a failure show the texts side by side.
    /// </summary>
    private void AssertSent(params string[] expected) =>
        Assert.Equal(string.Join('\n', expected), string.Join('\n', clients.TakeAnalytics()));

    private void BuildBoot(SceneObject scene)
    {
        // Installed as part of the boot scene, so a relaunch, which boots again, has the recorded
        // clients too.
        clients.Install();
        var boot = scene.AddBoot(TestProduct.Entry("hills"), TestProduct.Entry("coast"))
            .With(new CErrorManagerBase(), new ScriptedConfig());
        // The inner Add runs first, so the scripted ads are on the object before the manager that
        // uses them.
        boot.Add(new CAdsManager { UsePlayerPrefsAdsEnabled = true, AdsProviders = [boot.Add<ScriptedAds>()] });
        boot.Add(new CAppReview { AppReviewComponent = boot.Add<ScriptedReview>() });
        boot.With(new CAdjustAnalyticsManager { AndroidAppToken = "token" }, new CFacebookAnalyticsManager());
        scene.AddAnalytics();
    }

    /// <summary>
    /// Serves both levels, so they differ only in scene name and in their place in the list.
    /// </summary>
    private static void BuildLevel(SceneObject scene)
    {
        var app = new CProductSpecificApp
        {
            LoadingScreenEnabled = true,
            EnableAppReview = true,
            SkipButtonDisplayPolicy = ESkipButtonDisplayPolicy.ShowAfterSuccessiveFail,
            SuccessiveFailCountLimitValueToShowSkipButtonDisplay = 2,
        };
        scene.AddApplication(app, hud: new LoadingHud()).Require<CUserPersistentData>().InitialCoinValue = 50;
        scene.AddAnalytics();
        scene.AddStock();
        scene.AddLevel();
    }

    /// <summary>
    /// Stands in for the loading screen by recording what it is told. The overrides do not call the
    /// base class, so no loading panel has to be built.
    /// </summary>
    private sealed class LoadingHud : CGameplayUIBase
    {
        /// <summary>None while the loading screen is hidden.</summary>
        public float? Progress { get; private set; }

        public override void ShowLoadingMenu() => Progress = 0;

        public override void SetLoadingProgressPercent(float percent) => Progress = percent;

        public override void HideLoadingMenu() => Progress = null;
    }
}
