namespace Tiffin.Game.UI;

/// <summary>The amount that a flying text carries.</summary>
public sealed class CRewardData : Component
{
    public int Reward;
}

/// <summary>Moves its object between two points of the screen, starting with its first frame.</summary>
public class CObjectTransformer : Component
{
    private const float BendInScreenWidths = 1.5f, BentEndScale = 0.5f;

    public Vector3 StartPoint, EndPoint;
    public float TravelTimeSec;
    public LifeTimeNotifierDelegate? LifeTimeNotifier;

    /// <summary>When off, only this mover goes at the end.</summary>
    public bool DestroyObjectWhenFinished = true;

    public bool UseObjectPoolingSystem = true;

    /// <summary>Above 0, bows the path to the left and shrinks the object on its way.</summary>
    public float Offset;

    protected readonly CTickTock Timer = new();

    private Vector3 EndOffset;
    private float EndScale = 1;

    protected override void OnFirstFrame() => Timer.Tick();

    protected override void OnFrame()
    {
        if (Offset > 0)
            (EndScale, EndOffset, Offset) = (BentEndScale, Vector3.Right * Offset * Screen.Width * BendInScreenWidths, 0);
        if (Timer.Tock() >= TravelTimeSec)
        {
            Finish();
            return;
        }
        var share = Timer.Tock() / TravelTimeSec;
        Object.Position = Maths.Lerp(StartPoint, EndPoint - (1 - share) * EndOffset, share);
        if (EndScale != 1)
            Object.LocalScale = new(Maths.Lerp(1, EndScale, share));
    }

    protected void Finish()
    {
        // First of all, so that a notifier that throws is not called again every frame.
        IsEnabled = false;
        LifeTimeNotifier?.Invoke(Object);
        if (!DestroyObjectWhenFinished)
            Destroy();
        else if (UseObjectPoolingSystem)
            CEngineUtil.Destroy(Object, CObjectPoolingSystem.Instance);
        else
            Object.Destroy();
    }
}
