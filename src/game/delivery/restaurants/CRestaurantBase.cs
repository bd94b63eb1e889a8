/*
 * Serves meals to the couriers at one restaurant. OnTriggerEnter registers a courier, and OnFrame
 * first produces meals and then strikes off those beyond the exit radius, so leaving is a matter
 * of distance and not of the trigger. Production either runs a countdown for each courier or
 * serves them one after another at a shared interval. Onboarding has an interval of its own and
 * ends when the player leaves after waiting long enough; that outcome is stored, and read back
 * whenever the interval is set.
 */
using System.Runtime.InteropServices;

namespace Tiffin.Game.Delivery;

/// <summary>Makes meals for the couriers that have driven into its trigger, until they are well away again.</summary>
public abstract class CRestaurantBase(EMealType meal) : Component, ITriggerEnter
{
    /// <summary>
    /// Seconds that the player must wait within one visit; entering again starts them anew.
    /// </summary>
    private const float OnBoardingWait = 1;

    /// <summary>The point that couriers drive to and that the exit distance is measured from.</summary>
    public required SceneObject DeliveryTransform;

    public required COrderFulfilTimeIndicator OrderFulfilTimeIndicator;

    /// <summary>What the HUD's marker points at while the restaurant is off screen.</summary>
    public required SceneObject UIPos;

    public float MealProductionDeltaTimeSec = 2;
    /// <summary>
    /// Should reach beyond the trigger: a courier dropped while still inside is registered again
    /// only by a new entry.
    /// </summary>
    public float RestaurantZoneRadiusForExit = 7.5f;

    /// <summary>Each courier has a countdown of its own; otherwise one cook serves them in turn.</summary>
    public bool IsMultipleProducing = true;

    /// <summary>The faster interval that holds until the player has waited through a first visit.</summary>
    public float OnBoardingProductionTimeSec = 0.8f;

    /// <summary>
    /// The default is the same for every restaurant, so onboarding finished at one is found by
    /// another when its interval is next set.
    /// </summary>
    public string OnBoardingKey = "IsOnBoarding";

    /// <summary>
    /// The keys say who is being served. The values are seconds to the next meal, and only
    /// ProduceForEach reads them.
    /// </summary>
    private readonly Dictionary<CDeliveryBase, float> DeliverysAtRestaurantTimerPairs = [];
    private float LastMealProductedTimeSec, PlayerDurationTimeSecAtRestaurant = OnBoardingWait;
    private float? NotOnBoardingProrductionDeltaTimeSec;
    private int IndexCounter;
    private bool IsOrderFilFullStarted, IsOnBoardingProcessesExecuted;

    public EMealType ProducedMeal => meal;
    public bool IsOnBoarding { get; private set; } = true;
    public bool IsPlayerOnStackRegion { get; private set; }
    public CMealUIIndicatorController? RestaurantMealUI { get; private set; }

    public EMealType GetMealType() => ProducedMeal;
    public Vector3 GetDeliveryPosition() => DeliveryTransform.Position;
    public int GetDeliveryCountAtRestaurant() => DeliverysAtRestaurantTimerPairs.Count;
    public bool IsSpecificDeliveryInRestaurant(CDeliveryBase courier) => DeliverysAtRestaurantTimerPairs.ContainsKey(courier);

    /// <summary>Takes effect at once, or when onboarding ends.</summary>
    public void SetMealProductionDeltaTimeSec(float interval)
    {
        CPrefKeyManager.GetKeyVal(OnBoardingKey, out var isOnBoarding, true);
        IsOnBoarding = isOnBoarding;
        // Kept aside even when it is not in force: 1.5 set during onboarding leaves 0.8 active,
        // and OnPlayerLeft later brings in the 1.5.
        NotOnBoardingProrductionDeltaTimeSec = interval;
        MealProductionDeltaTimeSec = isOnBoarding ? OnBoardingProductionTimeSec : interval;
    }

