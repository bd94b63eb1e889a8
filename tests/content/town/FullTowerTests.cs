using Tiffin.Playtest;

namespace Tiffin.Tests.Content;

/// <summary>A new player who waits on a counter until the tower takes no more, and then plays on.</summary>
public sealed class FullTowerTests : IDisposable
{
    // A hint that lags what happened by a few frames is not seen; one that lasts is.
    private const float Glance = 0.25f;

    private readonly SavedGame save = new();

    private static CProductSpecificLevelProcessor Town => PlaySession.Level!;
    private static CMealStackController Tower => Town.Player!.MealStackController;
    private static List<COrder> Orders => Town.OrderContainer.OrdersList;

    public void Dispose() => save.Dispose();

    /// <summary>
    /// On seed 11 all four first orders are pizza, on 6 three of them, on 3 none. Parked at either counter the tower used to
    /// fill with that meal alone, the other counter stood empty and gave nothing, and nobody could order again.
    /// </summary>
    [Theory]
    [InlineData(11, 0)]
    [InlineData(6, 0)]
    [InlineData(3, 0)]
    [InlineData(3, 1)]
    [InlineData(12, 1)]
    public void Parked_on_a_counter_until_the_tower_is_full_a_player_is_told_so_and_soon_earns_again(int seed, int counter)
    {
        using var session = new PlaySession("town", seed, save.Folder);
        var hints = new HintWatch(session);
        var hand = new Hand(session);
        hand.StartLevel();
        var restaurant = Town.Restaurants[counter];
        Assert.True(new Driver(session, hand, Town.Player!.Agent).StopAt(restaurant.GetDeliveryPosition(), reach: 1));

        var (count, grewAt) = (0, session.Seconds);
        session.WaitUntil(() =>
        {
            if (Tower.GetStackedMealsCount() != count)
                (count, grewAt) = (Tower.GetStackedMealsCount(), session.Seconds);
            return session.Seconds - grewAt > 3;
        }, within: 60);
        Assert.InRange(count, Tower.StackLimit - 6, Tower.StackLimit);

        // The counter that adds no more reads full.
        var bar = restaurant.OrderFulfilTimeIndicator;
        Assert.True(bar.RestaurentIcon.Object.IsActiveInHierarchy);
        Assert.True(bar.IsShowingFull);
        Assert.True(bar.FullText!.IsActiveInHierarchy);
        Assert.Equal(1, bar.FillBar.FillAmount);

        // What is aboard or can still be had serves the orders that there are, and new ones ask for what is aboard.
        var served = new Served();
        var bot = new TownBot(session);
        session.Run(60, bot.Play);
        var firstMinute = served.Count;
        session.Run(60, bot.Play);
        Assert.True(firstMinute >= 6, $"{firstMinute} orders served in the first minute after the counter.");
        Assert.True(served.Count - firstMinute >= 8, $"{served.Count - firstMinute} orders served in the second minute.");
        Assert.True(
            hints.Longest <= Glance, $"The hint '{hints.Worst}' asked for what could not be done for {hints.Longest:F2} s.");
    }

    /// <summary>Counts the orders that are served: each leaves the list, which is told as it happens.</summary>
    private sealed class Served
    {
        private int open = Orders.Count;

        public Served() => Town.OrderContainer.AddListenerOrderCountChangedEvent(_ =>
        {
            Count += Orders.Count < open ? 1 : 0;
            open = Orders.Count;
        });

        public int Count { get; private set; }
    }

    /// <summary>Times the hints that ask for what the player cannot do.</summary>
    private sealed class HintWatch
    {
        private float since = float.NaN;

        public HintWatch(PlaySession session) => session.Stepped += () =>
        {
            if (PlaySession.Level?.Player is null || CTutorialManager.Instance is not { } tutorial)
                return;
            var hint = tutorial.TutorialText.Text;
            var isWrong = hint switch
            {
                "Pick up burgers" => !CanAdd(EMealType.Hamburger),
                "Now pick up pizza" => !CanAdd(EMealType.Pizza),
                "Deliver to the houses" or "Serve them all and grab the tips" =>
                    !Orders.Exists(order => Tower.IsStackHasSpecificMeal(order.OrderMealType)),
                _ => false,
            };
            since = isWrong ? float.IsNaN(since) ? session.Seconds : since : float.NaN;
            if (isWrong && session.Seconds - since > Longest)
                (Longest, Worst) = (session.Seconds - since, hint);
        };

        public float Longest { get; private set; }
        public string Worst { get; private set; } = "";

        // A full tower takes nothing, and a counter that reads full adds nothing.
        private static bool CanAdd(EMealType meal) => !Tower.IsStackFull()
            && !Town.Restaurants.Exists(restaurant =>
                restaurant.ProducedMeal == meal && restaurant.OrderFulfilTimeIndicator.IsShowingFull);
    }
}
