/*
 * Reduces pixels to one representative colour in three ways: a plain average, the most frequent
 * exact colour, or the average of the largest cluster of near colours. The texture overloads copy
 * pixels into an array, row by row from the bottom, and hand it to the span overloads that do the
 * counting. The grid method cuts a texture into equal blocks and runs one of the three on each.
 * CColorGroup holds the running sum behind each cluster, and the clustering depends on that
 * average being current after each added pixel.
 */
namespace Tiffin.Game.Presentation;

/// <summary>Finds the one colour that stands for a texture or a part of it.</summary>
public static class CTextureUtil
{
    private const float Similar = 0.1f, FaintAlpha = 0.1f;
    private const int LargestClusteredSide = 256, ThumbnailSide = 16;

    public enum EColorAveragingMethod { Average, Dominant, Accurate }

    /// <summary>
    /// No alpha threshold applies here, so faint pixels weigh as much as opaque ones. An empty span
    /// gives Color.Clear, because the loop never runs.
    /// </summary>
    public static Color GetAverageColor(ReadOnlySpan<Color> pixels, int width, int height)
    {
        var average = Color.Clear;
        foreach (var pixel in pixels[..(width * height)])
            average += pixel * (1f / pixels.Length);
        return average;
    }

    public static Color GetAverageColor(Texture texture) => GetAverageColor(PixelsOf(texture), texture.Width, texture.Height);

    /// <summary>The most frequent exact colour, the first met of equals; black when every pixel is too faint.</summary>
    public static Color GetDominantColor(ReadOnlySpan<Color> pixels, float alphaTreshold)
    {
        // Keeps the order in which colours were first met, and MaxBy returns the first maximum,
        // which together settle ties.
        OrderedDictionary<Color, int> counts = [];
        foreach (var pixel in pixels)
        {
            if (pixel.A > alphaTreshold)
                counts[pixel] = counts.GetValueOrDefault(pixel) + 1;
        }
        // MaxBy throws on an empty sequence of value-type entries, so the empty case is answered
        // first.
        return counts.Count == 0 ? Color.Black : counts.MaxBy(entry => entry.Value).Key;
    }

    public static Color GetDominantColor(Texture texture, float alphaTreshold) =>
        GetDominantColor(PixelsOf(texture), alphaTreshold);

    /// <summary>The average of the largest cluster of like colours, the last of equals; black when all are too faint.</summary>
    public static Color GetAccurateColor(ReadOnlySpan<Color> pixels, float alphaTreshold, float tolerance)
    {
        List<CColorGroup> groups = [];
        foreach (var pixel in pixels)
        {
            if (pixel.A <= alphaTreshold)
                continue;
            // The result depends on pixel order, since each join moves the group's average. With
            // tolerance 0.1 and reds 0, 0.08 and 0.15, the second joins the first and the average
            // becomes 0.04; the third is then 0.11 away and starts its own group.
            if (NearestGroup(groups, pixel, tolerance) is { } group)
                group.AddColor(pixel);
            else
                groups.Add(new(pixel));
        }
        // Reversing makes MaxBy meet the newest group first, so it wins a tie. Groups are
        // references, so an empty list yields null here instead of throwing.
        return Enumerable.Reverse(groups).MaxBy(group => group.Count)?.AverageColor ?? Color.Black;
    }

    public static Color GetAccurateColor(Texture texture, float alphaTreshold, float tolerance)
    {
        // Each pixel is compared with every group so far, so the cap bounds the work at 65,536
        // pixels. The copy is square whatever the source's shape: 512 by 64 becomes 256 by 256.
        if (int.Max(texture.Width, texture.Height) > LargestClusteredSide)
            texture = ScaleTexture(texture, new(LargestClusteredSide));
        return GetAccurateColor(PixelsOf(texture), alphaTreshold, tolerance);
    }

    public static Texture ScaleTexture(Texture source, Vector2 newSize)
    {
        var scaled = new Texture((int)newSize.X, (int)newSize.Y);
        for (var y = 0; y < scaled.Height; y++)
        {
            // Sample positions run from 0 to just below 1: for a width of 16, from 0 to 0.9375.
            // The float casts prevent integer division, which would make each position 0.
            for (var x = 0; x < scaled.Width; x++)
                scaled[x, y] = source.Sample(new((float)x / scaled.Width, (float)y / scaled.Height));
        }
        return scaled;
    }

    public static Color GetResizedColor(Texture texture) => GetAverageColor(ScaleTexture(texture, new(ThumbnailSide)));

    /// <summary>
    /// A colour for each cell, row by row from the bottom. Pixels left over at the right and the top are ignored.
    /// </summary>
    public static Color[] GetGridColors(Texture texture, Vector2 gridSize, EColorAveragingMethod averaging)
    {
        var (columns, rows) = ((int)gridSize.X, (int)gridSize.Y);
        var colors = new Color[columns * rows];
        for (var cell = 0; cell < colors.Length; cell++)
        {
            // For a 100 by 50 texture and a 3 by 2 grid, blocks are 33 by 25, and cell 4 starts at
            // 33, 25. A grid with zero columns or rows never gets here, so nothing is divided by
            // zero.
            int width = texture.Width / columns, height = texture.Height / rows;
            var block = Block(texture, cell % columns * width, cell / columns * height, width, height);
            colors[cell] = averaging switch
            {
                EColorAveragingMethod.Average => GetAverageColor(block, width, height),
                EColorAveragingMethod.Dominant => GetDominantColor(block, FaintAlpha),
                EColorAveragingMethod.Accurate => GetAccurateColor(block, FaintAlpha, Similar),
                _ => Color.Clear,
            };
        }
        return colors;
    }

    /// <summary>
    /// Alpha is left out, so colours that differ only in transparency are at distance 0.
    /// </summary>
    public static float GetDistanceRGB(Color a, Color b) => Vector3.Distance(new(a.R, a.G, a.B), new(b.R, b.G, b.B));

    public static bool IsSimilar(Color a, Color b) => GetDistanceRGB(a, b) < Similar;

    private static CColorGroup? NearestGroup(List<CColorGroup> groups, Color color, float within)
    {
        CColorGroup? nearest = null;
        foreach (var group in groups)
        {
            // The limit shrinks to the best distance so far, so later groups must be strictly
            // nearer and the earliest of equals stays. A colour exactly at the tolerance does not
            // match.
            if (GetDistanceRGB(group.AverageColor, color) is var distance && distance < within)
                (nearest, within) = (group, distance);
        }
        return nearest;
    }

    private static Color[] PixelsOf(Texture texture) => Block(texture, 0, 0, texture.Width, texture.Height);

    private static Color[] Block(Texture texture, int left, int bottom, int width, int height)
    {
        var block = new Color[width * height];
        for (var i = 0; i < block.Length; i++)
            block[i] = texture[left + i % width, bottom + i / width];
        return block;
    }
}

/// <summary>A cluster of colours and their average.</summary>
public sealed class CColorGroup()
{
    private Color sum;

    public CColorGroup(Color color) : this() => AddColor(color);

    public Color AverageColor { get; private set; }
    public int Count { get; private set; }

    public void AddColor(Color color)
    {
        // The average is recomputed from the full sum, so sum and Count must both be updated
        // before it.
        sum += color;
        Count++;
        SetAverageColor();
    }

    public void SetAverageColor() => AverageColor = sum * (1f / int.Max(Count, 1));
}
