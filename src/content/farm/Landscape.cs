/*
 * Builds the farm's scenery once, by way of Lay, and keeps no state of its own: what it makes goes
 * into the Scenery passed along. Lay first draws the bare islands and hands their land to Take,
 * then lays paths and planting on them, and ends with the sea, whose ripples go only where IsFree
 * allows. The small helpers at the end do the placing: Pave and Border draw meshes, Stand sets
 * obstacles and Strew puts down loose decoration. Nothing is random, as headings and offsets are
 * worked out from the coordinates, so the farm looks the same in each game.
 */
using static Tiffin.Content.Farm.FarmMap;

namespace Tiffin.Content.Farm;

/// <summary>The land, its paths and planting, and what floats round it. The sea itself is the camera's background.</summary>
internal static class Landscape
{
    public static void Lay(Scenery scenery)
    {
        foreach (var land in Isles.Select(isle => isle.Land).Append(MillIslet).Append(MarketIslet))
        {
            scenery.Draw("island", new(land.Center.X, land.Center.Y), Farmland.Island(Shape(land)));
            scenery.Take(land);
        }
        foreach (var isle in Isles)
            LayGarden(scenery, isle);
        LayHome(scenery);
        LayMillIslet(scenery);
        LayRoad(scenery);
        DressOuterIsle(scenery, Tulips, Plants.Cherry, Plants.Apple);
        DressOuterIsle(scenery, Orchids, Plants.Palm, Plants.Palm);
        DressSea(scenery);
    }

    /// <summary>
    /// Flat layers are kept apart by height, or they would flicker where they overlap: stripes at
    /// 0.01, the path to the field at 0.02, and the apron and lane at Pave's usual 0.03. A stripe
    /// is 2.2 deep and the step 4.4, so mown and plain grass take equal turns.
    /// </summary>
    private static void LayGarden(Scenery scenery, Isle isle)
    {
        // Mown stripes.
        for (var z = isle.Land.Min.Y + 4.6f; z < isle.Land.Max.Y - 3.4f; z += 4.4f)
            Pave(scenery, Scenery.Between(isle.Land.Min.X + 0.3f, isle.Land.Max.X - 0.3f, z - 1.1f, z + 1.1f),
                Maths.Lerp(Palette.Grass, Palette.GrassDark, 0.6f), 0.01f);
        Pave(scenery, Scenery.Between(isle.X - 8.3f, isle.X + 8.3f, PadRow - 2.2f, StationRow + 1.3f), Palette.Sand);
        Pave(scenery, Scenery.Between(isle.X - 1.2f, isle.X + 1.2f, Lane, PadRow), Palette.Sand, 0.02f);
        // The lane runs from the garden path to the shore that faces home, and 0.8 past it to meet
        // the bridge. West of home (Side below 0) it goes from X - 1.2 to the east shore; east of
        // home it is mirrored; with Side 0 both tests fail and it spans shore to shore.
        var west = isle.Side < 0 ? isle.X - 1.2f : isle.Land.Min.X - 0.8f;
        var east = isle.Side > 0 ? isle.X + 1.2f : isle.Land.Max.X + 0.8f;
        Pave(scenery, Scenery.Between(west, east, Lane - 1.1f, Lane + 1.1f), Palette.Sand);
    }

