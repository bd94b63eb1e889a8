/*
 * Keeps the stack of objects on the back and moves them between backpack, right hand and throw. A
 * pick-up or throw begins with a trigger for the animator, whose states then call the handlers
 * here through the listener at set moments. A pick-up runs in a routine that polls the two flags
 * its handlers set, while the grab and throw handlers act directly on the object that the throw
 * stored. An object enters the list as its pick-up starts and leaves it as its throw starts.
 */
namespace Tiffin.Game.Presentation;

// The backpack, and things that pass through the right hand in step with the animation.
public partial class CAnimated
{
    /// <summary>
    /// An animation event that is late or missing holds a pick-up back by about 0.1 s at each of
    /// its two waits, not for ever.
    /// </summary>
    private const float LongestEventWait = 0.1f, LassoSwingSeconds = 1.2f;

    /// <summary>The mount on the back. Carried objects, each with a <see cref="CItem"/>, stack along its up axis.</summary>
    public SceneObject? Backpack;

    private readonly List<SceneObject> carried = [];
    private SceneObject? ObjectToThrow, LassoToThrow, ObjectBeignPicked;
    private OnObjectThrownDelegate? ObjectThrownDelegate, LassoThrownDelegate;
    private bool IsPickDone, IsPutDone;
    private Routine? grab;

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<SceneObject> BackpackObjects => carried;

    public SceneObject? ObjectToPick { get; private set; }

    /// <summary>
    /// Replaces the earlier callback, so there is one receiver at a time; null removes it.
    /// </summary>
    public virtual void SetOnObjectThrownCallback(OnObjectThrownDelegate? callback) => ObjectThrownDelegate = callback;

    public virtual void SetOnLassoThrownCallback(OnObjectThrownDelegate? callback) => LassoThrownDelegate = callback;

    public virtual void Throw(SceneObject? obj) => BeginThrow("Throw", obj);

    public virtual void Throw(EDirection direction, SceneObject? obj)
    {
        if (!obj.Exists())
            Log.Error("this is no object to be thrown");
        var isBack = direction is EDirection.Backward or EDirection.BackwardRight or EDirection.BackwardLeft;
        BeginThrow(isBack ? "ThrowBack" : "Throw", obj);
    }

    public virtual void Lasso(SceneObject? lasso)
    {
        StartRoutine(CrLasso());
        LassoToThrow = lasso;
    }

    public virtual void PickUp(SceneObject obj)
    {
        Fire("PickUp");
        ObjectToPick = obj;
        var offset = Stack(obj);
        // Cleared before the routine starts, or the events of an earlier pick-up would end its
        // waits at once.
        IsPickDone = IsPutDone = false;
        StartRoutine(CrPickPutBackpackObject(obj, Need(HandRight), Need(Backpack), offset));
    }

    public void PutObjectstoBackPackWithoutAnimation(SceneObject obj) => Attach(obj, Need(Backpack), Stack(obj));

    /// <summary>
    /// Answers whether it was carried. One that is on its way to the backpack is let go; one being thrown is not.
    /// </summary>
    public virtual bool RemoveObjectFromBackpack(SceneObject obj)
    {
        if (obj == ObjectBeignPicked)
        {
            StopRoutines();
            ObjectBeignPicked = null;
            obj.SetParent(null);
        }
        else if (obj == ObjectToThrow)
            return false;
        // An object still on its way is found here too, because Stack lists it before it starts to
        // move.
        return carried.Remove(obj);
    }

    /// <summary>Has no effect.</summary>
    public void SelectBackpackItem() { }

    public virtual void PickObjectHandler() => IsPickDone = true;

    public virtual void PutObjectHandler() => IsPutDone = true;

    public virtual void GrabObjectHandler()
    {
        if (ObjectToThrow is not { IsDestroyed: false } obj)
            return;
        // The object serves as its own starting point, so each step blends from where the last one
        // left it.
        grab = StartRoutine(CrMoveObject(obj, obj, Need(HandRight), 0));
        carried.Remove(obj);
    }

    public virtual void ThrowObjectHandler()
    {
        if (ObjectToThrow is not { IsDestroyed: false } obj)
            return;
        // In a long frame the grab is still under way, and would pull the thrown object back into the hand.
        grab?.Stop();
        obj.SetParent(null);
        ObjectThrownDelegate?.Invoke(this, obj);
        carried.Remove(obj);
    }

    public virtual void ThrowLassoHandler()
    {
        LassoThrownDelegate?.Invoke(this, LassoToThrow);
        Unload(LassoToThrow);
    }

    private static void Attach(SceneObject obj, SceneObject mount, float offset)
    {
        obj.Place(mount.Position + mount.Up * offset, mount.Rotation);
        obj.SetParent(mount);
    }

    private static IEnumerator<Wait> CrMoveObject(SceneObject obj, SceneObject from, SceneObject to, float offset)
    {
        obj.SetParent(null);
        for (float t = 0; t < 0.15f;)
        {
            // The blend ends once t reaches 0.15, after 0.015 s: a frame of 1/60 s adds 0.167 and
            // finishes in one step. Attach then covers the rest of the way.
            t += 10 * Clock.Delta;
            obj.Place(Maths.Lerp(from.Position, to.Position + to.Up * offset, t), Maths.Lerp(from.Rotation, to.Rotation, t));
            yield return Wait.NextFrame;
        }
        Attach(obj, to, offset);
    }

    private static float HeightOf(SceneObject item) => item.Require<CItem>().GetHeight();

    private void BeginThrow(string trigger, SceneObject? obj)
    {
        Fire(trigger);
        ObjectToThrow = obj;
        Unload(obj);
    }

    private void Unload(SceneObject? obj)
    {
        if (obj is not null)
            carried.Remove(obj);
    }

    /// <summary>Lists an object as carried, and answers how far its centre lies above that of the lowest.</summary>
    private float Stack(SceneObject obj)
    {
        // Dropped first, so that no destroyed or inactive object is measured or leaves a gap in
        // the pile.
        carried.RemoveAll(item => !item.Exists() || !item.IsActive);
        // With heights 0.4 and 0.2 in the stack and 0.6 for the new object, this gives 0.6 + (0.6
        // - 0.4) / 2 = 0.7: the pile ends 0.4 above the lowest centre, and the new centre lies 0.3
        // above that.
        var offset = carried.Count == 0 ? 0 : carried.Sum(HeightOf) + (HeightOf(obj) - HeightOf(carried[0])) / 2;
        carried.Add(obj);
        return offset;
    }

    private IEnumerator<Wait> CrPickPutBackpackObject(SceneObject obj, SceneObject hand, SceneObject backpack, float offset)
    {
        ObjectBeignPicked = obj;
        for (float waited = 0; !IsPickDone && waited < LongestEventWait; waited += Clock.Delta)
            yield return Wait.NextFrame;
        yield return Wait.For(CrMoveObject(obj, obj, hand, 0));
        for (float waited = 0; !IsPutDone && waited < LongestEventWait; waited += Clock.Delta)
            yield return Wait.NextFrame;
        yield return Wait.For(CrMoveObject(obj, obj, backpack, offset));
        ObjectBeignPicked = null;
    }

    private IEnumerator<Wait> CrLasso()
    {
        mAnimator.SetBool("Lasso", true);
        yield return Wait.Seconds(LassoSwingSeconds);
        // Null clears ObjectToThrow, so the grab and throw handlers return early if this throw
        // calls them.
        Throw(null);
        yield return Wait.NextFrame;
        mAnimator.SetBool("Lasso", false);
    }
}
