using Tiffin.Content.Farm;
using Tiffin.Content.Level;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>The gardener under slow hands: he works the cell he is seen over, and a station answers a rest, not a push.</summary>
public sealed class FieldWorkPlayTests() : StartedFarm(seed: 1)
{
    private static CFieldBase HomeField => World.FindAll<CFieldBase>().Single(plot => plot.Key.PublicKey == "farm.field.0.0");

    [Fact]
    public void Walked_along_each_row_that_he_is_seen_over_the_gardener_digs_that_row_in_one_pass()
    {
        Take(Station(EResourceType.DigMachine));
        var field = HomeField;
        var (west, east) = (field.FieldEntries[0, 0].Center.X - 0.6f, field.FieldEntries[0, field.ColCountAlongX - 1].Center.X);
        for (var row = field.RowCountAlongZ - 1; row >= 0; row--)
        {
            ShowOver(field.FieldEntries[row, 0].Center with { X = west });
            while (SeenOnGround().X < east + 0.3f)
                Hand.Steer(Vector3.Right);
            Hand.Lift();
            Session.Wait(0.5f);
            var missed = Enumerable.Range(0, field.ColCountAlongX).Where(column => !field.FieldEntries[row, column].IsDigged);
            Assert.True(!missed.Any(), $"Row {row}, seen over from end to end, is undug in columns {string.Join(", ", missed)}.");
        }
        Assert.Empty(Faults.Reports);
    }

    // The last cell of a pass lies at a corner, where a person lets go with the gardener drawn over it, come up the screen to
    // it, from the lane with his feet still short of the field at the near corners. Each chore is left with only the corner's
    // cell to do, and he is let go there, seen over its outer quarter.
    [Theory]
    [InlineData(EResourceType.DigMachine)]
    [InlineData(EResourceType.Seed)]
    [InlineData(EResourceType.WaterWell)]
    [InlineData(EResourceType.Harvest)]
    public void Let_go_drawn_over_the_last_cell_at_a_corner_of_the_field_he_works_it(EResourceType kind)
    {
        var field = HomeField;
        // Begun on the bare field, as the guide leads a player to it.
        Take(Station(kind));
        ShowOver(field.Object.Position);
        var (top, east) = (field.RowCountAlongZ - 1, field.ColCountAlongX - 1);
        var missed = new List<string>();
        foreach (var (row, column) in (ReadOnlySpan<(int, int)>)[(0, 0), (0, east), (top, 0), (top, east)])
        {
            var corner = field.FieldEntries[row, column];
            LeaveOnly(kind, field, corner);
            Take(Station(kind));
            var outward = new Vector3(column == 0 ? -1 : 1, 0, row == 0 ? -1 : 1);
            ShowOver(corner.Center + outward * (field.CellSizeMeter / 4));
            Gardener.Object.Forward = Vector3.Forward;
            if (!Session.WaitUntil(() => IsDone(kind, corner), within: 4))
                missed.Add($"({row}, {column}), his feet {Gardener.Object.Position - corner.Center:F2} from its middle");
        }
        Assert.True(missed.Count == 0, $"Let go over the last cell, {kind} leaves {string.Join("; ", missed)}.");
        Assert.Empty(Faults.Reports);
    }

    // Let go over the one dry cell of a field, turned down the screen: the can would pour on the watered row below him.
    [Fact]
    public void Let_go_facing_away_from_the_dry_cell_that_he_is_seen_over_he_pours_no_water_on_wet_soil()
    {
        var field = HomeField;
        Take(Station(EResourceType.WaterWell));
        ShowOver(field.Object.Position);
        var dry = field.FieldEntries[2, 1];
        LeaveOnly(EResourceType.WaterWell, field, dry);
        Take(Station(EResourceType.WaterWell));
        ShowOver(dry.Center);
        Gardener.Object.Forward = Vector3.Back;
        Session.Wait(3);
        var can = Gardener.GetToolManager().WaterToolController;
        Assert.True(can.FillShare == 1, $"Standing still, he poured {1 - can.FillShare:P0} of the can on to wet soil.");
        Assert.Empty(Faults.Reports);
    }

