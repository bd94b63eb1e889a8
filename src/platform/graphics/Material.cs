namespace Tiffin.Platform.Graphics;

public enum Blend { Opaque, Alpha, Additive }

/// <summary>How a surface is drawn: vertex colour times texture times colour, lit by the sun unless it says otherwise.</summary>
public sealed class Material : Asset
{
    /// <summary>The names under which <see cref="Color"/> and <see cref="Texture"/> stand among the named values.</summary>
    public const string ColorName = "color", TextureName = "texture";

    private Dictionary<string, Vector4> numbers = [];
    private Dictionary<string, Texture?> textures = [];

    /// <summary>Plain lit vertex colours. Shared by nearly everything, so never changed.</summary>
    public static Material Default { get; } = new() { Name = "default" };

    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Blend Blend { get; set; }
    public bool IsLit { get; set; } = true;

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        (copy.numbers, copy.textures) = (new(numbers), new(textures));
        return copy;
    }

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new(value, 0, 0, 0));

    public Color GetColor(string name) => GetVector(name) is var v ? new(v.X, v.Y, v.Z, v.W) : default;

    public void SetColor(string name, Color value) => SetVector(name, new(value.R, value.G, value.B, value.A));

    public Vector4 GetVector(string name) =>
        name == ColorName ? new(Color.R, Color.G, Color.B, Color.A) : numbers.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value)
    {
        if (name == ColorName)
            Color = new(value.X, value.Y, value.Z, value.W);
        else
            numbers[name] = value;
    }

    public Texture? GetTexture(string name) => name == TextureName ? Texture : textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        if (name == TextureName)
            Texture = texture;
        else
            textures[name] = texture;
    }
}
