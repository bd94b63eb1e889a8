namespace Tiffin.Game.UI;

/// <summary>Hands the tap-to-play layer's taps, and its first touch, to the application.</summary>
public sealed class CTabToPlayReceiver : Component
{
    /// <summary>Set once the first touch has been forwarded.</summary>
    public bool TouchOnlyOnce;

    public void OnScreenTab() => CAppBase.Instance.OnScreenTab();

    public void OnPointerEnter()
    {
        if (TouchOnlyOnce)
            return;
        TouchOnlyOnce = true;
        CAppBase.Instance.OnScreenTouch();
    }
}

/// <summary>Clicks a button when the player presses on a collider near the camera.</summary>
public sealed class C3DButtonHitReceiver : Component
{
    private const float Reach = 10;

    public required Button mButton;
    public LayerMask mLayerMask;

    protected override void OnFrame()
    {
        if (!Pointer.WasPressed || !CEngineUtil.Raycast(Need(Camera.Main), mLayerMask, Reach, out _))
            return;
        Log.Info("OnButtonClick");
        mButton.Clicked.Invoke();
    }
}

/// <summary>
/// Lets a button in a template reach a scene object. The first call of <see cref="PrefabMethod"/> is a method of any stand-in;
/// the click runs that method on the scene's first component of the stand-in's class.
/// </summary>
public sealed class CButtonAddListenerInstance : Component
{
    public required Button TargetButton;
    public EventList PrefabMethod = [];

    public SceneThing? SceneInstance { get; private set; }

    protected override void OnFirstFrame() => IsEnabled = PrefabMethod.Count > 0;

    protected override void OnFrame()
    {
        if (SceneInstance is not null)
        {
            IsEnabled = false;
            return;
        }
        var call = PrefabMethod.First();
        SceneInstance = FindLike(call.Target);
        if (SceneInstance is not null)
            TargetButton.Clicked.Add(() => call.Method.CreateDelegate<Action>(Need(SceneInstance as Component))());
    }

    private static SceneThing? FindLike(object? standIn) => standIn switch
    {
        Component => World.FindAll<Component>().Find(standIn.GetType().IsInstanceOfType),
        SceneObject => World.Roots.FirstOrDefault(root => root.IsActive),
        _ => null,
    };
}
