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
}
