namespace Tiffin.Game.Delivery;

/// <summary>
/// What the player's tower holds against the open orders. A counter keeps room on it for ordered meals that are not aboard
/// yet, and while it cannot carry what is ordered, or is all but full of meals that nobody asked for, new orders ask for
/// what it holds over.
/// </summary>
public static class TowerRoom
{
    /// <summary>A tower with room for fewer meals than this is all but full.</summary>
    public const int Spare = 3;

    private const EMealType FirstMeal = EMealType.Hamburger, LastMeal = EMealType.Taco;

    public static int Room(CMealStackController tower) => int.Max(0, tower.StackLimit - tower.StackedMeals.Count);

    public static int Aboard(CMealStackController tower, EMealType meal)
    {
        var count = 0;
        foreach (var item in tower.StackedMeals)
            count += item.MealType == meal ? 1 : 0;
        return count;
    }

    /// <summary>Open orders of the meal that no courier has claimed.</summary>
    public static int Asked(EMealType meal) => Current.Hub.OrderContainer.GetSpecificOrderCount(meal);

    /// <summary>The meals aboard that open orders ask for.</summary>
    public static int AskedAboard(CMealStackController tower)
    {
        var count = 0;
        for (var meal = FirstMeal; meal <= LastMeal; meal++)
            count += int.Min(Aboard(tower, meal), Asked(meal));
        return count;
    }

    /// <summary>Ordered meals that are not aboard, of every kind but one.</summary>
    public static int Short(CMealStackController tower, EMealType? except = null)
    {
        var count = 0;
        for (var meal = FirstMeal; meal <= LastMeal; meal++)
            count += meal == except ? 0 : int.Max(0, Asked(meal) - Aboard(tower, meal));
        return count;
    }

    /// <summary>
    /// Whether a counter may add its meal: up to what is ordered of it while there is room, and beyond that only while room
    /// is left for the other meals that are ordered and not aboard.
    /// </summary>
    public static bool CanTake(CMealStackController tower, EMealType meal) =>
        !tower.IsStackFull() && (Aboard(tower, meal) < Asked(meal) || Room(tower) > Short(tower, except: meal));

    /// <summary>
    /// The meal that a new order should ask for, when the tower cannot carry what is ordered or is all but full of meals
    /// that few orders ask for: the one it holds most of beyond the orders. None while the usual draw serves.
    /// </summary>
    public static EMealType? Surplus(CMealStackController tower)
    {
        var room = Room(tower);
        if (room >= Short(tower) && (room >= Spare || AskedAboard(tower) >= Spare))
            return null;
        EMealType? most = null;
        var mostOver = 0;
        for (var meal = FirstMeal; meal <= LastMeal; meal++)
        {
            var over = Aboard(tower, meal) - Asked(meal);
            if (over > mostOver)
                (most, mostOver) = (meal, over);
        }
        return most;
    }
}
