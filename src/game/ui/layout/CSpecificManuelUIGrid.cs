namespace Tiffin.Game.UI;

/// <summary>Stacks rows from the top by their anchors, as shares of the parent's height.</summary>
public sealed class CSpecificManuelUIGrid : Component
{
    private const float Gap = 0.05f;

    public List<SceneObject> UIObjects = [];
    public List<WidgetRect> ObjectsRecTransform = [];
    public float YOffset = 0.1f;
    public float AnchorWidth = 0.01f;
    public float AnchorHeight = 0.01f;
    public bool SetYAnchors;
    public bool Draw;

    public void AddObject2List(SceneObject row) => UIObjects.Add(row);

    /// <summary>Call it once: every call lists the rows anew after those that are listed already.</summary>
    public void SetYAnchorPositions()
    {
        ObjectsRecTransform.AddRange(UIObjects.Select(row => row.Require<WidgetRect>()));
        foreach (var (index, row) in ObjectsRecTransform.Index())
        {
            var top = 1 - (YOffset + (AnchorHeight + Gap) * index);
            row.AnchorMax = row.AnchorMax with { Y = top };
            row.AnchorMin = row.AnchorMin with { Y = top - AnchorHeight };
        }
    }
}
