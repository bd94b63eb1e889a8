using static Tiffin.Content.Town.Street;
using static Tiffin.Content.Town.TownMap;

namespace Tiffin.Content.Town;

/// <summary>The cars on the ring road and the people on its pavements.</summary>
internal static class Traffic
{
    private const float Lane = Kerb / 2;

    // Where a car waits for a courier at a zebra, from its bumper to the stripes: a rider who leaves them aslant, bound for
    // somewhere up or down the street, passes in front of it.
    private const float StopLine = 3;

    public static void AddCars(SceneObject level)
    {
        var road = level.AddChild("ring road").Add(new Spline
        {
            Points =
            [
                new(RingWest, 0, RingSouth), new(RingWest, 0, RingNorth),
                new(RingEast, 0, RingNorth), new(RingEast, 0, RingSouth),
            ],
            IsClosed = true,
            CornerRadius = Edge,
        });
        road.Object.Tag = CProductSpecificItemTags.SplineTag;

        // A car keeps the side that it is put on. These start on straights, evenly apart, and none is near the gate at first.
        Spot[] starts =
        [
            StationRoad.At(40, Lane), EastRoad.At(30, Lane), WestRoad.At(31, -Lane).Turned(180),
            StationRoad.At(18, -Lane).Turned(180), HighStreetWest.At(19, -Lane).Turned(180), EastRoad.At(20, -Lane).Turned(180),
        ];
        List<Vector3> crossings = [.. Ring.SelectMany(street => street.Crossings.Select(along => OnRoad(street.At(along))))];
        List<Vector3> bends = [.. road.Points.Select(level.ToWorldPoint)];
        foreach (var (number, start) in starts.Index())
        {
            var car = AddCar(level, road, start, number);
            (car.Crossings, car.Bends) = (crossings, bends);
        }

        Vector3 OnRoad(Spot spot) => level.ToWorldPoint(spot.Position);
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
            new VehicleMotion
            {
                Body = rig.Body,
                Wheels = [rig.FrontAxle, rig.RearAxle],
                WheelRadius = CarRig.WheelRadius,
                Lean = -14,
            });
        return car.Add(new CCar
        {
            Spline = road,
            MinSpeedMeterSec = Balance.CarSpeed,
            MaxSpeedMeterSec = Balance.CarSpeed,
            StopDistanceMeter = 1.5f,
            CrossingWidthMeter = CrossingWidth,
            CrossingReachMeter = Edge,
            StopLineMeter = StopLine,
            RoadHalfWidthMeter = Kerb,
            LengthMeter = CarRig.Size.Z,
            WidthMeter = CarRig.Size.X,
            // The first crossings teach the road without costing the first tower.
            IsCourteous = IsOnFirstRound,
        });
    }

    private static bool IsOnFirstRound() =>
        CTutorialManager.Instance is { IsTutorialFinished: false, CurrentTutorialIndex: < Tutorial.FirstRound };

    /// <summary>Places on both pavements of the ring road, and in the square.</summary>
    private static IEnumerable<Spot> Strolls()
    {
        const float Side = MidPavement + 0.1f;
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
            new CWalker
            {
                MealTakePos = walker.AddChild("hands", new(0, 1.1f, 0.8f)),
                MinSpeedMeterSec = 1.7f,
                MaxSpeedMeterSec = 2.6f,
                EatTimeDurationSec = 1.2f,
            });
    }

    /// <summary>Gives each copy of the one template a figure with the next look.</summary>
    private sealed class Outfitter : Component
    {
        private static int dressed;

        protected override void OnCreate() =>
            Object.AddChild(new PersonRig(dressed++).Root.With(new Animator { Graph = PersonClips.Pedestrian }));
    }
}
