namespace Tiffin.Content.Level;

/// <summary>
/// An upgrade's value from its first level to its last, and what the steps cost. Steps past the fifth cost as it does.
/// </summary>
/// <param name="Key">Saves depend on it, so it never changes, and no two in the game are alike.</param>
public sealed record UpgradePlan(
    string Key, float From, float To, int Levels, (int First, int Second, int Third, int Fourth, int Later) Prices);

/// <summary>What an unlock zone costs.</summary>
/// <param name="Key">Saves depend on it, so it never changes, and no two in the game are alike.</param>
public sealed record ZonePlan(string Key, int Price);
