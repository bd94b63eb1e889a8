/*
 * Checks the farm's panels inside the small town: choosing seeds, answering a question and buying
 * item upgrades. The widgets are built by hand under the town's screen after the constructor has
 * started it, and the tests then call handlers such as OnBuyButtonClicked directly instead of
 * going through the pointer. The class is itself an observer: the seed test subscribes it to buy
 * requests and reads the published item types from the shared list. The upgrade tests let time
 * play on before they read the coins, because a spend is not shown at once.
 */
namespace Tiffin.Tests.Game;

public sealed class FarmPanelTests : MiniTownTest, IObserver
{
    private readonly List<EItemType> requests = [];

    /// <summary>
    /// The test framework makes a new instance for each test, so each one gets a freshly started
    /// town and an empty request list.
    /// </summary>
    public FarmPanelTests() => Start();

    /// <summary>
    /// The cast holds for buy requests, the one subject subscribed to here; a subject with plain
    /// observer arguments would make it throw.
    /// </summary>
    void IObserver.UpdateObserver(CObserverArgs obj) => requests.Add(((CItemUIObserverArgs)obj).ItemType);

    [Fact]
    public void The_seed_panel_unlocks_rows_while_closed_publishes_the_choice_and_closes_on_request()
    {
        var panel = Town.Hud.PlantsPanel = MiniTown.Off(Town.Screen.AddChild("seeds")).With(new CItemUI());
        CItemSelectionController daisy = AddRow(panel, EItemType.SeedDaisy), tulip = AddRow(panel, EItemType.SeedTulip);
        (daisy.IsFree, tulip.AvailableIslandNo) = (true, 2);
        CSOA.Subscribe(CProductSpecificGameSubjects.ItemBuyRequest, this, true);
        // Set while the panel is still closed, so the lock must be remembered until it opens. The
        // drone has no row here, and unlocking it must simply do nothing.
        Town.Hud.SetPlantItemUnlock(EItemType.SeedTulip, false);
        Town.Hud.SetPlantItemUnlock(EItemType.Drone, true);

        Town.Hud.OpenItemPanel(EItemPanel.Seed, true);
        Step();
        Assert.Equal(("Available", "free"), View(daisy));
        Assert.Equal(("Only Island 2", "locked block"), View(tulip));
        tulip.SetIsLocked(false);
        Assert.Equal(("Available", "buy"), View(tulip));

        // The handler gets the row's object, publishes that row's item and closes the panel, so
        // the panel has to be opened again to test the closing request.
        Town.Hud.PlantItem.OnBuyButtonClicked(tulip.Object);
        Assert.Equal([EItemType.SeedTulip], requests);
        Assert.False(panel.IsActive);
        Town.Hud.OpenItemPanel(EItemPanel.Seed, true);
        CSOA.Publish(CProductSpecificGameSubjects.CloseAllItemPanels, new CObserverArgs());
        Assert.False(panel.IsActive);
    }

    [Fact]
    public void A_question_shows_the_buttons_asked_for_and_answers_with_its_key()
    {
        var sheet = MiniTown.Off(Town.Screen.AddChild("question"));
        Button AddButton() => sheet.AddButton("button", WidgetRect.Centered(100, 100), Color.White);
        var panel = Town.Hud.QuestionPanelController = sheet.Add(new CQuestionPanelController
        {
            Title = MiniTown.AddText(sheet),
            Message = MiniTown.AddText(sheet),
            OkButton = AddButton(),
            CancelButton = AddButton(),
            CloseButton = AddButton(),
        });
        List<(int, EQuestionPanelButtonPressStatus)> answers = [];

        // The three flags ask for the OK, cancel and close buttons in that order. The key, 7, must
        // come back unchanged with the answer, so that a caller can tell its questions apart.
        Town.Hud.AskQuestion("Field", "Buy it?", true, true, false, 7, (key, answer) => answers.Add((key, answer)));
        // Relies on the search passing over inactive buttons, which leaves out the close button.
        Assert.Equal([panel.OkButton, panel.CancelButton], sheet.GetAllInChildren<Button>());
        panel.OnCancelPressed();

        Assert.Equal([(7, EQuestionPanelButtonPressStatus.CancelPressed)], answers);
        Assert.False(sheet.IsActive);
    }

