namespace Tiffin.Platform.Graphics;

/// <summary>The logical screen, in pixels from the bottom left. The window scales and letterboxes it.</summary>
public static class Screen
{
    public const int Height = 1920;

    public static int Width { get; internal set; } = 1080;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>The share of the window's resolution at which the world is drawn.</summary>
    public static float ResolutionScale { get; set => field = Maths.Clamp(Maths.Clamp01(value), 0.1f, 1); } = 1;
}
