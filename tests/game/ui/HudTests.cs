/*
 * Runs the in-game HUD in a small level and checks coin flights, banners, counters, win particles
 * and hints frame by frame. The constructor builds the scene with the product's own HUD and starts
 * play, so each test begins on a running level with an empty wallet. Tests call the HUD or the
 * game manager, let time pass and read labels, positions and wallet. Labels in flight are found by
 * their text through Showing, which needs that text to be unique.
 */
namespace Tiffin.Tests.Game;

public sealed class HudTests : ProductTest
{
    /// <summary>
    /// The centre of a screen of 1080 by 1920, where the world's origin is seen by the camera.
    /// </summary>
    private static readonly Vector3 Middle = new(540, 960, 0);

    public HudTests() => StartPlaying(new("level", scene =>
    {
        scene.AddApplication(hud: new CProductSpecificGamePlayUI());
        scene.AddStock();
        scene.AddLevel();
    }));

    private static CProductSpecificGameManager Game => CProductSpecificGameManager.ProductSpecificGameManagerInstance;
    private static string Banner => Hud.AchivementObjectCache.mText.Text;

    [Fact]
    public void Picked_up_coins_fly_to_the_counter_and_are_credited_when_they_arrive()
    {
        Game.CollectCoinLinearly(Vector3.Zero, 3, new(0, 100, 0), true);
        // A second coin flight with a different amount keeps "+3" a unique label to look up.
        Game.CollectCoinLinearly(Vector3.Zero, 4, default, true);
        var text = Showing("+3").Object;
        AssertNear(Middle + new Vector3(1, 101, 0), text.Position);

        Step(32);
        AssertNear(Hud.RewardDestination!.Position, text.Position);
        // The game counts the coins on pickup, 3 + 4 = 7, but wallet and counter stay at 0 until
        // the text lands. The next step credits them, stores the total and hides the text.
        Assert.Equal((7, 0, "0"), (Game.CoinCollected, Wallet.GetTotalCoins(), Hud.CollectedCoinsText!.Text));
        Step();
        Assert.Equal((7, "7", false), (Preferences.GetInt("TotalCoins"), Hud.CollectedCoinsText.Text, text.IsActive));
        Assert.True(Hud.RewardDestination.Require<ClipPlayer>().IsPlaying);
    }

    /// <summary>
    /// The bonus flight credits nothing itself. It comes last in the table, so its animation can
    /// still be seen playing after the loop.
    /// </summary>
    [Fact]
    public void Every_kind_of_flight_takes_its_time_and_credits_once()
    {
        (Action Start, float Seconds, int Credit)[] flights =
        [
            (() => Hud.StartPointCollectAnim(default, 5, default, false), 0.35f, 5),
            (() => Hud.StartPointCollectAnimScreenSpace(Middle, 5, false), 0.35f, 5),
            (() => Hud.StartPointCollectAnimVeryImportant(default, 5, default), 0.35f, 5),
            (() => Hud.StartPointCollectAnimVeryImportant(default, 5, default, 0.3f), 1.15f, 5),
            (() => Hud.StartLinearCollectAnim(default, 5, default, false), 0.53f, 5),
            (() => Hud.StartBonusCollectAnim(default, 5, default, false), 1.35f, 0),
        ];
        foreach (var (start, seconds, credit) in flights)
        {
            // The wallet grows from flight to flight, so a credit is measured against the balance
            // just before its start.
            var before = Wallet.GetTotalCoins();
            start();
            // The object is kept, since a label that is reused may show another text later.
            var text = Showing("+5").Object;
            Assert.InRange(PlayUntil(() => !text.IsActive), seconds, seconds + 0.1f);
            // A little more time after the landing would bring a second credit to light.
            Play(0.2f);
            Assert.Equal(before + credit, Wallet.GetTotalCoins());
        }
        Assert.True(Hud.BonusAnimation!.IsPlaying);
    }

    /// <summary>
    /// The text first dips more than 100 pixels below the middle, then lands about 270 pixels, a
    /// quarter of the screen's width, to its left. It shrinks from there to half size before it
    /// goes.
    /// </summary>
    [Fact]
    public void An_offset_hop_dips_to_the_left_and_arrives_at_half_size()
    {
        var text = Spawn(new CRewardData(), Middle).Object;
        Hud.RewardShowupNotifier(text, offset: 1, jumpOffset: 1);
        Play(0.27f);
        Assert.True(text.Position.Y < Middle.Y - 100);
        Play(0.25f);
        Assert.InRange(text.Position.X, Middle.X - 270 - 180, Middle.X - 270 + 180);
        PlayUntil(() => !text.IsActive);
        Assert.InRange(text.LocalScale.X, 0.5f, 0.53f);
    }

    [Fact]
    public void A_message_rises_fades_at_the_end_and_goes()
    {
        Hud.ShowDynamicText("NOT ENOUGH MONEY", 1);
        var message = Showing("NOT ENOUGH MONEY");
        // At 0.85 of its one second the message is still opaque, and at 0.95 it is half gone, so
        // the fade takes up the last tenth.
        Play(0.85f);
        Assert.Equal(1, message.Color.A);
        Play(0.1f);
        Assert.Equal(0.5f, message.Color.A, 0.02f);
        Play(0.07f);
        AssertNear(Middle + Vector3.Up * 300, message.Object.Position, 6);
        Assert.False(message.Object.IsActive);
    }

