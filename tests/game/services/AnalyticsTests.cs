/*
 * Checks the events and log lines that the analytics manager and its services give out for calls,
 * touches, scene loads and frame rates. The constructor starts play and then installs recording
 * clients; TakeAnalytics hands over what has been recorded and empties it, so tests use it both to
 * read events and to discard those of a launch. The two large tables cover the same manager from
 * two sides: the names and values sent to the client, and the text written to the log. Tests that
 * need another scene launch it themselves and install the clients again.
 */
namespace Tiffin.Tests.Game;

public sealed class AnalyticsTests : ProductTest
{
    /// <summary>
    /// The level part of an event's name, shared by the expectations for the first level.
    /// </summary>
    private const string Here = "level_1:reallevel_1";

    private readonly RecordedClients clients = new();

    public AnalyticsTests()
    {
        StartPlaying();
        clients.Install();
    }

    /// <summary>
    /// Looked up at each use, so a test that launches another scene talks to that scene's manager.
    /// </summary>
    private static CAnalyticsManager Analytics => CAnalyticsManager.AnalyticsManagerInstance!;

    /// <summary>
    /// A general event with an empty parameter name loses the pair: "bare" with "" and "unsent" is
    /// sent as plain "bare". An ad type outside the enum, here 9, is reported as Undefined. Events
    /// without a number expect null, which is what GetValueOrDefault yields for a name that has no
    /// recorded value.
    /// </summary>
    [Fact]
    public void Reports_take_the_services_form_with_the_games_context()
    {
        Wallet.AddCoins(120);
        // The stage is set to 4 while the stage calls pass 2, which shows where a report takes its
        // stage from: OnStageStart(2) gives stage_2, LogCheckPoint gives stage_4. The 120 coins
        // come back as the value of the stage events.
        GameManager.Stage = 4;
        (Action Report, string Name, float? Value)[] cases =
        [
            (() => Analytics.OnStageStart(2), $"onstagestart:{Here}:stage_2", 120),
            (() => Analytics.OnStageFailed(2, 3), $"stagefailed:{Here}:stage_2:successivefailcount_3", 120),
            (() => Analytics.LogUpgrade("speed", 2.5f), $"itemupgrade:{Here}:itemname_speed", 2.5f),
            (() => Analytics.LogContentUnlocked("market", 3), "contentunlocked:contentname_market:unlocknumber_3", null),
            (() => Analytics.LogScreenVisit("settings", "main"), $"screenvisit:{Here}:screenname_settings", null),
            (() => Analytics.LogItemPurchaseInGameCurrency("hat", 9), $"purchaseingamecurrecy:{Here}:itemname_hat", 9),
            (() => Analytics.LogGeneralDesignEvent("restaurantexit", 4, "count", "17"), "restaurantexit:count_17", 4),
            (() => Analytics.LogGeneralDesignEvent("bare", 1, "", "unsent"), "bare", 1),
            (() => Analytics.LogGeneralDesignEventLevelAware("tour", 6, "by", "crew"), $"tour:{Here}:stage_4:by_crew", 6),
            (() => Analytics.LogCheckPoint("gate"), $"checkpoint:{Here}:stage_4:checkpoint_gate", App.GetTimeSinceLevelLoad()),
            (() => Analytics.OnLevelCompletedPseudoComplete(8), "Complete world01 level8 reallevel1 120", null),
            (() => Analytics.LogAdRequest((EAdType)9, "odd"), "Request Undefined odd", null),
            (() => Engine.SetFocused(false), $"appstate:{Here}:app_state_unfocused", null),
        ];
        // The check point's expected time was read when the table was built. It still matches here
        // because no frame is stepped between the cases; a step inside this loop would break it.
        foreach (var (report, name, value) in cases)
        {
            report();
            // Taking the events empties the record, so Single also proves that a case sends one
            // event and no more.
            Assert.Equal((name, value), (Assert.Single(clients.TakeAnalytics()), clients.Values.GetValueOrDefault(name)));
        }
    }

