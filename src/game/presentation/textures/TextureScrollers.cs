namespace Tiffin.Game.Presentation;

/// <summary>Scrolls its renderer's texture at a steady rate.</summary>
public sealed class CTextureOffsetAnimation : Component
{
    public Vector2 OffsetPerSec;

    private Material? m_Material;

    protected override void OnFirstFrame() => m_Material = Object.Get<Renderer>()?.OwnMaterial;

    protected override void OnFrame() => m_Material?.TextureOffset += OffsetPerSec * Clock.Delta;
}

/// <summary>Sways its renderer's texture along x while it scrolls along y, as water does.</summary>
public sealed class COffsetRotater : Component
{
    /// <summary>Swings a second.</summary>
    public float OffsetXSpeed = 0.01f;

    public float OffsetYSpeed = 0.01f;

    private Renderer mRenderer => field ??= Object.Require<Renderer>();
    private Vector2 Offset => new(MathF.Sin(MathF.Tau * OffsetXSpeed * Clock.Now), OffsetYSpeed * Clock.Now);

    protected override void OnFrame() => mRenderer.OwnMaterial.TextureOffset = Offset;
}
