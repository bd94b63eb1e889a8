/*
 * Launches a boot scene and a level scene, drives the application from menu to play to end screen,
 * and checks its states, stored values and reported events. Start launches and waits for the menu,
 * StartAndPlay taps through it, and End sets an outcome and plays until the application waits on
 * the end screen. A test must fill setUp and sceneType before it launches, because BuildLevels and
 * BuildBoot read them while the scenes are built. The recorded clients and scripted ads stand in
 * for outside services, so a test decides when an ad is ready, fails or pays.
 */
namespace Tiffin.Tests.Game;

/// <summary>The application in the instant launch mode, in a scene of three levels that restart without a reload.</summary>
public sealed class AppFlowTests : ProductTest
{
    private static readonly Vector2 Anywhere = new(500, 1000);

    private readonly RecordedClients clients = new();
    /// <summary>
    /// Runs whenever the level scene is built, so a test that relaunches must clear it if its
    /// settings are not to be applied again.
    /// </summary>
    private Action<CAppBase>? setUp;
    private ESceneType sceneType;

    private static ScriptedAds Ads => World.Find<ScriptedAds>()!;
    /// <summary>
    /// SingleOrDefault throws when two levels are found, so each reading also checks that they are
    /// not in play together; null means that there is none.
    /// </summary>
    private static string? ActiveLevel => World.FindAllTagged("Level").SingleOrDefault()?.Name;

    [Theory]
    [InlineData(EStartMode.TabAndReleaseToStart, false)]
    [InlineData(EStartMode.FirstTouchToStart, true)]
    public void The_level_waits_behind_the_menu_for_the_first_tap(EStartMode mode, bool startsOnPress)
    {
        setUp = app => app.StartMode = mode;
        Start();
        // A second without input shows that the level does not start by itself.
        Play(1);
        Assert.Equal(("Level1", EGameManagerState.WaitTabToStartInInstantMode), (ActiveLevel, GameManager.GameManagerState));
        Assert.Null(World.Find("add-ons"));

        // The pointer stays down for two steps, which tells the modes apart: one starts on the
        // press, the other only on the release.
        Press(Anywhere);
        Step(2);
        Assert.Equal(startsOnPress, GameManager.GetIsGameRunning());
        Release();
        Assert.True(GameManager.GetIsGameRunning());
        Assert.NotNull(World.Find("add-ons"));
        Assert.Null(World.Find("menu"));
    }

    [Theory]
    [InlineData("next")]
    [InlineData("multiply")]
    public void Either_button_of_the_win_screen_goes_on_to_the_next_level_by_name(string button)
    {
        StartAndPlay();
        End(EEndGameState.Win);
        Click(button);
        Play(1);
        // Names are compared as text, so "Level10" comes between "Level1" and "Level2" and is the
        // second level, while the label counts on to 2.
        Assert.Equal(("Level10", "LV. 2", EAppState.WaitLevelFinish), (ActiveLevel, Hud.LevelText!.Text, App.AppState));
        Assert.True(GameManager.GetIsGameRunning());
    }

    [Fact]
    public void Leaving_the_last_level_starts_nothing_more_in_the_old_scene()
    {
        // The index counts from zero: 2 is the last of three levels, and the publisher hears of it
        // as level 3.
        setUp = app => app.Object.Require<CLevelManagerBase>().LevelInScene = 2;
        StartAndPlay();
        End(EEndGameState.Win);
        Click("multiply");
        ReachState(EAppState.MainMenuEntered);
        // A level begun again in the old scene would add another "started" entry here.
        Assert.Equal(["started 3", "finished True 0"], clients.Publisher);
        Assert.Equal(1, SceneManager.GetTotalUniqueLevelPlayed());
    }

