namespace Tiffin.Playtest;

/// <summary>
/// Watches the cars that are on the screen and steers clear of them. Now and then, like anybody, it forgets to.
/// </summary>
public sealed class Lookout(PlaySession session)
{
    private const float Forgetfulness = 0.1f, Horizon = 1, Tick = 0.1f;

    // A car slower than this, in metres a second, stands.
    private const float Standing = 0.1f;

    // The room kept clear of a car's body all round, with the scooter drawn from nose to tail.
    private const float Berth = 0.2f;

    private static readonly float[] Turns = [0, 25, -25, 50, -50, float.NaN, 90, -90, 135, -135, 180];

    private bool hasForgotten;

    /// <summary>Never looks at all.</summary>
    public bool IsReckless { get; set; }

    /// <summary>Judges the cars by their motion on the screen between two looks, when it has these eyes to look with.</summary>
    public Sight? Eyes { get; set; }

    private List<CCar> Cars => field ??= World.FindAll<CCar>();

    public void SetOff() => hasForgotten = session.Chance.NextSingle() < Forgetfulness;

    /// <summary>The safe heading that is nearest to the wanted one, or zero to brake.</summary>
    public Vector3 Swerve(Vector3 wanted)
    {
        var courier = PlaySession.Level!.Player!;
        var isPassing = false;
        if (IsReckless || hasForgotten || courier.MealStackController.IsStackEmpty()
            || IsSafe(courier, wanted, Berth, ref isPassing))
            return wanted;
        var ahead = wanted == Vector3.Zero ? courier.Object.Forward : wanted;
        foreach (var turn in Turns)
        {
            // Braking lets a car go by, but not one that stands: that one waits for the courier for as long as the courier
            // waits for it.
            if (float.IsNaN(turn))
            {
                if (isPassing && IsSafe(courier, Vector3.Zero, Berth, ref isPassing))
                    return Vector3.Zero;
                continue;
            }
            var heading = Quaternion.Around(Vector3.Up, turn) * ahead;
            if (IsSafe(courier, heading, Berth, ref isPassing))
                return heading;
        }
        if (!isPassing && EdgeOut(courier, ahead) is { } edged)
            return edged;
        return IsSafe(courier, Vector3.Zero, Berth, ref isPassing) ? Vector3.Zero : wanted;
    }

    // Hemmed in by cars that stand, it edges out past them as they are drawn, since they stay where they are: near the way it
    // wants, else on the way it faces, as a scooter that turns hard beside a bonnet swings its ends into it, else further round.
    private Vector3? EdgeOut(CPlayerDelivery courier, Vector3 ahead)
    {
        var isPassing = false;
        foreach (var turn in Turns)
        {
            var heading = float.IsNaN(turn)
                ? courier.Object.Forward.Flat.Normalized
                : Quaternion.Around(Vector3.Up, turn) * ahead;
            if (IsSafe(courier, heading, 0, ref isPassing))
                return heading;
        }
        return null;
    }

    // Whether the heading keeps a berth clear of the cars for a moment; when it does not, notes whether a car in the way moves.
    private bool IsSafe(CPlayerDelivery courier, Vector3 heading, float berth, ref bool isPassing)
    {
        var (place, speed, top) = (courier.Object.Position, courier.Agent.Velocity.Length(), PlaySession.Level!.PlayerSpeed);
        var direction = heading == Vector3.Zero ? courier.Agent.Velocity.Normalized : heading;
        for (var time = Tick; time < Horizon; time += Tick)
        {
            speed = Maths.MoveTowards(speed, heading == Vector3.Zero ? 0 : top, 2 * top * Tick);
            place += direction * speed * Tick;
            if (Eyes is { } eyes)
            {
                foreach (var (car, seen) in eyes.Cars)
                {
                    if (Touches(courier, car, place - seen.Motion * time, direction, berth))
                    {
                        // A car seen only once may be on its way.
                        isPassing |= !seen.HasMoved || seen.Motion.Length() > Standing;
                        return false;
                    }
                }
                continue;
            }
            foreach (var car in Cars)
            {
                if (Touches(courier, car, place - car.Agent.Velocity * time, direction, berth) && IsInView(car.Object.Position))
                {
                    isPassing |= car.Agent.Velocity.Length() > Standing;
                    return false;
                }
            }
        }
        return true;
    }

    // The scooter's outline, its middle at a place as the car sees it and heading one way, against the car's body.
    private static bool Touches(CPlayerDelivery courier, CCar car, Vector3 place, Vector3 heading, float berth)
    {
        var box = courier.Object.Require<BoxCollider>();
        var forward = car.Object.ToLocalDirection(heading == Vector3.Zero ? courier.Object.Forward : heading).XZ.Normalized;
        var right = new Vector2(forward.Y, -forward.X);
        var centre = car.Object.ToLocalPoint(place).XZ + right * box.Center.X + forward * box.Center.Z;
        return Touches(centre, forward, new Vector2(car.WidthMeter, car.LengthMeter) / 2, box.Size.XZ / 2, berth);
    }

    /// <summary>
    /// Whether a scooter, its middle and heading given in a car's own frame (X to its right, Y ahead), comes within a berth
    /// of the car's body: two rectangles, apart only if some side of one parts them.
    /// </summary>
    public static bool Touches(Vector2 centre, Vector2 forward, Vector2 carHalf, Vector2 scooterHalf, float berth = Berth)
    {
        var right = new Vector2(forward.Y, -forward.X);
        carHalf += new Vector2(berth);
        foreach (var axis in (ReadOnlySpan<Vector2>)[Vector2.UnitX, Vector2.UnitY, forward, right])
        {
            var carReach = carHalf.X * MathF.Abs(axis.X) + carHalf.Y * MathF.Abs(axis.Y);
            var reach = scooterHalf.X * MathF.Abs(Vector2.Dot(right, axis))
                + scooterHalf.Y * MathF.Abs(Vector2.Dot(forward, axis));
            if (MathF.Abs(Vector2.Dot(centre, axis)) > carReach + reach)
                return false;
        }
        return true;
    }

    // A bonnet shows before the middle of its car does.
    private static bool IsInView(Vector3 place) =>
        Camera.Main?.WorldToViewport(place) is { X: > -0.08f and < 1.08f, Y: > 0 and < 1 };
}