    [Fact]
    public void An_item_with_three_steps_is_bought_twice_and_takes_no_coins_after_that()
    {
        Spawn(
            new CUpgradeManager
            {
                ItemUpgrades = [new() { ItemType = EItemType.Drone, UpgradeEntities = [new(), new(), new()] }],
            });
        var row = Town.Screen.AddChild("section");
        var section = row.Add(new CUpgradeSection
        {
            ItemType = EItemType.Drone,
            LevelText = MiniTown.AddText(row),
            PriceText = MiniTown.AddText(row),
            UpgradePercent = MiniTown.AddText(row),
            ItemBlockImage = row.AddChild("block"),
            NoMoreUpgradeText = row.AddChild("top"),
            BuyButton = row.AddChild("buy"),
        });
        // Pressed with an empty wallet: the level must stay at 1.
        section.OnBuyButtonClicked();
        Assert.Equal(
            ("LV 1", "100", "UPGRADE %40"), (section.LevelText.Text, section.PriceText.Text, section.UpgradePercent.Text));

        Town.Wallet.AddCoins(500);
        // The third press finds the item at its top and must cost nothing: 500 - 2 × 100 = 300.
        for (var press = 0; press < 3; press++)
            section.OnBuyButtonClicked();
        Play(1.5f);

        Assert.Equal(("LV 3", 300), (section.LevelText.Text, Coins));
        Assert.True(section.ItemBlockImage.IsActive && !section.BuyButton.IsActive);
    }

    /// <summary>
    /// With one step there is no higher level to reach, so the level stays 1 and the
    /// no-more-upgrades condition alone tells a paid step from a refused one. The second press
    /// after paying must take nothing: 100 - 60 = 40.
    /// </summary>
    [Fact]
    public void A_refused_spend_leaves_a_one_step_item_unfinished_and_a_paid_one_finishes_it()
    {
        var drone = new CItemUpgrade { ItemType = EItemType.Drone, UpgradeEntities = [new() { CostToUpgrade = 60 }] };
        var upgrades = Spawn(new CUpgradeManager { ItemUpgrades = [drone] });

        upgrades.UpgradeButtonPressed(EItemType.Drone);
        Play(1);
        Assert.Equal((1, false, 0), (drone.CurrentUpgradeLevel, upgrades.GetNoreMoreUpgradeCondition(EItemType.Drone), Coins));

        Town.Wallet.AddCoins(100);
        upgrades.UpgradeButtonPressed(EItemType.Drone);
        upgrades.UpgradeButtonPressed(EItemType.Drone);
        Play(1);
        Assert.Equal((1, true, 40), (drone.CurrentUpgradeLevel, upgrades.GetNoreMoreUpgradeCondition(EItemType.Drone), Coins));
    }

    /// <summary>
    /// Lists the names of the active parts among the first four children, so it depends on the
    /// order in which AddRow adds them: buy, free, locked, block. The label comes after these and
    /// is left out.
    /// </summary>
    private static (string Text, string Shown) View(CItemSelectionController row) =>
        (row.LevelAvaiableText.Text, string.Join(' ', row.Object.Children[..4].ToArray().Where(part => part.IsActive)));

    private static CItemSelectionController AddRow(SceneObject panel, EItemType item)
    {
        var row = panel.AddChild("row");
        return row.Add(new CItemSelectionController
        {
            ItemType = item,
            BuyButton = row.AddChild("buy"),
            FreeButton = row.AddChild("free"),
            LockedButton = row.AddChild("locked"),
            ItemBlockImage = row.AddChild("block"),
            LevelAvaiableText = MiniTown.AddText(row),
        });
    }
}
