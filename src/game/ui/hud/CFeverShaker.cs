/*
 * Steps through three phases, at most one a frame: Plan fixes strength and delay from the slider's
 * value, Wait lets the delay pass, and Jitter moves the object once and returns to Plan. An empty
 * slider puts the object back at rest from any phase.
 */
namespace Tiffin.Game.UI;

/// <summary>Jitters the slider on its object, the harder and faster the fuller it is.</summary>
public sealed class CFeverShaker : Component
{
    public float ShakeXAmountPix = 10;
    public float ShakeYAmountPix = 5;
    public float MinShakeFreq;
    public float MaxShakeFreq = 20;

    private readonly CTickTock Timer = new();
    private Vector3 LocalPos;
    private Phase ShakeState;
    private float Freq, ShakeX, ShakeY;

    private enum Phase { Plan, Wait, Jitter }

    private Slider m_Slider => field ??= Object.Require<Slider>();

    protected override void OnFirstFrame() => LocalPos = Object.LocalPosition;

    protected override void OnFrame()
    {
        var fever = m_Slider.Value;
        if (fever == 0)
            (ShakeState, Object.LocalPosition) = (Phase.Plan, LocalPos);
        else if (ShakeState == Phase.Plan)
        {
            // At a value of 0.5 the defaults give a frequency of 10, so a wait of 0.1 seconds.
            Freq = Maths.Lerp(MinShakeFreq, MaxShakeFreq, fever);
            (ShakeX, ShakeY) = (Maths.Lerp(0, ShakeXAmountPix, fever), Maths.Lerp(0, ShakeYAmountPix, fever));
            Timer.Tick();
            ShakeState = Phase.Wait;
        }
        else if (ShakeState == Phase.Jitter)
        {
            // Measured from the rest position, so jitters do not add up.
            Object.LocalPosition = LocalPos + new Vector3(Rng.Range(-ShakeX, ShakeX), Rng.Range(-ShakeY, ShakeY), 0);
            ShakeState = Phase.Plan;
        }
        else if (Timer.Tock() >= 1 / Freq)
            ShakeState = Phase.Jitter;
    }
}
