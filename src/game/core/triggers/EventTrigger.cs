namespace Tiffin.Game.Core;

/// <summary>The moments of a component's life.</summary>
public enum EEventFuntionType { Create, Enable, FirstFrame, PhysicsStep, Frame, AfterFrame, Disable, Destroy }

/// <summary>Makes a scene's list of calls when something happens, after a delay that it counts or that a routine waits.</summary>
public abstract class EventTrigger : Component
{
    public EventList CallMethods = [];
    public float Delay;

    /// <summary>Waits in a routine instead of counting frames.</summary>
    public bool UseCoroutine;

    /// <summary>Runs that routine on a host of its own, so that it outlives this object.</summary>
    public bool UnboundCoroutine;

    private float Duration;
    private CCoroutineExecuterBase? Wrapper;

    protected bool IsEventsFired { get; private set; }

    /// <summary>Calls off whatever is pending.</summary>
    public virtual void CancelEvents()
    {
        if (!UseCoroutine)
            IsEnabled = false;
        else if (UnboundCoroutine)
            DismissHost();
        else
            StopRoutines();
    }

    protected void Run(IEnumerator<Wait> steps)
    {
        Component host = this;
        if (UnboundCoroutine)
        {
            DismissHost();
            host = Wrapper = CCoroutineExecuterBase.GetNewWrapper();
        }
        host.StartRoutine(steps);
    }

    protected IEnumerator<Wait> CrInvoke()
    {
        yield return Wait.Seconds(Delay);
        Fire();
    }

    /// <summary>Counts this step towards the delay or, once that has passed, makes the calls and answers true.</summary>
    protected bool CountOrFire()
    {
        if (Duration < Delay)
        {
            Duration += Clock.Delta;
            return false;
        }
        Fire();
        return true;
    }

    protected void RestartCount() => Duration = 0;

    private void Fire()
    {
        IsEventsFired = true;
        CallMethods.Invoke();
    }

    private void DismissHost()
    {
        Wrapper?.StopRoutines();
        Wrapper?.Object.Destroy();
        Wrapper = null;
    }
}

/// <summary>A trigger that looks for its cause every frame, and calls once.</summary>
public abstract class WatchingTrigger : EventTrigger
{
    private bool IsTrigged;

    protected abstract bool Detect();

    /// <summary>Leaves the watching to a routine.</summary>
    protected void StartWatchRoutine()
    {
        Run(Watch());
        IsEnabled = false;
    }

    protected override void OnFrame()
    {
        if (UseCoroutine)
            return;
        IsTrigged = IsTrigged || Detect();
        if (IsTrigged && CountOrFire())
            IsEnabled = false;
    }

    private IEnumerator<Wait> Watch()
    {
        while (!Detect())
            yield return Wait.NextFrame;
        yield return Wait.For(CrInvoke());
    }
}
