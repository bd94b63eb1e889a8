/*
 * Makes the calls when the engine callback that matches ExecuteOn arrives. Create, Enable and
 * FirstFrame pass through BeginAt, which may hand a delayed call to the frames by changing
 * ExecuteOn; the other moments go straight to StartInvoke. ExecuteOnTmp keeps the chosen moment so
 * that OnDisable can put it back.
 */
namespace Tiffin.Game.Core;

/// <summary>Calls at a chosen moment of its object's life.</summary>
public sealed class CEventTriggerEvent : EventTrigger
{
    public EEventFuntionType ExecuteOn = EEventFuntionType.FirstFrame;
    public bool SingleUseOnly = true;

    private EEventFuntionType ExecuteOnTmp;
    private bool isCancelling;

    public CEventTriggerEvent() => Delay = -1;

    private bool IsSpent => SingleUseOnly && IsEventsFired;

    // Cancelling may disable this component, which must not count as the moment to call.
    public override void CancelEvents()
    {
        isCancelling = true;
        base.CancelEvents();
        isCancelling = false;
    }

    protected override void OnCreate()
    {
        // Has to be saved before BeginAt, which may overwrite ExecuteOn with Frame.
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
        // Restored before StartInvoke compares it, and in time for the next OnEnable, which can
        // then start a delayed Enable afresh.
        ExecuteOn = ExecuteOnTmp;
        if (!isCancelling)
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
        // CountOrFire leaves its count standing after it fires, so without SingleUseOnly the Frame
        // moment calls again on every later frame.
        if (ExecuteOn != moment || IsSpent)
            return;
        if (UseCoroutine)
            Run(CrInvoke());
        else
            CountOrFire();
    }
}
