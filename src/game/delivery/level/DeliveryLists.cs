namespace Tiffin.Game.Delivery;

/// <summary>List and tally operations that orders, couriers and pedestrians share.</summary>
internal static class DeliveryLists
{
    public static void AddOnce<T>(this List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    public static T RandomItem<T>(this IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    public static List<T> Shuffled<T>(this List<T> list)
    {
        List<T> copy = [.. list];
        for (var n = copy.Count; n > 1; n--)
        {
            var k = Rng.Range(0, n);
            (copy[k], copy[n - 1]) = (copy[n - 1], copy[k]);
        }
        return copy;
    }

    /// <summary>Moves a meal's tally, which never falls below zero.</summary>
    public static void Tally(this Dictionary<EMealType, int> counts, EMealType meal, int change) =>
        counts[meal] = int.Max(0, counts.GetValueOrDefault(meal) + change);
}
