namespace Tiffin.Platform.Widgets;

/// <summary>The layouts that are out of date. They are done at the end of the frame; the rest cost nothing.</summary>
public static class Layouts
{
    // Layouts that keep disturbing each other are left for the next frame.
    private const int MostInOneFlush = 1000;

    private static Queue<SceneObject> pending = [];
    private static SceneObject? running;

    /// <summary>Does them now, for code that must read the result at once.</summary>
    public static void Flush()
    {
        for (var done = 0; done < MostInOneFlush && pending.TryDequeue(out running); done++)
        {
            // Widths come first, since the height of wrapped text depends on them.
            Arrange(running, axis: 0);
            Arrange(running, axis: 1);
        }
        running = null;
    }

    /// <summary>Something about this object changed that a layout on or around it may care about.</summary>
    internal static void Request(SceneObject? changed)
    {
        if (changed is not { IsInScene: true })
            return;
        while (changed.Parent?.Get<LayoutGroup>() is not null)
            changed = changed.Parent;
        if (changed != running && changed.Get<Layout>() is not null && !pending.Contains(changed))
            pending.Enqueue(changed);
    }

    /// <summary>The largest wish of the widgets on a rectangle's object; with no wish, the length given.</summary>
    internal static float Preferred(WidgetRect rect, int axis, float otherwise)
    {
        float? largest = null;
        foreach (var component in rect.Object.Components)
        {
            if (component is Widget { IsEnabled: true } widget && widget.Preferred(axis) is { } wish && !(wish <= largest))
                largest = wish;
        }
        return largest ?? otherwise;
    }

    private static void Arrange(SceneObject item, int axis)
    {
        if (item.Get<SizeFitter>() is { IsLive: true } fitter)
            fitter.Arrange(axis);
        if (item.Get<LayoutGroup>() is not { } group)
            return;
        if (group.IsLive)
            group.Arrange(axis);
        foreach (var child in item.Children)
            Arrange(child, axis);
    }
}

/// <summary>A widget that sizes or places rectangles.</summary>
public abstract class Layout : Widget
{
    internal abstract void Arrange(int axis);

    protected override void OnEnable() => RequestLayout();
}

/// <summary>Gives its rectangle the size that the label, image or layout group on its object prefers.</summary>
public sealed class SizeFitter : Layout
{
    public bool FitsWidth { get; set => Change(ref field, value); }
    public bool FitsHeight { get; set => Change(ref field, value); }

    internal override void Arrange(int axis)
    {
        if (axis == 0 ? FitsWidth : FitsHeight)
            Rect.Size = Rect.Size.WithElement(axis, Layouts.Preferred(Rect, axis, Rect.Size[axis]));
    }
}
