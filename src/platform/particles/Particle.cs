namespace Tiffin.Platform.Particles;

/// <summary>
/// One particle, in its emitter's simulation space. Its size and colour are those before the curves over its life.
/// </summary>
public record struct Particle
{
    public Vector3 Position { get; set; }
    public Vector3 Velocity { get; set; }
    public float Size { get; set; }
    public Color Color { get; set; }
    public float Lifetime { get; set; }

    /// <summary>At 0 the particle is no longer drawn, and it is gone after the next frame.</summary>
    public float RemainingLife { get; set; }

    /// <summary>In degrees, and degrees a second.</summary>
    public float Angle { get; set; }

    public float Spin { get; set; }

    /// <summary>What a tumbling particle turns about or, for one on the ground, the way that it was laid.</summary>
    public Vector3 Axis { get; set; }

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Age => Maths.Clamp01(1 - RemainingLife / Lifetime);
}

/// <summary>A number that is drawn anew for each particle: write <c>2</c> or <c>(1, 3)</c>.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float constant) => new(constant, constant);

    public static implicit operator Interval((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Min == Max ? Min : Rng.Range(Min, Max);
}

/// <summary>So many particles at once, so many seconds into each cycle.</summary>
public readonly record struct Burst(int Count, float Time = 0);

/// <summary>What particles move and scale with once they are born: nothing, their emitter, or another object.</summary>
public enum ParticleSpace { World, Local, Custom }

/// <summary>How a particle is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Flat on the ground, along the way that the emitter was moving.</summary>
    Ground,

    /// <summary>Toward the camera, with its length along its flight.</summary>
    Velocity,

    /// <summary>Spinning about an axis of its own, like confetti. A mesh always does.</summary>
    Tumbling,
}

/// <summary>
/// Hears, once a frame for each emitter, of the particles that hit a solid collider on this component's object.
/// </summary>
public interface IParticleCollision
{
    void OnParticleCollision(ParticleEmitter emitter, ReadOnlySpan<RayHit> hits);
}
