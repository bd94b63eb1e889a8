using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>
/// A town played on a saved game of its own that goes with it. A test opens it, sets up whatever watches the play, and then
/// starts it with the first touch, so that what watches sees the start as well.
/// </summary>
public abstract class PlayedTown : IDisposable
{
    protected SavedGame Save { get; } = new();

    /// <summary>The town on this test's saved game, still on its title.</summary>
    protected PlaySession Open(int seed = 1) => new("town", seed, Save.Folder);

    /// <summary>
    /// Touches the screen to begin, with a newcomer's thumb where one plays: the hand, the player's courier, and a driver for it.
    /// </summary>
    protected static (Hand Hand, CPlayerDelivery Courier, Driver Driver) Start(PlaySession session, Newcomer? person = null)
    {
        var hand = new Hand(session) { Person = person };
        hand.StartLevel();
        var courier = PlaySession.Level!.Player!;
        return (hand, courier, new Driver(session, hand, courier.Agent));
    }

    public void Dispose()
    {
        Save.Dispose();
        GC.SuppressFinalize(this);
    }
}
