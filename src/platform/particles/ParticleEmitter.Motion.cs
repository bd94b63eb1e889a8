/*
 * Moves an emitter's particles through one frame, bounces or kills those that hit something, and
 * tells the objects they hit. ParticleService calls Advance on each busy emitter, and drops it
 * once it neither emits nor holds particles; Start and Emit put it back. Hits gather in a list
 * while particles move and are reported at the end of the same Advance. Particles and wakes share
 * slots, so whatever reorders one must reorder the other.
 */
using System.Runtime.InteropServices;

namespace Tiffin.Platform.Particles;

// How particles fly, hit things and die.
public sealed partial class ParticleEmitter
{
    private const float Clearance = 0.005f;

    private readonly List<RayHit> hits = [];

    // Slot for slot with the particles while they leave trails; those past the last particle are spare.
    private readonly List<Wake> wakes = [];

    /// <summary>
    /// Gravity's acceleration in the simulation space. Advance sets it before anything moves, as
    /// newborns are moved with it too.
    /// </summary>
    private Vector3 pull;

    /// <summary>
    /// The dead go before emission to make room under MaxParticles, and wakes are recorded after it
    /// so that newborns get theirs. Hits come last because a handler may emit or clear, which would
    /// upset the loops over particles.
    /// </summary>
    internal void Advance(float seconds)
    {
        // With Gravity 0.5 and a canvas Unit of 100, this is 50 times the world's gravity.
        pull = Gravity == 0 ? default : PhysicsWorld.Gravity * (Gravity * Unit);
        pull = Frame?.ToLocalDirection(pull) ?? pull;
        foreach (ref var particle in Particles)
            Move(ref particle, seconds);
        RemoveDead();
        if (IsEmitting)
            RunEmission(seconds);
        RecordWakes(seconds);
        if (particles.Count > 0 && !IsOnCanvas)
            Live.Add(this);
        else
            Live.Remove(this);
        ReportHits();
    }

    private void Move(ref Particle particle, float seconds)
    {
        particle.RemainingLife -= seconds;
        particle.Angle += particle.Spin * seconds;
        // Dividing by the drag slows a particle without ever turning it back, however long the
        // frame. Without gravity, speed 10 at Drag 2 over 0.5 seconds becomes 5, and the mean of
        // the two carries it 3.75.
        var velocity = (particle.Velocity + pull * seconds) / (1 + Drag * seconds);
        var target = particle.Position + (particle.Velocity + velocity) * (seconds / 2);
        // Set after the target, which needs the old velocity, and before Collide, which reflects
        // the new one.
        particle.Velocity = velocity;
        if (CollidesWith == default || particle.RemainingLife <= 0 || !Collide(ref particle, target))
            particle.Position = target;
    }

    private bool Collide(ref Particle particle, Vector3 target)
    {
        var frame = Frame;
        Vector3 from = frame?.ToWorldPoint(particle.Position) ?? particle.Position, to = frame?.ToWorldPoint(target) ?? target;
        if (!PhysicsWorld.Raycast(
            new(from, to - from), out var hit, Vector3.Distance(from, to), CollidesWith, hitsTriggers: false))
            return false;
        hits.Add(hit);
        // Held just off the surface, so that the next ray does not start on it. The rest of this
        // frame's flight is dropped.
        var landing = hit.Point + hit.Normal * Clearance;
        particle.Position = frame?.ToLocalPoint(landing) ?? landing;
        // With Bounce 0.5, (3, -4, 0) on level ground becomes (1.5, 2, 0).
        particle.Velocity = Vector3.Reflect(particle.Velocity, frame?.ToLocalDirection(hit.Normal) ?? hit.Normal) * Bounce;
        particle.Spin *= Bounce;
        if (Bounce <= 0)
            particle.RemainingLife = 0;
        return true;
    }

    /// <summary>
    /// Closes the gaps in order, so the oldest stay first. If B of A, B, C dies, C takes slot 1 and
    /// B's emptied wake moves to slot 2, ready for a newborn.
    /// </summary>
    private void RemoveDead()
    {
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            // Written as a negation so that a life that is not a number counts as dead too.
            if (!(particles[i].RemainingLife > 0) || !particles[i].Position.IsValid)
            {
                if (i < wakes.Count)
                    wakes[i].Clear();
                continue;
            }
            if (i < wakes.Count)
                (wakes[kept], wakes[i]) = (wakes[i], wakes[kept]);
            particles[kept++] = particles[i];
        }
        particles.RemoveRange(kept, particles.Count - kept);
    }

    private void RemoveAll()
    {
        particles.Clear();
        wakes.ForEach(static wake => wake.Clear());
    }

    private void RecordWakes(float seconds)
    {
        for (var i = 0; TrailSeconds > 0 && i < particles.Count; i++)
        {
            if (i == wakes.Count)
                wakes.Add(new());
            wakes[i].Record(particles[i].Position, seconds, TrailSeconds);
        }
    }

    private void ReportHits()
    {
        var waiting = CollectionsMarshal.AsSpan(hits);
        while (!waiting.IsEmpty)
        {
            var (target, count) = (waiting[0].Object, 0);
            // Gathers the first target's hits at the front: A, B, A becomes A, A, B, so A hears
            // once of two hits and B is left for the next round.
            for (var i = 0; i < waiting.Length; i++)
            {
                if (waiting[i].Object != target)
                    continue;
                (waiting[count], waiting[i]) = (waiting[i], waiting[count]);
                count++;
            }
            Tell(target, waiting[..count]);
            waiting = waiting[count..];
        }
        hits.Clear();
    }

    private void Tell(SceneObject target, ReadOnlySpan<RayHit> its)
    {
        foreach (var component in target.Components)
        {
            // Caught for each component, so that one failing handler neither silences the others
            // nor keeps the hits from being cleared.
            try
            {
                if (component.IsLive)
                    (component as IParticleCollision)?.OnParticleCollision(this, its);
            }
            catch (Exception exception)
            {
                Faults.Report(exception, component);
            }
        }
    }
}

/// <summary>Advances the emitters that have something to do.</summary>
internal sealed class ParticleService : EngineService
{
    public LiveSet<ParticleEmitter> Busy { get; } = new();

    protected internal override void Run(FrameStage stage)
    {
        if (stage != FrameStage.Particles)
            return;
        foreach (var emitter in Busy)
        {
            emitter.Advance(Clock.Delta);
            if (!emitter.IsPlaying)
                Busy.Remove(emitter);
        }
    }
}
