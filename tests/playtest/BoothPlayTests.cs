/*
 * Sets a courier behind the town's gate booth, then back at the start, and reads the name of the
 * booth's material after each move.
 */
using Tiffin.Content.Town;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>The gate's booth clears out of the way, as a building does, of a courier that stops behind it.</summary>
public sealed class BoothPlayTests : IDisposable
{
    private readonly SavedGame save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void A_courier_on_the_pavement_behind_the_gate_booth_sees_it_turn_see_through_and_back()
    {
        using var session = new PlaySession("town", seed: 1, save.Folder);
        new Hand(session).StartLevel();
        var courier = PlaySession.Level!.Player!.Object;
        var booth = World.FindAll<MeshRenderer>().Single(model => model.Object.Name == "booth");

        // The position is set outright, so the session must run on for a moment before the
        // material is read.
        courier.Position = booth.Object.Position + new Vector3(0, 0, 3.2f);
        session.Wait(0.3f);
        Assert.Equal("see-through", booth.SharedMaterial?.Name);

        courier.Position = TownMap.Origin + TownMap.Start.Position;
        session.Wait(0.3f);
        Assert.NotEqual("see-through", booth.SharedMaterial?.Name);
    }
}
