using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>A farm played from its first tap, on a saved game of its own that goes with it.</summary>
public abstract class StartedFarm : IDisposable
{
    private readonly SavedGame save = new();

    protected StartedFarm(int seed)
    {
        Session = new PlaySession("farm", seed, save.Folder);
        Hand = new Hand(Session);
        Session.Wait(0.5f);
        Hand.Tap(Screen.Size / 2);
        Session.Wait(0.5f);
    }

    protected PlaySession Session { get; }

    protected Hand Hand { get; }

    protected static CBotanistBase Gardener => PlaySession.Level!.MainPlayer!;

    public void Dispose()
    {
        Session.Dispose();
        save.Dispose();
        GC.SuppressFinalize(this);
    }
}
