namespace Tiffin.Game.Presentation.AgentBehaviour;

/// <summary>What a behaviour asks of its agent.</summary>
public class CCommandBase
{
    public float Command;
}

/// <summary>A behaviour of an agent that goes round idle, active and off periods. By default it is active for ever.</summary>
public class CBehaviourBase : Component
{
    public float IdlePeriodSec;
    public float ActivityPeriodSec = float.PositiveInfinity;
    public float OffPeriodSec;

    /// <summary>The chance that an idle period leads to activity instead of another idle period.</summary>
    public float IdleToActivePassPercent = 100;

    public bool AutoStart = true;
    public EBehaviourLifeCycleState BehaviourLifeCycleState = EBehaviourLifeCycleState.Active;

    protected readonly CTickTock Timer = new();
    protected bool StartCmdReceived;

    public enum EBehaviourLifeCycleState { WaitStart, Idle, Active, Off, Stopped }

    public bool IsBehaviourActive() => BehaviourLifeCycleState == EBehaviourLifeCycleState.Active;

    public bool IsBehaviourIdle() => BehaviourLifeCycleState == EBehaviourLifeCycleState.Idle;

    public bool IsBehaviourOff() => BehaviourLifeCycleState == EBehaviourLifeCycleState.Off;

    public virtual void StartBehaviour() { }

    /// <summary>Stops it for good.</summary>
    public virtual void StopBehaviour() => BehaviourLifeCycleState = EBehaviourLifeCycleState.Stopped;

    /// <summary>Runs every frame while the behaviour is active.</summary>
    public virtual void Compute() { }

    public virtual CCommandBase? GetCommand() => null;

    protected override void OnCreate() => Timer.Tick();

    protected override void OnFirstFrame() => StartCmdReceived = true;

    protected override void OnFrame()
    {
        switch (BehaviourLifeCycleState)
        {
            case EBehaviourLifeCycleState.WaitStart when AutoStart || StartCmdReceived:
                (BehaviourLifeCycleState, StartCmdReceived) = (EBehaviourLifeCycleState.Idle, false);
                break;
            case EBehaviourLifeCycleState.Idle when Timer.TockPeriodic(IdlePeriodSec):
                if (CEngineUtil.IsWithinRandomPercent(IdleToActivePassPercent))
                    BehaviourLifeCycleState = EBehaviourLifeCycleState.Active;
                break;
            case EBehaviourLifeCycleState.Active when Timer.TockPeriodic(ActivityPeriodSec):
                BehaviourLifeCycleState = EBehaviourLifeCycleState.Off;
                break;
            case EBehaviourLifeCycleState.Off when Timer.TockPeriodic(OffPeriodSec):
                BehaviourLifeCycleState = EBehaviourLifeCycleState.Idle;
                break;
        }
        if (IsBehaviourActive())
            Compute();
    }
}
