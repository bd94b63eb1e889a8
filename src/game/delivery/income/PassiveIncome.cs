namespace Tiffin.Game.Delivery;

/// <summary>An upgrade whose fractional value is paid in whole coins.</summary>
public abstract class CoinRate : UpgradeEffect
{
    /// <summary>The fraction carried from one payment to the next.</summary>
    public float ShiftReg { get; private set; }

    /// <summary>
    /// The whole coins of the next payment. After an overflow the register keeps more than the remainder, so a fraction pays
    /// above its worth (1.5 gives 1, 2, 2, 2); the game is balanced on that.
    /// </summary>
    protected int Shift(float rate)
    {
        var whole = (int)MathF.Floor(rate);
        var fraction = rate - whole;
        var sum = ShiftReg + fraction;
        ShiftReg = sum < 1 ? sum : MathF.Abs(fraction - (sum - MathF.Floor(sum)));
        return sum < 1 ? whole : whole + 1;
    }
}

/// <summary>Sets the tip for a meal. The carry moves from one purchase to the next, not from one delivery to the next.</summary>
public sealed class CIncomeUpgradable : CoinRate
{
    public float PassiveIncomeRatePerMinuteFloat { get; private set; }

    protected override void Apply(float value)
    {
        PassiveIncomeRatePerMinuteFloat = value;
        Current.Hub.TipAmount = Shift(value);
    }
}

/// <summary>A building that drops coins on a timer, and once more whenever it is switched on during play.</summary>
public abstract class IncomeBuilding(float radius) : CoinRate
{
    /// <summary>A point counts only while its parent is switched on.</summary>
    public List<SceneObject> CoinSpawnPoints = [];

    public float Radius = radius;

    /// <summary>The upgrade marker, shown once the building is open.</summary>
    public SceneObject? UpgradeTriggerObject;

    public float Timer { get; private set; }
    public bool HasInitialized { get; private set; }

    protected abstract float PayoutInterval { get; }
    protected virtual bool IsPaying => true;

    public virtual void OnUnlock() => UpgradeTriggerObject?.SetActive(true);

    public virtual void OnLock() => UpgradeTriggerObject?.SetActive(false);

    protected abstract int NextPayout();

    protected override void OnFirstFrame() => HasInitialized = true;

    protected override void OnEnable()
    {
        if (HasInitialized)
            PayOut();
    }

    protected override void OnFrame()
    {
        Timer += Clock.Delta;
        if (Timer < PayoutInterval)
            return;
        Timer = 0;
        PayOut();
    }

    private void PayOut()
    {
        if (!IsPaying || CCoinFactory.Instance is not { } factory)
            return;
        foreach (var point in CoinSpawnPoints)
        {
            if (point.Parent?.IsActive ?? true)
                factory.CreateCoin(NextPayout(), point.Position, Radius, 1, Object);
        }
    }
}
