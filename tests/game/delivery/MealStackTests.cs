/*
 * Checks how carried meals stack, fly, scatter and go back to the pool in a small simulated town.
 * The constructor starts that town without orders; the tests then load meals with Carry, move the
 * player with JumpTo or DriveTo, and let time run before they look at positions and states.
 * PlayUntil gives back the time it waited, so durations are measured with it. Crash knocks the
 * tower over, and AssertStandsSquare checks that it stands straight at the given heights.
 */
using static Tiffin.Game.Delivery.EMealType;

namespace Tiffin.Tests.Game;

public sealed class MealStackTests : MiniTownTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each theory row begins with its own start
    /// and 1.5 seconds of play.
    /// </summary>
    public MealStackTests()
    {
        Start(NoOrders);
        Play(1.5f);
    }

    /// <summary>
    /// The rows put the burger at the bottom, in second place and on top. The client wants two
    /// burgers but gets the only one carried, so one order stays open, and the three pizzas must
    /// close up to 0, 0.2 and 0.4.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_tower_closes_over_a_thrown_meal_and_stays_with_the_courier(int burgerAt)
    {
        JumpTo(new(-30, 0, 35));
        var burger = Carry([.. Enumerable.Range(0, 4).Select(index => index == burgerAt ? Hamburger : Pizza)])[burgerAt];
        var client = Order(Hamburger, 2);
        DriveTo(client.GetOrderTakenPos());
        Assert.Equal(EMealState.Delivering, burger.MealState);
        Assert.Single(client.ActiveOrders);

        DriveTo(new(0, 0, 50));
        Play(3);

        Assert.False(burger.Object.IsActive);
        AssertStandsSquare(0, 0.2f, 0.4f);
    }

    [Theory]
    [InlineData(4, 0.5f)]
    [InlineData(0, null)]
    public void A_throw_takes_a_second_and_passes_the_path_point_only_from_below(float pathHeight, float? passesAfter)
    {
        var meal = Carry(Pizza)[0];
        Vector3 landing = new(5, 1, 30), path = new(3, pathHeight, 25);
        meal.Object.SetParent(null);
        meal.Dropped2Client(landing, path);

        // A null row skips this wait, so first is 0 and the next wait covers the whole second.
        // With a height of 4 the two waits of about 0.5 add up to it.
        var first = passesAfter is null ? 0 : PlayUntil(() => Vector3.Distance(meal.Object.Position, path) < 0.3f);
        Assert.Equal(passesAfter ?? 0, first, 0.06f);
        Assert.Equal(1, first + PlayUntil(() => meal.Object.Position == landing), 0.06f);
        Assert.True(meal.Trail.IsEnabled);
        Assert.Equal(0.5f, PlayUntil(() => !meal.Object.IsActive), 0.06f);
        Assert.Equal((false, Vector3.One), (meal.Trail.IsEnabled, meal.Object.LocalScale));
        Assert.Equal((false, true), (meal.mRigidbody.IsKinematic, meal.mRigidbody.UsesGravity));
    }

    [Fact]
    public void A_car_scatters_the_tower_and_the_meals_can_be_stacked_again_after_two_seconds()
    {
        var meals = Carry(Pizza, Pizza, Pizza);
        Crash();
        Assert.Equal(["Collect Hamburgers"], Town.Messages);
        Assert.Equal(0, Town.Player.DeliveryController.GetSpecificMealTypeCount(Pizza));
        JumpTo(default);
        JumpTo(meals[0].Object.Position);
        Assert.True(Town.Stack.IsStackEmpty());

        JumpTo(default);
        Play(2);
        // Where is evaluated lazily, so a meal picked up on the way to another is no longer
        // Scattered when its turn comes and is passed over.
        foreach (var meal in meals.Where(meal => meal.MealState == EMealState.Scattered))
        {
            Assert.InRange(meal.Object.Position.Y, 0, 0.5f);
            JumpTo(meal.Object.Position);
        }
        Assert.Equal(3, Town.Player.DeliveryController.GetSpecificMealTypeCount(Pizza));
        var client = Order(Pizza, 1);
        Assert.False(Town.Stack.DropOrder2Client(client));
        Play(3);

        AssertStandsSquare(0, 0.2f, 0.4f);
        Assert.All(meals, meal => Assert.Equal((false, 2), (meal.mRigidbody.UsesGravity, meal.mRigidbody.Drag)));
        Assert.True(Town.Stack.DropOrder2Client(client));
    }

    [Fact]
    public void Meals_left_on_the_road_go_back_to_the_pool_and_the_hint_stops_after_five_crashes()
    {
        Crash();
        Assert.Empty(Town.Messages);
        for (var crash = 0; crash < 6; crash++)
        {
            Play(1.6f, 0.1f);
            Carry(Hamburger, Hamburger);
            Crash();
            // Crashes 0 to 4 bring the hint and crash 5 does not. The crash before the loop had
            // nothing to scatter, so it must not use up one of the five.
            Assert.Equal(crash < 5, Town.Messages.Any());
            JumpTo(PlayerAt + Vector3.Back * 15);
        }

        Assert.InRange(PlayUntil(() => World.FindAll<CMealBase>().Count == 0, within: 13), 9.8f, 12);
        Carry(Hamburger, Hamburger);
        Play(1);
        AssertStandsSquare(0, 0.4f);
    }

    [Fact]
    public void Touching_a_carried_meal_does_not_take_it_and_a_full_stack_takes_no_more()
    {
        CAIFactory.Instance!.SpawnAI();
        Play(0.5f);
        var crew = Town.Hub.AllAIs[0];
        for (var i = 0; i < 4; i++)
            crew.TakeOrderFromRestaurant(Pizza);
        JumpTo(crew.Object.Position);

        Assert.Equal((0, 3), (Town.Stack.GetStackedMealsCount(), crew.ItemStackController.GetStackedMealsCount()));
    }

    [Fact]
    public void The_follow_motion_carries_a_plain_stack_and_comes_to_rest()
    {
        var tray = Town.Stack.StackObjectParent;
        tray.AddChild("follower").Add(new CMealStackMotionController { ReferenceGameObject = tray });
        for (var i = 0; i < 3; i++)
        {
            var meal = CMealFactory.Instance!.CreateMeal(Hamburger);
            meal.mRigidbody.IsKinematic = true;
            Town.Stack.AddNewMeal2Stack(meal);
        }
        DriveTo(new(0, 0, 35));
        Play(4);

        Assert.All(
            Town.Stack.StackedMeals, (meal, i) => AssertNear(tray.Position + Vector3.Up * 0.4f * i, meal.Object.Position, 0.05f));
    }

    /// <summary>
    /// Puts a car trigger on the player for three steps, then destroys it so that it cannot hit
    /// meals carried later.
    /// </summary>
    private void Crash()
    {
        var car = World.Add(MiniTown.Trigger("car", PlayerAt, DeliveryLayers.Car, 2, CProductSpecificItemTags.CarTag));
        Step(3);
        car.DestroyNow();
    }

    private void AssertStandsSquare(params float[] heights)
    {
        // Zip stops at the shorter sequence, so without this count a missing or surplus meal would
        // go unnoticed.
        Assert.Equal(heights.Length, Town.Stack.GetStackedMealsCount());
        foreach (var (meal, height) in Town.Stack.StackedMeals.Zip(heights))
            AssertNear(Town.Stack.StackObjectParent.Position + Vector3.Up * height, meal.Object.Position, 0.01f);
    }
}