    [Fact]
    public void Each_service_gets_a_log_line()
    {
        Log.IsOn = true;
        // Clearing after the log is switched on keeps earlier lines out of the exact comparison.
        LogLines.Clear();
        Analytics.OnLevelSkipped();
        // The same line is expected twice, once for each of two services.
        Assert.Equal(Enumerable.Repeat("CAnalyticsManager OnLevelSkipped Level: 1 score: 0 reallevel: 1", 2), LogLines);
    }

    /// <summary>
    /// Lines are compared to the letter, spacing and spelling included, so a change to a log text
    /// in the manager needs the same change in this table. A restart is the one case with two
    /// different lines, since it also logs a level start.
    /// </summary>
    [Fact]
    public void Every_report_writes_its_own_line_for_each_service()
    {
        Wallet.AddCoins(120);
        GameManager.Stage = 4;
        const string Rest = "Level: 1 score: 120 reallevel: 1";
        (Action Report, string[] Lines)[] cases =
        [
            (Analytics.OnLevelStarted, [$"OnLevelStarted {Rest}"]),
            (() => Analytics.OnLevelStartedWithPsuedoStart(5),
                ["OnLevelStartedWithPsuedoStart Level: 5 score: 120 reallevel: 1"]),
            (Analytics.OnLevelRestarted, [$"OnLevelStarted {Rest}", $"OnLevelRestarted {Rest}"]),
            (Analytics.OnLevelSkipped, [$"OnLevelSkipped {Rest}"]),
            (Analytics.OnLevelFailed, [$"OnLevelFailed {Rest}"]),
            (Analytics.OnLevelCompleted, [$"OnLevelCompleted {Rest}"]),
            (() => Analytics.OnLevelCompletedPseudoComplete(8),
                ["OnLevelCompletedPseudoComplete Level: 8 score: 120 reallevel: 1"]),
            (() => Analytics.LogPlayTime(true, 31.5f), ["LogPlayTime Level: 1 IsWin: TrueLevelPlayTime: 31.5 reallevel: 1"]),
            (() => Analytics.OnStageStart(2), ["OnStageStart Level: 1Stage: 2 score: 120 reallevel: 1"]),
            (() => Analytics.OnStageComplete(2), ["OnStageComplete Level: 1Stage: 2 score: 120 reallevel: 1"]),
            (() => Analytics.OnStageFailed(2, 3),
                ["OnStageFailed Level: 1SuccessiveStateFailCount: 3Stage: 2 score: 120 reallevel: 1"]),
            (() => Analytics.LogFailReason(9, 2.5f), ["LogFailReason Level: 1FailReason: 9 FailTime: 2.5 reallevel: 1"]),
            (() => Analytics.LogAdRequest(EAdType.Intersitial, "p"),
                ["RequestAdDisplay Level: 1AdType: Intersitial PlacementId: p reallevel: 1"]),
            (() => Analytics.LogAdDiplayed(EAdType.RewardedVideo, "p"),
                ["LogAdDiplayed Level: 1AdType: RewardedVideo PlacementId: p reallevel: 1"]),
            (() => Analytics.LogAdClosed(EAdType.Banner, "p"),
                ["LogAdClosed Level: 1AdType: Banner PlacementId: p reallevel: 1"]),
            (() => Analytics.LogAdFailed(EAdType.Banner, "p"),
                ["LogAdFailed Level: 1AdType: Banner PlacementId: p reallevel: 1"]),
            (() => Analytics.LogAdClicked(EAdType.Banner, "p"),
                ["LogAdClicked Level: 1AdType: Banner PlacementId: p reallevel: 1"]),
            (() => Analytics.LogRewardFromRewardedAd("p", 3),
                ["LogRewardFromRewardedAd Level: 1 PlacementId: pReward: 3 reallevel: 1"]),
            (() => Analytics.LogCheckPoint("gate"), ["LogCheckPoint Level: 1Checkpoint: gate reallevel: 1"]),
            (() => Analytics.LogCheckPointForSingleLevelGame("gate"), ["LogCheckPointForSingleLevelGame gate"]),
            (() => Analytics.LogSystemStatus(3), ["LogSystemStatus Level: 1 Stage: 4AppState: 3 reallevel: 1"]),
            (() => Analytics.LogException("boom"), ["LogExcepition Level: 1Exceptipon: boom reallevel: 1"]),
            (() => Analytics.LogUpgrade("speed", 2.5f),
                ["LogUpgrade Level: 1ItemName: speed reallevel: 1 ItemUpgradeLevel: 2.5"]),
            (() => Analytics.LogContentUnlocked("market", 3), ["ContentUnlocked content_name: marketunlock_number: 3"]),
            (() => Analytics.LogSpecialLevelPlay("farm"), ["LogSpecialLevelPlay Level: 1SpecialLevelName: farm reallevel: 1"]),
            (() => Analytics.LogScreenVisit("settings", "main"),
                ["LogScreenVisit Level: 1SpecialLevelName: settings from_screen: main"]),
            (() => Analytics.LogButtonClick("skip"), ["LogButtonClick Level: 1Button Name: skip"]),
            (() => Analytics.LogItemPurchaseInGameCurrency("hat", 9),
                ["LogItemPurchaseInGameCurrency Level: 1item_name: hat coin:9"]),
            (() => Analytics.LogItemPurchaseRewardedAd("hat"), ["LogItemPurchaseRewardedAd Level: 1item_name: hat"]),
            (() => Analytics.LogGeneralDesignEvent("tour", 4, "by", "crew"),
                ["LogGeneralDesingEvent  event_name: tour event_value: 4 param1_name: byparam1_val: crew"]),
            (() => Analytics.LogGeneralDesignEventLevelAware("tour", 4, "by", "crew"),
                ["LogGeneralDesignEventLevelAware  event_name: tour event_value: 4 Level: 1param1_name: by param1_val: crew"]),
            (() => Analytics.LogIngameCurrency(170), ["LogIngameCurrency Level: 1 coin:170"]),
            (() => Analytics.LogGamePlayScreenTouchStart(6), ["LogGamePlayScreenTouchStart Level: 1 zone:6"]),
            (() => Analytics.LogGamePlayScreenTouchEnd(6), ["LogGamePlayScreenTouchEnd Level: 1 zone:6"]),
            (() => Analytics.LogMainMenuScreenTouchStart(6), ["LogMainMenuScreenTouchStart Level: 1 zone:6"]),
            (() => Analytics.LogMainMenuScreenTouchEnd(6), ["LogMainMenuScreenTouchEnd Level: 1 zone:6"]),
            (Analytics.LogAppLaunched, ["LogAppLaunched Level: 1"]),
            (Analytics.LogLevelLoaded, ["LogLevelLoaded Level: 1"]),
            (() => Analytics.LogFPS(47, EFPSClass.FPS_GET45LT50, EFPSClass.FPS_GET20LT25, EFPSClass.FPS_GET60LT75),
                ["LogFPS Level: 1 ave fps class: FPS_GET45LT50 min fps class: FPS_GET20LT25 max fps class: FPS_GET60LT75"]),
            (() => Analytics.LogSpecialLevelStart("farm"), ["LogSpecialLevelStart Level: 1 special_level_name: farm"]),
            (Analytics.LogAppReviewDisplay, ["LogAppReviewDisplay Level: 1"]),
            (() => Analytics.AppStateLogger("paused"), ["LogAppState Level: 1 appstate: paused"]),
        ];
        Log.IsOn = true;
        foreach (var (report, lines) in cases)
        {
            // Each case starts from an empty log because the comparison below covers the whole
            // list.
            LogLines.Clear();
            report();
            // Each expected line is doubled in place, not the list as a whole: a restart must log
            // started, started, restarted, restarted.
            Assert.Equal(lines.SelectMany(line => Enumerable.Repeat($"CAnalyticsManager {line}", 2)), LogLines);
        }
    }

