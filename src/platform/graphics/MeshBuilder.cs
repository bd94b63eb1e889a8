namespace Tiffin.Platform.Graphics;

/// <summary>
/// Builds flat-shaded, vertex-coloured meshes. A builder is a place to draw at: <see cref="At(float, float, float)"/>,
/// <see cref="Turn"/>, <see cref="Mirror"/> and the like give a new builder that adds to the same mesh, and leave this one
/// where it was. So <c>m.Mirror().At(1, 0, 0).Cylinder(red, 0.2f, 3)</c> makes two posts, and a scope is a local variable.
/// </summary>
public sealed partial class MeshBuilder
{
    private const float Tiny = 1e-5f;

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly Matrix4x4[] places = [Matrix4x4.Identity];
    private readonly Func<Vector3, Color, Color>? paint;

    public MeshBuilder() { }

    private MeshBuilder(MeshBuilder parent, Matrix4x4[] places, Func<Vector3, Color, Color>? paint) =>
        (vertices, indices, this.places, this.paint) = (parent.vertices, parent.indices, places, paint);

    public MeshBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));

    public MeshBuilder At(Vector3 offset) => Under(Matrix4x4.CreateTranslation(offset));

    public MeshBuilder Up(float height) => At(0, height, 0);

    /// <summary>Euler angles in degrees: a positive x tips the top forward, a positive z tips it to the left.</summary>
    public MeshBuilder Turn(float x, float y, float z) => Under(Matrix4x4.CreateFromQuaternion(Quaternion.FromEuler(x, y, z)));

    public MeshBuilder Yaw(float degrees) => Turn(0, degrees, 0);

    public MeshBuilder Scale(float factor) => Scale(factor, factor, factor);

    public MeshBuilder Scale(float x, float y, float z) => Under(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Draws everything twice: as given, and reflected from right to left.</summary>
    public MeshBuilder Mirror() => Under(Matrix4x4.Identity, Matrix4x4.CreateScale(-1, 1, 1));

    /// <summary>Draws everything twice: as given, and reflected from front to back.</summary>
    public MeshBuilder MirrorZ() => Under(Matrix4x4.Identity, Matrix4x4.CreateScale(1, 1, -1));

    /// <summary>Draws everything several times, turned evenly about the vertical.</summary>
    public MeshBuilder Around(int count) => Repeated(count, i => Matrix4x4.CreateRotationY(i * MathF.Tau / count));

    /// <summary>Draws everything several times in a row that is centred here, a step apart.</summary>
    public MeshBuilder Row(int count, float x, float y = 0, float z = 0) =>
        Repeated(count, i => Matrix4x4.CreateTranslation(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    /// <summary>Draws everything once under each of the transforms.</summary>
    public MeshBuilder Under(params ReadOnlySpan<Matrix4x4> transforms)
    {
        var combined = new Matrix4x4[places.Length * transforms.Length];
        for (var i = 0; i < combined.Length; i++)
            combined[i] = transforms[i % transforms.Length] * places[i / transforms.Length];
        return new(this, combined, paint);
    }

    /// <summary>Recolours each corner drawn through it, given its position in the finished mesh and its colour.</summary>
    public MeshBuilder Painted(Func<Vector3, Color, Color> recolor) =>
        new(this, places, paint is { } outer ? (at, color) => outer(at, recolor(at, color)) : recolor);

    /// <summary>A convex polygon whose corners run clockwise, seen from its front. Repeated corners are skipped.</summary>
    public MeshBuilder Face(Color color, params ReadOnlySpan<Vector3> corners) => Face(color, corners, []);

    public MeshBuilder Add(Mesh mesh)
    {
        foreach (var place in places)
        {
            Matrix4x4.Invert(place, out var inverse);
            var (first, forNormals, isReflected) = (vertices.Count, Matrix4x4.Transpose(inverse), place.GetDeterminant() < 0);
            foreach (var vertex in mesh.Vertices)
            {
                var normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, forNormals));
                AddVertex(Vector3.Transform(vertex.Position, place), normal, vertex.Color, vertex.Uv);
            }
            var source = mesh.Indices;
            for (var i = 0; i < source.Length; i += 3)
                AddTriangle(first + source[i], first + source[i + 1], first + source[i + 2], isReflected);
        }
        return this;
    }

    public Mesh Build() => new([.. vertices], [.. indices]);

    /// <summary>The mesh without the faces that look down, for things that stay upright and are seen from above.</summary>
    public Mesh BuildUpright()
    {
        List<Vertex> kept = new(vertices.Count);
        List<int> keptIndices = new(indices.Count);
        var moved = new int[vertices.Count];
        for (var i = 0; i < moved.Length; i++)
        {
            moved[i] = vertices[i].Normal.Y < -0.85f ? -1 : kept.Count;
            if (moved[i] >= 0)
                kept.Add(vertices[i]);
        }
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (moved[indices[i]], moved[indices[i + 1]], moved[indices[i + 2]]);
            if (a >= 0 && b >= 0 && c >= 0)
                keptIndices.AddRange([a, b, c]);
        }
        return new([.. kept], [.. keptIndices]);
    }

    private MeshBuilder Repeated(int count, Func<int, Matrix4x4> transform)
    {
        var transforms = new Matrix4x4[count];
        for (var i = 0; i < count; i++)
            transforms[i] = transform(i);
        return Under(transforms);
    }

    private MeshBuilder Face(Color color, ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector2> uvs)
    {
        Span<Vector3> points = stackalloc Vector3[corners.Length];
        var count = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            if (Vector3.DistanceSquared(corners[i], corners[(i + 1) % corners.Length]) > Tiny * Tiny)
                points[count++] = corners[i];
        }
        Span<Vector3> placed = stackalloc Vector3[count];
        foreach (var place in places)
        {
            for (var i = 0; i < count; i++)
                placed[i] = Vector3.Transform(points[i], place);
            var area = Vector3.Zero;
            for (var i = 2; i < count; i++)
                area += Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);
            if (area.Length() < Tiny * Tiny)
                continue;

            var (first, isReflected) = (vertices.Count, place.GetDeterminant() < 0);
            var normal = Vector3.Normalize(isReflected ? -area : area);
            for (var i = 0; i < count; i++)
                AddVertex(placed[i], normal, color, uvs.IsEmpty ? default : uvs[i]);
            for (var i = 2; i < count; i++)
                AddTriangle(first, first + i - 1, first + i, isReflected);
        }
        return this;
    }

    private void AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv) =>
        vertices.Add(new(position, normal, paint?.Invoke(position, color) ?? color, uv));

    private void AddTriangle(int a, int b, int c, bool isReflected)
    {
        indices.Add(a);
        indices.Add(isReflected ? c : b);
        indices.Add(isReflected ? b : c);
    }
}
