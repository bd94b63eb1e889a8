/*
 * Builds the application object with its HUD, and the small widgets that the HUD's parts are made
 * of. BuildApplication runs first in the town's constructor, because the level's signs, pooled
 * reward text and later additions use this HUD. It hands the bare HUD to the application, then
 * hangs upgrade panels, the hiring button and the order signs on the play panel. Tests then read
 * the results through Wallet, Messages, OrderCounter and Haptics.
 */
namespace Tiffin.Tests.Support;

// The application object and its HUD.
public sealed partial class MiniTown
{
    public CProductSpecificGamePlayUI Hud { get; } = new();
    public CUserPersistentData Wallet => Hud.Object.Require<CUserPersistentData>();
    /// <summary>
    /// The play panel's parent, so that a widget put here is a sibling of the panel and not part of
    /// it.
    /// </summary>
    public SceneObject Screen => Hud.GamePlayPanel!.Parent!;
    public COrdersUI OrderCounter { get; private set; } = null!;
    public HapticLog Haptics { get; } = new();

    /// <summary>The floating messages that are in the air.</summary>
    public IEnumerable<string> Messages => Hud.DynamicTextObject!.Parent!.GetAllInChildren<Label>().Select(label => label.Text);

    public static Label AddText(SceneObject parent, string text = "") =>
        parent.AddLabel("text", WidgetRect.Centered(200, 60), text, 40);

    public static Image AddPicture(SceneObject parent) => parent.AddImage("picture", WidgetRect.Centered(60, 60), null);

    /// <summary>
    /// Answers the same object that it switches off, so a hidden widget can be built and assigned
    /// in one expression.
    /// </summary>
    public static SceneObject Off(SceneObject shown)
    {
        shown.IsActive = false;
        return shown;
    }

    private static SceneObject AddGroup(SceneObject parent) => parent.AddWidget("group", WidgetRect.Stretched());

    /// <summary>
    /// The order of the kinds is the order of the rows, from the top down. The panel starts
    /// switched off, and its rows are built beneath it while it is hidden.
    /// </summary>
    private static CUpgradeUI AddUpgradePanel(SceneObject parent, params EResourceType[] kinds)
    {
        var panel = Off(parent.AddPanel("upgrades", WidgetRect.Band(Align.Bottom, 0, 400), Color.White));
        return panel.Add(
            new CUpgradeUI { UpgradeButtons = [.. kinds.Select((kind, index) => AddUpgradeRow(panel, kind, index))] });
    }

    private static CUpgradeButton AddUpgradeRow(SceneObject panel, EResourceType kind, int index)
    {
        // Rows of height 100 are spaced by 120: index 0 sits at 120, index 1 at 0 and index 2 at
        // -120.
        var row = panel.AddWidget($"{kind}", WidgetRect.Centered(900, 100, 0, 120 - 120 * index));
        row.Add(new CUIAnimations { m_RectTransform = row.Require<WidgetRect>() });
        var (level, price) = (AddText(row), AddText(row));
        AddText(AddGroup(row), $"{kind}");
        var buy = row.AddButton("buy", WidgetRect.Centered(200, 90, 300), Color.White);
        var button = row.Add(new CUpgradeButton
        {
            ItemType = kind,
            LevelText = level,
            PriceText = price,
            BuyButton = buy.Object,
            ItemBlockImage = AddGroup(row),
            NoMoreUpgradeText = AddGroup(row),
            ButtonPressParticleSystem = row.AddChild("burst").Add(new ParticleEmitter { PlaysOnEnable = false }),
        });
        // Wired last, since the click handler is a method of the component that was just built
        // around this same button.
        buy.Clicked.Add(button.OnUpgradeClick);
        return button;
    }

    private static SceneObject AddHiringPopup(SceneObject parent)
    {
        var hire = parent.AddButton("hire", WidgetRect.Centered(400, 200, 0, 500), Color.White);
        hire.Clicked.Add(hire.Object.Add<CHiringUIController>().Spawn);
        return hire.Object;
    }

    private void BuildApplication(SceneObject scene)
    {
        var app = new CProductSpecificApp { AppLaunchMode = EAppLaunchMode.InstantGameplayLoad };
        // One HapticLog is both a component of the application and the device that the vibration
        // manager drives, so Haptics.Pulses counts what the manager sends.
        var application = scene.AddApplication(app, hud: Hud)
            .With(Haptics, new CVibrationManager { VibrationImplemtorMono = Haptics });
        application.Find("camera")!.Add(new CObjectTransparencyCameraController { LayerMask = DeliveryLayers.Occluder });
        var play = Hud.GamePlayPanel!;
        // These two kinds match the ones that BuildUpgrades gives to the player's marker; a kind
        // changed here must change there too.
        Hud.PlayerUpgradePanel = AddUpgradePanel(play, EResourceType.PlayerSpeed, EResourceType.PlayerStack);
        Hud.GangMemberUpgradePanel = AddUpgradePanel(play, EResourceType.GangTip, EResourceType.GangSpeed);
        Hud.NotEnoughMoneyText = Off(AddGroup(play));
        Hud.FirstHiringUI = AddHiringPopup(play);
        Hud.TapAndDragIndicatorUI = AddGroup(play);
        // The text moves into a group of its own, because Messages lists the labels under the
        // text's parent and would otherwise pick up unrelated ones.
        Hud.DynamicTextObject!.SetParent(AddGroup(Screen));
        BuildOrderSigns(application);
    }

    private void BuildOrderSigns(SceneObject application)
    {
        // The marker and the row below are templates: they are handed over as a prefab and a
        // RowTemplate, and are not added to the scene here.
        var marker = new SceneObject("restaurant marker").With(WidgetRect.Centered(100, 100), new COffScreenUI());
        marker.Add(new CMealUIIndicatorController { MealImage = AddPicture(marker) });
        List<SMealImageEntity> pictures = [new(PlainSprites.Disc, EMealType.Hamburger), new(PlainSprites.Ring, EMealType.Pizza)];
        application.Add(new CUIImageContainer
        {
            RestaurantMealUIPrefab = marker,
            MealImageEntities = pictures,
            RestaurantMealImageEntities = pictures,
        });

        var row = new SceneObject("row").With(WidgetRect.Centered(200, 0));
        row.Add(new COrderCountItemUI { Image = AddPicture(row), CountText = AddText(row) });
        OrderCounter = AddGroup(Hud.GamePlayPanel!).With(new CSpecificManuelUIGrid()).Add(new COrdersUI { RowTemplate = row });
    }

    /// <summary>Counts the pulses that the player would feel.</summary>
    public sealed class HapticLog : Component, IVibrationImplementor
    {
        public int Pulses { get; private set; }

        /// <summary>
        /// Every type of pulse counts as one; the type itself is not kept.
        /// </summary>
        public void Haptic(EHapticTypes type) => Pulses++;
    }
}