    /// <summary>
    /// The special scene is requested with number 2, which shows up as reallevel 2 while the level
    /// stays 1. The restart then sends four events in a fixed order: start, special play,
    /// restarted, special play.
    /// </summary>
    [Fact]
    public void A_restart_of_a_special_scene_reports_its_play_before_and_after_the_restart()
    {
        var farm = PlainScene("farm");
        Launch(new("boot", scene => scene.AddBoot(TestProduct.Entry("level"), TestProduct.Entry("farm", ESceneType.Special))),
            PlainScene("level"), farm);
        clients.Install();
        ReachState(EAppState.MainMenuEntered);
        SceneManager.SetSpecialSceneLoadRequestParams(true, 2);
        // The load has to be accepted before waiting for the main menu; otherwise the wait could
        // be met without the farm scene.
        Assert.True(SceneManager.LoadSpecialLevel());
        ReachState(EAppState.MainMenuEntered);
        // Drops what the loading has reported, so the list below begins with the restart.
        clients.TakeAnalytics();

        Analytics.OnLevelRestarted();
        Assert.Equal(
            [
                "Start world01 level1 reallevel2 0", "speciallevelplay:level_1:reallevel_2:levelname_farm",
                "levelrestarted:level_1:reallevel_2", "speciallevelplay:level_1:reallevel_2:levelname_farm",
            ],
            clients.TakeAnalytics());
    }

