using static Tiffin.Content.Level.Scenery;
using static Tiffin.Content.Level.Spot;
using static Tiffin.Content.Town.TownMap;

namespace Tiffin.Content.Town;

/// <summary>The paving, planting and furniture of the square, the base's yard and the ring road.</summary>
internal static class Grounds
{
    private const float LawnHeight = 0.04f;

    private static readonly Color Flagstone = Palette.WallPeach.Shaded(1.35f), Concrete = Palette.Stone.Shaded(1.42f);

    public static void Lay(Scenery scenery)
    {
        LaySquare(scenery);
        LayYard(scenery);
        LineRingRoad(scenery);
    }

    private static void LaySquare(Scenery scenery)
    {
        scenery.Take(Square);
        Pave(scenery, Square, Flagstone, 1.9f);
        scenery.Open(Widened(Square, 0.6f), Streets.Pavement, Streets.PavementLevel);
        LayLawn(scenery, Between(-13.6f, -3.4f, 22.6f, 32.2f));
        LayLawn(scenery, Between(3.4f, 28.2f, 22.6f, 32.2f));
        LayLawn(scenery, Between(-28.2f, -19.5f, 17, 20.6f));
        LayLawn(scenery, Between(19.5f, 28.2f, 17, 20.6f));

        (Model Model, Spot At)[] furniture =
        [
            (Park.Fountain, new(9.6f, 27.8f)), (Park.Pond, new(22.6f, 26.6f, 10)), (Props.Bench, new(21.5f, 30.9f, South)),
            (Park.Swings, new(-7.4f, 30.2f, South)), (Park.Slide, new(-9.4f, 26, East)),
            (Plants.Cherry, new(15.4f, 30)), (Plants.Lime, new(26.4f, 18.8f)), (Plants.Maple, new(-26.4f, 18.8f)),
            (Plants.Apple, new(-12, 30.4f)),
            (Plants.FlowerBed, new(22, 19)), (Plants.LavenderBed, new(-22, 19)), (Plants.FlowerBed, new(15.4f, 25.2f, East)),
        ];
        foreach (var (model, at) in furniture)
            scenery.Obstacle(model, at);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)
            [(5, 24.4f), (13, 24), (5.2f, 30.6f), (17.6f, 28.6f), (26.6f, 30.8f), (-5, 24.6f), (-4.8f, 27.8f)])
            scenery.Put(Plants.Daisies, new(x, z, x * 40)).LocalPosition += Vector3.Up * LawnHeight;
    }

    /// <summary>Grass inside a kerb. Couriers may cut across it; pedestrians keep off.</summary>
    private static void LayLawn(Scenery scenery, Rect lawn)
    {
        var outline = Outline.RoundedRect(lawn.Width, lawn.Height, 1.4f, 3);
        var m = new MeshBuilder();
        m.Up(LawnHeight).Ring(Palette.Kerb, outline, 0.3f).Polygon(Palette.Grass, Outline.Inset(outline, 0.3f));
        scenery.Draw("lawn", new(lawn.Center.X, lawn.Center.Y), m.Build());
        scenery.Open(lawn, priority: Streets.RoadLevel);
    }

    private static void LayYard(Scenery scenery)
    {
        var (west, east, south, north) = (Yard.Min.X, Yard.Max.X, Yard.Min.Y, Yard.Max.Y - 0.5f);
        scenery.Take(Between(west, east, south - 2, north));
        Pave(scenery, Yard, Concrete, 3);
        // Nobody can get in among the buildings, or behind them: the yard ends in one straight line before the deepest of them,
        // so that a courier pushed at the row slides along it rather than into the slits between two buildings. A picket fence
        // closes each slit on that line, so that what stops him is drawn; the one wide gap, which holds the gate's lane, is open
        // paving from wall to wall.
        ReadOnlySpan<(Spot At, Building Building)> row =
            [(Garage, Depot.Garage), (Workshop, Depot.Workshop), (TipKiosk, Depot.TipKiosk), (CrewOffice, Depot.CrewOffice)];
        var front = float.PositiveInfinity;
        foreach (var (at, building) in row)
            front = MathF.Min(front, at.Z - building.Footprint.Y / 2 - Clearance);
        scenery.Open(Between(west + Clearance, east - Clearance, south + Clearance, front));
        scenery.Open(Between(Gate.X - 2, Gate.X + 2, front - 1, Yard.Max.Y + 1));
        // Short of the barrier's post, which stands at the lane's side inside the fence.
        var beforePost = Gate.Z - Depot.BarrierPost.Footprint.Y / 2 - Clearance;
        var wall = west;
        for (var i = 0; i <= row.Length; i++)
        {
            var next = i < row.Length ? row[i].At.X - row[i].Building.Footprint.X / 2 : east;
            if (wall < Gate.X && Gate.X < next)
                scenery.Open(Between(wall + Clearance, next - Clearance, front - 1, beforePost));
            else
                scenery.Run(Props.Fence, (wall, front + Clearance), (next, front + Clearance));
            wall = i < row.Length ? row[i].At.X + row[i].Building.Footprint.X / 2 : wall;
        }
        scenery.Run(Props.Fence,
            (Gate.X - 2.9f, north), (west, north), (west, south), (east, south), (east, north), (Gate.X + 5.6f, north));
        // A courier on the pavement beyond it would be hidden but for his helmet, so it clears out of the way as a building does.
        var booth = new Spot(Gate.X + 4.5f, Gate.Z - 0.4f);
        scenery.Parent.AddSeeThrough(Depot.Booth, booth, 2 * Depot.Booth.Height);
        scenery.Block(booth, Depot.Booth.Footprint);

        var paint = new MeshBuilder().Up(0.05f);
        paint.At(0, 0, -3).Mirror().At(2.5f, 0, 0).Tile(Palette.Yellow, 0.2f, 8);
        paint.At(0, 0, -2.6f)
            .Row(2, 0, 0, -1.5f)
            .Polygon(Palette.White, Outline.Symmetric((0, 0), (1.1f, -0.8f), (1.1f, -0.2f), (0, 0.6f)));
        paint.At(-13.2f, 0, -17.1f).Row(4, 3).Tile(Palette.White, 0.16f, 4);
        paint.At(0, 0, -14.4f)
            .Ring(Palette.White, Outline.Circle(3.6f, 28), 0.3f)
            .Polygon(Palette.White, Outline.Star(2.5f, 1.15f));
        scenery.Draw("yard markings", Gate, paint.Build());

        scenery.Obstacle(Props.Crate, new(west + 1.2f, south + 1.3f, 8));
        scenery.Put(Props.Barrel, new(west + 2.5f, south + 0.8f));
        scenery.Obstacle(Props.Planter, new(east - 1, south + 1));
        scenery.Put(Props.Planter, new(3.7f, -8.4f));
        scenery.Obstacle(new CarRig(CarBody.Van, Palette.Player).Parked(), Gate.Shifted(-16.2f, -17.1f));
        scenery.Obstacle(new CarRig(CarBody.Pickup, Palette.Crew).Parked(), Gate.Shifted(-13.2f, -17.1f));
        for (var x = west + 2; x < east; x += 4.1f)
            scenery.Put(x % 8 > -4 ? Plants.RoseBush : Plants.Bush, new(x, south - 1.2f, x * 50));
    }

    private static void LineRingRoad(Scenery scenery)
    {
        const float Out = Street.Edge + 0.5f;
        float west = RingWest - Out, east = RingEast + Out, south = RingSouth - Out, north = RingNorth + Out;
        scenery.Run(Plants.Hedge, (Yard.Min.X - 0.6f, south), (west, south), (west, north));
        scenery.Run(Plants.Hedge, (RingWest + Out, north), (-Out, north));
        scenery.Run(Plants.Hedge, (Out, north), (RingEast - Out, north));
        scenery.Run(Plants.Hedge, (east, north), (east, RingSouth + Out));
        scenery.Run(Plants.Hedge, (Yard.Max.X + 0.6f, south), (east, south));

        // Just off the pavement, at the hedge, out of the reach of a courier that runs along its edge.
        const float Back = Street.Edge + 0.2f;
        foreach (var x in (ReadOnlySpan<float>)[-26, -13, 13, 26])
        {
            scenery.Put(Props.Lamp, new(x, RingNorth + Back, South));
            scenery.Put(Props.Lamp, new(x + 1, RingSouth - Back));
        }
        foreach (var z in (ReadOnlySpan<float>)[9, 29])
        {
            scenery.Put(Props.Lamp, new(RingWest - Back, z, East));
            scenery.Put(Props.Lamp, new(RingEast + Back, z, West));
        }
        scenery.Put(Props.PostBox, new(-9.5f, RingNorth + Back, South));
        scenery.Put(Props.Hydrant, new(18, RingNorth + Back));
        scenery.Put(Props.Bin, new(20, RingSouth - Back));
    }

    private static Rect Widened(Rect ground, float by) => new(ground.Min - new Vector2(by), ground.Size + new Vector2(2 * by));

    /// <summary>A chequer of two close tones, which shows the courier's speed where there is nothing else to pass.</summary>
    private static void Pave(Scenery scenery, Rect ground, Color color, float stone)
    {
        var m = new MeshBuilder();
        var (first, last) = (Vector2.Round(ground.Min / stone, MidpointRounding.ToNegativeInfinity), ground.Max / stone);
        for (var row = first.Y; row < last.Y; row++)
        {
            for (var column = first.X; column < last.X; column++)
            {
                var from = Vector2.Max(new Vector2(column, row) * stone, ground.Min);
                var to = Vector2.Min(new Vector2(column + 1, row + 1) * stone, ground.Max);
                m.At(((from + to) / 2 - ground.Center).OnGround(0.025f))
                    .Tile((row + column) % 2 == 0 ? color : color.Shaded(0.965f), to.X - from.X, to.Y - from.Y);
            }
        }
        scenery.Draw("paving", new(ground.Center.X, ground.Center.Y), m.Build());
    }
}
