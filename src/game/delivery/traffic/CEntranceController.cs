/*
 * Turns the arm between yaw 0 and -90 by testing whether the player or a courier is near its
 * centre on the ground plane. The first frame gathers them into one list, and the observer call
 * adds later arrivals. Each frame scans that list and starts a swing only when the answer changes.
 */
namespace Tiffin.Game.Delivery;

/// <summary>The barrier arm, which swings open while any courier is at its booth.</summary>
public sealed class CEntranceController : Component, IObserver
{
    private const float SwingTime = 0.5f, ClosedYaw = -90;

    public float BoothOpenDistanceMeter = 2.5f;

    private Routine? swing;

    public CPlayerDelivery? Player { get; private set; }

    /// <summary>The hub's own list.</summary>
    public List<CAIDelivery> AIs { get; private set; } = [];

    public List<CDeliveryBase> AllDeliveries { get; private set; } = [];
    public MeshRenderer Renderer => field ??= Object.Require<MeshRenderer>();
    public Vector3 CenterOfBooth { get; private set; }
    public bool IsOpen { get; private set; }

    public void UpdateObserver(CObserverArgs obj)
    {
        if (obj.GetKey() != CProductSpecificGameSubjects.NewAIAdded)
            return;
        var courier = ((CNewAIAddedObserverArgs)obj).AI;
        AIs.AddOnce(courier);
        AllDeliveries.AddOnce(courier);
    }

    /// <summary>
    /// Measured once, before any swing, so the distance test keeps the same reference point while
    /// the arm turns.
    /// </summary>
    protected override void OnCreate() => CenterOfBooth = Renderer.Bounds.Center;

    protected override void OnFirstFrame()
    {
        (Player, AIs) = (Current.Hub.Player, Current.Hub.AllAIs);
        AllDeliveries = Player is null ? [.. AIs] : [Player, .. AIs];
        CSOA.Subscribe(CProductSpecificGameSubjects.NewAIAdded, this, true);
    }

    protected override void OnFrame()
    {
        if (IsAnybodyNear() == IsOpen)
            return;
        IsOpen = !IsOpen;
        // Two running swings would both write the rotation, so the old one ends first; the new one
        // starts from wherever the arm stands.
        swing?.Stop();
        swing = StartRoutine(Swing(Quaternion.FromEuler(0, IsOpen ? 0 : ClosedYaw, 0)));
    }

    private bool IsAnybodyNear()
    {
        foreach (var courier in AllDeliveries)
        {
            if (CMath.GetXZPlaneDistance(courier.Object.Position, CenterOfBooth) < BoothOpenDistanceMeter)
                return true;
        }
        return false;
    }

    private IEnumerator<Wait> Swing(Quaternion to)
    {
        var from = Object.LocalRotation;
        // With frames of 0.125 s the blend is 25, 50 and 75 percent; the loop then ends and the
        // exact target is set.
        for (var time = Clock.Delta; time < SwingTime; time += Clock.Delta)
        {
            Object.LocalRotation = Maths.Lerp(from, to, time / SwingTime);
            yield return Wait.NextFrame;
        }
        Object.LocalRotation = to;
    }
}
