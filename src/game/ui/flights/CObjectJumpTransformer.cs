namespace Tiffin.Game.UI;

/// <summary>A mover that hops to a random spot nearby before it travels.</summary>
public sealed class CObjectJumpTransformer : CObjectTransformer
{
    /// <summary>The <see cref="JumpOffset"/> of a straight slide, at the pace of a hop whatever the travel time.</summary>
    public const float NoHop = -1;

    private const float JumpDurationSec = 0.5f, JumpHeightMin = 150, JumpHeightMax = 200, Radius = 180, Ratio = 0.4f;

    /// <summary>The rest between the hop and the travel, in seconds.</summary>
    public float MidDelay;

    /// <summary>Above 0, the hop goes downward and lands that many quarters of the screen further left.</summary>
    public float JumpOffset;

    private bool JumpFinished;
    private Vector3 JumpPoint, JumpHeight;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        JumpPoint = StartPoint + new Vector3(Rng.InUnitCircle * new Vector2(Radius, Radius * Ratio), 0);
        JumpHeight = Vector3.Up * Rng.Range(JumpHeightMin, JumpHeightMax);
    }

    protected override void OnFrame()
    {
        if (JumpOffset > 0)
        {
            JumpHeight = -JumpHeight;
            JumpPoint.X -= JumpOffset * Screen.Width / 4;
            JumpOffset = 0;
        }
        if (JumpOffset == NoHop)
            Slide(Timer.Tock());
        else if (!JumpFinished)
            Hop(Timer.Tock());
        else
            base.OnFrame();
    }

    private void Slide(float elapsed)
    {
        if (elapsed >= TravelTimeSec)
            Finish();
        else
            Object.Position = Maths.Lerp(StartPoint, EndPoint, elapsed / JumpDurationSec);
    }

    private void Hop(float elapsed)
    {
        var share = elapsed / JumpDurationSec;
        if (share < 1)
            Object.Position = Maths.Lerp(StartPoint, JumpPoint, share) + JumpHeight * float.SinPi(share);
        else if (elapsed >= JumpDurationSec + MidDelay)
        {
            Timer.Tick();
            (JumpFinished, StartPoint) = (true, JumpPoint);
        }
    }
}
