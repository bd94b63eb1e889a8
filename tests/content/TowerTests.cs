using Tiffin.Content.Art;
using Tiffin.Content.Town;
using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Content;

public sealed class TowerTests : IDisposable
{
    private readonly SavedGame save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void A_full_tower_tops_out_under_the_hint_and_no_solid_meal_hides_the_rider_or_a_place_to_stop()
    {
        using var session = new PlaySession("town", seed: 1, save.Folder);
        var hand = new Hand(session);
        var courier = hand.StartLevel().Player!;
        var meals = courier.MealStackController.StackedMeals;
        for (var i = 0; i < Balance.PlayerStack + 10; i++)
            courier.TakeOrderFromRestaurant(i % 3 == 0 ? EMealType.Pizza : EMealType.Hamburger);
        Assert.Equal(Balance.PlayerStack, meals.Count);

        session.Wait(4);
        var hint = World.Find("hint")!.Require<WidgetRect>();
        var top = Camera.Main!.WorldToScreen(meals[^1].Object.Position + Vector3.Up * Meals.Height);
        Assert.InRange(top.Y, 0, hint.WorldCenter.Y - hint.Height / 2);

        var (hidden, longest) = (0f, 0f);
        session.Stepped += () =>
        {
            hidden = IsAnythingHidden(courier.Object.Position + Vector3.Up * 1.1f, meals) ? hidden + PlaySession.FrameTime : 0;
            longest = MathF.Max(longest, hidden);
        };
        foreach (var way in (Vector3[])[Vector3.Forward, Vector3.Right, Vector3.Back, Vector3.Left, Vector3.Forward])
        {
            for (var frame = 0; frame < 90; frame++)
            {
                hand.Steer(way);
                session.Step();
            }
        }
        Assert.InRange(longest, 0, 0.1f);
    }

    // Whether a meal that is not see-through lies before the rider or a place to stop, as the player sees them.
    private static bool IsAnythingHidden(Vector3 seat, List<CMealBase> meals)
    {
        var camera = Camera.Main!;
        var rider = camera.WorldToScreen(seat);
        foreach (var meal in meals)
        {
            if (TowerSeeThrough.IsSeeThrough(meal))
                continue;
            var center = camera.WorldToScreen(meal.Object.Position);
            var reach = 0.5f * Screen.Height / (2 * center.Z * MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2));
            var square = new Rect(center.XY - new Vector2(reach), new(2 * reach));
            if (rider.Z > center.Z && square.Contains(rider.XY))
                return true;
            foreach (var place in KeepInSight.Live)
            {
                var spot = camera.WorldToScreen(place.Area.WorldCenter);
                if (spot.Z > center.Z && square.Contains(spot.XY))
                    return true;
            }
        }
        return false;
    }
}
