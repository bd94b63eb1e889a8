/*
 * Checks the hired helper: paying for it, how long it stays, and how it takes over the job whose
 * tool the player has just picked up. Delegate is the shared path for that last part: the player
 * takes an item at a station, steps aside to Sideline, and the test waits until the worker has
 * finished. Tests that are not about payment set the hire flag directly.
 */
namespace Tiffin.Tests.Game;

public sealed class WorkerTests : MiniFarmTest
{
    private static readonly Vector3 Sideline = new(5, 0, 5);

    private CAIPlayer Worker => Farm.Worker;
    private float WorkerDistance => Vector3.Distance(Worker.Object.Position, GardenerAt);

    /// <summary>
    /// A hire costs 100 coins, so 250 leaves 150 and the second visit takes nothing more. With 99
    /// the wallet stays untouched and the warning shows instead.
    /// </summary>
    [Theory]
    [InlineData(250, 150, true)]
    [InlineData(99, 99, false)]
    public void Hiring_twice_costs_at_most_once(int coins, int left, bool isHired)
    {
        Start();
        Wallet.AddCoins(coins);

        Take(EResourceType.Worker, EItemType.Worker);
        JumpTo(Sideline);
        Take(EResourceType.Worker, EItemType.Worker);

        Assert.Equal(
            (left, isHired, !isHired), (Wallet.GetTotalCoins(), Farm.Hire.IsHired, Farm.Hud.NotEnoughMoneyText!.IsActive));
    }

    [Fact]
    public void A_worker_follows_for_the_time_of_its_hire_and_goes_home()
    {
        // A value of 0.1 gives a hire of 6 seconds, a tenth of a minute: still following at 5.9,
        // released by 6.1.
        Start(farm =>
            ((CWorkerResource)farm.Station(EResourceType.Worker)).WorkerUpgradable!.ResourceProcessingRates.MinVal = 0.1f);
        Play(1);
        Assert.Equal(EAIPlayerState.BaseReached, Worker.AIPlayerState);

        Farm.Hire.SetIsHired(true);
        Play(5.9f);
        Assert.InRange(WorkerDistance, 1.8f, 2);

        Play(0.2f);
        Assert.False(Farm.Hire.IsHired);
        PlayUntil(() => Worker.AIPlayerState == EAIPlayerState.BaseReached);
    }

    [Fact]
    public void A_worker_does_a_whole_field_alone_refilling_and_unloading_on_the_way()
    {
        Start(farm =>
        {
            // The limits are kept small to force extra trips; a basket of 7, for instance, needs
            // three loads for the 18 flowers of nine cells.
            farm.Tools.SeedUpgradableObject.ResourceProcessingRates.MinVal = 14;
            farm.Tools.WaterUpgradableObject.ResourceProcessingRates.MinVal = 12;
            farm.Tools.HarverstCarrierUpgradableObject.ResourceProcessingRates.MinVal = 7;
        });
        Farm.Hire.SetIsHired(true);
        JumpTo(Cells[0].Center);

        Delegate(EResourceType.DigMachine, EItemType.DigMachine, Field.GetIsDigComplete);
        Delegate(EResourceType.Seed, EItemType.SeedDaisy, Field.GetIsSeedingComplete);
        Delegate(EResourceType.WaterWell, EItemType.WaterWell, Field.GetIsWateringComplete);
        Delegate(EResourceType.Harvest, EItemType.Harvest, Field.GetIsHarvestingComplete);

        PlayUntil(() => World.FindAll<CCoin>().Count == Cells.Count * MiniFarm.FlowersOnAPlant, within: 20);
        PlayUntil(() => WorkerDistance <= 2);
    }

    [Fact]
    public void A_worker_reaps_what_there_is_on_a_half_sown_field_and_is_free_again()
    {
        Start();
        GrowCrops(Cells[2], Cells[7]);
        JumpTo(Cells[0].Center);
        Farm.Hire.SetIsHired(true);

        // Only two cells carry crops, so the wait asks those cells and not the field's own
        // completion check.
        Delegate(EResourceType.Harvest, EItemType.Harvest, () => Cells[2].IsHarvested && Cells[7].IsHarvested);
        Farm.Hire.SetIsHired(false);
        // Fresh crops appear after the hire has ended, and they must not keep the worker from
        // going home with an empty box.
        GrowCrops(Cells[1], Cells[0]);

        PlayUntil(() => Worker.AIPlayerState == EAIPlayerState.BaseReached, within: 40);
        Assert.True(Worker.HarvestCarrierBox!.IsEmpty());
    }

    [Fact]
    public void Only_the_player_closes_a_panel_by_leaving_a_station()
    {
        Start();
        JumpTo(Farm.Station(EResourceType.DigMachine).Object.Position);

        Farm.Hire.SetIsHired(true);
        // The worker comes up to the player at the station, and its arrival must leave the panel
        // open.
        PlayUntil(() => WorkerDistance <= 2);
        Assert.True(Farm.Hud.DiggingItemPanel!.IsActive);

        JumpTo(Sideline);
        Assert.False(Farm.Hud.DiggingItemPanel.IsActive);
    }

    private void Delegate(EResourceType station, EItemType item, Func<bool> isDone)
    {
        Take(station, item);
        JumpTo(Sideline);
        PlayUntil(isDone, within: 120);
    }
}
