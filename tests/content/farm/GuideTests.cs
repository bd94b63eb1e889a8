using Tiffin.Content.Farm;
using Tiffin.Playtest;

namespace Tiffin.Tests.Content;

public sealed class GuideTests : IDisposable
{
    private readonly SavedGame save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void From_the_frame_that_the_basket_fills_the_hint_sends_the_gardener_to_the_packer()
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        var bot = new FarmBot(session) { Person = new Newcomer(session) };
        var (fullFrames, wrong) = (0, new List<string>());
        session.Stepped += () =>
        {
            if (World.Find<Guide>() is not { } guide || guide.Gardener.HarvestCarrierBox is not { } basket || !basket.IsFull())
                return;
            fullFrames++;
            if (guide.Hint.Text != "Take the flowers to the packer")
                wrong.Add($"{session.Seconds:F2} s: '{guide.Hint.Text}'");
        };
        session.Run(100, bot.Play);
        Assert.True(fullFrames > 60, "The basket never filled.");
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Beside the north-east end of the field's fence the way to a station leads out round the fence's end, and the arrow
    /// points along it: from the field's east column in the fence's gap, where the sickle's pad lies past the fence, north out
    /// of the field and not back west across it; from just north of the fence's end, with the well's pad in sight, north-west
    /// and not east.
    /// </summary>
    [Theory]
    [InlineData(3.65f, 2.46f, false, 0, 1)]
    [InlineData(4.58f, 4.28f, true, -1, 1)]
    public void Beside_the_end_of_the_field_s_fence_the_arrow_points_out_round_it_and_not_away(
        float x, float z, bool sown, float east, float north)
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        new Hand(session).StartLevel();
        var gardener = PlaySession.Level!.MainPlayer!;
        var guide = World.Find<Guide>()!;
        foreach (var cell in guide.Field!.FieldEntries)
        {
            cell.SetIsDigged(true);
            cell.SetIsSeeded(true);
            cell.SetIsWatered(!sown);
        }
        if (sown)
            gardener.StartSeeding();
        else
            gardener.StartWatering();
        gardener.Object.Position = PlaySession.Level.Object.Position + new Vector3(x, 0, z);
        session.Wait(0.5f);
        Assert.Equal(sown ? Chore.Water.Fetch : Chore.Harvest.Fetch, guide.Errand.Hint);

        var heading = gardener.Navigation!.Forward.Flat.Normalized;
        var off = MathF.Acos(Vector3.Dot(heading, new Vector3(east, 0, north).Normalized)) * Maths.RadToDeg;
        Assert.True(off < 45, $"At ({x}, {z}) the arrow points {heading:0.00}, {off:0} degrees off.");
    }
}
