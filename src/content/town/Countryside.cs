/*
 * Covers the ground that the rest of the town leaves over: beach and sea first, then grass, then a
 * belt of plants. Grow must run after whatever else calls Take, because IsFree knows only the
 * rectangles taken so far; LayBeach comes first for the same reason. One Random serves Scattered,
 * TreeAt and Pick in turn, so an added or dropped draw shifts what grows after it.
 */
using static Tiffin.Content.Town.TownMap;

namespace Tiffin.Content.Town;

/// <summary>
/// Grass, woods, beach and sea: everything beyond the last street. It grows wherever nothing else has taken the ground.
/// </summary>
internal static class Countryside
{
    private const float TreeSpacing = 4.6f, BeachWidth = 8;

    public static readonly Spot Lighthouse = new(103.4f, -3.4f, Spot.South);

    public static void Grow(Scenery scenery)
    {
        // The woods are the same in every game, so they do not draw on the game's chance.
        var chance = new Random(11);
        LayBeach(scenery);

        var grass = new MeshBuilder();
        // A disc reaches up to 4.5 from a centre only 0.5 clear of taken ground, so at 0.012 it
        // lies over the grass at 0 but under sand at 0.02.
        foreach (var at in Scattered(chance, 11).Where(at => scenery.IsFree(at, 0.5f)))
            grass.At(at.OnGround(0.012f))
                .Yaw(chance.Next(360))
                .Scale(1, 1, 0.65f)
                .Disc(Palette.GrassDark, 2.5f + 2 * chance.NextSingle(), 9);
        grass.At(Land.Center.OnGround()).Tile(Palette.Grass, Land.Width, Land.Height);
        scenery.Draw("grass", default, grass.Build());

        // What scattered meals land on.
        var ground = scenery.Parent.AddChild("ground", Land.Center.OnGround(-5))
            .With(new BoxCollider { Size = Land.Size.OnGround(10) });
        // The box is 10 deep and centred 5 down, so its top is at height 0.
        ground.Layer = DeliveryLayers.Ground;

        // Plants stand more than 1 from taken ground but within 42 of some. Scattered is lazy: a
        // point's two jitter draws come just before its plant's draws, so listing the points first
        // would replant the woods.
        foreach (var at in Scattered(chance, TreeSpacing).Where(at => scenery.IsFree(at, 1) && !scenery.IsFree(at, 42)))
        {
            // A tree hides the ground to its north, so low plants stand south of anything that matters.
            var hasRoom = scenery.IsFree(at, 2) && scenery.IsFree(at + new Vector2(0, 3), 1);
            var model = hasRoom && chance.Next(10) < 8
                ? TreeAt(at, chance)
                : Pick(chance, Plants.Bush, Plants.Daisies, Plants.Daisies, Plants.RoseBush, Plants.Rock);
            scenery.Put(model, new(at.X, at.Y, chance.Next(360)), 0.9f + 0.4f * chance.NextSingle());
        }
    }

    /// <summary>
    /// The first arm that fits wins, and Y is the world's z: (50, 20) gets palms, (50, 50) maples,
    /// (0, 50) cherries.
    /// </summary>
    private static Model TreeAt(Vector2 at, Random chance) => at switch
    {
        { X: > 42, Y: < 28 } => Pick(chance, Plants.Palm, Plants.Palm, Plants.Lime),
        { X: < -18, Y: > 42 } => Pick(chance, Plants.Cypress, Plants.Cypress, Plants.Pine, Plants.Lime),
        { X: > 18, Y: > 42 } => Pick(chance, Plants.Maple, Plants.Maple, Plants.Oak, Plants.Lime),
        { Y: > 42 } => Pick(chance, Plants.Cherry, Plants.Cherry, Plants.Apple, Plants.Oak),
        _ => Pick(chance, Plants.Oak, Plants.Oak, Plants.Pine, Plants.Lime, Plants.Apple),
    };

