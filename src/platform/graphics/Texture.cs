namespace Tiffin.Platform.Graphics;

/// <summary>An image whose rows run from the bottom up, as v does. A host uploads it again when its version changes.</summary>
public sealed class Texture(int width, int height) : Asset
{
    private readonly Rgba[] pixels = new Rgba[width * height];

    public int Width => width;
    public int Height => height;
    public int Version { get; private set; }

    /// <summary>Whether coordinates beyond 0..1 tile instead of stopping at the edge.</summary>
    public bool Repeats { get; init; }

    public ReadOnlySpan<Rgba> Pixels => pixels;

    public Color this[int x, int y]
    {
        get => pixels[Inside(y, height) * width + Inside(x, width)];
        set => Edit()[Inside(y, height) * width + Inside(x, width)] = value;
    }

    /// <summary>The pixels, for writing.</summary>
    public Span<Rgba> Edit()
    {
        Version++;
        return pixels;
    }

    /// <summary>The colour at a point in 0..1, blended from the four nearest pixels.</summary>
    public Color Sample(Vector2 uv)
    {
        float x = uv.X * width - 0.5f, y = uv.Y * height - 0.5f;
        int left = (int)MathF.Floor(x), low = (int)MathF.Floor(y);
        return Maths.Lerp(
            Maths.Lerp(this[left, low], this[left + 1, low], x - left),
            Maths.Lerp(this[left, low + 1], this[left + 1, low + 1], x - left),
            y - low);
    }

    private int Inside(int index, int size) => Repeats ? (index % size + size) % size : int.Clamp(index, 0, size - 1);
}
