namespace Tiffin.Platform.Scene;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? other = null) => (Kind, Length, Other) = (kind, seconds, other);

    public static Wait NextFrame => default;
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Length { get; }
    internal object? Other { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Scaled, seconds);

    /// <summary>Runs the steps as part of this routine, starting now.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, other: steps);

    /// <summary>Waits until another routine has finished or was stopped.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, other: routine);
}

internal enum WaitKind { NextFrame, Scaled, Routine, Nested, EndOfFrame }

/// <summary>A sequence of steps that a component runs across frames.</summary>
public sealed class Routine
{
    private static List<Routine> scheduled = [];

    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? outerSteps;
    private Component? owner;
    private Wait wait;
    private float waitStart;
    private int waitFrame;
    private bool isScheduled, isAdvancing;

    /// <summary>A routine that has not started yet.</summary>
    public Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsRunning => owner is not null;
    public bool IsFinished => steps is null;

    /// <summary>Stops the routine where it stands; starting it again goes on from there.</summary>
    public void Stop()
    {
        owner?.Forget(this);
        owner = null;
    }

    /// <summary>Resumes the routines that are due at this moment of the frame.</summary>
    internal static void ResumeAll(WaitKind moment)
    {
        for (int i = 0, count = scheduled.Count; i < count; i++)
        {
            if (scheduled[i] is { IsRunning: true } routine && routine.IsDue(moment))
                routine.Advance();
        }
        if (moment == WaitKind.EndOfFrame)
            scheduled.RemoveAll(static routine => !(routine.isScheduled = routine.IsRunning));
    }

    internal void Start(Component component)
    {
        owner = component;
        if (!isScheduled)
            scheduled.Add(this);
        isScheduled = true;
        if (!isAdvancing)
            Advance();
    }

    private bool IsDue(WaitKind moment)
    {
        if (moment != WaitKind.NextFrame)
            return wait.Kind == moment;
        return Clock.Frame > waitFrame && wait.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.Scaled => !(Clock.Now - waitStart < wait.Length),
            WaitKind.Routine => wait.Other is Routine { IsRunning: false },
            _ => false,
        };
    }

    private void Advance()
    {
        var component = owner!;
        isAdvancing = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Faults.Report(exception, component);
            steps = null;
        }
        isAdvancing = false;
        if (IsFinished)
            Stop();
    }

    private void RunToNextWait()
    {
        while (IsRunning && steps is not null)
        {
            if (!steps.MoveNext())
                steps = outerSteps is { Count: > 0 } ? outerSteps.Pop() : null;
            else if (steps.Current.Other is IEnumerator<Wait> inner)
            {
                (outerSteps ??= []).Push(steps);
                steps = inner;
            }
            else
            {
                wait = steps.Current;
                waitFrame = Clock.Frame;
                waitStart = Clock.Now;
                return;
            }
        }
    }
}
