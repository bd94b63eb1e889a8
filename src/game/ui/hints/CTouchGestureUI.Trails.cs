/*
 * Lends trails from a stack to the running gesture and takes them back. AttachTrail puts one at
 * the finger, DeactivateParticleWhenFinished moves it to the pending list, and a per-frame sweep
 * returns it to the stack once its last particle is gone. FillTrailPool has to run first, because
 * it switches the template off and makes it the bottom of the stack.
 */
namespace Tiffin.Game.UI;

// A trail follows the finger, is released to fade out where it is, and then waits in a pool for its next use.
public sealed partial class CTouchGestureUI
{
    /// <summary>A trail in the scene, which emits as it moves: the pool's first, and the template of the others.</summary>
    public required SceneObject ParticlesPrefab;

    public required WidgetRect ParticlesParent;
    public int ParticlePoolCount = 3;

    private readonly Stack<SceneObject> ParticlePool = [];
    private readonly List<SceneObject> ParticlesPending = [];
    private Routine? sweep;

    public SceneObject? CurrentParticle { get; private set; }

    private static ParticleEmitter EmitterOf(SceneObject trail) =>
        trail.GetInChildren<ParticleEmitter>(includeInactive: true) ?? trail.Require<ParticleEmitter>();

    private void FillTrailPool()
    {
        ParticlesPrefab.SetActive(false);
        ParticlePool.Push(ParticlesPrefab);
        // With a count of 3 this makes two copies, as the template is already in; a count of 0
        // still leaves the template.
        while (ParticlePool.Count < ParticlePoolCount)
            ParticlePool.Push(NewTrail());
    }

    private SceneObject NewTrail() =>
        ParticlesPrefab.Copy(ParticlesParent.Object, copy => (copy.IsActive, copy.LocalPosition) = (false, Vector3.Zero));

    private void AttachTrail()
    {
        if (CurrentParticle is not null)
            return;
        // An empty stack is no limit: the extra copy joins the pool when it is released. The trail
        // is placed before it is switched on, since it emits as it moves.
        CurrentParticle = ParticlePool.TryPop(out var idle) ? idle : NewTrail();
        CurrentParticle.Position = Finger.Position;
        CurrentParticle.SetActive(true);
    }

    private void DeactivateParticleWhenFinished()
    {
        if (CurrentParticle is null)
            return;
        CurrentParticle.SetParent(ParticlesParent.Object);
        ParticlesPending.Add(CurrentParticle);
        CurrentParticle = null;
        // One sweep serves all released trails and runs on until StopTrails ends it.
        sweep ??= StartRoutine(CrDeactivatePendingParticles());
    }

    private void StopTrails()
    {
        if (CurrentParticle is not null)
            EmitterOf(CurrentParticle).Stop();
        DeactivatePendingParticles(deactivateAll: true);
        sweep?.Stop();
        sweep = null;
    }

    private IEnumerator<Wait> CrDeactivatePendingParticles()
    {
        while (true)
        {
            DeactivatePendingParticles(deactivateAll: false);
            yield return Wait.NextFrame;
        }
    }

    private void DeactivatePendingParticles(bool deactivateAll)
    {
        // Goes backwards, so that RemoveAt shifts only entries that were already visited.
        for (var i = ParticlesPending.Count - 1; i >= 0; i--)
        {
            var trail = ParticlesPending[i];
            if (!deactivateAll && EmitterOf(trail).ParticleCount > 0)
                continue;
            // Switching it off also stops its emitter.
            (trail.LocalPosition, trail.IsActive) = (Vector3.Zero, false);
            ParticlePool.Push(trail);
            ParticlesPending.RemoveAt(i);
        }
    }
}
