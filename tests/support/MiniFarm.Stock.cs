/*
 * Supplies what the farm needs besides its land: the HUD with its panels, the templates for
 * plants, boxes and effects, and the registries that hold them. The constructor calls
 * BuildApplication first, since the panels hang from the HUD's game panel, and BuildRegistries
 * once Root exists, since the tool capacities go on Root. AddQuestionPanel is left to a test that
 * wants that panel. The puff and seed templates are shared by both people's tools.
 */
using static Tiffin.Tests.Support.MiniTown;

namespace Tiffin.Tests.Support;

// The HUD, the templates and the scene's singletons.
public sealed partial class MiniFarm
{
    /// <summary>
    /// AddByKind makes one template for each of these and uses the kind's number as the entry's
    /// key.
    /// </summary>
    private static readonly EPlantID[] Kinds = [EPlantID.Daisy, EPlantID.Tulip];

    /// <summary>
    /// One object serves as the hoe's hit effect and as the cut effect of both kinds. As a field
    /// initializer it exists before the constructor starts to build people.
    /// </summary>
    private readonly SceneObject puff = new("puff");

    private readonly CSeed seed = new SceneObject("seed") { Layer = FarmLayers.Seed }
        .With(new RigidBody(), new SphereCollider { Radius = 0.08f })
        .Add(new CSeed { Mat = new() });

    public CProductSpecificGamePlayUI Hud { get; } = new();

    /// <summary>At first 20 volleys, 30 seconds of water and 12 flowers.</summary>
    public CToolUpgradableObjectContainer Tools { get; private set; } = null!;

    /// <summary>
    /// Needs the game panel that BuildApplication sets up, so call it on a finished farm, for
    /// instance from the change given to MiniFarmTest.Start.
    /// </summary>
    public void AddQuestionPanel()
    {
        var sheet = Off(Hud.GamePlayPanel!.AddPanel("question", WidgetRect.Band(Align.Bottom, 0, 400), Color.White));
        Hud.QuestionPanelController = sheet.Add(new CQuestionPanelController
        {
            Title = AddText(sheet),
            Message = AddText(sheet),
            OkButton = Answer("ok", -300, panel => panel.OnOkPressed()),
            CancelButton = Answer("cancel", 0, panel => panel.OnCancelPressed()),
            CloseButton = Answer("close", 300, panel => panel.OnClosePressed()),
        });

        // The buttons are made while the controller's initializer is still running, before the
        // HUD's property is set. The press therefore looks the controller up when it happens, not
        // when the button is built.
        Button Answer(string name, float x, Action<CQuestionPanelController> press) =>
            sheet.AddButton(name, WidgetRect.Centered(200, 100, x, 0), Color.White, () => press(Hud.QuestionPanelController!));
    }

    /// <summary>
    /// Rows are 100 high and 120 apart, starting at 120: three items lie at 120, 0 and -120. A
    /// fourth would land at -240, outside a band 400 high.
    /// </summary>
    private static SceneObject AddItemPanel(SceneObject parent, params EItemType[] items)
    {
        var panel = Off(parent.AddPanel("items", WidgetRect.Band(Align.Bottom, 0, 400), Color.White)).Add<CItemUI>();
        foreach (var (index, item) in items.Index())
        {
            var row = panel.Object.AddWidget("row", WidgetRect.Centered(900, 100, 0, 120 - 120 * index));
            // MiniFarmTest.Choose clicks the button by this name, so an item should be on one
            // panel only. The row is declared inside the loop, so each button passes its own.
            var buy = row.AddButton($"buy {item}", WidgetRect.Stretched(), Color.White, () => panel.OnBuyButtonClicked(row));
            row.Add(new CItemSelectionController
            {
                ItemType = item,
                BuyButton = buy.Object,
                FreeButton = row.AddChild("free"),
                LockedButton = row.AddChild("locked"),
                ItemBlockImage = row.AddChild("veil"),
                LevelAvaiableText = AddText(row),
            });
        }
        return panel.Object;
    }

    /// <summary>
    /// The picture is both the bar's own object and the part that fills, so switching the bar on or
    /// off takes the fill with it.
    /// </summary>
    private static CResourceProgressBar AddBar(SceneObject parent)
    {
        var bar = AddPicture(parent);
        return Off(bar.Object).Add(new CResourceProgressBar { FillBar = bar });
    }

