/*
 * Checks the buying of upgrades in a small delivery town: prices, the panel a marker opens,
 * refusals, stored levels and the routing of kinds to panels. Apart from the price table and the
 * routing, a test typically moves the player onto a marker with JumpTo, clicks a row's buy button
 * and reads labels, coins and levels back. Time passes through Play and PlayUntil, which matters
 * because coins drain and rows bounce over several frames. What the town must find at its start,
 * such as a stored level or an extra marker, is set up before or during that start.
 */
namespace Tiffin.Tests.Game;

public sealed class UpgradeTests : MiniTownTest
{
    /// <summary>
    /// The prices are for levels 0 to 4 in order. In the generic calculator both flags touch level
    /// 0 alone, and free wins over cheap: both set give 0, cheap alone gives 10. With the crew
    /// table the free flag makes all five levels cost nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, new[] { 10, 250, 250, 250, 250 })]
    [InlineData(false, true, true, new[] { 0, 250, 250, 250, 250 })]
    [InlineData(false, false, false, new[] { 250, 250, 250, 250, 250 })]
    [InlineData(true, false, true, new[] { 10, 15, 25, 35, 250 })]
    [InlineData(true, true, true, new[] { 0, 0, 0, 0, 0 })]
    public void Prices_go_by_level(bool crewTable, bool firstFree, bool firstCheap, int[] prices)
    {
        CUpgradeCostCalculatorBase calculator =
            crewTable ? new CBrannockGenericCostCalculator() : new CGenericUpgradeCostCalculator();
        (calculator.IsFirstUpgradeFree, calculator.OverrideFirstLevelUpgradeCost) = (firstFree, firstCheap);

        Assert.Equal(prices, Enumerable.Range(0, 5).Select(calculator.GetCost));
    }

    [Fact]
    public void The_panel_shows_sells_and_tops_out_an_upgrade_while_the_player_is_on_its_marker()
    {
        Start();
        var panel = Town.Hud.PlayerUpgradePanel!;
        var row = panel.UpgradeButtons[0];
        // The name is found by position, as the row's third child. A missing label reads as empty
        // text, which is also what a row at its top level has to give.
        string Name(int index) => panel.UpgradeButtons[index].Object.Children[2].GetInChildren<Label>()?.Text ?? "";
        Assert.False(panel.Object.IsActive);

        JumpTo(Town.PlayerMarker.Position);
        Assert.Equal(
            ("LV 1", "10", "PlayerSpeed <color=#005BEC>%12.5</color>"), (row.LevelText.Text, row.PriceText.Text, Name(0)));
        Assert.Equal("PlayerStack <color=#005BEC>%100.0</color>", Name(1));

        // Exactly the price of the four steps, 10 + 3 × 250 = 760, so the wallet must end at 0.
        Town.Wallet.AddCoins(760);
        for (var purchase = 0; purchase < 4; purchase++)
        {
            Click(row.BuyButton);
            Play(1);
        }
        Assert.Equal(("LV 5", "", 0, 20), (row.LevelText.Text, Name(0), Coins, Town.Hub.PlayerSpeed));
        Assert.True(row.NoMoreUpgradeText.IsActive && row.ItemBlockImage.IsActive && !row.BuyButton.IsActive);
        // With 1000 coins in hand, the refusal can come from the top level but not from a lack of
        // money.
        Town.Wallet.AddCoins(1000);
        Assert.False(Town.Speed.Upgrade());

        JumpTo(default);
        Assert.False(panel.Object.IsActive);
    }

