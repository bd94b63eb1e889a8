/*
 * Checks emitters, trails and lines through the particles they hold and the geometry they
 * generate. Most cases spawn an effect, step time, move it or its particles, and compare counts,
 * positions or the box returned by Drawn. Since that box comes from generated corners, it shows
 * particle size and stretch as well as place. Others follow particles into collisions, onto a
 * canvas and through a check that running them allocates no memory.
 */
namespace Tiffin.Tests.Platform;

public class ParticleTests : EngineTest
{
    [Theory]
    [InlineData(false, 1 / 60f, 15)]
    [InlineData(true, 1 / 60f, 38)]
    [InlineData(true, 0.255f, 38)]
    public void Bursts_and_rate_give_the_same_count_at_any_frame_rate(bool loops, float frameTime, int expected)
    {
        // A cycle lasts 1 s: 3 + 2 from bursts and 10 from the rate give 15. Looping for 2.55 s
        // gives bursts of 3 at 0, 1 and 2 s and of 2 at 0.75 and 1.75 s, 13 in all, plus 25 whole
        // particles from 10.1 × 2.55 = 25.76. The lifetime of 10 keeps any from dying before the
        // count.
        var emitter = Spawn(new ParticleEmitter { Loops = loops, Rate = 10.1f, Bursts = [new(3), new(2, 0.75f)], Lifetime = 10 });
        Play(2.55f, frameTime);
        Assert.Equal(expected, emitter.ParticleCount);
        Assert.Equal(loops, emitter.IsEmitting);
    }

    [Fact]
    public void An_effect_of_several_parts_plays_stops_and_starts_afresh_from_a_pool()
    {
        // The burst of 9 is cut to 5 by the particle limit.
        ParticleEmitter sparks = new() { PlaysOnEnable = false, Bursts = [new(9)], MaxParticles = 5 };
        ParticleEmitter smoke = new() { Loops = true, Rate = 20 };
        var effect = Build(root => root.With(sparks).AddChild("smoke").Add(smoke));
        Play(0.5f);
        Assert.False(sparks.IsPlaying);

        sparks.Play();
        Step();
        sparks.Stop();
        Assert.Equal(5, sparks.ParticleCount);
        // Stopping the parent also stops the child's emission, but the child still plays and is
        // drawn until its last particle has died.
        Assert.True(smoke is { IsPlaying: true, IsEmitting: false } && Renderer.Live.Contains(smoke));
        Play(1.1f);
        Assert.False(smoke.IsPlaying || Renderer.Live.Contains(smoke));

        sparks.Play();
        Play(0.2f);
        // Switching off and on, as a pool does, must clear old particles. Smoke then starts by
        // itself, while sparks waits for Play.
        effect.IsActive = false;
        effect.IsActive = true;
        Assert.Equal((0, 0, false, true), (sparks.ParticleCount, smoke.ParticleCount, sparks.IsEmitting, smoke.IsEmitting));
    }

    [Fact]
    public void Tyre_marks_lie_evenly_along_the_path_from_where_the_effect_was_put()
    {
        var marks = Spawn(new ParticleEmitter
        {
            Loops = true,
            RateOverDistance = 2,
            Facing = ParticleFacing.Ground,
            Size = 0.2f,
            Stretch = 3,
        });
        // Moved before its first step, the emitter must not lay marks all the way from the origin.
        marks.Object.Position = new(100, 0, 0);
        Step();
        marks.Object.Position = new(102.1f, 0, 0);
        Play(0.2f);

        // Two marks per unit means one each 0.5, so 2.1 units give four and the remaining 0.1
        // gives none.
        Assert.Equal([100.5f, 101, 101.5f, 102], marks.Particles.ToArray().Select(mark => MathF.Round(mark.Position.X, 2)));
        // The centres span 1.5 and each mark is 0.2 × 3 = 0.6 long, 2.1 together.
        AssertNear(new(2.1f, 0, 0.2f), Drawn(marks).Size);
    }

    [Theory]
    [InlineData(ParticleSpace.World, 0)]
    [InlineData(ParticleSpace.Local, 11)]
    [InlineData(ParticleSpace.Custom, 10)]
    public void Particles_move_with_their_space(ParticleSpace space, float x)
    {
        var carrier = World.Create("carrier", new(0, 5, 0));
        var emitter = carrier.AddChild("emitter")
            .Add(new ParticleEmitter { Space = space, CustomSpace = carrier, Speed = 2, Lifetime = 2 });
        // Emitted before the move, so only the space can carry the particle along. It stays at x 0
        // in the world, follows the carrier to 10, or follows the emitter to 10 + 1. Rising 2 from
        // y 5 gives 7.
        emitter.Emit();
        (carrier.Position, emitter.Object.LocalPosition) = (new(10, 5, 0), new(1, 0, 0));
        Play(1);
        AssertNear(new(x, 7, 0), Drawn(emitter).Center);
        AssertNear(new(x, 7, 0), emitter.Bounds.Center);
    }

    [Fact]
    public void A_particle_can_be_steered_and_killed_by_hand_and_its_trail_goes_with_it()
    {
        var emitter = Spawn(new ParticleEmitter { Lifetime = 10, Size = 0.1f, TrailSeconds = 1 });
        emitter.Emit(2)[1].Position = new(0, 50, 0);
        Step();
        emitter.Particles[0].Position = new(-9, 0, 0);
        emitter.Particles[1].Position = new(4, 50, 0);
        Step();
        // Life set to zero takes effect at the next step, which removes the particle.
        emitter.Particles[0].RemainingLife = 0;
        Step();

        Assert.Equal(1, emitter.ParticleCount);
        // The box holds just the other particle's trail from x 0 to 4. A trail left by the dead
        // one would stretch it down to y 0 and out to x -9.
        AssertNear(new(2, 50, 0), Drawn(emitter).Center, 0.1f);
        Assert.Equal(4, Drawn(emitter).Size.X, 0.1f);
    }

