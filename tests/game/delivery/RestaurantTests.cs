/*
 * Sends a courier into a restaurant's radius in a small town and checks when meals reach the
 * stack. A test sets preferences or town flags before the scene runs, moves the courier with
 * JumpTo, lets time pass with Play or PlayUntil, then reads the stack, the intervals and the saved
 * counters. Visit wraps one stay that ends with the courier back at Away.
 */
namespace Tiffin.Tests.Game;

public sealed class RestaurantTests : MiniTownTest
{
    private static readonly Vector3 Away = new(0, 0, 0);

    [Fact]
    public void Meals_come_one_an_interval_until_the_courier_is_beyond_the_exit_radius()
    {
        // Must precede Start: without this key both restaurants begin at 0.8 s a meal, and the
        // timings below need the pizzeria's own 2 s.
        Preferences.SetInt("IsOnBoarding", 0);
        Start();
        var (door, sign) = (Town.Pizzas.GetDeliveryPosition(), Town.Pizzas.OrderFulfilTimeIndicator);
        JumpTo(door);
        Play(1);
        // One second of a two-second interval fills half the bar, so the first meal is one more
        // second away.
        Assert.Equal(0.5f, sign.FillBar.FillAmount, 0.05f);
        Assert.Equal(1, PlayUntil(() => !Town.Stack.IsStackEmpty()), 0.1f);

        // The exit radius lies between 7.4 and 7.6: here the next meal still comes after a full
        // interval, while from 7.6 three seconds bring none.
        JumpTo(door + Vector3.Right * 7.4f);
        Assert.Equal(2, PlayUntil(() => Town.Stack.GetStackedMealsCount() == 2), 0.1f);
        JumpTo(door + Vector3.Right * 7.6f);
        Play(3);

        Assert.Equal([EMealType.Pizza, EMealType.Pizza], Town.Stack.StackedMeals.Select(meal => meal.MealType));
        Assert.False(sign.RestaurentIcon.Object.IsActive);
        Assert.Equal(1, Preferences.GetInt("TotalPlayerRestaurantEnterCount"));
        Assert.Equal((1, 2), (Preferences.GetInt("TotalPlayerRestaurantExitCount"), Town.Hub.PlayerCurrentStackCount));
    }

    [Fact]
    public void Onboarding_ends_after_a_real_wait_and_each_restaurant_then_takes_its_own_interval()
    {
        Start();
        // Half a second is shorter than the 0.8 s interval, so this visit leaves onboarding on.
        Visit(Town.Pizzas, 0.5f);
        Assert.Equal((0.8f, 0.8f), (Town.Burgers.MealProductionDeltaTimeSec, Town.Pizzas.MealProductionDeltaTimeSec));
        Assert.False(Preferences.Has("IsOnBoarding"));

        // The pizzeria is not on the pace upgrade's list.
        Visit(Town.Pizzas, 1.2f);
        Assert.Equal((0.8f, 2), (Town.Burgers.MealProductionDeltaTimeSec, Town.Pizzas.MealProductionDeltaTimeSec));

        Town.Wallet.AddCoins(260);
        Assert.True(Town.Pace.Upgrade() && Town.Pace.Upgrade());
        Visit(Town.Burgers, 1.2f);
        Assert.Equal(0.6f, Town.Burgers.MealProductionDeltaTimeSec, 1e-5f);
    }

    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(false, 2, 1)]
    public void Two_couriers_are_served_together_or_in_turn(bool together, int first, int second)
    {
        Open(town => town.Burgers.IsMultipleProducing = together);
        CAIFactory.Instance!.SpawnAI();
        var crew = Town.Hub.AllAIs[0];
        JumpTo(Town.Burgers.GetDeliveryPosition());
        crew.Object.Position = PlayerAt;
        // Three 0.8 s intervals fit into 2.7 s. Served together, both couriers get three meals; in
        // turn, the three are split two and one.
        Play(2.7f);

        Assert.Equal((first, second), (Town.Stack.GetStackedMealsCount(), crew.ItemStackController.GetStackedMealsCount()));
    }

    [Fact]
    public void A_restaurant_is_marked_at_the_screen_edge_only_while_it_is_out_of_view()
    {
        Start();
        var marker = Town.Pizzas.RestaurantMealUI!;
        JumpTo(Town.Pizzas.GetDeliveryPosition() + Vector3.Left * 40);
        Play(1);
        Assert.True(marker.MealImage.IsLive);
        Assert.Equal(930, marker.Object.Position.X, 1f);

        // No Play follows, so the jump alone has to take the marker away.
        JumpTo(Town.Pizzas.GetDeliveryPosition());
        Assert.False(marker.MealImage.IsLive);
    }

    private void Visit(CRestaurantBase restaurant, float seconds)
    {
        JumpTo(restaurant.GetDeliveryPosition());
        Play(seconds);
        JumpTo(Away);
    }
}
