namespace Tiffin.Platform.Graphics;

/// <summary>A colour over 0..1, blended between stops in rising order. With no stops it is white.</summary>
public sealed class Gradient(params (float At, Color Color)[] stops) : Asset
{
    public static Gradient Between(Color start, Color end) => new((0, start), (1, end));

    /// <summary>Keeps a colour until <paramref name="from"/>, then fades to nothing.</summary>
    public static Gradient Fading(Color color, float from = 0) => new((from, color), (1, color.WithAlpha(0)));

    public Color Evaluate(float at)
    {
        if (stops.Length < 2)
            return stops is [var only] ? only.Color : Color.White;
        var next = 1;
        while (next < stops.Length - 1 && stops[next].At < at)
            next++;
        return Maths.Lerp(stops[next - 1].Color, stops[next].Color, Maths.InverseLerp(stops[next - 1].At, stops[next].At, at));
    }
}
