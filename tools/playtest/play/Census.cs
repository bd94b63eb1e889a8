using System.Text.Json.Nodes;

namespace Tiffin.Playtest;

/// <summary>
/// How big the game has grown by some time in a run. Objects are the fewest seen in the half minute before, switched off or on:
/// a shower of effects passes, a leak stays. Coins come and go with the player's rounds, and are counted apart.
/// </summary>
internal sealed class Census
{
    private const float Window = 30, CountEvery = 1;

    private readonly string name;
    private int? objects, coinsLying;
    private double? heapMegabytes;

    public Census(PlaySession session, string name, float at)
    {
        this.name = name;
        var next = MathF.Max(at - Window, at * 0.75f);
        session.Stepped += () =>
        {
            if (session.Seconds < next || heapMegabytes is not null)
                return;
            objects = int.Min(objects ?? int.MaxValue, World.Roots.Sum(CountWithoutCoins));
            next = MathF.Min(session.Seconds + CountEvery, at);
            if (session.Seconds < at)
                return;
            coinsLying = World.FindAll<CCoin>().Count;
            heapMegabytes = double.Round(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024), 2);
        };
    }

    public void Report(JsonObject report) =>
        (report[$"objects_{name}"], report[$"heap_mb_{name}"], report[$"coins_lying_{name}"]) =
            (objects, heapMegabytes, coinsLying);

    private static int CountWithoutCoins(SceneObject root) => root.Subtree().Count(item => item.GetInParents<CCoin>() is null);
}
