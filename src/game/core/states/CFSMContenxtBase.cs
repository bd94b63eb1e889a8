/*
 * Runs one state at a time for an owner that calls Update. SetState and SetForcedState only record
 * a request; Update swaps states when the request differs from CurrentState, then runs the state's
 * OnUpdate and the context's own. The request stays set afterwards, which keeps the state running
 * on later steps.
 */
namespace Tiffin.Game.Core;

/// <summary>One state of a <see cref="CFSMContenxtBase"/>.</summary>
public class CFSMStateBase(CFSMContenxtBase context, string name)
{
    protected CFSMContenxtBase CFSMContenxt { get; } = context;
    protected string Name { get; } = name;

    public string GetName() => Name;

    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    public virtual void OnUpdate() { }

    public virtual void OnForcedExit(CFSMStateBase exitState) { }

    public virtual void Reset() { }

    public virtual int GetSubstateNumber() => -1;
}

/// <summary>A state machine whose owner steps it. A requested state takes over at the next step.</summary>
public class CFSMContenxtBase
{
    protected CFSMStateBase? RequestedCurrentState { get; private set; }
    protected CFSMStateBase? CurrentState { get; private set; }
    protected CFSMStateBase? PrevState { get; private set; }
    protected bool IsFocedExit { get; private set; }

    public void SetState(CFSMStateBase? state) => (RequestedCurrentState, IsFocedExit) = (state, false);

    public void SetForcedState(CFSMStateBase? state) => (RequestedCurrentState, IsFocedExit) = (state, true);

    public CFSMStateBase? GetCurrentState() => CurrentState;

    public int GetSubstateNumber() => CurrentState?.GetSubstateNumber() ?? -1;

    public void Update()
    {
        // A null request stops the state's updates but leaves CurrentState in place, without
        // OnExit.
        if (RequestedCurrentState is { } state)
        {
            if (state != CurrentState)
            {
                CurrentState?.OnExit();
                (PrevState, CurrentState) = (CurrentState, state);
                // A SetState call made inside OnEnter waits for the next step; this state still
                // gets its OnUpdate below.
                state.OnEnter();
            }
            state.OnUpdate();
        }
        OnUpdate();
    }

    protected virtual void OnUpdate() { }
}
