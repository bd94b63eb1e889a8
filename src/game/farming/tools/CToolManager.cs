namespace Tiffin.Game.Farming;

public enum EToolId { Hoe, SeedBasket, HarvertBasket, Sickle, WaterCup }

public enum EEquipmentType { None, DigEquipment, WaterEquipment, SeedEquipment, HarvesEquipment }

/// <summary>Marks something as a kind of equipment.</summary>
public class CEquipmentBase : Component
{
    public EEquipmentType EquipmentType;
}

/// <summary>A botanist's five tools, of which it shows those in use.</summary>
public sealed class CToolManager : Component
{
    public required SceneObject Hoe, SeedBasket, HarvestBasket, Sickle, WaterCup;

    public CBasketToolController BasketToolController => field ??= HarvestBasket.Require<CBasketToolController>();
    public CWaterToolController WaterToolController => field ??= WaterCup.Require<CWaterToolController>();
    public CSeedToolController SeedToolController => field ??= SeedBasket.Require<CSeedToolController>();
    public CCutToolController CutToolController => field ??= Sickle.Require<CCutToolController>();

    public CBasketToolController GetBasketToolController() => BasketToolController;
    public CWaterToolController GetWaterToolController() => WaterToolController;
    public CSeedToolController GetSeedToolController() => SeedToolController;
    public CCutToolController GetCutToolController() => CutToolController;

    public void HideAll() => ShowOnly(null);

    public void ShowTool(EToolId tool) => ShowOnly(tool);

    public void ShowHarvestingTools() => ShowOnly(EToolId.Sickle, EToolId.HarvertBasket);

    // A tool that stays is not switched off in between, which would end its routines.
    private void ShowOnly(EToolId? tool, EToolId? second = null)
    {
        ReadOnlySpan<SceneObject> tools = [Hoe, SeedBasket, HarvestBasket, Sickle, WaterCup];
        for (var i = 0; i < tools.Length; i++)
            tools[i].SetActive((EToolId)i == tool || (EToolId)i == second);
    }
}

/// <summary>Holds the three tool upgrades for every botanist's tools.</summary>
public sealed class CToolUpgradableObjectContainer : Component
{
    public static CToolUpgradableObjectContainer? Instance;

    public required CUpgradableObjectBase WaterUpgradableObject, SeedUpgradableObject, HarverstCarrierUpgradableObject;

    protected override int HookOrder => HookOrders.Registries;

    public CUpgradableObjectBase GetWaterUpgradableObject() => WaterUpgradableObject;
    public CUpgradableObjectBase GetSeedUpgradableObject() => SeedUpgradableObject;
    public CUpgradableObjectBase GetHarverstCarrierUpgradableObject() => HarverstCarrierUpgradableObject;

    protected override void OnCreate() => Instance = this;
}

/// <summary>Offers the three tool upgrades under their farming kinds, for a HUD that has panels for those.</summary>
public sealed class CToolUpgradeMarker : CUpgradeMarker
{
    public override void ShowObjects(bool shown)
    {
        var upgrades = Farmyard.ToolUpgrades;
        Current.Hud.OpenUpgradePanel(EResourceType.WaterWell, shown, upgrades.WaterUpgradableObject);
        Current.Hud.OpenUpgradePanel(EResourceType.Seed, shown, upgrades.SeedUpgradableObject);
        Current.Hud.OpenUpgradePanel(EResourceType.HarvertCarrier, shown, upgrades.HarverstCarrierUpgradableObject);
    }
}
