namespace Tiffin.Game.Delivery;

/// <summary>The kind of an upgrade or station. The HUD has panels for <see cref="PlayerSpeed"/> to <see cref="Store"/>.</summary>
public enum EResourceType
{
    DigMachine, WaterWell, Storage, HarvertCarrier, Seed, Harvest, PackingMachine, Drone, Worker, Windmill, CoinEarning, Truck,
    PlayerSpeed, PlayerStack, PlayerMagnet, GangTip, GangStack, GangSpeed, Repair, Income, Store,
    None = 100,
}

public delegate void UpgradeListner(int level);

/// <summary>Something that is bought level by level. Levels count from 0.</summary>
public interface IUpgradable
{
    int GetCost();
    bool Upgrade();
    int GetLevel();
    void SetUpgradeListner(UpgradeListner listener);
    void Save();
    int GetMaxLevel();
    bool IsFull();
    bool UpgradeTrigger();
    float GetValue();
    float GetTf();
}

/// <summary>Applies an upgrade's value where the game uses it: once at start and again after each purchase.</summary>
public interface IUpgradeListener
{
    void SetUpgradable(IUpgradable upgradable);
    int Upgraded(int level, IUpgradable upgradable);
    float GetUpgradeIncrement();
}

/// <summary>Prices the step from a level to the next.</summary>
public interface IUpgradeMethod
{
    int GetCost(int level);
}

/// <summary>A listener that only needs to be told the upgrade's value.</summary>
public abstract class UpgradeEffect : Component, IUpgradeListener
{
    /// <summary>A value meant to be whole can come out of the blend a hair to either side; allow this before rounding.</summary>
    protected const float RoundingSlack = 1e-4f;

    public IUpgradable? Upgradable { get; private set; }

    public void SetUpgradable(IUpgradable upgradable) => Upgradable = upgradable;

    public int Upgraded(int level, IUpgradable upgradable)
    {
        Apply(upgradable.GetValue());
        return level;
    }

    /// <summary>The panels ask the upgradable instead.</summary>
    public float GetUpgradeIncrement() => throw new NotImplementedException();

    protected abstract void Apply(float value);
}
