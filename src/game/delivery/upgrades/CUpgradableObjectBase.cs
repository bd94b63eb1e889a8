namespace Tiffin.Game.Delivery;

/// <summary>A levelled upgrade: it stores its level, maps it onto a range of values and tells its listeners.</summary>
public class CUpgradableObjectBase : Component, IUpgradable
{
    /// <summary>The value at level 0 and at the top level.</summary>
    public required CRangedFloatParam ResourceProcessingRates;

    public required CUpgradeCostCalculatorBase UpgradeCostCalculator;
    public required string PublicKey;
    public int PrivateKeyInd;

    /// <summary>The number of levels, so the top one is one less.</summary>
    public required int MaxLevel;

    /// <summary>Components that implement <see cref="IUpgradeListener"/>, told in this order.</summary>
    public List<Component> UpgradeListners = [];

    public UpgradeListner? mUpgradeListner;
    public CGenericUpgradeIncrementCalculator? GenericUpgradeIncrementCalculator;

    public int CurrentLevel { get; private set; }
    public List<IUpgradeListener> Listeners { get; private set; } = [];
    public IUpgradeMethod UpgradeCostCalculatorIF => UpgradeCostCalculator;

    private int TopLevel => int.Max(0, MaxLevel - 1);
    private string LevelKey => $"pub:{PublicKey}:priv{PrivateKeyInd}:currlevel";

    public int GetCost() => UpgradeCostCalculatorIF.GetCost(CurrentLevel);
    public int GetLevel() => CurrentLevel;
    public int GetMaxLevel() => MaxLevel;
    public bool IsFull() => CurrentLevel >= TopLevel;
    public CRangedFloatParam GetResourceProcessingRates() => ResourceProcessingRates;

    /// <summary>The level as a share of the way to the top.</summary>
    public float GetTf() => TopLevel == 0 ? 0 : (float)CurrentLevel / TopLevel;

    public virtual float GetValue() => Maths.Lerp(ResourceProcessingRates.MinVal, ResourceProcessingRates.MaxVal, GetTf());

    public virtual float GetUpgradeIncrementPercent() => Need(GenericUpgradeIncrementCalculator).GetUpgradeIncrementPercent(this);

    public void Save() => Preferences.SetInt(LevelKey, CurrentLevel);

    /// <summary>Takes no listener on: it only calls the one that the scene set, if any.</summary>
    public void SetUpgradeListner(UpgradeListner listener) => mUpgradeListner?.Invoke(CurrentLevel);

    public bool UpgradeTrigger() => Upgrade();

    public bool Upgrade()
    {
        if (IsFull() || !Current.Wallet.SpendCoins(GetCost()))
            return false;
        CurrentLevel++;
        Save();
        NotifyListeners();
        CSOA.Publish(CGameSubjects.UpgradableUpgraded, new CUpgradableObserverArgs { Upgradable = this });
        return true;
    }

    protected override void OnCreate()
    {
        Listeners = [.. UpgradeListners.Cast<IUpgradeListener>()];
        CurrentLevel = int.Clamp(Preferences.GetInt(LevelKey), 0, TopLevel);
        if (!Preferences.Has(LevelKey))
            Save();
        foreach (var listener in Listeners)
            listener.SetUpgradable(this);
        GenericUpgradeIncrementCalculator ??= Object.Add<CGenericUpgradeIncrementCalculator>();
    }

    protected override void OnFirstFrame() => NotifyListeners();

    private void NotifyListeners()
    {
        foreach (var listener in Listeners)
            listener.Upgraded(CurrentLevel, this);
    }
}

/// <summary>Works out the percentage that an upgrade's button shows.</summary>
public class CGenericUpgradeIncrementCalculator : Component
{
    /// <summary>The next step as a share of the top value; negative for a range that falls.</summary>
    public virtual float GetUpgradeIncrementPercent(CUpgradableObjectBase upgrade)
    {
        var (range, level, top) = (upgrade.ResourceProcessingRates, upgrade.CurrentLevel, upgrade.MaxLevel - 1);
        if (upgrade.IsFull() || range.MaxVal == 0)
            return 0;
        return (range.LerpValue(level + 1, 0, top) - range.LerpValue(level, 0, top)) / range.MaxVal * 100;
    }
}
