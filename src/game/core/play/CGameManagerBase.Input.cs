/*
 * Turns the pointer into press, hold, release and swipe hooks, and shows timed hints. GetInputs
 * advances the mouse state by one step per call; its hooks record where and when the touch began
 * and ended, then pass the event to the level processor. The time between those two records
 * decides whether a release is a swipe. Hints run as routines that hide themselves when their time
 * is up or the player has done the gesture. Touch analytics read the pointer directly, apart from
 * the mouse state.
 */
namespace Tiffin.Game.Core;

public enum EMouseState { Idle, Down, Up }

/// <summary>Where the pointer was, in pixels, at a moment of scaled time.</summary>
public readonly record struct SMouseData(float Time, Vector3 Position);

// The pointer: presses, swipes, touch analytics and the hints that teach them.
public partial class CGameManagerBase
{
    /// <summary>
    /// The times bound how long a swipe may be held. The pixel length applies to the up and down
    /// hooks only.
    /// </summary>
    private const float ShortestSwipeSec = 0.001f, LongestSwipeSec = 0.25f, SwipePixels = 50;
    private const float DragHintCheckIntervalSec = 0.5f;

    public bool GamePlayTouchAnalyticsLogEnabled = true;
    public bool MainMenuTouchAnalyticsLogEnabled = true;

    // For a product's own drag handling.
    protected Vector3 MousePosRef, MousePrevPos;
    protected float MouseDownTime;

    private Routine? HorizontalDragIndicatorCrHandle;

    public EMouseState MouseState { get; private set; }
    public SMouseData TouchStart { get; private set; }
    public SMouseData TouchEnd { get; private set; }

    private static SMouseData TouchNow => new(Clock.Now, new(Pointer.Position, 0));

    /// <summary>
    /// False while a new touch is under way, because its start is later than the last recorded end
    /// and the difference is negative.
    /// </summary>
    private bool WasLastTouchQuick => TouchEnd.Time - TouchStart.Time is > ShortestSwipeSec and <= LongestSwipeSec;

    public void StartHorizontalDragIndicator(float durationSec, bool exitFirstDrag)
    {
        var hud = CGameplayUIBase.Instance;
        hud.ShowHorizontalDragIndicator();
        // The routine is kept so that skipping the level can stop it.
        HorizontalDragIndicatorCrHandle = StartRoutine(EndHint(
            hud.HideHorizontalDragIndicator, durationSec, () => exitFirstDrag && Pointer.IsHeld, DragHintCheckIntervalSec));
    }

    public void StartHorizontalSwipeIndicator(float durationSec, bool exitFirstDrag)
    {
        var hud = CGameplayUIBase.Instance;
        hud.ShowHorizontalSwipeIndicator();
        StartRoutine(EndHint(hud.HideHorizontalSwipeIndicator, durationSec, () => exitFirstDrag && WasLastTouchQuick));
    }

    public void StartTapAndDragIndicator(float durationSec, bool exitFirstDrag)
    {
        var hud = CGameplayUIBase.Instance;
        hud.ShowTapAndDragIndicator();
        StartRoutine(EndHint(hud.HideTapAndDragIndicator, durationSec, () => exitFirstDrag && Pointer.IsHeld));
    }

    protected virtual void GetInputs()
    {
        switch (MouseState)
        {
            case EMouseState.Idle when Pointer.WasPressed:
                MouseState = EMouseState.Down;
                OnMouseDownStart();
                OnMouseDown();
                break;
            // Has to stand before the plain Down case, which would otherwise take the release as
            // one more held frame.
            case EMouseState.Down when Pointer.WasReleased:
                MouseState = EMouseState.Up;
                OnMouseUp();
                break;
            case EMouseState.Down:
                OnMouseDown();
                break;
            // Up lasts until the next step, which only returns to Idle and calls no hook.
            case EMouseState.Up:
                MouseState = EMouseState.Idle;
                break;
        }
    }

    protected virtual void OnMouseDownStart()
    {
        TouchStart = TouchNow;
        Processor?.OnMouseDownStart();
    }

    protected virtual void OnMouseDown() => Processor?.OnMouseDown();

    protected virtual void OnMouseUp()
    {
        // Stored first, because the quickness test and the swipe's drag both read it. The
        // processor hears of the release last, after any swipe hooks.
        TouchEnd = TouchNow;
        if (WasLastTouchQuick)
            ClassifySwipe((TouchEnd.Position - TouchStart.Position).XY);
        Processor?.OnMouseUp();
    }

    /// <summary>Any quick release. Swipe angles run clockwise from the top of the screen.</summary>
    protected virtual void OnSwipe(float swipeAngleDeg) { }

    protected virtual void OnSwipeUp(float swipeAngleDeg) { }

    protected virtual void OnSwipeDown(float swipeAngleDeg) { }

    protected virtual void OnTurnRight(float deltaX) { }

    protected virtual void OnTurnLeft(float deltaX) { }

    private static IEnumerator<Wait> EndHint(Action hide, float durationSec, Func<bool> isLearnt, float checkIntervalSec = 0)
    {
        // Time is compared only between waits, so a hint can outlast its duration by up to one
        // interval: 1.2 seconds checked every 0.5 ends at about 1.5. A duration of 0 or less hides
        // it at once.
        for (var start = Clock.Now; Clock.Now - start < durationSec;)
        {
            yield return Wait.Seconds(checkIntervalSec);
            if (isLearnt())
                break;
        }
        hide();
    }

    private static void ReportTouch(Action<CAnalyticsManager, int> reportStart, Action<CAnalyticsManager, int> reportEnd)
    {
        // A press and a release in the same frame report the press only.
        var report = Pointer.WasPressed ? reportStart : Pointer.WasReleased ? reportEnd : null;
        if (CAnalyticsManager.AnalyticsManagerInstance is { } analytics)
            report?.Invoke(analytics, analytics.GetSceenTouchZone(Pointer.Position));
    }

    private void ClassifySwipe(Vector2 drag)
    {
        // The arc tangent counts anticlockwise from the right, so subtracting 90 makes straight up
        // 0. A drag to the right gives -90 and becomes 90; one to the left gives 90 and becomes
        // 270. A quick tap that did not move comes out as 90.
        var leftward = (float)(double.Atan2Pi(drag.Y, drag.X) * 180 - 90);
        var angle = leftward > 0 ? 360 - leftward : MathF.Abs(leftward);
        OnSwipe(angle);
        // A drag further down than the limit ends here and is never tested as an upward one.
        if (drag.Y < -SwipePixels)
        {
            OnSwipeDown(angle);
            return;
        }

        // A sideways swipe that dips by up to 15 degrees still counts as a level one.
        float? upward = angle switch
        {
            <= 90 or >= 270 => angle,
            <= 105 => 90,
            >= 255 => -90,
            _ => null,
        };
        // A drag of (-100, -20) has an angle of about 258.7, so it is passed on as -90; its length
        // of about 102 pixels is enough.
        if (upward is not null && drag.Length() > SwipePixels)
            OnSwipeUp(upward.Value);
    }

    private void StopHorizontalDragIndicator()
    {
        if (HorizontalDragIndicatorCrHandle is null)
            return;
        // Stopping the routine keeps it from reaching its own hide call, so the hint is hidden
        // here.
        HorizontalDragIndicatorCrHandle.Stop();
        CGameplayUIBase.Instance.HideHorizontalDragIndicator();
    }
}
