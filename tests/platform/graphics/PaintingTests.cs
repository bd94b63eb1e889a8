/*
 * Paints on a small field and reads the colour back at world offsets from Cell. The constructor
 * builds the field anew for each case, moved, turned and stretched unevenly, so a brush that
 * worked in the surface's own axes would leave a skewed mark. Cases send hits through ReceiveHit
 * and check the result with AssertColor or the texture's version.
 */
namespace Tiffin.Tests.Platform;

public sealed class PaintingTests : EngineTest
{
    private static readonly Color Soil = Color.Hex(0x8A5A33), Wet = Color.Hex(0x5B3A22);
    private static readonly Quaternion Downward = Quaternion.Facing(Vector3.Down);
    private static readonly Vector3 Cell = new(11, 2, 20.5f);

    private readonly PaintableSurface field = new() { BaseColor = Soil };

    public PaintingTests() => Build(root =>
    {
        (root.Position, root.Euler, root.LocalScale) = (new(10, 2, 20), new(0, 30, 0), new(2, 1, 3));
        root.With(new MeshRenderer { Mesh = new MeshBuilder().Tile(Color.White, 3, 2).Build() }, field);
    });

    [Fact]
    public void Strokes_too_faint_to_change_a_byte_add_up()
    {
        var painter = Spawn(new DecalPainter { Color = Wet, Opacity = 0.02f });

        // Each stroke weighs 0.02 × 0.5 = 0.01. Red differs by 47 byte steps, so one stroke moves
        // it by 0.47, which rounding to bytes would lose each time. After 150 strokes 0.99^150,
        // about 22%, of the soil colour is left.
        for (var stroke = 0; stroke < 150; stroke++)
            painter.ReceiveHit(Cell, Downward, pressure: 0.5f);

        AssertColor(Maths.Lerp(Wet, Soil, MathF.Pow(0.99f, 150)), Vector3.Zero);
        Assert.Same(field.Texture, field.Object.Require<MeshRenderer>().SharedMaterial.Texture);
        Assert.Null(Material.Default.Texture);
    }

    /// <summary>
    /// At (0.8, 0.8) the distance is 1.13, inside the square but outside the disc. Both decal
    /// points would give the opposite result if the square turned by the field's 30°.
    /// </summary>
    [Theory]
    [InlineData(true, 0.8f, 0.8f, true)]
    [InlineData(true, 1.15f, 0, false)]
    [InlineData(false, 0.8f, 0.8f, false)]
    [InlineData(false, 0, -0.85f, true)]
    public void A_decal_covers_a_square_and_a_sphere_a_disc(bool isDecal, float x, float z, bool isPainted)
    {
        var painter = Spawn<Painter>(isDecal ? new DecalPainter() : new SpherePainter());
        (painter.Color, painter.Radius, painter.Hardness) = (Wet, 1, 1);

        painter.ReceiveHit(Cell, Downward);

        AssertColor(isPainted ? Wet : Soil, new(x, 0, z));
    }

    [Fact]
    public void A_stamp_turns_with_the_hit_and_leaves_what_is_under_its_clear_parts()
    {
        // The left texel is left unset and so clear; a quarter turn about y carries the right half
        // from +x to -z.
        var rightHalf = new Texture(2, 1) { [1, 0] = Wet };

        Spawn(new DecalPainter { Stamp = rightHalf, Radius = 1 }).ReceiveHit(Cell, Quaternion.FromEuler(0, 90, 0) * Downward);

        AssertColor(Wet, new(0, 0, -0.5f));
        AssertColor(Soil, new(0, 0, 0.5f));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(float.NaN, 1)]
    [InlineData(0, 0)]
    [InlineData(0, float.PositiveInfinity)]
    public void A_stroke_out_of_reach_or_without_sense_changes_nothing(float height, float radius)
    {
        // An unchanged version shows that nothing was written, which comparing colours alone would
        // not.
        var version = field.Texture!.Version;

        Spawn(new SpherePainter { Radius = radius }).ReceiveHit(Cell + Vector3.Up * height, Downward);

        Assert.Equal(version, field.Texture.Version);
    }

    private void AssertColor(Color expected, Vector3 offset)
    {
        var shown = field.ColorAt(Cell + offset);
        // The tolerance is a little over one byte step, 1/255 ≈ 0.0039.
        AssertNear(new(expected.R, expected.G, expected.B), new(shown.R, shown.G, shown.B), 0.005f);
    }
}
