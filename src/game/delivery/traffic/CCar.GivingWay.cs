namespace Tiffin.Game.Delivery;

// Keeping clear of the car ahead, of cars coming the other way round a bend, and of the courier where the road is crossed.
public sealed partial class CCar
{
    // The reach about each point of the courier that is watched: its body, and the foot and the top of its tower. Its way
    // is foreseen for a moment in steps, so that a car stops for a courier who is about to ride onto a crossing; since a
    // rider may turn, a place foreseen is widened by a share of the way that the courier covers until then.
    private const float BodyReach = 1, MealReach = 0.5f, Foresight = 1.2f, ForesightStep = 0.3f, Swerve = 0.3f;

    // How far ahead a car looks for what it must give way to, and how far clear of the courier a car that stood for it
    // must be before it can knock the courier over again.
    private const float LookAhead = 30, Clear = 0.5f;

    // How far before a bend a car that goes first keeps the other way waiting.
    private const float Coming = 4;

    // A courier slower than this is at rest; one that has rested this long is taken to stay there: beside a crossing only
    // what of it is over the road holds a car, and away from the crossings nothing of it does.
    private const float AtRest = 0.1f, Patience = 8;

    /// <summary>Where the car's road is crossed: points on it, in the world, at which it gives way to the courier.</summary>
    public List<Vector3> Crossings = [];

    /// <summary>A crossing's width along the road.</summary>
    public float CrossingWidthMeter = 3;

    /// <summary>How far from the middle of the road a courier counts as at a crossing: the road and its pavements.</summary>
    public float CrossingReachMeter = 5;

    /// <summary>From the middle of the road to its kerbs.</summary>
    public float RoadHalfWidthMeter = 3;

    /// <summary>
    /// Where the road turns so tightly that cars run wide of their lanes: points on it, in the world. A car waits before
    /// one while a car coming the other way is in it; of two that come to it together, the one driving along the road goes
    /// first; and while the other way comes to it, a car waits until the cars ahead leave it room to come out of it.
    /// </summary>
    public List<Vector3> Bends = [];

    /// <summary>How far along the road to each side of its point a bend reaches.</summary>
    public float BendReachMeter = 8;

    /// <summary>Bumper to bumper, and side to side.</summary>
    public float LengthMeter = 4.2f, WidthMeter = 2.1f;

    /// <summary>What the car leaves between its bumper and the car ahead, or a courier in its lane.</summary>
    public float GapMeter = 2;

    /// <summary>How far short of a crossing a car that must stop there stands, clear of a courier who leaves it aslant.</summary>
    public float StopLineMeter = 2;

    /// <summary>The braking with which it comes to a halt where it must give way, in metres a second squared.</summary>
    public float BrakingMeterSec2 = 8;

    /// <summary>
    /// While it answers true, the car gives way to the courier anywhere in its lane however late it comes in and however long
    /// it stays, and one that stands for the courier knocks nothing over until it has left the courier behind.
    /// </summary>
    public Func<bool>? IsCourteous;

    private static LiveSet<CCar> All { get; set; } = new();

    private Crossing[] marked = [];
    private float[] bends = [];
    private bool isHarmless;
    private float restedSec, roomMeter = float.PositiveInfinity, onwardMeter = float.PositiveInfinity, goesOnMeter;

    /// <summary>Whether it slows or waits for a car ahead, a bend or a courier, rather than drive at its own speed.</summary>
    public bool IsGivingWay { get; private set; }

    /// <summary>How far along its road the car is, and so which of two cars on it leads.</summary>
    public float AlongMeter { get; private set; }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    // Each crossing as the car meets it: its middle, how far along the road that is, and the road's way there; and each bend.
    private void MarkCrossings()
    {
        bends = new float[Bends.Count];
        for (var i = 0; i < bends.Length; i++)
            bends[i] = Spline.DistanceAt(Spline.NearestParameter(Bends[i]));
        marked = new Crossing[Crossings.Count];
        for (var i = 0; i < marked.Length; i++)
        {
            var along = Spline.DistanceAt(Spline.NearestParameter(Crossings[i]));
            marked[i] = new(Crossings[i], along, (Spline.TangentAtDistance(along).Flat * Direction).Normalized);
        }
    }

