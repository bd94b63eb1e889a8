using static Tiffin.Content.Level.Scenery;
using static Tiffin.Content.Level.Spot;
using static Tiffin.Content.Town.TownMap;

namespace Tiffin.Content.Town;

/// <summary>The paving, planting and furniture of the square, the base's yard and the ring road.</summary>
internal static class Grounds
{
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
        scenery.Open(Widened(Square, 0.6f));
        Rect[] paved =
        [
            Between(Square.Min.X, Square.Max.X, Square.Min.Y, 16), Between(-14, 14, 16, 21.4f),
            Between(-2.8f, 2.8f, 21.4f, Square.Max.Y), Between(Square.Min.X, -14, 21.4f, Square.Max.Y), Between(-18, -14, 16, 21.4f),
        ];
        foreach (var ground in paved)
        {
            Pave(scenery, ground, Flagstone, 1.9f);
            scenery.Open(Widened(ground, 0.6f), Streets.Pavement, Streets.PavementLevel);
        }

        scenery.Obstacle(Park.Fountain, new(9, 27.3f));
        scenery.Obstacle(Park.Pond, new(22, 26, 10));
        scenery.Obstacle(Park.Swings, new(-8.5f, 30.5f, South));
        scenery.Obstacle(Park.Slide, new(-9, 25.6f, East));
        scenery.Obstacle(Plants.Cherry, new(15, 30.6f));
        scenery.Obstacle(Plants.Lime, new(27.2f, 19.6f));
        scenery.Obstacle(Plants.Maple, new(-27, 18.8f));
        scenery.Obstacle(Props.Bench, new(21.5f, 31.2f, South));
        scenery.Obstacle(Plants.FlowerBed, new(17.5f, 17.6f));
        scenery.Obstacle(Plants.LavenderBed, new(-21.5f, 18.6f));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(4.6f, 23), (13.5f, 23.4f), (5, 31.6f), (16.5f, 21), (26.5f, 31), (-4.6f, 23.4f), (-12.4f, 32)])
            scenery.Put(Plants.Daisies, new(x, z, x * 40));
    }

    private static void LayYard(Scenery scenery)
    {
        var (west, east, south, north) = (Yard.Min.X, Yard.Max.X, Yard.Min.Y, Yard.Max.Y - 0.5f);
        scenery.Take(Between(west, east, south - 2, north));
        Pave(scenery, Yard, Concrete, 3);
        // Nobody can get in among the buildings, or behind them.
        scenery.Open(Between(west + 0.9f, east - 0.9f, south + 0.9f, Workshop.Z - 1));
        scenery.Open(Between(Gate.X - 2, Gate.X + 2, Workshop.Z - 2, Yard.Max.Y + 1));
        scenery.Run(Props.Fence, (Gate.X - 2.9f, north), (west, north), (west, south), (east, south), (east, north), (Gate.X + 5.6f, north));
        scenery.Obstacle(Depot.Booth, new(Gate.X + 4.5f, Gate.Z - 0.4f));

        var paint = new MeshBuilder().Up(0.05f);
        paint.At(0, 0, -3).Mirror().At(2.5f, 0, 0).Tile(Palette.Yellow, 0.2f, 8);
        paint.At(0, 0, -2.6f).Row(2, 0, 0, -1.5f).Polygon(Palette.White, Outline.Symmetric((0, 0), (1.1f, -0.8f), (1.1f, -0.2f), (0, 0.6f)));
        paint.At(0, 0, -15).Row(6, 2.2f).Tile(Palette.White, 0.14f, 3);
        scenery.Draw("yard markings", Gate, paint.Build());

        scenery.Obstacle(Props.Crate, new(west + 1.2f, south + 1.3f, 8));
        scenery.Put(Props.Barrel, new(west + 2.5f, south + 0.8f));
        scenery.Obstacle(Props.Planter, new(east - 1, south + 1));
        scenery.Put(Props.Planter, new(3.7f, -8.4f));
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

        const float Back = Street.Edge - 0.15f;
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
