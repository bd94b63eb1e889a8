using System.Runtime.CompilerServices;

namespace Tiffin.Platform.Scene;

/// <summary>
/// Behaviour attached to a scene object. Only the hooks that a class overrides are ever called, so an idle component is free.
/// Its public fields and auto-properties are its settings, which a copy inherits; a copy makes the rest (what has a private
/// setter, or is looked up on first use) afresh with the parameterless constructor.
/// </summary>
public abstract class Component : SceneThing
{
    private SceneObject? host;
    private bool isEnabled = true, isBeingCreated, isDying;
    private List<Routine>? routines;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Object
    {
        get => host ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to an object.");
        internal set => host = host is null ? value : throw new InvalidOperationException($"{this} is already on an object.");
    }

    /// <summary>A disabled component gets no frame hooks, but its routines go on.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            if (IsCreated)
                FollowActivity();
        }
    }

    /// <summary>Enabled, on an object that is active in the running scene.</summary>
    public bool IsLive { get; private set; }

    public bool IsCreated { get; private set; }

    /// <summary>
    /// Each hook runs for lower orders first, then in the hierarchy order in which components entered the scene.
    /// </summary>
    protected internal virtual int HookOrder => 0;

    internal (int Order, long Arrival) Rank { get; set; }
    internal bool HasBegun { get; set; }
    internal HookSet Overridden { get; set; }
    internal HookSet Listed { get; set; }

    private bool IsOnActiveObject => !isDying && Object.IsActiveInHierarchy;

    /// <summary>Runs a routine to its first wait. It ends when the object is switched off or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => StartRoutine(new Routine(steps));

    /// <summary>Goes on with a stopped routine from where it stood.</summary>
    public Routine StartRoutine(Routine routine)
    {
        if (!IsOnActiveObject)
            Log.Error($"A routine cannot start on {this}, which is switched off.");
        else if (!routine.IsRunning && !routine.IsFinished)
        {
            (routines ??= []).Add(routine);
            routine.Start(this);
        }
        return routine;
    }

    /// <summary>Makes a call after a scaled delay, as a routine of this component.</summary>
    public Routine CallAfter(float seconds, Action call)
    {
        return StartRoutine(Delayed());

        IEnumerator<Wait> Delayed()
        {
            yield return Wait.Seconds(seconds);
            call();
        }
    }

    public void StopRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    public sealed override void DestroyNow()
    {
        if (isDying)
            return;
        BeginDeath();
        host?.Remove(this);
        EndDeath();
    }

    public override string ToString() => $"{host?.Name} ({GetType().Name})";

    /// <summary>A reference that the scene must have set, where a cycle keeps it from being <c>required</c>.</summary>
    protected T Need<T>(T? reference, [CallerArgumentExpression(nameof(reference))] string name = "") where T : class =>
        reference ?? throw new InvalidOperationException($"{this} needs {name}.");

    /// <summary>Once, when the object is first active in the running scene, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, at the start of the first frame that finds this component live.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnAfterFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    /// <summary>Was added to its object, in the scene or outside it.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Its object has a new parent or a new place among its siblings, in the scene or outside it.</summary>
    internal virtual void OnRearranged(SceneObject? formerParent, bool keptWorldPose) { }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    /// <summary>Creates, enables or disables this component to match its object as it is now.</summary>
    internal void FollowActivity()
    {
        if (!IsCreated && IsOnActiveObject)
        {
            IsCreated = isBeingCreated = true;
            Call(Hook.Create);
            isBeingCreated = false;
        }
        if (!isBeingCreated && IsLive != (IsOnActiveObject && isEnabled))
        {
            IsLive = !IsLive;
            if (IsLive)
                Hooks.Enlist(this);
            Call(IsLive ? Hook.Enable : Hook.Disable);
        }
        if (!IsOnActiveObject)
            StopRoutines();
    }

    internal void BeginDeath()
    {
        if (isDying)
            return;
        isDying = true;
        if (!IsCreated)
            return;
        FollowActivity();
        Call(Hook.Destroy);
    }

    internal void EndDeath() => IsDestroyed = true;

    internal void Call(Hook hook, bool state = false)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.FirstFrame: OnFirstFrame(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.AfterFrame: OnAfterFrame(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Pause: OnPause(state); break;
                case Hook.Focus: OnFocus(state); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Faults.Report(exception, this);
        }
    }
}