    private void GiveWay()
    {
        AlongMeter = Spline.DistanceAt(Spline.NearestParameter(Object.Position));
        MeasureCrossings();
        var (courier, isCourteous) = (Current.HubIfAny?.Player, IsCourteous?.Invoke() == true);
        var forCourier = courier is null ? float.PositiveInfinity : RoomBeforeCourier(courier, isCourteous);
        var (behind, ahead) = RoomBehindCars();
        // How far the cars ahead let it go before it must stand, were they to stay as they are: up to the car ahead, and as
        // far as that one is sure to go on. The courier is left out, since it holds a car only for a while.
        var onward = ahead is null ? behind : behind + ahead.goesOnMeter;
        onwardMeter = OffCrossings(onward);
        var room = roomMeter = OffCrossings(MathF.Min(MathF.Min(behind, RoomBeforeBends()), forCourier));
        // What the car behind counts on: up to what this one would stop for next, and no further than it is sure to go past
        // all that it sees. A car that the scene holds goes nowhere.
        goesOnMeter = Stop ? 0 : Math.Clamp(room, 0, Sight());
        var speed = AgentProps.SpeedMeterSec;
        var allowed = room <= 0 ? 0 : MathF.Min(speed, MathF.Sqrt(2 * BrakingMeterSec2 * room));
        Agent.Speed = allowed;
        IsGivingWay = allowed < speed;
        if (!Stop)
            Agent.IsStopped = allowed == 0;

        var isNear = courier is not null
            && CMath.GetXZPlaneDistance(Object.Position, courier.Object.Position) < LengthMeter / 2 + BodyReach + Clear;
        var wasHarmless = isHarmless;
        isHarmless = isCourteous && (forCourier <= 0 || (isHarmless && isNear));
        if (isHarmless != wasHarmless && Object.Get<Collider>() is { } body)
            body.IsEnabled = !isHarmless;
    }

