using Tiffin.Content.Level;

namespace Tiffin.Playtest;

/// <summary>
/// The habits of somebody who has never played: full stick in a straight line where the arrow points, or else at the goal
/// as one sees it, straight where nothing stands between and for the gap round what does; a turn aside only once held for
/// a second; a stop anywhere on a mat or with the body just over its edge; a thumb put down anywhere in the lower half of
/// the screen that is not a button, panels and all. Caught again and again on the way to one place, it looks for the way
/// round for a few seconds, as anybody would once the straight line has failed, and after long enough without getting any
/// nearer it gives up.
/// </summary>
public sealed class Newcomer(PlaySession session)
{
    /// <summary>Seconds without getting nearer its goal after which it gives up on it, and reports the loss.</summary>
    public const float Patience = 20;

    private const float HeldWithin = 0.3f, HeldFor = 1, Headway = 0.5f;

    // The cosine of the turn after which a pull is a new one.
    private const float SameWay = 0.87f;

    // A mat is meant when the place lies this far inside it, or this near its middle.
    private const float MatchesPad = 0.6f, RestReach = 0.25f;

    // A rest in the edge band leaves at least this much of the footprint over the mat.
    private const float Overlap = 0.1f;

    /// <summary>The seconds that it waits on a counter at most, when it lingers.</summary>
    public const float LongestLinger = 30;

    // After its first counters, one in so many is waited on until the tower is full.
    private const int FirstCounters = 2, LingersOneIn = 5;

    // The arrow is followed while it means the goal and the goal is not yet at hand.
    private const float SameGoal = 3, AtHand = 2;

    private const float DragMargin = 170;

    // How far ahead a person looks when turning aside, and how much more room one side must show to be chosen.
    private const float Stride = 1, Clearly = 0.2f;

    // Caught this often on the way to one place, a person stops trusting the straight line and looks for the way round.
    private const int Baffled = 3;
    private const float SearchSeconds = 5;

    // Metres of clear ground looked along for a heading past what stands between, the degrees between headings tried, what
    // a goal out of sight from the end of one counts as in metres, and the seconds before it looks again.
    private const float ClearAhead = 16, GapStep = 15, Unseen = 12, TurningBack = 8, LookAgain = 0.4f;

    private (Vector3 Target, Vector3 Heading, float Until) gap = (new(float.NaN), default, float.NegativeInfinity);
    private readonly SightWay sightWay = new();

    private readonly Random chance = session.Chance;
    private List<DrawnPad> pads = [];
    private float padsAt = float.NegativeInfinity;
    private (Vector3 Place, int Times) caught;
    private float searchesUntil = float.NegativeInfinity;
    private (Vector3 Place, float Least, float For, float Seen) lost = (new(float.NaN), 0, 0, 0);
    private int counters;

    /// <summary>Steers straight at the goal whenever it is on the screen, the navigation's corners unseen.</summary>
    public bool IsStraight { get; init; }

    /// <summary>Waits on a counter until the tower is full, at its first counters and then now and then.</summary>
    public bool Lingers { get; init; }

    /// <summary>Goes only by what the screen shows and what it remembers of it, when it has these eyes.</summary>
    public Sight? Eyes { get; init; }

    public bool IsSighted => Eyes is not null;

    /// <summary>Plays with a slow person's hands, when it has them.</summary>
    public SlowHands? Slow { get; init; }

    /// <summary>What the screen puts before everything else, a card that wants an answer: it breaks off a drive.</summary>
    public Func<bool>? Interrupts { get; set; }

    /// <summary>Times that it was held for a second and had to turn aside or lift its thumb.</summary>
    public int Holds { get; private set; }

    /// <summary>The longest time that it got no nearer its goal while pushing toward it.</summary>
    public float LongestLost { get; private set; }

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
        Goal = stops ? PadAt(place) : null;
        var footprint = Footprints.Of(driver.Agent.Object);
        var target = Goal is { } pad ? RestPoint(pad, driver, footprint.Least) : place;
        if (Goal is not null)
            reach = MathF.Min(reach, RestReach);

