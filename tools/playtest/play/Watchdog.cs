namespace Tiffin.Playtest;

/// <summary>Looks out for what must never happen: a negative wallet, and agents that are stuck or off the mesh.</summary>
public sealed class Watchdog
{
    private const float RoundEvery = 1, LongestRest = 60, Stride = 1.5f, MeshTolerance = 0.1f;

    private readonly Dictionary<(object Culprit, string Kind), string> findings = [];
    private Dictionary<NavAgent, (Vector3 Place, float Since)> resting = [];
    private float nextRound;

    /// <summary>
    /// Says which agents have a good reason to stand still just now; the player always has. It knows every level's reasons,
    /// since a debug key leads from one level to another.
    /// </summary>
    public Func<NavAgent, bool> MayRest { get; set; } =
        static agent => TownBot.HasNobodyToServe(agent) || FarmBot.IsWaitingForWork(agent);

    public IReadOnlyCollection<string> Findings => findings.Values;

    /// <summary>Records a finding and writes it to standard error, once for each culprit.</summary>
    public void Report(Component culprit, string problem)
    {
        var finding = $"At {Clock.UnscaledNow:0} s, {culprit.Object} at {culprit.Object.Position:0.0} {problem}.";
        if (findings.TryAdd((culprit, problem), finding))
            Console.Error.WriteLine(finding);
    }

    internal void Inspect()
    {
        if (CUserPersistentData.Instance is { IsDestroyed: false, TotalCoins: < 0 } wallet)
            Report(wallet, "has a negative wallet");
        // A level that is on its way out has taken its ground with it.
        if (Clock.Now < nextRound || Scenes.IsLoadRequested)
            return;
        nextRound = Clock.Now + RoundEvery;
        resting = World.FindAll<NavAgent>().Where(agent => agent.IsLive).ToDictionary(agent => agent, Inspect);
    }

    private (Vector3, float) Inspect(NavAgent agent)
    {
        var place = agent.Object.Position;
        if (!place.IsValid || NavMesh.Nearest(place) is not { } ground || CMath.GetXZPlaneDistance(place, ground) > MeshTolerance)
            Report(agent, "is off the mesh");

        var isExcused = PlaySession.Level is not { IsGameStarted: true }
            || agent.Object.Tag == CProductSpecificItemTags.MainPlayerTag || MayRest(agent);
        if (isExcused || !resting.TryGetValue(agent, out var rest) || Vector3.Distance(rest.Place, place) > Stride)
            return (place, Clock.Now);
        if (Clock.Now - rest.Since > LongestRest)
            Report(agent, "is stuck");
        return rest;
    }
}
