/*
 * Answers the player's contacts by the tag of the object touched. A client is only remembered in
 * ClientInDeliverZone, which Serve acts on and clears later, while cars, meals and coins are dealt
 * with at once. The count of crash hints is stored in Preferences and read back in OnCreate, so
 * its limit holds across runs.
 */
namespace Tiffin.Game.Delivery;

// What the courier runs into.
public sealed partial class CPlayerDelivery : ITriggerEnter
{
    private const int MostCrashHints = 5;
    private const float TimeBetweenCrashHints = 1.5f, PickUpDelay = 2;

    public string CollectHamburgerKey = "CollectHamburger";
    public float CoinVibrationDeltaTimeSec = 0.05f;

    /// <summary>
    /// The minimum value lets the first coin buzz whatever the clock says. LastCarCollisionTime
    /// moves only when a hint is shown, not at each crash.
    /// </summary>
    private float LastCoinCollectedTimeSec = float.MinValue, LastCarCollisionTime;

    public int CollectHamburgerShowedCount { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        // Several contacts of one step may report a coin that the first of them has taken.
        if (!other.Object.IsActiveInHierarchy)
            return;
        switch (other.Object.Tag)
        {
            case CProductSpecificItemTags.ClientTag: ClientInDeliverZone = other.Object.Require<CClient>(); break;
            case CProductSpecificItemTags.CarTag: Crash(); break;
            case CProductSpecificItemTags.MealTag: PickUp(other.Object.Require<CMealBase>()); break;
            case CItemTags.Coin: Collect(other.Object.Require<CCollectableCoin>()); break;
        }
    }

    private void Crash()
    {
        // The stack is looked at before the scatter below, so the hint appears only when there
        // were meals to lose.
        if (CollectHamburgerShowedCount < MostCrashHints && Clock.Now - LastCarCollisionTime > TimeBetweenCrashHints
            && !MealStackController.IsStackEmpty())
        {
            Current.Hud.ShowDynamicText("Collect Hamburgers", 1);
            Preferences.SetInt(CollectHamburgerKey, ++CollectHamburgerShowedCount);
            LastCarCollisionTime = Clock.Now;
        }
        MealStackController.ScatterAllStackedMeals();
    }

    private void PickUp(CMealBase meal)
    {
        // More than 2 seconds must have passed since the drop, so that meals just scattered by a
        // crash are not taken straight back.
        if (meal.MealState != EMealState.Scattered || Clock.Now - meal.DropTimeSec <= PickUpDelay)
            return;
        DeliveryController.TakeOrderFromGround(meal);
        Current.LightHaptic();
        meal.SetMealCarInteractionTime(Clock.Now);
    }

    private void Collect(CCollectableCoin coin)
    {
        Current.TakeFromPool(Need(Current.Effects.DollarCollectEffect), Object.Position);
        coin.OnConsumedByPlayer();
        // Limits the buzz, not the coins: of contacts at 0, 0.03 and 0.06 seconds all three are
        // consumed, but only the first and the last buzz.
        if (Clock.Now - LastCoinCollectedTimeSec <= CoinVibrationDeltaTimeSec)
            return;
        Current.LightHaptic();
        LastCoinCollectedTimeSec = Clock.Now;
    }
}
