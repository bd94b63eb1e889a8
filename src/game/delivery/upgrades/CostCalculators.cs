namespace Tiffin.Game.Delivery;

/// <summary>One price for every level but the first, which may be cheap or free.</summary>
public class CUpgradeCostCalculatorBase : Component, IUpgradeMethod
{
    public int UpgradeCost = 250;
    public bool IsFirstUpgradeFree;
    public bool OverrideFirstLevelUpgradeCost = true;
    public int FirstLevelUpgradeCostWhenOverrideEnabled = 10;

    public virtual int GetCost(int level) => level switch
    {
        0 when IsFirstUpgradeFree => 0,
        0 when OverrideFirstLevelUpgradeCost => FirstLevelUpgradeCostWhenOverrideEnabled,
        _ => UpgradeCost,
    };
}

public sealed class CGenericUpgradeCostCalculator : CUpgradeCostCalculatorBase;

/// <summary>Adds prices of their own for the next three levels. Here the free switch makes every level free.</summary>
public sealed class CBrannockGenericCostCalculator : CUpgradeCostCalculatorBase
{
    public int SecondLevelUpgradeCost = 15;
    public int ThirdLevelUpgradeCost = 25;
    public int FourthLevelUpgradeCost = 35;

    public override int GetCost(int level) => level switch
    {
        _ when IsFirstUpgradeFree => 0,
        1 => SecondLevelUpgradeCost,
        2 => ThirdLevelUpgradeCost,
        3 => FourthLevelUpgradeCost,
        _ => base.GetCost(level),
    };
}