    [Fact]
    public void A_gardener_who_stands_still_with_the_hoe_digs_the_patch_he_is_seen_over()
    {
        Take(Station(EResourceType.DigMachine));
        var field = HomeField;
        foreach (var (row, column) in (ReadOnlySpan<(int, int)>)[(3, 1), (1, 2), (0, 0)])
        {
            var cell = field.FieldEntries[row, column];
            ShowOver(cell.Center);
            Assert.True(Session.WaitUntil(() => cell.IsDigged, within: 2),
                $"Standing still over row {row}, column {column} with the hoe digs nothing.");
        }
        Assert.Empty(Faults.Reports);
    }

    [Fact]
    public void The_progress_of_the_work_stands_over_the_gardener_while_he_is_on_the_field_and_stays_behind_when_he_leaves()
    {
        Take(Station(EResourceType.DigMachine));
        var status = Gardener.StatusText!;
        ShowOver(HomeField.FieldEntries[1, 1].Center);
        bool Shown() => status.Object.IsActiveInHierarchy && status.Text.StartsWith("Digging", StringComparison.Ordinal);
        Assert.True(Session.WaitUntil(Shown, within: 2), $"On the field with the hoe, his status reads \"{status.Text}\".");

        Put(Station(EResourceType.Seed).ResourceLocation!.Position + Vector3.Back * 3);
        Assert.False(status.Object.IsActiveInHierarchy, $"Off the field, \"{status.Text}\" still follows him.");
    }

    // From the middle of each side pad's mat, a push straight across toward the field.
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Pushed_straight_across_from_the_pad_beside_the_field_he_walks_in(int east)
    {
        var field = HomeField;
        var middle = field.Object.Position;
        var pads = World.FindAll<CResourceBase>().Select(station => station.ResourceLocation?.Position)
            .Concat(World.FindAll<UpgradeSpot>().Select(spot => (Vector3?)spot.Object.Position))
            .OfType<Vector3>()
            .Where(at => MathF.Abs(at.Z - middle.Z) < 4 && (at.X - middle.X) * -east is > 5 and < 10)
            .ToList();
        Assert.NotEmpty(pads);
        foreach (var from in pads)
        {
            Put(from);
            for (var until = Session.Seconds + 3; Session.Seconds < until && !Gardener.GetIsOnTheField();)
                Hand.Steer(Vector3.Right * east);
            Hand.Lift();
            Assert.True(Gardener.GetIsOnTheField(), $"Held at {Gardener.Object.Position - middle} from the field's middle.");
        }
    }

    [Fact]
    public void A_gardener_walking_by_or_pushing_on_against_a_station_is_offered_nothing_until_he_lets_the_stick_go()
    {
        var opened = 0f;
        Session.Stepped += () => opened += World.Find<CItemUI>() is null ? 0 : PlaySession.FrameTime;

        // At a stroll, west to east over the row of pads, then on against the well's front.
        var (hoe, well) = (Station(EResourceType.DigMachine), Station(EResourceType.WaterWell));
        Put(hoe.ResourceLocation!.Position + Vector3.Left * 3.5f);
        var beyond = Station(EResourceType.Harvest).ResourceLocation!.Position.X + 2;
        for (var until = Session.Seconds + 8; Gardener.Object.Position.X < beyond;)
        {
            Assert.True(Session.Seconds < until, "The stroll does not get past the stations.");
            Stroll(Vector3.Right, share: 0.4f);
        }
        Put(well.ResourceLocation!.Position + Vector3.Back * 4);
        for (var until = Session.Seconds + 4; Session.Seconds < until;)
            Hand.Steer(Vector3.Forward);
        Assert.True(opened == 0, $"A panel was open for {opened:F2} s of a walk and a push.");
        Assert.Equal(well.Object, Gardener.LastResource);

        Hand.Lift();
        Assert.True(Session.WaitUntil(() => World.Find<CItemUI>() is not null, within: 0.5f), "Let go at the well, he waits.");
        Assert.Empty(Faults.Reports);
    }

