/*
 * Drives the player's courier from update to update. UpdateCallback steers by the joystick, lets
 * Serve deliver to the remembered client and then takes the current speed from the hub; while a
 * StopRequest holds, it skips all three. ClientInDeliverZone is set by contact but cleared by
 * distance, so serving goes on without new contacts. OnSpeedBoost and OnEndSpeedBoost form a pair,
 * joined by the two saved values.
 */
namespace Tiffin.Game.Delivery;

/// <summary>The player's courier: steered by the joystick, it serves the client that it last came to.</summary>
public sealed partial class CPlayerDelivery : CDeliveryBase
{
    private const float BoostSpeed = 20, BoostAcceleration = 180;

    public float DeliverZoneDistanceMeter = 6;

    private float SpeedMeterSecBeforeSpeedBoost, AccelerationBeforeSpeedBoost;
    private float StopDurationTimeSec, StopRequestTime;

    public CPlayerInputController InputController { get => Need(field); private set; }
    public CDeliveryTourTracker DeliveryTourTracker => field ??= Object.Require<CDeliveryTourTracker>();
    public CMealStackController MealStackController => ItemStackController;
    public CClient? ClientInDeliverZone { get; private set; }
    public bool IsComing2BaseFast { get; private set; }
    public bool IsCome2BaseFastCommandGiven { get; private set; }

    public CDeliveryTourTracker GetDeliveryTourTracker() => DeliveryTourTracker;
    public bool GetIsComing2BaseFast() => IsComing2BaseFast;

    /// <summary>Freezes steering and serving for a while.</summary>
    public void StopRequest(float seconds) => (StopRequestTime, StopDurationTimeSec) = (Clock.Now, seconds);

    /// <summary>Whether a stop that was asked for holds the courier now, and for how long it was asked.</summary>
    public bool IsHeld => Clock.Now - StopRequestTime < StopDurationTimeSec;

    /// <summary>
    /// The full length last asked for, not the time left; it keeps its value after the hold has
    /// ended.
    /// </summary>
    public float HeldSeconds => StopDurationTimeSec;

    /// <summary>Races home to the base. Nothing in this product starts it.</summary>
    public void OnSpeedBoost()
    {
        // Read before the setters below change them. A second boost needs OnEndSpeedBoost first,
        // or the boosted values would be saved as the normal ones.
        var vehicle = DeliveryVehicleProperties;
        (SpeedMeterSecBeforeSpeedBoost, AccelerationBeforeSpeedBoost) = (vehicle.SpeedMeterSec, vehicle.Acceleration);
        NavigationController.SetDestination(Current.Hub.GetBaseCenterPoint() with { Y = Object.Position.Y });
        vehicle.SetSpeedMeterSec(BoostSpeed);
        vehicle.SetAcceleration(BoostAcceleration);
    }

    public void OnEndSpeedBoost()
    {
        DeliveryVehicleProperties.SetSpeedMeterSec(SpeedMeterSecBeforeSpeedBoost);
        // Must follow the speed, which sets an acceleration of its own: with 10 and 50 saved,
        // restoring the speed alone would leave 20.
        DeliveryVehicleProperties.SetAcceleration(AccelerationBeforeSpeedBoost);
        Agent.ClearPath();
        IsComing2BaseFast = false;
    }

    public override void TakeOrderFromRestaurant(EMealType meal)
    {
        base.TakeOrderFromRestaurant(meal);
        Current.LightHaptic();
    }

    public override void UpdateObserver(CObserverArgs obj)
    {
        base.UpdateObserver(obj);
        if (obj.GetKey() == CProductSpecificGameSubjects.SpeedBoost && !IsComing2BaseFast)
            IsCome2BaseFastCommandGiven = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InputController = Object.Add<CPlayerInputController>();
        MealStackController.SetStackLimit(StackLimit);
        // Makes CanTake go by the room kept in the tower instead of the plain stack limit, and
        // adds a haptic to each throw.
        DeliveryController.SetIsHumanPlayer(true);
        CSOA.Subscribe(CProductSpecificGameSubjects.SpeedBoost, this, true);
        // A negative stored count is read as zero, so it cannot allow extra hints.
        CollectHamburgerShowedCount = int.Max(0, Preferences.GetInt(CollectHamburgerKey));
    }

    protected override void UpdateCallback()
    {
        if (Keyboard.IsHeld(Key.LeftShift) && Keyboard.WasPressed(Key.A))
            IsCome2BaseFastCommandGiven = true;
        if (IsHeld)
            return;
        InputController.NavmeshMotionControl(NavigationController, DeliveryVehicleProperties.SpeedMeterSec);
        if (ClientInDeliverZone is { } client)
            Serve(client);
        // Comes after the steering, so a new hub speed reaches the joystick at the next update. It
        // also sets the acceleration to match.
        DeliveryVehicleProperties.SetSpeedMeterSec(Current.Hub.PlayerSpeed);
    }

    /// <summary>
    /// A client without an order stays remembered while it is near, so one that orders later is
    /// served without a new contact. Height is ignored, and a distance of exactly
    /// DeliverZoneDistanceMeter still counts as near.
    /// </summary>
    private void Serve(CClient client)
    {
        var distance = CMath.GetXZPlaneDistance(client.GetOrderTakenPos(), Object.Position);
        if (distance > DeliverZoneDistanceMeter)
        {
            Log.Info($"Distance: {distance}");
            ClientInDeliverZone = null;
        }
        else if (client.IsHaveOrder())
            DeliverOrderToClient(client);
    }
}
