namespace Tiffin.Playtest;

/// <summary>
/// Watches the cars that are on the screen and steers clear of them. Now and then, like anybody, it forgets to. With slow
/// hands it rides as a careful person does: it eases off where its way passes close by a car, keeps a margin round a car
/// that stands, creeps past one that boxes it in, and goes round a car standing in its way even on an errand on which it
/// forgot to look out for traffic.
/// </summary>
public sealed class Lookout(PlaySession session)
{
    private const float Forgetfulness = 0.1f, Horizon = 1, Tick = 0.1f;

    // A car slower than this, in metres a second, stands.
    private const float Standing = 0.1f;

    // The room kept clear of a car's body all round, with the scooter drawn from nose to tail.
    private const float Berth = 0.2f;

    // Slow hands keep this much room round a car that stands; where their way passes within a metre of a car they keep to a
    // few metres a second, and to less where they edge out between cars that box them in.
    private const float Margin = 0.5f, Close = 1, Easy = 3, Creep = 1.5f;

    private static readonly float[] Turns = [0, 25, -25, 50, -50, float.NaN, 90, -90, 135, -135, 180];

    /// <summary>Never looks at all.</summary>
    public bool IsReckless { get; set; }

    /// <summary>Has forgotten, on this errand, to look out for traffic.</summary>
    public bool Forgets { get; set; }

    /// <summary>Rides with a slow person's hands.</summary>
    public bool IsSlow { get; set; }

    /// <summary>Judges the cars by their motion on the screen between two looks, when it has these eyes to look with.</summary>
    public Sight? Eyes { get; set; }

    private List<CCar> Cars => field ??= World.FindAll<CCar>();

    public void SetOff() => Forgets = session.Chance.NextSingle() < Forgetfulness;

    /// <summary>The safe heading that is nearest to the wanted one, or zero to brake or to ease off.</summary>
    public Vector3 Swerve(Vector3 wanted)
    {
        var courier = PlaySession.Level!.Player!;
        if (IsReckless || courier.MealStackController.IsStackEmpty() || Forgets && !IsSlow)
            return wanted;
        // Who forgot to look out for traffic still sees a car standing in the way, as they see a wall.
        var room = IsSlow ? new Room(Berth, Margin, Forgets) : new Room(Berth, Berth, false);
        var heading = Steer(courier, wanted, room, out var isEdging);
        return IsSlow && heading != Vector3.Zero ? Paced(courier, heading, room, isEdging) : heading;
    }

    private Vector3 Steer(CPlayerDelivery courier, Vector3 wanted, Room room, out bool isEdging)
    {
        var isPassing = isEdging = false;
        if (IsSafe(courier, wanted, room, ref isPassing))
            return wanted;
        var ahead = wanted == Vector3.Zero ? courier.Object.Forward : wanted;
        foreach (var turn in Turns)
        {
            // Braking lets a car go by, but not one that stands: that one waits for the courier for as long as the courier
            // waits for it.
            if (float.IsNaN(turn))
            {
                if (isPassing && IsSafe(courier, Vector3.Zero, room, ref isPassing))
                    return Vector3.Zero;
                continue;
            }
            var heading = Quaternion.Around(Vector3.Up, turn) * ahead;
            if (IsSafe(courier, heading, room, ref isPassing))
                return heading;
        }
        if (!isPassing && EdgeOut(courier, ahead, room) is { } edged)
        {
            isEdging = true;
            return edged;
        }
        return IsSafe(courier, Vector3.Zero, room, ref isPassing) ? Vector3.Zero : wanted;
    }

    // Slow hands let go of the stick for a moment while the scooter goes faster than they like so near a car.
    private Vector3 Paced(CPlayerDelivery courier, Vector3 heading, Room room, bool isEdging)
    {
        var speed = courier.Agent.Velocity.Flat.Length();
        if (speed <= Creep || !isEdging && speed <= Easy)
            return heading;
        var isPassing = false;
        return isEdging || !IsSafe(courier, heading, new Room(Close, Close, room.StandingOnly), ref isPassing)
            ? Vector3.Zero
            : heading;
    }

    // Hemmed in by cars that stand, it edges out past them as they are drawn, since they stay where they are: near the way it
    // wants, else on the way it faces, as a scooter that turns hard beside a bonnet swings its ends into it, else further round.
    private Vector3? EdgeOut(CPlayerDelivery courier, Vector3 ahead, Room room)
    {
        var isPassing = false;
        foreach (var turn in Turns)
        {
            var heading = float.IsNaN(turn)
                ? courier.Object.Forward.Flat.Normalized
                : Quaternion.Around(Vector3.Up, turn) * ahead;
            if (IsSafe(courier, heading, room with { Moving = 0, Standing = 0 }, ref isPassing))
                return heading;
        }
        return null;
    }

    // Whether the heading keeps a berth clear of the cars for a moment; when it does not, notes whether a car in the way moves.
    // Slow hands know that the scooter swings round to a new heading at its own pace, and judge it as it will be drawn.
    private bool IsSafe(CPlayerDelivery courier, Vector3 heading, Room room, ref bool isPassing)
    {
        var (place, speed, top) = (courier.Object.Position, courier.Agent.Velocity.Length(), PlaySession.Level!.PlayerSpeed);
        var direction = heading == Vector3.Zero ? courier.Agent.Velocity.Normalized : heading;
        var facing = IsSlow ? courier.Object.Forward.Flat.Normalized : direction;
        for (var time = Tick; time < Horizon; time += Tick)
        {
            speed = Maths.MoveTowards(speed, heading == Vector3.Zero ? 0 : top, 2 * top * Tick);
            place += direction * speed * Tick;
            if (IsSlow && direction != Vector3.Zero)
                facing = Turned(facing, direction, courier.Agent.TurnRate * Tick);
            if (Eyes is { } eyes)
            {
                foreach (var (car, seen) in eyes.Cars)
                {
                    // A car seen only once may be on its way.
                    var isStanding = seen.HasMoved && seen.Motion.Length() <= Standing;
                    if (room.StandingOnly && !isStanding)
                        continue;
                    if (Touches(courier, car, place - seen.Motion * time, facing, isStanding ? room.Standing : room.Moving))
                    {
                        isPassing |= !isStanding;
                        return false;
                    }
                }
                continue;
            }
            foreach (var car in Cars)
            {
                var isStanding = car.Agent.Velocity.Length() <= Standing;
                if (room.StandingOnly && !isStanding)
                    continue;
                var berth = isStanding ? room.Standing : room.Moving;
                if (Touches(courier, car, place - car.Agent.Velocity * time, facing, berth) && IsInView(car.Object.Position))
                {
                    isPassing |= !isStanding;
                    return false;
                }
            }
        }
        return true;
    }

    // A heading turned toward another by at most some degrees.
    private static Vector3 Turned(Vector3 from, Vector3 to, float degrees)
    {
        var angle = Vector3.SignedAngle(from, to, Vector3.Up);
        return Quaternion.Around(Vector3.Up, Math.Clamp(angle, -degrees, degrees)) * from;
    }

    /// <summary>
    /// Whether the scooter's outline, its middle at a place and facing one way, comes within a berth of a car's body.
    /// </summary>
    public static bool Touches(CPlayerDelivery courier, CCar car, Vector3 place, Vector3 heading, float berth)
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

    /// <summary>
    /// The room kept round a car's body, by one on the move and by one that stands, and whether only those that stand count.
    /// </summary>
    private readonly record struct Room(float Moving, float Standing, bool StandingOnly);
}