    private static void LayHome(Scenery scenery)
    {
        scenery.Draw("flagstones", new(0, PackingLine + 1.5f), Sketch.Upright(m =>
        {
            const float Side = 1.2f;
            // The kerb slab is 12.3 by 7.5, which leaves a rim of 0.15 round the 12 by 7.2 grid of
            // tiles.
            m.Up(0.035f).Polygon(Palette.Kerb, Outline.RoundedRect(10 * Side + 0.3f, 6 * Side + 0.3f, 0.3f, 2));
            // One index walks 10 columns by 6 rows: i % 10 is the column and the whole-number i /
            // 10 the row, so tile 0 lies at (-5.4, -3) and tile 59 at (5.4, 3). The shade comes
            // from i * i % 7, which is 0, 1, 2 or 4; tile 3 gives 2 and so 1.12. Tiles lie 0.01
            // above the kerb, which shows through the 0.09 joints.
            for (var i = 0; i < 60; i++)
                m.At((i % 10 - 4.5f) * Side, 0.045f, (i / 10 - 2.5f) * Side)
                    .Tile(Palette.Pavement.Shaded(1 + i * i % 7 * 0.06f), Side - 0.09f, Side - 0.09f);
        }));
        // The two runs leave the way south open between x = -5.6 and 5.9.
        scenery.Run(Farmland.Fence, (-10.2f, -11.2f), (-5.6f, -11.2f));
        scenery.Run(Farmland.Fence, (5.9f, -11.2f), (10.2f, -11.2f));
        Stand(scenery, Plants.Oak, (-8.8f, 10));
        Stand(scenery, Plants.Apple, (8.9f, 9.6f));
        // South of the fence, where they stand in front of nothing written: north of it they hid the islands' names.
        Stand(scenery, Farmland.HayBale, (9.6f, -12.4f), (-9.2f, -12.4f));
        // Not beside the field, where its arms would close the way between the hut and the fence; and square to the shore that
        // it meets, so as to leave no wedge there.
        scenery.Obstacle(Farmland.Scarecrow, new(-9, 7.1f, Spot.South));
        Stand(scenery, Plants.RoseBush, (-9.4f, 6.2f), (9.4f, 6.6f));
        // The shore between the worker's hut and the rose bush is planted up, in a slant from the hut's corner by the field to
        // the bush, so that a drag along the hut or at a slant into the shore slides on rather than into a nook.
        scenery.Put(Plants.RoseBush, new(-9.4f, 4.4f, 40));
        scenery.Put(Plants.Tuft, new(-9, 5.1f));
        // The hut's corner is taken from its place and footprint, so the blocked ground follows if
        // either changes.
        var (hutEast, hutNorth) =
            (Hut.X + FarmBuildings.WorkersHut.Footprint.X / 2, Hut.Z + FarmBuildings.WorkersHut.Footprint.Y / 2);
        // These numbers repeat where the first rose bush was stood above; move the bush and they
        // must move too, or the slant ends beside it.
        var (bushEast, bushSouth) = (-9.4f + Plants.RoseBush.Footprint.X / 2, 6.2f - Plants.RoseBush.Footprint.Y / 2);
        // The corners go from the shore along the hut, up its east side, slanting to the bush and
        // back to the shore. Starting 0.4 inside the hut's north edge makes the two overlap, so no
        // slit is left between them.
        scenery.Block(
            new(Home.Land.Min.X, hutNorth - 0.4f),
            new(hutEast, hutNorth - 0.4f),
            new(hutEast, hutNorth),
            new(bushEast, bushSouth),
            new(Home.Land.Min.X, bushSouth));
        Strew(scenery, Plants.Daisies, (-9.4f, -2.6f), (9.3f, -2.8f), (-5.4f, -3.2f), (5.5f, 2),
            (-8.2f, 7.3f), (8, -9.2f), (-3, -22));
        Strew(scenery, Plants.Tuft, (5.3f, -3.6f), (-5.3f, 3.6f), (-7.8f, -11.9f), (9, 7.6f), (-5.5f, -19.6f), (1.5f, -19.8f));
        Strew(scenery, Plants.Lime, (-8.4f, -14.6f));
        Strew(scenery, Plants.Pine, (-7.6f, -21));
        Strew(scenery, Plants.Bush, (-4.4f, -21.6f), (0.4f, -22.4f), (-9, -18));
        Strew(scenery, Props.Crate, (-5.6f, -15.8f), (-4.4f, -16.3f));
        Strew(scenery, Props.Barrel, (-5.4f, -17.2f));
        Border(scenery, Flowers.Tulip, new(-1, -20.4f), 6);
    }

