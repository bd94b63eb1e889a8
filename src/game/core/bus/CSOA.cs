namespace Tiffin.Game.Core;

/// <summary>The event bus. Delivery is synchronous, on the publisher's stack, in the order of subscription.</summary>
public static class CSOA
{
    private static CSubjectContainer Container { get; set; } = new();

    public static void AddSubject(int key, CSubject subject) => Container.AddSubject(key, subject);

    /// <summary>Removes every subject, and every subscription with them.</summary>
    public static void Reset() => Container.Reset();

    public static void Subscribe(int subjectKey, IObserver subscriber, bool unsubscribeWhenSceneUnload) =>
        Container.GetSubject(subjectKey).Subscribe(subscriber, unsubscribeWhenSceneUnload);

    public static void Unsubscribe(int subjectKey, IObserver observer) => Container.Unsubscribe(subjectKey, observer);

    public static void Publish(int subjectKey, CObserverArgs? args) => Container.GetSubject(subjectKey).Notify(args);

    /// <summary>Drops the scene-bound subscriptions of every key.</summary>
    public static void OnSceneDestroyed() => Container.UnsubscribeAllSceneDependentSubscribers();
}

/// <summary>The boot scene's first component: zeroes the game clock and gives the bus its subjects.</summary>
public sealed class CSubjectCreator : Component
{
    private const int LastKey = 256;

    protected override int HookOrder => HookOrders.Bus;

    protected override void OnCreate()
    {
        CTime.GetInstance().Zeroize();
        CSOA.Reset();
        for (var key = 1; key <= LastKey; key++)
            CSOA.AddSubject(key, new CSubject());
        World.KeepAcrossLoads(Object);
    }
}
