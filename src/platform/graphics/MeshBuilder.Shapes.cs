namespace Tiffin.Platform.Graphics;

// Solids stand on the builder's origin, centred over it; only spheres are centred on it.
public sealed partial class MeshBuilder
{
    /// <summary>A box with all twelve edges cut by <paramref name="bevel"/>.</summary>
    public MeshBuilder Box(Color color, float width, float height, float depth, float bevel = 0)
    {
        if (bevel <= 0)
            return Taper(color, width, height, depth, width, depth);
        var rim = Outline.RoundedRect(width, depth, bevel, 1);
        var end = Outline.RoundedRect(width - 2 * bevel, depth - 2 * bevel, 0, 1);
        return Loft(color, Lifted(end, 0), Lifted(rim, bevel), Lifted(rim, height - bevel), Lifted(end, height));
    }

    /// <summary>A box with only its top edges cut, at less than half the cost.</summary>
    public MeshBuilder Block(Color color, float width, float height, float depth, float bevel) =>
        Prism(color, Outline.Rect(width, depth), height, bevel);

    /// <summary>
    /// A box whose top has another size. A top with no width or no depth makes a hipped roof; with neither, a pyramid.
    /// </summary>
    public MeshBuilder Taper(Color color, float width, float height, float depth, float topWidth, float topDepth) =>
        Loft(color, Lifted(Outline.Rect(width, depth), 0), Lifted(Outline.Rect(topWidth, topDepth), height));

    public MeshBuilder Cylinder(Color color, float radius, float height, int sides = 8) =>
        Lathe(color, sides, (radius, 0), (radius, height));

    public MeshBuilder Cone(Color color, float radius, float height, int sides = 8, float topRadius = 0) =>
        Lathe(color, sides, (radius, 0), (topRadius, height));

    public MeshBuilder Sphere(Color color, float radius, int sides = 8, int bands = 5) => Globe(color, radius, -90, sides, bands);

    public MeshBuilder Dome(Color color, float radius, int sides = 8, int bands = 3) => Globe(color, radius, 0, sides, bands);

    /// <summary>
    /// Spins a profile, listed from the bottom up the outside, about the vertical. A flat side faces the front.
    /// </summary>
    public MeshBuilder Lathe(Color color, int sides, params ReadOnlySpan<(float Radius, float Height)> profile) =>
        Lathe((_, _) => color, sides, profile);

    /// <summary>A lathe coloured by band and side. The bottom is band -1, and the top is the band after the last.</summary>
    public MeshBuilder Lathe(Func<int, int, Color> color, int sides, params ReadOnlySpan<(float Radius, float Height)> profile)
    {
        var rings = new Vector3[profile.Length][];
        for (var i = 0; i < rings.Length; i++)
            rings[i] = Lifted(Outline.Circle(profile[i].Radius, sides), profile[i].Height);
        return Loft(color, rings);
    }

    /// <summary>A bar of one thickness through the points, which must not double back.</summary>
    public MeshBuilder Tube(Color color, float radius, int sides, params ReadOnlySpan<Vector3> points)
    {
        var section = Outline.Circle(radius, sides);
        var rings = new Vector3[points.Length][];
        var frame = Quaternion.Identity;
        for (var i = 0; i < rings.Length; i++)
        {
            var (before, point, after) = (points[int.Max(i - 1, 0)], points[i], points[int.Min(i + 1, rings.Length - 1)]);
            var along = (point - before).Normalized + (after - point).Normalized;
            frame = Quaternion.FromTo(frame * Vector3.Up, along) * frame;
            rings[i] = Array.ConvertAll(section, corner => point + frame * corner.OnGround());
        }
        return Loft(color, rings);
    }

    /// <summary>Raises an outline on the ground (x, z), with its top edge cut by <paramref name="bevel"/>.</summary>
    public MeshBuilder Prism(Color color, Vector2[] outline, float height, float bevel = 0) =>
        Raised(color, outline, height, 0, bevel);

    /// <summary>Thickens an upright outline (x, y) equally to the front and the back, with both edges cut.</summary>
    public MeshBuilder Slab(Color color, Vector2[] outline, float depth, float bevel = 0)
    {
        At(0, 0, depth / 2).Turn(-90, 0, 0).Raised(color, outline, depth, bevel, bevel);
        return this;
    }