    /// <summary>
    /// The bare scene gets nothing but analytics, so there is no game manager to ask for a stage
    /// and the event carries -1 in its place.
    /// </summary>
    [Fact]
    public void Without_a_game_manager_the_stage_is_minus_one()
    {
        Launch(TestProduct.Boot("bare"), new("bare", scene => scene.AddAnalytics()));
        clients.Install();
        Step(3);
        // The start of the scene reports events of its own; they are discarded before the button
        // click.
        clients.TakeAnalytics();
        Analytics.LogButtonClick("play");
        Assert.Equal(["buttonclick:level_1:reallevel_1:stage_-1:buttonname_play"], clients.TakeAnalytics());
    }

    /// <summary>
    /// The cases fit a grid of 4 columns and 6 rows over a screen of 1080 by 1920, numbered from 1
    /// along the rows. (300, 400) lies in column 1 and row 1, counted from 0, so 1 * 4 + 1 + 1 = 6.
    /// A touch outside goes to the nearest zone: (-400, 2500) becomes column 0 and row 5, so 5 * 4
    /// + 0 + 1 = 21.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 1)]
    [InlineData(300, 400, 6)]
    [InlineData(1070, 1910, 24)]
    [InlineData(-400, 2500, 21)]
    public void Touches_are_reported_by_zone(float x, float y, int zone)
    {
        Tap(new(x, y));
        Assert.Equal([$"gameplytouchstart:{Here}:zone_{zone}", $"gameplytouchend:{Here}:zone_{zone}"], clients.Analytics);
    }

    /// <summary>
    /// Twelve reasons go in and the first two fall out, which leaves 3 to 12. The second send adds
    /// nothing, since the first has used the reasons up.
    /// </summary>
    [Fact]
    public void Only_the_last_ten_fail_reasons_are_sent_and_only_once()
    {
        var errors = Spawn(new CErrorManagerBase());
        for (var reason = 1; reason <= 12; reason++)
            errors.AddLevelFailReason(reason);
        App.SendLevelFailResons();
        App.SendLevelFailResons();
        Assert.Equal(
            Enumerable.Range(3, 10).Select(reason => $"failreason:{Here}:stage_0:failreason_{reason}"), clients.Analytics);
    }

    /// <summary>
    /// The level start sent before the client is up is lost, not queued: level 1 is missing from
    /// the list and leaves one "FB Not Init" line instead. Two managers lead to one "initialize",
    /// and destroying the second does not disturb the first.
    /// </summary>
    [Fact]
    public void App_events_are_dropped_until_their_client_is_up_and_it_is_started_once()
    {
        Log.IsOn = true;
        IAnalytics service = Spawn(new CFacebookAnalyticsImplementor());
        Spawn(new CFacebookAnalyticsManager());
        Spawn(new CFacebookAnalyticsManager()).Object.DestroyNow();
        service.LevelStarted(1, 10, 1, []);
        clients.FinishAppEventsStartUp();
        service.LevelStarted(2, 20, 1, []);
        service.ContentUnlocked("zone: 3", 0);
        // Going into the pause and coming back adds a single "activate", the last entry of the
        // list.
        Engine.SetPaused(true);
        Engine.SetPaused(false);

        Assert.Equal(
            ["initialize", "activate", "level_started level=2 score=20", "content_unlocked zone: 3=0", "activate"],
            clients.AppEvents);
        Assert.Single(LogLines, "FB Not Init");
        Assert.Throws<NotImplementedException>(() => service.LogAppLaunched(1, 1));
    }

