namespace Tiffin.Game.Delivery;

// Keeping clear of the car ahead, of cars coming the other way round a bend, and of the courier where the road is crossed.
public sealed partial class CCar
{
    // The reach about each point of the courier that is watched: its body, and the foot and the top of its tower. Its way
    // is foreseen for a moment in steps, so that a car stops for a courier who is about to ride onto a crossing.
    private const float BodyReach = 1, MealReach = 0.5f, Foresight = 1.2f, ForesightStep = 0.3f;

    // How far ahead a car looks for what it must give way to.
    private const float LookAhead = 30;

    // How far before a bend a car that goes first keeps the other way waiting.
    private const float Coming = 4;

    /// <summary>Where the car's road is crossed: points on it, in the world, at which it gives way to the courier.</summary>
    public List<Vector3> Crossings = [];

    /// <summary>A crossing's width along the road.</summary>
    public float CrossingWidthMeter = 3;

    /// <summary>How far from the middle of the road a courier counts as at a crossing: the road and its pavements.</summary>
    public float CrossingReachMeter = 5;

    /// <summary>
    /// Where the road turns so tightly that cars run wide of their lanes: points on it, in the world. A car waits before
    /// one while a car coming the other way is in it; of two that come to it together, the one driving along the road goes
    /// first.
    /// </summary>
    public List<Vector3> Bends = [];

    /// <summary>How far along the road to each side of its point a bend reaches.</summary>
    public float BendReachMeter = 8;

    /// <summary>Bumper to bumper, and side to side.</summary>
    public float LengthMeter = 4.2f, WidthMeter = 2.1f;

    /// <summary>What the car leaves between its bumper and the car ahead, or a crossing in use.</summary>
    public float GapMeter = 2;

    /// <summary>The braking with which it comes to a halt where it must give way, in metres a second squared.</summary>
    public float BrakingMeterSec2 = 8;

    /// <summary>While it answers true, the car gives way to the courier anywhere in its lane, not only at crossings.</summary>
    public Func<bool>? IsCourteous;

    private static LiveSet<CCar> All { get; set; } = new();

    private Crossing[] marked = [];
    private float[] bends = [];

    /// <summary>Whether it is slowing or waiting for a car ahead or a courier, rather than driving at its own speed.</summary>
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
        var room = MathF.Min(MathF.Min(RoomBehindCars(), RoomBeforeBends()), RoomBeforeCourier());
        var speed = AgentProps.SpeedMeterSec;
        var allowed = room <= 0 ? 0 : MathF.Min(speed, MathF.Sqrt(2 * BrakingMeterSec2 * room));
        Agent.Speed = allowed;
        IsGivingWay = allowed < speed;
        if (!Stop)
            Agent.IsStopped = allowed == 0;
    }

    // Measured straight, corners included, so that a car in a bend keeps at least as much room as on the straight.
    private float RoomBehindCars()
    {
        var room = float.PositiveInfinity;
        foreach (var other in All)
        {
            if (other == this || other.Spline != Spline || other.Direction != Direction || Ahead(other.AlongMeter) > LookAhead)
                continue;
            var gap = CMath.GetXZPlaneDistance(Object.Position, other.Object.Position) - (LengthMeter + other.LengthMeter) / 2;
            room = MathF.Min(room, gap - GapMeter);
        }
        return room;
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
            foreach (var other in All)
            {
                if (other.Spline == Spline && other.Direction == -Direction && other.Claims(bend, isFirst: other.Direction > 0))
                    room = MathF.Min(room, toBend - GapMeter);
            }
        }
        return room;
    }

    // Whether any of the car is in a bend, or, when it goes first, it is about to come into it.
    private bool Claims(float bend, bool isFirst)
    {
        var (ahead, half) = (Ahead(bend), LengthMeter / 2);
        var reach = BendReachMeter + half;
        return ahead < reach + (isFirst ? GapMeter + Coming : 0) || ahead > Spline.Length - reach;
    }

    private float RoomBeforeCourier()
    {
        if (Current.HubIfAny?.Player is not { } courier)
            return float.PositiveInfinity;
        var (motion, meals) = (courier.Agent.Velocity.Flat, courier.MealStackController.StackedMeals);
        var room = float.PositiveInfinity;
        var isCourteous = IsCourteous?.Invoke() == true;
        for (var time = 0f; time <= Foresight; time += ForesightStep)
        {
            var shift = motion * time;
            room = MathF.Min(room, RoomBefore(courier.Object.Position + shift, BodyReach, isCourteous));
            if (meals.Count == 0)
                continue;
            room = MathF.Min(room, RoomBefore(meals[0].Object.Position + shift, MealReach, isCourteous));
            room = MathF.Min(room, RoomBefore(meals[^1].Object.Position + shift, MealReach, isCourteous));
        }
        return room;
    }

    /// <summary>How far the car may go before it must stand to give way to what of a courier is at a place.</summary>
    private float RoomBefore(Vector3 place, float reach, bool isCourteous)
    {
        var nose = LengthMeter / 2;
        var room = float.PositiveInfinity;
        var offset = (place - Object.Position).Flat;
        var (along, aside) = (Vector3.Dot(offset, Object.Forward), MathF.Abs(Vector3.Dot(offset, Object.Right)));
        var isInLane = along > 0 && aside < WidthMeter / 2 + reach;
        if (isInLane && isCourteous)
            room = along - reach - nose - GapMeter;
        var half = CrossingWidthMeter / 2;
        foreach (var crossing in marked)
        {
            var toCrossing = Ahead(crossing.Along);
            if (toCrossing - half > LookAhead || toCrossing + half < nose)
                continue;
            if (!crossing.Holds(place, half + reach, CrossingReachMeter))
                continue;
            // A car that is already on the crossing stops only for a courier in its way.
            var beforeIt = toCrossing - half - nose;
            if (beforeIt > 0)
                room = MathF.Min(room, beforeIt - GapMeter);
            else if (isInLane)
                room = MathF.Min(room, along - reach - nose);
        }
        return room;
    }

    // How far ahead a distance along the road lies in the car's direction, from its own place.
    private float Ahead(float along) => Maths.Repeat((along - AlongMeter) * Direction, Spline.Length);

    private readonly record struct Crossing(Vector3 Middle, float Along, Vector3 Way)
    {
        public bool Holds(Vector3 place, float halfWidth, float reach)
        {
            var offset = (place - Middle).Flat;
            var across = Vector3.Cross(Vector3.Up, Way);
            return MathF.Abs(Vector3.Dot(offset, Way)) < halfWidth && MathF.Abs(Vector3.Dot(offset, across)) < reach;
        }
    }
}
