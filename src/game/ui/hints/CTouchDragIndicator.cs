/*
 * Moves the emitter's one particle through a tap, a hold, a drag and a release between four scene
 * objects. OnFirstFrame fits the emitter's timing to the durations, OnAfterFrame starts Cycle when
 * a hand appears, and Cycle poses the hand phase by phase and ends its life. IsPlaying records
 * that a cycle has been started for the present hand.
 */
using static Tiffin.Game.UI.Tween;

namespace Tiffin.Game.UI;

/// <summary>
/// Acts out a tap and drag in the world. The emitter on its object loops and gives one world-space particle a cycle: the hand.
/// </summary>
public sealed class CTouchDragIndicator : Component
{
    private const float ScaleDuration = 0.3f, PressedShare = 0.7f, ReleaseDuration = 0.2f, SpareLife = 1;

    public required SceneObject StartPosition, TapPosition, DragPosition, EndPosition;
    public float EnterDuration = 1, HoldDuration = 0.5f, DragDuration = 1, ExitDuration = 0.5f, WaitDuration = 1;

    private float StartSize, ScaleSize;

    public bool IsPlaying { get; private set; }

    private ParticleEmitter HandParticleSystem => field ??= Object.Require<ParticleEmitter>();

    /// <summary>The hand, or nothing between two cycles.</summary>
    private Span<Particle> HandParticle => HandParticleSystem.Particles[..int.Min(HandParticleSystem.ParticleCount, 1)];

    protected override void OnFirstFrame()
    {
        // With the defaults this is 1 + 0.5 + 1 + 0.5 + 0.6 = 3.6 s, so lifetime and loop both
        // come to 4.6 s. The rest of ReleaseDuration is not in the sum; SpareLife has to cover it.
        var moving = EnterDuration + HoldDuration + DragDuration + ExitDuration + 2 * ScaleDuration;
        (HandParticleSystem.Lifetime, HandParticleSystem.Duration) = (moving + SpareLife, moving + WaitDuration);
        StartSize = HandParticleSystem.Size.Min;
        ScaleSize = StartSize * PressedShare;
        Log.Info($"{StartSize}");
    }

    protected override void OnAfterFrame()
    {
        // Goes on only at a change: a hand has appeared while IsPlaying is off, or has gone while
        // it is on.
        if (!HandParticleSystem.IsPlaying || IsPlaying != HandParticle.IsEmpty)
            return;
        IsPlaying = !IsPlaying;
        if (IsPlaying)
            StartRoutine(Cycle());
        Log.Info(IsPlaying ? "Started" : "Stopped");
    }

    protected override void OnDisable()
    {
        StopRoutines();
        // Lets a hand that is there after switching on again start a new cycle.
        IsPlaying = false;
    }

    private IEnumerator<Wait> Cycle()
    {
        yield return Phase(EnterDuration, Easing.InOutCubic, t => Pose(Between(StartPosition, TapPosition, t), StartSize * t));
        yield return Phase(ScaleDuration, Easing.InCubic, t => Pose(TapPosition.Position, Maths.Lerp(StartSize, ScaleSize, t)));
        yield return Wait.Seconds(HoldDuration);
        yield return Phase(DragDuration, Easing.InOutCubic, t => Pose(Between(TapPosition, DragPosition, t), ScaleSize));
        yield return Phase(
            ScaleDuration, Easing.InOutCubic, t => Pose(DragPosition.Position, Maths.Lerp(ScaleSize, StartSize, t)));
        yield return Wait.Seconds(ReleaseDuration);
        yield return Phase(ExitDuration, Easing.InCubic, t => Pose(Between(DragPosition, EndPosition, t), StartSize * (1 - t)));
        // The hand would otherwise outlive the cycle, by about 0.8 s with the defaults. Ending it
        // gives OnAfterFrame the empty moment that it needs before it can start the next cycle.
        foreach (ref var hand in HandParticle)
            hand.RemainingLife = 0;
    }

    private static Vector3 Between(SceneObject from, SceneObject to, float share) =>
        Maths.Lerp(from.Position, to.Position, share);

    private void Pose(Vector3 position, float size)
    {
        foreach (ref var hand in HandParticle)
            (hand.Position, hand.Size) = (position, size);
    }
}
