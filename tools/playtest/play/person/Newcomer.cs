namespace Tiffin.Playtest;

/// <summary>
/// The habits of somebody who has never played: full stick in a straight line where the arrow points, or else at the goal
/// as one sees it, straight where nothing stands between and for the gap round what does; a turn aside only once held for
/// a second; a stop anywhere on a mat; a thumb put down anywhere in the lower half
/// of the screen that is not a button, panels and all. Caught again and again on the way to one place, it looks for the way
/// round for a few seconds, as anybody would once the straight line has failed.
/// </summary>
public sealed class Newcomer(PlaySession session)
{
    private const float HeldWithin = 0.3f, HeldFor = 1, Headway = 0.5f, Patience = 20;

    // The cosine of the turn after which a pull is a new one.
    private const float SameWay = 0.87f;

    // A mat is hit when it is this near its middle; a rest point stays this far inside the outline.
    private const float MatchesPad = 0.6f, RestInset = 0.35f, RestReach = 0.25f;

    // The arrow is followed while it means the goal and the goal is not yet at hand.
    private const float SameGoal = 3, AtHand = 2;

    private const float DragMargin = 170;

    // How far ahead a person looks when turning aside, and how much more room one side must show to be chosen.
    private const float Stride = 1, Clearly = 0.2f;

    // Caught this often on the way to one place, a person stops trusting the straight line and looks for the way round.
    private const int Baffled = 3;
    private const float SearchSeconds = 5;

    private readonly Random chance = session.Chance;
    private List<DrawnPad> pads = [];
    private float padsAt = float.NegativeInfinity;
    private (Vector3 Place, int Times) caught;
    private float searchesUntil = float.NegativeInfinity;

    /// <summary>The mat that it is making for, if it is making for one.</summary>
    public DrawnPad? Goal { get; private set; }

    /// <summary>The mats shown, looked up again now and then, since zones open and close.</summary>
    public List<DrawnPad> Pads
    {
        get
        {
            if (session.Seconds - padsAt > 1)
                (pads, padsAt) = (DrawnPad.All(), session.Seconds);
            return pads;
        }
    }

    /// <summary>Anywhere in the lower half, far enough from the edges for a full drag, but not on a button.</summary>
    public Vector2 DragStart()
    {
        var pixel = Vector2.Zero;
        for (var tries = 0; tries < 40; tries++)
        {
            pixel = new(float.Lerp(DragMargin, Screen.Width - DragMargin, chance.NextSingle()),
                float.Lerp(DragMargin, Screen.Height / 2, chance.NextSingle()));
            if (PointerRouter.WidgetAt(pixel) is not Control)
                break;
        }
        return pixel;
    }

