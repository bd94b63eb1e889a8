namespace Tiffin.Playtest;

/// <summary>
/// The longest time that the player's tower had room for fewer than a few more meals while fewer than a few of the meals on
/// it were asked for by open orders: a courier who can neither load what is wanted nor hand over what is carried.
/// </summary>
public sealed class UnwantedGauge(PlaySession session) : Gauge(session)
{
    /// <summary>Room for fewer meals than this is a full tower, and fewer ordered than this is a tower nobody wants.</summary>
    public const int Few = TowerRoom.Few;

    private const float WorthNoting = 30;

    private readonly Dictionary<EMealType, int> ordered = [];
    private float? since;

    public float Longest { get; private set; }

    /// <summary>Whether there was a courier with a tower to look at: in the town.</summary>
    public bool HasSeenATower { get; private set; }

    protected override void Observe()
    {
        HasSeenATower |= PlaySession.Level?.Player is not null;
        if (PlaySession.Level is not { IsGameStarted: true, Player: { } courier } town
            || !IsStranded(courier.MealStackController, town.OrderContainer.OrdersList))
        {
            if (since is { } start && Now - start > WorthNoting)
                Note($"the tower had room for fewer than {Few} more meals, and fewer than {Few} of its meals were ordered, "
                    + $"for {Now - start:0.0} s");
            since = null;
            return;
        }
        since ??= Now;
        Longest = MathF.Max(Longest, Now - since.Value);
    }

    /// <summary>Whether a stack is all but full and all but unwanted by the orders that are open.</summary>
    public bool IsStranded(CMealStackController stack, List<COrder> orders)
    {
        if (stack.Room >= Few)
            return false;
        ordered.Clear();
        foreach (var order in orders)
            ordered[order.OrderMealType] = ordered.GetValueOrDefault(order.OrderMealType) + 1;
        var wanted = 0;
        foreach (var (meal, carried) in stack.Aboard)
            wanted += int.Min(carried, ordered.GetValueOrDefault(meal));
        return wanted < Few;
    }
}
