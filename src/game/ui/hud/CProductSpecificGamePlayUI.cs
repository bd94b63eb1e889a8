namespace Tiffin.Game.UI;

/// <summary>
/// The game's HUD: it adds the upgrade panels, the farm's panels and their notices. A scene sets those that it uses.
/// </summary>
public partial class CProductSpecificGamePlayUI : CGameplayUIBase
{
    public CUpgradeUI? PlayerUpgradePanel, GangMemberUpgradePanel, RepairUpgradePanel, IncomePanel, StorePanel;
    public SceneObject? NotEnoughMoneyText;
    public SceneObject? FirstHiringUI;

    /// <summary>The hint that stays until the first tap.</summary>
    public SceneObject? TapAndDragIndicatorUI;

    public Label? TextRacePositionNumberField, TextRacePositionNumberSuffixField;

    private Routine? notice;
    private readonly List<CUpgradeUI> held = [];

    public static CProductSpecificGamePlayUI ProductSpecificGamePlayUIInstance { get; private set; } = null!;

    public ClipPlayer? RacePositionAnim => TextRacePositionNumberField?.Object.Parent?.Get<ClipPlayer>();

    public SceneObject GetFirstHiringUI() => Need(FirstHiringUI);

    public void Hide8TutorialIndicatorUI() => TapAndDragIndicatorUI?.SetActive(false);

    /// <summary>
    /// Shows or hides the panel for a kind of upgrade, and either way binds the upgrade to its rows of that kind.
    /// </summary>
    public void OpenUpgradePanel(EResourceType itemType, bool isEnabled, CUpgradableObjectBase upgrade)
    {
        var panel = itemType switch
        {
            EResourceType.PlayerSpeed or EResourceType.PlayerStack or EResourceType.PlayerMagnet => Need(PlayerUpgradePanel),
            EResourceType.GangTip or EResourceType.GangStack or EResourceType.GangSpeed => Need(GangMemberUpgradePanel),
            EResourceType.Repair => Need(RepairUpgradePanel),
            EResourceType.Income => Need(IncomePanel),
            EResourceType.Store => Need(StorePanel),
            _ => null,
        };
        if (panel is null)
            return;
        held.Remove(panel);
        if (isEnabled && IsFirstHireShown)
            held.Add(panel);
        panel.Object.SetActive(isEnabled && !IsFirstHireShown);
        panel.SetUpgradableObjectBase(upgrade, itemType);
    }

    private bool IsFirstHireShown => FirstHiringUI is { IsActiveInHierarchy: true };

    private ReadOnlySpan<CUpgradeUI?> UpgradePanels =>
        (CUpgradeUI?[])[PlayerUpgradePanel, GangMemberUpgradePanel, RepairUpgradePanel, IncomePanel, StorePanel];

    // The first-hire card asks for the player's whole attention: while it shows, the upgrade panels wait under it rather
    // than open beside it, and those that were open or asked for open again once it is gone.
    private void HoldPanels()
    {
        foreach (var panel in UpgradePanels)
        {
            if (panel is { Object.IsActive: true } && !held.Contains(panel))
            {
                held.Add(panel);
                panel.Object.SetActive(false);
            }
        }
    }

    private void ReleasePanels()
    {
        foreach (var panel in held)
            panel.Object.SetActive(true);
        held.Clear();
    }

    /// <summary>On the first-hire card: holds the upgrade panels while it shows.</summary>
    private sealed class FirstHireHold : Component
    {
        public required CProductSpecificGamePlayUI Hud;

        protected override void OnEnable() => Hud.HoldPanels();

        protected override void OnDisable() => Hud.ReleasePanels();
    }

    public void ShowNotEnoughMoney(float durationToShow)
    {
        notice?.Stop();
        notice = StartRoutine(ShowNotEnoghMoneyCoroutine(durationToShow));
    }

    public void PlayWeaponHitAnim(string text) => PlayAchivementAnim(text);

    public virtual void ShowWeaponHitAchivement(int successiveHitCount) => PlayWeaponHitAnim(successiveHitCount switch
    {
        0 => "",
        1 => "Nice Strike",
        2 => "Great Strike",
        3 => "Amazing Strike",
        _ => $"Amazing Strike+{successiveHitCount - 3}",
    });

    public virtual void ShowHitAchivement(int successiveHitCount) => PlayAchivementAnim(successiveHitCount switch
    {
        0 or 1 => "",
        2 => "Great Hit",
        3 => "Perfect Hit",
        4 => "Awesome Hit",
        _ => $"Awesome Hit+{successiveHitCount - 4}",
    });

    public void SetRacePosition(int position)
    {
        Need(TextRacePositionNumberField).SetNumber(position);
        Need(TextRacePositionNumberSuffixField).Text = $"{CEngineUtil.GetNumberOrderSuffix(position)} place".ToUpperInvariant();
        Need(RacePositionAnim).Play();
    }

    protected override void OnCreate()
    {
        ProductSpecificGamePlayUIInstance = this;
        base.OnCreate();
        FirstHiringUI?.Add(new FirstHireHold { Hud = this });
    }

    private IEnumerator<Wait> ShowNotEnoghMoneyCoroutine(float seconds)
    {
        Need(NotEnoughMoneyText).SetActive(true);
        yield return Wait.Seconds(seconds);
        Need(NotEnoughMoneyText).SetActive(false);
    }
}
