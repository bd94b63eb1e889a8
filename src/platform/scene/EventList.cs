using System.Collections;

namespace Tiffin.Platform.Scene;

/// <summary>Calls that a scene binds to an event. A listener may change the list while it is being called.</summary>
public abstract class Listeners<TCall> : IEnumerable<TCall> where TCall : Delegate
{
    public int Count => Calls.Length;

    private protected TCall[] Calls { get; private set; } = [];

    public void Add(TCall call) => Calls = [.. Calls, call];

    public void Remove(TCall call) => Calls = Array.FindAll(Calls, other => !other.Equals(call));

    public void Clear() => Calls = [];

    public IEnumerator<TCall> GetEnumerator() => Calls.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>An event without a value: <c>CallMethods = [door.Open, () => lamp.SetActive(true)]</c>.</summary>
public sealed class EventList : Listeners<Action>
{
    public void Invoke()
    {
        foreach (var call in Calls)
            call();
    }
}

/// <summary>An event that carries a value.</summary>
public sealed class EventList<T> : Listeners<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var call in Calls)
            call(value);
    }
}
