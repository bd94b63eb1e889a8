/*
 * Runs a gesture as one routine: CrPlayTouchGesture goes through the steps, and for each it calls
 * BeginStep, lets Animate move, scale and fade the finger, then calls EndStep. The hold ring and
 * the caption's blink are routines of their own beside it. Play keeps the routine in the gesture
 * field so that it can be resumed; StopImmediate clears that field, which the routine also reads
 * to learn that it was stopped or replaced. OnCreate has to come before the first Play, since it
 * fills the trail pool and then hides the finger.
 */
using static Tiffin.Game.UI.ETouchGestureActionType;

namespace Tiffin.Game.UI;

/// <summary>A drawn finger that plays a list of gesture steps, until it has done its passes or the player takes over.</summary>
public sealed partial class CTouchGestureUI : Component
{
    /// <summary>The finger.</summary>
    public required WidgetRect TouchTransform;
    public required WidgetGroup TouchAlpha;

    /// <summary>The hold ring: a fill, and a part that grows.</summary>
    public required Image HoldFill;
    public required WidgetRect HoldDilate;

    /// <summary>The tap's burst.</summary>
    public required CanvasParticles TouchEffect;

    public required Label Title;
    public WidgetGroup? TitleAlpha;
    public bool ShowTitleOnAwake;

    /// <summary>In alpha a second; the caption blinks only above 0.</summary>
    public float TitleBlinkSpeed = -1;

    /// <summary>The pause at each end of a blink, always in scaled seconds.</summary>
    public float TitleBlinkInterval;

    public bool StopOnTouch;

    /// <summary>Above 0, a press this share of the screen's diagonal away from the very first one stops the hint.</summary>
    public float StopOnSwipeLength = -1;

    /// <summary>Whether it plays each time that it is enabled.</summary>
    public bool PlayOnAwake;

    /// <summary>
    /// At 0 or below no step plays, and the routine only switches the caption off.
    /// </summary>
    public int LoopLimit = 1;
    /// <summary>
    /// Covers the steps, the hold ring and the blink's fades, which then go on while scaled time
    /// stands still.
    /// </summary>
    public bool UseUnScaledTime;
    /// <summary>
    /// Needs at least one entry for a pass to run, because the first also gives the finger's
    /// starting place and scale.
    /// </summary>
    public CTouchGestureAction[] GestureActions = [new()];

    /// <summary>Makes the running pass the last.</summary>
    public bool StopWhenFinished;

    /// <summary>Both are called after each pass.</summary>
    public EventList CallMethods = [];
    public OnGestureMainLoopCompletedDelegte? OnTouchGestureMainLoopCompletedCallback;

    private Routine? gesture, blink;
    private bool TouchDetected;
    private Vector2 TouchStartPosition;
    private float ScreenToViewport;

    public delegate void OnGestureMainLoopCompletedDelegte();

    private SceneObject Finger => TouchTransform.Object;
    private float Delta => UseUnScaledTime ? Clock.UnscaledDelta : Clock.Delta;

    /// <summary>Goes on from the step that it had reached. Once it has run to its end, only a stop lets it play again.</summary>
    public void Play()
    {
        if (ShowTitleOnAwake)
            TitleOnOff(true);
        StopWhenFinished = false;
        Finger.SetActive(true);
        Resume(gesture ??= new(CrPlayTouchGesture()));
    }

    public void Stop() => StopImmediate();

    public void StopImmediate()
    {
        gesture?.Stop();
        gesture = null;
        StopTrails();
        Finger.SetActive(false);
        TitleOnOff(false);
    }

    /// <summary>
    /// Switching off only halts the blink. Its routine is kept, so the next switching on carries on
    /// from where the fade was.
    /// </summary>
    public void TitleOnOff(bool titleOn)
    {
        Title.Object.SetActive(titleOn);
        if (!titleOn)
            blink?.Stop();
        else if (TitleAlpha is not null && TitleBlinkSpeed > 0)
            Resume(blink ??= new(CrTitleBlink(TitleAlpha)));
    }

