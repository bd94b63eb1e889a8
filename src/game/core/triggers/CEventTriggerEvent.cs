namespace Tiffin.Game.Core;

/// <summary>Calls at a chosen moment of its object's life.</summary>
public sealed class CEventTriggerEvent : EventTrigger
{
    public EEventFuntionType ExecuteOn = EEventFuntionType.FirstFrame;
    public bool SingleUseOnly = true;

    private EEventFuntionType ExecuteOnTmp;

    public CEventTriggerEvent() => Delay = -1;

    private bool IsSpent => SingleUseOnly && IsEventsFired;

    protected override void OnCreate()
    {
        ExecuteOnTmp = ExecuteOn;
        BeginAt(EEventFuntionType.Create);
    }

    protected override void OnEnable()
    {
        RestartCount();
        if (IsSpent)
            IsEnabled = false;
        else
            BeginAt(EEventFuntionType.Enable);
    }

    protected override void OnFirstFrame() => BeginAt(EEventFuntionType.FirstFrame);

    protected override void OnPhysicsStep() => StartInvoke(EEventFuntionType.PhysicsStep);

    protected override void OnFrame() => StartInvoke(EEventFuntionType.Frame);

    protected override void OnAfterFrame() => StartInvoke(EEventFuntionType.AfterFrame);

    protected override void OnDisable()
    {
        ExecuteOn = ExecuteOnTmp;
        StartInvoke(EEventFuntionType.Disable);
    }

    protected override void OnDestroy() => StartInvoke(EEventFuntionType.Destroy);

    // A moment that comes only once cannot count a delay, so the frames take over.
    private void BeginAt(EEventFuntionType moment)
    {
        if (ExecuteOn == moment && !UseCoroutine && Delay > 0)
            ExecuteOn = EEventFuntionType.Frame;
        else
            StartInvoke(moment);
    }

    private void StartInvoke(EEventFuntionType moment)
    {
        if (ExecuteOn != moment || IsSpent)
            return;
        if (UseCoroutine)
            Run(CrInvoke());
        else
            CountOrFire();
    }
}