    [Fact]
    public void A_marker_shows_its_arrow_only_while_the_player_stands_on_it()
    {
        SceneObject[] arrows = [];
        var tipsAt = new Vector3(-10, 0, -10);
        Start(town =>
        {
            var tips = town.Root.AddChild(MiniTown.Trigger("tips", tipsAt, DeliveryLayers.PlayerZone, 4));
            tips.Add(new CUpgradeMarker { UpgradableObjectBase = town.Magnet, ItemType = EResourceType.PlayerMagnet });
            // The assignment yields the arrow itself, so one pass both wires and collects it. The
            // player's marker comes first, which fixes the order of the flags expected below.
            arrows = [.. ((SceneObject[])[town.PlayerMarker, tips]).Select(marker =>
                marker.Require<UpgradeSpot>().TutorialArrow = marker.AddChild("arrow"))];
        });
        bool[] Shown() => [.. arrows.Select(arrow => arrow.IsActive)];
        Assert.Equal([false, false], Shown());

        JumpTo(Town.PlayerMarker.Position);
        Assert.Equal([true, false], Shown());
        JumpTo(tipsAt);
        Assert.Equal([false, true], Shown());
        Assert.True(Town.Hud.PlayerUpgradePanel!.Object.IsActive);
        JumpTo(default);
        Assert.Equal([false, false], Shown());
    }

    [Fact]
    public void A_row_that_closes_in_the_middle_of_its_bounce_is_whole_when_it_opens_again()
    {
        Start();
        var row = Town.Hud.PlayerUpgradePanel!.UpgradeButtons[0];
        Town.Wallet.AddCoins(10);
        JumpTo(Town.PlayerMarker.Position);
        Click(row.BuyButton);
        // Proves that a bounce is under way; without it the last assertion would also hold for a
        // row that had not moved.
        Assert.NotEqual(Vector3.One, row.Object.LocalScale);

        JumpTo(default);
        JumpTo(Town.PlayerMarker.Position);
        Assert.Equal(Vector3.One, row.Object.LocalScale);
    }

    [Fact]
    public void Coins_that_are_still_draining_buy_nothing_and_each_refusal_restarts_the_notice()
    {
        Start();
        Town.Wallet.AddCoins(15);
        JumpTo(Town.PlayerMarker.Position);
        var rows = Town.Hud.PlayerUpgradePanel!.UpgradeButtons;

        Click(rows[0].BuyButton);
        // The purchase leaves 15 - 10 = 5 coins, but the count is still on its way down and reads
        // 10 when the second row is clicked.
        Assert.Equal(10, Coins);
        Click(rows[1].BuyButton);
        Play(1);
        Click(rows[1].BuyButton);

        // The second refusal comes a second after the first, so a notice that did not restart
        // would be gone about a second too early.
        Assert.Equal(2, PlayUntil(() => !Town.Hud.NotEnoughMoneyText!.IsActive), 0.05f);
        Assert.Equal((1, 0, 5), (Town.Speed.CurrentLevel, Preferences.GetInt("pub:pace:priv0:currlevel", -1), Coins));
    }

    [Theory]
    [InlineData(-3, 3)]
    [InlineData(2, 5)]
    [InlineData(99, 7)]
    public void A_stored_level_is_applied_at_start_within_its_range(int stored, int stackLimit)
    {
        // Has to be stored before the town opens, because the level is applied at the start.
        Preferences.SetInt("pub:crew stack:priv0:currlevel", stored);
        Open();

        // A stored level below the range gives the lowest limit, 3, and one above it the highest,
        // 7; 2 lies inside and gives 5.
        Assert.Equal(stackLimit, Town.Hub.AISTackLimit);
    }

    [Fact]
    public void The_router_binds_only_rows_of_the_kind_and_ignores_the_farms_kinds()
    {
        Start();
        var crew = Town.Hud.GangMemberUpgradePanel!;
        Town.Hud.OpenUpgradePanel(EResourceType.DigMachine, true, Town.Speed);
        // The crew panel exists already, so this relies on FindAll passing over closed panels.
        Assert.Empty(World.FindAll<CUpgradeUI>());

        Town.Hud.OpenUpgradePanel(EResourceType.GangSpeed, true, Town.CrewStack);

        Assert.Equal([crew], World.FindAll<CUpgradeUI>());
        Assert.Equal([null, Town.CrewStack], crew.UpgradeButtons.Select(row => row.Upgradable));
    }
}
