using static Tiffin.Content.Town.TownMap;

namespace Tiffin.Content.Town;

/// <summary>The cars on the ring road and the people on its pavements.</summary>
internal static class Traffic
{
    private const float Lane = Street.Kerb / 2;

    public static void AddCars(SceneObject level, SceneObject courier)
    {
        var road = level.AddChild("ring road").Add(new Spline
        {
            Points = [new(RingWest, 0, RingSouth), new(RingWest, 0, RingNorth), new(RingEast, 0, RingNorth), new(RingEast, 0, RingSouth)],
            IsClosed = true,
            CornerRadius = 2.5f,
        });
        road.Object.Tag = CProductSpecificItemTags.SplineTag;

        // A car keeps the side that it is put on. These start on straights, evenly apart, and none is near the gate at first.
        Spot[] starts =
        [
            StationRoad.At(40, Lane), EastRoad.At(30, Lane), WestRoad.At(31, -Lane).Turned(180),
            StationRoad.At(18, -Lane).Turned(180), HighStreetWest.At(19, -Lane).Turned(180), EastRoad.At(20, -Lane).Turned(180),
        ];
        var cars = new List<CCar>(starts.Length);
        foreach (var (number, start) in starts.Index())
            cars.Add(AddCar(level, road, start, number));
        road.Object.Add(new Courtesy { Cars = cars, Courier = courier.Require<NavAgent>() });
    }

    public static void AddPedestrians(SceneObject level)
    {
        var pavements = level.AddChild("pavements");
        foreach (var spot in Strolls().Take(Balance.Pedestrians))
            pavements.AddChild("waypoint", spot).Add(new CWayPoint { SideWalkWidthMeter = 0.6f });
        pavements.With(
            new CWalkerShoppingManager(),
            new CWayPointManager { WalkerSpawner = pavements.Add(new CWalkerSpawner { WalkerPrefab = Pedestrian() }) });
    }

    private static CCar AddCar(SceneObject level, Spline road, Spot start, int number)
    {
        var rig = new CarRig(number);
        var car = level.AddChild("car", start);
        (car.Tag, car.Layer) = (CProductSpecificItemTags.CarTag, DeliveryLayers.Car);
        car.AddChild(rig.Root);
        car.With(
            new NavAgent { Radius = 1.2f, Priority = Couriers.CarPriority, GivesWay = false },
            // Smaller than it looks: a near miss is a miss.
            new BoxCollider { IsTrigger = true, Size = CarRig.Size - new Vector3(0.9f, 0, 0.9f), Center = Vector3.Up },
            new VehicleMotion { Body = rig.Body, Wheels = [rig.FrontAxle, rig.RearAxle], WheelRadius = CarRig.WheelRadius, Lean = -14 });
        return car.Add(new CCar { Spline = road, MinSpeedMeterSec = Balance.CarSpeed, MaxSpeedMeterSec = Balance.CarSpeed, StopDistanceMeter = 4 });
    }

    /// <summary>Places on both pavements of the ring road, and in the square.</summary>
    private static IEnumerable<Spot> Strolls()
    {
        const float Side = Street.MidPavement + 0.1f;
        foreach (var street in Ring)
        {
            var count = (int)(street.Length / 8);
            for (var i = 0; i < count; i++)
                yield return street.At(float.Lerp(7, street.Length - 7, i / (count - 1f)), i % 2 == 0 ? -Side : Side);
        }
        foreach (var spot in (Spot[])[new(-14, 7), new(14, 8), new(-16, 24), new(1.5f, 25), new(16, 19), new(-20, 24)])
            yield return spot;
    }

    private static SceneObject Pedestrian()
    {
        var walker = new SceneObject("pedestrian").WithTrigger(DeliveryLayers.Walker, PersonRig.Radius, Vector3.Up);
        return walker.With(
            new Outfitter(),
            new NavAgent { Radius = PersonRig.Radius, Areas = AreaMask.Of(Streets.Pavement) },
            new CWalker { MealTakePos = walker.AddChild("hands", new(0, 1.1f, 0.8f)), MinSpeedMeterSec = 1.7f, MaxSpeedMeterSec = 2.6f, EatTimeDurationSec = 1.2f });
    }

