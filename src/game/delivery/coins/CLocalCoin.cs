namespace Tiffin.Game.Delivery;

/// <summary>Pops a fresh coin up to its size, and lets the magnet have it a moment later.</summary>
public sealed class CLocalCoin : Component
{
    private const float PopTime = 1.5f, CollectableAfter = 0.5f;

    public Vector3 FirstScale = new(0.2f);

    private Routine? ScaleCr;

    /// <summary>The scale that the coin had when it was first switched on.</summary>
    public Vector3 FinalScale { get; private set; }

    public float RefTime { get; private set; } = -1;
    public CCollectableCoin CollectableCoin => field ??= Object.Require<CCollectableCoin>();

    protected override void OnEnable()
    {
        if (FinalScale == Vector3.Zero)
            FinalScale = Object.LocalScale;
        ScaleCr?.Stop();
        ScaleCr = StartRoutine(PopUp());
    }

    protected override void OnDisable() => CollectableCoin.SetCanCollectable(false);

    private IEnumerator<Wait> PopUp()
    {
        RefTime = Clock.Now;
        Object.LocalScale = FirstScale;
        for (var age = 0f; age < PopTime; age = Clock.Now - RefTime)
        {
            Object.LocalScale = FirstScale + Easing.ElasticOutBig(age / PopTime) * (FinalScale - FirstScale);
            if (age > CollectableAfter)
                CollectableCoin.SetCanCollectable(true);
            yield return Wait.NextFrame;
        }
        Object.LocalScale = FinalScale;
        CollectableCoin.SetCanCollectable(true);
    }
}
