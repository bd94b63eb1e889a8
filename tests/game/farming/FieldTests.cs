/*
 * Runs a farm field through its cycle of digging, watering, seeding, growth, cutting and
 * collecting, and checks the registry that finds fields by the work they need. Each test calls
 * Start first, then acts on cells through Field and uses Play where growth, flight or swaying
 * needs time. Progress is read from the field's totals and from the cells' own flags, so the two
 * must stay in step. The expected percentages rest on a field of nine cells.
 */
namespace Tiffin.Tests.Game;

public sealed class FieldTests : MiniFarmTest
{
    /// <summary>
    /// Cells are 2 units wide and each side is rounded to whole cells: 4.9 / 2 = 2.45 gives 2 rows,
    /// 5 / 2 = 2.5 gives 3 columns, and 0.5 / 2 = 0.25 gives none.
    /// </summary>
    [Theory]
    [InlineData(10, 6, 3, 5)]
    [InlineData(5, 4.9f, 2, 3)]
    [InlineData(0.5f, 0.5f, 0, 0)]
    public void The_mesh_gives_the_grid(float width, float depth, int rows, int columns)
    {
        CFieldBase field = null!;
        Start(farm => field = MiniFarm.AddField(farm.Home, new(0, 0, -20), width, depth));

        Assert.Equal((rows, columns), (field.RowCountAlongZ, field.ColCountAlongX));
        Assert.Same(field.GetFieldEntry(0, 0), field.GetFieldEntry(new Vector3(-width / 2, 0, -20 - depth / 2)));
        Assert.Null(field.GetFieldEntry(field.LowerLeftCorner + Vector3.Left * 0.1f));
        // Two units per column lands on the far edge, which already counts as outside.
        Assert.Null(field.GetFieldEntry(field.LowerLeftCorner + Vector3.Right * 2 * columns));
    }

    [Fact]
    public void A_field_worked_in_two_halves_is_completed_in_every_cycle()
    {
        Start();
        Take(EResourceType.Harvest, EItemType.Harvest);
        Field.StartWater();
        Field.StartHarverst();

        for (var cycle = 0; cycle < 2; cycle++)
        {
            // Nine cells split into five and four, so work on the second group must not lose the
            // count of the first.
            foreach (var half in Cells.Chunk(5))
            {
                GrowCrops(half);
                Array.ForEach(half, Field.Water);
            }
            Assert.True(Field.GetIsDigComplete() && Field.GetIsSeedingComplete() && Field.GetIsWateringComplete());
            Assert.Equal(0, Field.GetHarvestingPercent());
            foreach (var cell in Cells)
            {
                Assert.True(Field.CutCrop(cell) && Field.CollectCrop(cell, Farm.Basket));
                // Emptying the basket after each cell keeps its capacity from refusing the next
                // crop.
                Farm.Basket.ClearItems();
            }
            Assert.True(Field.GetIsHarvestingComplete());
            Assert.Equal(0, Field.GetDiggingPercent());
        }
    }

    [Fact]
    public void Cells_count_once_whenever_they_were_done()
    {
        Start();
        Field.Water(Cells[0]);
        Field.Water(Cells[1]);
        Field.Water(Cells[2]);
        Field.StartWater();
        Field.StartWater();
        // Three of nine cells are 33.3 percent: watering done before StartWater counts, and
        // repeating StartWater adds nothing.
        Assert.Equal(300f / 9, Field.GetWateringPercent());

        Field.Seed(Cells[3], EPlantID.Daisy);
        GrowCrops(Cells[0]);
        Field.CutCrop(Cells[0]);
        Field.Seed(Cells[0], EPlantID.Daisy);

        // Once its crop is grown and cut, cell 0 no longer counts as watered, which leaves two of
        // nine. Seeding counts one of nine, although Seed was called on both cells 3 and 0.
        Assert.Equal(200f / 9, Field.GetWateringPercent());
        Assert.Equal(100f / 9, Field.GetSeedingPercent());
    }

    [Fact]
    public void With_no_surface_under_a_cell_nothing_is_done()
    {
        Start();
        // Cell 0 is dug while the collider still works, so undug ground cannot explain why it
        // later takes neither water nor seed.
        Field.Dig(Cells[0]);
        Field.FieldCollider!.IsEnabled = false;

        Field.Dig(Cells[1]);
        Field.Water(Cells[0]);
        Field.Seed(Cells[0], EPlantID.Tulip);

        Assert.False(Cells[1].IsDigged || Cells[0].IsWatered || Cells[0].IsSeeded);
        // The chosen plant is recorded even though the seeding itself did not happen.
        Assert.Equal(EPlantID.Tulip, Cells[0].PlantId);
    }

