/*
 * Build sets out two rows of boards, then a tape between a hydrant and a moving courier, and a
 * beam that a moving crate can cut. The boards show materials made by Picture, Pattern and Mosaic,
 * and the last two draw their textures pixel by pixel through Drawn. Some effects sit on the board
 * itself, while the swap and the pulse sit on objects of their own and reach their board through a
 * shared material. Callbacks registered in Build keep running afterwards: cues change the swapped
 * picture, and per-frame calls redraw the tape and the beam.
 */
using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>Lines that tile and stop at obstacles, and textures that swap, pulse, scroll and turn into a mosaic.</summary>
internal static class TextureExhibit
{
    private const float Side = 2.3f;

    public static Exhibit Boards => new("lines-and-textures", Build) { Moments = [0.4f, 0.9f, 1.9f] };

    private static void Build(SceneObject root)
    {
        root.AddBackdrop(27, pitch: 58);
        root.AddHedgerow(9.5f);
        root.AddTitle("Lines and textures");

        var swap = root.AddChild("swap")
            .Add(new CTextureSwap { m_Material = Picture(Icons.Of(Meals.Hamburger)), LerpSpeed = 0.8f });
        // The board is given the component's own material, not a new one, because the swap
        // component is not on the board.
        Board(root, "Swap", new(-3.2f, 0, 6.5f), swap.m_Material);
        // Pizza is called at 0.5 s and the hamburger at 3 s of each 5 s round, so each has 2.5 s
        // before the next swap begins.
        root.AddLoopingCues(5, (0.5f, () => SwapTo(Meals.Pizza)), (3, () => SwapTo(Meals.Hamburger)));
        var pulse = root.AddChild("pulse").Add(new CTextureSwap { m_Material = Picture(Icons.Coin), LerpSpeed = 4, Min = 0.2f });
        Board(root, "Pulse", new(0, 0, 6.5f), pulse.m_Material);
        root.AddCues((0, pulse.StartSinAlpha));
        Board(root, "Grid colours", new(3.2f, 0, 6.5f), Picture(Mosaic(Icons.Of(Meals.Hamburger))));

        // Both phases tile without a seam. Across x the chevrons gain exactly one period, and |y -
        // 0.5| is 0.5 at the top and bottom edges alike; the waves do the same with the axes
        // exchanged.
        var chevrons = Pattern(Palette.Yellow, Palette.Slate, at => at.X + MathF.Abs(at.Y - 0.5f));
        var waves = Pattern(Palette.Foam, Palette.Water, at => at.Y + 0.12f * float.SinPi(2 * at.X));
        Board(root, "Scroll", new(-1.7f, 0, 2), new() { Texture = chevrons, TextureScale = new(2) })
            .Add(new CTextureOffsetAnimation { OffsetPerSec = new(-1, 0) });
        Board(root, "Sway", new(1.7f, 0, 2), new() { Texture = waves, TextureScale = new(2, 3) })
            .Add(new COffsetRotater { OffsetXSpeed = 0.1f, OffsetYSpeed = 0.4f });

        var courier = root.AddChild(new CourierRig(Palette.Player).Root);
        courier.Place(new(-2, 0, -2.4f), Quaternion.FromEuler(0, 90, 0));
        courier.Add(new CObjectMover { MovementAxis = Vector3.Right, MoveDeltaMeterPerSec = 2, MaximumMoveDistanceMeter = 4.5f });
        Props.Hydrant.Place(root, new(-4.2f, 0, -2.4f));
        // LineWidth repeats the renderer's 0.4 width, so change the three together.
        var tape = root.AddChild("tape")
            .With(new LineRenderer { SharedMaterial = Picture(chevrons) }, new CLineRendererTileTexture { LineWidth = 0.4f })
            .Add(new CLineRenderer { StartWidth = 0.4f, EndWidth = 0.4f, Offset = Vector3.Up * 0.6f });
        root.AddLegend("A tiled line", new(0, 0, -3.7f));

        // The crate starts at z -7.6 and may travel 1.6, to -6, the middle of the beam's path. Its
        // collider takes the mesh's bounds, so the beam is cut where the crate is seen.
        Props.Crate.Place(root, new(1, 0, -7.6f), isStatic: false).With(
            new BoxCollider { Size = Props.Crate.Mesh.Bounds.Size, Center = Props.Crate.Mesh.Bounds.Center },
            new CObjectMover { MovementAxis = Vector3.Forward, MoveDeltaMeterPerSec = 1.2f, MaximumMoveDistanceMeter = 1.6f });
        Props.PostBox.Place(root, new(-3.8f, 0, -6), 180);
        var beam = root.AddChild("beam").Add(new LineRenderer { Colors = Gradient.Between(Palette.Red, Palette.Orange) });
        var ray = beam.Object.Add(new CVisualizeWithLineRenderer { MyLineRenderer = beam, CutLineWithRaycast = true });
        // The 76 points run from x -3.6 to 3.9, with z swinging between -6.25 and -5.75. ToList
        // works them out once, as the same list is used every frame.
        var wave = Enumerable.Range(-36, 76).Select(i => new Vector3(i / 10f, 0.5f, MathF.Sin(i / 2.5f) / 4 - 6)).ToList();
        root.AddLegend("Cut by a collider", new(0, 0, -8.6f));

        root.AddEachFrame(() => tape.Show(new(-4.2f, 0, -2.4f), courier.Position));
        root.AddEachFrame(() => ray.Visualize(wave));

        void SwapTo(Dish dish)
        {
            // SetTexture takes no argument, so the target must be in place before the call.
            swap.SwapTexture = Icons.Of(dish);
            swap.SetTexture();
        }
    }

