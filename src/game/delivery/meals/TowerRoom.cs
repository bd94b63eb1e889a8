namespace Tiffin.Game.Delivery;

/// <summary>
/// What a counter may add to the player's tower, and what a new order asks for, from the room left, what is aboard and the
/// unclaimed orders, over the meals the level serves. A counter keeps room on the tower for ordered meals that are not aboard
/// yet; while the tower cannot carry what is ordered, or few orders ask for what it holds and it is all but full or holds a few
/// meals over them, new orders ask for what it holds over, so that a loaded tower keeps finding takers.
/// </summary>
public readonly struct TowerRoom(
    int room,
    IReadOnlyList<EMealType> meals,
    IReadOnlyDictionary<EMealType, int> aboard,
    IReadOnlyDictionary<EMealType, int> asked)
{
    /// <summary>
    /// A tower with room for fewer meals than this is all but full, and one with fewer asked-for meals than this aboard is
    /// wanted by few.
    /// </summary>
    public const int Few = 3;

    /// <summary>The tower against the level's open orders.</summary>
    public static TowerRoom Of(CMealStackController tower) =>
        new(tower.Room, Current.Hub.OpenedMealTypes, tower.Aboard, Current.Hub.OrderContainer.GetDict());

    public int Room => room;

    public int Aboard(EMealType meal) => aboard.GetValueOrDefault(meal);

    /// <summary>Open orders of the meal that no courier has claimed.</summary>
    public int Asked(EMealType meal) => asked.GetValueOrDefault(meal);

    /// <summary>The meals aboard that open orders ask for.</summary>
    public int AskedAboard
    {
        get
        {
            var count = 0;
            for (var i = 0; i < meals.Count; i++)
                count += int.Min(Aboard(meals[i]), Asked(meals[i]));
            return count;
        }
    }

    /// <summary>Ordered meals that are not aboard.</summary>
    public int Short
    {
        get
        {
            var count = 0;
            for (var i = 0; i < meals.Count; i++)
                count += int.Max(0, Asked(meals[i]) - Aboard(meals[i]));
            return count;
        }
    }

    /// <summary>
    /// Whether a counter may add its meal: up to what is ordered of it while there is room, and beyond that only while room
    /// is left for the ordered meals that are not aboard. A meal of which no more than is ordered is aboard adds nothing to
    /// what is short, so one more of it leaves room for the rest only while the room exceeds it.
    /// </summary>
    public bool CanTake(EMealType meal) => room > 0 && (Aboard(meal) < Asked(meal) || room > Short);

    /// <summary>
    /// The meal that a new order should ask for, when the tower cannot carry what is ordered, or few orders ask for what it
    /// holds while it is all but full or holds a few meals over the orders: the one it holds most of beyond the orders, the
    /// first of equals. None while the usual draw serves.
    /// </summary>
    public EMealType? Surplus
    {
        get
        {
            EMealType? most = null;
            var mostOver = 0;
            for (var i = 0; i < meals.Count; i++)
            {
                var over = Aboard(meals[i]) - Asked(meals[i]);
                if (over > mostOver)
                    (most, mostOver) = (meals[i], over);
            }
            return room < Short || AskedAboard < Few && (room < Few || mostOver >= Few) ? most : null;
        }
    }

    /// <summary>What a new order asks for, given the meal that the usual draw gave.</summary>
    public EMealType Ask(EMealType drawn) => Surplus ?? drawn;
}