    [Fact]
    public void Restarts_play_the_level_afresh_and_the_third_fail_offers_to_skip()
    {
        setUp = app => (app.SkipButtonDisplayPolicy, app.SuccessiveFailCountLimitValueToShowSkipButtonDisplay) =
            (ESkipButtonDisplayPolicy.ShowAfterSuccessiveFail, 3);
        StartAndPlay();
        for (var fails = 1; fails <= 3; fails++)
        {
            End(EEndGameState.Fail);
            // The count is kept through the restarts, and the skip button appears at the third
            // fail, not before.
            Assert.Equal((fails, fails == 3), (Preferences.GetInt("LevelFailCount"), World.Find("skip") is not null));
            Click("restart");
            Assert.InRange(ReachState(EAppState.WaitLevelFinish), 0.48f, 0.55f);
            Play(0.5f);
            Assert.True(GameManager.GetIsGameRunning());
        }
        Assert.Equal(3, clients.Analytics.Count(sent => sent.StartsWith("levelrestarted")));
    }

    [Fact]
    public void An_immediate_restart_plays_without_the_menu()
    {
        StartAndPlay();
        SceneManager.ReloadCurrentScene(restartImm: true);
        Assert.InRange(ReachState(EAppState.WaitLevelFinish), 0.5f, 0.6f);
        Assert.Equal("Level1", ActiveLevel);
        Assert.Contains("levelrestarted:level_1:reallevel_1", clients.Analytics);
    }

    [Fact]
    public void A_fail_in_a_bonus_scene_is_shown_as_a_win()
    {
        // BuildBoot passes this to the boot entry, so it has to be set before the launch.
        sceneType = ESceneType.Bonus;
        StartAndPlay();
        End(EEndGameState.Fail);
        Assert.NotNull(World.Find("win"));
        Assert.Equal(("Completed", 0), (Hud.GameResultTextSuccess!.Text, Preferences.GetInt("LevelFailCount")));
        // Only the player is shown a win: the fail is not counted, yet analytics still hears that
        // the level was not won.
        Assert.Contains("levelplaytime:level_1:reallevel_1:iswin_False", clients.Analytics);
    }

    [Fact]
    public void An_interstitial_that_never_shows_is_given_up_even_after_one_that_did()
    {
        StartAndPlay();
        CAdsManager.Instance!.AdsEnabled = Ads.IsReady = true;
        // Reports an ad as displayed before this one is asked for. Were that report still
        // believed, the wait for the new ad would not end by its time limit of about four seconds.
        CAdsManager.Instance.OnIntersitialAdDisplayed("earlier");
        Assert.InRange(End(EEndGameState.Win), 4.1f, 4.25f);
    }

    [Theory]
    [InlineData(false, EAppState.RewardedAdShowUpTimeout)]
    [InlineData(true, EAppState.RewardedAdFailed)]
    public void A_rewarded_video_that_fails_or_comes_late_pays_nothing(bool failsAtOnce, EAppState expected)
    {
        StartAndPlay();
        // With 40 coins collected, a wrong payout would show in the wallet, which has to stay at
        // 0.
        GameManager.CoinCollected = 40;
        End(EEndGameState.Win);
        CAdsManager.Instance!.AdsEnabled = true;
        // The failure arrives from within the request itself, before the click has been dealt with
        // to its end, so the hook must be in place before the click.
        if (failsAtOnce)
            Ads.Requested = () => Ads.Rewarded!.OnRewardedVideoFailedToDisplay("id", 1);
        Click("multiply");
        Play(3.1f);
        // The reward comes after the application has given up, 3.1 seconds on or after the
        // failure, and must be ignored.
        Ads.Rewarded!.OnReceivedRewardFromRewardedAd("id", new("coins", 1, true));
        Play(1);
        Assert.Equal((expected, 0), (App.AppState, Wallet.GetTotalCoins()));
    }

    [Fact]
    public void The_loading_screen_gives_up_on_ads_and_the_heartbeat_reports_the_state()
    {
        setUp = app => app.LoadingScreenEnabled = app.LogSystemStatusEnabled = true;
        Assert.InRange(Start(), 5, 5.1f);
        Tap(Anywhere);
        Play(5);
        // Keeps what follows the last underscore of each status event, and so also checks that
        // exactly two were sent.
        Assert.Equal(
            ["24", "8"],
            clients.Analytics.Where(sent => sent.StartsWith("systemstat")).Select(sent => sent.Split('_')[^1]));
    }

