namespace Tiffin.Game.UI;

/// <summary>Keeps a widget over a world object. Its first child holds what is seen, and is hidden until it is in place.</summary>
public sealed class CObjectGUI : Widget
{
    /// <summary>What moves; this object's own rectangle when none is set.</summary>
    public WidgetRect? GUITransform;

    public SceneObject? AttachObject;

    /// <summary>In the followed object's own space.</summary>
    public Vector3 Offset;

    /// <summary>Whether it shrinks with the distance to the camera.</summary>
    public bool WorldSpaceSize;

    public float Scale = 1;

    private Vector3 WorldSpacePosition;
    private Vector2 Size;
    private bool IsInitialised;

    private SceneObject Child => Object.Children[0];
    private SceneObject Moved => (GUITransform ??= Rect).Object;

    protected override void OnFirstFrame() => Child.SetActive(false);

    protected override void OnFrame()
    {
        if (IsInitialised)
        {
            Follow(Need(AttachObject), Need(Camera.Main));
            return;
        }
        IsInitialised = true;
        Size = Moved.LocalScale.XY;
        if (!WorldSpaceSize)
            Moved.LocalScale = new(Scale);
    }

    private void Follow(SceneObject target, Camera camera)
    {
        Child.SetActive(true);
        if (!target.IsActiveInHierarchy)
            Object.SetActive(false);
        WorldSpacePosition = target.ToWorldPoint(Offset);
        Moved.Position = camera.WorldToScreen(WorldSpacePosition);
        if (WorldSpaceSize)
            Moved.LocalScale = new(Size * Scale / Vector3.Distance(WorldSpacePosition, camera.Object.Position), 0);
    }
}

/// <summary>Gives its world object a button on the screen that follows it and works once.</summary>
public sealed class CObjectButtonAttacher : Component
{
    /// <summary>Whatever is under it makes way for the button.</summary>
    public required WidgetRect ParentGUI;

    /// <summary>A template with a <see cref="CObjectGUI"/>, and a button among its children.</summary>
    public required SceneObject ObjectButtonPrefab;

    public Vector3 Offset;
    public float Scale = 1;
    public bool WorldSpaceSize;
    public EventList CallMethods = [];

    protected override void OnFirstFrame()
    {
        foreach (var child in ParentGUI.Object.Children)
            child.Destroy();
        var copy = ObjectButtonPrefab.Copy(ParentGUI.Object);
        var button = Need(copy.GetInChildren<Button>());
        button.Clicked.Add(() => CallMethods.Invoke());
        button.Clicked.Add(() => button.IsEnabled = false);
        var gui = copy.Require<CObjectGUI>();
        (gui.AttachObject, gui.Offset, gui.Scale, gui.WorldSpaceSize) = (Object, Offset, Scale, WorldSpaceSize);
    }
}