    protected override void OnCreate()
    {
        FillTrailPool();
        ShowHoldRing(false);
        Finger.SetActive(false);
        TitleOnOff(ShowTitleOnAwake);
        ScreenToViewport = 1 / Screen.Size.Length();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnFrame()
    {
        if (Pointer.WasPressed && (StopOnTouch || EndsSwipe(Pointer.Position)))
            StopImmediate();
    }

    protected override void OnDisable()
    {
        StopImmediate();
        // StopImmediate leaves the hold ring as it is, so it is hidden here.
        ShowHoldRing(false);
    }

    private bool EndsSwipe(Vector2 press)
    {
        if (StopOnSwipeLength <= 0)
            return false;
        // The first press only sets the reference point: its own distance is 0, which is not above
        // a positive limit.
        if (!TouchDetected)
            (TouchDetected, TouchStartPosition) = (true, press);
        // On a screen of 1920 by 1080 the diagonal is about 2203 pixels, so a limit of 0.2 needs a
        // press more than about 441 pixels away.
        return Vector2.Distance(press, TouchStartPosition) * ScreenToViewport > StopOnSwipeLength;
    }

    private void Resume(Routine routine)
    {
        // Stopped first, so that a Play during a run does not have the same routine started twice.
        routine.Stop();
        StartRoutine(routine);
    }

    private IEnumerator<Wait> CrPlayTouchGesture()
    {
        // The body first runs when the routine is started, after Play has filled the field, so
        // this is the routine itself.
        var self = gesture;
        for (var pass = 0; pass < LoopLimit; pass++)
        {
            // Each pass begins at the first step's pose, even if that step has neither Move nor
            // Scale. A first step with Move goes from its place to the same place, which puts the
            // finger there at once.
            var from = new FingerPose(GestureActions[0].GetPosition(), GestureActions[0].Scale);
            foreach (var step in GestureActions)
            {
                // What a step does not change is carried over: after a Move to (0.8, 0.5) and a
                // step that only scales, the next Move still starts at (0.8, 0.5).
                var to = new FingerPose(
                    step.Does(Move) ? step.GetPosition() : from.Place, step.Does(Scale) ? step.Scale : from.Scale);
                BeginStep(step);
                yield return Wait.For(Animate(step, from, to));
                EndStep(step);
                from = to;
            }
            CallMethods.Invoke();
            OnTouchGestureMainLoopCompletedCallback?.Invoke();
            // A listener may have stopped the hint, or stopped it and played it anew.
            if (gesture != self)
                yield break;
            if (StopWhenFinished)
                break;
        }
        TitleOnOff(false);
    }

    private void BeginStep(CTouchGestureAction step)
    {
        if (step.Does(ParticleOn))
            AttachTrail();
        if (step.Does(TextOn))
            TitleOnOff(true);
        if (step.Does(OverrideText))
            Title.Text = step.OverrideText;
        // Not waited for, so the ring fills while the step itself is animated over the same
        // duration.
        if (step.Does(HoldEffect))
            StartRoutine(CrPlayHoldEffect(step.Duration));
    }

    private IEnumerator<Wait> Animate(CTouchGestureAction step, FingerPose from, FingerPose to)
    {
        // Alpha is not part of FingerPose. It starts from what the group shows now, so a new pass
        // goes on from the alpha that the last one left.
        var fromAlpha = TouchAlpha.Alpha;
        // The test is <=, so a step of zero length still gets a frame; its share is then held at 0
        // to avoid dividing by zero.
        for (var time = 0f; time <= step.Duration;)
        {
            time += Delta;
            var share = step.Duration > 0 ? Easing.InOutCubic(time / step.Duration) : 0;
            if (step.Does(Move))
            {
                // Turns a share of the viewport into pixels: (0.5, 0.25) on 1920 by 1080 becomes
                // (960, 270).
                Finger.Position = new(Maths.Lerp(from.Place, to.Place, share) * Screen.Size, 0);
                CurrentParticle?.Position = Finger.Position;
            }
            if (step.Does(Scale))
                Finger.LocalScale = new(Maths.Lerp(from.Scale, to.Scale, share), 1);
            if (step.Does(SetAlpha))
                TouchAlpha.Alpha = Maths.Lerp(fromAlpha, step.Alpha, share);
            yield return Wait.NextFrame;
        }
    }

    private void EndStep(CTouchGestureAction step)
    {
        // Written in full because the TouchEffect field hides the imported enum member of the same
        // name.
        if (step.Does(ETouchGestureActionType.TouchEffect))
        {
            TouchEffect.Object.Position = Finger.Position;
            TouchEffect.Emitters[0].Emit();
        }
        if (step.Does(ParticleOff))
            DeactivateParticleWhenFinished();
        if (step.Does(TextOff))
            TitleOnOff(false);
    }

    private IEnumerator<Wait> CrPlayHoldEffect(float duration)
    {
        ShowHoldRing(true);
        // A duration of 0 skips the loop, so the ring is shown and hidden without a frame between
        // and nothing is divided by 0.
        for (var time = 0f; time < duration;)
        {
            time += Delta;
            (HoldDilate.Object.LocalScale, HoldFill.FillAmount) = (new(time / duration), time / duration);
            yield return Wait.NextFrame;
        }
        ShowHoldRing(false);
    }

    private void ShowHoldRing(bool isShown) => HoldDilate.Object.IsActive = HoldFill.Object.IsActive = isShown;

    private IEnumerator<Wait> CrTitleBlink(WidgetGroup caption)
    {
        // Has no end of its own; TitleOnOff(false) halts it. At a speed of 2 and an interval of
        // 0.5, each fade and each pause takes about half a second, so a full blink lasts about 2
        // seconds.
        for (var isRising = true; ; isRising = !isRising)
        {
            for (var t = 0f; t < 1;)
            {
                t += Delta * TitleBlinkSpeed;
                caption.Alpha = isRising ? t : 1 - t;
                yield return Wait.NextFrame;
            }
            yield return Wait.Seconds(TitleBlinkInterval);
        }
    }

    private readonly record struct FingerPose(Vector2 Place, Vector2 Scale);
}