    /// <summary>A flat outline on the ground (x, z), facing up.</summary>
    public MeshBuilder Polygon(Color color, Vector2[] outline) =>
        Cap(color, Lifted(Outline.Anticlockwise(outline), 0), isTop: true);

    /// <summary>A flat upright outline (x, y), facing the front.</summary>
    public MeshBuilder Decal(Color color, Vector2[] outline)
    {
        Scale(1, 1, -1).Turn(-90, 0, 0).Polygon(color, outline);
        return this;
    }

    /// <summary>A flat band on the ground along the inside of an outline.</summary>
    public MeshBuilder Ring(Color color, Vector2[] outline, float width)
    {
        outline = Outline.Anticlockwise(outline);
        return Band((_, _) => color, 0, Lifted(outline, 0), Lifted(Outline.Inset(outline, width), 0));
    }

    /// <summary>A rectangle on the ground, centred, showing a whole texture with its top towards +z.</summary>
    public MeshBuilder Tile(Color color, float width, float depth) =>
        Quad(color, new(-width / 2, 0, -depth / 2), new(width, 0, 0), new(0, 0, depth));

    /// <summary>A rectangle that stands on the origin and shows a whole texture to the front.</summary>
    public MeshBuilder Panel(Color color, float width, float height) =>
        Quad(color, new(width / 2, 0, 0), new(-width, 0, 0), new(0, height, 0));

    /// <summary>A textured quad from its lower left corner and its edges, as its viewer sees them.</summary>
    public MeshBuilder Quad(Color color, Vector3 corner, Vector3 right, Vector3 up) =>
        Face(color, [corner, corner + up, corner + up + right, corner + right], [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);

    /// <summary>Skins rings of equal length, each anticlockwise as seen from the next, and closes both ends.</summary>
    public MeshBuilder Loft(Color color, params ReadOnlySpan<Vector3[]> rings) => Loft((_, _) => color, rings);

    public MeshBuilder Loft(Func<int, int, Color> color, params ReadOnlySpan<Vector3[]> rings)
    {
        for (var band = 0; band < rings.Length - 1; band++)
            Band(color, band, rings[band], rings[band + 1]);
        return Cap(color(-1, 0), rings[0], isTop: false).Cap(color(rings.Length - 1, 0), rings[^1], isTop: true);
    }

    /// <summary>An outline as a ring for <see cref="Loft(Color, ReadOnlySpan{Vector3[]})"/>.</summary>
    public static Vector3[] Lifted(Vector2[] outline, float height, float forward = 0)
    {
        var ring = new Vector3[outline.Length];
        for (var i = 0; i < ring.Length; i++)
            ring[i] = new(outline[i].X, height, outline[i].Y + forward);
        return ring;
    }

    private MeshBuilder Globe(Color color, float radius, float fromLatitude, int sides, int bands)
    {
        var profile = new (float, float)[bands + 1];
        for (var i = 0; i <= bands; i++)
        {
            var (sin, cos) = float.SinCosPi(Maths.Lerp(fromLatitude, 90, (float)i / bands) / 180);
            profile[i] = (cos * radius, sin * radius);
        }
        return Lathe(color, sides, profile);
    }

    private MeshBuilder Raised(Color color, Vector2[] outline, float height, float lowBevel, float topBevel)
    {
        outline = Outline.Anticlockwise(outline);
        List<Vector3[]> rings = [Lifted(outline, lowBevel), Lifted(outline, height - topBevel)];
        if (lowBevel > 0)
            rings.Insert(0, Lifted(Outline.Inset(outline, lowBevel), 0));
        if (topBevel > 0)
            rings.Add(Lifted(Outline.Inset(outline, topBevel), height));
        return Loft(color, [.. rings]);
    }

    private MeshBuilder Band(Func<int, int, Color> color, int band, Vector3[] low, Vector3[] high)
    {
        for (var i = 0; i < low.Length; i++)
        {
            var next = (i + 1) % low.Length;
            Face(color(band, i), low[i], high[i], high[next], low[next]);
        }
        return this;
    }

    private MeshBuilder Cap(Color color, Vector3[] ring, bool isTop)
    {
        foreach (var piece in Outline.ConvexPieces(ring))
        {
            if (isTop)
                Array.Reverse(piece);
            Face(color, piece);
        }
        return this;
    }
}