    [Fact]
    public void The_first_sound_setting_is_stored_and_stored_settings_are_applied()
    {
        setUp = app => app.InitialSoundFxOnStatus = false;
        Start();
        Assert.Equal((true, false), (AudioListener.IsPaused, CVibrationManager.Instance.VibrationOff));

        // Without setUp the relaunch no longer asks for sound off, so the silence after it can
        // only come from the stored setting.
        setUp = null;
        Preferences.SetInt("VibrationOff", 1);
        Relaunch();
        ReachState(EAppState.MainMenuEntered);
        Assert.Equal((true, true), (AudioListener.IsPaused, CVibrationManager.Instance.VibrationOff));
    }

    [Theory]
    [InlineData(EAppLaunchMode.InstantGameplayLoad)]
    [InlineData(EAppLaunchMode.LateGameplayLoad)]
    public void Mashing_the_debug_keys_leaves_a_game_that_can_be_played(EAppLaunchMode mode)
    {
        Key[] keys =
            [Key.RightShift, Key.LeftCommand, Key.Backspace, Key.A, Key.B, Key.C, Key.D, Key.I, Key.O, Key.R, Key.S, Key.T];
        setUp = app => app.AppLaunchMode = mode;
        Start();
        CAdsManager.Instance!.AdsEnabled = true;
        for (var frame = 0; frame < 250; frame++)
        {
            // In each frame every key but the left shift, which is always held, is down with a
            // chance of one in ten, and S with one in twenty-five. The 250 frames of 0.1 seconds
            // make 25 seconds of play.
            var held = KeySet.Of([Key.LeftShift, .. keys.Where(key => Rng.Value < (key == Key.S ? 0.04f : 0.1f))]);
            Input = new(Anywhere, Rng.Value < 0.3f, held);
            Step(frameTime: 0.1f);
        }
        // Input keeps its last value, so keys and pointer must be let go before the game is asked
        // to play normally.
        Input = default;
        Play(2);
        App.StartPlay();
        Play(1);
        Assert.True(GameManager.GetIsGameRunning() && ActiveLevel is not null);
        // No debug key may change one of the two coin counts without the other.
        Assert.Equal(Wallet.GetTotalCoins(), Wallet.GetSpendableCoins());
    }

    private float Start()
    {
        Launch(new("boot", BuildBoot), new("levels", BuildLevels));
        return ReachState(EAppState.MainMenuEntered);
    }

    private void StartAndPlay()
    {
        Start();
        Tap(Anywhere);
        Play(1.1f);
    }

    /// <summary>
    /// Answers how long the application took from the outcome to its wait on the end screen, which
    /// includes any wait for an interstitial.
    /// </summary>
    private float End(EEndGameState outcome)
    {
        GameManager.SetEndGameState(outcome);
        return ReachState(EAppState.Wait);
    }

    private void BuildBoot(SceneObject scene)
    {
        clients.Install();
        var boot = scene.AddBoot(TestProduct.Entry("levels", sceneType));
        boot.Add(new CAdsManager { AdsProviders = [boot.Add<ScriptedAds>()] });
    }

    private void BuildLevels(SceneObject scene)
    {
        var app = new CProductSpecificApp { AppLaunchMode = EAppLaunchMode.InstantGameplayLoad };
        scene.AddApplication(app).Add<CVibrationManager>();
        // Runs once the application is attached, so that it can reach sibling components and
        // override the launch mode set above.
        setUp?.Invoke(app);
        scene.AddAnalytics();
        scene.AddStock();
        // The levels are added against the order of their names, and an inactive Level0 follows,
        // so starting at Level1 shows that levels are sorted and inactive ones passed over.
        foreach (var name in new[] { "Level10", "Level2", "Level1" })
            scene.AddLevel(name, new() { RequireSceneReloadAtRestart = false });
        scene.AddLevel("Level0").SetActive(false);
    }
}
