/*
 * Plays the touch hints of the "kit-hints" scene and checks where hand, fist and trails are after
 * a given time. The tests open the scene, let time run with Play or PlayUntil and compare
 * positions in pixels or world units. OpenGesture replaces the gesture's actions with a short
 * known sequence before the scene runs. Times are measured from one check to the next, so an added
 * step shifts the later ones.
 */
using static Tiffin.Game.UI.ETouchGestureActionType;

namespace Tiffin.Tests.Game;

public sealed class HintTests : ExhibitTest
{
    private static CTouchGestureUI Gesture => The<CTouchGestureUI>();
    private static SceneObject Finger => Gesture.TouchTransform.Object;

    /// <summary>
    /// A pass takes two seconds: a hold of one at (0.5, 0.2), which is (540, 384) on a screen of
    /// 1080 by 1920, then a move of one up to 0.8. At 1.5 seconds the finger is halfway between 384
    /// and 1536, at 960. Two passes end at 4, about 2.5 seconds later. With a time scale of 0 this
    /// works because the hint uses unscaled time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_gesture_holds_drags_and_ends_after_its_passes_at_any_time_scale(float timeScale)
    {
        var passes = 0;
        OpenGesture(hint => (hint.LoopLimit, hint.UseUnScaledTime, hint.CallMethods) = (2, true, [() => passes++]));
        Clock.Scale = timeScale;
        Play(0.5f);
        AssertNear(new(540, 384, 0), Finger.Position);
        Assert.Equal(0.5f, Gesture.HoldFill.FillAmount, 0.06f);
        Play(1);
        Assert.Equal(960, Finger.Position.Y, 90f);
        Assert.Equal((false, Finger.Position), (Gesture.HoldFill.Object.IsActive, Gesture.CurrentParticle!.Position));
        Assert.Equal(2.55f, PlayUntil(() => passes == 2), 0.15f);

        // The replay is 2.5 seconds in, past its first pass, and the finger still shows while the
        // count stands at 2.
        Gesture.Play();
        Play(2.5f);
        Assert.Equal((2, true), (passes, Finger.IsActive));
        // Stopping and playing again puts the finger back at the start without waiting for a
        // frame.
        Gesture.Stop();
        Gesture.Play();
        AssertNear(new(540, 384, 0), Finger.Position);
    }

    [Fact]
    public void Trails_are_made_as_needed_and_return_once_they_have_faded()
    {
        OpenGesture(hint => hint.GestureActions =
        [
            .. Enumerable.Range(0, 5).Select(i => new CTouchGestureAction
            {
                ActionType = Move | ParticleOn | ParticleOff,
                Position = new(0.2f * i),
                Duration = 0.1f,
            }),
        ]);
        // The five moves of 0.1 seconds are over by now, yet four trails are still visible at
        // once, so a new action does not take over a trail that is still fading.
        Play(0.6f);
        var trails = Gesture.ParticlesParent.Object.Children.ToArray();
        Assert.Equal(4, trails.Count(trail => trail.IsActive));
        Play(1);
        Assert.DoesNotContain(trails, trail => trail.IsActive);
    }

    /// <summary>
    /// The distance is taken from the first press, not the previous one: 500 is 200 pixels away and
    /// passes, 550 is 250 away and stops the hint though it is just 50 from the press before. The
    /// limit fits 0.1 of the screen's diagonal, about 220 pixels.
    /// </summary>
    [Fact]
    public void Only_a_press_far_from_the_first_stops_a_swipe_hint()
    {
        OpenGesture(hint => hint.StopOnSwipeLength = 0.1f);
        Tap(new(300, 300));
        Tap(new(500, 300));
        Assert.True(Finger.IsActive);
        Tap(new(550, 300));
        Assert.False(Finger.IsActive);
    }

    [Fact]
    public void A_drag_hint_that_is_stopped_finishes_its_cycle_and_the_world_hand_repeats()
    {
        Open("kit-hints");
        var (drag, world) = (The<CTouchDragUI>(), The<CTouchDragIndicator>());
        var emitter = world.Object.Require<ParticleEmitter>();
        Assert.Equal(1.8f, PlayUntil(() => drag.IsDragging), 0.1f);
        // Stop comes just as the drag begins, and the hint still plays the remaining two seconds
        // (1.2 and then 0.8) before its object goes inactive.
        drag.Stop();
        Play(1.2f);
        AssertNear(new(drag.DragPosition * Screen.Size, 0), drag.TouchDragTransform.Object.Position);
        AssertNear(world.DragPosition.Position, emitter.Particles[0].Position);
        Assert.Equal(0.8f, PlayUntil(() => !drag.Object.IsActive), 0.15f);
        // The world hand was not stopped; by now it has begun another round and is back at its tap
        // position.
        Play(2.4f);
        AssertNear(world.TapPosition.Position, emitter.Particles[0].Position);
        Assert.Equal(2.4f * 0.7f, emitter.Particles[0].Size, 0.01f);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void A_grab_closes_the_fist_under_the_pointer_at_any_frame_rate(int frameRate)
    {
        Open("kit-hints");
        var grab = The<CTouchGrabIndicator>();
        var trail = grab.DragParticles!.Require<ParticleEmitter>();
        Press(new(100, 100));
        // The pointer moves while the press is held, so the fist has to follow it to (400, 300)
        // and not stay at (100, 100).
        Input = Input with { PointerPosition = new(400, 300) };
        Play(0.5f, 1f / frameRate);
        Assert.Equal((true, false, 1), (grab.FistImage.IsLive, grab.HandImage.IsLive, trail.ParticleCount));
        AssertNear(new(400, 300, 0), grab.TouchGrabUI.Object.Position);
        Release();
        // The trail outlives the release and fades within about a quarter of a second.
        Assert.Equal(0.25f, PlayUntil(() => trail.ParticleCount == 0), 0.06f);
        Assert.False(grab.FistImage.IsLive);

        Type(Key.Y);
        Play(0.3f);
        // The full 0.625 seconds count from this tap, even though Y was typed 0.3 seconds before.
        grab.Tap(new(50, 60));
        Assert.Equal(0.625f, PlayUntil(() => !grab.IsTap), 0.05f);
    }

    [Fact]
    public void The_waypoint_hand_runs_to_the_last_point_and_jumps_back()
    {
        Open("kit-hints");
        var route = The<CInputIndicatorController>();
        Assert.Equal(1.9f, PlayUntil(() => route.HandIndicator.Position.X > 3.85f), 0.1f);
        // Four frames are too few to travel back along the route, so being near the first point
        // means that the hand has jumped.
        Step(4);
        AssertNear(route.WayPoints[0].Position, route.HandIndicator.Position, 0.3f);
    }

    private void OpenGesture(Action<CTouchGestureUI> change) => Open("kit-hints", scene =>
    {
        // The defaults are set first and the caller's change last, so a test can override the
        // limit or the actions. The first action has no duration and places the finger at once.
        var hint = scene.GetInChildren<CTouchGestureUI>()!;
        hint.LoopLimit = 1;
        hint.GestureActions =
        [
            new() { ActionType = Move | ParticleOn, Position = new(0.5f, 0.2f), Duration = 0 },
            new() { ActionType = HoldEffect },
            new() { ActionType = Move | ParticleOff, Position = new(0.5f, 0.8f) },
        ];
        change(hint);
    });
}
