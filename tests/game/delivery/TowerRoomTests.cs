namespace Tiffin.Tests.Game;

/// <summary>What a counter adds to the player's tower and what a new order asks for, at the edges of the rule.</summary>
public sealed class TowerRoomTests
{
    /// <summary>A meal that a level might serve beyond the four there are.</summary>
    private const EMealType Fifth = (EMealType)4;

    private static readonly EMealType[] Served = [EMealType.Hamburger, EMealType.Pizza, EMealType.Noodle, EMealType.Taco, Fifth];

    // Room, what is aboard, the unclaimed orders, the meal at the counter, and whether the counter adds it.
    [Theory]
    [InlineData(0, "", "H1", 'H', false)]
    [InlineData(1, "", "H1", 'H', true)]
    [InlineData(1, "H1", "H2", 'H', true)]
    [InlineData(2, "H1", "H1 P2", 'H', false)]
    [InlineData(3, "H1", "H1 P2", 'H', true)]
    [InlineData(2, "H1", "H1 P2", 'P', true)]
    [InlineData(1, "H4", "", 'H', true)]
    [InlineData(1, "H1", "H1 F1", 'H', false)]
    [InlineData(2, "H1", "H1 F1", 'H', true)]
    public void A_counter_adds_what_is_ordered_and_beyond_that_only_while_room_is_left_for_the_rest(
        int room, string aboard, string asked, char meal, bool adds) =>
        Assert.Equal(adds, Tower(room, aboard, asked).CanTake(Meal(meal)));

    // Room, what is aboard, the unclaimed orders, and what a new order asks for ('-' for the usual draw).
    [Theory]
    [InlineData(0, "H3", "P2", 'H')]
    [InlineData(1, "H3 P3", "P5", 'H')]
    [InlineData(2, "H3 P3", "P5", '-')]
    [InlineData(2, "H5 P1", "P1", 'H')]
    [InlineData(2, "H5 P2", "P2", 'H')]
    [InlineData(2, "H5 P3", "P3", '-')]
    [InlineData(3, "H5", "", 'H')]
    [InlineData(20, "H20", "P6", 'H')]
    [InlineData(20, "H2", "P6", '-')]
    [InlineData(20, "H20", "H3 P6", '-')]
    [InlineData(20, "H4 P4", "H1 P1", 'H')]
    [InlineData(0, "H2 P3", "H1 P1", 'P')]
    [InlineData(1, "H2 P2", "", 'H')]
    [InlineData(0, "H2", "H2 P1", '-')]
    [InlineData(0, "H1 F2", "H1", 'F')]
    public void A_new_order_asks_for_what_a_tower_holds_over_once_it_cannot_carry_the_orders_or_few_ask_for_what_it_holds(
        int room, string aboard, string asked, char asks)
    {
        var tower = Tower(room, aboard, asked);
        Assert.Equal(asks == '-' ? null : Meal(asks), tower.Surplus);
        Assert.Equal(asks == '-' ? EMealType.Taco : Meal(asks), tower.Ask(EMealType.Taco));
    }

    [Fact]
    public void Only_the_meals_that_the_level_serves_count()
    {
        var tower = new TowerRoom(0, [EMealType.Hamburger, EMealType.Pizza], Counts("H1 N3"), Counts("H1 N1 P1"));
        Assert.Equal((1, 1), (tower.AskedAboard, tower.Short));
        Assert.Null(tower.Surplus);
    }

    private static TowerRoom Tower(int room, string aboard, string asked) => new(room, Served, Counts(aboard), Counts(asked));

    // "H2 P1": two hamburgers and a pizza.
    private static Dictionary<EMealType, int> Counts(string counts) =>
        counts.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .ToDictionary(count => Meal(count[0]), count => int.Parse(count[1..]));

    private static EMealType Meal(char letter) => letter switch
    {
        'H' => EMealType.Hamburger,
        'P' => EMealType.Pizza,
        'N' => EMealType.Noodle,
        'T' => EMealType.Taco,
        _ => Fifth,
    };
}
