using Tiffin.Content.Level;
using Tiffin.Playtest;

namespace Tiffin.Tests.Content;

/// <summary>The ways along which the tutorial's arrow leads, against the prices lying about the town.</summary>
public sealed class GuideWayTests
{
    private const float Stride = 0.2f;

    /// <summary>
    /// A player who stops to look on the way, or only slows down, must not pay for what the guide did not lead to.
    /// </summary>
    [Fact]
    public void No_price_lies_on_a_way_that_the_guide_leads_along()
    {
        using var session = new PlaySession("town", seed: 1);
        new Hand(session).StartLevel();
        var courier = PlaySession.Level!.Player!;
        var steps = CTutorialManager.Instance!.TutorialEntities;
        var body = Footprints.Of(courier.Object);
        var prices = World.FindAll<CUnlockableResourceManager>()
            .Where(zone => zone.Locked)
            .Select(zone => (zone, Mat: new DrawnPad(zone.Object.GetAllInChildren<Image>().Single(IsMat))))
            .ToList();

        // Each step from the last, from the houses back to each restaurant as the first round turns the arrow there, and between
        // every counter and every door, as the order arrow leads once the tutorial is done. A zone that a leg starts or ends on
        // is the one the step is about.
        var places = steps.Select(step => (step.TutorialArrowPos.Position, step.UnlockableResourceManager)).ToList();
        List<(Vector3 From, (Vector3 At, CUnlockableResourceManager? Zone) To)> legs =
            [(courier.Object.Position, places[0]), .. places.Zip(places.Skip(1), (from, to) => (from.Position, to))];
        legs.AddRange(places.Take(2).Select(restaurant => (places[2].Position, restaurant)));
        var counters = PlaySession.Level.Restaurants.Select(restaurant => restaurant.GetDeliveryPosition()).ToList();
        var doors = World.FindAll<CClient>().Select(client => client.GetOrderTakenPos()).ToList();
        legs.AddRange(counters.SelectMany(counter => doors.SelectMany(door =>
            new[] { (counter, (door, (CUnlockableResourceManager?)null)), (door, (counter, null)) })));

        var path = new NavPath();
        var crossed = new List<string>();
        foreach (var (from, (to, goal)) in legs)
        {
            Assert.True(
                NavMesh.FindPath(from, to, path, courier.Agent.Areas, courier.Agent.Radius), $"No way from {from} to {to}.");
            foreach (var (point, heading) in Along([from, .. path.Corners]))
            {
                // The scooter as drawn, nose to tail along the way it rides.
                var across = Vector3.Cross(Vector3.Up, heading);
                var there = new Footprint(point, heading * body.Along.Length(), across * body.Across.Length(), body.Rounding);
                crossed.AddRange(prices
                    .Where(price => price.zone != goal && !IsAt(price.zone, from) && price.Mat.IsUnder(there))
                    .Select(price => $"{price.zone.Key.PublicKey} on the way from {from.XZ} to {to.XZ}"));
            }
        }
        Assert.Empty(crossed.Distinct());
    }

    private static bool IsMat(Image image) => image.Object.Name == "frame";

    private static bool IsAt(CUnlockableResourceManager zone, Vector3 place) =>
        CMath.GetXZPlaneDistance(zone.Object.Position, place) < 0.5f;

    private static IEnumerable<(Vector3 Point, Vector3 Heading)> Along(IReadOnlyList<Vector3> corners)
    {
        var heading = Vector3.Forward;
        for (var i = 1; i < corners.Count; i++)
        {
            var (a, b) = (corners[i - 1] with { Y = 0 }, corners[i] with { Y = 0 });
            heading = Vector3.Distance(a, b) > 0 ? Vector3.Normalize(b - a) : heading;
            for (var travelled = 0f; travelled < Vector3.Distance(a, b); travelled += Stride)
                yield return (Vector3.Lerp(a, b, travelled / Vector3.Distance(a, b)), heading);
        }
        yield return (corners[^1] with { Y = 0 }, heading);
    }
}
