/*
 * Makes two level exhibits through Played, which starts the level with a press and then taps
 * widgets by name. The upgrade exhibit registers the prices with a CUpgradeManager, builds a sheet
 * of five rows and opens it at 0.3 seconds with coins in the wallet; three rows buy through a
 * CUpgradeSection, while the two seed rows are given their state by hand. The question exhibit
 * gives the HUD a panel first and then asks two questions through the HUD, whose buttons report
 * back to the panel's controller. The tap names must equal the names given to the keys when the
 * rows and the panel are built.
 */
using Tiffin.Content.Art;
using Tiffin.Content.UI;
using static Tiffin.Content.Art.Palette;
using static Tiffin.Content.UI.OfferRows;
using static Tiffin.Game.Farming.EItemType;
using static Tiffin.Platform.Widgets.WidgetRect;

namespace Tiffin.Playtest;

/// <summary>
/// The farm's item upgrades and seed rows on one panel, paid from the wallet, and the question that the farm asks.
/// </summary>
internal static class FarmPanelExhibits
{
    /// <summary>
    /// Chosen against the prices below: the hoe's 40 and the can's 60 leave 50 of these 150 coins,
    /// which is short of the 90 that the hoe costs when it is tapped again at 2.3. The basket, at
    /// 400, is out of reach from the start.
    /// </summary>
    private const int Coins = 150;
    private static readonly Vector2 Middle = new(540, 700);

    public static Exhibit[] All =>
    [
        Played(
            "kit-farm-upgrades", BuildUpgrades, [0.9f, 2.1f, 3], (1, "Hoe buy"), (1.5f, "Watering can buy"), (2.3f, "Hoe buy")),
        Played("kit-question", BuildQuestion, [0.9f, 1.4f, 2.5f, 3.3f], (1.1f, "yes"), (2.7f, "close")),
    ];

    /// <summary>The first press starts the level; then each named widget is tapped at its second.</summary>
    private static Exhibit Played(string name, Action<HudStage> dress, float[] moments, params (float At, string Widget)[] taps)
    {
        // The tap script is made once and shared by all frames. Its times count from the same
        // clock as the opening press, so taps must come after 0.3, when the input switches over to
        // it.
        var tapping = KitStage.Taps(taps);
        return new(name, scene => dress(new(scene, new() { IsForDelivery = false })))
        {
            IsLevel = true,
            Moments = moments,
            Input = now => now < 0.3f ? new(Middle, now is > 0.1f and < 0.2f) : tapping(now),
        };
    }

    private static void BuildUpgrades(HudStage stage)
    {
        FarmBuildings.ToolShed.Place(stage.Level, new(-5, 0, 12), 180);
        FarmBuildings.Well.Place(stage.Level, new(5, 0, 12), 200);
        // Steps(DigMachine, 40, 90, 160) gives three entities with boosts of 20, 30 and 40
        // percent, then an empty one that stands for the top level, where there is nothing left to
        // buy.
        stage.Level.Add(new CUpgradeManager
        {
            ItemUpgrades = [Steps(DigMachine, 40, 90, 160), Steps(WaterWell, 60), Steps(Harvest, 400, 900)],
        });
        // The height is asked for five rows, which must agree with the indices 0 to 4 used below.
        var sheet = stage.App.Hud.Panels.AddSheet("Farm shop", Green, SheetHeight(5));
        AddUpgrade(sheet, 0, DigMachine, "Hoe", FarmTools.Hoe, Orange);
        AddUpgrade(sheet, 1, WaterWell, "Watering can", FarmTools.WateringCan, Blue);
        AddUpgrade(sheet, 2, Harvest, "Basket", FarmTools.Basket, Red);
        var daisy = AddSeeds(sheet, 3, SeedDaisy, Flowers.Daisy);
        var tulip = AddSeeds(sheet, 4, SeedTulip, Flowers.Tulip);
        // This waits for 0.3, when the opening press is over. The daisy is set to be free and the
        // tulip to cost 120, so both forms of the seed button are seen side by side.
        stage.At(0.3f, () =>
        {
            CUserPersistentData.Instance.AddCoins(Coins);
            sheet.SetActive(true);
            daisy.SetLevelText(1);
            daisy.SetFreeButtonIsEnabled(true);
            tulip.SetLevelText(2);
            tulip.SetPrice(120);
            tulip.SetFreeButtonIsEnabled(false);
        });
    }

    /// <summary>So many priced steps, and the top level after them.</summary>
    private static CItemUpgrade Steps(EItemType item, params int[] costs) => new()
    {
        ItemType = item,
        UpgradeEntities =
        [
            .. costs.Select((cost, step) => new CUpgradeEntity { CostToUpgrade = cost, UpgradeBoostPercent = 20 + 10 * step }),
            new(),
        ],
    };

