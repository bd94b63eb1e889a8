namespace Tiffin.Game.Core;

/// <summary>A call that is made some scaled seconds after its routine is started.</summary>
public sealed class CDelayedRunner : Component
{
    public RunDelegate? RunCallback;
    public float DelatTimeSec;

    public delegate void RunDelegate();

    /// <summary>Starts nothing: the owner runs <see cref="Handler"/> on a component of its choice.</summary>
    public void Run() { }

    public IEnumerator<Wait> Handler()
    {
        yield return Wait.Seconds(DelatTimeSec);
        RunCallback?.Invoke();
    }
}

/// <summary>A host for routines that must outlive the component that starts them.</summary>
public sealed class CCoroutineExecuterBase : Component
{
    public static CCoroutineExecuterBase GetNewWrapper() => World.Create("routine host").Add<CCoroutineExecuterBase>();
}

/// <summary>Switches other objects on and off together with its own.</summary>
public sealed class CEnableDisableTogether : Component
{
    public SceneObject?[] Objects = [];

    protected override void OnEnable() => CEngineUtil.SetActive(Objects, true);

    protected override void OnDisable() => CEngineUtil.SetActive(Objects, false);
}

/// <summary>What a transform tween calls when it completes.</summary>
public sealed class CTransformHelpersCallbacks
{
    public OnCompleteDelegate? OnCompleteCallBack;

    public delegate void OnCompleteDelegate();
}
