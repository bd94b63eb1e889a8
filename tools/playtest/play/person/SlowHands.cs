using Tiffin.Content.Town;

namespace Tiffin.Playtest;

/// <summary>
/// A slow person's hands: a moment to react before each new heading, the stick let go every few seconds to look about
/// wherever the character happens to be, short drags to line up on a place, and a look both ways before a crossing, which sees
/// only the cars on the screen: it waits while one in view and near is on the move, then crosses; a car seen standing still
/// is waiting for it.
/// </summary>
public sealed class SlowHands(PlaySession session, Random chance)
{
    // Seconds before a new heading is taken up, between looks about, and of each look.
    private const float ReactLeast = 0.3f, ReactMost = 0.7f, LookAfterLeast = 3, LookAfterMost = 7, LookLeast = 1, LookMost = 4;

    // The cosine of the turn that is a new heading rather than a drift of the old one.
    private const float SameWay = 0.87f;

    // A let-go this short eases off the speed: the heading stays in hand, and taking it up again is no new heading.
    private const float EaseOff = 0.25f;

    // Within this many metres of a place to stop, it lines up in drags of a moment, with a look after each.
    private const float LineUpWithin = 3, DragLeast = 0.2f, DragMost = 0.4f, PauseLeast = 0.3f, PauseMost = 0.6f;

    // Metres that the scooter rolls once the stick is let go, within which a car in view is near, and seconds that it waits
    // at most.
    private const float Roll = 1.3f, CarNear = 14, LongestWait = 20, GlanceSeconds = 1, LookedAgainAfter = 8;

    private Vector3 steered, held;
    private float letGoAt = float.NegativeInfinity;
    private float turnsAt = float.NegativeInfinity, nextLook = float.NaN, dragEnds;
    private (SceneObject? Crossing, float At) looked;
    private List<(SceneObject Crossing, Vector2 Half)>? crossings;
    private CProductSpecificLevelProcessor? level;

    // Where each car was last seen, and when: a person tells a car on the move from one standing only by watching it a moment.
    private readonly Dictionary<CCar, (Vector3 Place, float At, bool IsMoving)> seen = [];

    /// <summary>Times that it waited at a crossing for a car in view.</summary>
    public int CarsWaitedFor { get; private set; }

    /// <summary>The heading that the hand holds now, for the one wanted: a new heading waits until the hand reacts.</summary>
    public Vector3 Heading(Vector3 wanted)
    {
        if (wanted == Vector3.Zero && steered != Vector3.Zero)
            (held, letGoAt) = (steered, session.Seconds);
        var isEased = session.Seconds - letGoAt < EaseOff && Vector3.Dot(wanted, held) >= SameWay;
        var isNew = wanted != Vector3.Zero && !isEased
            && (steered == Vector3.Zero || Vector3.Dot(wanted, steered) < SameWay);
        if (!isNew)
        {
            (steered, turnsAt) = (wanted, float.NegativeInfinity);
            return wanted;
        }
        if (float.IsNegativeInfinity(turnsAt))
            turnsAt = session.Seconds + Between(ReactLeast, ReactMost);
        if (session.Seconds < turnsAt)
            return steered;
        (steered, turnsAt) = (wanted, float.NegativeInfinity);
        return wanted;
    }

    /// <summary>Lets go of the stick to look, when it is time to; true when it did, and the time spent is no push.</summary>
    public bool LooksAbout(Hand hand, Driver driver, Vector3 target, bool stops, Vector3 heading)
    {
        var now = session.Seconds;
        if (float.IsNaN(nextLook))
            nextLook = now + Between(LookAfterLeast, LookAfterMost);
        if (CrossingAhead(driver.Position, heading) is { } crossing)
        {
            looked = (crossing, now);
            LookBothWays(hand, crossing);
            return true;
        }
        if (now >= nextLook)
        {
            Rest(hand, Between(LookLeast, LookMost));
            steered = Vector3.Zero;
            nextLook = session.Seconds + Between(LookAfterLeast, LookAfterMost);
            return true;
        }
        if (!stops || driver.DistanceTo(target) > LineUpWithin || now < dragEnds)
            return false;
        // Lining up, the way is known: the next drag takes it at once.
        Rest(hand, Between(PauseLeast, PauseMost));
        dragEnds = session.Seconds + Between(DragLeast, DragMost);
        return true;
    }

    private void Rest(Hand hand, float seconds)
    {
        hand.Lift();
        session.Wait(seconds);
    }

    private void LookBothWays(Hand hand, SceneObject crossing)
    {
        Rest(hand, GlanceSeconds);
        steered = Vector3.Zero;
        if (IsCarComing(crossing))
            CarsWaitedFor++;
        session.WaitUntil(() => !IsCarComing(crossing), LongestWait);
    }

    private bool IsCarComing(SceneObject crossing)
    {
        const float Watch = 0.25f, Forgotten = 1, Standing = 0.5f;
        var (now, isComing) = (session.Seconds, false);
        foreach (var car in World.FindAll<CCar>())
        {
            var place = car.Object.Position;
            if (!car.Object.IsActiveInHierarchy || CMath.GetXZPlaneDistance(place, crossing.Position) >= CarNear
                || Camera.Main?.WorldToViewport(place) is not { X: > -0.08f and < 1.08f, Y: > 0 and < 1, Z: > 0 })
                continue;
            if (!seen.TryGetValue(car, out var last) || now - last.At > Forgotten)
            {
                // Just come into sight: it takes a moment to tell whether it moves, and until then it may.
                seen[car] = (place, now, true);
                isComing = true;
                continue;
            }
            var watched = now - last.At;
            if (watched >= Watch)
                seen[car] = last = (place, now, CMath.GetXZPlaneDistance(place, last.Place) / watched > Standing);
            isComing |= last.IsMoving;
        }
        return isComing;
    }

    /// <summary>
    /// A zebra crossing that the character is about to ride onto, not yet looked at: on the crossing's pavement, short enough of
    /// the kerb that it comes to rest before the road, and heading across.
    /// </summary>
    private SceneObject? CrossingAhead(Vector3 place, Vector3 heading)
    {
        if (heading == Vector3.Zero || Crossings() is not { Count: > 0 } all)
            return null;
        foreach (var (crossing, half) in all)
        {
            if (crossing == looked.Crossing && session.Seconds - looked.At < LookedAgainAfter)
                continue;
            var local = crossing.ToLocalPoint(place);
            var fromMiddle = MathF.Abs(local.X);
            var way = crossing.ToLocalDirection(heading);
            if (fromMiddle > Street.Kerb + Roll && fromMiddle < half.X + 1 && MathF.Abs(local.Z) < half.Y + 1
                && way.X * -MathF.Sign(local.X) > 0.5f)
                return crossing;
        }
        return null;
    }

    private List<(SceneObject, Vector2)>? Crossings()
    {
        if (PlaySession.Level is not { Player: not null } town)
            return null;
        if (town != level || crossings is null)
        {
            level = town;
            crossings = [.. World.FindAll<Walkable>().Where(shape => shape.Object.Name == "crossing")
                .Select(shape => (shape.Object, shape.Size / 2))];
        }
        return crossings;
    }

    private float Between(float least, float most) => float.Lerp(least, most, chance.NextSingle());
}
