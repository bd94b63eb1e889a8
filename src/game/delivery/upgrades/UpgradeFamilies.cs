/*
 * Gives each upgrade its own component types, while the behaviour comes from the base classes. A
 * station registers itself with the resource container on its first frame. An upgradable asks its
 * calculator for the price, takes the coins, raises and saves its level, then calls its listeners.
 * The processors inherit a listener that only remembers its upgradable, so a change in the game
 * has to come from another listener, such as an UpgradeEffect.
 */
namespace Tiffin.Game.Delivery;

// Each upgrade has a family of named parts: station, processor, calculator and upgradable. They differ only in scene data.

public sealed class CPlayerSpeedResource : CResourceBase;
public sealed class CPlayerSpeedResourceUpgradeProccessor : CResourceProcessorBase;
/// <summary>
/// With the inherited defaults, the step from level 0 costs 10 and later steps cost 250.
/// </summary>
public sealed class CPlayerSpeedCostUpgradeCalculator : CUpgradeCostCalculatorBase;
/// <summary>
/// The saved level is found by PublicKey and PrivateKeyInd, not by type, so two upgradables with
/// the same pair would share one level.
/// </summary>
public sealed class CPlayerSpeedUpgredable : CUpgradableObjectBase;

public sealed class CPlayerStackSpeedResource : CResourceBase;
public sealed class CPlayerStackSpeedResourceUpgradeProcessor : CResourceProcessorBase;
public sealed class CPlayerStackSpeedCostUpgradeCalculator : CUpgradeCostCalculatorBase;
public sealed class CPlayerStackSpeedUpgradable : CUpgradableObjectBase;

public sealed class CPlayerMagnetResource : CResourceBase;
public sealed class CPlayerMagnetResourceUpgradeProcessor : CResourceProcessorBase;
public sealed class CPlayerMagnetSpeedCostUpgradeCalculator : CUpgradeCostCalculatorBase;
public sealed class CPlayerMagnetUpgradable : CUpgradableObjectBase;

public sealed class CGangMemberResource : CResourceBase;
public sealed class CGangMemberResourceUpgradeProcessor : CResourceProcessorBase;
public sealed class CGangMemberCostUpgradeCalculator : CUpgradeCostCalculatorBase;
public sealed class CGangMemberUpgradable : CUpgradableObjectBase;

public sealed class CGangSpeedResource : CResourceBase;
public sealed class CGangSpeedResourceUpgradeProccessor : CResourceProcessorBase;
public sealed class CGangSpeedCostUpgradeCalculator : CUpgradeCostCalculatorBase;
public sealed class CGangSpeedUpgredable : CUpgradableObjectBase;

public sealed class CGangStackLimitResource : CResourceBase;
public sealed class CGangStackLimitResourceUpgradeProcessor : CResourceProcessorBase;
public sealed class CGangStackLimitCostUpgradeCalculator : CUpgradeCostCalculatorBase;
public sealed class CGangStackLimitUpgradable : CUpgradableObjectBase;

public sealed class CStorePassiveResource : CResourceBase;
/// <summary>
/// No calculator type is declared beside this one, yet UpgradeCostCalculator is required, so the
/// scene must supply one of another type.
/// </summary>
public sealed class CStorePassiveUpgradable : CUpgradableObjectBase;

public sealed class CRepairShopPassiveResource : CResourceBase;
public sealed class CRepairShopPassiveResourceUpgradeProcessor : CResourceProcessorBase;
public sealed class CRepairShopPassiveCostUpgradeCalculator : CUpgradeCostCalculatorBase;
public sealed class CRepairShopPassiveUpgradable : CUpgradableObjectBase;

/// <summary>Its value multiplies every payout.</summary>
public sealed class CCoinEarningUpgradable : CUpgradableObjectBase;
