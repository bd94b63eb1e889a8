namespace Tiffin.Game.Delivery;

/// <summary>A trigger that keeps an upgrade panel open while the player stands in it.</summary>
public abstract class UpgradeSpot : Component, ITriggerEnter, ITriggerExit
{
    public SceneObject? TutorialArrow;

    public abstract void ShowObjects(bool shown);

    public void ShowTutorialArrow(bool shown) => TutorialArrow?.SetActive(shown);

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == CProductSpecificItemTags.MainPlayerTag)
            ShowObjects(true);
    }

    public void OnTriggerExit(Collider other) => ShowObjects(false);

    protected override void OnCreate()
    {
        ShowObjects(false);
        ShowTutorialArrow(false);
    }
}

/// <summary>The marker of one upgrade.</summary>
public class CUpgradeMarker : UpgradeSpot
{
    public required CUpgradableObjectBase UpgradableObjectBase;
    public required EResourceType ItemType;

    public override void ShowObjects(bool shown)
    {
        Current.Hud.OpenUpgradePanel(ItemType, shown, UpgradableObjectBase);
        ShowTutorialArrow(shown);
    }
}

/// <summary>An upgrade and the kind of panel row that sells it.</summary>
public sealed record CCompositeUpgradableEntry(CUpgradableObjectBase UpgradableObjectBase, EResourceType ItemType);

/// <summary>The marker of several upgrades, which as a rule share one panel.</summary>
public class CCompositeUpgradeMarker : UpgradeSpot
{
    public string Description = "";
    public List<CCompositeUpgradableEntry> UpgradableObjectBase = [];

    public override void ShowObjects(bool shown)
    {
        foreach (var (upgrade, kind) in UpgradableObjectBase)
            Current.Hud.OpenUpgradePanel(kind, shown, upgrade);
        ShowTutorialArrow(shown);
    }
}
