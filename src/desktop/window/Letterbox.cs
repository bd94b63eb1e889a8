namespace Tiffin.Desktop;

/// <summary>
/// Where the logical screen lies in a window: as large as fits, in the middle. Drawing and the pointer both go by it.
/// </summary>
public readonly record struct Letterbox(PixelSize Window)
{
    public PixelSize Size => new PixelSize(Screen.Width, Screen.Height)
        .Scaled(MathF.Min((float)Window.Width / Screen.Width, (float)Window.Height / Screen.Height));

    public int Left => (Window.Width - Size.Width) / 2;
    public int Bottom => (Window.Height - Size.Height) / 2;

    /// <summary>From window pixels, counted from the top left, to logical pixels.</summary>
    public Vector2 ToLogical(Vector2 pixel) =>
        new Vector2(pixel.X - Left, Window.Height - pixel.Y - Bottom) / new Vector2(Size.Width, Size.Height) * Screen.Size;
}
