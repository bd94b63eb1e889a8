/*
 * Moves and scales a canvas widget through a tap, a hold, a drag and a release. OnEnable starts a
 * routine that repeats CrPlayTouchDrag with a rest in between, and OnDisable stops it, so
 * switching the object on begins a fresh cycle. The cycle sets IsDragging, which OnAfterFrame
 * reads to move, start and stop the optional trail. Stop only raises IsStopping; the cycle looks
 * at it at its end and then switches the object off.
 */
using static Tiffin.Game.UI.Tween;

namespace Tiffin.Game.UI;

/// <summary>A hand on the canvas that acts out a tap and drag, over and over while its object is on.</summary>
public sealed class CTouchDragUI : Component
{
    /// <summary>In the viewport, 0..1 from the bottom left.</summary>
    public Vector2 StartPosition = new(0.7f, -0.3f), TouchPosition = new(0.5f, 0.4f);
    public Vector2 DragPosition = new(0.5f, 0.6f), EndPosition = new(0.7f, -0.4f);

    /// <summary>For each entry, the hand rests after the drag for the matching one of <see cref="DragDurations"/>.</summary>
    public Vector2[] DragPositions = [];
    /// <summary>
    /// In seconds. Needs at least as many entries as DragPositions, or the cycle fails with an
    /// index error in mid-drag; further entries are ignored.
    /// </summary>
    public float[] DragDurations = [];

    /// <summary>The hand.</summary>
    public required WidgetRect TouchDragTransform;

    /// <summary>Shows a ring that grows and fills during the hold.</summary>
    public bool TapAndHold;
    /// <summary>
    /// This and FillImage are needed only while TapAndHold is on.
    /// </summary>
    public WidgetRect? GrowTransform;
    public Image? FillImage;

    public float EnterDuration = 1, HoldDuration = 0.5f, DragDuration = 1, ReleaseDuration = 0.2f;
    public float ExitDuration = 0.5f, WaitDuration = 1, ScaleDuration = 0.3f;

    /// <summary>The pressed hand's share of its normal scale.</summary>
    public float TouchScale = 0.7f;

    /// <summary>Leaves a trail during the drag, from a copy of the template <see cref="DragParticles"/>.</summary>
    public bool DragParticleEffect;
    /// <summary>
    /// The template until the first frame, and from then on the copy that leaves the trail.
    /// </summary>
    public SceneObject? DragParticles;

    private ParticleEmitter? DragParticleSystem;
    private Vector3 StartSize, TouchSize;
    private Routine? repetition;

    /// <summary>
    /// The instance created last takes the place of an earlier one.
    /// </summary>
    public static CTouchDragUI? Instance { get => field.Exists() ? field : null; private set; }

    /// <summary>
    /// Worked out once at creation from enter, hold, drag, exit and wait: 1 + 0.5 + 1 + 0.5 + 1 = 4
    /// s with the defaults.
    /// </summary>
    public float TotalAnimationTime { get; private set; }
    public bool IsDragging { get; private set; }
    public bool IsStopping { get; private set; }

    /// <summary>The finger's point in the world while it leaves a trail.</summary>
    public Vector3 ParticlePosition { get; private set; }

    private SceneObject Hand => TouchDragTransform.Object;

    public void Play() => Object.SetActive(true);

    /// <summary>Lets the cycle play to its end, and then switches the hint off.</summary>
    public void Stop() => IsStopping = true;

    public void SetDragPositions(Vector3 tapPosWorldSpace, Vector3 dragEndPosWorldSpace)
    {
        TouchPosition = Need(Camera.Main).WorldToViewport(tapPosWorldSpace).XY;
        // Converted once, so the hint does not follow a camera that moves later. With both points
        // the same, the hand shrinks away where the drag ends instead of leaving the screen.
        DragPosition = EndPosition = Need(Camera.Main).WorldToViewport(dragEndPosWorldSpace).XY;
    }

    protected override void OnCreate()
    {
        Instance = this;
        // Taken before the cycle first scales the hand; read later, it could be a size from the
        // middle of a phase.
        StartSize = Hand.LocalScale;
        TouchSize = StartSize * TouchScale;
        TotalAnimationTime = EnterDuration + HoldDuration + DragDuration + ExitDuration + WaitDuration;
    }

