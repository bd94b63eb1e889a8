using System.Globalization;

namespace Tiffin.Desktop;

/// <summary>The size of a window or a picture.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    public const int Smallest = 64, Largest = 8192;

    public static PixelSize Portrait => new(540, 960);

    public float Aspect => (float)Width / Height;

    /// <summary>Reads "WxH"; null for anything else, or for sides that no window could have.</summary>
    public static PixelSize? Parse(string text) =>
        text.Split('x', 'X') is [var width, var height] && Side(width) is { } w && Side(height) is { } h ? new(w, h) : null;

    public PixelSize Scaled(float factor) =>
        new(int.Max(1, (int)MathF.Round(Width * factor)), int.Max(1, (int)MathF.Round(Height * factor)));

    public override string ToString() => $"{Width}x{Height}";

    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, null, out var side) && side is >= Smallest and <= Largest ? side : null;
}
