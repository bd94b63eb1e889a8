/*
 * Build lays the road, sets tagged meals beside it and gives the courier a Gatherer. Each frame
 * the Gatherer scans the map ahead of its follower, takes what it finds off the map and starts a
 * Ride routine for it. Ride carries one meal through its round: a hop to the tray, a wait, a hop
 * home and a new entry on the map. The tray's list of children links the two, as OnFrame stacks
 * whatever Ride has put there.
 */
using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>Traffic follows a ring road. The courier scans it for meals ahead, which hop aboard and later off.</summary>
internal static class SplineExhibit
{
    private const string MealTag = "Meal";

    public static Exhibit Traffic => new("splines", Build) { Moments = [0.9f, 3.4f, 7.6f] };

    private static void Build(SceneObject root)
    {
        root.AddBackdrop(57, new(0, 0, -0.5f), pitch: 58);
        root.AddTitle("Spline followers");
        var road = root.AddRingRoad(6.2f, 13, 5.5f);
        Park.Fountain.Place(root, default, scale: 0.75f);
        root.AddTrees(new(0, 6), new(0, -7), new(-9, 19), new(9.5f, 18), new(-7, -18), new(0, 20), new(7, -18.5f));
        for (var i = 0; i < 3; i++)
            root.AddDriver(new CarRig(i).Root, road, 0.27f + i / 3f, -1.2f, 5);
        for (var i = 0; i < 8; i++)
            root.AddMeal(Meals.All[i % 4], road.Beside(0.09f + i * 0.1f, 3.5f) + Vector3.Up * 0.3f).Tag = MealTag;

        var courier = new CourierRig(Palette.Player);
        var follower = root.AddDriver(courier.Root, road, 0, 1.2f, 8);
        var map = new CSplineObjectMap { Spline = road, ForwardDivisionCount = 40, Filters = [0], FiltersTag = [MealTag] };
        follower.Object.With(map, new Gatherer(follower, map, courier.Tray));
    }

    private sealed class Gatherer(CSplineFollower follower, CSplineObjectMap map, SceneObject tray) : Component
    {
        private const float HopSeconds = 0.5f, RideSeconds = 4;

        protected override void OnFirstFrame()
        {
            map.Init();
            map.LoadObjects();
        }

        protected override void OnFrame()
        {
            foreach (var mapped in map.ScanForward(follower.Tf, 5, 0).GetValueOrDefault(0) ?? [])
            {
                // The entry goes before the ride starts, or the next frame's scan could find the
                // same meal and start a second ride for it.
                map.RemoveEntry(mapped);
                StartRoutine(Ride(mapped.Object));
            }
            // A meal's slot follows from its index among the children, so when a lower one leaves,
            // those above slide down.
            foreach (var (index, meal) in tray.Children.ToArray().Index())
                meal.LocalPosition = Maths.MoveTowards(meal.LocalPosition, Slot(index), 12 * Clock.Delta);
        }

        private static Vector3 Slot(int index) => Vector3.Up * ((index + 0.5f) * Meals.Height);

        private IEnumerator<Wait> Ride(SceneObject meal)
        {
            var home = meal.Position;
            // The courier drives on during the hop, 8 * 0.5 = 4 m, so the meal aims 4 - 1 = 3 m
            // further along.
            var meeting = CSplineHelper.GetPostion(map.Spline, follower.Tf, follower.SpeedMeterPerSec * HopSeconds - 1, 2.5f);
            yield return Wait.For(Hop(meal, meeting, HopSeconds));
            meal.SetParent(tray);
            yield return Wait.Seconds(RideSeconds);
            // Once off the tray, the meal is no longer drawn to a slot by OnFrame, which would
            // fight the flight home.
            meal.SetParent(null);
            yield return Wait.For(Hop(meal, home, 3 * HopSeconds));
            map.AddEntry(MealTag, meal);
        }

        private static IEnumerator<Wait> Hop(SceneObject meal, Vector3 to, float seconds)
        {
            var flight = meal.Get<CSinusPathController>() ?? meal.Add<CSinusPathController>();
            // Speed is distance over time, so a hop lasts the given seconds however far it goes.
            flight.SetParams(meal.Position, to, Vector3.Distance(meal.Position, to) / seconds, 6 * seconds);
            while (flight.StartRescue)
                yield return Wait.NextFrame;
        }
    }
}
