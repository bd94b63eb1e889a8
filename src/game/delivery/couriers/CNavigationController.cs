namespace Tiffin.Game.Delivery;

/// <summary>An agent with the speed that it was given and the distance at which it counts as having arrived.</summary>
public struct SAgentProps
{
    public SAgentProps(NavAgent agent, float minSpeed, float maxSpeed, float angularSpeed, float stopDistance, float acceleration)
    {
        (Agent, StopDistanceMeter) = (agent, stopDistance);
        UpdateProps(minSpeed, maxSpeed, angularSpeed, acceleration);
    }

    public NavAgent Agent { get; }
    public float StopDistanceMeter { get; }
    public float SpeedMeterSec { get; private set; }

    public readonly NavAgent GetAgent() => Agent;
    public readonly float GetStopDistanceMeter() => StopDistanceMeter;
    public readonly float GetSpeedMeterSec() => SpeedMeterSec;

    /// <summary>Draws a speed between the bounds and hands the values to the agent.</summary>
    public void UpdateProps(float minSpeed, float maxSpeed, float angularSpeed, float acceleration)
    {
        SpeedMeterSec = minSpeed == maxSpeed ? minSpeed : Rng.Range(minSpeed, maxSpeed);
        (Agent.Speed, Agent.TurnRate, Agent.Acceleration) = (SpeedMeterSec, angularSpeed, acceleration);
    }
}

/// <summary>The few things that couriers, cars and pedestrians ask of their agent.</summary>
public sealed class CNavigationController(SAgentProps agentProps)
{
    public SAgentProps AgentProps => agentProps;
    public Vector3 TargetDestination { get; private set; }
    public Vector3 VelocityBeforeStopped { get; private set; }

    private NavAgent Agent => agentProps.Agent;

    public void SetDestination(Vector3 point) => Agent.SetDestination(TargetDestination = point);

    public bool GetIsReachPoint() =>
        CMath.GetXZPlaneDistance(Agent.Object.Position, TargetDestination) < agentProps.StopDistanceMeter;

    public void SetVelocity(Vector3 velocity) => Agent.Velocity = velocity;

    public void Stop()
    {
        VelocityBeforeStopped = Agent.Velocity;
        Agent.Velocity = Vector3.Zero;
        Agent.IsStopped = true;
    }

    public void Resume() => Agent.IsStopped = false;

    public void BanArea(string name) => Agent.BanArea(name);

    public void AllowArea(string name) => Agent.AllowArea(name);
}
