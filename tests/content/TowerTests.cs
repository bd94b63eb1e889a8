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

    [Theory]
    [InlineData("the courier")]
    [InlineData("a place to stop")]
    [InlineData("a client's order")]
    public void A_crew_tower_turns_see_through_where_it_stands_before_what_the_player_must_see_and_nowhere_else(string what)
    {
        using var session = new PlaySession("town", seed: 1, save.Folder);
        var level = new Hand(session).StartLevel();
        var courier = level.Player!;
        CAIFactory.Instance!.SpawnAI();
        level.AISTackLimit = (int)Balance.CrewStack.To;
        session.Wait(0.5f);

        // The crew member stands where it is put, with a full tower.
        var crew = level.AllAIs[0];
        (crew.IsEnabled, crew.Agent.IsEnabled) = (false, false);
        var meals = crew.ItemStackController.StackedMeals;
        for (var i = 0; i < level.AISTackLimit; i++)
            crew.TakeOrderFromRestaurant(EMealType.Pizza);
        Assert.Equal(level.AISTackLimit, meals.Count);
        // Painted and textured of their own, so that a faded meal can be seen to keep its look.
        var paint = new Material { Name = "pizza paint", Color = new(0.9f, 0.45f, 0.2f), Texture = Icons.Coin };
        foreach (var meal in meals)
            meal.Renderer.SharedMaterial = paint;

        // The street between the first houses, where a client's bubble shows over the house on the left.
        if (what == "a client's order")
        {
            courier.Object.Position = new(400, 0, 438);
            session.Wait(3);
        }
        var tips = World.FindAll<KeepInSight>().Single(place => place.Object.Parent!.Parent!.Name == "Tips marker");
        var bubble = World.FindAll<WorldText>()
            .Single(text =>
                text.Rank == WorldText.Needed && Vector3.Distance(text.Object.Position, new(395, 2.7f, 447.8f)) < 0.1f);
        // Each in front of its sight as the camera looks, so that the top of the tower lies over it and the foot below it.
        crew.Object.Position = what switch
        {
            "the courier" => courier.Object.Position + new Vector3(-1, 0, -4),
            "a place to stop" => tips.Area.WorldCenter with { Y = 0, Z = tips.Area.WorldCenter.Z - 5.1f },
            _ => new(393, 0, 446.8f),
        };
        session.Wait(1);

        var camera = Camera.Main!;
        var seat = camera.WorldToScreen(courier.Object.Position + Vector3.Up * 1.1f).XY;
        var sight = what switch
        {
            "the courier" => new Rect(seat - Vector2.One, new(2)),
            "a place to stop" => tips.Area.OnScreen(camera)!.Value,
            _ => bubble.Seen!.Value,
        };
        var over = meals.Where(meal => BodyInView.Boxed(camera, meal.Renderer.Bounds)?.Overlaps(sight) is true).ToList();
        Assert.NotEmpty(over);
        Assert.All(over, meal => Assert.True(TowerSeeThrough.IsSeeThrough(meal)));
        Assert.False(TowerSeeThrough.IsSeeThrough(meals[0]));
        // Faded, each keeps its own colour and texture at an opacity that lets what is behind read; one copy serves them all.
        var faded = over[0].Renderer.SharedMaterial;
        Assert.All(over, meal => Assert.Same(faded, meal.Renderer.SharedMaterial));
        Assert.Equal(
            (paint.Color.R, paint.Color.G, paint.Color.B, paint.Texture, Blend.Alpha),
            (faded.Color.R, faded.Color.G, faded.Color.B, faded.Texture, faded.Blend));
        Assert.InRange(faded.Color.A, 0.35f, 0.45f);

        // Off on open ground, the tower is solid again once the moment has passed.
        crew.Object.Position = courier.Object.Position + new Vector3(-10, 0, 1);
        session.Wait(0.5f);
        Assert.True(
            BodyInView.Boxed(camera, meals[^1].Renderer.Bounds)?.Overlaps(new(Vector2.Zero, Screen.Size)) is true,
            "The tower is in the picture.");
        Assert.DoesNotContain(meals, TowerSeeThrough.IsSeeThrough);
        Assert.All(meals, meal => Assert.Same(paint, meal.Renderer.SharedMaterial));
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
            if (BodyInView.Ball(camera, meal.Object.Position, 0.5f) is not { } square)
                continue;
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
