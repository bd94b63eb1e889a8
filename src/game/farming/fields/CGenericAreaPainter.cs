namespace Tiffin.Game.Farming;

/// <summary>Shows work on a field's surface. Each operation answers whether there is a surface under the cell.</summary>
public interface IAreaPainter
{
    void SetPaintersRaidus(float val);
    bool Dig(CFieldEntry entry);
    bool Water(CFieldEntry entry);
    bool Harvest(CFieldEntry entry);
    bool Seed(CFieldEntry entry);
    bool CutCrop(CFieldEntry entry);
}

/// <summary>Fades dug, wet, sown and harvested soil in under a cell.</summary>
public sealed class CGenericAreaPainter : Component, IAreaPainter
{
    private const float RayHeight = 5;

    public Component? DigPainter, WaterPainter, SeedPainter, HarvesPainter;
    public required LayerMask mFieldLayerMask;

    private IHitPointReceiver? DigHitHandler => DigPainter as IHitPointReceiver;
    private IHitPointReceiver? WaterHitHandler => WaterPainter as IHitPointReceiver;
    private IHitPointReceiver? SeedHitHandler => SeedPainter as IHitPointReceiver;
    private IHitPointReceiver? HarvestHitHandler => HarvesPainter as IHitPointReceiver;

    public void SetPaintersRaidus(float val)
    {
        foreach (var painter in (ReadOnlySpan<Component?>)[DigPainter, WaterPainter, SeedPainter, HarvesPainter])
            (painter as Painter)?.Radius = val;
    }

    public bool Dig(CFieldEntry entry) => Paint(entry, Need(DigHitHandler), seconds: 0.5f, opacity: 0.05f);

    public bool Water(CFieldEntry entry) => Paint(entry, Need(WaterHitHandler), seconds: 1, opacity: 0.01f);

    public bool Seed(CFieldEntry entry) => Paint(entry, Need(SeedHitHandler), seconds: 0.25f, opacity: 0.01f);

    public bool Harvest(CFieldEntry entry) => Paint(entry, Need(HarvestHitHandler), seconds: 1, opacity: 0.1f, stampsFirst: true);

    public bool CutCrop(CFieldEntry entry) => FindSurface(entry, out _);

    private bool FindSurface(CFieldEntry entry, out RayHit hit) =>
        PhysicsWorld.Raycast(new(entry.Center + Vector3.Up * RayHeight, Vector3.Down), out hit, 2 * RayHeight, mFieldLayerMask);

    private bool Paint(CFieldEntry entry, IHitPointReceiver painter, float seconds, float opacity, bool stampsFirst = false)
    {
        if (!FindSurface(entry, out var hit))
            return false;
        var rotation = Quaternion.Facing(-hit.Normal);
        if (stampsFirst)
            painter.ReceiveHit(hit.Point, rotation);
        new CPaintTask().SetTaskParams(
            this, seconds, painter, hit, rotation, 0, opacity, false, EHapticTypes.LightImpact, 1, 0.1f);
        return true;
    }
}

/// <summary>Paints one point again every frame while the opacity rises.</summary>
public sealed class CPaintTask
{
    // A budget of frames, not of time: at a lower frame rate the painting goes on at the final opacity.
    private const int StepsPerSecond = 150;

    private float CompletionTimeSec, FromOpacity, ToOpacity;
    private RayHit Hit;
    private Quaternion Rotation;

    public Component? Caller { get; private set; }
    public CPaintTaskHaptic PaintTaskHaptic { get; } = new();

    /// <summary>The painter, whatever the operation.</summary>
    public IHitPointReceiver? HarvestHitHandler { get; private set; }

    private DecalPainter Decal => HarvestHitHandler as DecalPainter
        ?? throw new InvalidOperationException("A paint task needs a decal painter.");

    /// <summary>Starts the task on the caller. The hit handler must be a decal painter.</summary>
    public void SetTaskParams(
        Component caller, float completionTimeSec, IHitPointReceiver hitHandler, RayHit hit, Quaternion rotation,
        float fromOpacity, float toOpacity, bool hapticEnabled, EHapticTypes hapticType, int repeatCount,
        float oneShotDurationSec)
    {
        (CompletionTimeSec, Hit, Rotation, FromOpacity, ToOpacity) = (completionTimeSec, hit, rotation, fromOpacity, toOpacity);
        (Caller, HarvestHitHandler) = (caller, hitHandler);
        Caller.StartRoutine(PainterCo());
        (PaintTaskHaptic.HapticEnabled, PaintTaskHaptic.HapticType) = (hapticEnabled, hapticType);
        (PaintTaskHaptic.RepeatCount, PaintTaskHaptic.OneShotDuration) = (repeatCount, oneShotDurationSec);
        PaintTaskHaptic.StartHaptic(caller);
    }

    private IEnumerator<Wait> PainterCo()
    {
        var start = Clock.Now;
        for (var step = 0; step <= (int)(CompletionTimeSec * StepsPerSecond); step++)
        {
            Decal.Opacity = Maths.Lerp(FromOpacity, ToOpacity, (Clock.Now - start) / CompletionTimeSec);
            Decal.ReceiveHit(Hit.Point, Rotation);
            yield return Wait.NextFrame;
        }
    }
}
