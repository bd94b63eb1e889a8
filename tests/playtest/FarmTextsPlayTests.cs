using Tiffin.Content.Level;
using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>The farm's prices read clear wherever the gardener stands near them.</summary>
public sealed class FarmTextsPlayTests : IDisposable
{
    private readonly SavedGame save = new();

    private static CBotanistBase Gardener => PlaySession.Level!.MainPlayer!;

    public void Dispose() => save.Dispose();

    // About the field's middle the Windmill's price, far up the screen, lies at the edge of the hint's backing: a little south of
    // where it first lies on it, it must step down past it and stay there, not swing up and down across it. Once moved down its
    // sign's ground it is drawn larger, as nearer the camera, so where it would lie unmoved is not where it lies less the move.
    [Fact]
    public void The_windmill_price_keeps_off_the_hint_while_the_gardener_stands_about_the_field_middle()
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        var texts = new TextGauge(session);
        Start(session);
        var middle = CResourceContainer.Instance!.RegisteredFields.First(field => field.IslandNo == 0).Object.Position;
        var price = World.FindAll<CUnlockableResourceManager>().Single(zone => zone.Object.Name == "farm.windmill zone")
            .Object.GetAllInChildren<Label>().Single(label => label.Text == "200");
        var hint = World.FindAll<KeepClear>().Single(widget => widget.Object.Name == "pill");
        var laidOn = new List<string>();
        foreach (var south in (float[])[1.2f, 1, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.2f, 0, 0.3f, 0.5f, 0.7f, 0.9f, 1.2f])
        {
            Gardener.Object.Position = middle + Vector3.Back * south;
            session.Wait(1.2f);
            Assert.True(hint.Object.IsActiveInHierarchy && hint.IsSeen);
            if (ScreenBoxes.Drawn(price) is { } box && ScreenBoxes.Overlap(box, hint.Area) > 0.1f * ScreenBoxes.Area(box))
                laidOn.Add($"{south} m south: {box}");
        }
        Assert.Empty(laidOn);
        Assert.Equal(0, texts.Count);
    }

    // A tuft of grass once stood on Tulip Island's price, and hid it behind its blades once it stepped aside off the gardener.
    [Fact]
    public void Nothing_that_stands_up_stands_on_the_mat_of_an_islands_price()
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        session.Wait(0.5f);
        var zones = World.FindAll<CUnlockableResourceManager>()
            .Where(zone => zone.Object.Name is "farm.tulips zone" or "farm.orchids zone").ToList();
        Assert.Equal(2, zones.Count);
        foreach (var zone in zones)
        {
            var (min, max) = zone.Object.Require<Pad>().Ground;
            var standing = World.FindAll<MeshRenderer>()
                .Where(renderer => !renderer.Object.IsWithin(zone.Object) && renderer.Bounds is var bounds && bounds.Max.Y > 0.2f
                    && bounds.Max.X > min.X && bounds.Min.X < max.X && bounds.Max.Z > min.Y && bounds.Min.Z < max.Y)
                .Select(renderer => $"{renderer.Object} {renderer.Bounds}");
            Assert.Empty(standing);
        }
    }

    // A gardener who rests at the near edge of the seed stall's mat opens its tall sheet over the foot of the screen, where
    // Tulip Island's price lies: the price steps up above the sheet, where the worker's hut stands with the worker before it.
    [Theory]
    [InlineData(-1.1f)]
    [InlineData(-1.6f)]
    public void An_islands_price_stepped_up_off_the_seeds_sheet_is_not_hidden_behind_the_hut_or_the_worker(float east)
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        var texts = new TextGauge(session);
        var hidden = new HiddenGauge(session, texts, new CoverGauge(session, new Newcomer(session)));
        Start(session);
        var pad = World.FindAll<CResourceBase>().First(station => station.ResourceType == EResourceType.Seed
            && station.ResourceLocation is { } place && MathF.Abs(place.Position.X) < 12).ResourceLocation!.Position;
        var price = World.FindAll<CUnlockableResourceManager>().Single(zone => zone.Object.Name == "farm.tulips zone")
            .Object.GetAllInChildren<WorldText>().Single(text => text.Rank == WorldText.Needed);
        var (raised, behind) = (0, new List<string>());
        foreach (var south in (float[])[2.3f, 2.45f, 2.6f])
        {
            Gardener.Object.Position = pad + new Vector3(east, 0, -south);
            session.Wait(1.5f);
            // The sheet, which pushes what it would cover up.
            Assert.Contains(World.FindAll<KeepClear>(), widget => widget.Push == Vector2.UnitY && widget.IsSeen);
            raised += price.Shift.Y > 200 ? 1 : 0;
            if (hidden.HiddenFor(price) > 0)
                behind.Add($"{south} m south: at {price.Object.Position:0.0}, {price.Seen}");
        }
        Assert.True(raised > 0, "The price never stepped up off the sheet.");
        Assert.Empty(behind);
        Assert.Equal(0, texts.Count);
    }

    // The worker, once hired, walks about the home island, and one who stops over a price would hide it behind his body.
    [Fact]
    public void An_islands_price_steps_from_behind_the_worker_who_stands_on_it()
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        var texts = new TextGauge(session);
        var hidden = new HiddenGauge(session, texts, new CoverGauge(session, new Newcomer(session)));
        Start(session);
        var price = World.FindAll<CUnlockableResourceManager>().Single(zone => zone.Object.Name == "farm.tulips zone")
            .Object.GetAllInChildren<WorldText>().Single(text => text.Rank == WorldText.Needed);
        var (spot, worker) = (price.Object.Position with { Y = 0 }, World.Find<CAIPlayer>()!.Object);
        Gardener.Object.Position = spot + new Vector3(4, 0, 3);
        session.Stepped += () => worker.Position = spot;
        session.Wait(3);
        Assert.True(Sight.Shows(price), $"The price at {price.Seen} is not in view.");
        Assert.True(hidden.Longest < 0.5f, $"It was hidden for {hidden.Longest:0.0} s.");
        Assert.Equal(0, texts.Count);
    }

    private static void Start(PlaySession session)
    {
        var hand = new Hand(session);
        session.Wait(0.5f);
        hand.Tap(Screen.Size / 2);
        session.Wait(0.5f);
    }
}
