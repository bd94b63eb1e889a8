/*
 * Starts a farm session, gathers stations, payout, tools marker, field cells and priced zones as
 * named places, and asks the gardener's own NavAgent for a path between every ordered pair. Each
 * path is sampled on the XZ plane against a widened rectangle round each zone's pad. Crossings are
 * collected and asserted on once at the end, so a failure lists up to twelve distinct ones.
 */
using Tiffin.Content.Farm;
using Tiffin.Content.Level;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>The ways that the guide leads along on the home island cross no price: nobody pays for what he only passed.</summary>
public sealed class FarmWaysPlayTests : IDisposable
{
    // A person drags in straight strokes, and strays from the shortest way by a metre or so on either side.
    private const float Wander = 1, Step = 0.2f;

    private readonly SavedGame save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void No_price_lies_on_a_way_between_the_places_that_the_guide_sends_the_gardener_to()
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        session.Wait(0.5f);
        var gardener = PlaySession.Level!.MainPlayer!;
        var agent = gardener.Object.Require<NavAgent>();
        var guide = World.Find<Guide>()!;
        var field = World.FindAll<CFieldBase>().Single(plot => plot.Key.PublicKey == "farm.field.0.0");
        var machine = (CHarvertPackingMachineResourceProcessor)guide.Packer.ResourceProcessor!;

        List<(string Name, Vector3 At)> places =
        [
            .. CResourceContainer.Instance!.GetToolSet(0)!.ResourceBases.Select(station =>
                (station.Object.Name, station.GetResourceLocation().Position)),
            ("payout", machine.CoinDropRegion.Position),
            ("tools marker", guide.FirstUpgrade.Marker.Position),
            .. field.FieldEntries.Cast<CFieldEntry>().Select(cell =>
                ($"row {cell.RowInd}, column {cell.ColInd}", cell.Center - gardener.SeenOffset)),
            .. guide.Zones.Select(zone => (zone.Hint, zone.Zone.Object.Position)),
        ];
        var body = Footprints.Reach(gardener.Object);
        var prices = guide.Zones.Select(zone => (zone.Hint, Mat: Mat(zone.Zone, body))).ToList();

        var path = new NavPath();
        List<string> crossings = [];
        foreach (var (from, start) in places)
        {
            // FindPath is given only the end, so the gardener himself must stand at the start,
            // with a step run before any path is asked for.
            gardener.Object.Position = start;
            session.Step();
            foreach (var (to, end) in places)
            {
                // A pair with no path is passed over, not failed.
                if (to == from || !agent.FindPath(end, path))
                    continue;
                foreach (var (hint, mat) in prices)
                {
                    // Zones carry the same hint in both lists, so a trip that starts or ends at a
                    // price may touch that one.
                    if (hint != to && hint != from && Crosses(path.Corners, mat))
                        crossings.Add($"{from} to {to} over \"{hint}\"");
                }
            }
        }
        Assert.True(crossings.Count == 0, string.Join("; ", crossings.Distinct().Take(12)));
    }

    // The ground on which the gardener's body as drawn touches a price, widened by how far a person strays from the way.
    private static Rect Mat(CUnlockableResourceManager zone, float body)
    {
        var (low, high) = zone.Object.Require<Pad>().Ground;
        var margin = new Vector2(body + Wander);
        // The margin counts twice in the size: a pad 2 m wide with a margin of 1.5 gives a width
        // of 5.
        return new(low - margin, high - low + 2 * margin);
    }

    private static bool Crosses(ReadOnlySpan<Vector3> corners, Rect mat)
    {
        for (var i = 1; i < corners.Length; i++)
        {
            var (from, to) = (corners[i - 1].XZ, corners[i].XZ);
            // A 0.5 m leg gives 3 steps, so 4 samples about 0.17 m apart, both corners included. A
            // leg of no length gives 0 steps, and the Max below keeps its one sample from dividing
            // by zero.
            var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / Step);
            for (var k = 0; k <= steps; k++)
            {
                if (mat.Contains(Vector2.Lerp(from, to, k / (float)Math.Max(steps, 1))))
                    return true;
            }
        }
        return false;
    }
}
