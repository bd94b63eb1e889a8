namespace Tiffin.Platform.Animation;

/// <summary>The states of an animator. Every layer above the first adds its motion to those below.</summary>
public sealed class AnimatorGraph(params AnimatorLayer[] layers) : Asset
{
    public IReadOnlyList<AnimatorLayer> Layers => layers;
}

/// <summary>One state machine. Play begins in its first state, and the first transition that applies is taken.</summary>
public sealed class AnimatorLayer(params AnimatorState[] states)
{
    internal AnimatorState[] States => states;
    internal List<Transition> Transitions { get; } = [];

    /// <summary>Seconds of cross-fade at a transition.</summary>
    public float Fade { get; init; } = 0.12f;

    /// <summary>From one state to another, as soon as all the conditions hold.</summary>
    public AnimatorLayer Go(string from, string to, params Condition[] when) => Add(from, to, when, atEnd: false);

    /// <summary>From any other state. With a trigger among the conditions, it also starts its own state again.</summary>
    public AnimatorLayer GoFromAny(string to, params Condition[] when) => Add(null, to, when, atEnd: false);

    /// <summary>Once the state's clip has played through, and the conditions hold.</summary>
    public AnimatorLayer GoAtEnd(string from, string to, params Condition[] when) => Add(from, to, when, atEnd: true);

    internal int IndexOf(string state) => Array.FindIndex(states, known => known.Name == state);

    private AnimatorLayer Add(string? from, string to, Condition[] when, bool atEnd)
    {
        Transitions.Add(new(from is null ? null : Known(from), Known(to), when, atEnd));
        return this;

        int Known(string state) =>
            IndexOf(state) is >= 0 and var index ? index : throw new ArgumentException($"No state \"{state}\".");
    }
}

/// <summary>A clip to play, or none for the rest pose.</summary>
public sealed record AnimatorState(string Name, Clip? Clip = null)
{
    /// <summary>A float parameter that, once set, multiplies the clip's pace.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>Makes the state's behaviours, afresh for each animator.</summary>
    public IReadOnlyList<Func<StateBehaviour>> Behaviours { get; init; } = [];
}

/// <summary>A test of one parameter. A trigger is used up by the transition that it lets through.</summary>
public readonly record struct Condition(string Parameter, float Above, float Below, bool IsTrigger = false)
{
    public static Condition Is(string flag) => Over(flag, 0.5f);

    public static Condition Not(string flag) => Under(flag, 0.5f);

    public static Condition Trigger(string trigger) => Is(trigger) with { IsTrigger = true };

    public static Condition Over(string number, float limit) => new(number, limit, float.PositiveInfinity);

    public static Condition Under(string number, float limit) => new(number, float.NegativeInfinity, limit);
}

internal sealed record Transition(int? From, int To, Condition[] When, bool AtEnd)
{
    public bool CanRestart { get; } = When.Any(condition => condition.IsTrigger);
}

/// <summary>Where a layer stands. The normalised time counts whole plays of the clip in its integer part.</summary>
public readonly record struct StateInfo(string Name, int Layer, float NormalizedTime);

/// <summary>Code that runs with a state of an animator.</summary>
public abstract class StateBehaviour
{
    public bool IsDestroyed { get; private set; }

    /// <summary>Takes this behaviour off its state for good.</summary>
    public void Destroy() => IsDestroyed = true;

    protected internal virtual void OnEnter(Animator animator, StateInfo state) { }

    protected internal virtual void OnUpdate(Animator animator, StateInfo state) { }

    protected internal virtual void OnExit(Animator animator, StateInfo state) { }
}