    private static SceneObject PlantTemplate(EPlantID kind)
    {
        var plant = new SceneObject("plant").Add<CPlantBase>();
        for (var i = 0; i < FlowersOnAPlant; i++)
        {
            // Two flowers lie at -0.5 and 0.5, evenly about the stem. With a third at 1.5 the
            // plant would no longer be centred.
            var flower = plant.Object.AddChild("flower", new(i - 0.5f, 0, 0));
            flower.Layer = FarmLayers.Flower;
            plant.PlantItems.Add(flower.With(new SphereCollider { IsTrigger = true }).Add(new CPlantItem { PlantId = kind }));
        }
        return plant.Object;
    }

    /// <summary>
    /// With gravity off and the collider disabled, a box neither falls nor bumps into anything
    /// until other code turns them on.
    /// </summary>
    private static SceneObject BoxTemplate(EPlantID kind) => new SceneObject($"{kind} box") { Layer = FarmLayers.Box }
        .With(new CPackedItem(), new RigidBody { UsesGravity = false }, new BoxCollider { IsEnabled = false, Size = new(0.45f) });

    /// <summary>
    /// The template function runs once for each kind. Several of these containers share one holder,
    /// so they are told apart by the CEffectManager property that refers to them, not by a search
    /// of the holder.
    /// </summary>
    private static CGenericGameObjectContainer AddByKind(SceneObject holder, Func<EPlantID, SceneObject> template) =>
        holder.Add(new CGenericGameObjectContainer
        {
            GameObjects =
            [
                .. Kinds.Select(kind => new CGameObjectContainerEntries
                {
                    Key = (int)kind,
                    Variations = [new() { Prefab = template(kind) }],
                }),
            ],
        });

    private void BuildApplication(SceneObject scene)
    {
        // The HUD starts out empty, and its game panel is read only after this call; building a
        // panel earlier would meet a null parent.
        var application =
            scene.AddApplication(new CProductSpecificApp { AppLaunchMode = EAppLaunchMode.InstantGameplayLoad }, hud: Hud);
        application.Add(new CVibrationManager { VibrationImplemtorMono = application.Add<HapticLog>() });
        var play = Hud.GamePlayPanel!;
        Hud.DiggingItemPanel = AddItemPanel(play, EItemType.DigMachine);
        Hud.WateringItemPanel = AddItemPanel(play, EItemType.WaterWell);
        Hud.BasketItemPanel = AddItemPanel(play, EItemType.Harvest);
        Hud.PlantsPanel = AddItemPanel(play, EItemType.SeedDaisy, EItemType.SeedTulip, EItemType.SeedOrchids);
        Hud.HireWorkerPanel = AddItemPanel(play, EItemType.Worker);
        (Hud.WaterProgressBar, Hud.SeedProgressBar) = (AddBar(play), AddBar(play));
        (Hud.FullText, Hud.NotEnoughMoneyText) = (Off(AddText(play).Object), Off(AddText(play).Object));
    }

    private void BuildRegistries(SceneObject scene)
    {
        var holder = scene.AddChild("registries");
        holder.With(
            new CEffectManager
            {
                Coin = CoinTemplate(),
                Plants = AddByKind(holder, PlantTemplate),
                PackedItems = AddByKind(holder, BoxTemplate),
                CutEffects = AddByKind(holder, _ => puff),
                HarvestCarrierBox = new SceneObject("basket").With(new CHarvestCarrierBox()),
                WaterFillEffect = new("drop"),
                SeedFillEffect = new("grain"),
                SeedGrowingEffect = new("sparkle"),
            },
            new CObjectPoolingSystem(),
            new CCoinFactory(),
            new CPlantInfoContainer { PlantEntries = [new(EPlantID.Daisy, "Daisy", Color.White, 0.7f)] });
        // The first number of each pair is the capacity at the start. A basket of 12 takes the
        // flowers of six plants, at FlowersOnAPlant each.
        Tools = Root.Add(new CToolUpgradableObjectContainer
        {
            SeedUpgradableObject = AddUpgrade(Root, "seeds", 20, 40),
            WaterUpgradableObject = AddUpgrade(Root, "water", 30, 60),
            HarverstCarrierUpgradableObject = AddUpgrade(Root, "basket", 12, 24),
        });
    }
}
