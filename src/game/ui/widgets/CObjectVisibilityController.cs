namespace Tiffin.Game.UI;

/// <summary>
/// Shows and hides a list of objects. After every frame it writes their scale: the one they started with, or nothing while they
/// are hidden. Right Shift and O flips that, for clean screenshots.
/// </summary>
public sealed class CObjectVisibilityController : Component
{
    /// <summary>Keeps the objects scaled away during play too.</summary>
    public bool OverrideGamePlayVisibility;

    public bool ProcessUserInput = true;
    public bool InitialVisibility = true;
    public List<SceneObject?> ObjectList = [];

    private List<(SceneObject Object, Vector3 Scale)> ObjectListInitialPositions = [];

    public bool IsVisible { get; private set; }

    public void SetIsVisible(bool val)
    {
        IsVisible = val;
        CEngineUtil.SetActive(ObjectList, val);
    }

    public void SetIsVisibleAtGamePlay(bool val)
    {
        IsVisible = val && !OverrideGamePlayVisibility;
        CEngineUtil.SetActive(ObjectList, val);
    }

    public void GetInput()
    {
        if (Keyboard.IsHeld(Key.RightShift) && Keyboard.WasPressed(Key.O))
            IsVisible = !IsVisible;
    }

    protected override void OnCreate()
    {
        ObjectListInitialPositions = [.. ObjectList.OfType<SceneObject>().Select(listed => (listed, listed.LocalScale))];
        SetIsVisible(InitialVisibility);
    }

    protected override void OnFrame()
    {
        if (ProcessUserInput)
            GetInput();
    }

    protected override void OnAfterFrame()
    {
        foreach (var (listed, scale) in ObjectListInitialPositions)
            listed.LocalScale = IsVisible ? scale : Vector3.Zero;
    }
}
