namespace Tiffin.Game.Delivery;

/// <summary>The garage, whose upgrade sets the coins that it drops at each of its points.</summary>
public sealed class CRepairShop() : IncomeBuilding(radius: 1)
{
    /// <summary>The garage pays only while this is set.</summary>
    public bool IsActive;

    public float PassiveIncomeTime = 5;
    public required Label Indicator;

    /// <summary>Coins for each point at each payout.</summary>
    public float PassiveIncomeRatePerMinuteFloat { get; private set; }

    protected override float PayoutInterval => PassiveIncomeTime;
    protected override bool IsPaying => IsActive;

    protected override int NextPayout() => Shift(PassiveIncomeRatePerMinuteFloat);

    protected override void Apply(float value)
    {
        PassiveIncomeRatePerMinuteFloat = value;
        ShowRate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (HasInitialized)
            ShowRate();
    }

    private void ShowRate() =>
        Indicator.Text = $"{(int)(PassiveIncomeRatePerMinuteFloat + RoundingSlack)} per {(int)PassiveIncomeTime} sec ";
}
