namespace Tiffin.Platform.Graphics;

/// <summary>Something that a host draws while it is live.</summary>
public abstract class Renderer : Component
{
    private Material? own;

    public static LiveSet<Renderer> Live { get; private set; } = new();

    /// <summary>The material that is drawn, which other renderers may use too.</summary>
    public Material SharedMaterial { get; set; } = Material.Default;

    /// <summary>A material of this renderer alone, copied from the shared one when first asked for.</summary>
    public Material OwnMaterial => own == SharedMaterial ? own : SharedMaterial = own = SharedMaterial.Copy();

    /// <summary>In the world.</summary>
    public abstract Bounds Bounds { get; }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}

/// <summary>Draws a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    public required Mesh Mesh { get; set; }
    public bool CastsShadow { get; set; } = true;

    /// <summary>
    /// A hint that it seldom moves, changes or is switched, so that its shadow may be kept from frame to frame.
    /// </summary>
    public bool IsStatic { get; init; }

    public override Bounds Bounds => Mesh.Bounds.Transformed(Object.Matrix);
}
