namespace Tiffin.Playtest;

/// <summary>
/// The longest time that fewer than a few of the meals on the player's tower were asked for by open orders while it had room
/// for fewer than a few more or held a few of one meal beyond the orders: a courier who can neither load what is wanted nor
/// hand over what is carried, or who carries a load that nobody asks for.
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
                Note($"fewer than {Few} of the tower's meals were ordered, while it was all but full or held {Few} or more "
                    + $"that nobody ordered, for {Now - start:0.0} s");
            since = null;
            return;
        }
        since ??= Now;
        Longest = MathF.Max(Longest, Now - since.Value);
    }

    /// <summary>Whether the open orders ask for few of a stack's meals, while it is all but full or holds a few over.</summary>
    public bool IsStranded(CMealStackController stack, List<COrder> orders)
    {
        ordered.Clear();
        foreach (var order in orders)
            ordered[order.OrderMealType] = ordered.GetValueOrDefault(order.OrderMealType) + 1;
        var (wanted, mostOver) = (0, 0);
        foreach (var (meal, carried) in stack.Aboard)
        {
            wanted += int.Min(carried, ordered.GetValueOrDefault(meal));
            mostOver = int.Max(mostOver, carried - ordered.GetValueOrDefault(meal));
        }
        return wanted < Few && (stack.Room < Few || mostOver >= Few);
    }
}
