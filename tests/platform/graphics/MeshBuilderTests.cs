/*
 * Checks built meshes by geometry rather than by stored vertex lists. Triangles turns a mesh into
 * vertex triples and Area gives each a vector whose direction follows its winding. From these come
 * tests of closed edges, outward faces, volume and covered area, so a shape may be divided
 * differently and still pass.
 */
namespace Tiffin.Tests.Platform;

public sealed class MeshBuilderTests
{
    private static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// Its area is 3 × 3 less a 1 × 2 notch, 7, which gives the prism of depth 2 its volume of 14.
    /// </summary>
    private static readonly Vector2[] Horseshoe = Outline.Of((0, 0), (0, 3), (1, 3), (1, 1), (2, 1), (2, 3), (3, 3), (3, 0));

    /// <summary>
    /// Volumes are those of the faceted shapes. A 12-sided circle of radius 1 has area 12 × sin 30°
    /// / 2 = 3, so the cylinder of height 2 holds 6, not 2π. The cup is 12 × 2 less a hollow of 3 ×
    /// 1, which is 21.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Draw, float Volume)> Solids = new()
    {
        ["box"] = (m => m.Box(Red, 1, 2, 3), 6),
        ["bevelled box"] = (m => m.Box(Red, 1, 2, 3, 0.1f), 5.885f),
        ["pyramid"] = (m => m.Taper(Red, 2, 3, 2, 0, 0), 4),
        ["gable"] = (m => m.Taper(Red, 2, 3, 2, 0, 2), 6),
        ["cylinder"] = (m => m.Cylinder(Red, 1, 2, 12), 6),
        ["cone"] = (m => m.Cone(Red, 1, 2, 12), 2),
        ["sphere"] = (m => m.Sphere(Red, 1, 48, 24), 4.16f),
        ["cup"] = (m => m.Lathe(Red, 12, (2, 0), (2, 2), (1, 2), (1, 1)), 21),
        ["tube"] = (m => m.Tube(Red, 1, 12, new(0, 0, 0), new(0, -3, 0), new(0, -5, 0)), 15),
        ["concave prism"] = (m => m.Prism(Red, Horseshoe, 2), 14),
        ["concave slab"] = (m => m.Slab(Red, Horseshoe, 2, 0.1f), 13.84f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Solids_are_closed_and_face_outward_even_when_mirrored_or_added(string name)
    {
        MeshBuilder direct = new(), plain = new();
        Solids[name].Draw(Pair(direct));
        Solids[name].Draw(plain);

        // The first mesh is drawn through the transform, the second is drawn plain and transformed
        // as it is added. Both routes must give the same solid.
        foreach (var mesh in new[] { direct.Build(), Pair(new()).Add(plain.Build()).Build() })
        {
            var triangles = Triangles(mesh);
            var edges = triangles.SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) })
                .Select(edge => (From: edge.Item1.Position, To: edge.Item2.Position)).ToHashSet();
            // In a closed surface each edge is walked once in each direction by neighbouring
            // triangles. Positions are compared because vertices at one corner may differ in
            // normal.
            Assert.All(edges, edge => Assert.Contains((edge.To, edge.From), edges));
            Assert.All(triangles, t => Assert.True(Vector3.Dot(Area(t).Normalized, t[0].Normal) > 0.99f));
            // A third of the sum of position · area vector is the enclosed volume. The factor 4 is
            // two copies from mirroring times the doubled height.
            Assert.Equal(4 * Solids[name].Volume, triangles.Sum(t => Vector3.Dot(t[0].Position, Area(t))) / 3, 0.05f);
        }

        static MeshBuilder Pair(MeshBuilder m) => m.Mirror().At(9, 1, 2).Turn(20, 30, 40).Scale(1, 2, 1);
    }

    [Fact]
    public void Flat_shapes_cover_their_outline_on_the_side_they_are_seen_from()
    {
        // Area vectors are summed with their signs, so a triangle wound the wrong way would lower
        // the total.
        Assert.Equal(new(0, 7, 0), TotalArea(new MeshBuilder().Polygon(Red, Horseshoe)));
        Assert.Equal(new(0, 0, 7), TotalArea(new MeshBuilder().Decal(Red, Horseshoe)));
        // The band runs inward from the outline: 4 × 4 less 2 × 2 is 12.
        Assert.Equal(new(0, 12, 0), TotalArea(new MeshBuilder().Ring(Red, Outline.Rect(4, 4), 1)));
        Assert.Equal(new(0, 6, 0), TotalArea(new MeshBuilder().Tile(Red, 2, 3)));
        Assert.Equal(new(0, 0, 6), TotalArea(new MeshBuilder().Panel(Red, 2, 3)));

        static Vector3 TotalArea(MeshBuilder m) =>
            Vector3.Round(Triangles(m.Build()).Aggregate(Vector3.Zero, (sum, t) => sum + Area(t)) * 100) / 100;
    }

    [Fact]
    public void An_upright_mesh_loses_only_its_underside()
    {
        var triangles = Triangles(new MeshBuilder().Box(Red, 1, 1, 1).BuildUpright());

        // A box has 12 triangles, and the two underneath go.
        Assert.Equal(10, triangles.Count);
        Assert.All(triangles, t => Assert.True(Area(t).Y >= 0));
    }

    private static List<Vertex[]> Triangles(Mesh mesh) => [.. mesh.Indices.ToArray().Select(i => mesh.Vertices[i]).Chunk(3)];

    private static Vector3 Area(Vertex[] t) => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position) / 2;
}