    /// <summary>
    /// Zero hits clear the banner. Six reach the last word of praise, and hits beyond it are added
    /// as a number, so 7 reads "Wonderful+1".
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(6, "Wonderful")]
    [InlineData(7, "Wonderful+1")]
    public void The_banner_wishes_luck_and_then_praises(int hits, string expected)
    {
        Assert.Equal(("Good Luck", true), (Banner, Hud.AchivementObjectCache.mAnimation.IsPlaying));
        Hud.ShowAchivement(hits);
        Assert.Equal(expected, Banner);
    }

    [Fact]
    public void The_countdown_runs_on_the_banner()
    {
        List<string> shown = [];
        Game.StartCountDown();
        // The condition is called as time runs and doubles as a sampler of the banner. Distinct
        // then folds the repeated readings into the four texts, in the order of their first
        // showing.
        var seconds = PlayUntil(() =>
        {
            shown.Add(Banner);
            return Game.CountDownComplete;
        });
        Assert.InRange(seconds, 3.24f, 3.32f);
        Assert.Equal(["3", "2", "1", "Start"], shown.Distinct());
    }

    [Fact]
    public void Counters_follow_the_game_and_the_wallet()
    {
        (Game.ProgressPercent, Game.FeverModePercent, Hud.ShowSessionCoinCountInGamePlay) = (50, 25, false);
        Wallet.AddCoins(1234);
        Step();
        Assert.Equal(
            (0.5f, 0.25f, "1234"), (Hud.ImageProgressFill!.FillAmount, Hud.FeverModeSlider!.Value, Hud.CollectedCoinsText!.Text));
    }

    [Fact]
    public void Each_win_has_one_burst_of_particles_before_the_camera()
    {
        Hud.ShowWinUIs();
        var particles = Hud.GetParticlesWinInstance()!;
        Hud.ShowWinUIs();
        Assert.Same(particles, Hud.GetParticlesWinInstance());
        AssertNear(new(0, 0, -8.5f), particles.Position);

        // Going to the menu just hides the burst. Returning to play ends that win, so the next
        // ShowWinUIs makes a new burst and the old one is destroyed.
        Hud.EnterMainMenu();
        Assert.False(particles.IsActive);
        Hud.ShowGamePlayUIs();
        Hud.ShowWinUIs();
        Step(2);
        Assert.True(particles.IsDestroyed && Hud.GetParticlesWinInstance()!.IsActive);
    }

    [Fact]
    public void The_add_ons_can_be_scaled_away_by_a_key()
    {
        var addOns = World.Find("add-ons")!;
        Type(Key.RightShift, Key.O);
        // The add-ons are scaled to zero rather than switched off, and the same chord brings them
        // back to full size.
        Assert.Equal(Vector3.Zero, addOns.LocalScale);
        Type(Key.RightShift, Key.O);
        Assert.Equal(Vector3.One, addOns.LocalScale);
    }

    [Fact]
    public void The_hand_drags_between_world_points_and_finishes_its_cycle_before_it_stops()
    {
        var hand = Hud.GamePlayPanel!.AddImage("hand", WidgetRect.Centered(100, 100), null).Rect;
        Hud.TapAndDragIndicator = Hud.GamePlayPanel!.AddChild("hint");
        var hint = Hud.TapAndDragIndicator.Add(new CTouchDragUI { TouchDragTransform = hand, DragParticleEffect = true });
        // Serves as the template for the trail and is not placed in the scene here; the emitter
        // found in the world below appears once the hint runs.
        hint.DragParticles = new SceneObject("trail").With(new ParticleEmitter { Loops = true });
        Hud.SetTapAndDragPositions(Vector3.Zero, Vector3.Right);

        Assert.InRange(PlayUntil(() => hint.IsDragging), 1.8f, 1.87f);
        AssertNear(Middle, hand.Object.Position, 0.1f);
        Assert.True(World.Find<ParticleEmitter>()!.IsEmitting);
        // Stopped at the start of the drag, the hint still takes the two seconds left in its cycle
        // and ends at the second point, with the trail no longer emitting.
        hint.Stop();
        Assert.InRange(PlayUntil(() => !hint.Object.IsActive), 2, 2.1f);
        // WorldToScreen also returns a depth, which is set to 0 because the hand lies flat on the
        // screen.
        AssertNear(Camera.Main!.WorldToScreen(Vector3.Right) with { Z = 0 }, hand.Object.Position, 0.1f);
        Assert.False(World.Find<ParticleEmitter>()!.IsEmitting);
    }

    [Fact]
    public void The_race_bar_keeps_one_icon_for_each_racer()
    {
        var track = Hud.GamePlayPanel!.AddWidget("track", WidgetRect.Centered(1000, 40));
        var bar = track.Add(new CProgressBar { PlayerIcon = Icon("player"), EnemyIcon = Icon("rival") });
        bar.SetRacerPositions(new[] { 0.2f, 0.5f, 0.9f });
        // The second call brings two racers instead of three, so the surplus icon must go. The
        // first value belongs to the player. The track is 1000 wide around 540 and starts at 40,
        // so 0.25 lies at 40 + 250 = 290 and 0.75 at 790.
        bar.SetRacerPositions(new List<float> { 0.25f, 0.75f });
        Step();
        Assert.Equal([("player", 290f), ("rival", 790f)], track.Children.ToArray().Select(icon => (icon.Name, icon.Position.X)));

        static SceneObject Icon(string name) => new SceneObject(name).With(WidgetRect.Centered(40, 40), new CProgressbarRacer());
    }

    /// <summary>
    /// Throws when no label or more than one has the text, so flights with equal amounts must not
    /// overlap.
    /// </summary>
    private static Label Showing(string text) => World.FindAll<Label>().Single(label => label.Text == text);
}