    private static void LayMillIslet(Scenery scenery)
    {
        float near = Home.Land.Max.Y, far = MillIslet.Min.Y;
        // Turned to run north, and 0.3 longer than the gap at either end, so that it rests on both
        // shores.
        scenery.Put(Farmland.Bridge(far - near + 0.6f, BridgeWidth - 0.6f), new(0, (near + far) / 2, Spot.East));
        // The strip must reach onto walkable ground at both ends to join them. The islet's outline
        // is drawn in by 0.6, so reaching 1.5 past the shore overlaps it by 0.9.
        scenery.Open(Scenery.Between(-0.8f, 0.8f, near - 1.5f, far + 1.5f));
        scenery.Parent.AddChild("mill islet", MillIslet.Center.OnGround())
            .Add(new Walkable { Outline = Outline.Inset(Shape(MillIslet), 0.6f) });
        Pave(scenery, Scenery.Between(-1.1f, 1.1f, StationRow, near + 0.8f), Palette.Sand, 0.02f);
        Pave(scenery, Scenery.Between(-1.1f, 1.1f, far - 0.8f, MillYard.Z), Palette.Sand, 0.02f);
        Pave(scenery, Scenery.Between(-2.4f, 2.4f, MillYard.Z - 2, Windmill.Z), Palette.Sand);
        Stand(scenery, Plants.Pine, (-4.6f, 26.6f), (4.7f, 26.8f));
        Stand(scenery, Farmland.HayBale, (-4.2f, 22.8f));
        Border(scenery, Flowers.Tulip, new(-3.9f, 19.8f), 4);
    }

    private static void LayRoad(Scenery scenery)
    {
        const float Half = RoadWidth / 2;
        float near = Home.Land.Max.X, far = MarketIslet.Min.X;
        Pave(scenery, Scenery.Between(-2.8f, near + 0.8f, Road - Half, Road + Half), Palette.Kerb);
        // The spur and the widening by the market share the road's colour and height, so their
        // overlaps show no seam. The truck's way back uses both.
        Pave(scenery, Scenery.Between(TurningBay.X - 2.8f, TurningBay.X + 2.1f, TurningBay.Z - 2.1f, Road), Palette.Kerb);
        Pave(scenery, Scenery.Between(far + 1, Market.X + 6, Road - 5.6f, Road + Half), Palette.Kerb);
        scenery.Put(Farmland.Bridge(far - near + 0.6f, RoadWidth), new((near + far) / 2, Road));
        scenery.Put(FarmBuildings.Market, new(Market.X + 0.5f, Road + 2, Spot.South), 0.9f);
        Strew(scenery, Plants.Palm, (29.5f, -23), (18, -23));
    }

    /// <summary>
    /// Offsets multiplied by outward are mirrored, so the beehives stand on the shore away from
    /// home: at x - 8.3 on a western isle and x + 8.3 on an eastern one. It needs a Side of -1 or
    /// 1, as 0 would put them in the middle.
    /// </summary>
    private static void DressOuterIsle(Scenery scenery, Isle isle, Model tree, Model otherTree)
    {
        var (x, outward) = (isle.X, isle.Side);
        Stand(scenery, tree, (x - 8.7f, 9.2f), (x + outward * 7.6f, -6.6f), (x, 10.6f));
        Stand(scenery, otherTree, (x + 8.7f, 9));
        Stand(scenery, Farmland.Beehive, (x + outward * 8.3f, 2.4f), (x + outward * 8.3f, 0.9f));
        // Well clear of the field's fence and square to the shore, so as to leave no slot between the fence's end and its arms.
        scenery.Obstacle(Farmland.Scarecrow, new(x + outward * 3.4f, -7.3f, Spot.South));
        Stand(scenery, Plants.Bush, (x + outward * 8.4f, -2.6f), (x - outward * 8.5f, 4));
        Border(scenery, isle.Crop.Flower, new(x, -8.3f), 14);
        Strew(scenery, Plants.Daisies, (x - 8, 6), (x + 8.1f, 5.6f), (x + outward * 5.2f, -6.2f), (x - outward * 8, -2.4f));
    }