    private static void AddUpgrade(SceneObject sheet, int index, EItemType item, string name, Mesh tool, Color color)
    {
        var row = sheet.AddOfferRow(index, name, color, () => Icons.Of(tool));
        row.AddInk("name", NamePlace(), name, 44, Align.Left);
        // Name and level share one place and are kept apart by their alignment, left and right.
        var level = row.AddInk("level", NamePlace(), "", 40, Align.Right);
        var boost = row.AddInk("boost", NotePlace(), "", 34, Align.Left);
        boost.Color = Slate;
        var veil = row.AddPlate("veil", Stretched(new(4, 14, 4, 4)), Skin.Paper.WithAlpha(0.5f), 28).Object;
        // The key's action needs the section and the section needs the key, so the variable is
        // declared empty and filled below. The action reads it only on a click, by which time it
        // is set.
        CUpgradeSection? section = null;
        var buy = row.AddKey($"{name} buy", ButtonPlace(), Buy, () => section!.OnBuyButtonClicked());
        // The "MAX" card lies in the same place as the buy key; the section is handed both, as
        // they are alternatives.
        var top = row.AddCard("top", ButtonPlace(), Coin);
        top.AddCaption("MAX", 54);
        section = row.Add(new CUpgradeSection
        {
            ItemType = item,
            LevelText = level,
            PriceText = buy.Object.AddPrice(Stretched(new(0, 12, 0, 0)), 50),
            UpgradePercent = boost,
            ItemBlockImage = veil,
            NoMoreUpgradeText = top,
            BuyButton = buy.Object,
        });
    }

    private static CItemSection AddSeeds(SceneObject sheet, int index, EItemType item, Flower flower)
    {
        var name = $"{flower.Name} seeds";
        var row = sheet.AddOfferRow(index, name, Green, () => flower.Icon);
        row.AddInk("name", NamePlace(), name, 44, Align.Left);
        var level = row.AddInk("level", NotePlace(), "", 34, Align.Left);
        level.Color = Slate;
        // The price key is here to be looked at: its click does nothing, and only the "Take" key
        // gets a handler.
        var buy = row.AddKey($"{name} buy", ButtonPlace(), Buy, () => { }).Object;
        var take = row.AddKey($"{name} take", ButtonPlace(), Buy, () => { }).Object.Playing(Motions.Pulse);
        take.AddLabel("text", Stretched(new(0, 12, 0, 0)), "Take", 54);
        var section = row.Add(new CItemSection
        {
            ItemType = item,
            LevelText = level,
            PriceText = buy.AddPrice(Stretched(new(0, 12, 0, 0)), 50),
            PriceButton = buy,
            FreeButton = take,
        });
        // Added here and not when the key was made, because the section that answers the click did
        // not exist yet.
        take.Require<Button>().Clicked.Add(section.OnTakeButtonClicked);
        return section;
    }

    private static void BuildQuestion(HudStage stage)
    {
        FarmBuildings.ToolShed.Place(stage.Level, new(-5, 0, 12), 180);
        var hud = stage.Hud;
        // The panel has to be in place before the timed questions below run, since they go through
        // the HUD.
        hud.QuestionPanelController = AddQuestionPanel(stage.App.Hud.Panels);
        // The tap on "yes" at 1.1 answers with OkPressed and shows "DIGGING STARTS"; any other
        // result, such as a cancel or a close, shows "MAYBE LATER".
        stage.At(0.3f, () => hud.AskQuestion(
            "Dig here?", "The hoe turns this field over, ready for seeds.", showOk: true, showCancel: true, showClose: true,
            key: (int)CBotanistBase.EQuestionKeys.StartDig, answer: (key, result) => hud.ShowDynamicText(
                result == EQuestionPanelButtonPressStatus.OkPressed ? "DIGGING STARTS" : "MAYBE LATER", 0.6f)));
        // No answer is passed, so closing this one at 2.7 shows no text.
        stage.At(2, () => hud.AskQuestion(
            "Basket full", "Take the flowers to the packing machine first.", showOk: true, showCancel: false, showClose: true,
            key: -1, answer: null));
    }

    private static CQuestionPanelController AddQuestionPanel(SceneObject layer)
    {
        var modal = layer.AddWidget("question", Stretched());
        // The shade covers the whole layer and blocks the pointer, so a tap beside the board does
        // not reach what lies behind.
        modal.AddImage("shade", Stretched(), null, Ink.WithAlpha(0.5f)).BlocksPointer = true;
        var board = modal.AddPanel("board", Centered(880, 640, y: 80), Skin.Board).Playing(Motions.PopIn);
        var title = board.AddHeading("", Blue);
        var message = board.AddInk("message", Stretched(new(60, 230, 60, 110)), "", 50);
        message.Wraps = true;
        var close = board.AddButton("close", At(Align.TopRight, 30, 30, 110, 110), Red);
        close.Object.AddCaption("×", 80);
        // A question with one answer shows it in the middle.
        var row = new HorizontalLayout { Alignment = Align.Center, Spacing = 60 };
        var answers = board.AddWidget("answers", Band(Align.Bottom, 50, 140, 60), row);
        var yes = answers.AddTextKey("yes", Centered(340, 140), Buy, () => { });
        var no = answers.AddTextKey("no", Centered(340, 140), Skin.Unaffordable, () => { });
        // The captions are replaced after the keys are made, so the widgets keep the names "yes"
        // and "no" for the tap script while the player reads "OK" and "Cancel".
        yes.Object.Find("caption")!.Require<Label>().Text = "OK";
        no.Object.Find("caption")!.Require<Label>().Text = "Cancel";
        var panel = modal.Add(new CQuestionPanelController
        {
            Title = title,
            Message = message,
            OkButton = yes,
            CancelButton = no,
            CloseButton = close,
        });
        // The controller takes the buttons when it is created, so their handlers can be joined to
        // it only afterwards.
        yes.Clicked.Add(panel.OnOkPressed);
        no.Clicked.Add(panel.OnCancelPressed);
        close.Clicked.Add(panel.OnClosePressed);
        // The panel is built hidden and stays so until a question is asked.
        modal.IsActive = false;
        return panel;
    }
}