    /// <summary>
    /// A model listed twice is twice as likely; an empty list would throw.
    /// </summary>
    private static Model Pick(Random chance, params ReadOnlySpan<Model> models) => models[chance.Next(models.Length)];

    /// <summary>
    /// Jitter stays under 0.7 of the spacing, so neighbours in a row keep at least 0.3 of it
    /// between them: 1.38 for trees.
    /// </summary>
    private static IEnumerable<Vector2> Scattered(Random chance, float spacing)
    {
        for (var z = Land.Min.Y; z < Land.Max.Y; z += spacing)
        {
            for (var x = Land.Min.X; x < Land.Max.X; x += spacing)
                yield return new Vector2(x, z) + new Vector2(chance.NextSingle(), chance.NextSingle()) * spacing * 0.7f;
        }
    }

    private static void LayBeach(Scenery scenery)
    {
        var sea = Outline.Anticlockwise([.. Shore, new(Shore[^1].X, Shore[0].Y)]);
        var m = new MeshBuilder();
        // The bands meet without a gap: foam covers 0 to 0.5 in from the shore, pale water 0.5 to
        // 2.6, and deep water the rest.
        m.Up(0.028f).Polygon(Palette.Water, Outline.Inset(sea, 2.6f));
        m.Up(0.028f).Ring(Palette.Water.Shaded(1.3f), Outline.Inset(sea, 0.5f), 2.1f).Ring(Palette.Foam, sea, 0.5f);
        m.Up(0.02f).Ring(Palette.Sand, Outline.Inset(sea, -BeachWidth), BeachWidth);
        m.Up(0.02f).Polygon(
            Palette.Sand, Outline.Of((35.6f, -20), (44, -16), (48, -10), (130, -9), (130, -4.7f), (39, -4.7f), (36.6f, -11)));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)
            [(53, -19), (60, -24), (67, -18), (75, -22), (82, -18.5f), (90, -23), (97, -18), (50, -27)])
            m.At(x, 0.045f, z).Row(2, 0.7f, 0, 0.6f).Polygon(Palette.Foam, Outline.RoundedRect(1.8f, 0.2f, 0.09f, 1));
        scenery.Draw("sea", default, m.Build());
        // Takes seven of the sand's eight metres on the west; the woods' margin of 1 covers the
        // last.
        scenery.Take(Scenery.Between(Shore[0].X - BeachWidth + 1, Land.Max.X, Land.Min.Y, -Street.Edge));

        for (var x = 45f; x < 100; x += 11)
        {
            scenery.Put(Props.Parasol, new(x + 4, -9.4f, x * 7));
            scenery.Put(x % 2 == 0 ? Seashore.Towels : Seashore.Sandcastle, new(x + 7.4f, -9, x * 3 % 40 - 20));
            scenery.Put(Props.Lamp, new(x, -0.2f - Street.Edge));
        }
        scenery.Put(Seashore.Sailboat, new(57, -18.5f, 70));
        scenery.Put(Seashore.Sailboat, new(86, -17.5f, 290));
        scenery.Put(Seashore.Buoy, new(71, -16.5f));
        scenery.Put(Seashore.Buoy, new(98, -17));
        scenery.Put(Seashore.Lighthouse, Lighthouse);
        // These numbers do not follow the Lighthouse spot, so move both together.
        scenery.Take(Scenery.Between(101, 107, -6, 0));
        scenery.Put(Plants.Palm, new(40.5f, -12));
        scenery.Put(Plants.Palm, new(38, -19, 120));
        scenery.Put(Plants.Rock, new(65, -11, 40));
        scenery.Put(Plants.Rock, new(87, -10.4f, 170), 1.4f);
        scenery.Run(Props.Fence, (RingEast + Street.Edge + 0.6f, -0.3f - Street.Edge), (Promenade.To.X + 2, -0.3f - Street.Edge));
    }
}
