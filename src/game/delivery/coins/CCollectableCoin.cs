/*
 * Flies a coin to the magnet that touched it and pays it out. ApplyForceTowards sets the target
 * and enables the component, and OnFrame then moves the coin once CanCollectable is set, which
 * CLocalCoin does shortly after the coin appears. Arrival is not tested here: the pick-up happens
 * when OnConsumedByPlayer is called.
 */
namespace Tiffin.Game.Delivery;

/// <summary>
/// A coin's flight to the magnet and its pick-up. It is enabled only in flight, so a coin at rest costs nothing.
/// </summary>
public sealed class CCollectableCoin : Component
{
    /// <summary>
    /// The last two mean "not chosen yet" and lie outside the real values, 1 to 1.5 and plus or
    /// minus 1.
    /// </summary>
    private const float Wobble = 0.75f, NoFrequency = -1, NoDirection = 10;

    public int CoinValue = 1;
    public bool UseSound = true;
    public float MoveSpeedMeterSec = 25;

    public SceneObject? PlayerTransform { get; private set; }
    public bool StartFlying => PlayerTransform is not null;
    public bool CanCollectable { get; private set; }
    public float OscillationFreq { get; private set; } = NoFrequency;
    public float OscillationDirection { get; private set; } = NoDirection;
    public float TotalFlyTimeSec { get; private set; }

    public void SetCanCollectable(bool collectable) => CanCollectable = collectable;

    public void ApplyForceTowards(SceneObject magnet)
    {
        PlayerTransform = magnet;
        IsEnabled = true;
        // Chosen once per flight: a second touch in mid-air may change the target but keeps the
        // swing, so the coin does not jerk sideways.
        if (OscillationFreq < 0)
            OscillationFreq = Rng.Range(1f, 1.5f);
        if (OscillationDirection == NoDirection)
            OscillationDirection = Rng.Value < 0.5f ? 1 : -1;
    }

    public void AdjustInitialSettings()
    {
        (PlayerTransform, OscillationFreq, OscillationDirection) = (null, NoFrequency, NoDirection);
        IsEnabled = false;
    }

    /// <summary>Starts the HUD's flight that credits the wallet. A coin that is back in the pool pays nothing more.</summary>
    public void OnConsumedByPlayer()
    {
        if (!Object.IsActiveInHierarchy)
            return;
        var coin = Object.Require<CCoin>();
        // The payout is written to CCoin, so the value here is refreshed at each pick-up.
        CoinValue = coin.CoinValue;
        Current.GameManager.CollectCoinLinearly(Object.Position, CoinValue, Vector3.Zero, UseSound);
        AdjustInitialSettings();
        // Published before the coin goes back to the pool, while it still carries the Creator by
        // which CCoinFactory finds the counter to clear.
        CSOA.Publish(
            CGameSubjects.CoinConsumed,
            new CCoinObserverArgs { CoinObjectCount = 1, CoinObject = coin, TotalCoinValue = CoinValue });
        CEngineUtil.Destroy(Object, Current.Pool, true);
    }

    protected override void OnCreate() => IsEnabled = StartFlying;

    protected override void OnFrame()
    {
        // The swing is added per frame and not scaled by time, so a stopped clock would still push
        // the coin sideways.
        if (PlayerTransform is null || !CanCollectable || Clock.Delta == 0)
            return;
        Vector3 position = Object.Position, target = PlayerTransform.Position;
        var side = Vector3.Cross((position - target).Normalized, Vector3.Up);
        var swing = Wobble * OscillationDirection * MathF.Sin(MathF.Tau * OscillationFreq * TotalFlyTimeSec);
        // At speed 25 and a 0.02 s frame the coin nears the target by 0.5; with frequency 1 and
        // 0.25 s flown, the sine is 1 and the swing 0.75.
        Object.Position = Maths.MoveTowards(position, target, MoveSpeedMeterSec * Clock.Delta) + side * swing;
        TotalFlyTimeSec += Clock.Delta;
    }
}
