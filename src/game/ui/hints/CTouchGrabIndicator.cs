/*
 * Turns per-frame calls into a picture that follows the pointer and goes away when the calls
 * cease. Touch and Grab raise flags and, if nothing is on show, start an animation; the first
 * physics step of a frame reads the flags in FollowOrHide and lowers them, so silence until the
 * next check counts as a release. A tap needs a single call and keeps the picture up until
 * SpreadRing clears IsTap. With DragParticleEffect on, the physics steps also pull a particle
 * after the picture while IsDragging holds.
 */
namespace Tiffin.Game.UI;

/// <summary>
/// Shows the player's touch: an open hand, a closing fist or a tapping finger. The Y key taps it at the pointer.
/// </summary>
public sealed class CTouchGrabIndicator : Component
{
    private const float TrailLinger = 0.2f;

    /// <summary>Holds the pictures. It is switched on and off, so it is not this component's own object.</summary>
    public required WidgetRect TouchGrabUI;

    public required Image FistImage, HandImage, FingerImage, RingImage;
    public required WidgetRect Finger, Ring;
    public required OutlineEffect RingOutline;

    /// <summary>Drags along one particle of a copy of <see cref="DragParticles"/>, which simulates locally.</summary>
    public bool DragParticleEffect;
    public SceneObject? DragParticles;

    private ParticleEmitter? DragParticleSystem;
    private Particle EmitParameters;
    private Vector3 ParticleLocalPosition;
    private float KillTime;
    private int lastCheckedFrame = -1;

    /// <summary>
    /// Gives null once the component is destroyed. The latest one created takes the place of any
    /// earlier one.
    /// </summary>
    public static CTouchGrabIndicator? Instance { get => field.Exists() ? field : null; private set; }

    public bool IsTouch { get; private set; }
    public bool IsGrab { get; private set; }
    public bool IsTap { get; private set; }
    /// <summary>
    /// Unlike IsTouch and IsGrab it outlasts the check, and falls only when the picture is hidden.
    /// </summary>
    public bool IsDragging { get; private set; }
    public Vector3 ParticlePosition { get; private set; }

    private SceneObject Visualiser => TouchGrabUI.Object;

    /// <summary>Call it in every frame of the touch.</summary>
    public void Touch()
    {
        Log.Info("TOUCH");
        // The flag is lowered between calls, so it is the active picture that keeps a continuing
        // touch from restarting its animation.
        if (!IsTouch && !Visualiser.IsActive)
            Show(Pointer.Position, PressIn());
        IsDragging = IsTouch = true;
    }

    /// <summary>Call it in every frame of the grab.</summary>
    public void Grab()
    {
        if (!IsGrab && !Visualiser.IsActive)
            Show(Pointer.Position, CloseHand());
        IsDragging = IsGrab = true;
    }

    public void Tap() => Tap(Pointer.Position);

    public void Tap(Vector2 tabScreenPos)
    {
        Log.Info("TAP");
        if (IsGrab)
            return;
        // Ends the former tap's routines, as its SpreadRing would otherwise clear IsTap and switch
        // the finger off in the middle of the new tap.
        if (IsTap)
            StopRoutines();
        Show(tabScreenPos, TapFinger());
        IsTap = true;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        if (!DragParticleEffect)
            return;
        // From here on the field holds the copy under the camera, no longer the template.
        DragParticles = FingerTrail.CopyOnto(Need(Camera.Main), Need(DragParticles));
        var trail = DragParticleSystem = DragParticles.Require<ParticleEmitter>();
        EmitParameters = new()
        {
            Lifetime = trail.Lifetime.Min,
            RemainingLife = trail.Lifetime.Min,
            Color = trail.Colors.FirstOrDefault(Color.White),
            Size = trail.Size.Min,
        };
    }

    protected override void OnFrame()
    {
        if (Keyboard.WasPressed(Key.Y))
            Tap();
    }

    protected override void OnPhysicsStep()
    {
        // Callers speak once a frame: the further steps of a slow frame must not take their silence for a release.
        if (lastCheckedFrame != Clock.Frame)
            FollowOrHide();
        lastCheckedFrame = Clock.Frame;
        if (DragParticleSystem is not { } trail)
            return;
        if (IsDragging)
            DragTrail(trail);
        else if (trail.ParticleCount > 0)
            LetTrailLinger(ref trail.Particles[0]);
    }

    private void FollowOrHide()
    {
        // A tap on its own takes neither branch, so its picture stays where it was placed.
        if (IsTouch || IsGrab)
            Visualiser.Position = new(Pointer.Position, 0);
        else if (!IsTap)
            Visualiser.IsActive = IsDragging = false;
        IsTouch = IsGrab = false;
    }