    /// <summary>
    /// Holds a car that would run into the courier, and any car queued behind it, while a newcomer is still on the first round
    /// of the tutorial; a car at a standstill knocks nothing over, so a courier who bumps into it keeps the tower. The first
    /// crossings teach the road without costing the first tower. Later the cars drive on.
    /// </summary>
    private sealed class Courtesy : Component
    {
        // Seconds of the courier's way that are foreseen, in steps. A car stops at once, so it stops while all of that way
        // still passes clear of its nose (half its length, the courier's reach and a stride), and the moment before it would
        // not. A car that was held stays harmless until it is clear of the courier, or it would strike as it drives off.
        private const float Foresight = 1.5f, Step = 0.1f, Moment = 0.2f;
        private const float Nose = 2.5f, Stride = 2, Across = 1.8f, Queue = 7, Clear = 3.5f;

        public required List<CCar> Cars;
        public required NavAgent Courier;

        // What this has done to each car, so that it undoes only that: a car may be held for other reasons too.
        private bool[] holds = [], ghosts = [], wants = [];

        protected override void OnCreate() => (holds, ghosts, wants) = (new bool[Cars.Count], new bool[Cars.Count], new bool[Cars.Count]);

        protected override void OnFrame()
        {
            var tutorial = CTutorialManager.Instance;
            var isNew = tutorial is { IsTutorialFinished: false, CurrentTutorialIndex: < Tutorial.FirstRound };
            for (var i = 0; i < Cars.Count; i++)
                wants[i] = isNew && WillMeet(Cars[i]);
            if (isNew)
                HoldQueues();

            var isDone = tutorial is not null && !isNew;
            for (var i = 0; i < Cars.Count; i++)
            {
                var car = Cars[i];
                if (wants[i] != holds[i])
                    car.Stop = holds[i] = wants[i];
                var isNear = CMath.GetXZPlaneDistance(car.Object.Position, Courier.Object.Position) < Clear;
                var isGhost = wants[i] || (ghosts[i] && isNear);
                if (isGhost != ghosts[i])
                    car.Object.Require<BoxCollider>().IsEnabled = !(ghosts[i] = isGhost);
                isDone &= !holds[i] && !ghosts[i];
            }
            // The first round is over for good.
            if (isDone)
                IsEnabled = false;
        }

        private void HoldQueues()
        {
            // A queue grows from its head, so a few passes hold every car behind one that stopped.
            for (var pass = 0; pass < 2; pass++)
            {
                for (var i = 0; i < Cars.Count; i++)
                {
                    for (var j = 0; j < Cars.Count; j++)
                    {
                        var (car, other) = (Cars[i], Cars[j]);
                        if (i != j && (wants[j] || other.Stop) && Vector3.Dot(car.Object.Forward, other.Object.Forward) > 0
                            && IsAhead(car, other.Object.Position, Queue))
                            wants[i] = true;
                    }
                }
            }
        }

        private bool WillMeet(CCar car)
        {
            var reach = Nose + Stride + car.AgentProps.SpeedMeterSec * Moment;
            for (var time = 0f; time <= Foresight; time += Step)
            {
                if (IsAhead(car, Courier.Object.Position + Courier.Velocity * time, reach))
                    return true;
            }
            return false;
        }

        private static bool IsAhead(CCar car, Vector3 place, float ahead)
        {
            var offset = (place - car.Object.Position).Flat;
            var along = Vector3.Dot(offset, car.Object.Forward);
            return along > 0 && along < ahead && MathF.Abs(Vector3.Dot(offset, car.Object.Right)) < Across;
        }
    }

    /// <summary>Gives each copy of the one template a figure with the next look.</summary>
    private sealed class Outfitter : Component
    {
        private static int dressed;

        protected override void OnCreate() => Object.AddChild(new PersonRig(dressed++).Root.With(new Animator { Graph = PersonClips.Pedestrian }));
    }
}
