using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>The hamburger in the title bar and the task bar.</summary>
internal static class WindowIcon
{
    private const int Side = 64;

    /// <summary>Bars with round ends, from the back to the front, in pixels from the top.</summary>
    private static readonly (int Color, float Middle, float HalfWidth, float Radius)[] Layers =
    [
        (0xE89A3C, 50, 27, 8),
        (0x7A4526, 41, 30, 6),
        (0xFFCB2E, 35, 28, 3),
        (0xF2A33A, 20, 27, 14),
        (0x4CCB4F, 31, 31, 3.5f),
    ];

    public static unsafe void Set()
    {
        var pixels = stackalloc Rgba[Side * Side];
        for (var i = 0; i < Side * Side; i++)
            pixels[i] = At(i % Side + 0.5f - Side / 2, i / Side + 0.5f);
        Raylib.SetWindowIcon(
            new() { Data = pixels, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    private static Color At(float x, float y)
    {
        var color = Color.Hex(Layers[0].Color).WithAlpha(0);
        foreach (var (hex, middle, halfWidth, radius) in Layers)
        {
            var distance = float.Hypot(MathF.Max(MathF.Abs(x) - halfWidth + radius, 0), y - middle);
            color = Maths.Lerp(color, Color.Hex(hex), radius - distance + 0.5f);
        }
        return color;
    }
}
