/*
 * Turns set points of a looping animation into messages. On entering a state the behaviour re-arms
 * its marks, and on each update it compares them with the time in the current loop and publishes
 * those just reached on AnimationTriggerEvent. The message carries the animator, by which
 * CBotanistAnimationController picks out its own botanist's marks.
 */
namespace Tiffin.Game.Farming;

public enum EAnimationTriggerKeys { DigInstant, SeedInstant, CutInstant, CutStart }

/// <summary>A mark that an animator has just passed.</summary>
public sealed class CAnimationTriggerArgs : CObserverArgs
{
    public required EAnimationTriggerKeys TriggerKey;
    public required Animator mAnimator;
}

/// <summary>A moment in a looping work animation.</summary>
public sealed class CTriggerInstant
{
    public required EAnimationTriggerKeys TriggerKey;

    /// <summary>The share of one loop, below 1, at which the mark fires.</summary>
    public required float TriggerInstant;

    public bool Enabled = true;
    public bool IsTriggered;
    public int LoopCountWhenTriggered;

    public bool GetIsTriggered() => IsTriggered;
    public void SetIsTriggered(bool isTriggered) => IsTriggered = isTriggered;
    public int GetLoopCountWhenTriggered() => LoopCountWhenTriggered;
    public void SetLoopCountWhenTriggered(int loop) => LoopCountWhenTriggered = loop;
}

/// <summary>Publishes each of its state's marks once a loop.</summary>
public class CBotanistMotionBehaviourBase : StateBehaviour
{
    public List<CTriggerInstant> TriggerInstants = [];

    protected override void OnEnter(Animator animator, StateInfo state)
    {
        // A mark fired in loop 0 of the last visit would otherwise still count as spent in loop 0
        // of this one.
        foreach (var mark in TriggerInstants)
            mark.IsTriggered = false;
    }

    protected override void OnUpdate(Animator animator, StateInfo state)
    {
        var loop = (int)state.NormalizedTime;
        foreach (var mark in TriggerInstants)
        {
            if (!mark.Enabled)
                continue;
            // A fired mark rests until the loop number changes, and that update only re-arms it.
            // With TriggerInstant 0.5, time 2.6 gives loop 2 and share 0.6, so it fires; 3.05
            // re-arms it, and it fires again from 3.5 on.
            if (mark.IsTriggered)
                mark.IsTriggered = loop == mark.LoopCountWhenTriggered;
            else if (mark.TriggerInstant <= state.NormalizedTime - loop)
            {
                CSOA.Publish(
                    CProductSpecificGameSubjects.AnimationTriggerEvent,
                    new CAnimationTriggerArgs { TriggerKey = mark.TriggerKey, mAnimator = animator });
                (mark.IsTriggered, mark.LoopCountWhenTriggered) = (true, loop);
            }
        }
    }
}

public sealed class CDigAnimMotionBehaviour : CBotanistMotionBehaviourBase;

public class CBotanistStateBehaviourBase : StateBehaviour;