    private static Material Picture(Texture texture) => new() { Texture = texture, Blend = Blend.Alpha, IsLit = false };

    private static SceneObject Board(SceneObject root, string name, Vector3 at, Material material)
    {
        root.AddProp(
            new MeshBuilder().Block(Palette.WallCream, Side + 0.5f, 0.15f, Side + 0.5f, 0.05f).Build(), at, isStatic: true);
        root.AddLegend(name, at + Vector3.Back * 1.9f);
        // The picture lies 0.02 above the 0.15 thick frame, so the two surfaces do not coincide.
        // It is the picture that is returned, so that callers can add an animation to it.
        return root.AddProp(new MeshBuilder().Tile(Color.White, Side, Side).Build(), at + Vector3.Up * 0.17f, material).Object;
    }

    /// <summary>
    /// The weight lies between 0 and 1 only where the sine is within 0.1 of zero, so stripe and
    /// ground meet in a narrow band. Adding 0.5 samples the centre of each pixel.
    /// </summary>
    private static Texture Pattern(Color stripe, Color ground, Func<Vector2, float> phase) => Drawn(64, (x, y) =>
        Maths.Lerp(ground, stripe, 0.5f + 5 * float.SinPi(2 * phase(new Vector2(x + 0.5f, y + 0.5f) / 64))));

    private static Texture Mosaic(Texture source)
    {
        const int Cells = 16, CellSide = 8;
        var colors = CTextureUtil.GetGridColors(source, new(Cells), CTextureUtil.EColorAveragingMethod.Average);
        // Colours are read row by row, and the integer division must come before the
        // multiplication: pixel (20, 9) is in column 2 of row 1, index 1 * 16 + 2 = 18.
        return Drawn(Cells * CellSide, (x, y) => colors[y / CellSide * Cells + x / CellSide]);
    }

    private static Texture Drawn(int side, Func<int, int, Color> pixel)
    {
        // Scaled and scrolled boards read beyond the texture's edge, which needs it to repeat.
        var texture = new Texture(side, side) { Repeats = true };
        for (var i = 0; i < side * side; i++)
            texture[i % side, i / side] = pixel(i % side, i / side);
        return texture;
    }
}
