/*
 * Drives the farm's gardener by thumb against fences, the hut and the field's edges, and checks
 * where he ends up. StartedFarm opens the farm and taps it to life in its constructor, and xUnit
 * builds the class anew for each case, so no case inherits another's position or tool. A test
 * mostly finds its landmark in the world, sets him down with Put, drags with Push and compares
 * positions. X grows to the east and Z to the north, and distances are in metres.
 */
using Tiffin.Content.Art;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>
/// A drag moves the gardener unless a wall stands straight ahead, and at a slant he slides along what he meets.
/// </summary>
public sealed class SteeringPlayTests() : StartedFarm(seed: 1)
{
    private static CFieldBase HomeField => World.FindAll<CFieldBase>().Single(plot => plot.Key.PublicKey == "farm.field.0.0");

    // The home field's fence on its west side: the outer end of its piece north (1) or south (-1) of the opening in its middle.
    private static Vector3 FenceEnd(int north)
    {
        // The piece is looked for up to 6 m west of the field's middle and about 3 m north or
        // south of it. Its mesh is long along its own X but stands along the world's Z, so half
        // its X size is added northward or southward to reach the end.
        var field = HomeField.Object.Position;
        var piece = World.FindAll<MeshRenderer>().Single(fence => fence.Object.Name == "fence"
            && fence.Object.Position.X < field.X && fence.Object.Position.X > field.X - 6
            && MathF.Abs(fence.Object.Position.Z - field.Z - north * 3) < 1.5f);
        return piece.Object.Position + Vector3.Forward * north * piece.Mesh!.Bounds.Size.X / 2;
    }

    /// <summary>
    /// x counts eastward from the corner, while z and up are multiplied by north. In the second
    /// case north is -1, so z of -2 becomes 2 m north of the southern end, beside the fence, and up
    /// of 1 becomes a push to the south.
    /// </summary>
    [Theory]
    [InlineData(1, -1.2f, 2, 1, -1)]
    [InlineData(-1, -1.2f, -2, 1, 1)]
    [InlineData(1, -1.2f, 2, 0.3f, -1)]
    [InlineData(1, 0.5f, 2, -0.3f, -1)]
    public void Pushed_at_an_outer_fence_corner_he_slides_round_it(int north, float x, float z, float right, float up)
    {
        var corner = FenceEnd(north);
        Put(corner + new Vector3(x, 0, z * north));

        var moved = Push(new(right, 0, up * north), seconds: 1.5f);

        Assert.True(moved > 2, $"Caught at {Gardener.Object.Position - corner} from the corner, {moved:F2} m on.");
    }

    [Fact]
    public void Pushed_straight_into_the_fence_from_inside_he_waits_and_a_drag_away_frees_him_at_once()
    {
        var corner = FenceEnd(1);
        Put(corner + new Vector3(1.5f, 0, -0.7f));
        Push(Vector3.Left, seconds: 1.5f);
        var caught = Gardener.Object.Position;
        // Both limits matter: he has come up to the fence from 1.5 m away and has not sunk into
        // it.
        Assert.InRange(caught.X - corner.X, 0.5f, 0.7f);

        // At least a metre in half a second shows that nothing holds him, and at most 5 that he
        // walked and did not jump.
        Assert.InRange(Push(Vector3.Right, seconds: 0.5f), 1, 5);
        Assert.InRange(Push(Vector3.Forward, seconds: 0.5f), 1, 5);
    }

    [Fact]
    public void Nobody_walks_into_the_fence()
    {
        var corner = FenceEnd(1);
        Put(corner + new Vector3(-2, 0, -1.2f));
        Push(Vector3.Right, seconds: 1);
        // He starts 2 m west of the fence. Ending within 1 m shows that he did walk up to it, and
        // keeping at least his own radius away shows that his body stayed out.
        Assert.InRange(corner.X - Gardener.Object.Position.X, Gardener.Object.Require<NavAgent>().Radius, 1);
    }

    // The way between the worker's hut and the home field's fence, taken from either end: straight on, and at a slant into the
    // hut or into the fence.
    [Theory]
    [InlineData(1, 0, -1)]
    [InlineData(1, -1, -1)]
    [InlineData(1, 0.5f, -1)]
    [InlineData(1, 1, -1)]
    [InlineData(-1, 0, 1)]
    [InlineData(-1, -1, 1)]
    [InlineData(-1, 0.5f, 1)]
    [InlineData(-1, 1, 1)]
    public void Pushed_along_the_workers_hut_he_passes_between_it_and_the_fence(int north, float right, float up)
    {
        var hut = World.FindAll<MeshRenderer>()
            .Single(model => model.Object.Name == FarmBuildings.WorkersHut.Name)
            .Object.Position;
        var (halfWidth, halfDepth) = (FarmBuildings.WorkersHut.Footprint.X / 2, FarmBuildings.WorkersHut.Footprint.Y / 2);
        // Midway between the hut's east wall and the fence line, 0.3 m short of the hut's end on
        // the side he comes from.
        Put(new((hut.X + halfWidth + FenceEnd(1).X) / 2, 0, hut.Z + north * (halfDepth + 0.3f)));

        var moved = Push(new(right, 0, up), seconds: 1.6f);

        // How far he is past the hut's far end, whichever way he walks. With a half depth of 2 m
        // and north 1, standing 2.6 m south of the hut's middle gives 0.6, a pass; the start gives
        // -4.3.
        var beyond = -north * (Gardener.Object.Position.Z - hut.Z) - halfDepth;
        Assert.True(beyond > 0.5f, $"Caught at {Gardener.Object.Position - hut} from the hut, {moved:F2} m on.");
    }