    // A car that must stop does so short of a crossing rather than on it, where it would stand in a courier's way.
    private float OffCrossings(float room)
    {
        if (room >= LookAhead)
            return room;
        // Crossings may lie close together, so that keeping off one brings the car onto the one before it.
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var crossing in marked)
            {
                var toEdge = crossing.ToEdge;
                if (toEdge > 0 && room > toEdge - StopLineMeter && room < toEdge + CrossingWidthMeter + LengthMeter)
                    (room, moved) = (toEdge - StopLineMeter, true);
            }
        }
        return room;
    }

    // Measured straight, corners included, so that a car in a bend keeps at least as much room as on the straight; and the
    // car that leaves the least.
    private (float Room, CCar? Ahead) RoomBehindCars()
    {
        var (room, ahead) = (float.PositiveInfinity, (CCar?)null);
        foreach (var other in All)
        {
            if (other == this || other.Spline != Spline || other.Direction != Direction || Ahead(other.AlongMeter) > LookAhead)
                continue;
            var gap = CMath.GetXZPlaneDistance(Object.Position, other.Object.Position) - (LengthMeter + other.LengthMeter) / 2;
            if (gap - GapMeter < room)
                (room, ahead) = (gap - GapMeter, other);
        }
        return (room, ahead);
    }

    private float RoomBeforeBends()
    {
        var room = float.PositiveInfinity;
        foreach (var bend in bends)
        {
            // Only a car that has yet to come into the bend waits for it, a gap short of it, so that it cannot creep in.
            var toBend = Ahead(bend) - BendReachMeter - LengthMeter / 2;
            if (toBend < 0 || toBend > LookAhead)
                continue;
            var (isClaimed, isWanted) = (false, false);
            foreach (var other in All)
            {
                if (other.Spline != Spline || other.Direction != -Direction)
                    continue;
                isClaimed |= other.Claims(bend, isFirst: other.Direction > 0);
                isWanted |= other.IsComingTo(bend);
            }
            // While the other way comes to the bend too, the car goes into it only when the cars ahead let it out again: one
            // that stood in it for them would hold the other way, and two queues could so hold each other for ever at the two
            // ends of a street.
            if (isClaimed || (isWanted && !CanClear(bend)))
                room = MathF.Min(room, toBend - GapMeter);
        }
        return room;
    }

    // Whether the car is on its way into a bend within its look-ahead.
    private bool IsComingTo(float bend) => Ahead(bend) - BendReachMeter - LengthMeter / 2 is >= 0 and <= LookAhead;

    // Whether any of the car is in a bend, or, when it goes first, it is about to come into it.
    private bool Claims(float bend, bool isFirst)
    {
        var (ahead, half) = (Ahead(bend), LengthMeter / 2);
        var reach = BendReachMeter + half;
        return ahead < reach + (isFirst ? GapMeter + Coming : 0) || ahead > Spline.Length - reach;
    }

    // How far along the road the car is sure to go when it sees nothing in its way: up to where a car standing just beyond its
    // look-ahead would stop it, which is where, measured straight between their middles in its lane as the cars ahead are, it
    // comes within a car and the gap of that one. On the inside of a bend that lies further back along the road than on the
    // straight; on the outside it is taken to lie no nearer, as the room behind a car is measured straight there too.
    private float Sight()
    {
        var (end, spacing) = (InOwnLane(LookAhead), LengthMeter + GapMeter);
        var back = spacing;
        // The straight distance grows about as fast as the way along the road, so a few steps settle it.
        for (var step = 0; step < 3; step++)
            back += spacing - CMath.GetXZPlaneDistance(InOwnLane(LookAhead - back), end);
        return LookAhead - MathF.Max(back, spacing);
    }

    // Where the middle of the car's lane lies a distance ahead of it along the road.
    private Vector3 InOwnLane(float ahead)
    {
        var along = Maths.Repeat(AlongMeter + Direction * ahead, Spline.Length);
        var right = Vector3.Cross(Vector3.Up, Spline.TangentAtDistance(along).Flat).Normalized;
        return Spline.PositionAtDistance(along) + right * InitialRightMeter;
    }

    // Whether the cars ahead let it go on through a bend until all of it is out of the bend.
    private bool CanClear(float bend) => onwardMeter >= Ahead(bend) + BendReachMeter + LengthMeter / 2;

    private float RoomBeforeCourier(CPlayerDelivery courier, bool isCourteous)
    {
        var (motion, meals) = (courier.Agent.Velocity.Flat, courier.MealStackController.StackedMeals);
        restedSec = motion.Length() < AtRest ? restedSec + Clock.Delta : 0;
        var pavement = restedSec > Patience ? RoadHalfWidthMeter : CrossingReachMeter;
        var side = Vector3.Dot((courier.Object.Position - Object.Position).Flat, Object.Right);
        var isClosing = isCourteous && -MathF.Sign(side) * Vector3.Dot(motion, Object.Right) > AtRest;
        // Anywhere in its lane a car gives way to a courier it can still stop for, but not for ever to one standing in the road.
        var isWaitedFor = isCourteous || restedSec <= Patience;
        var across = ReachAcross(courier.Object);
        var room = float.PositiveInfinity;
        for (var time = 0f; time <= Foresight; time += ForesightStep)
        {
            var (shift, spread) = (motion * time, motion.Length() * time * Swerve);
            var (isNow, body) = (time == 0, new Reach(BodyReach, across, spread, pavement, isClosing, isWaitedFor));
            room = MathF.Min(room, RoomBefore(courier.Object.Position + shift, body, isNow, isCourteous));
            if (meals.Count == 0)
                continue;
            // A tower sways out over the kerb, above a passing car's roof: only what of it is over the lane is in the car's way.
            var tower = new Reach(MealReach, 0, spread, pavement, isClosing, isWaitedFor);
            room = MathF.Min(room, RoomBefore(meals[0].Object.Position + shift, tower, isNow, isCourteous));
            room = MathF.Min(room, RoomBefore(meals[^1].Object.Position + shift, tower, isNow, isCourteous));
        }
        return room;
    }

    // How far the courier as drawn reaches out across the car's lane, beyond the car's side as drawn: a scooter that faces
    // the road from the pavement puts its nose over the kerb, within reach of the car's own body, which is what hits.
    private float ReachAcross(SceneObject courier)
    {
        if (courier.Get<BoxCollider>() is not { } box)
            return BodyReach;
        var (half, right) = (box.Size / 2, Object.Right.Flat.Normalized);
        var across = MathF.Abs(Vector3.Dot(courier.Forward.Flat, right)) * half.Z
            + MathF.Abs(Vector3.Dot(courier.Right.Flat, right)) * half.X;
        var hits = Object.Get<Collider>() is BoxCollider body ? body.Size.X / 2 : WidthMeter / 2;
        return MathF.Max(BodyReach, hits + across - WidthMeter / 2);
    }

    // Whether the car, braking as it does to give way, comes to a halt before it has gone so far: one that is already
    // standing always does, and one that cannot runs on into whatever darted in under its nose.
    private bool CanStopWithin(float distance)
    {
        var speed = Agent.Velocity.Flat.Length();
        return speed * speed <= 2 * BrakingMeterSec2 * MathF.Max(distance, 0);
    }

    // How far the nose is from each crossing.
    private void MeasureCrossings()
    {
        var (width, lap) = (CrossingWidthMeter, Spline.Length);
        for (var i = 0; i < marked.Length; i++)
        {
            // Ahead of the nose the distance runs on round the road, so a crossing just passed lies a lap away.
            var toEdge = Ahead(marked[i].Along) - width / 2 - LengthMeter / 2;
            marked[i].ToEdge = toEdge > lap - width - LengthMeter ? toEdge - lap : toEdge;
        }
    }

    /// <summary>
    /// How far the car may go before it must stand to give way to what of a courier is, or may soon be, at a place, within a
    /// reach of it, and within a wider spread of it at a crossing.
    /// </summary>
    private float RoomBefore(Vector3 place, Reach reach, bool isNow, bool isCourteous)
    {
        var nose = LengthMeter / 2;
        var (along, aside) = InLane(place);
        // What is beside or behind the nose is left behind as the car drives on: waiting for it would hold both for ever. Only
        // a courteous car stands for a courier who rides in at its side, since then it knocks nothing over.
        var isInLane = aside < WidthMeter / 2 + reach.Lane;
        if (along <= nose && !(reach.IsClosing && along > 0 && isInLane))
            return float.PositiveInfinity;
        var (room, clear) = (float.PositiveInfinity, along - reach.Round - nose);
        if (isInLane && (isCourteous || (reach.IsWaitedFor && CanStopWithin(clear))))
            room = clear - GapMeter;
        var half = CrossingWidthMeter / 2;
        foreach (var crossing in marked)
        {
            if (crossing.ToEdge > LookAhead || crossing.ToEdge <= -2 * half)
                continue;
            // A car that is already on the crossing drives on across it, and stops only for a courier in its way.
            if (crossing.ToEdge > 0 && crossing.Holds(place, half + reach.Round + reach.Spread, reach.Pavement + reach.Spread))
                room = MathF.Min(room, crossing.ToEdge - StopLineMeter);
            else if (isNow && isInLane && crossing.Holds(place, half + reach.Round, reach.Pavement))
                room = MathF.Min(room, along - reach.Round - nose);
        }
        return room;
    }

    /// <summary>
    /// How much room a point of the courier asks for: all round it, across the car's lane, the widening for where it may
    /// turn, how far from the middle of the road it counts as at a crossing, whether it rides in towards the car's lane, and
    /// whether a car that can stop for it in its lane, away from the crossings, does.
    /// </summary>
    private readonly record struct Reach(float Round, float Lane, float Spread, float Pavement, bool IsClosing, bool IsWaitedFor);

    // Where a place lies from the car along the road, round its bends, where the car's heading sweeps over the pavement: how
    // far ahead of the car's middle, below 0 behind it, and how far aside of its lane's middle.
    private (float Along, float Aside) InLane(Vector3 place)
    {
        var at = Spline.NearestParameter(place);
        var (ahead, lap) = (Ahead(Spline.DistanceAt(at)), Spline.Length);
        var right = Vector3.Cross(Vector3.Up, Spline.TangentAt(at).Flat).Normalized;
        var offset = Vector3.Dot((place - Spline.PositionAt(at)).Flat, right);
        return (ahead > lap / 2 ? ahead - lap : ahead, MathF.Abs(offset - InitialRightMeter));
    }

    // How far ahead a distance along the road lies in the car's direction, from its own place.
    private float Ahead(float along) => Maths.Repeat((along - AlongMeter) * Direction, Spline.Length);

    private struct Crossing(Vector3 middle, float along, Vector3 way)
    {
        public readonly Vector3 Middle = middle, Way = way;
        public readonly float Along = along;

        /// <summary>From the car's nose to the crossing's near edge: below 0 once the nose is on it.</summary>
        public float ToEdge;

        public readonly bool Holds(Vector3 place, float halfWidth, float reach)
        {
            var offset = (place - Middle).Flat;
            var across = Vector3.Cross(Vector3.Up, Way);
            return MathF.Abs(Vector3.Dot(offset, Way)) < halfWidth && MathF.Abs(Vector3.Dot(offset, across)) < reach;
        }
    }
}
