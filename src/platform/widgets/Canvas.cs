namespace Tiffin.Platform.Widgets;

public enum CanvasSpace
{
    /// <summary>Over the whole screen, where world units are logical pixels from the bottom left.</summary>
    Screen,

    /// <summary>In the world, read from behind its forward axis, and hidden by what stands before it.</summary>
    World,

    /// <summary>In the world, but drawn over everything there.</summary>
    WorldOnTop,
}

/// <summary>The root of a tree of widgets. Only what is under a live canvas is drawn and pressed.</summary>
public sealed class Canvas : Widget
{
    private static List<Canvas> onScreen = [], inWorld = [];

    private int fittedPose;

    public CanvasSpace Space { get; init; }

    /// <summary>Among screen canvases, a higher order lies on top.</summary>
    public int Order { get; init; }

    /// <summary>Whether a world canvas is drawn square to the view, however its object is turned.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>From the bottom up.</summary>
    internal static List<Canvas> OnScreen => onScreen;

    internal static List<Canvas> InWorld => inWorld;

    internal CanvasPass Pass => Space == CanvasSpace.WorldOnTop ? CanvasPass.OnTop
        : !FacesCamera && MathF.Abs(Object.Forward.Y) > 0.99f ? CanvasPass.Lying
        : CanvasPass.Standing;

    // Rectangles have their places before any component reads them.
    protected internal override int HookOrder => int.MinValue;

    internal void FitScreen()
    {
        if (Object.PoseVersion == fittedPose)
            return;
        Rect.Size = Screen.Size;
        Object.WorldScale = Vector3.One;
        Object.Place(new(Screen.Size * Rect.Pivot, 0), Quaternion.Identity);
        fittedPose = Object.PoseVersion;
    }

    protected override void OnEnable()
    {
        if (Space != CanvasSpace.Screen)
        {
            inWorld.Add(this);
            return;
        }
        onScreen.Insert(onScreen.FindLastIndex(other => other.Order <= Order) + 1, this);
        FitScreen();
    }

    protected override void OnDisable() => (Space == CanvasSpace.Screen ? onScreen : inWorld).Remove(this);
}
