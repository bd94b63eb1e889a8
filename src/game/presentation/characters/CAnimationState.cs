namespace Tiffin.Game.Presentation;

/// <summary>Tells a character which animation is playing and whether it may move. Only the first two layers report.</summary>
public class CAnimationState : StateBehaviour
{
    private const int LastReportingLayer = 1;

    private CAnimationEventListener? Listener;
    private EAnimation State;
    private bool ModifyCanMove, CanMove;

    /// <param name="state">What it reports.</param>
    /// <param name="canMove">Without it, the character's freedom to move is left as it is.</param>
    public CAnimationState(EAnimation state = EAnimation.Idle, bool? canMove = null)
    {
        SetState(state);
        SetMove(canMove is not null, canMove is true);
    }

    /// <summary>On the scaled clock.</summary>
    protected float EnterTime { get; private set; }

    public void SetState(EAnimation state) => State = state;

    public void SetMove(bool modify, bool canMove) => (ModifyCanMove, CanMove) = (modify, canMove);

    public void Enter() => Listener?.Enter();

    public void Exit() => Listener?.Exit();

    public CAnimationEventListener? GetListener() => Listener;

    protected override void OnEnter(Animator animator, StateInfo state)
    {
        if (state.Layer > LastReportingLayer)
        {
            Destroy();
            return;
        }
        EnterTime = Clock.Now;
        Listener ??= animator.Object.Require<CAnimationEventListener>();
        Listener.SetActiveAnim(State);
        if (ModifyCanMove)
            Listener.SetCanMove(CanMove);
    }

    protected override void OnUpdate(Animator animator, StateInfo state) => Listener?.SetActiveAnim(State);
}
