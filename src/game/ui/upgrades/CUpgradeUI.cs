/*
 * Hands each upgrade to the rows of its resource type, plays its entrance when enabled, and hides
 * on exit.
 */
namespace Tiffin.Game.UI;

/// <summary>An upgrade panel: rows that the markers bind to their upgrades.</summary>
public sealed class CUpgradeUI : Component
{
    public List<CUpgradeButton> UpgradeButtons = [];

    /// <summary>The panel's entrance.</summary>
    public ClipPlayer? mAnimation => Object.Get<ClipPlayer>();

    public List<CUpgradeButton> GetUpgradeButtons() => UpgradeButtons;

    public void SetUpgradableObjectBase(CUpgradableObjectBase upgrade, EResourceType itemType)
    {
        foreach (var row in UpgradeButtons)
        {
            // Rows sharing a type all get the upgrade; with no match nothing changes. Each redraws
            // itself in its own OnFrame.
            if (row.ItemType == itemType)
                row.Upgradable = upgrade;
        }
    }

    public void OnExitButtonClicked() => Object.SetActive(false);

    protected override void OnEnable() => mAnimation?.Play();
}
