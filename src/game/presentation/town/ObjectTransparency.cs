namespace Tiffin.Game.Presentation;

/// <summary>A renderer with its two materials.</summary>
public readonly record struct STransparencyEntity(Material OriginalMaterial, Material TransparentMaterial, Renderer Renderer);

/// <summary>A building that turns see-through while it hides the courier. Its collider must be on the same object.</summary>
public sealed class CObjectTransparencyController : Component
{
    public List<STransparencyEntity> TransparencyEntities = [];
    public bool CanTransparent;

    public void SetCanTransparent(bool allowed) => CanTransparent = allowed;

    public void SetTransparent(bool isTransparent)
    {
        if (!CanTransparent)
            return;
        foreach (var (original, transparent, renderer) in TransparencyEntities)
            renderer.SharedMaterial = isTransparent ? transparent : original;
    }
}

/// <summary>On the camera: looks along the line to the courier and clears whatever building stands in it.</summary>
public sealed class CObjectTransparencyCameraController : Component
{
    /// <summary>The level's courier when the scene sets none.</summary>
    public SceneObject? PlayerTransform;

    public LayerMask LayerMask;

    public CObjectTransparencyController? PreviousObject { get; private set; }

    public void CheckIsViewObstructed()
    {
        if ((PlayerTransform ??= Current.HubIfAny?.Player?.Object) is not { } player)
            return;
        var sight = player.Position - Object.Position;
        var isBlocked = PhysicsWorld.Raycast(new(Object.Position, sight), out var hit, sight.Length(), LayerMask);
        var blocker = isBlocked ? hit.Object.Get<CObjectTransparencyController>() : null;
        if (isBlocked && blocker is null)
            return;
        if (PreviousObject != blocker)
            PreviousObject?.SetTransparent(false);
        PreviousObject = blocker;
        blocker?.SetTransparent(true);
    }

    protected override void OnFrame() => CheckIsViewObstructed();
}
