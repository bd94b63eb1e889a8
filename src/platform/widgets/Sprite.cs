namespace Tiffin.Platform.Widgets;

/// <summary>
/// A region of a texture. An image stretches only what lies inside the border, so that corners keep their shape.
/// </summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Texture Texture => texture;

    /// <summary>In the texture's pixels.</summary>
    public Rect Region { get; init; } = new(0, 0, texture.Width, texture.Height);

    /// <summary>In the texture's pixels.</summary>
    public Insets Border { get; init; }

    /// <summary>The region in texture coordinates.</summary>
    public Rect Uv =>
        new Vector2(texture.Width, texture.Height) is var whole ? new(Region.Min / whole, Region.Size / whole) : default;
}
