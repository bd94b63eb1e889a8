/*
 * Drives a gardener on a small farm of nine-cell fields and checks his pace, tools, islands,
 * questions, animation marks and sounds. A test usually starts the farm, fetches a tool with Take,
 * places him with JumpTo, pushes the stick with Steer for a number of frames, and then reads his
 * speed, position or status text. Changes passed as a callback to Start are made while the farm is
 * being set up, and stored values are written before it. Several tests guard against his being
 * rooted, so there the proof is that he gets past a spot.
 */
namespace Tiffin.Tests.Game;

public sealed class BotanistTests : MiniFarmTest
{
    private float Speed => Gardener.NavMeshMotionController.GetNavMeshAgent().Velocity.Length();

    [Fact]
    public void The_stick_the_work_and_a_refill_set_the_pace()
    {
        Start();
        Steer(Vector3.Left * 0.5f, frames: 20);
        // Half a stick gives the square root of a half of the full pace, 3.75 × 0.707 = 2.65, and
        // not half of it.
        Assert.Equal(3.75f * MathF.Sqrt(0.5f), Speed, 0.01f);

        Take(EResourceType.DigMachine, EItemType.DigMachine);
        JumpTo(Cells[0].Center);
        Steer(Vector3.Right, frames: 20);
        // Digging slows him to 0.375 of the full pace, 3.75 × 0.375 = 1.406. One cell of nine is
        // dug, hence 11%.
        Assert.Equal(1.406f, Speed, 0.01f);
        Assert.Equal("Digging 11%", Status);

        JumpTo(Farm.Station(EResourceType.Seed).Object.Position);
        Click("buy SeedDaisy");
        // The refill holds him in place: 50 frames at full stick give no speed, and within 30 more
        // he is at full pace.
        Steer(Vector3.Back, frames: 50);
        Assert.Equal(0, Speed);
        Steer(Vector3.Back, frames: 30);
        Assert.Equal(3.75f, Speed, 0.01f);
    }

    [Fact]
    public void A_can_fills_only_once_it_is_chosen_and_no_drop_is_left_in_the_air()
    {
        Start();
        var can = Gardener.ToolManager.WaterToolController;
        Take(EResourceType.WaterWell, EItemType.WaterWell);
        Assert.Equal(30, can.CurrCapacity);
        // The fill height is a world height, so a full can has it at the top of the renderer's
        // bounds.
        Assert.Equal(can.mRenderer!.Bounds.Max.Y, can.FillMat!.GetFloat(CToolControllerBase.FillHeightName), 1e-3f);

        JumpTo(Cells[0].Center);
        Steer(Vector3.Right, frames: 60);
        Assert.Equal(29 / 30f, Farm.Hud.WaterProgressBar!.FillBar.FillAmount, 0.005f);
        JumpTo(Farm.Station(EResourceType.WaterWell).Object.Position);
        // A second beside the well without choosing water must leave the can as it is.
        Play(1);
        Assert.True(can.CurrCapacity < 30);

        Click("buy WaterWell");
        Step(3);
        // Changes the work three frames into the refill, while drops may still be in flight. The
        // can must fill all the same and the cloned drops must go.
        Gardener.StartDigging();
        Play(1.5f);
        Assert.Equal(30, can.CurrCapacity);
        Assert.Null(World.Find("cloned drop"));
    }

    [Fact]
    public void Seeds_that_miss_the_island_are_cleared_away()
    {
        Start();
        Take(EResourceType.Seed, EItemType.SeedDaisy);
        JumpTo(new(0, 0, 29.9f));
        Gardener.Object.Forward = Vector3.Forward;

        Gardener.ThrowSeed();
        Play(1);
        // Counting the seeds while they exist keeps the empty list at the end from passing on a
        // throw that made none.
        Assert.Equal(15, World.FindAll<CSeed>().Count);
        Play(4);
        Assert.Empty(World.FindAll<CSeed>());
    }