    // Walked up from the field, he is let go with the crown of his hat drawn a little over the near edge of a station's mat,
    // his feet more than two metres short of it.
    [Theory]
    [InlineData(EResourceType.DigMachine)]
    [InlineData(EResourceType.Seed)]
    [InlineData(EResourceType.WaterWell)]
    [InlineData(EResourceType.Harvest)]
    public void Let_go_with_his_hat_drawn_over_the_near_edge_of_a_stations_mat_he_is_offered_it(EResourceType kind)
    {
        var station = Station(kind);
        var (near, _) = station.Object.Require<Pad>().Ground;
        ShowOver(new(station.ResourceLocation!.Position.X, 0, near.Y + 0.1f), Drawn.Crown);
        Assert.True(near.Y - Gardener.Object.Position.Z > 2, $"His feet stand {near.Y - Gardener.Object.Position.Z} m short.");
        Assert.True(Session.WaitUntil(() => World.Find<CItemUI>() is not null, within: 1),
            $"With his hat over the {kind} station's edge, nothing opens.");
        Assert.Empty(Faults.Reports);
    }

    // At rest in the top row, as far north as its cells go, with the field's work in Hand.
    [Fact]
    public void Working_the_top_row_at_rest_he_is_offered_no_station()
    {
        Take(Station(EResourceType.DigMachine));
        var opened = 0f;
        Session.Stepped += () => opened += World.Find<CItemUI>() is null ? 0 : PlaySession.FrameTime;
        var field = HomeField;
        var top = field.RowCountAlongZ - 1;
        for (var column = 0; column < field.ColCountAlongX; column++)
        {
            var cell = field.FieldEntries[top, column];
            Put(cell.Center + Vector3.Forward * (field.CellSizeMeter / 2 - 0.05f), facing: Vector3.Forward);
            Session.Wait(1);
            Assert.Equal(cell, Gardener.GetCurrentFieldEntry());
        }
        Assert.True(opened == 0, $"A panel was open for {opened:F2} s while he worked the top row.");
        Assert.Empty(Faults.Reports);
    }

    [Fact]
    public void With_orchid_island_opened_first_the_seed_panels_say_where_each_seed_is_had()
    {
        CUserPersistentData.Instance.AddCoins(1000);
        var driver = new Driver(Session, Hand, Gardener.Object.Require<NavAgent>()) { RollSeconds = 0.09f };
        var orchids = World.Find<Guide>()!.Zones[2].Zone;
        Assert.True(driver.StopAt(orchids.Object.Position) && Session.WaitUntil(() => !orchids.Locked, within: 6));

        foreach (var island in (ReadOnlySpan<int>)[2, 0])
        {
            var seeds = CResourceContainer.Instance!.GetToolSet(island)!.GetResource(EResourceType.Seed)!;
            Assert.True(driver.StopAt(seeds.ResourceLocation!.Position, reach: 0.4f));
            Assert.True(Session.WaitUntil(() => World.Find<CItemUI>() is not null, within: 1));
            var rows = World.Find<CItemUI>()!.ItemSelectionControllers;
            var notes = string.Join(" | ", rows.Select(row => $"{row.ItemType}: {row.LevelAvaiableText.Text}"));
            Assert.True(rows.Where(row => row.IsLocked).Select(row => row.ItemType).SequenceEqual(
                island == 2 ? [] : [EItemType.SeedTulip, EItemType.SeedOrchids]), notes);
            // Orchid Island, open, offers every seed, so no locked row may say that only a closed island has it.
            foreach (var row in rows.Where(row => row.IsLocked))
                Assert.True(row.LevelAvaiableText.Text.EndsWith("Orchid Island", StringComparison.Ordinal), notes);
            Assert.True(rows.Where(row => !row.IsLocked).All(row => row.LevelAvaiableText.Text == "Available"), notes);
            driver.Pass(seeds.ResourceLocation!.Position + Vector3.Back * 4, reach: 0.5f);
            Hand.Lift();
        }
        Assert.Empty(Faults.Reports);
    }

