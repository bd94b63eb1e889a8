using System.Runtime.CompilerServices;

namespace Tiffin.Platform.Widgets;

/// <summary>
/// Each glyph as a field of distances to its outline, made when it is first drawn. Alpha is a half on the outline and rises
/// inward, so one picture gives sharp letters and rims at any size.
/// </summary>
internal sealed class GlyphAtlas
{
    public const int Side = 1024, Spread = 12;

    private const float PixelsPerEm = 56, WidestRim = 1 / 6f, SofteningRoom = 2.5f;

    private readonly Dictionary<int, (Rect Ink, Vector2 Texel)> cells = [];
    private int left, bottom, rowHeight;

    public static GlyphAtlas Shared => field ??= new();

    public Texture Texture { get; } = new(Side, Side) { Name = "glyphs" };

    /// <summary>
    /// The quad, in ems from the pen, that shows a glyph grown by a rim, and the level at which its ink begins.
    /// </summary>
    public (Rect Box, Rect Uv, float Edge) Find(int glyph, float rim)
    {
        if (!cells.TryGetValue(glyph, out var cell))
            cells[glyph] = cell = Add(glyph);
        if (cell.Ink.Width == 0)
            return default;
        var growth = MathF.Min(rim, WidestRim) * PixelsPerEm;
        var margin = new Vector2(growth + SofteningRoom);
        var size = cell.Ink.Size + 2 * margin;
        var box = new Rect((cell.Ink.Min - margin) / PixelsPerEm, size / PixelsPerEm);
        return (box, new((cell.Texel - margin) / Side, size / Side), Level(-growth));
    }

    private static float Level(float depth) => 0.5f + depth / (2 * Spread);

    // Once the atlas is full, which takes some two hundred different letters, new ones are left blank.
    private (Rect Ink, Vector2 Texel) Add(int glyph)
    {
        var strokes = FontFile.Shared.Outline(glyph)
            .ConvertAll(stroke => new Stroke(stroke.From * PixelsPerEm, stroke.To * PixelsPerEm));
        var bounds = Bounds.Around([.. strokes.Select(stroke => new Vector3(stroke.From, 0))]);
        var ink = new Rect(bounds.Min.XY, bounds.Size.XY);
        int width = (int)ink.Width + 2 * Spread + 2, height = (int)ink.Height + 2 * Spread + 2;
        if (left + width > Side)
            (left, bottom, rowHeight) = (0, bottom + rowHeight, 0);
        if (strokes.Count == 0 || bottom + height > Side)
            return default;

        var shift = new Vector2(Spread) - ink.Min;
        Paint(strokes.ConvertAll(stroke => new Stroke(stroke.From + shift, stroke.To + shift)), width, height);
        var texel = new Vector2(left, bottom) + new Vector2(Spread + 0.5f);
        (left, rowHeight) = (left + width, int.Max(rowHeight, height));
        return (ink, texel);
    }

    private void Paint(List<Stroke> strokes, int width, int height)
    {
        var squared = new float[width * height];
        Array.Fill(squared, Spread * Spread);
        foreach (var stroke in strokes)
            Approach(squared, width, stroke);

        var pixels = Texture.Edit();
        var turns = new int[width];
        for (var y = 0; y < height; y++)
        {
            // A pixel is inside if the outlines to its left do not cancel out.
            Array.Clear(turns);
            foreach (var (from, to) in strokes)
            {
                if (from.Y <= y != to.Y <= y)
                    turns[(int)(from.X + (y - from.Y) / (to.Y - from.Y) * (to.X - from.X)) + 1] += to.Y > from.Y ? 1 : -1;
            }
            for (int x = 0, winding = 0; x < width; x++)
            {
                winding += turns[x];
                var depth = MathF.Sqrt(squared[y * width + x]) * (winding == 0 ? -1 : 1);
                pixels[(bottom + y) * Side + left + x] = new(255, 255, 255, (byte)(Level(depth) * 255 + 0.5f));
            }
        }
    }

    /// <summary>Lowers the squared distances of the pixels within reach of a stroke.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // Nearly all its work is done before the first picture.
    private static void Approach(float[] squared, int width, Stroke stroke)
    {
        var (from, along) = (stroke.From, stroke.To - stroke.From);
        Vector2 low = Vector2.Min(from, stroke.To) - new Vector2(Spread);
        Vector2 high = Vector2.Max(from, stroke.To) + new Vector2(Spread);
        var perLength = 1 / MathF.Max(along.LengthSquared(), 1e-9f);
        for (var y = (int)low.Y; y <= high.Y; y++)
        {
            for (var x = (int)low.X; x <= high.X; x++)
            {
                float dx = x - from.X, dy = y - from.Y, share = (dx * along.X + dy * along.Y) * perLength;
                share = share < 0 ? 0 : share > 1 ? 1 : share;
                (dx, dy) = (dx - along.X * share, dy - along.Y * share);
                if (dx * dx + dy * dy < squared[y * width + x])
                    squared[y * width + x] = dx * dx + dy * dy;
            }
        }
    }
}
