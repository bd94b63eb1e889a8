/*
 * Draws small scenes in a real window and checks the colours that captured pictures show at chosen
 * world points. InWindow supplies the display, the window and a scene with a backdrop; AssertShows
 * projects a point through the main camera and compares the pixel there. The tests change objects,
 * materials, textures or the camera between captures, so anything the renderer keeps from an
 * earlier frame and fails to refresh shows up as a wrong colour.
 */
using Tiffin.Desktop;
using Tiffin.Playtest;

namespace Tiffin.Tests.Desktop;

public sealed class RenderingTests : EngineTest
{
    private static readonly Color Grass = Color.Hex(0x8FD15F), Red = new(1, 0, 0), Blue = new(0, 0, 1);
    /// <summary>
    /// Grass in shadow gets the sky's light alone, without the sun's.
    /// </summary>
    private static readonly Color Shade = Grass * Sun.SkyLight;

    [WindowFact]
    public void Static_scenery_and_its_kept_shadow_follow_every_change_in_the_same_frame() => InWindow((root, window) =>
    {
        var roof = root.AddProp(new MeshBuilder().Up(2.9f).Box(Red, 1, 0.1f, 1).Build(), isStatic: true);
        var neighbour = root.AddProp(new MeshBuilder().Box(Blue, 1, 1, 1).Build(), new(0, 0, -2), isStatic: true);
        // Follows the sunlight from the roof's top at height 3 down to the ground: scaling by 3 /
        // -Direction.Y makes the fall exactly 3. Were Direction.Y -0.6, the factor would be 5.
        Vector3 top = new(0, 3, 0), shadow = top + Sun.Direction * 3 / -Sun.Direction.Y;
        void Expect(Color above, Color below)
        {
            // Long enough for its shadow to be kept again.
            for (var frame = 0; frame < 50; frame++)
            {
                var picture = window.Capture();
                AssertShows(picture, top, above);
                AssertShows(picture, shadow, below);
                AssertShows(picture, neighbour.Object.Position + Vector3.Up, Blue);
            }
        }

        Expect(Red, Shade);
        roof.Object.IsActive = false;
        Expect(Grass, Grass);
        roof.Object.IsActive = true;
        // A negative scale turns the winding of the triangles round. The roof is symmetric, so the
        // picture and the shadow must stay as they were.
        roof.Object.LocalScale = new(-1, 1, 1);
        Expect(Red, Shade);
        // The half transparent roof mixes evenly with the grass behind it, yet still casts a full
        // shadow.
        roof.SharedMaterial = new() { Blend = Blend.Alpha, Color = Color.White.WithAlpha(0.5f) };
        Expect(Maths.Lerp(Red, Grass, 0.5f), Shade);
        roof.SharedMaterial = Material.Default;
        Expect(Red, Shade);
        roof.Object.LocalScale = Vector3.Zero;
        Expect(Grass, Grass);
    });

    [WindowFact]
    public void Large_meshes_changing_textures_and_blends_show_as_given_at_every_quality() => InWindow((root, window) =>
    {
        var large = new MeshBuilder().Up(0.01f);
        // The 17,000 tiles have 68,000 corners, more than the 65,536 a 16-bit index can tell
        // apart. The red tile is added last, so it is the one to suffer if indices wrap.
        large.At(-2, 0, 20).Row(17000, 0.01f).Tile(Blue, 0.01f, 1);
        root.AddProp(large.At(-2, 0, 4).Tile(Red, 2, 2).Build());

        var halves = new Texture(1, 2) { Repeats = true, [0, 0] = Red, [0, 1] = Red };
        // With a scale of zero every point of the cloth reads the texture at the offset. 1.75
        // repeats to 0.75, the centre of the upper of two texels, so the cloth takes its colour
        // from [0, 1] alone.
        var cloth = new Material { Texture = halves, TextureScale = Vector2.Zero, TextureOffset = new(0, 1.75f) };
        root.AddProp(new MeshBuilder().Tile(Color.White, 2, 2).Build(), new(2, 0.01f, 4), cloth);

        // Added near first, so only sorting puts them right.
        var pane = new MeshBuilder().Tile(Color.White, 2, 2).Build();
        var middle = new Vector3(0, 2, -5);
        Material Tinted(Color color, Blend blend) => new() { Color = color.WithAlpha(0.5f), Blend = blend, IsLit = false };
        root.AddProp(pane, middle + new Vector3(0, 0.5f, -0.4f), Tinted(Red, Blend.Alpha));
        // The order shows in the blue channel, where grass has about 0.37: adding blue first and
        // then laying red over it gives (0.37 + 0.5) / 2, about 0.44, while the reverse gives
        // about 0.69.
        root.AddProp(pane, middle, Tinted(Blue, Blend.Additive));
        // This capture draws the texture while it is still red, so the later ones prove that a
        // change to a texture already in use arrives.
        AssertShows(window.Capture(), new(2, 0, 4), Red);

        halves[0, 1] = Blue;
        var whole = window.Capture();
        Screen.ResolutionScale = 0.5f;
        foreach (var picture in new[] { whole, window.Capture(), window.Photograph(new(180, 320)) })
        {
            AssertShows(picture, new(-2, 0, 4), Red);
            AssertShows(picture, new(2, 0, 4), Blue);
            AssertShows(picture, middle, Maths.Lerp(Grass + Blue * 0.5f, Red, 0.5f));
        }
    });