    /// <summary>
    /// The token set on the component has to reach the configuration unchanged. Single, after three
    /// steps, shows that later frames do not start attribution again.
    /// </summary>
    [Fact]
    public void Attribution_starts_once_with_the_scenes_token()
    {
        Spawn(new CAdjustAnalyticsManager { AndroidAppToken = "token" });
        Step(3);
        var config = Assert.Single(clients.Attribution);
        Assert.Equal(
            ("token", AttributionEnvironment.Production, true), (config.AppToken, config.Environment, config.SendsInBackground));
    }

    [Fact]
    public void Remote_data_waits_out_a_scene_load_and_reaches_only_the_living_service()
    {
        var config = Spawn(new ScriptedConfig { RemoteConfingEnabled = false });
        config.SetCanPublishRemoteConfigData(true);
        // The update is asked for right after the reload, with no step between, so the data has to
        // wait: the dimensions must follow levelloaded in the list. They appear once each,
        // although a service existed before the reload as well.
        SceneManager.ReloadCurrentScene(false);
        config.GetSimulatedRemoteConfigParam().CustomDimension1 = 3;
        config.SimulateConfigDataUpdate = true;
        Step(5);
        Assert.Equal(
            ["initialize", $"levelloaded:{Here}", "dimension 1 trial3", "dimension 2 trial3", "dimension 3 trial3"],
            clients.Analytics);
    }

    /// <summary>
    /// The first window holds one frame at 22 among frames at 47, which sets the minimum class and
    /// hardly moves the average. The second still opens with frames at 47, hence its minimum of 45
    /// to 50, while the frames at 80 lift its average above 75.
    /// </summary>
    [Fact]
    public void The_frame_rate_is_reported_each_window_sorts_the_device_once_and_stops_on_a_pause()
    {
        Log.IsOn = true;
        var analyzer = Spawn(new CPerformanceAnalyzerBase
        {
            Enabled = true,
            EvaluatePerformanceCheck = true,
            StartPerformanceMeasure = true,
            LowToHighEndMinMaxFPSParams = [new(0, 30), new(30, 50), new(50, 1000)],
        });
        Step(10, 1 / 47f);
        Step(1, 1 / 22f);
        Play(1.9f, 1 / 47f);
        Play(3, 1 / 80f);
        // Five more seconds pass after the pause without a third report.
        Engine.SetPaused(true);
        Play(5);

        // Other events may be recorded meanwhile, so the list is narrowed to the frame rate
        // reports.
        Assert.Equal(
            [
                $"fps:{Here}:avefpslclass_FPS_GET45LT50:minfpslclass_FPS_GET20LT25",
                $"fps:{Here}:avefpslclass_FPS_GET75LT100:minfpslclass_FPS_GET45LT50",
            ],
            clients.Analytics.Where(sent => sent.StartsWith("fps")));
        // The first average, about 47, falls in the middle range of 30 to 50. The second, above
        // 75, would fall in the last range, but the level stays Mid and is logged once, because
        // the device is sorted a single time.
        Assert.Equal(EPerformanceAnayzerPerformanceLevel.Mid, analyzer.GetLastPerformanceLevel());
        Assert.Equal(["MidPerformance detected"], LogLines.Where(line => line.EndsWith("detected")));
    }

    /// <summary>
    /// Eleven frames are played and 30.00 fits the mean of the last ten rates: (5 * 20 + 5 * 40) /
    /// 10. Dividing frames by time would give 10 / 0.375, about 26.67, so the text averages rates
    /// and not durations.
    /// </summary>
    [Fact]
    public void The_frame_rate_text_shows_the_recent_average_and_can_be_hidden()
    {
        var text = Hud.LevelText!;
        Spawn(new CFPSCounter { FPSText = text });
        Step(6, 1 / 20f);
        Step(5, 1 / 40f);
        Assert.Equal("30.00", text.Text);
        // The key chord switches off the label's whole object, not just its text.
        Type(Key.LeftCommand, Key.LeftShift, Key.F);
        Assert.False(text.Object.IsActive);
    }
}
