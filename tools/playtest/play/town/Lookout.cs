namespace Tiffin.Playtest;

/// <summary>
/// Watches the cars that are on the screen and steers clear of them. Now and then, like anybody, it forgets to.
/// </summary>
internal sealed class Lookout(PlaySession session)
{
    private const float Forgetfulness = 0.1f, Horizon = 1, Tick = 0.1f;

    // Half the width and half the length of the room that a car is given.
    private static readonly Vector2 Berth = new(1.9f, 3.2f);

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
        if (IsReckless || hasForgotten || courier.MealStackController.IsStackEmpty() || IsSafe(courier, wanted))
            return wanted;
        var ahead = wanted == Vector3.Zero ? courier.Object.Forward : wanted;
        foreach (var turn in Turns)
        {
            var heading = float.IsNaN(turn) ? Vector3.Zero : Quaternion.Around(Vector3.Up, turn) * ahead;
            if (IsSafe(courier, heading))
                return heading;
        }
        return wanted;
    }

    private bool IsSafe(CPlayerDelivery courier, Vector3 heading)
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
                    if (IsInBerth(car.Object.ToLocalPoint(place - seen.Motion * time)))
                        return false;
                }
                continue;
            }
            foreach (var car in Cars)
            {
                if (IsInBerth(car.Object.ToLocalPoint(place - car.Agent.Velocity * time)) && IsInView(car.Object.Position))
                    return false;
            }
        }
        return true;
    }

    private static bool IsInBerth(Vector3 offset) => MathF.Abs(offset.X) < Berth.X && MathF.Abs(offset.Z) < Berth.Y;

    // A bonnet shows before the middle of its car does.
    private static bool IsInView(Vector3 place) =>
        Camera.Main?.WorldToViewport(place) is { X: > -0.08f and < 1.08f, Y: > 0 and < 1 };
}