    [WindowFact]
    public void Shadows_hold_still_as_the_camera_travels_and_a_frame_allocates_nothing() => InWindow((root, window) =>
    {
        var post = new MeshBuilder().Box(Red, 1, 3, 1).Build();
        // Posts at multiples of 8 are static and those between them are not, so both kinds of
        // shadow are checked in turn.
        for (var x = 0; x <= 60; x += 4)
            root.AddProp(post, new(x, 0, 0), isStatic: x % 8 == 0);
        for (var x = 0; x <= 60; x += 4)
        {
            Camera.Main!.Object.Position = Camera.Main.Object.Position with { X = x };
            var picture = window.Capture();
            // The two points keep the same offset from each post, one inside its shadow and one
            // outside, so the answers may not change with the camera's position.
            AssertShows(picture, new(x + 1.7f, 0, 1.1f), Shade);
            AssertShows(picture, new(x + 1.7f, 0, -1.1f), Grass);
        }

        // One draw goes unmeasured, so that work left over from the captures is not counted. The
        // measured one must then allocate not a single byte on this thread.
        window.Draw();
        var before = GC.GetAllocatedBytesForCurrentThread();
        window.Draw();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    [WindowFact]
    public void Many_copies_of_one_mesh_mirrored_or_not_show_their_decals_and_cast_whole_shadows_as_one_alone_does() =>
        InWindow((root, window) =>
        {
            var builder = new MeshBuilder();
            builder.Box(Red, 0.4f, 0.4f, 0.4f);
            // The decal floats 0.01 above the top of the block and reaches 0.06 from its centre,
            // so the point 0.14 to the side, checked below, is still red.
            builder.Up(0.41f).Tile(Blue, 0.12f, 0.12f);
            var block = builder.Build();
            foreach (var (moves, scale) in new[] { (false, Vector3.One), (true, Vector3.One), (false, new Vector3(-1, 1, 1)) })
            {
                List<MeshRenderer> blocks = [];
                // Lays the copies out five by five, 0.8 apart and centred on the origin: i = 7
                // stands in column 2 and row 1, at x = 0 and z = -0.8.
                for (var i = 0; i < 25; i++)
                    blocks.Add(root.AddProp(block, new(0.8f * (i % 5 - 2), 0, 0.8f * (i / 5 - 2))));
                blocks.ForEach(copy => copy.Object.LocalScale = scale);
                for (var frame = 0; frame < 3; frame++)
                {
                    foreach (var copy in blocks)
                        copy.Object.LocalPosition += moves ? new Vector3(0, 0, 0.01f) : default;
                    var picture = window.Capture();
                    foreach (var copy in blocks)
                    {
                        var at = copy.Object.Position;
                        AssertShows(picture, at + new Vector3(0, 0.41f, 0), Blue);
                        AssertShows(picture, at + new Vector3(0.14f, 0.4f, 0), Red);
                        AssertShows(picture, at + new Vector3(0.3f, 0, 0.1f), Shade);
                        AssertShows(picture, at + new Vector3(-0.3f, 0, 0.25f), Grass);
                    }
                }
                // The next round uses the same places, so this round's copies must be gone from
                // the picture and from the shadows.
                blocks.ForEach(copy => copy.Object.IsActive = false);
            }
        });

    /// <summary>
    /// The display is adopted before the window is created, and disposal in reverse order closes
    /// the window before its display goes.
    /// </summary>
    private static void InWindow(Action<SceneObject, GameWindow> test)
    {
        using var display = new TestDisplay();
        display.Adopt();
        using var window = new GameWindow(new(180, 320));
        test(Build(root => root.AddBackdrop()), window);
    }

    /// <summary>
    /// The point must be on screen with nothing in front of it. Alpha is left out, and the
    /// tolerance of 0.02 is about 5 steps of 255.
    /// </summary>
    private static void AssertShows(Picture picture, Vector3 point, Color expected)
    {
        var shown = picture.At(Camera.Main!.WorldToScreen(point).XY);
        AssertNear(new(expected.R, expected.G, expected.B), new(shown.R, shown.G, shown.B), 0.02f);
    }
}
