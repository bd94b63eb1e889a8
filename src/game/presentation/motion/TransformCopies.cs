namespace Tiffin.Game.Presentation;

/// <summary>A snapshot of an object's world pose and local scale.</summary>
public sealed class CTransformCloner
{
    public Vector3 Position, EulerAngles, LocalScale;

    public void Clone(SceneObject from) => (Position, EulerAngles, LocalScale) = (from.Position, from.Euler, from.LocalScale);

    /// <summary>Writes the snapshot to an object.</summary>
    public void Init(SceneObject to) => (to.Position, to.Euler, to.LocalScale) = (Position, EulerAngles, LocalScale);
}

/// <summary>A layout tool: stands its own children where another parent has buildings whose model is switched off.</summary>
public sealed class CTransformCopier : Component
{
    public required SceneObject TargetParent;

    /// <summary>Set to copy once.</summary>
    public bool Execute;

    private readonly List<SceneObject> TransformList = [];

    protected override void OnFrame()
    {
        if (!Execute)
            return;
        TransformList.Clear();
        foreach (var site in TargetParent.Children)
        {
            if (site.Name.StartsWith("Building_1") && site.Children is [{ IsActiveInHierarchy: false }, ..])
                TransformList.Add(site);
        }
        Log.Info($"Count Number: {TransformList.Count}");
        foreach (var (child, site) in Object.Children.ToArray().Zip(TransformList))
            (child.Position, child.Rotation, child.LocalScale) = (site.Position, site.Rotation, site.LocalScale);
        Execute = false;
    }
}
