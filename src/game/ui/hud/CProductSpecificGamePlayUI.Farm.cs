/*
 * Opens the farm's item panels, drives the water and seed bars, and passes questions on to the
 * question panel. Callers choose a panel by its EItemPanel value, and a reference is demanded only
 * when a call uses it, so a scene can leave out what it never opens.
 */
namespace Tiffin.Game.UI;

public enum EItemPanel { DigMachine, WaterWell, Harvest, Seed, PackingMachine, Worker }

// The farm's panels, which the gardener opens.
public partial class CProductSpecificGamePlayUI
{
    public CUpgradeUI? UpgradePanel;
    public SceneObject? DiggingItemPanel, WateringItemPanel, BasketItemPanel, PlantsPanel, HireWorkerPanel;

    /// <summary>The notice that the harvest carrier is full.</summary>
    public SceneObject? FullText;

    public CResourceProgressBar? WaterProgressBar, SeedProgressBar;
    public CQuestionPanelController? QuestionPanelController;

    public CUpgradeUI? ToolUpgradeUI => UpgradePanel;
    /// <summary>
    /// Looked up on the seed panel at each use, so that panel must carry the CItemUI.
    /// </summary>
    public CItemUI PlantItem => Need(PlantsPanel).Require<CItemUI>();

    /// <summary>
    /// Switches only the chosen panel and leaves the others as they are, so the caller closes the
    /// previous one. PackingMachine has no panel here and falls to the null case, which does
    /// nothing.
    /// </summary>
    public void OpenItemPanel(EItemPanel itemPanel, bool isEnabled) => (itemPanel switch
    {
        EItemPanel.DigMachine => Need(DiggingItemPanel),
        EItemPanel.WaterWell => Need(WateringItemPanel),
        EItemPanel.Harvest => Need(BasketItemPanel),
        EItemPanel.Seed => Need(PlantsPanel),
        EItemPanel.Worker => Need(HireWorkerPanel),
        _ => null,
    })?.SetActive(isEnabled);

    /// <summary>
    /// The flag is turned round for the controller, which takes locked rather than unlocked; an
    /// item without a controller is skipped.
    /// </summary>
    public void SetPlantItemUnlock(EItemType itemType, bool isUnlocked) =>
        PlantItem.GetItemSelectionController(itemType)?.SetIsLocked(!isUnlocked);

    public void EnableWaterProgressBar(bool shown) => Need(WaterProgressBar).Object.SetActive(shown);
    public void EnableSeedProgressBar(bool shown) => Need(SeedProgressBar).Object.SetActive(shown);
    public void SetWaterProgressBar(float percent) => Need(WaterProgressBar).SetProgressBar(percent);
    public void SetSeedProgressBar(float percent) => Need(SeedProgressBar).SetProgressBar(percent);
    public void ActivateFullText(bool shown) => Need(FullText).SetActive(shown);

    public void AskQuestion(
        string title, string question, bool showOk, bool showCancel, bool showClose, int key, QuestionPanelResultDelegate? answer)
    {
        var panel = Need(QuestionPanelController);
        // Switched on first, so the panel's object is already active when it receives the
        // question.
        panel.Object.SetActive(true);
        panel.AskQuestion(title, question, showOk, showCancel, showClose, key, answer);
    }

    /// <summary>There for scenes to bind; the item panels publish their own requests.</summary>
    public void ItemBuyRequest() { }
}
