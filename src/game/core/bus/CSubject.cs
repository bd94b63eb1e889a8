namespace Tiffin.Game.Core;

/// <summary>One key of the bus.</summary>
public interface ISubject
{
    void Subscribe(IObserver observer, bool unsubscribeWhenSceneUnload);

    void Unsubscribe(IObserver observer);

    void SetKey(int val);

    void Notify(CObserverArgs? args);

    void RemoveAllObservers();
}

/// <summary>
/// The observers of one key, in the order in which they subscribed. The list must not change during a delivery.
/// </summary>
public class CSubject : ISubject
{
    public bool IsResetable;

    private readonly List<CObserverContainer> observers = [];

    public int SubjectKey { get; private set; }

    public virtual void Subscribe(IObserver observer, bool unsubscribeWhenSceneUnload)
    {
        if (observers.Exists(entry => entry.Observer == observer))
            Log.Info("Already Added Observer");
        else
            observers.Add(new(observer, unsubscribeWhenSceneUnload));
    }

    public virtual void Unsubscribe(IObserver observer) => observers.RemoveAll(entry => entry.Observer == observer);

    public virtual void SetKey(int val) => SubjectKey = val;

    public virtual void Notify(CObserverArgs? args)
    {
        args?.SetKey(SubjectKey);
        foreach (var entry in observers)
            entry.Observer.UpdateObserver(args!);
    }

    public virtual void RemoveAllObservers() => observers.Clear();

    public void UnsubscribeAllSceneDependentSubscribers() =>
        observers.RemoveAll(static entry => entry.UnsubscribeWhenSceneUnload);

    private readonly record struct CObserverContainer(IObserver Observer, bool UnsubscribeWhenSceneUnload);
}

/// <summary>The subjects by key. A key without a subject raises a key-not-found error.</summary>
public sealed class CSubjectContainer
{
    private readonly Dictionary<int, ISubject> Subjects = [];

    /// <summary>Answers the subject that ends up under the key: one that is there already stays.</summary>
    public ISubject? AddSubject(int key, ISubject subject)
    {
        if (Subjects.TryGetValue(key, out var first))
            return first;
        try
        {
            subject.SetKey(key);
            return Subjects[key] = subject;
        }
        catch (Exception error)
        {
            Log.Info($"Subject Creation error during at {error.Message}{key}");
            return null;
        }
    }

    public ISubject GetSubject(int key) => Subjects[key];

    public void SubscribeToSubject(int key, IObserver observer) =>
        Subjects[key].Subscribe(observer, unsubscribeWhenSceneUnload: true);

    public void Unsubscribe(int key, IObserver observer) => Subjects[key].Unsubscribe(observer);

    public void Reset() => Subjects.Clear();

    public void RemoveAllObservers()
    {
        foreach (var subject in Subjects.Values)
            subject.RemoveAllObservers();
    }

    public void UnsubscribeAllSceneDependentSubscribers()
    {
        foreach (var subject in Subjects.Values.OfType<CSubject>())
            subject.UnsubscribeAllSceneDependentSubscribers();
    }
}