    [Fact]
    public void The_second_island_opens_with_tulips_that_grow_and_is_where_the_next_run_starts()
    {
        Start();
        JumpTo(Farm.Station(EResourceType.Seed).Object.Position);
        Assert.Null(World.Find("buy SeedTulip"));
        JumpTo(new(28, 0, -10));
        Steer(Vector3.Right, frames: 60);
        // The closed island stops him at x = 30; the later walk to x = 33 shows that opening it
        // clears the way.
        Assert.True(GardenerAt.X <= 30);

        Wallet.AddCoins(30);
        JumpTo(Farm.EastZone.Object.Position);
        PlayUntil(() => !Farm.East.IsLocked);
        WalkTo(new(33, 0, -10));
        JumpTo(MiniFarm.Station(Farm.East, EResourceType.Seed).Object.Position);
        Assert.Null(World.Find("buy SeedOrchids"));
        Choose(EItemType.SeedTulip);
        JumpTo(Farm.EastField.Object.Position);
        // This key pair sows the field at once with the seed in hand, so the plant in the middle
        // cell must be a tulip.
        Type(Key.LeftShift, Key.E);
        Play(0.2f);
        Assert.Equal(EPlantID.Tulip, Farm.EastField.FieldEntries[1, 1].Plant!.PlantItems[0].PlantId);

        // What was stored outlives the relaunch, so the new run begins on the east island and
        // points to that island's own digging station.
        Relaunch();
        Start();
        AssertNear(Farm.East.Object.Position, GardenerAt);
        Assert.Same(MiniFarm.Station(Farm.East, EResourceType.DigMachine).Object, Gardener.NavigationAim);
    }

    /// <summary>
    /// Island 1 is the east one, which is still closed here; the other two values lie outside the
    /// range of islands. All three must fall back to the home position and the home digging
    /// station.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-4)]
    [InlineData(int.MaxValue)]
    public void A_stored_island_that_is_closed_or_absurd_starts_at_home(int island)
    {
        Preferences.SetInt("pub:gardener:priv0:island", island);
        Start();

        AssertNear(new(-8, 0, -5), GardenerAt);
        Assert.Same(Farm.Station(EResourceType.DigMachine).Object, Gardener.NavigationAim);
    }

    [Fact]
    public void On_an_island_without_fields_the_arrow_stays_as_it_was()
    {
        // Both fields are gone before the tool is taken. Normally taking it turns the arrow to a
        // field, but with no field found the aim has to stay on the station.
        Start(farm => Array.ForEach([farm.Field, farm.SideField], field => field.Object.DestroyNow()));

        Take(EResourceType.DigMachine, EItemType.DigMachine);

        Assert.Null(Gardener.GetNearestField(EFieldFindArgs.NotDigged));
        Assert.Same(Farm.Station(EResourceType.DigMachine).Object, Gardener.NavigationAim);
    }

    [Fact]
    public void Crops_on_a_field_that_counts_as_harvested_do_not_root_the_gardener()
    {
        Start();
        GrowCrops(Cells);
        Take(EResourceType.Harvest, EItemType.Harvest);
        JumpTo(Cells[0].Center);

        // Marks the field as harvested while he stands among its crops. The walk across to the
        // third cell must then still arrive.
        Type(Key.LeftShift, Key.H);
        WalkTo(Cells[2].Center);

        Assert.Equal("Harvesting Complete", Status);
    }

    [Fact]
    public void A_crop_that_cannot_be_cut_from_its_cells_very_edge_does_not_root_the_gardener()
    {
        Start();
        GrowCrops(Cells[0]);
        Take(EResourceType.Harvest, EItemType.Harvest);
        // On the field's west edge he is too far from the cell's centre to cut. The cells run row
        // by row, three to a row, so passing the centre of Cells[3] means that he has left the
        // first row with its crop uncut.
        JumpTo(Field.LowerLeftCorner + Vector3.Forward);
        Assert.False(Gardener.IsCloseEnoughToCellCenter(Cells[0]));

        Steer(Vector3.Forward, frames: 60);

        Assert.False(Cells[0].IsCropCut);
        Assert.True(GardenerAt.Z > Cells[3].Center.Z);
    }

