namespace Tiffin.Platform.Widgets;

/// <summary>A value in 0..1 along the width of its rectangle, shown through the anchors of a fill and a handle.</summary>
public sealed class Slider : Control
{
    public WidgetRect? Fill;
    public WidgetRect? Handle;

    public float Value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            ShowValue();
        }
    }

    /// <summary>The player moved it. Setting <see cref="Value"/> raises nothing.</summary>
    public EventList<float> Changed { get; set; } = [];

    internal override bool KeepsDrag => true;

    internal override void Press() => Hold(isInside: true);

    internal override void Hold(bool isInside)
    {
        if (PointerRouter.PointIn(Rect) is not { } point)
            return;
        var before = Value;
        Value = (point.X - Rect.LocalRect.Min.X) / Rect.Width;
        if (Value != before)
            Changed.Invoke(Value);
    }

    protected override void OnEnable() => ShowValue();

    private void ShowValue()
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Value };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Value };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Value };
    }
}
