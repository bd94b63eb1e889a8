namespace Tiffin.Platform.Widgets;

/// <summary>
/// While enabled, its widget and what is under it are drawn over everything in the world, in whatever turn its canvas is
/// drawn: as a text of the ground that has stepped off its place, and no longer lies where it is written.
/// </summary>
public sealed class DrawnOnTop : Component
{
    private static List<DrawnOnTop> live = [];

    internal static List<DrawnOnTop> Live => live;

    /// <summary>The canvas that it is drawn on.</summary>
    internal Canvas? Canvas { get; private set; }

    /// <summary>Whether an object of a world canvas is drawn over the world: its canvas is, or it or a parent is.</summary>
    public static bool IsOver(SceneObject item)
    {
        for (SceneObject? above = item; above is not null; above = above.Parent)
        {
            if (above.Get<DrawnOnTop>() is { IsLive: true })
                return true;
            if (above.Get<Canvas>() is { } canvas)
                return canvas.Space == CanvasSpace.WorldOnTop;
        }
        return false;
    }

    protected override void OnEnable()
    {
        Canvas = Object.GetInParents<Canvas>();
        live.Add(this);
    }

    protected override void OnDisable() => live.Remove(this);
}
