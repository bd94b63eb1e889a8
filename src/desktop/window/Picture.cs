/*
 * Keeps a frame's pixels in memory, row after row from the bottom left, to be sampled, halved or
 * written out. Colours leave with alpha forced to 255, so whatever the frame held in that channel
 * does not show.
 */
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>A drawn frame, with its rows from the bottom up.</summary>
public sealed class Picture(PixelSize size, Rgba[] pixels)
{
    public PixelSize Size => size;

    /// <summary>
    /// Expects x below the width: x equal to it would land in the next row.
    /// </summary>
    public Color this[int x, int y] => pixels[y * size.Width + x] with { A = 255 };

    /// <summary>The colour at a point of the logical screen.</summary>
    public Color At(Vector2 logical) =>
        this[(int)(logical.X / Screen.Width * size.Width), (int)(logical.Y / Screen.Height * size.Height)];

    /// <summary>Half as wide and high, each pixel the mean of four.</summary>
    public Picture Halved()
    {
        var half = new PixelSize(size.Width / 2, size.Height / 2);
        var means = new Rgba[half.Width * half.Height];
        for (var i = 0; i < means.Length; i++)
        {
            // With a width of 8 and i = 5, row 1 and column 1 of the half give 1 * 2 * 8 + 1 * 2 =
            // 18, the lower left of the four. An odd last row or column is left out.
            var at = i / half.Width * 2 * size.Width + i % half.Width * 2;
            Rgba a = pixels[at], b = pixels[at + 1], c = pixels[at + size.Width], d = pixels[at + size.Width + 1];
            means[i] = new(Mean(a.R + b.R + c.R + d.R), Mean(a.G + b.G + c.G + d.G), Mean(a.B + b.B + c.B + d.B), 255);
        }
        return new(half, means);

        // Adding 2 rounds to the nearest: a sum of 6 gives 2, and 5 gives 1.
        static byte Mean(int sum) => (byte)((sum + 2) / 4);
    }

    /// <summary>Writes a PNG file.</summary>
    public unsafe void Save(string path)
    {
        var topDown = new Rgba[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
            topDown[i] = pixels[(size.Height - 1 - i / size.Width) * size.Width + i % size.Width] with { A = 255 };
        fixed (Rgba* first = topDown)
        {
            // Points into the managed array, so it holds only while that is pinned, and raylib
            // must not unload it.
            var image = new Raylib_cs.Image
            {
                Data = first,
                Width = size.Width,
                Height = size.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"Could not write {path}.");
        }
    }
}
