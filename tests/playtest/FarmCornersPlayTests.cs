using Tiffin.Content.Art;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>A gardener pushed at a slant into the shore beside the worker's hut slides on; no nook there holds him.</summary>
public sealed class FarmCornersPlayTests : IDisposable
{
    private readonly SavedGame save = new();

    public void Dispose() => save.Dispose();

    // From beside the hut, in metres from it, toward where a nook was between the hut and the rose bush on the shore.
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(-1, -0.6f)]
    public void Pushed_at_the_shore_north_of_the_workers_hut_he_slides_on_past_where_a_nook_was(float right, float up)
    {
        save.Values = new() { ["IsInit"] = 1 };
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        var hand = new Hand(session);
        session.Wait(0.5f);
        hand.Tap(Screen.Size / 2);
        session.Wait(0.5f);
        var gardener = PlaySession.Level!.MainPlayer!.Object;
        var hut = World.FindAll<MeshRenderer>()
            .Single(model => model.Object.Name == FarmBuildings.WorkersHut.Name)
            .Object.Position;
        gardener.Position = hut + new Vector3(2.3f, 0, 2.9f);
        session.Wait(0.2f);

        var direction = new Vector3(right, 0, up).Normalized;
        for (var until = session.Seconds + 2; session.Seconds < until;)
            hand.Steer(direction);

        var nook = hut + new Vector3(-1.5f, 0, 1.9f);
        Assert.True(CMath.GetXZPlaneDistance(gardener.Position, nook) > 1.5f, $"Held at {gardener.Position - hut} from the hut.");
    }
}
