namespace Tiffin.Platform.Physics;

/// <summary>
/// The one spring of a chain, driven by how its foot moves, with a short memory: higher joints follow it later, which makes the
/// chain whip. Its x and z are the lean along the world's axes and its y the twist, each about 1 at the most.
/// </summary>
internal sealed class Sway(RigidBody foot)
{
    public const float LongestLag = 0.25f;

    private const float Tick = 1 / 120f;
    private const int Remembered = 33;

    // The acceleration (m/s^2) and turn rate (rad/s) that drive the spring half as hard as anything can.
    private const float HalfAcceleration = 30, HalfTurnRate = 6;

    // Velocity is smoothed at this rate, so that a sudden stop feels the same at any frame rate; anything faster is a leap.
    private const float Smoothing = 20, TopSpeed = 100;

    private Vector3[] history = new Vector3[Remembered];
    private int newest;
    private float sinceTick;
    private Vector3 value, rate;
    private Vector3 position = foot.Object.Position, heading = foot.Object.Forward;
    private Vector3? velocity;

    public RigidBody Foot { get; private set; } = foot;
    public int Frame { get; private set; }

    /// <summary>The same swing carried on by another foot, as when the lowest body is taken away.</summary>
    public Sway HandedTo(RigidBody heir)
    {
        var copy = (Sway)MemberwiseClone();
        (copy.Foot, copy.history) = (heir, [.. history]);
        (copy.position, copy.heading) = (heir.Object.Position - (velocity ?? default) * Clock.Delta, heir.Object.Forward);
        return copy;
    }

    public void Advance(float seconds, CharacterJoint lowest, int bodies)
    {
        Frame = Clock.Frame;
        var (lastPosition, lastHeading) = (position, heading);
        (position, heading) = (Foot.Object.Position, Foot.Object.Forward);
        if (seconds < 1e-5f)
            return;
        var moving = (position - lastPosition).Flat / seconds;
        if (moving.Length() > TopSpeed)
            moving = velocity ?? default;
        var turnRate = Vector3.SignedAngle(lastHeading.Flat, heading.Flat, Vector3.Up) * Maths.DegToRad / seconds;

        var slowing = MathF.Pow(10f / bodies, 0.25f);
        var frequency = Vector3.Clamp(
            Axes(lowest.SwingSpring.Frequency, lowest.TwistSpring.Frequency) * slowing, Vector3.Zero, new(40));
        // A slow chain is damped harder, or it would still be rocking long after a stop.
        var damping = Axes(lowest.SwingSpring.Damping, lowest.TwistSpring.Damping) / MathF.Sqrt(MathF.Min(slowing, 1));
        damping = Vector3.Clamp(damping, Vector3.Zero, new(2));
        var smoothed = velocity ?? moving;
        for (sinceTick += seconds; sinceTick >= Tick; sinceTick -= Tick)
        {
            var acceleration = (moving - smoothed) * Smoothing;
            smoothed += acceleration * Tick;
            var drive = -acceleration / (acceleration.Length() + HalfAcceleration);
            drive.Y = -turnRate / (MathF.Abs(turnRate) + HalfTurnRate);
            rate += (frequency * frequency * (drive - value) - 2 * damping * frequency * rate) * Tick;
            value += rate * Tick;
            if (!(value.Length() + rate.Length() > 1e-4f))
                value = rate = default;
            history[newest = (newest + 1) % Remembered] = value;
        }
        velocity = Vector3.Distance(smoothed, moving) < 1e-6f ? moving : smoothed;
    }

    /// <summary>The spring as it stood up to <see cref="LongestLag"/> seconds ago.</summary>
    public Vector3 Before(float seconds)
    {
        var ticks = MathF.Max(0, (seconds - sinceTick) / Tick + 1);
        var later = newest - (int)ticks + Remembered;
        return Vector3.Lerp(history[later % Remembered], history[(later - 1) % Remembered], ticks - (int)ticks);
    }

    private static Vector3 Axes(float swing, float twist) => new(swing, twist, swing);
}