    /// <summary>
    /// Either answer frees him; the button decides only whether he ends up with the watering
    /// equipment.
    /// </summary>
    [Theory]
    [InlineData("ok", EEquipmentType.WaterEquipment)]
    [InlineData("cancel", EEquipmentType.None)]
    public void A_question_holds_the_gardener_until_it_is_answered(string button, EEquipmentType equipment)
    {
        Start(farm => farm.AddQuestionPanel());
        var before = GardenerAt;

        Gardener.AskQuestion("Field", "Water it?", CBotanistBase.EQuestionKeys.StartWater);
        Steer(Vector3.Left, frames: 20);
        AssertNear(before, GardenerAt);

        Release();
        Click(button);
        Steer(Vector3.Left, frames: 20);
        Assert.Equal(equipment, Gardener.EquipmentType);
        Assert.Equal(3.75f, Speed, 0.01f);
    }

    [Fact]
    public void Upgrades_reach_the_tools_in_hand()
    {
        Start();
        Wallet.AddCoins(1000);
        Take(EResourceType.Harvest, EItemType.Harvest);
        var tools = Gardener.ToolManager;

        Farm.Tools.HarverstCarrierUpgradableObject.Upgrade();
        Farm.Tools.SeedUpgradableObject.Upgrade();
        // Gives the tools a frame to take over the new sizes while the sickle is in hand.
        Step();
        Assert.Equal(15, Farm.Basket.MaxCapacity);
        Assert.All([tools.Sickle, tools.HarvestBasket], tool => AssertNear(new(1.125f), tool.LocalScale));

        Take(EResourceType.Seed, EItemType.SeedDaisy);
        // The seed upgrade was bought before the seeds were fetched, and it raises their number
        // while the seed basket keeps its size.
        Assert.Equal(25, tools.SeedToolController.CurrCapacity);
        AssertNear(Vector3.One, tools.SeedBasket.LocalScale);
    }

    [Fact]
    public void A_mark_fires_once_a_loop_and_only_for_its_own_animator()
    {
        Start();
        var body = Farm.Worker.GetAnimationController();
        // With the worker switched off, its own behaviour cannot use up the mark before the test
        // reads it.
        Farm.Worker.IsEnabled = false;
        body.Seed();
        List<float> fired = [];

        for (var frame = 0; frame < 70; frame++)
        {
            Step();
            if (body.IsReadyToSeed)
                fired.Add(MathF.Round(body.mAnimator.GetState().NormalizedTime, 1));
            // The flag stays up until someone clears it, so without this a single mark would be
            // counted on the following frames too.
            body.IsReadyToSeed = false;
        }

        // The whole part of the normalised time counts loops, so 0.4 and 1.4 are the same mark in
        // the first and second loop.
        Assert.Equal([0.4f, 1.4f], fired);
        Assert.False(Gardener.GetAnimationController().IsReadyToSeed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Seed_sounds_take_the_sources_in_turn_unless_the_botanist_is_silent(bool isHeard)
    {
        // Three sources for two sounds: the idle third one shows that the second sound took the
        // next source and that no more were started.
        List<AudioSource> sources = [new(), new(), new()];
        var patter = new CAudioVariant { Clips = [new() { Clip = Sound.Chime("C5", 1).ToClip("patter") }] };
        Start(farm => farm.Gardener.Object.With([.. sources]).Add(
            new CBotanistAudioManager { IsEnabled = isHeard, SeedSoundFx = patter, SeedAudioSourceEntries = sources }));

        Gardener.GetAnimationController().PlaySeedSoundFx();
        Gardener.GetAnimationController().PlaySeedSoundFx();
        Play(0.45f);

        Assert.Equal([isHeard, isHeard, false], sources.Select(source => source.IsPlaying));
    }

    [Fact]
    public void Frames_of_harvesting_with_a_worker_allocate_nothing()
    {
        Start();
        GrowCrops(Cells[0]);
        Take(EResourceType.Harvest, EItemType.Harvest);
        Field.StartHarverst();
        Field.CutCrop(Cells[0]);
        JumpTo(Cells[4].Center);
        Farm.Basket.ClearItems();
        Farm.Hire.SetIsHired(true);
        // Lets the start of the work and the hired worker's first steps allocate before the count
        // begins.
        Play(8);

        // The counter covers the calling thread alone, so the frames must run on this thread for
        // the measure to mean anything.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Harvesting 11%", Status);
    }
}
