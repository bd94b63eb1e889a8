/*
 * Plays the whole farming cycle as a player would, from digging to collected coins, and then
 * stresses the farm with random input. The first test repeats one pattern: FollowArrowTo fetches
 * the tool that the arrow points to, Work takes the gardener over the field until a condition
 * holds for all cells, and Unload empties the basket at the machine. The order of the stages
 * matters, since each needs the field as the one before left it. The second test skips that order
 * on purpose and looks for reported faults.
 */
namespace Tiffin.Tests.Game;

public sealed class FarmCycleTests : MiniFarmTest
{
    // Between the stations and the fields.
    private const float Lane = 4;

    [Fact]
    public void A_field_goes_from_digging_to_coins_through_the_pointer_and_leaves_nothing_behind()
    {
        Start();
        // Both are taken before any work, so that the object count can be compared again at the
        // end.
        var (objects, soil) = (ObjectCount, Field.Object.GetInChildren<PaintableSurface>()!);

        FollowArrowTo(EResourceType.DigMachine, EItemType.DigMachine);
        Assert.Same(Field.TutorialArrow, Gardener.NavigationAim);
        Work(cell => cell.IsDigged);
        Assert.Equal("Digging Complete", Status);

        FollowArrowTo(EResourceType.Seed, EItemType.SeedDaisy);
        Assert.All(Cells, cell => AssertColor(MiniFarm.Dug, soil.ColorAt(cell.Center)));
        Work(cell => cell.IsSeeded);
        Assert.Equal("Seeding Complete", Status);

        FollowArrowTo(EResourceType.WaterWell, EItemType.WaterWell);
        Work(cell => cell.IsWatered);
        Assert.Equal("Watering Complete", Status);

        FollowArrowTo(EResourceType.Harvest, EItemType.Harvest);
        Assert.All(Cells, cell => AssertColor(MiniFarm.Wet, soil.ColorAt(cell.Center)));
        Assert.Equal("100% Growth Complete", Field.FieldStatusCanvasController!.StatusText.Text);
        // Cutting and gathering are separate: the basket is full once all crops are cut, so what
        // is left is gathered on a second trip after unloading.
        Work(cell => cell.IsCropCut);
        Assert.True(Farm.Hud.FullText!.IsActive);
        Assert.Equal("Full", Farm.Basket.ItemCarrierBaseUIController!.mStatusText.Text);
        Assert.Same(Farm.Machine.Object, Gardener.NavigationAim);
        Unload();
        Assert.Same(Field.TutorialArrow, Gardener.NavigationAim);
        Assert.Equal("", Farm.Basket.ItemCarrierBaseUIController.mStatusText.Text);
        Work(cell => cell.IsHarvested);
        Assert.Equal("Harvesting Complete", Status);
        Unload();

        PlayUntil(() => Farm.Truck.CarIsBusy, within: 30);
        PlayUntil(() => Farm.Truck.CurrentPickedItems == 3, within: 30);
        // The search runs again after every walk, because coins picked up on the way drop out of
        // it.
        while (World.FindAll<CCoin>() is [var coin, ..])
        {
            WalkTo(coin.Object.Position);
            Step(2);
        }
        Release();
        // Pooled objects are kept for a while before they go; the count below is right only after
        // that time has passed.
        Play(CObjectPoolingSystem.SetAsideSeconds + 4);

        // Each flower pays one coin, so the total shows that none was lost or paid twice.
        Assert.Equal(Cells.Count * MiniFarm.FlowersOnAPlant, Wallet.GetTotalCoins());
        Assert.All(Cells, cell => AssertColor(MiniFarm.Soil, soil.ColorAt(cell.Center)));
        Assert.Empty(Farm.Machine.Handlers);
        // The items still on the truck are the only objects allowed beyond those at the start.
        Assert.Equal(objects + Farm.Truck.CurrentPickedItems, ObjectCount);
    }

    [Fact]
    public void Random_drags_debug_keys_and_uneven_frames_break_nothing()
    {
        Start();
        Farm.Hire.SetIsHired(true);
        // A fixed seed makes a failing run repeatable.
        var dice = new Random(3);
        Key[] keys = [Key.D, Key.E, Key.W, Key.H];
        // Items and stations are parallel: one index picks both, so their order must match. The
        // key is drawn separately and may belong to other work than the tool in hand.
        EItemType[] items = [EItemType.DigMachine, EItemType.SeedDaisy, EItemType.WaterWell, EItemType.Harvest];
        EResourceType[] stations = [EResourceType.DigMachine, EResourceType.Seed, EResourceType.WaterWell, EResourceType.Harvest];

        for (var round = 0; round < 40; round++)
        {
            var tool = dice.Next(items.Length);
            Take(stations[tool], items[tool]);
            JumpTo((dice.Next(3) == 0 ? Farm.SideField : Field).Object.Position);
            if (dice.Next(2) == 0)
                Type(Key.LeftShift, keys[dice.Next(keys.Length)]);
            Steer(Quaternion.Around(Vector3.Up, dice.Next(360)) * Vector3.Forward);
            // The upper bound is exclusive, so a frame lasts from 4 to 249 milliseconds.
            for (var frame = 0; frame < 20; frame++)
                Step(1, dice.Next(4, 250) / 1000f);
            JumpTo(Farm.Machine.GetDropRegionLocation());
        }

        Assert.Empty(Faults.Reports);
        Assert.True(Farm.Worker.NavMeshMotionController.GetNavMeshAgent().IsOnMesh);
    }

    private static void AssertColor(Color expected, Color actual) =>
        AssertNear(new(expected.R, expected.G, expected.B), new(actual.R, actual.G, actual.B), 0.05f);

    private void FollowArrowTo(EResourceType kind, EItemType item)
    {
        var station = Farm.Station(kind);
        Assert.True(Gardener.Navigation!.IsActive && station.TutorialArrow!.IsActive);
        // The angle is measured on the ground, and the arrow may be off by at most 5 degrees.
        Assert.InRange(Vector3.Angle(Gardener.Navigation.Forward, (station.Object.Position - GardenerAt).Flat), 0, 5);
        // Coming from the fields, he first reaches the lane level with the station and then turns
        // straight to it, instead of crossing at a slant.
        if (GardenerAt.Z > Lane)
            WalkTo(station.Object.Position with { Z = Lane });
        WalkTo(station.Object.Position);
        Choose(item);
        WalkTo(GardenerAt with { Z = Lane });
    }

    /// <summary>Walks to the nearest cell that is not done, until all are.</summary>
    private void Work(Func<CFieldEntry, bool> isDone)
    {
        // A lazy query, so each turn of the loop sees which cells are done by now.
        var left = Cells.Where(cell => !isDone(cell));
        // MinBy gives null once no cell is left, which ends the loop. The nearest cell is chosen
        // afresh every frame, and the limit of 2400 frames turns a stuck gardener into a failure
        // instead of an endless loop.
        for (var frames = 0; left.MinBy(cell => Vector3.Distance(cell.Center, GardenerAt)) is { } next; frames++)
        {
            Assert.True(frames < 40 * 60, $"Cell {next.RowInd}, {next.ColInd} cannot be done: {Status}.");
            Steer((next.Center - GardenerAt).Normalized);
        }
        Release();
        Step(10);
    }

    private void Unload()
    {
        WalkTo(Farm.Machine.GetDropRegionLocation());
        Release();
        PlayUntil(Farm.Basket.IsEmpty, within: 2);
        // One more frame lets the arrow and the status text follow the empty basket; callers read
        // them straight after this.
        Step();
    }
}