    [Fact]
    public void Pushed_straight_at_the_field_from_any_station_around_it_he_walks_in()
    {
        var field = HomeField;
        var middle = field.Object.Position;
        var pads = World.FindAll<CResourceBase>()
            .Where(station => station.ResourceLocation is { } pad && MathF.Abs(pad.Position.X - middle.X) < 10
                && MathF.Abs(pad.Position.Z - middle.Z) < 9)
            .Select(station => (station.Object.Name, station.ResourceLocation!.Position))
            .ToList();
        // Guards the loop below, which would pass without testing anything if no station were
        // found.
        Assert.True(pads.Count >= 5, $"Only {string.Join(", ", pads)} round the field.");
        foreach (var (name, pad) in pads)
        {
            Gardener.Object.Position = pad;
            Session.Wait(0.2f);
            // The heading is fixed once, from the pad to the middle, so he gets no help in
            // steering round what stands between.
            var (heading, until) = ((middle - pad).Flat.Normalized, Session.Seconds + 4);
            while (Session.Seconds < until && field.GetFieldEntry(Gardener.Object.Position) is null)
                Hand.Steer(heading);
            Hand.Lift();
            Assert.True(field.GetFieldEntry(Gardener.Object.Position) is not null,
                $"Pushed at the field from {name}, he is held at {Gardener.Object.Position - middle} from its middle.");
        }
    }

    // Every cell along the edge, walked across toward the fence or out of the field by a gardener seen a step inside that edge.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void A_gardener_with_the_hoe_digs_every_cell_of_an_edge_while_he_stands_on_the_field(int east, int north)
    {
        var field = HomeField;
        Take(World.FindAll<CResourceBase>().First(station => station.ResourceType == EResourceType.DigMachine));
        var outward = new Vector3(east, 0, north);
        var (lastColumn, lastRow) = (field.ColCountAlongX - 1, field.RowCountAlongZ - 1);
        // An index of -1 matches no cell, so the axis that is not walked adds nothing: east 1 and
        // north 0 choose the last column alone.
        var edge = field.FieldEntries.Cast<CFieldEntry>().Where(cell =>
            cell.ColInd == (east > 0 ? lastColumn : east < 0 ? 0 : -1)
            || cell.RowInd == (north > 0 ? lastRow : north < 0 ? 0 : -1));
        foreach (var cell in edge)
        {
            // Taking off SeenOffset puts the place where he is seen, not his position, 0.45 m from
            // the cell's middle toward the edge.
            Put((cell.Center - Gardener.SeenOffset + outward * 0.45f) with { Y = 0 });
            var dugInside = false;
            for (var until = Session.Seconds + 1.5f; Session.Seconds < until && !dugInside;)
            {
                Hand.Steer(outward);
                // Both must hold after the same step. A cell that is dug only once he has left the
                // field does not count, and the message tells that case from one never dug.
                dugInside = cell.IsDigged && Gardener.GetIsOnTheField();
            }
            Hand.Lift();
            var state = cell.IsDigged ? "dug only from beyond the field" : "not dug";
            Assert.True(dugInside, $"Row {cell.RowInd}, column {cell.ColInd} is {state}.");
        }
    }

    /// <summary>
    /// Takes the tool in the first row of the station's menu. He must stand on the pad first, as
    /// the menu is looked up only after he has waited there, and the button depends on whether the
    /// item is free.
    /// </summary>
    private void Take(CResourceBase station)
    {
        Put(station.ResourceLocation!.Position);
        Session.Wait(0.5f);
        var row = World.Find<CItemUI>()!.ItemSelectionControllers[0];
        Assert.True(Hand.Press(row.IsFree ? row.FreeButton : row.BuyButton));
        Session.Wait(0.2f);
    }

    /// <summary>
    /// Sets him down and checks, one step later, that he is still there. A start that the game
    /// moves him off fails here and not as a puzzling result of the push that follows.
    /// </summary>
    private void Put(Vector3 at)
    {
        Gardener.Object.Position = at;
        Session.Step();
        AssertNear(at, Gardener.Object.Position);
    }

    /// <summary>
    /// Returns the straight distance from start to end, not the length of the path. The direction
    /// is normalized, so a slant of (0.3, -1) is pushed as hard as (1, -1), and the thumb is lifted
    /// so that the next push starts afresh.
    /// </summary>
    private float Push(Vector3 direction, float seconds)
    {
        var from = Gardener.Object.Position;
        for (var until = Session.Seconds + seconds; Session.Seconds < until;)
            Hand.Steer(direction.Normalized);
        Hand.Lift();
        return Vector3.Distance(from, Gardener.Object.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"Expected {expected} but found {actual}.");
}
