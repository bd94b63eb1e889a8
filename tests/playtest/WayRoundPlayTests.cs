using Tiffin.Content.Town;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>A courier pushed straight at a place beyond a prop or a building gets round it, with the stick held still.</summary>
public sealed class WayRoundPlayTests : IDisposable
{
    private readonly SavedGame save = new();

    public void Dispose() => save.Dispose();

    // From where a person pushes, to a place beyond what stands between, in metres from the town's middle.
    [Theory]
    [InlineData("the fountain, head on", 9.6f, 35, 9.6f, 22)]
    [InlineData("the fountain, off its middle", 7.5f, 35, 8, 22)]
    [InlineData("the swings and the slide", -7.4f, 35, -7.4f, 23)]
    [InlineData("the back of the pizzeria", 7, 21.5f, 7, 9.5f)]
    [InlineData("the back of the burger bar", -7, 21.5f, -7, 9.5f)]
    [InlineData("the houses' crossing to the pizza counter", 6.6f, 36, 7, 9.5f)]
    [InlineData("the houses' crossing to the burger counter", -6.6f, 36, -7, 9.5f)]
    [InlineData("the fence by the Tips kiosk", 0.3f, 2, 0.3f, -15.4f)]
    public void Pushed_straight_at_a_place_beyond_the_courier_gets_round_what_stands_between(
        string between, float x, float z, float toX, float toZ)
    {
        using var session = new PlaySession("town", seed: 1, save.Folder);
        var hand = new Hand(session);
        hand.StartLevel();
        var courier = PlaySession.Level!.Player!.Object;
        courier.Position = TownMap.Origin + new Vector3(x, 0, z);
        session.Wait(0.1f);
        var (from, goal) = (courier.Position, TownMap.Origin + new Vector3(toX, 0, toZ));
        var heading = (goal - from).Flat.Normalized;
        var way = Vector3.Distance(from, goal);

        // Twice the time that the way takes at the slowest scooter, and a second to get up to speed.
        for (var until = session.Seconds + 2 * way / Balance.Speed.From + 1; session.Seconds < until;)
        {
            if (Vector3.Dot(courier.Position - from, heading) > way - 1)
                return;
            hand.Steer(heading);
        }
        Assert.Fail($"Held by {between} at {courier.Position - TownMap.Origin}.");
    }
}
