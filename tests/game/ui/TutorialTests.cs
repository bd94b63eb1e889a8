/*
 * Walks a three-step tutorial through the mini town: reach the restaurant, afford an upgrade, open
 * the hill. AddSteps supplies the steps to Start, and their order gives the indices 0 to 2 that
 * are stored under CurrentTutorialIndex. That key has to be set before Start, as the tutorial
 * takes its place from it. The tests then move the player or change the wallet, and watch the hint
 * and both arrows appear and vanish together.
 */
namespace Tiffin.Tests.Game;

public sealed class TutorialTests : MiniTownTest
{
    /// <summary>
    /// Looked up on every use, so after Restart it gives the current manager and not one kept from
    /// before.
    /// </summary>
    private static CTutorialManager Tutorial => CTutorialManager.Instance!;

    private static string Hint => Tutorial.TutorialText.Text;
    private SceneObject PlayersArrow => Town.Player.Object.Require<CPlayerOrderFindHelper>().TutorialArrow;

    [Fact]
    public void Reaching_the_restaurant_holds_the_courier_and_the_next_step_waits_for_coins()
    {
        Start(AddSteps);
        var burgers = Town.Burgers.Object.Position;
        Play(1);
        AssertNear((burgers - PlayerAt).Normalized, PlayersArrow.Forward, 0.01f);
        AssertNear(burgers, Tutorial.TutorialArrow.Object.Position, 0.051f);
        // The point counts as reached within 1.5 units: 1.51 leaves the step open and 1.49
        // completes it.
        JumpTo(burgers + Vector3.Back * 1.51f);
        Assert.Equal("Pick up burgers", Hint);

        JumpTo(burgers + Vector3.Back * 1.49f);
        Assert.Equal(["Wait here"], Town.Messages);
        var frames = 0;
        // Steers on every frame until the player first moves, so the frame count measures how long
        // the courier was held.
        for (var held = PlayerAt; PlayerAt == held; frames++)
            Steer(Vector3.Right);
        Assert.Equal(CTutorialManager.HoldSeconds(ETutorialJob.VisitRestaurant), frames * FrameTime, 0.1f);
        Assert.Equal((2f, 1f, 0f), (CTutorialManager.HoldSeconds(ETutorialJob.VisitRestaurant),
            CTutorialManager.HoldSeconds(ETutorialJob.VisitPlayerUpgrade),
            CTutorialManager.HoldSeconds(ETutorialJob.VisitClient)));

        // The amounts add up to 50, 51, 50 and 51. With a threshold of 50 the hint needs more than
        // that, and it goes away again when the coins do.
        foreach (var (coins, hint) in new[] { (50, ""), (1, "Upgrade"), (-1, ""), (1, "Upgrade") })
        {
            Town.Wallet.AddCoins(coins);
            Step();
            Assert.Equal((hint, hint != "", hint != ""), (Hint, Tutorial.TutorialArrow.IsLive, PlayersArrow.IsActive));
        }
    }

    [Fact]
    public void The_last_step_waits_for_its_zones_price_and_ends_the_tutorial_for_good()
    {
        Preferences.SetInt("CurrentTutorialIndex", 2);
        Start(AddSteps);
        Town.Wallet.AddCoins(100);
        Step();
        Assert.Equal("", Hint);
        Town.Wallet.AddCoins(1);
        JumpTo(Town.HillZone.Object.Position);

        Assert.Equal(("", false, false), (Hint, Tutorial.TutorialArrow.IsLive, PlayersArrow.IsActive));
        // A fresh start has to read the finished state from the preferences, which shows that it
        // was stored.
        Restart();
        Assert.True(Tutorial.IsTutorialFinished);
    }

    /// <summary>
    /// With indices 0 to 2 in use, a negative value falls back to the first step, and 4 counts as
    /// finished.
    /// </summary>
    [Theory]
    [InlineData(-5, "Pick up burgers", false)]
    [InlineData(4, "", true)]
    public void A_stored_index_out_of_range_means_the_start_or_the_end(int stored, string hint, bool finished)
    {
        Preferences.SetInt("CurrentTutorialIndex", stored);
        Start(AddSteps);

        Assert.Equal((hint, finished), (Hint, Tutorial.IsTutorialFinished));
    }

    /// <summary>
    /// The first step names no cost and shows at once. The second waits for its own constant, and
    /// the third takes its price from the zone it refers to.
    /// </summary>
    private static void AddSteps(MiniTown town) => town.AddTutorial(
        new()
        {
            TutorialArrowPos = town.Burgers.Object,
            TutorialJob = ETutorialJob.VisitRestaurant,
            TutorialConstantTextBeforeReachTutorialPoint = "Pick up burgers",
            TutorialDynamicTextOnReachTutorialPoint = "Wait here",
        },
        new()
        {
            TutorialArrowPos = town.PlayerMarker,
            CostType = ETutorialCostType.ConstantPrice,
            TutorialActivationTreshHoldCost = 50,
            TutorialConstantTextBeforeReachTutorialPoint = "Upgrade",
        },
        new()
        {
            TutorialArrowPos = town.HillZone.Object,
            CostType = ETutorialCostType.InConstantPrice,
            UnlockableResourceManager = town.HillZone,
            TutorialConstantTextBeforeReachTutorialPoint = "Open the hill",
        });
}
