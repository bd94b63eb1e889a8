/*
 * Builds white textures whose alpha holds a shape, once, when the class is first used. Each shape
 * is a function from a point in -1..1 to its coverage.
 */
namespace Tiffin.Platform.Graphics;

/// <summary>White, unlit, see-through materials that particles, trails and lines tint. Shared, so never changed.</summary>
public static class EffectMaterials
{
    private const int Side = 64;

    public static Material Plain { get; } = new() { Name = "plain effect", Blend = Blend.Alpha, IsLit = false };
    public static Material Disc { get; } = Shape("disc", point => Inside(0.94f - point.Length()));
    public static Material Ring { get; } = Shape("ring", point => Inside(0.09f - MathF.Abs(point.Length() - 0.85f)));

    /// <summary>A twinkle with four points.</summary>
    public static Material Star { get; } =
        Shape("star", point => Inside(0.98f - MathF.Pow(MathF.Abs(point.X), 0.6f) - MathF.Pow(MathF.Abs(point.Y), 0.6f)));

    /// <summary>
    /// Softens the edge over about one and a half texels: depth 0 gives 0.5, and 3/128 or more
    /// inside gives 1.
    /// </summary>
    private static float Inside(float depth) => Maths.Clamp01(0.5f + depth * Side / 3);

    private static Material Shape(string name, Func<Vector2, float> coverage)
    {
        var texture = new Texture(Side, Side) { Name = name };
        for (var y = 0; y < Side; y++)
        {
            // Samples texel centres, so x runs from -63/64 to 63/64 and the shape is symmetrical.
            for (var x = 0; x < Side; x++)
                texture[x, y] = Color.White.WithAlpha(coverage(new Vector2(2 * x + 1, 2 * y + 1) / Side - Vector2.One));
        }
        return new() { Name = name, Texture = texture, Blend = Blend.Alpha, IsLit = false };
    }
}
