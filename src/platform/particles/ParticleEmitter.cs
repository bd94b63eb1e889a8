using System.Runtime.InteropServices;

namespace Tiffin.Platform.Particles;

/// <summary>
/// A particle system. Playing, stopping and clearing reach the emitters under it too, so an effect can have several parts.
/// Switching it off clears it, and while it has nothing to do it costs nothing.
/// </summary>
public sealed partial class ParticleEmitter : GeneratedRenderer
{
    public bool PlaysOnEnable = true;

    /// <summary>The seconds of one cycle of emission.</summary>
    public float Duration = 1;

    public bool Loops;
    public List<Burst> Bursts = [];

    /// <summary>Particles a second, and for each metre that the emitter moves.</summary>
    public float Rate, RateOverDistance;

    public int MaxParticles = 1000;

    /// <summary>
    /// Particles set out within <see cref="Spread"/> degrees of this direction in the object's space; 180 is every way.
    /// </summary>
    public Vector3 Direction = Vector3.Up;

    public float Spread;

    /// <summary>They are born within this distance of the object.</summary>
    public float Radius;

    /// <summary>Stretches birthplaces and directions along the object's axes: (1, 0, 1) makes a ring of a ball.</summary>
    public Vector3 ShapeScale = Vector3.One;

    public Interval Lifetime = 1, Speed, Size = 1, Angle, Spin;

    /// <summary>Each particle takes one of these; white with none.</summary>
    public Color[] Colors = [];

    /// <summary>The share of the world's gravity that pulls at them; below 0 they rise.</summary>
    public float Gravity;

    /// <summary>The rate, a second, at which they lose speed.</summary>
    public float Drag;

    public ParticleSpace Space;
    public SceneObject? CustomSpace;

    /// <summary>
    /// The layers whose solid colliders stop particles, and hear of it through <see cref="IParticleCollision"/>.
    /// </summary>
    public LayerMask CollidesWith;

    /// <summary>The share of its speed that a particle keeps when it hits something; with none it dies.</summary>
    public float Bounce;

    private readonly List<Particle> particles = [];
    private float cycleTime, owedByTime, owedByDistance;
    private Vector3? lastPosition;

    public ParticleEmitter() => SharedMaterial = EffectMaterials.Disc;

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or waiting for its last particles to die.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int ParticleCount => particles.Count;

    /// <summary>The live particles, oldest first, to read and to write. Good until the next emission or frame.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>What a metre of the settings comes to in the simulation space.</summary>
    internal float Unit { get; set; } = 1;

    private SceneObject? Frame => Space switch
    {
        ParticleSpace.Local => Object,
        ParticleSpace.Custom when CustomSpace.Exists() => CustomSpace,
        _ => null,
    };

    private Vector3 Origin => Frame?.ToLocalPoint(Object.Position) ?? Object.Position;

    /// <summary>Starts a cycle; a loop that is running carries on.</summary>
    public void Play() => ForAllParts(Object, static part => part.Start());

    /// <summary>Ends the emission. The particles live out their lives.</summary>
    public void Stop() => ForAllParts(Object, static part => part.IsEmitting = false);

    public void Clear() => ForAllParts(Object, static part => part.RemoveAll());

    /// <summary>Emits at once, playing or not, and answers the newborn so that they can be changed.</summary>
    public Span<Particle> Emit(int count = 1)
    {
        var first = particles.Count;
        if (IsLive)
        {
            Spawn(count, Origin, default);
            Engine.Service<ParticleService>().Busy.Add(this);
        }
        return Particles[first..];
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Start();
    }

    protected override void OnDisable()
    {
        IsEmitting = false;
        RemoveAll();
        base.OnDisable();
    }

    private static void ForAllParts(SceneObject tree, Action<ParticleEmitter> act)
    {
        foreach (var component in tree.Components)
        {
            if (component is ParticleEmitter part)
                act(part);
        }
        foreach (var child in tree.Children)
            ForAllParts(child, act);
    }

    private void Start()
    {
        if (!IsLive || (IsEmitting && Loops))
            return;
        // The path starts wherever the next frame finds the emitter: a pooled effect is placed after it is switched on.
        (IsEmitting, cycleTime, owedByTime, owedByDistance, lastPosition) = (true, 0, 0, 0, null);
        Engine.Service<ParticleService>().Busy.Add(this);
    }

    private void RunEmission(float seconds)
    {
        Vector3 end = Origin, start = lastPosition ?? end;
        lastPosition = end;
        var heading = (end - start).Flat.Normalized;
        Stream(ref owedByDistance, RateOverDistance * Vector3.Distance(start, end) / Unit);

        var duration = MathF.Max(Duration, 0.01f);
        for (var left = seconds; left > 0 && IsEmitting;)
        {
            var slice = MathF.Min(left, MathF.Max(duration - cycleTime, 0));
            foreach (var (count, time) in Bursts)
            {
                if (time >= cycleTime && time < cycleTime + slice)
                    Spawn(count, end, heading);
            }
            Stream(ref owedByTime, Rate * slice);
            cycleTime += slice;
            if (slice < left)
                (cycleTime, IsEmitting) = (0, Loops);
            left -= slice;
        }

        // Each is born at its own moment of the frame, so that a stream is even at any frame rate.
        void Stream(ref float owed, float due)
        {
            if (!(due > 0))
                return;
            due = MathF.Min(due, MaxParticles);
            for (owed += due; owed >= 1; owed--)
            {
                var ago = (owed - 1) / due;
                if (Spawn(1, Vector3.Lerp(end, start, ago), heading))
                    Move(ref Particles[^1], ago * seconds);
            }
        }
    }

    private bool Spawn(int count, Vector3 origin, Vector3 heading)
    {
        count = int.Min(count, MaxParticles - particles.Count);
        var turn = Frame is { } frame ? frame.Rotation.Inverted * Object.Rotation : Object.Rotation;
        for (var i = 0; i < count; i++)
        {
            var lifetime = Lifetime.Draw();
            particles.Add(new()
            {
                Position = origin + (Radius > 0 ? turn * (Rng.InUnitSphere * ShapeScale) * (Radius * Unit) : default),
                Velocity = turn * (DrawDirection() * ShapeScale).Normalized * (Speed.Draw() * Unit),
                Size = Size.Draw() * Unit,
                Color = Colors.Length > 0 ? Colors[Rng.Range(0, Colors.Length)] : Color.White,
                Lifetime = lifetime,
                RemainingLife = lifetime,
                Angle = Angle.Draw(),
                Spin = Spin.Draw(),
                Axis = Tumbles ? Rng.OnUnitSphere : heading == Vector3.Zero ? turn * Vector3.Forward : heading,
            });
        }
        return count > 0;
    }

    private Vector3 DrawDirection()
    {
        if (Spread <= 0)
            return Direction;
        var along = Rng.Range(MathF.Cos(MathF.Min(Spread, 180) * Maths.DegToRad), 1);
        var (sin, cos) = MathF.SinCos(Rng.Value * MathF.Tau);
        var aside = new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(0, 1 - along * along));
        return Quaternion.Facing(Direction) * new Vector3(aside, along);
    }
}