    public void ProduceMeal()
    {
        if (IsMultipleProducing)
            ProduceForEach();
        else
            ProduceInTurn();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<CDeliveryBase>() is not { } courier)
            return;
        // A newcomer waits a full interval, and entering again restarts the countdown.
        DeliverysAtRestaurantTimerPairs[courier] = MealProductionDeltaTimeSec;
        if (other.Object.Tag != CProductSpecificItemTags.MainPlayerTag)
            return;
        Current.Hub.IncreaseTotalPlayerRestaurantEnterCount();
        if (!IsOnBoardingProcessesExecuted)
            PlayerDurationTimeSecAtRestaurant = OnBoardingWait;
        OrderFulfilTimeIndicator.ShowIndicator();
    }

    protected override void OnCreate()
    {
        // An interval set before creation wins over the scene's.
        SetMealProductionDeltaTimeSec(NotOnBoardingProrductionDeltaTimeSec ?? MealProductionDeltaTimeSec);
        IsOnBoardingProcessesExecuted = !IsOnBoarding;
    }

    protected override void OnFirstFrame()
    {
        var marker = Current.Images.GetRestaurantMealUI().Copy(Need(Current.GameManager.Joystick).Object.Parent);
        RestaurantMealUI = marker.Require<CMealUIIndicatorController>();
        RestaurantMealUI.SetIsWorldSpaceUI(false);
        RestaurantMealUI.SetTargetPositionOnWorldSpace(UIPos.Position);
        RestaurantMealUI.SetMealType(ProducedMeal, isRestaurantImage: true);
        marker.SetActive(true);
    }

    // The marker lives on the HUD, and must not lead to a restaurant that is still shut behind a zone.
    protected override void OnEnable() => RestaurantMealUI?.Object.SetActive(true);

    protected override void OnDisable() => RestaurantMealUI?.Object.SetActive(false);

    protected override void OnFrame()
    {
        Log.Info($"MealProducetionDeltaTimeSec: {MealProductionDeltaTimeSec}");
        ProduceMeal();
        foreach (var courier in DeliverysAtRestaurantTimerPairs.Keys)
        {
            if (CMath.GetXZPlaneDistance(courier.Object.Position, GetDeliveryPosition()) <= RestaurantZoneRadiusForExit)
                continue;
            if (courier.IsHumanPlayer)
                OnPlayerLeft();
            // Removing an entry does not invalidate a running enumeration of the dictionary, but
            // adding one would.
            DeliverysAtRestaurantTimerPairs.Remove(courier);
        }
    }

    private void ProduceForEach()
    {
        foreach (var courier in DeliverysAtRestaurantTimerPairs.Keys)
        {
            // A reference into the dictionary lets the countdown change in place. It holds only
            // while no entry is added or removed, so the reset is written before the courier is
            // called.
            ref var countdown = ref CollectionsMarshal.GetValueRefOrNullRef(DeliverysAtRestaurantTimerPairs, courier);
            // With an interval of 2 s and frames of 0.5 s, four frames bring the countdown to 0
            // and the fifth serves, so meals come 2.5 s apart.
            if (countdown <= 0)
            {
                countdown = MealProductionDeltaTimeSec;
                courier.TakeOrderFromRestaurant(ProducedMeal);
                if (courier.IsHumanPlayer)
                    IsOrderFilFullStarted = false;
                continue;
            }
            countdown -= Clock.Delta;
            if (!courier.IsHumanPlayer)
                continue;
            PlayerDurationTimeSecAtRestaurant -= Clock.Delta;
            ShowRoomFor(courier);
        }
    }

    // A counter that cannot add to the player's tower says so, rather than stand empty.
    private void ShowRoomFor(CDeliveryBase courier)
    {
        var canTake = courier.DeliveryController.CanTake(ProducedMeal);
        OrderFulfilTimeIndicator.ShowFull(!canTake);
        if (canTake)
            StartFillOnce();
        else
            IsOrderFilFullStarted = false;
    }

    private void ProduceInTurn()
    {
        // While nobody is here the clock time is renewed on each frame, so the first courier waits
        // a full interval.
        if (DeliverysAtRestaurantTimerPairs.Count == 0)
            (IndexCounter, LastMealProductedTimeSec, IsOrderFilFullStarted) = (0, Clock.Now, false);
        else if (Clock.Now - LastMealProductedTimeSec > MealProductionDeltaTimeSec)
        {
            // Couriers may have left since the last turn: a counter of 3 with two couriers becomes
            // 1, and the next turn wraps to 0.
            IndexCounter %= DeliverysAtRestaurantTimerPairs.Count;
            var courier = DeliverysAtRestaurantTimerPairs.Keys.ElementAt(IndexCounter++);
            if (courier.DeliveryController.CanTake(ProducedMeal))
                OrderFulfilTimeIndicator.FillInSeconds(MealProductionDeltaTimeSec);
            // Called without regard to CanTake, so a courier with no room still uses up its turn.
            courier.TakeOrderFromRestaurant(ProducedMeal);
            LastMealProductedTimeSec = Clock.Now;
        }
        else
            StartFillOnce();
    }

    private void StartFillOnce()
    {
        // The fill must not restart on each frame. The flag falls when the player is handed a
        // meal, has no room or leaves, and the next call then starts a new fill.
        if (!IsOrderFilFullStarted)
            OrderFulfilTimeIndicator.FillInSeconds(MealProductionDeltaTimeSec);
        IsOrderFilFullStarted = true;
    }

    private void OnPlayerLeft()
    {
        if (PlayerDurationTimeSecAtRestaurant <= 0 && !IsOnBoardingProcessesExecuted)
        {
            // Stored first, because the call below reads the key back and would otherwise keep the
            // onboarding interval.
            CPrefKeyManager.SetKeyVal(OnBoardingKey, false);
            IsOnBoardingProcessesExecuted = true;
            SetMealProductionDeltaTimeSec(NotOnBoardingProrductionDeltaTimeSec ?? MealProductionDeltaTimeSec);
        }
        OrderFulfilTimeIndicator.HideIndicator();
        IsOrderFilFullStarted = IsPlayerOnStackRegion = false;
        Current.Hub.IncreaseTotalPlayerRestaurantExitCount();
    }
}

public sealed class CHamburgerRestaurant() : CRestaurantBase(EMealType.Hamburger);
public sealed class CPizzaRestaurant() : CRestaurantBase(EMealType.Pizza);
public sealed class CNoodleRestaurant() : CRestaurantBase(EMealType.Noodle);
public sealed class CTacoRestaurant() : CRestaurantBase(EMealType.Taco);

/// <summary>The level's restaurants, as the hub's own list.</summary>
public sealed class CRestaurantContainer(List<CRestaurantBase> restaurants)
{
    public List<CRestaurantBase> Restaurants => restaurants;

    public List<CRestaurantBase> GetRestaurants() => Restaurants;
}
