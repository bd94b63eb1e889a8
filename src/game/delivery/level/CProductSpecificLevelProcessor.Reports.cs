/*
 * Counts served clients and restaurant visits across sessions, and turns game events into
 * analytics calls. OnCreate calls LoadCounters, which must come before the first increase, or
 * counting would start from 0 and overwrite the saved total. Each Increase method then raises its
 * count through StoreNext, which saves it, and reports the new number. Analytics may be null, in
 * which case the counts are still kept.
 */
namespace Tiffin.Game.Delivery;

// The stored delivery counters, and what analytics is told.
public sealed partial class CProductSpecificLevelProcessor
{
    /// <summary>
    /// These strings are the keys under which the totals are saved, so changing one makes its total
    /// start from whatever the new key holds.
    /// </summary>
    public string TotalAllDeliveriesClientOrdersCompletedCountKey = "TotalClientOrdersCompletedCount";
    public string TotalPlayerRestaurantEnterCountKey = "TotalPlayerRestaurantEnterCount";
    public string TotalPlayerRestaurantExitCountKey = "TotalPlayerRestaurantExitCount";

    public int TotalAllDeliveriesClientOrdersCompletedCount { get; private set; }
    public int TotalPlayerRestaurantEnterCount { get; private set; }
    public int TotalPlayerRestaurantExitCount { get; private set; }

    /// <summary>The meals that the player carried out of the last restaurant.</summary>
    public int PlayerCurrentStackCount { get; private set; }

    private static CAnalyticsManager? Analytics => CAnalyticsManager.AnalyticsManagerInstance;

    /// <summary>
    /// The arguments "upgrable", "a", 2 and "" give "upgrable pub:a priv: 2 ", with the trailing
    /// space kept; an empty name leaves a leading space.
    /// </summary>
    public static string GetName(string name, string publicKey, int privateKey, string suffix) =>
        $"{name} pub:{publicKey} priv: {privateKey} {suffix}";

    public void IncreaseTotalPlayerRestaurantEnterCount()
    {
        TotalPlayerRestaurantEnterCount = StoreNext(TotalPlayerRestaurantEnterCountKey, TotalPlayerRestaurantEnterCount);
        Analytics?.LogGeneralDesignEvent("restaurantenter", 0, "count", $"{TotalPlayerRestaurantEnterCount}");
    }

    public void IncreaseTotalPlayerRestaurantExitCount()
    {
        // Read at the moment of leaving, so the event carries the load taken out; without a player
        // it is 0.
        PlayerCurrentStackCount = Player?.MealStackController.GetStackedMealsCount() ?? 0;
        TotalPlayerRestaurantExitCount = StoreNext(TotalPlayerRestaurantExitCountKey, TotalPlayerRestaurantExitCount);
        Analytics?.LogGeneralDesignEvent("restaurantexit", PlayerCurrentStackCount, "count", $"{TotalPlayerRestaurantExitCount}");
    }

    /// <summary>The game has no levels to finish, so each client served in full is reported as one.</summary>
    public void IncreaseTotalClientOrdersCompletedCount()
    {
        var count = StoreNext(TotalAllDeliveriesClientOrdersCompletedCountKey, TotalAllDeliveriesClientOrdersCompletedCount);
        TotalAllDeliveriesClientOrdersCompletedCount = count;
        Analytics?.OnLevelStartedWithPsuedoStart(count);
        Analytics?.OnLevelCompletedPseudoComplete(count);
    }

    private static int StoreNext(string key, int count)
    {
        // Clamping before adding keeps the result between 1 and int.MaxValue: 7 gives 8, -5 gives
        // 1, and int.MaxValue stays as it is instead of wrapping.
        count = int.Clamp(count, 0, int.MaxValue - 1) + 1;
        Preferences.SetInt(key, count);
        return count;
    }

    private static void ReportUpgrade(CUpgradableObjectBase upgrade) =>
        Analytics?.LogUpgrade(GetName("upgrable", upgrade.PublicKey, upgrade.PrivateKeyInd, ""), upgrade.CurrentLevel);

    private static void ReportUnlock(CPrefsKey key) =>
        Analytics?.LogContentUnlocked(GetName("", key.PublicKey, key.PrivateKeyInd, ""), 0);

    private void LoadCounters()
    {
        TotalAllDeliveriesClientOrdersCompletedCount = Preferences.GetInt(TotalAllDeliveriesClientOrdersCompletedCountKey);
        TotalPlayerRestaurantEnterCount = Preferences.GetInt(TotalPlayerRestaurantEnterCountKey);
        TotalPlayerRestaurantExitCount = Preferences.GetInt(TotalPlayerRestaurantExitCountKey);
    }
}
