namespace Tiffin.Game.UI;

/// <summary>Spreads boxes evenly across or down their parent, by their anchors. All lengths are shares of the parent.</summary>
public sealed class CManuelUIGrid : Component
{
    public List<WidgetRect> ObjectsRecTransform = [];

    /// <summary>The margin at both ends.</summary>
    public float XOffset = 0.1f, YOffset = 0.1f;

    public float AnchorWidth = 0.01f, AnchorHeight = 0.01f;

    /// <summary>Which axes it places before its first frame.</summary>
    public bool SetXAnchors, SetYAnchors;

    public void SetObjectRectTransformList(List<WidgetRect> rects) => ObjectsRecTransform = rects;

    public void SetXAnchorPositions()
    {
        foreach (var (index, rect) in ObjectsRecTransform.Index())
        {
            var left = Start(index, XOffset, AnchorWidth);
            (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = left }, rect.AnchorMax with { X = left + AnchorWidth });
        }
    }

    public void SetYAnchorPositions()
    {
        foreach (var (index, rect) in ObjectsRecTransform.Index())
        {
            var top = 1 - Start(index, YOffset, AnchorHeight);
            (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { Y = top - AnchorHeight }, rect.AnchorMax with { Y = top });
        }
    }

    protected override void OnFirstFrame()
    {
        if (SetXAnchors)
            SetXAnchorPositions();
        if (SetYAnchors)
            SetYAnchorPositions();
    }

    private float Start(int index, float margin, float extent) =>
        margin + (1 - 2 * margin - extent) * index / int.Max(ObjectsRecTransform.Count - 1, 1);
}
