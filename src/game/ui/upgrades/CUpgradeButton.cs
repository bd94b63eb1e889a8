/*
 * Displays one upgrade's level, price and gain, and buys the next level on a click. Upgradable is
 * assigned from outside, through CUpgradeUI. The click handler does not redraw anything: OnFrame
 * compares the upgrade's state with what was last shown and calls Show when it differs.
 */
namespace Tiffin.Game.UI;

/// <summary>One row of an upgrade panel. The label with the upgrade's name is the first child of its third child.</summary>
public sealed class CUpgradeButton : Component
{
    private const float NoticeTime = 2, PressedScale = 0.7f;

    public CUpgradableObjectBase? Upgradable;
    public required EResourceType ItemType;
    public required Label LevelText;
    public required Label PriceText;
    public required SceneObject BuyButton;

    /// <summary>Shown at the top level, in place of the name and the button.</summary>
    public required SceneObject ItemBlockImage, NoMoreUpgradeText;

    public required ParticleEmitter ButtonPressParticleSystem;
    public string UpgradePercentTextPrefix = "%";
    public string UpgradePercentTextSufix = "";
    public Label? UpgradePercent;

    private string UpgradeName = "";
    /// <summary>
    /// Null until the first draw, so the first upgrade bound always differs and gets shown.
    /// </summary>
    private (CUpgradableObjectBase Upgrade, int Level, int Cost)? shown;

    /// <summary>
    /// Found by position, so reordering the row's children breaks it.
    /// </summary>
    private SceneObject UpgradeNameText => Object.Children[2].Children[0];
    private Label UpgradeNameAndPercentText => UpgradeNameText.Require<Label>();
    private CUIAnimations mUIAnimations => Object.Require<CUIAnimations>();

    public void OnUpgradeClick()
    {
        // Any refusal by Upgrade is reported as a lack of money, and the press effects are
        // skipped.
        if (!Need(Upgradable).Upgrade())
        {
            Current.Hud.ShowNotEnoughMoney(NoticeTime);
            return;
        }
        Current.LightHaptic();
        mUIAnimations.ScaleDownUpElastic(PressedScale);
        ButtonPressParticleSystem.Play();
    }

    /// <summary>
    /// Kept before Show first overwrites the label; reading the name back later would pile up
    /// percentages.
    /// </summary>
    protected override void OnCreate() => UpgradeName = UpgradeNameAndPercentText.Text;

    protected override void OnFrame()
    {
        if (Upgradable is not { } upgrade || shown == (upgrade, upgrade.CurrentLevel, upgrade.GetCost()))
            return;
        shown = (upgrade, upgrade.CurrentLevel, upgrade.GetCost());
        Show(upgrade);
    }

    private void Show(CUpgradableObjectBase upgrade)
    {
        var isAtTop = upgrade.IsFull();
        // Levels count from 0, so level 0 reads "LV 1".
        LevelText.Text = $"LV {upgrade.CurrentLevel + 1}";
        ItemBlockImage.SetActive(isAtTop);
        NoMoreUpgradeText.SetActive(isAtTop);
        UpgradeNameText.SetActive(!isAtTop);
        BuyButton.SetActive(!isAtTop);
        // At the top, price and name are hidden, so their old texts can stay.
        if (isAtTop)
            return;
        PriceText.SetNumber(upgrade.GetCost());
        // The sign is dropped, so an upgrade that lowers a value by 12.5 reads "%12.5" with the
        // default prefix.
        var percent = MathF.Abs(upgrade.GetUpgradeIncrementPercent());
        UpgradeNameAndPercentText.Text = $"{UpgradeName} <color=#005BEC>{UpgradePercentTextPrefix}{percent:0.0}</color>";
    }
}