    [Fact]
    public void Watered_plants_grow_faster_in_real_time_and_their_value_is_stored()
    {
        Start();
        Cells.ForEach(Field.Dig);
        Field.Water(Cells[0]);
        Field.Seed(Cells[0], EPlantID.Daisy);
        Field.Seed(Cells[8], EPlantID.Daisy);
        // With the clock at zero, growth advances only if it is measured in real time.
        Clock.Scale = 0;

        Play(3.1f);

        Assert.Equal(1, Cells[0].Plant!.PlantItems[0].Object.LocalScale.X);
        Assert.Equal(0.5f, Cells[8].Plant!.PlantItems[0].Object.LocalScale.X, 0.02f);
        Assert.Equal((false, true), (Cells[0].SeedGrowingEffect is not null, Cells[8].SeedGrowingEffect is not null));
        // One full plant and one at half size make 150 percent over nine cells, 16.7, shown
        // without its fraction.
        Assert.Equal("16% Growth Complete", Field.FieldStatusCanvasController!.StatusText.Text);

        Relaunch();
        Start();
        Assert.Equal(3, Field.GetSessionPendingReward());
    }

    [Fact]
    public void What_does_not_fit_in_the_basket_stays_on_the_plant()
    {
        Start(farm => farm.Tools.HarverstCarrierUpgradableObject.ResourceProcessingRates.MinVal = 1);
        Take(EResourceType.Harvest, EItemType.Harvest);
        GrowCrops(Cells[0]);
        // The plant is kept in a local because the cell's own reference is null once the last
        // flower is collected.
        var (cell, plant) = (Cells[0], Cells[0].Plant!);

        Field.CutCrop(cell);
        Assert.True(Field.CollectCrop(cell, Farm.Basket));
        Assert.False(Field.CollectCrop(cell, Farm.Basket));
        Play(0.6f);
        Assert.False(cell.IsHarvested);
        Assert.Same(Gardener.ToolManager.HarvestBasket, plant.PlantItems[0].Object.Parent);
        Assert.Equal(70, Vector3.Angle(Vector3.Up, plant.PlantItems[1].Object.Up), 0.1f);

        Farm.Basket.ClearItems();
        Assert.True(Field.CollectCrop(cell, Farm.Basket));
        Assert.Equal([plant.PlantItems[1]], Farm.Basket.Items);
        Assert.True(cell is { IsHarvested: true, IsDigged: false, Plant: null });
    }

    [Fact]
    public void A_seed_among_fallen_flowers_goes_with_them()
    {
        Start();
        Take(EResourceType.Harvest, EItemType.Harvest);
        GrowCrops(Cells[0]);
        Field.CutCrop(Cells[0]);
        // The cut flowers still lie on the cell, so collecting them also clears this seed and its
        // plant type.
        Field.Seed(Cells[0], EPlantID.Tulip);

        Field.CollectCrop(Cells[0], Farm.Basket);
        Play(1);

        Assert.Empty(World.FindAll<CPlantBase>());
        Assert.True(Cells[0] is { IsSeeded: false, PlantId: EPlantID.None, SeedGrowingEffect: null });
    }

    [Fact]
    public void A_flower_sways_each_time_the_player_passes()
    {
        Start();
        GrowCrops(Cells[0]);
        var flower = Cells[0].Plant!.PlantItems[0].Object;

        for (var pass = 0; pass < 2; pass++)
        {
            JumpTo(flower.Position + Vector3.Left * 0.3f);
            Play(0.5f);
            Assert.InRange(Vector3.Angle(Vector3.Up, flower.Up), 24.9f, 35.1f);
            JumpTo(new(0, 0, 4));
            Play(0.5f);
            Assert.InRange(Vector3.Angle(Vector3.Up, flower.Up), 0, 0.2f);
        }
    }

    [Fact]
    public void The_registry_answers_the_nearest_field_that_needs_the_work()
    {
        Start();
        var registry = Farm.Hub.GetResourceContainer()!;
        JumpTo(new(12, 0, 5));
        Assert.Equal([Farm.SideField, Field], registry.GetFields(0, EFieldFindArgs.NotDigged));
        // Neither field is dug yet, so neither is offered for seeding. That answer is an empty
        // list, while the lookup with 7 below gives null.
        Assert.Empty(registry.GetFields(0, EFieldFindArgs.NotSeeded)!);

        Farm.SideField.StartDig();
        Farm.SideField.ForceDiggingComplete();

        Assert.Equal([Field], registry.GetFields(0, EFieldFindArgs.NotDigged));
        Assert.Equal([Farm.SideField], registry.GetFields(0, EFieldFindArgs.NotWatered));
        Assert.Null(registry.GetFields(7, EFieldFindArgs.None));
        Assert.Null(registry.FindClosestResource(EResourceType.Storage, GardenerAt));

        Farm.Root.DestroyNow();
        Assert.Null(CResourceContainer.Instance);
    }
}