    private static bool IsDone(EResourceType kind, CFieldEntry cell) => kind switch
    {
        EResourceType.DigMachine => cell.IsDigged,
        EResourceType.Seed => cell.IsSeeded,
        EResourceType.WaterWell => cell.IsWatered,
        _ => cell.IsCropCut,
    };

    // Every cell done for the chore but the one; to cut, that one alone bears flowers.
    private void LeaveOnly(EResourceType kind, CFieldBase field, CFieldEntry left)
    {
        field.StartDig();
        field.StartSeeding();
        field.StartWater();
        field.StartHarverst();
        foreach (var cell in field.FieldEntries)
        {
            if (kind != EResourceType.DigMachine || cell != left)
                field.Dig(cell);
            if (cell == left)
                continue;
            if (kind == EResourceType.Seed)
                field.Seed(cell, EPlantID.Daisy);
            else if (kind == EResourceType.WaterWell)
                field.Water(cell);
        }
        if (kind == EResourceType.Harvest)
        {
            field.Seed(left, EPlantID.Daisy);
            field.Water(left);
            Assert.True(Session.WaitUntil(() => left.IsGrowthComplete, within: 15));
        }
    }

    private static CResourceBase Station(EResourceType kind) => World.FindAll<CResourceBase>()
        .First(station => station.ResourceType == kind && station.ResourceLocation is { } pad && MathF.Abs(pad.Position.X) < 12);

    /// <summary>A part of the gardener as he is drawn.</summary>
    private enum Drawn { Middle, Crown }

    /// <summary>
    /// The ground under a part of the gardener as he is drawn: where the line from the camera through the middle of his drawn
    /// body, or through the crown of his hat, meets the ground.
    /// </summary>
    private static Vector3 SeenOnGround(Drawn part = Drawn.Middle)
    {
        var figure = Gardener.Object.GetInChildren<CBotanistAnimationController>()!.Object;
        var drawn = figure.GetAllInChildren<MeshRenderer>().Where(part => part.Object.IsActiveInHierarchy)
            .Select(part => part.Bounds).Aggregate((a, b) => a.Including(b));
        var eye = Camera.Main!.Object.Position;
        var seen = part == Drawn.Middle ? drawn.Center : drawn.Center with { Y = drawn.Max.Y };
        var ground = Gardener.Object.Position.Y;
        return Vector3.Lerp(eye, seen, (eye.Y - ground) / (eye.Y - seen.Y)) with { Y = ground };
    }

    // Comes to rest where he is seen over the place. Seen by his hat, he faces north, as one who has walked up the screen, and
    // the camera settles on him before each look.
    private void ShowOver(Vector3 place, Drawn part = Drawn.Middle)
    {
        for (var tries = 0; tries < 3; tries++)
        {
            var at = Gardener.Object.Position + (place - SeenOnGround(part)) with { Y = 0 };
            if (part == Drawn.Middle)
                Put(at);
            else
            {
                Put(at, facing: Vector3.Forward);
                Session.Wait(1);
            }
        }
    }

    private void Take(CResourceBase station)
    {
        Put(station.ResourceLocation!.Position);
        Session.Wait(0.5f);
        var row = World.Find<CItemUI>()!.ItemSelectionControllers[0];
        Assert.True(Hand.Press(row.IsFree ? row.FreeButton : row.BuyButton));
        Session.Wait(1.2f);
    }

    private void Put(Vector3 at, Vector3? facing = null)
    {
        Hand.Lift();
        Gardener.Object.Position = at;
        if (facing is { } ahead)
            Gardener.Object.Forward = ahead;
        Session.Wait(0.2f);
    }

    // The stick pulled a share of the way out, as a finger that has not gone far from where it landed.
    private void Stroll(Vector3 direction, float share)
    {
        var landed = Screen.Size * new Vector2(0.6f, 0.24f);
        if (!Session.Input.PointerDown)
        {
            Session.Input = Session.Input with { PointerPosition = landed, PointerDown = true };
            Session.Step();
        }
        Session.Input = Session.Input with { PointerPosition = landed + direction.XZ.Normalized * 160 * share };
        Session.Step();
    }
}
