/*
 * Drives free bodies and chains from three stages of the frame. RigidBody enrols itself through
 * SetFree and SetAnchor as its state changes, and those two sets decide what is worked on. The
 * physics stage takes a full step through colliders, contacts and solver; the later stages only
 * place objects, gliding free bodies toward their solved pose and posing chains from their feet.
 */
namespace Tiffin.Platform.Physics;

/// <summary>Runs the physics steps, and between them keeps bodies where they belong at the frame's time.</summary>
internal sealed class Simulation : EngineService, IDisposable
{
    private readonly Solver solver = new();
    private readonly Chains chains = new();
    private readonly Contacts contacts;
    private readonly LiveSet<RigidBody> free = new(), anchors = new();

    public Simulation() => contacts = new(Colliders, solver);

    public ColliderIndex Colliders { get; } = new();

    public Vector3 Gravity
    {
        get;
        // A value that is not finite leaves gravity as it was. Sleeping bodies are left out of the
        // steps, so they must be woken to feel the change.
        set
        {
            field = value.IsValid ? value : field;
            foreach (var body in free)
                body.Motion?.Wake();
        }
    } = new(0, -9.81f, 0);

    public void Withdraw(Proxy proxy)
    {
        contacts.EndAll(proxy);
        proxy.Grid?.Remove(proxy);
        proxy.Attach(null);
    }

    /// <summary>
    /// An existing motion is dropped whichever way the body changes; Step makes a new one once it
    /// is free.
    /// </summary>
    public void SetFree(RigidBody body, bool isFree)
    {
        Enrol(free, body, isFree);
        if (body.Motion is not { } motion)
            return;
        body.Motion = null;
        solver.Remove(motion.Simulated);
    }

    public void SetAnchor(RigidBody body, bool isAnchor) => Enrol(anchors, body, isAnchor);

    public void Dispose() => solver.Dispose();

    protected internal override void Run(FrameStage stage)
    {
        switch (stage)
        {
            case FrameStage.Physics:
                Step(Clock.PhysicsStep);
                break;
            // The first stage after the frame's last physics step.
            case FrameStage.WidgetEvents:
                // A body freed since the last step has no motion yet and is passed over. At 0.005
                // s into a step of 0.02 s the fraction is 0.25.
                foreach (var body in free)
                    body.Motion?.Glide(Clock.SincePhysicsStep / Clock.PhysicsStep);
                break;
            // Last of all, when nothing can move a chain's foot again before it is drawn.
            case FrameStage.FrameEnd:
                foreach (var foot in anchors)
                    chains.Pose(foot, Clock.Delta);
                break;
        }
    }

    protected internal override void Close() => Dispose();

    private static void Enrol(LiveSet<RigidBody> set, RigidBody body, bool isMember)
    {
        if (isMember)
            set.Add(body);
        else
            set.Remove(body);
    }

    private void Step(float seconds)
    {
        foreach (var body in free)
            (body.Motion ??= new(body, solver.AddBody())).BeginStep();
        Colliders.Refresh();
        foreach (var body in free)
            body.Motion!.Load(Colliders, seconds);
        // The solver has no shapes of its own, so contacts must be brought up to date, from the
        // colliders refreshed above, before it runs.
        contacts.Update();
        if (free.Count > 0)
            solver.Step(seconds, Gravity);
        foreach (var body in free)
            body.Motion!.EndStep(Colliders);
        contacts.Report();
    }
}
