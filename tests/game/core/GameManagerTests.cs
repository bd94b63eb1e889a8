/*
 * Plays one level under a game manager and checks its phases, swipes, hints and camera, along with
 * the point formula and the tagged object cache. The constructor starts the game, so every test
 * begins in play. NotingManager and NotingProcessor write their callbacks into the shared list of
 * calls, which makes the order between manager and level visible.
 */
namespace Tiffin.Tests.Game;

public sealed class GameManagerTests : ProductTest
{
    private static readonly Vector2 Middle = new(540, 960);

    private readonly List<string> calls = [];

    public GameManagerTests() => StartPlaying(new("level", scene =>
    {
        // The processor is added before the manager that refers to it exists, yet its OnCreate
        // must find the manager and its camera; the note it writes tells whether it did.
        var processor = scene.AddLevel().Add(new NotingProcessor(calls));
        scene.AddApplication(game: new NotingManager(calls) { LevelProcessor = processor });
        scene.AddStock();
    }));

    [Fact]
    public void The_level_is_created_when_it_is_loaded_and_hears_each_phase_in_order()
    {
        GameManager.SetEndGameState(EEndGameState.Win);
        Assert.InRange(PlayUntil(() => calls.Contains("end")), 0.5f, 0.62f);
        Assert.Equal(["created with its rig", "start", "prerun", "ending", "end"], calls);
    }

    /// <summary>
    /// Angles run clockwise from straight up: 60 right and 10 down is about 99 degrees. A swipe
    /// just below the horizontal still counts as up, but is passed on as 90 or -90, while 279, just
    /// above it, is passed unchanged. 135 is neither up nor down, and after 0.3 seconds a release
    /// is no swipe at all.
    /// </summary>
    [Theory]
    [InlineData(0, 80, 0.2f, "swipe 0, up 0, release")]
    [InlineData(60, -10, 0.2f, "swipe 99, up 90, release")]
    [InlineData(-60, -10, 0.2f, "swipe 261, up -90, release")]
    [InlineData(-60, 10, 0.2f, "swipe 279, up 279, release")]
    [InlineData(0, -80, 0.2f, "swipe 180, down 180, release")]
    [InlineData(45, -45, 0.2f, "swipe 135, release")]
    [InlineData(30, 0, 0.2f, "swipe 90, release")]
    [InlineData(0, 80, 0.3f, "release")]
    public void A_quick_release_is_a_swipe(float right, float up, float seconds, string expected)
    {
        Press(Middle);
        // Drops the notes of the level's start, so that only what follows the press is compared.
        calls.Clear();
        Input = Input with { PointerPosition = Middle + new Vector2(right, up) };
        Play(seconds);
        Release();
        Assert.Equal(expected, string.Join(", ", calls));
    }

    [Fact]
    public void Hints_end_when_their_time_is_up_or_the_player_has_understood()
    {
        GameManager.StartHorizontalDragIndicator(10, exitFirstDrag: true);
        GameManager.StartHorizontalSwipeIndicator(2, exitFirstDrag: true);
        Press(Middle);
        // Holding the pointer for about half a second ends the drag hint long before its 10
        // seconds. The swipe hint runs on and ends after the remaining 1.5 of its 2 seconds.
        Assert.InRange(PlayUntil(() => World.Find("drag hint") is null), 0.45f, 0.52f);
        Release();
        Assert.InRange(PlayUntil(() => World.Find("swipe hint") is null), 1.4f, 1.55f);

        GameManager.StartHorizontalSwipeIndicator(2, exitFirstDrag: true);
        // A quick tap is enough to end the swipe hint at once.
        Tap(Middle);
        Assert.Null(World.Find("swipe hint"));

        // The message is looked for with the log switched on; a hint without an object must log it
        // and not throw.
        Log.IsOn = true;
        GameManager.StartTapAndDragIndicator(1, false);
        Assert.Contains("TapAndDragIndicator is not assigned!", LogLines);
    }

