/*
 * Runs one state machine per graph layer and blends their clips into the object's pose. Advance
 * steps the machines in layer order: a machine takes at most one transition, tells behaviours of
 * leaving and entering, moves the cross-fade on, adds its weighted clips, then runs drivers and
 * OnUpdate. The pose is written once, after the last machine. Parameters are floats shared by the
 * layers, with flags and triggers held as 1 or 0.
 */
using System.Runtime.InteropServices;

namespace Tiffin.Platform.Animation;

/// <summary>
/// Plays a graph of states on its object, steered by named parameters; a name that the graph does not know does nothing.
/// Switched off, it keeps its parameters and starts again from each layer's first state.
/// </summary>
public sealed class Animator : Animated
{
    public required AnimatorGraph Graph;

    private readonly Dictionary<string, float> parameters = [];

    /// <summary>
    /// Built on first use, so Graph must be set by then. Binding the clips also records the rest
    /// pose of their parts.
    /// </summary>
    private Machine[] Machines => field ??= [.. Graph.Layers.Select((layer, index) => new Machine(this, layer, index))];

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    /// <summary>
    /// NaN is stored as 0, since it would fail both comparisons in Hold and so satisfy any
    /// condition.
    /// </summary>
    public void SetFloat(string name, float value) => parameters[name] = float.IsFinite(value) ? value : 0;

    public void SetTrigger(string name) => SetBool(name, true);

    public StateInfo GetState(int layer = 0) => Machines[layer].Info;

    /// <summary>Cuts to a state at a normalised time.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0)
    {
        if (layer >= 0 && layer < Machines.Length && Graph.Layers[layer].IndexOf(state) is >= 0 and var index)
            Machines[layer].CutTo(index, float.IsFinite(normalizedTime) ? normalizedTime : 0);
        else
            Log.Warning($"{this} has no state \"{state}\" on layer {layer}.");
    }

    protected override void OnEnable() => Wake();

    protected override void OnDisable()
    {
        Rest();
        // The cut itself calls no behaviour. OnExit of the state last entered comes with the first
        // Advance after the animator is enabled again.
        foreach (var machine in Machines)
            machine.CutTo(0, 0);
    }

    private protected override void Advance(float seconds)
    {
        foreach (var machine in Machines)
            machine.Advance(seconds);
        Pose.Write();
    }

    /// <summary>A layer as one animator plays it.</summary>
    private sealed class Machine(Animator animator, AnimatorLayer layer, int index)
    {
        private readonly BoundClip?[] clips =
            [.. layer.States.Select(state => state.Clip is { } clip ? animator.Pose.Bind(clip) : null)];
        private readonly StateBehaviour[][] behaviours =
            [.. layer.States.Select(state => state.Behaviours.Select(make => make()).ToArray())];

        // The states that are fading out. With the current one, the weights add up to 1.
        private readonly List<Playback> fading = [];
        private Playback current = new(0, 0, 1);
        /// <summary>
        /// The playback last told of OnEnter, with its time refreshed as it plays so that OnExit
        /// gets the latest one.
        /// </summary>
        private Playback? entered;
        private bool isNew = true;

        public StateInfo Info => InfoOf(current);

        public void CutTo(int state, float time)
        {
            fading.Clear();
            (current, isNew) = (new(state, time, 1), true);
        }

        public void Advance(float seconds)
        {
            if (NextState() is { } next)
            {
                // The old state keeps the weight it had, even in mid-fade, and the new one starts
                // at 0, so the sum stays 1.
                fading.Add(current);
                (current, isNew) = (new(next, 0, 0), true);
            }
            if (isNew)
                Enter();
            if (isNew)
            {
                // A behaviour has cut to yet another state, which shows now and is entered in the next frame.
                Play(ref current, 0);
                return;
            }

            Fade(seconds);
            foreach (ref var playback in CollectionsMarshal.AsSpan(fading))
                Play(ref playback, seconds);
            Play(ref current, seconds);
            entered = current;

            clips[current.State]?.Drive(current.Time);
            // Passes the copy in entered, so a cut made by one behaviour does not change which
            // state the rest are told of.
            Tell(entered.Value, static (behaviour, animator, state) => behaviour.OnUpdate(animator, state));
        }

        private int? NextState()
        {
            foreach (var transition in layer.Transitions)
            {
                // A transition from any state passes over its own target unless it has a trigger;
                // otherwise it would restart that state for as long as its conditions held.
                var leavesHere = transition.From is { } from
                    ? from == current.State
                    : transition.To != current.State || transition.CanRestart;
                if (!leavesHere || (transition.AtEnd && current.Time < 1) || !Hold(transition.When))
                    continue;
                foreach (var condition in transition.When)
                {
                    if (condition.IsTrigger)
                        animator.SetBool(condition.Parameter, false);
                }
                return transition.To;
            }
            return null;
        }

        /// <summary>
        /// Both limits are exclusive, so a value of exactly 0.5 satisfies neither Is nor Not. An
        /// empty list holds.
        /// </summary>
        private bool Hold(Condition[] conditions)
        {
            foreach (var condition in conditions)
            {
                var value = animator.GetFloat(condition.Parameter);
                if (value <= condition.Above || value >= condition.Below)
                    return false;
            }
            return true;
        }

        private void Enter()
        {
            if (entered is { } left)
                Tell(left, static (behaviour, animator, state) => behaviour.OnExit(animator, state));
            (entered, isNew) = (current, false);
            // isNew is cleared before this call, so a cut made in OnEnter can set it again for
            // Advance to notice.
            Tell(current, static (behaviour, animator, state) => behaviour.OnEnter(animator, state));
        }

        /// <summary>
        /// Scales the fading weights to the share that current leaves them. With Fade at 0.12 and
        /// steps of 0.03 s, current goes 0, 0.25, 0.5 while a lone old state goes 1, 0.75, 0.5. At
        /// weight 1 the list is emptied, so a later zero in before divides nothing.
        /// </summary>
        private void Fade(float seconds)
        {
            var before = 1 - current.Weight;
            current.Weight = layer.Fade > 0 ? Maths.Clamp01(current.Weight + seconds / layer.Fade) : 1;
            if (current.Weight == 1)
                fading.Clear();
            foreach (ref var playback in CollectionsMarshal.AsSpan(fading))
                playback.Weight *= (1 - current.Weight) / before;
        }

        private void Play(ref Playback playback, float seconds)
        {
            // A speed parameter that was never set counts as 1 here, though GetFloat gives 0 for
            // it.
            var pace = layer.States[playback.State].SpeedParameter is { } name
                ? animator.parameters.GetValueOrDefault(name, 1)
                : 1;
            var clip = clips[playback.State];
            // Time is in clip lengths: 0.5 s of a 2 s clip adds 0.25. Without a clip it counts
            // seconds.
            playback.Time += seconds * pace / (clip?.Clip.Seconds ?? 1);
            clip?.AddToPose(playback.Time, playback.Weight);
        }

        private void Tell(Playback playback, Action<StateBehaviour, Animator, StateInfo> call)
        {
            foreach (var behaviour in behaviours[playback.State])
            {
                if (!behaviour.IsDestroyed)
                    call(behaviour, animator, InfoOf(playback));
            }
        }

        private StateInfo InfoOf(Playback playback) => new(layer.States[playback.State].Name, index, playback.Time);

        private record struct Playback(int State, float Time, float Weight);
    }
}
