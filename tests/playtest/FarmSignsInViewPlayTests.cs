using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>What the farm writes for the player stays clear of the pads it would hide, and of what would hide it.</summary>
public sealed class FarmSignsInViewPlayTests() : StartedFarm(seed: 777)
{
    // Working the top row, the gardener's progress stood above his hat, out over the row of pads north of the field, and hid
    // half of the seed stall's or the well's icon.
    [Theory]
    [InlineData(EResourceType.DigMachine)]
    [InlineData(EResourceType.Seed)]
    [InlineData(EResourceType.WaterWell)]
    [InlineData(EResourceType.Harvest)]
    public void Working_the_top_row_the_gardeners_progress_lies_over_no_stations_mat(EResourceType chore)
    {
        CUserPersistentData.Instance.AddCoins(100);
        Take(Station(chore));
        var field = World.FindAll<CFieldBase>().Single(plot => plot.Key.PublicKey == "farm.field.0.0");
        var status = Gardener.StatusText!;
        var pill = status.Object.Parent!.Require<Graphic>();
        var (over, shown) = (new List<string>(), 0);
        var top = field.RowCountAlongZ - 1;
        for (var column = 0; column < field.ColCountAlongX; column++)
        {
            var cell = field.FieldEntries[top, column];
            Put(cell.Center + Vector3.Forward * (field.CellSizeMeter / 2 - 0.05f - Gardener.SeenOffset.Z));
            if (!status.Object.IsActiveInHierarchy || ScreenBoxes.Drawn(pill) is not { } box)
                continue;
            shown++;
            foreach (var mat in Mats())
            {
                if (ScreenBoxes.Drawn(mat.Graphic) is { } drawn && ScreenBoxes.Overlap(box, drawn) > 0)
                    over.Add($"column {column}: \"{status.Text}\" at {box} over {mat.Name} at {drawn}");
            }
        }
        Assert.Equal(field.ColCountAlongX, shown);
        Assert.Empty(over);
        Assert.Empty(Faults.Reports);
    }

    // Two hay bales stood just south of the islands' prices, and the camera saw them in front of "Tulip Island" and "Orchid
    // Island"; from the home lane, the mill bridge's rails stood before "Windmill": what is written on the ground must not be
    // hidden behind what stands before it.
    [Fact]
    public void Nothing_that_stands_up_stands_between_the_camera_and_what_is_written_on_the_ground()
    {
        // Before each zone and beyond it, and in the middle of the home field.
        var spots = World.FindAll<CUnlockableResourceManager>().Select(zone => zone.Object.Position)
            .SelectMany(at => (IEnumerable<Vector3>)[at + Vector3.Back * 2, at + Vector3.Forward * 3])
            .Append(World.FindAll<CFieldBase>().First().Object.Position with { Y = 0 });
        var hidden = new HashSet<string>();
        foreach (var spot in spots)
        {
            Put(spot with { Y = 0 });
            hidden.UnionWith(GroundTexts.HiddenFrom(spot with { Y = 0 }, Reading));
        }
        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
        Assert.Empty(Faults.Reports);
    }

    /// <summary>
    /// How near a text the gardener stands who reads it, in metres: from the lane past the islands' prices, the windmill's
    /// caption is met across the mill bridge, some 25 m off.
    /// </summary>
    private const float Reading = 30;

    /// <summary>The mats of the places to stand, each under the station, marker or zone whose it is.</summary>
    private static IEnumerable<(string Name, Graphic Graphic)> Mats() =>
        World.FindAll<KeepInSight>().Where(place => place.Object.IsActiveInHierarchy)
            .Select(place => (place.Object.Parent?.Parent?.Name ?? place.Object.Name, place.Object.Require<Graphic>()));

    private static CResourceBase Station(EResourceType kind) => World.FindAll<CResourceBase>()
        .First(station => station.ResourceType == kind && station.ResourceLocation is { } pad && MathF.Abs(pad.Position.X) < 12);

    private void Take(CResourceBase station)
    {
        Put(station.ResourceLocation!.Position);
        Session.Wait(0.5f);
        var row = World.Find<CItemUI>()!.ItemSelectionControllers[0];
        Assert.True(Hand.Press(row.IsFree ? row.FreeButton : row.BuyButton), $"Nothing to take at the {station.ResourceType}.");
        Session.Wait(1.2f);
    }

    private void Put(Vector3 at)
    {
        Hand.Lift();
        Gardener.Object.Position = at;
        Gardener.Object.Forward = Vector3.Forward;
        Session.Wait(1);
    }
}
