namespace Tiffin.Game.Core;

/// <summary>Tells when a value differs from the one before. The first value is no change.</summary>
public sealed class CChangeDetector<T>
{
    private T? Value;
    private long Count;

    public bool Update(T val)
    {
        var changed = Count++ > 0 && !EqualityComparer<T>.Default.Equals(Value, val);
        Value = val;
        return changed;
    }
}

/// <summary>Tells when one value has been seen and, at any time after it, another.</summary>
public sealed class CChangeDetectorFirstToSecond<T>(T first, T second)
{
    private EDetectorState State;

    private enum EDetectorState { Idle, FirstDetected, SecondDetected }

    public T First { get; } = first;
    public T Second { get; } = second;

    public bool Update(T val)
    {
        var wasIdle = State == EDetectorState.Idle;
        if (!EqualityComparer<T>.Default.Equals(val, wasIdle ? First : Second))
            return false;
        State = wasIdle ? EDetectorState.FirstDetected : EDetectorState.Idle;
        return !wasIdle;
    }
}

/// <summary>Tells when a flag flips.</summary>
public sealed class CEdgeDetector
{
    private bool Value;

    public bool Check(bool val) => CheckRisingEdge(val);

    public bool CheckRisingEdge(bool val) => Flips(val) && val;

    public bool CheckFallingEdge(bool val) => Flips(val) && !val;

    public void Reset() => Value = false;

    private bool Flips(bool val)
    {
        var flips = val != Value;
        Value = val;
        return flips;
    }
}