        if (!(CMath.GetXZPlaneDistance(lost.Place, place) < SameGoal))
            lost = (place, float.PositiveInfinity, 0, 0);
        lost.Seen = session.Seconds;
        var (anchor, pulled, heldSince) = (driver.Position, Vector3.Zero, session.Seconds);
        var (still, stillSince) = (driver.Position, session.Seconds);
        var (aside, asideUntil) = (0f, float.NegativeInfinity);
        while (unless?.Invoke() != true && Interrupts?.Invoke() != true)
        {
            var roll = stops ? driver.Agent.Velocity * driver.RollSeconds : Vector3.Zero;
            if (MathF.Min(driver.DistanceTo(target), CMath.GetXZPlaneDistance(driver.Position + roll, target))
                <= (stops ? reach / 2 : reach))
            {
                if (stops)
                    driver.Halt();
                // At the edge its footprint must still lie over the mat, or it is not there yet.
                // A mat that has gone meanwhile has done what it was for: a price paid while the scooter settled on its edge.
                var isOn = Goal is not { IsLive: true } mat || mat.IsUnder(Footprints.Of(driver.Agent.Object), Overlap);
                if (driver.DistanceTo(target) <= reach && isOn)
                {
                    lost.Place = new(float.NaN);
                    return true;
                }
                // Come to rest turned so that the scooter misses the mat, a person sees nothing happen and nudges onto it.
                if (driver.DistanceTo(target) <= reach && Goal is { } missed)
                    target = missed.Center;
            }
            if (IsLost(driver, place))
            {
                session.Watchdog.Report(driver.Agent, $"got no nearer to {place:0.0} in {Patience:0} s of pushing, and gave up");
                lost.Place = new(float.NaN);
                Caught(target);
                return false;
            }

            var heading = session.Seconds < searchesUntil && !IsSighted ? RoundAbout(driver, target) : HeadingTo(driver, target);
            if (session.Seconds < asideUntil)
                heading = Quaternion.Around(Vector3.Up, aside) * heading;
            heading = driver.Swerve?.Invoke(heading) ?? heading;
            if (Slow is { } hands)
            {
                heading = hands.Heading(heading);
                if (hands.LooksAbout(hand, driver, target, stops, heading))
                {
                    // A look is no push: it counts neither as held nor as lost.
                    lost.Seen = session.Seconds;
                    (anchor, pulled, heldSince) = (driver.Position, Vector3.Zero, session.Seconds);
                    (still, stillSince) = (driver.Position, session.Seconds);
                    continue;
                }
            }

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
                Holds++;
                if (session.Seconds - asideUntil < HeldFor)
                    hand.Lift();
                aside = TowardTheOpenSide(
                    driver, heading, (chance.Next(2) == 0 ? -1 : 1) * float.Lerp(60, 110, chance.NextSingle()));
                asideUntil = session.Seconds + float.Lerp(0.5f, 1.2f, chance.NextSingle());
                (heldSince, stillSince) = (session.Seconds, session.Seconds);
                // Who gives up on the straight line takes the way round instead, not a turn worked out for the old heading;
                // with only the screen to go by, that is the open side, kept to for a while.
                if (Caught(target))
                    asideUntil = IsSighted ? session.Seconds + SearchSeconds : float.NegativeInfinity;
            }
            hand.Steer(heading);
        }
        return false;
    }

    /// <summary>The mat that a place to stop means: the one that it lies well inside, or whose middle it is near.</summary>
    public DrawnPad? PadAt(Vector3 place) => Pads
        .Where(pad => pad.IsLive && (pad.Contains(place, MatchesPad) || CMath.GetXZPlaneDistance(pad.Center, place) < MatchesPad))
        .MinBy(pad => CMath.GetXZPlaneDistance(pad.Center, place));

    /// <summary>
    /// Anywhere a person may stop and count themselves on the mat: on it, or in its edge band, where the footprint overlaps
    /// the mat but the middle lies outside, by up to the least that the footprint reaches from it, whichever way it is turned.
    /// Only ground that the character can stand on.
    /// </summary>
    public Vector3 RestPoint(DrawnPad pad, Driver driver, float footprint)
    {
        for (var tries = 0; tries < 20; tries++)
        {
            var point = pad.AnyPoint(chance, Overlap - footprint);
            if (NavMesh.Nearest(point, driver.Agent.Areas) is { } ground && CMath.GetXZPlaneDistance(ground, point) < 0.05f)
                return point;
        }
        return pad.Center;
    }

    /// <summary>Whether to wait at this counter until the tower is full: at the first ones, and then now and then.</summary>
    public bool WillLinger() => Lingers && (++counters <= FirstCounters || chance.Next(LingersOneIn) == 0);

    /// <summary>
    /// Keeps the time spent pushing without getting nearer a place, over every drive toward it; true once it is too long.
    /// </summary>
    private bool IsLost(Driver driver, Vector3 place)
    {
        var left = driver.DistanceTo(place);
        if (left < lost.Least - Headway)
            (lost.Least, lost.For) = (left, 0);
        else
            lost.For += session.Seconds - lost.Seen;
        lost.Seen = session.Seconds;
        LongestLost = MathF.Max(LongestLost, lost.For);
        return lost.For > Patience;
    }

    /// <summary>
    /// Counts a catch on the way to a place; true when it is one too many and the search for the way round begins.
    /// </summary>
    private bool Caught(Vector3 target)
    {
        caught = CMath.GetXZPlaneDistance(caught.Place, target) < SameGoal
            ? caught with { Times = caught.Times + 1 }
            : (target, 1);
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
    /// With <see cref="IsStraight"/>, a goal on the screen is made for straight, whatever stands between.
    /// </summary>
    public Vector3 HeadingTo(Driver driver, Vector3 target)
    {
        var from = driver.Position;
        if (GuideArrow.Shown() is { } arrow && CMath.GetXZPlaneDistance(arrow.Target, target) < SameGoal
            && CMath.GetXZPlaneDistance(from, target) > AtHand)
            return arrow.Heading;
        var isSeen = IsStraight && ScreenBoxes.PixelOf(target) is { } pixel && ScreenBoxes.IsOnScreen(pixel);
        if (isSeen || driver.Agent.CanGoStraightTo(target))
            return (target - from).Flat.Normalized;
        return IsSighted ? PastWhatStandsBetween(driver, target) : RoundAbout(driver, target);
    }

    /// <summary>
    /// With no way to look up but the eyes, a person steers for the end of what stands in front, or for the gate: along the
    /// way over the ground that the screen shows or showed before, the gate that it rode past among it; with no such
    /// way, of the headings along which the ground lies clear, the one that ends nearest the goal, best where the goal is in
    /// sight from there. It looks again now and then, not every frame.
    /// </summary>
    private Vector3 PastWhatStandsBetween(Driver driver, Vector3 target)
    {
        var from = driver.Position;
        if (session.Seconds < gap.Until && CMath.GetXZPlaneDistance(gap.Target, target) < SameGoal)
            return gap.Heading;
        // A goal is made for along the way over the ground that the screen shows, or showed before.
        if (Eyes is { } eyes && sightWay.Toward(from, target, driver.Agent.Areas, eyes) is { } point)
        {
            gap = (target, (point - from).Flat.Normalized, session.Seconds + LookAgain);
            return gap.Heading;
        }
        var straight = (target - from).Flat.Normalized;
        var (best, score) = (straight, float.PositiveInfinity);
        // Once set on a way round, a person keeps to it rather than turn back at every look.
        var kept = CMath.GetXZPlaneDistance(gap.Target, target) < SameGoal ? gap.Heading : Vector3.Zero;
        for (var turn = 0f; turn < 360; turn += GapStep)
        {
            var heading = Quaternion.Around(Vector3.Up, turn) * straight;
            var clear = 0f;
            while (clear < ClearAhead && driver.Agent.CanGoStraightTo(from + heading * (clear + 1)))
                clear++;
            if (clear < 2)
                continue;
            var end = from + heading * clear;
            var away = MathF.Min(turn, 360 - turn);
            var worth = CMath.GetXZPlaneDistance(end, target) + (SightWay.IsOpen(end, target, driver.Agent.Areas) ? 0 : Unseen)
                + away * 0.02f + (Vector3.Dot(heading, kept) < 0 ? TurningBack : 0);
            if (worth < score)
                (best, score) = (heading, worth);
        }
        gap = (target, best, session.Seconds + LookAgain);
        return best;
    }

    private static Vector3 RoundAbout(Driver driver, Vector3 target) =>
        ((driver.NextBend(target) ?? target) - driver.Position).Flat.Normalized;
}