    private void DragTrail(ParticleEmitter trail)
    {
        var camera = Need(Camera.Main);
        ParticlePosition = FingerTrail.PointUnder(camera, Visualiser);
        // The copy sits at the camera's origin without rotation, so a point local to the camera
        // can serve as the particle's own position.
        ParticleLocalPosition = camera.Object.ToLocalPoint(ParticlePosition);
        if (trail.ParticleCount == 0)
            trail.Emit().Fill(EmitParameters with { Position = ParticleLocalPosition });
        // Particles[0] may be read only if the emission has raised the count.
        if (trail.ParticleCount == 0)
            return;
        // The right side below is worked out before either value is stored, so the velocity uses
        // the old position: a shift of 0.1 with a Clock.Delta of 0.02 gives a speed of 5.
        ref var particle = ref trail.Particles[0];
        // From rest it hardly moves, so that a drag that starts elsewhere does not fling it.
        var gain = particle.Velocity == Vector3.Zero ? 0.001f : 1 / Clock.Delta;
        (particle.Velocity, particle.Position) = ((ParticleLocalPosition - particle.Position) * gain, ParticleLocalPosition);
        KillTime = 0;
    }

    private void LetTrailLinger(ref Particle particle)
    {
        // With a physics step of 0.03, seven calls bring KillTime to 0.21 and the eighth ends the
        // particle. Until then it is held at the last drag point, and its zero velocity makes
        // DragTrail treat it as at rest.
        if (KillTime > TrailLinger)
            particle.RemainingLife = 0;
        else
            (particle.Position, particle.Velocity, KillTime) =
                (ParticleLocalPosition, Vector3.Zero, KillTime + Clock.PhysicsStep);
    }

    private void Show(Vector2 at, IEnumerator<Wait> animation)
    {
        (Visualiser.Position, Visualiser.IsActive) = (new(at, 0), true);
        StartRoutine(animation);
    }

    private void ShowOnly(Image picture)
    {
        foreach (var image in (ReadOnlySpan<Image>)[HandImage, FistImage, FingerImage])
            image.IsEnabled = image == picture;
    }

    private void SquashHand(float height) => HandImage.Object.LocalScale = new(1, height, 1);

    private void PressFinger(float raised) => Finger.Object.LocalScale = new(0.8f + 0.2f * Easing.OutCubicSmall(raised));

    private IEnumerator<Wait> PressIn()
    {
        ShowOnly(HandImage);
        yield return Wait.For(Tween.AtSpeed(12, t => SquashHand(0.6f + 0.4f * Easing.OutCubicSmall(t))));
        SquashHand(1);
    }

    private IEnumerator<Wait> CloseHand()
    {
        yield return Wait.NextFrame;
        ShowOnly(HandImage);
        yield return Wait.For(Tween.AtSpeed(10, t => SquashHand(1 - 0.4f * Easing.InOutCubic(t))));
        ShowOnly(FistImage);
    }

    private IEnumerator<Wait> TapFinger()
    {
        // The ring and the colour are reset too, because an earlier tap leaves the finger faded
        // out.
        ShowOnly(FingerImage);
        (Ring.Object.IsActive, FingerImage.Color) = (false, Color.White);
        yield return Wait.For(Tween.AtSpeed(8, t => PressFinger(1 - t)));
        // Not waited for, so the ring spreads while the finger rises.
        StartRoutine(SpreadRing());
        yield return Wait.For(Tween.AtSpeed(3, t =>
        {
            PressFinger(t);
            // The fifth power keeps the finger nearly solid until late: at a t of 0.5 its alpha is
            // still about 0.97.
            FingerImage.Color = Color.White.WithAlpha(1 - Easing.InQuintic(t));
        }));
        Finger.Object.LocalScale = Vector3.One;
    }

    private IEnumerator<Wait> SpreadRing()
    {
        Ring.Object.SetActive(true);
        yield return Wait.For(Tween.AtSpeed(2, t =>
        {
            var spread = Easing.OutCubicSmall(t);
            (Ring.Object.LocalScale, RingOutline.Offset) = (new(spread), new((1 - spread) * 3));
            // The cube makes the ring fade early: at a t of 0.5 its alpha is already down to
            // 0.125.
            RingImage.Color = Color.White.WithAlpha(Easing.InCubic(1 - t));
        }));
        // With IsTap cleared, the next check in FollowOrHide hides the whole picture, unless a
        // touch or grab holds it.
        Ring.Object.IsActive = FingerImage.IsEnabled = IsTap = false;
    }
}
