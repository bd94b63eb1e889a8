/*
 * Checks what widgets draw by reading the corners that one shared draw list collects. Screen tests
 * build widgets under hud and call Drawn; world tests put canvases before a camera and collect one
 * pass at a time. Corners come three to a triangle and six to a plain quad, in pixels on the
 * screen and in world units on world canvases. Each collection replaces the one before, so the
 * helpers return copies that can be compared later.
 */
namespace Tiffin.Tests.Platform;

public sealed class WidgetDrawingTests : EngineTest
{
    private readonly SceneObject hud;
    private readonly DrawList list = new();

    public WidgetDrawingTests() => hud = World.Create("app").AddScreenCanvas("hud");

    /// <summary>
    /// The image is 100 pixels square, and x and y are the middle of the box round what is drawn.
    /// None ignores the amount. Radial runs clockwise from the top, so 0.25 is the upper right
    /// quarter with its middle at (75, 75), while 0.875 already reaches all four sides.
    /// </summary>
    [Theory]
    [InlineData(FillMode.None, 0.3f, 1, 50, 50)]
    [InlineData(FillMode.Horizontal, 0.3f, 0.3f, 15, 50)]
    [InlineData(FillMode.Vertical, 0.3f, 0.3f, 50, 15)]
    [InlineData(FillMode.Radial, 0.25f, 0.25f, 75, 75)]
    [InlineData(FillMode.Radial, 0.5f, 0.5f, 75, 50)]
    [InlineData(FillMode.Radial, 0.875f, 0.875f, 50, 50)]
    public void A_fill_shows_its_share_of_a_sliced_image(FillMode fill, float amount, float share, float x, float y)
    {
        var image = hud.AddImage("bar", WidgetRect.At(Align.BottomLeft, 0, 0, 100, 100), PlainSprites.Raised);
        (image.Fill, image.FillAmount) = (fill, amount);
        var corners = Drawn();
        // The length of the cross product is twice the area of a triangle. Summing the triangles
        // gives the share however the sliced image is divided.
        var area = corners.Chunk(3)
            .Sum(t => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Length() / 2);
        Assert.Equal(share * 10_000, area, 1f);
        AssertNear(new(x, y, 0), Extent(corners).Center, 0.01f);
    }

