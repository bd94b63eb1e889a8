/*
 * Keeps a scooter's speed, turn rate and acceleration and passes them through one SAgentProps to
 * its agent: each setter stores its value, then UpdateProps sends them together.
 */
namespace Tiffin.Game.Delivery;

/// <summary>How a courier's scooter drives. Every change goes straight to its agent.</summary>
public sealed class CDeliveryVehicleProperties
{
    public const float StopDistanceMeter = 2.5f;

    /// <summary>
    /// Must stay non-readonly: UpdateProps changes this struct in place, and through a readonly
    /// field it would change only a copy, leaving the SpeedMeterSec kept here out of date.
    /// </summary>
    private SAgentProps AgentProps;

    public CDeliveryVehicleProperties(NavAgent agent) =>
        AgentProps = new(agent, SpeedMeterSec, SpeedMeterSec, AngularSpeedDegreeSec, StopDistanceMeter, Acceleration);

    public float SpeedMeterSec { get; private set; } = 10;
    public float AngularSpeedDegreeSec { get; private set; } = 360;
    public float Acceleration { get; private set; } = 20;

    public SAgentProps GetAgentProps() => AgentProps;
    public float GetSpeedMeterSec() => SpeedMeterSec;
    public float GetAngularSpeedDegreeSec() => AngularSpeedDegreeSec;
    public float GetAcceleration() => Acceleration;

    /// <summary>Sets the acceleration too: a fast scooter needs more of it to hold its line.</summary>
    public void SetSpeedMeterSec(float speed)
    {
        SpeedMeterSec = speed;
        // Speed 10 gives 20, 15 gives 100 and 20 gives 180. This overwrites an acceleration set
        // earlier, so a caller with its own value sets it after the speed.
        SetAcceleration(CMath.Remap(speed, 10, 20, 20, 180));
    }

    public void SetAcceleration(float acceleration)
    {
        Acceleration = acceleration;
        UpdateProps();
    }

    public void SetAngularSpeedDegreeSec(float angularSpeed)
    {
        AngularSpeedDegreeSec = angularSpeed;
        UpdateProps();
    }

    public void UpdateProps() => AgentProps.UpdateProps(SpeedMeterSec, SpeedMeterSec, AngularSpeedDegreeSec, Acceleration);
}
