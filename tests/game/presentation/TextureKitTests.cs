/*
 * Checks the components that draw lines and change materials, and the helpers that pick colours
 * out of textures. The line tests read points, widths and tiling from a LineRenderer; the material
 * tests advance time and read colour, texture and offset. The colour tests call CTextureUtil
 * directly on small pixel sets whose answers can be counted by hand.
 */
namespace Tiffin.Tests.Game;

public sealed class TextureKitTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    [Fact]
    public void A_line_takes_its_offset_and_widths_ignores_a_lone_point_and_tiles_by_its_length()
    {
        var line = Spawn(new LineRenderer());
        var shower = line.Object.With(new CLineRendererTileTexture { LineWidth = 2 }).Add(new CLineRenderer
        {
            Offset = Vector3.Up,
            EndWidth = 3,
        });
        List<Vector3> points = [default, new(5, 0, 0)];
        shower.Show(points);
        // A single point makes no line, so the earlier two points must survive this call.
        shower.Show([Vector3.One]);
        Step();
        Assert.Equal([Vector3.Up, new(5, 1, 0)], line.Points);
        // Show writes the offset into the list it is given: the caller's points have been raised
        // as well. Passing the same list again would therefore start from the shifted points.
        Assert.Equal(points, line.Points);
        Assert.Equal((0.01f, 3), (line.StartWidth, line.EndWidth));
        // A length of 5 at a line width of 2 gives 2.5 tiles. The offset of -0.75 equals (1 - 2.5)
        // / 2, which centres the pattern.
        Assert.Equal((new(2.5f, 1), new(-0.75f, 0)), (line.SharedMaterial.TextureScale, line.SharedMaterial.TextureOffset));
        // The tiling belongs to the material of this line; the shared plain material must keep its
        // scale of one.
        Assert.Equal(Vector2.One, EffectMaterials.Plain.TextureScale);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    [InlineData(9, 4)]
    public void A_line_ends_with_the_first_segment_that_a_wall_blocks(float wallAt, int shown)
    {
        Spawn(new BoxCollider(), new(wallAt, 0, 0));
        Vector3[] points = [default, new(2, 0, 0), new(4, 0, 0), new(6, 0, 0)];
        var line = Spawn(new LineRenderer());
        var cut = Vector3.One;
        line.Object.Add<CLineRenderer>().ShowAndStopRaycastSuccessed(points, ref cut, out var hit);
        // The line keeps the far end of the blocked segment and is not shortened to the hit. With
        // the wall at 3, the segment from 2 to 4 is hit at 2.5 and the line still ends at 4.
        Assert.Equal(points[..shown], line.Points);
        // When nothing is hit, cut keeps the value it was passed in with.
        Assert.Equal(shown < 4 ? points[shown - 1] : Vector3.One, cut);
        Assert.Equal(shown < 4 ? wallAt - 0.5f : 0, hit.Point.X, 0.01f);

        foreach (var cuts in (bool[])[false, true])
        {
            Spawn(new CVisualizeWithLineRenderer { MyLineRenderer = line, CutLineWithRaycast = cuts }).Visualize(points);
            Assert.Equal(cuts ? shown : 4, line.Points.Count);
        }
    }

    [Fact]
    public void A_swap_is_immediate_by_default_and_otherwise_passes_through_transparency()
    {
        var (material, next) = (new Material { Color = Red }, new Texture(1, 1));
        var swap = Spawn(new CTextureSwap
        {
            m_Material = material,
            SwapTexture = next,
            SwapColor = Blue,
            TextureName = "mask",
            ColorName = "rim",
        });
        swap.UseName = true;
        swap.SetTexture();
        // With UseName on, only the named slots change, and the main texture and colour keep their
        // old values.
        Assert.Equal(
            (next, Blue, null, Red), (material.GetTexture("mask"), material.GetColor("rim"), material.Texture, material.Color));

        (swap.UseName, swap.LerpSpeed) = (false, 0.5f);
        Step();
        swap.SetTexture();
        // At a LerpSpeed of 0.5 the swap takes two seconds. After 0.75 the old red has faded to
        // about 0.25. Texture and colour change at the transparent middle, and at 1.75 the new
        // blue is back up to about 0.75.
        Play(0.75f);
        Assert.True(material is { Texture: null, Color: { R: 1, A: > 0.2f and < 0.3f } });
        Play(1);
        Assert.True(material is { Texture: not null, Color: { B: 1, A: > 0.7f and < 0.8f } });
        Play(0.5f);
        Assert.Equal(Blue, material.Color);

        (swap.LerpSpeed, swap.Min, swap.Max) = (MathF.PI, 0.2f, 0.6f);
        swap.StartSinAlpha();
        // With a speed of pi, half a second reaches the crest of the sine, which is Max. One
        // second later it is in the trough, at Min.
        Play(0.5f);
        Assert.Equal(0.6f, material.Color.A, 0.01f);
        Play(1);
        Assert.Equal(0.2f, material.Color.A, 0.01f);
    }

    [Theory]
    [InlineData(1 / 20f)]
    [InlineData(1 / 120f)]
    public void Textures_scroll_steadily_at_any_frame_rate(float frameTime)
    {
        LineRenderer belt = Spawn(new LineRenderer()), water = Spawn(new LineRenderer());
        belt.Object.Add(new CTextureOffsetAnimation { OffsetPerSec = new(1, -2) });
        water.Object.Add(new COffsetRotater { OffsetXSpeed = 0.125f, OffsetYSpeed = 3 });
        Play(2, frameTime);
        // OnGround spreads the two texture coordinates over x and z, so the vector comparison can
        // be used on them.
        AssertNear(new(2, 0, -4), belt.SharedMaterial.TextureOffset.OnGround());
        // The two speeds don't count alike: in 2 seconds 0.125 moves x by 1, while 3 moves y by 6.
        AssertNear(new(1, 0, 6), water.SharedMaterial.TextureOffset.OnGround());
    }

    [Fact]
    public void The_dominant_colour_is_exact_and_the_accurate_one_is_a_cluster()
    {
        Color faint = Color.White.WithAlpha(0.1f), dark = new(0, 0, 0.92f), mid = new(0, 0, 0.96f);
        // The faint white is the most frequent pixel, but its alpha of 0.1 doesn't pass the
        // threshold of 0.1. Of the rest, only red occurs twice.
        Color[] pixels = [Red, Blue, faint, faint, faint, dark, mid, Red];
        Assert.Equal(Red, CTextureUtil.GetDominantColor(pixels, 0.1f));
        // Within the tolerance the three blues form one group, which outnumbers the two reds. Its
        // mean, (1 + 0.92 + 0.96) / 3, is the blue of mid.
        Assert.Equal(0, CTextureUtil.GetDistanceRGB(mid, CTextureUtil.GetAccurateColor(pixels, 0.1f, 0.1f)), 1e-4f);
        // Two colours tie here, and the one met first wins.
        Assert.Equal(Red, CTextureUtil.GetDominantColor([Red, Blue, Blue, Red], 0));
        Assert.Equal(Blue, CTextureUtil.GetAccurateColor([Red, Red, Blue], 0, tolerance: 0));
        Assert.Equal(Color.Black, CTextureUtil.GetDominantColor(new Texture(2, 2), 0));
        Assert.Equal(Color.Black, CTextureUtil.GetAccurateColor(new Texture(300, 2), 0, 0.1f));
    }

    [Theory]
    [InlineData(CTextureUtil.EColorAveragingMethod.Average, 0.75f)]
    [InlineData(CTextureUtil.EColorAveragingMethod.Dominant, 1)]
    [InlineData(CTextureUtil.EColorAveragingMethod.Accurate, 1)]
    public void Grid_colours_run_row_by_row_and_leave_out_the_remainder(CTextureUtil.EColorAveragingMethod method, float blue)
    {
        var texture = new Texture(5, 5);
        // The fifth column and fifth row are blue and belong to no cell, so any blue in the three
        // red cells would betray them. The second cell holds pixels 2, 3, 7 and 8, three of them
        // blue: 0.75 as an average and pure blue by majority.
        for (var i = 0; i < 25; i++)
            texture[i % 5, i / 5] = i is 2 or 3 or 7 || i % 5 == 4 || i >= 20 ? Blue : Red;
        Assert.Equal([Red, new(1 - blue, 0, blue), Red, Red], CTextureUtil.GetGridColors(texture, new(2), method));
        Assert.True(CTextureUtil.IsSimilar(CTextureUtil.GetAverageColor(texture), CTextureUtil.GetResizedColor(texture)));
    }
}
