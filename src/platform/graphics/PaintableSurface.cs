namespace Tiffin.Platform.Graphics;

/// <summary>
/// Lets painters mark the flat mesh of its object, whose u runs along x and v along z from 0 to 1. When it is created it gives
/// the mesh's renderer a texture of its own, which starts as the material's texture times <see cref="BaseColor"/>.
/// </summary>
public sealed class PaintableSurface : Component
{
    private const int MostPixels = 2048;

    public Color BaseColor = Color.White;
    public float PixelsPerMeter = 24;

    // A stroke of opacity 0.01 is less than one step of a byte, so the true colours are kept beside the texture's.
    private Vector4[] colors = [];
    private Bounds extent;

    public static LiveSet<PaintableSurface> Live { get; private set; } = new();

    /// <summary>None until the surface is created.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>The colour shown at, or straight under, a point of the world.</summary>
    public Color ColorAt(Vector3 point) => Need(Texture).Sample(UvOf(Object.ToLocalPoint(point)));

    protected override void OnCreate()
    {
        var renderer = Object.Require<MeshRenderer>();
        var material = renderer.OwnMaterial;
        extent = renderer.Mesh.Bounds;
        var size = Vector2.Round(Vector2.Abs((extent.Size * Object.WorldScale).XZ) * PixelsPerMeter);
        Texture = new(int.Clamp((int)size.X, 1, MostPixels), int.Clamp((int)size.Y, 1, MostPixels));
        colors = new Vector4[Texture.Pixels.Length];

        var pixels = Texture.Edit();
        for (var i = 0; i < pixels.Length; i++)
        {
            var uv = new Vector2(i % Texture.Width + 0.5f, i / Texture.Width + 0.5f) / new Vector2(Texture.Width, Texture.Height);
            var color = BaseColor
                * (material.Texture?.Sample(uv * material.TextureScale + material.TextureOffset) ?? Color.White);
            (pixels[i], colors[i]) = (color, new(color.R, color.G, color.B, color.A));
        }
        (material.Texture, material.TextureScale, material.TextureOffset) = (Texture, Vector2.One, Vector2.Zero);
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    /// <param name="brush">From the painter's own space, in which it reaches from -1 to 1, to the world.</param>
    internal void Paint(Painter painter, in Matrix4x4 brush, float opacity)
    {
        if (Texture is not { } texture
            || !Matrix4x4.Invert(Object.Matrix, out var toLocal) || !Matrix4x4.Invert(brush, out var toBrush))
            return;
        var reach = new Bounds(Vector3.Zero, Vector3.One).Transformed(brush * toLocal);
        if (!reach.Overlaps(extent))
            return;

        Vector2 size = new(texture.Width, texture.Height), pitch = extent.Size.XZ / size;
        Vector2 low = Vector2.Max(UvOf(reach.Min) * size, Vector2.Zero), high = Vector2.Min(UvOf(reach.Max) * size, size);
        var localToBrush = Object.Matrix * toBrush;
        var pixels = texture.Edit();
        for (var y = (int)low.Y; y < high.Y; y++)
        {
            for (var x = (int)low.X; x < high.X; x++)
            {
                var local = (extent.Min.XZ + new Vector2(x + 0.5f, y + 0.5f) * pitch).OnGround(extent.Max.Y);
                var paint = painter.Color * painter.StampAt(Vector3.Transform(local, localToBrush));
                ref var color = ref colors[y * texture.Width + x];
                color = Laid(new(paint.R, paint.G, paint.B, 1), Maths.Clamp01(paint.A * opacity), color);
                pixels[y * texture.Width + x] = new Color(color.X, color.Y, color.Z, color.W);
            }
        }
    }

    // Alpha is straight, so paint on a clear surface keeps its own colour.
    private static Vector4 Laid(Vector4 paint, float cover, Vector4 under)
    {
        var alpha = cover + under.W * (1 - cover);
        return cover > 0 ? Vector4.Lerp(under, paint, cover / alpha) with { W = alpha } : under;
    }

    private Vector2 UvOf(Vector3 local) => (local - extent.Min).XZ / extent.Size.XZ;
}