    [Fact]
    public void Water_falls_through_triggers_onto_a_field_which_hears_where_each_drop_lands()
    {
        var field = new Field();
        World.Create("field").With(new BoxCollider { Size = new(20, 0.02f, 20) }, field);
        // This slab lies in the water's way at y 1; being a trigger, it must not catch the drops.
        Spawn(new BoxCollider { IsTrigger = true, Size = new(20, 0.5f, 20) }, Vector3.Up);
        var can = Spawn(
            new ParticleEmitter { Rate = 100, Gravity = 1, Speed = 3, Direction = Vector3.Right, Lifetime = 5 }, new(0, 2, 0));
        can.CollidesWith = LayerMask.Everything;
        PlayUntil(() => !can.IsPlaying, 2);

        Assert.InRange(field.Drops.Count, 99, 100);
        // The fall from 2 to the field's top at 0.01 is 1.99, which takes √(2 × 1.99 / 9.81) ≈
        // 0.64 s. At speed 3 the drops land about 1.91 along x.
        Assert.All(field.Drops, drop => AssertNear(new(3 * MathF.Sqrt(2 * 1.99f / 9.81f), 0.01f, 0), drop, 0.02f));
    }

    [Fact]
    public void Particles_on_a_canvas_are_drawn_there_in_its_units_and_not_in_the_world()
    {
        var emitter = new ParticleEmitter { Bursts = [new(1)], Size = 2 };
        var effect = Build(root => root.With(new Canvas()).AddChild("burst").With(emitter, new CanvasParticles { Scale = 50 }))
            .Children[0];
        Step(2);
        effect.Position = new(300, 400, 0);
        // Clears the burst from the start, so that one particle emitted at the new place is all
        // there is to measure.
        emitter.Clear();
        emitter.Emit();
        Step();

        var list = new DrawList();
        list.CollectScreen();
        var drawn = Bounds.Around([.. list.Corners.ToArray().Select(corner => corner.Position)]);
        AssertNear(new(300, 400, 0), drawn.Center);
        // Size 2 times the scale of 50 gives 100 canvas units.
        AssertNear(new(100, 100, 0), drawn.Size);
        Assert.False(Renderer.Live.Contains(emitter));
    }

    [Fact]
    public void A_trail_is_as_long_as_its_time_and_is_wiped_when_switched_off()
    {
        var trail = Spawn(new TrailRenderer { Seconds = 0.31f });
        for (var i = 0; i < 60; i++)
        {
            trail.Object.Position += new Vector3(10 * FrameTime, 0, 0);
            Step();
        }
        // The head is at 10 and 0.31 s at speed 10 is 3.1 units, so the tail is at 6.9. Points are
        // laid 1/6 apart and none falls there, so the end must be cut between two of them.
        Assert.Equal(6.9f, Drawn(trail).Min.X, 0.01f);
        Assert.Equal(10, Drawn(trail).Max.X, 0.01f);

        trail.IsEnabled = false;
        // Without the wipe a streak would run from x 10 back to the origin.
        trail.Object.Position = default;
        trail.IsEnabled = true;
        Step();
        Assert.Equal(default, Drawn(trail));
    }

    [Fact]
    public void A_line_passes_over_repeated_points_and_needs_two()
    {
        var line = Spawn(new LineRenderer { StartWidth = 1, EndWidth = 1, LiesFlat = true });
        // Repeated points make segments of no length, which have no direction to widen across.
        // They must add nothing to the box.
        line.SetPoints(default, default, new(2, 0, 0), new(2, 0, 0), new(5, 0, 0));
        Assert.Equal(Bounds.Between(new(0, 0, -0.5f), new(5, 0, 0.5f)), Drawn(line));

        line.SetPoints(Vector3.One);
        Assert.Equal(default, Drawn(line));
    }

    [Fact]
    public void A_running_effect_allocates_nothing()
    {
        var emitter = Spawn(new ParticleEmitter { Loops = true, Rate = 60, Speed = 3, TrailSeconds = 0.2f, MaxParticles = 40 });
        var (geometry, camera) = (new Geometry(), Spawn(new Camera(), new(0, 0, -10)));
        // The first run lets buffers grow and code get compiled; the second is measured. At 60 a
        // second the limit of 40 particles is reached within each run, so the full load is
        // covered.
        Watch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Watch();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Watch()
        {
            for (var i = 0; i < 150; i++)
            {
                Step();
                geometry.Clear();
                emitter.Generate(geometry, camera);
            }
        }
    }

    /// <summary>The box around what a camera that looks along z is given to draw.</summary>
    private static Bounds Drawn(GeneratedRenderer renderer)
    {
        var geometry = new Geometry();
        // Uses the scene's main camera if there is one; otherwise it spawns one at z -1000, in
        // front of which the drawn effects lie.
        renderer.Generate(geometry, Camera.Main ?? Spawn(new Camera(), new(0, 0, -1000)));
        return Bounds.Around([.. geometry.Corners.ToArray().Select(corner => corner.Position)]);
    }

    private sealed class Field : Component, IParticleCollision
    {
        public List<Vector3> Drops { get; } = [];

        /// <summary>
        /// A span cannot be passed through LINQ or kept in a field, so the hits are copied and
        /// their points gathered for the test to read.
        /// </summary>
        public void OnParticleCollision(ParticleEmitter emitter, ReadOnlySpan<RayHit> hits) =>
            Drops.AddRange(hits.ToArray().Select(hit => hit.Point));
    }
}