    /// <summary>What <see cref="Driver"/> does with a newcomer's hands. False when it broke off or gave up.</summary>
    internal bool Drive(Driver driver, Hand hand, Vector3 place, float reach, bool stops, Func<bool>? unless)
    {
        Goal = stops ? Pads.Where(pad => pad.IsLive && CMath.GetXZPlaneDistance(pad.Center, place) < MatchesPad)
            .MinBy(pad => CMath.GetXZPlaneDistance(pad.Center, place)) : null;
        var target = Goal?.AnyPoint(chance, RestInset) ?? place;
        if (Goal is not null)
            reach = MathF.Min(reach, RestReach);

        var (least, gainedAt) = (float.PositiveInfinity, session.Seconds);
        var (anchor, pulled, heldSince) = (driver.Position, Vector3.Zero, session.Seconds);
        var (still, stillSince) = (driver.Position, session.Seconds);
        var (aside, asideUntil) = (0f, float.NegativeInfinity);
        while (unless?.Invoke() != true)
        {
            var roll = stops ? driver.Agent.Velocity * driver.RollSeconds : Vector3.Zero;
            if (MathF.Min(driver.DistanceTo(target), CMath.GetXZPlaneDistance(driver.Position + roll, target))
                <= (stops ? reach / 2 : reach))
            {
                if (stops)
                    driver.Halt();
                if (driver.DistanceTo(target) <= reach)
                    return true;
            }
            var left = driver.DistanceTo(target);
            if (left < least - Headway)
                (least, gainedAt) = (left, session.Seconds);
            if (session.Seconds - gainedAt > Patience)
            {
                Caught(target);
                return false;
            }

            var heading = session.Seconds < searchesUntil ? RoundAbout(driver, target) : HeadingTo(driver, target);
            if (session.Seconds < asideUntil)
                heading = Quaternion.Around(Vector3.Up, aside) * heading;
            heading = driver.Swerve?.Invoke(heading) ?? heading;

            // Held means standing still, or making no way in the direction pulled: crawling along a fence.
            if (heading == Vector3.Zero || Vector3.Distance(driver.Position, still) > HeldWithin)
                (still, stillSince) = (driver.Position, session.Seconds);
            if (heading == Vector3.Zero || Vector3.Dot(driver.Position - anchor, pulled) > HeldWithin
                || Vector3.Dot(heading, pulled) < SameWay)
                (anchor, pulled, heldSince) = (driver.Position, heading, session.Seconds);
            if (session.Seconds - MathF.Min(heldSince, stillSince) >= HeldFor)
            {
                // A person pulls the other way round for a moment, to one side or the other, and if that does nothing
                // either, lifts the thumb and tries again elsewhere.
                if (session.Seconds - asideUntil < HeldFor)
                    hand.Lift();
                aside = TowardTheOpenSide(driver, heading, (chance.Next(2) == 0 ? -1 : 1) * float.Lerp(60, 110, chance.NextSingle()));
                asideUntil = session.Seconds + float.Lerp(0.5f, 1.2f, chance.NextSingle());
                (heldSince, stillSince) = (session.Seconds, session.Seconds);
                // Who gives up on the straight line takes the way round instead, not a turn worked out for the old heading.
                if (Caught(target))
                    asideUntil = float.NegativeInfinity;
            }
            hand.Steer(heading);
        }
        return false;
    }

    /// <summary>Counts a catch on the way to a place; true when it is one too many and the search for the way round begins.</summary>
    private bool Caught(Vector3 target)
    {
        caught = CMath.GetXZPlaneDistance(caught.Place, target) < SameGoal ? caught with { Times = caught.Times + 1 } : (target, 1);
        if (caught.Times < Baffled)
            return false;
        searchesUntil = session.Seconds + SearchSeconds;
        caught = (target, 0);
        return true;
    }

    /// <summary>A turn aside of some degrees, to the other hand if that is clearly the open side: caught in a corner, one sees
    /// the wall at one hand and turns the other way, not into it.</summary>
    public static float TowardTheOpenSide(Driver driver, Vector3 heading, float aside) =>
        Room(driver, heading, -aside) > Room(driver, heading, aside) + Clearly ? -aside : aside;

    /// <summary>How far the courier would get in a stride turned by some degrees from a heading, walls and all.</summary>
    private static float Room(Driver driver, Vector3 heading, float degrees)
    {
        var ahead = driver.Position + Quaternion.Around(Vector3.Up, degrees) * heading * Stride;
        return NavMesh.Nearest(ahead, driver.Agent.Areas) is { } ground ? CMath.GetXZPlaneDistance(ground, driver.Position) : 0;
    }

    /// <summary>
    /// Where the arrow points, while it means the goal. With no arrow to follow, a person makes for the goal as they see it:
    /// straight at it when nothing stands between, and otherwise for the gap round what does, a gate or a fence's end.
    /// </summary>
    private static Vector3 HeadingTo(Driver driver, Vector3 target)
    {
        var from = driver.Position;
        if (GuideArrow.Shown() is { } arrow && CMath.GetXZPlaneDistance(arrow.Target, target) < SameGoal
            && CMath.GetXZPlaneDistance(from, target) > AtHand)
            return arrow.Heading;
        return driver.Agent.CanGoStraightTo(target) ? (target - from).Flat.Normalized : RoundAbout(driver, target);
    }

    private static Vector3 RoundAbout(Driver driver, Vector3 target) =>
        ((driver.NextBend(target) ?? target) - driver.Position).Flat.Normalized;
}