    [Fact]
    public void Groups_fade_and_clip_areas_cut_what_is_under_them()
    {
        var group = new WidgetGroup { Alpha = 0.5f };
        var window = hud.AddWidget("window", WidgetRect.At(Align.BottomLeft, 100, 100, 200, 200), new ClipArea(), group);
        // The window covers 100 to 300 on both axes and this image 250 to 350, so 250 to 300 is
        // left of it. Half of 255 is rounded to 128.
        window.AddImage("half in", WidgetRect.At(Align.TopRight, 50, 50, 100, 100), null);
        window.AddLabel("outside", WidgetRect.Centered(100, 100, y: 500), "gone", 40);
        Assert.Equal(Bounds.Between(new(250, 250, 0), new(300, 300, 0)), Extent(Drawn()));
        Assert.All(Drawn(), corner => Assert.Equal(128, corner.Color.A));

        group.Alpha = 0;
        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_button_sinks_while_pressed_and_its_scale_is_left_alone()
    {
        var button = hud.AddButton("buy", new(), Color.White);
        Press(Screen.Size / 2);
        Play(0.1f);
        // A default rectangle is 100 pixels square, and a pressed button is drawn at 92 per cent
        // of that.
        AssertNear(new(92, 92, 0), Extent(Drawn()).Size, 0.01f);
        Assert.Equal(Vector3.One, button.Object.LocalScale);
        Release();
        Play(0.2f);
        AssertNear(new(100, 100, 0), Extent(Drawn()).Size, 0.01f);
    }

    /// <summary>
    /// A letter takes six corners and a space none. In the second case a and c are blue, since
    /// closing the inner tag brings back the outer colour. In the third, #blue is no colour, so the
    /// tags are drawn as text.
    /// </summary>
    [Theory]
    [InlineData("Speed <color=#005BEC>%12.5</color>!", "Speed %12.5!", 5)]
    [InlineData("<color=#005BEC80>a<color=#FFFFFF>b</color>c", "abc", 2)]
    [InlineData("<color=#blue>1 < 2</color>", null, 0)]
    public void Colour_tags_tint_and_take_no_room(string text, string? plain, int blueLetters)
    {
        var label = hud.AddWidget("text", new()).Add(new Label { Text = text });
        Assert.Equal(blueLetters * 6, Drawn().Count(corner => corner.Color is { R: 0, G: 0x5B, B: 0xEC }));
        if (plain is null)
            Assert.Equal(text.Count(letter => letter != ' ') * 6, Drawn().Length);
        else
            Assert.Equal(new Label { Text = plain }.PreferredWidth, label.PreferredWidth);
    }

    [Theory]
    [InlineData(false, Align.Center)]
    [InlineData(true, Align.TopLeft)]
    [InlineData(true, Align.BottomRight)]
    public void Text_shrinks_into_its_box_and_no_further(bool wraps, Align alignment)
    {
        var label = new Label
        {
            Text = "NOT ENOUGH MONEY",
            FontSize = 100,
            Wraps = wraps,
            ShrinksToFit = true,
            Alignment = alignment,
        };
        hud.AddWidget("text", WidgetRect.At(Align.BottomLeft, 0, 0, 300, 200), label);
        var ink = Extent(Drawn());
        // Including leaves the bounds unchanged only if the ink lies within them. The ink may
        // spill 3 pixels at each side but not above or below.
        Assert.Equal(
            Bounds.Between(new(-3, 0, 0), new(303, 200, 0)), Bounds.Between(new(-3, 0, 0), new(303, 200, 0)).Including(ink));
        Assert.InRange(label.ShownFontSize, wraps ? 50 : 25, 60);
        // The share picks the same point of ink and box: the left edge at 0, the middle at 0.5 and
        // the right edge at 1.
        Assert.Equal(alignment.Share.X * 300, ink.Min.X + ink.Size.X * alignment.Share.X, 5f);

        // The shown size is worked out anew from FontSize, so a short text after a long one is
        // back at 100.
        label.SetNumber(7);
        Assert.Equal(100, label.ShownFontSize);
    }

    [Fact]
    public void A_letter_is_ink_on_its_stroke_and_clear_in_its_hole()
    {
        hud.AddWidget("text", new(), new Label { Text = "O" });
        var corners = Drawn();
        var atlas = list.Batches[0].Texture!;
        // The samples lie at 2, 26, 50, 74 and 98 per cent of the width at half height: outside,
        // stroke, hole, stroke, outside.
        var across = Enumerable.Range(0, 5)
            .Select(i => Vector2.Lerp(corners[0].Uv, corners[2].Uv, new Vector2(0.02f + 0.24f * i, 0.5f)))
            .Select(uv => atlas.Sample(uv).A > corners[0].Edge);
        Assert.Equal([false, true, false, true, false], across);
    }

    [Fact]
    public void Only_world_canvases_in_view_are_drawn_farthest_first()
    {
        var camera = Spawn(new Camera());
        // One canvas is behind the camera and two are far to the side or above. A size of 100 is
        // one world unit, so the canvas at x 3.6 reaches in to 3.1 and counts as in view.
        foreach (var place in new Vector3[] { new(0, 0, 5), new(0, 0, -5), new(3.6f, 0, 10), new(9, 0, 10), new(0, 30, 10) })
            World.Create("house").AddWorldCanvas("bubble", place, new(100)).Add<Image>();
        list.CollectWorld(camera, CanvasPass.Standing);
        Assert.Equal([10, 5], list.Corners.ToArray().Chunk(6).Select(quad => quad[0].Position.Z));
    }

    [Fact]
    public void A_lifted_widget_of_a_lying_canvas_is_drawn_in_the_last_turn_where_and_as_its_canvas_would_draw_it()
    {
        var camera = Spawn(new Camera());
        var mat = World.Create("zone").AddWorldCanvas("mat", new(0, -2, 10), new(200));
        mat.Forward = Vector3.Down;
        mat.Add(new WidgetGroup { Alpha = 0.5f });
        mat.AddImage("frame", WidgetRect.Stretched(), null);
        var price = mat.AddWidget("price", WidgetRect.Centered(100, 50), new DrawnOnTop { IsEnabled = false });
        price.AddImage("coin", WidgetRect.Stretched(), null);
        // Index 1 is the coin, which is drawn after the frame. Its corners are kept to compare
        // with those of the last pass.
        var home = Quads(camera, CanvasPass.Lying)[1];
        Assert.Empty(Quads(camera, CanvasPass.OnTop));

        price.Require<DrawnOnTop>().IsEnabled = true;
        Assert.Single(Quads(camera, CanvasPass.Lying));
        Assert.Empty(Quads(camera, CanvasPass.Standing));
        var lifted = Assert.Single(Quads(camera, CanvasPass.OnTop));
        Assert.Equal(home, lifted);
        Assert.All(lifted, corner => Assert.Equal(128, corner.Color.A));

        // Out of view it is culled by its own place, not its canvas's.
        price.Require<WidgetRect>().Offset = new(4000, 0);
        Step();
        Assert.Empty(Quads(camera, CanvasPass.OnTop));
        price.Require<WidgetRect>().Offset = default;
        Step();
        Assert.Single(Quads(camera, CanvasPass.OnTop));
        mat.IsActive = false;
        Assert.Empty(Quads(camera, CanvasPass.OnTop));
    }

    private CanvasVertex[][] Quads(Camera camera, CanvasPass pass)
    {
        list.CollectWorld(camera, pass);
        return [.. list.Corners.ToArray().Chunk(6)];
    }

    [Fact]
    public void A_frame_that_shows_nothing_new_allocates_nothing()
    {
        var camera = Spawn(new Camera());
        var row = hud.AddWidget("row", WidgetRect.Stretched(), new HorizontalLayout { ControlsWidth = true }, new ClipArea());
        var label = row.AddLabel("coins", new(), "", 60);
        hud.AddWidget("stick", new(), new Joystick());
        for (var i = 1; i < 4; i++)
            World.Create("house").AddWorldCanvas("bubble", new(0, 0, i), new(100)).AddLabel("count", new(), "3", 60);
        Press(new(300, 300));

        long before = 0;
        // Five frames let the buffers grow before the bytes are counted. The font size alternates
        // between 60 and 61, so the label changes in each measured frame and its work is not
        // skipped.
        for (var frame = 0; frame < 20; frame++)
        {
            before = frame == 5 ? GC.GetAllocatedBytesForCurrentThread() : before;
            label.SetNumber(1250);
            label.FontSize = 60 + frame % 2;
            Step();
            list.CollectWorld(camera, CanvasPass.Standing);
            list.CollectScreen();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static Bounds Extent(CanvasVertex[] corners) => Bounds.Around([.. corners.Select(corner => corner.Position)]);

    private CanvasVertex[] Drawn()
    {
        list.CollectScreen();
        return list.Corners.ToArray();
    }
}
