/*
 * Follows flowers from the player's basket through the packing machine, which pays out coins, and
 * on by drone to the truck; a windmill that mints coins by itself is tested alongside. Tests hand
 * over flowers either through the basket in the drop zone or straight to the machine with
 * AddToPendingItems. The stages run over simulated time, so the tests wait on visible results such
 * as coin counts and the drone's load.
 */
namespace Tiffin.Tests.Game;

public sealed class ShippingTests : MiniFarmTest
{
    private CHarvertPackingMachineResourceProcessor Machine => Farm.Machine;
    private CCarrierCar Truck => Farm.Truck;

    [Fact]
    public void A_basket_empties_only_inside_the_zone_even_of_flowers_that_are_still_on_their_way_in()
    {
        Start();
        Take(EResourceType.Harvest, EItemType.Harvest);
        JumpTo(Cells[0].Center);
        var flowers = Flowers(8);
        flowers.ForEach(flower => Farm.Basket.AddItem(flower));

        JumpTo(Machine.GetDropRegionLocation());
        Play(0.1f);
        JumpTo(new(-10, 0, 4));
        Play(0.7f);
        // Two to four of the eight flowers left during the short stay, and the rest must remain
        // under the player's object.
        Assert.InRange(Farm.Basket.Count, 4, 6);
        Assert.All(flowers, flower => Assert.Equal(Farm.Basket.Items.Contains(flower), flower.Object.IsWithin(Gardener.Object)));

        JumpTo(Machine.GetDropRegionLocation());
        PlayUntil(() => World.FindAll<CCoin>().Count == 8);
    }

    [Fact]
    public void The_machine_takes_the_newest_flower_at_its_rate_and_scatters_a_coin_for_each()
    {
        Start();
        Play(1);
        var flowers = Flowers(3);

        // The machine gets a copy of the list, so the indexes checked below hold whatever it does
        // with its own.
        Machine.AddToPendingItems([.. flowers]);
        Play(0.6f);
        Assert.Equal([flowers[2], flowers[1]], Machine.Handlers.Select(job => job.Item));
        Assert.Equal(0.3f, Machine.CarrierMaterial.TextureOffset.X, 0.02f);

        PlayUntil(() => Machine.Handlers.Count == 0);
        Assert.Equal(3, World.FindAll<CCoin>().Count);
        Assert.All(
            World.FindAll<CCoin>(), coin => AssertNear(Machine.CoinDropRegion.Position, coin.Object.Position, tolerance: 1));
    }

    [Fact]
    public void The_drones_capacity_lags_a_trip_and_the_truck_leaves_full_and_comes_back_for_the_rest()
    {
        Start();
        var parking = Truck.Object.Position;
        List<int> loads = [];
        Machine.AddToPendingItems([.. Flowers(17)]);

        while (loads.Sum() < 17)
        {
            PlayUntil(() => Farm.Drone.ChildObjects.Count > 0, within: 20);
            loads.Add(Farm.Drone.ChildObjects.Count);
            PlayUntil(() => Farm.Drone.ChildObjects.Count == 0);
            if (loads.Sum() != 15)
                continue;
            // Slots fill five deep, then move half a unit across: index 14 is column 2, row 4, so
            // x = -0.5 + 2 * 0.5 = 0.5 and back = 0.5 + 4 * 0.5 = 2.5.
            Assert.All(
                [(0, -0.5f, 0.5f), (4, -0.5f, 2.5f), (5, 0, 0.5f), (14, 0.5f, 2.5f)],
                ((int Index, float X, float Back) slot) =>
                    AssertNear(parking + new Vector3(slot.X, 1, -slot.Back), Truck.CurrentCarryingObjects[slot.Index].Position));
            PlayUntil(() => Truck.CarState == ECarStates.ReturnBack);
            Assert.Equal(2, World.FindAll<CPackedItem>().Count);
        }

        // The first trip takes one item and the next ones four. With 13 aboard, the truck has room
        // for two more of its 15, and the last two items wait for its return.
        Assert.Equal([1, 4, 4, 4, 2, 2], loads);
        AssertNear(parking, Truck.Object.Position, 0.2f);
        // The slot is measured from the truck itself, since it parks only to within 0.2 of where
        // it began.
        AssertNear(Truck.Object.ToWorldPoint(new(-0.5f, 1, -0.5f)), Truck.CurrentCarryingObjects[0].Position);
    }

    /// <summary>
    /// At 2 coins a second, 2.2 seconds give 4. The mill turns 30 degrees a second, so 66 degrees,
    /// even at a rate of zero.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(0, 0)]
    public void The_windmill_turns_and_mints_once_its_zone_is_open(float rate, int coins)
    {
        CWindMillResourceProcessor mill = null!;
        Start(farm => mill = farm.AddWindmill(new(10, 0, -15), rate));
        Play(1);
        Assert.Empty(World.FindAll<CCoin>());

        JumpTo(mill.UnlockableResourceManager.Object.Position);
        PlayUntil(() => !mill.UnlockableResourceManager.Locked);
        Play(2.2f);

        Assert.Equal(coins, World.FindAll<CCoin>().Count);
        Assert.Equal(66, mill.Mill.LocalEuler.Z, 1f);
    }

    private static List<CPlantItem> Flowers(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Spawn(new CPlantItem { PlantId = EPlantID.Daisy }))];
}
