/*
 * Paints a soil surface with a great many faint hits from three painters. Build makes the surface
 * and the painters, then one Pass for each, and a Pass starts a routine for each cell it covers.
 * The passes begin 0, 1 and 4 seconds in and cover 8, 6 and 4 of the 9 rows, so the later rows
 * stay at earlier stages and can be compared.
 */
using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>A field that is dug, watered and sown cell by cell, all in faint strokes.</summary>
internal static class PaintingExhibit
{
    private const int Columns = 6, Rows = 9;

    public static Exhibit Field => new("painting", Build) { Moments = [2, 8] };

    private static void Build(SceneObject root)
    {
        root.AddBackdrop(20);
        root.AddProp(new MeshBuilder().Tile(Color.White, Columns + 0.4f, Rows + 0.4f).Build(), new(0, 0.02f, 0))
            .Object.Add(new PaintableSurface { BaseColor = Palette.Soil });

        var furrows = new Texture(1, 32);
        // The cosine repeats every 12 pixels and keeps the shade between 0.8 and 1.
        for (var y = 0; y < furrows.Height; y++)
            furrows[0, y] = Palette.SoilDug.Shaded(0.9f + 0.1f * MathF.Cos(y * MathF.Tau / 12));
        var tools = root.AddChild("tools");
        var hoe = tools.Add(new DecalPainter { Stamp = furrows, Opacity = 0.05f, Spread = 1.3f });
        var can = tools.Add(new DecalPainter { Color = Palette.SoilWet, Opacity = 0.01f, Spread = 1.3f, Hardness = 0.55f });
        var seeds = tools.Add(new SpherePainter { Color = Palette.LeafLight, Opacity = 0.01f, Spread = 0.35f, Flow = 8 });
        tools.With(new Pass(hoe, 0, Rows - 1, 76), new Pass(can, 1, Rows - 3, 151), new Pass(seeds, 4, Rows - 5, 38));
    }

    /// <summary>Takes a painter over the first rows, with a number of strokes on each cell.</summary>
    private sealed class Pass(Painter painter, float delay, int rows, int strokes) : Component
    {
        protected override void OnFirstFrame()
        {
            for (var cell = 0; cell < rows * Columns; cell++)
                StartRoutine(Paint(cell));
        }

        private IEnumerator<Wait> Paint(int cell)
        {
            yield return Wait.Seconds(delay + cell * 0.05f);
            // Cells fill a row before the next and are centred on the origin: cell 8 is column 2,
            // row 1, so x = 2 - 2.5 and z = 1 - 4.
            var centre = new Vector3(cell % Columns - (Columns - 1) / 2f, 0, cell / Columns - (Rows - 1) / 2f);
            for (var stroke = 0; stroke < strokes; stroke++)
            {
                painter.ReceiveHit(centre, Quaternion.Facing(Vector3.Down));
                // One stroke a frame, so the time a cell takes depends on the frame rate.
                yield return Wait.NextFrame;
            }
        }
    }
}