    protected override void OnEnable() => repetition = StartRoutine(CrPlayRepeatTouchDrag());

    protected override void OnFirstFrame()
    {
        if (!DragParticleEffect)
            return;
        DragParticles = FingerTrail.CopyOnto(Need(Camera.Main), Need(DragParticles));
        DragParticleSystem = DragParticles.Require<ParticleEmitter>();
        DragParticleSystem.CustomSpace = DragParticles.Parent;
    }

    protected override void OnAfterFrame()
    {
        if (DragParticleSystem is not { } trail)
            return;
        // The trail is moved before it is started, so that it does not begin at the place where
        // the last drag ended.
        if (IsDragging)
            trail.Object.Position = ParticlePosition = FingerTrail.PointUnder(Need(Camera.Main), Hand);
        // Comparing with IsEmitting limits Play and Stop to the moments when the drag begins or
        // ends.
        if (IsDragging && !trail.IsEmitting)
            trail.Play();
        else if (!IsDragging && trail.IsEmitting)
            trail.Stop();
    }

    protected override void OnDisable()
    {
        // A cycle that is cut off in mid-drag does not reach the line that clears this.
        IsDragging = false;
        repetition?.Stop();
        DragParticleSystem?.Stop();
    }

    private IEnumerator<Wait> CrPlayRepeatTouchDrag()
    {
        while (true)
        {
            yield return Wait.For(CrPlayTouchDrag());
            yield return Wait.Seconds(WaitDuration);
        }
    }

    private IEnumerator<Wait> CrPlayTouchDrag()
    {
        yield return Phase(
            EnterDuration, Easing.InOutCubic, t => Pose(Vector2.Lerp(StartPosition, TouchPosition, t), StartSize * t));
        yield return Phase(ScaleDuration, Easing.InCubic, t => Pose(TouchPosition, Maths.Lerp(StartSize, TouchSize, t)));
        ShowRing(true);
        yield return Phase(HoldDuration, static t => t, Hold);
        ShowRing(false);

        IsDragging = true;
        yield return Phase(DragDuration, Easing.InOutCubic, t => Pose(Vector2.Lerp(TouchPosition, DragPosition, t), TouchSize));
        // IsDragging stays on during these rests, so the trail goes on emitting under the resting
        // hand.
        for (var segment = 0; segment < DragPositions.Length; segment++)
            yield return Phase(DragDurations[segment], static t => t, _ => Pose(DragPosition, TouchSize));
        IsDragging = false;

        yield return Phase(ScaleDuration, Easing.InOutCubic, t => Pose(DragPosition, Maths.Lerp(TouchSize, StartSize, t)));
        yield return Wait.Seconds(ReleaseDuration);
        yield return Phase(
            ExitDuration, Easing.InCubic, t => Pose(Vector2.Lerp(DragPosition, EndPosition, t), StartSize * (1 - t)));
        // Looked at only here, so a Stop during the rest between two cycles takes effect after one
        // more full cycle.
        if (!IsStopping)
            yield break;
        // Cleared before switching off, because OnDisable stops the routine that this runs in, and
        // a flag left on would end the next Play after one cycle.
        IsStopping = false;
        Object.SetActive(false);
    }

    /// <summary>
    /// Scales the viewport point to the screen: (0.5, 0.4) on a screen of 1000 by 2000 becomes
    /// (500, 800). A negative y lies below the bottom edge.
    /// </summary>
    private void Pose(Vector2 inViewport, Vector3 scale) =>
        (Hand.Position, Hand.LocalScale) = (new(inViewport * Screen.Size, 0), scale);

    private void Hold(float share)
    {
        Pose(TouchPosition, TouchSize);
        // Size and fill both follow the share of the hold: 0.25 s into a hold of 0.5 s, the ring
        // is at half scale and half full.
        if (TapAndHold)
            (Need(GrowTransform).Object.LocalScale, Need(FillImage).FillAmount) = (new(share), share);
    }

    private void ShowRing(bool isShown)
    {
        if (TapAndHold)
            Need(GrowTransform).Object.IsActive = Need(FillImage).Object.IsActive = isShown;
    }
}