    [Fact]
    public void A_shake_fades_out_and_the_follow_offset_glides()
    {
        var noise = World.Find<CameraNoise>()!;
        GameManager.ShakeCameraStrong();
        GameManager.AdjustRigFollowOffsetTimed(0, 5, -5, 1);
        Play(0.25f);
        AssertNear(new(5, 7.5f, 0), new(noise.AmplitudeGain, noise.FrequencyGain, 0), 0.01f);
        Play(0.3f);
        Assert.False(noise.IsEnabled);
        // An even glide from 10 to 5 over one second stands at 10 - 0.55 * 5 = 7.25 after the 0.55
        // seconds played so far.
        AssertNear(new(0, 7.25f, -7.25f), GameManager.GetRigFollowOffset(), 0.15f);
        Play(1);
        AssertNear(new(0, 5, -5), GameManager.GetRigFollowOffset(), 0.15f);
    }

    [Theory]
    [InlineData(ECamAdjusterMode.WidthAndHeightRef, 2, 80)]
    [InlineData(ECamAdjusterMode.OnlyWidth, 2, 80)]
    [InlineData(ECamAdjusterMode.OnlyHeight, 2, 60)]
    [InlineData(ECamAdjusterMode.OnlyHeight, 1.7f, 70)]
    public void The_field_of_view_is_fitted_to_the_screen(ECamAdjusterMode mode, float bandFrom, float expected)
    {
        var adjuster = Spawn(new CCamRatioAdjuster { CamAdjusterMode = mode, DefaultScreenWidth = 1440 });
        // The override gives 70 degrees to screens whose ratio lies in the band. A screen of 1080
        // by 1920 has about 1.78, inside 1.7 to 2.3 but outside 2 to 2.3. Otherwise the width
        // modes widen 60 degrees by 1440 / 1080 to 80.
        adjuster.OverridedAspectRatioEntities.Add(new(70, bandFrom, 2.3f));
        GameManager.SetRigCamera(GameManager.RigCamera!);
        Step();
        Assert.Equal(expected, Camera.Main!.FieldOfView, 0.01f);
    }

    /// <summary>
    /// 52 comes down to 50, a multiple of 5; no distance at all still earns 5, and 400 is capped at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(52, 50)]
    [InlineData(400, 100)]
    public void Points_grow_with_distance_in_steps_of_the_least(float distance, int expected) =>
        Assert.Equal(expected, new CPointSystems().CalculatePoint(distance));

    [Fact]
    public void The_cache_takes_active_tagged_descendants_and_clones_them_in_place()
    {
        var parent = World.Create("parent");
        var first = parent.AddChild("holder").AddChild(new SceneObject("first") { Tag = "Car", LocalPosition = Vector3.One });
        // Has the right tag but is inactive, so the single clone below proves that it was left
        // out.
        parent.AddChild(new SceneObject("off") { Tag = "Car", IsActive = false });
        var cache = new CTaggedObjectCacher();
        cache.CacheChildGameObjectsForGivenTag(parent, "Car");

        var clone = Assert.Single(cache.CloneAllGameObjectsForGivenTag("Car", isActive: false, makeSibling: true));
        Assert.Equal(
            ("cloned first", first.Parent, Vector3.One, false), (clone.Name, clone.Parent, clone.Position, clone.IsActive));
        // An object without the component yields a null entry here, whereas GetAt throws on the
        // same object.
        Assert.Null(Assert.Single(cache.GetComponentsOfGameObjectAtForGivenTag<Camera>("Car")));
        Assert.Throws<InvalidCastException>(() => cache.GetAt<Camera>("Car", 0));
    }

    private sealed class NotingManager(List<string> calls) : CGameManagerBase
    {
        protected override void OnSwipe(float swipeAngleDeg) => calls.Add($"swipe {swipeAngleDeg:0}");

        protected override void OnSwipeUp(float swipeAngleDeg) => calls.Add($"up {swipeAngleDeg:0}");

        protected override void OnSwipeDown(float swipeAngleDeg) => calls.Add($"down {swipeAngleDeg:0}");
    }

    private sealed class NotingProcessor(List<string> calls) : CLevelProcessorBase
    {
        public override void StartLevel() => calls.Add("start");

        public override void PrerunOnce() => calls.Add("prerun");

        public override void OnMouseUp() => calls.Add("release");

        public override void LevelEndingStarted() => calls.Add("ending");

        public override void EndLevel() => calls.Add("end");

        /// <summary>
        /// The null-conditional access covers a missing manager as well as a missing camera, so
        /// either is noted and not thrown.
        /// </summary>
        protected override void OnCreate() =>
            calls.Add(GameManager?.RigCamera is null ? "created too early" : "created with its rig");
    }
}