    private static void DressSea(Scenery scenery)
    {
        // Boats, lilies and ripples hang under this object, so their heights are measured from the
        // water.
        var sea = scenery.Parent.AddChild("sea", Vector3.Up * Farmland.SeaLevel);
        foreach (var boat in (ReadOnlySpan<Spot>)
            [new(-9.5f, 18.5f, 60), new(13.2f, 2.5f, 10), new(-19, -16, -50), new(24, 20, 110)])
        {
            // Not static, because Bobbing moves it.
            Farmland.Boat.Place(sea, boat.Position, boat.Heading, isStatic: false)
                .Add(new Bobbing { Height = -0.06f, Reach = 0.06f, Seconds = 2.6f });
        }
        foreach (var at in Outline.Of((5.5f, 15), (-4.6f, 14.8f), (-13.3f, -1.5f), (-13.4f, 7),
            (13, -10), (-13.5f, -11), (-27, -13), (13.4f, 9.5f)))
            Farmland.Lilies.Place(sea, at.OnGround(), at.X * 50);

        // All ripples drift together, on a staggered grid that keeps off the shores.
        var ripples = sea.AddChild("ripples")
            .Playing(new Clip(5, loops: true).Move("", t => new(0.45f * float.SinPi(2 * t), 0, 0)));
        // Each row is gathered into one mesh, which makes 20 renderers rather than up to 340.
        for (var row = 0; row < 20; row++)
        {
            var line = new MeshBuilder();
            for (var column = 0; column < 17; column++)
            {
                // Odd rows are shifted by 3, half the column spacing, and the sines shift a ripple
                // by up to 1 either way to hide the grid. Row 1, column 2 comes to about (-34.1,
                // -28.8).
                var at = new Vector2(column * 6 - 50 + row % 2 * 3 + MathF.Sin(row * column),
                    row * 4.2f - 32 + MathF.Sin(column * 2.3f));
                // The clearance has to cover the drift of 0.45 as well as the ripple's own size,
                // since the test is made only here, at rest.
                if (scenery.IsFree(at, 3.2f))
                    line.At(at.OnGround(0.04f)).Add(Farmland.Ripple);
            }
            ripples.AddChild("line").Add(new MeshRenderer { Mesh = line.Build(), CastsShadow = false });
        }
    }

    /// <summary>
    /// Give a lower height to whatever should lie beneath another paving; two of different colours
    /// at one height would flicker.
    /// </summary>
    private static void Pave(Scenery scenery, Rect ground, Color color, float height = 0.03f) => scenery.Draw(
        "paving", new(ground.Center.X, ground.Center.Y),
        Sketch.Upright(m => m.Up(height).Polygon(color, Outline.RoundedRect(ground.Size.X, ground.Size.Y, 0.7f, 3))));

    /// <summary>A double row of flowers that are only for show.</summary>
    private static void Border(Scenery scenery, Flower flower, Spot at, int count)
    {
        var bed = new MeshBuilder()
            .Prism(Palette.LeafDark, Outline.RoundedRect(count * 0.55f + 0.7f, 1.3f, 0.5f, 2), 0.16f, 0.08f);
        // Centres the row on the spot: with 6 flowers x runs from -1.375 to 1.375. Even ones stand
        // at z = -0.3 and odd ones at 0.2, which makes the double row. The blooms are used in
        // turn, so a flower needs at least one.
        for (var i = 0; i < count; i++)
            bed.At((i - (count - 1) / 2f) * 0.55f, 0, i % 2 * 0.5f - 0.3f)
                .Scale(0.8f)
                .Add(flower.Blooms[i % flower.Blooms.Length]);
        scenery.Draw("border", at, bed.BuildUpright(), castsShadow: true);
    }

    /// <summary>
    /// Faces south, give or take 25 degrees, so that neighbours don't look lined up. The oak at
    /// (-8.8, 10) gets sin(1.2), about 0.93, and so turns some 23 degrees.
    /// </summary>
    private static void Stand(Scenery scenery, Model model, params ReadOnlySpan<(float X, float Z)> places)
    {
        foreach (var (x, z) in places)
            scenery.Obstacle(model, new(x, z, Spot.South + 25 * MathF.Sin(x + z)));
    }

    /// <summary>
    /// Any heading will do for these, so it is simply x * z * 7 degrees: (-9.4, -2.6) gives about
    /// 171.
    /// </summary>
    private static void Strew(Scenery scenery, Model model, params ReadOnlySpan<(float X, float Z)> places)
    {
        foreach (var (x, z) in places)
            scenery.Put(model, new(x, z, x * z * 7));
    }
}
