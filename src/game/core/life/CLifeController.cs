namespace Tiffin.Game.Core;

public delegate void LifeTimeNotifierDelegate(SceneObject obj);

/// <summary>Gives an object a limited life on the game clock, counted from its first frame, and may scale it meanwhile.</summary>
public sealed class CLifeController : Component
{
    public float LifeTimeSec;
    public LifeTimeNotifierDelegate? LifeTimeNotifier;

    /// <summary>When off, only this component goes at the end.</summary>
    public bool DestroyObjectWhenFinished = true;
    public bool UseObjectPoolingSystem = true;
    public bool RepoolObjectWhenDestroyed;

    /// <summary>The scale is left alone unless this is above 0.</summary>
    public float ScaleTimeSec = -1;
    public Vector3 StartScale = Vector3.One, EndScale = Vector3.One;

    private readonly CTickTock Timer = new();

    protected override void OnFirstFrame() => Timer.Tick();

    protected override void OnFrame()
    {
        var age = Timer.Tock();
        if (age >= LifeTimeSec)
            End();
        else if (ScaleTimeSec > 0)
            Object.LocalScale = Maths.Lerp(StartScale, EndScale, age / ScaleTimeSec);
    }

    private void End()
    {
        // It stays on a pooled object, and must not end that object's next use.
        IsEnabled = false;
        LifeTimeNotifier?.Invoke(Object);
        if (!DestroyObjectWhenFinished)
        {
            if (ScaleTimeSec > 0)
                Object.LocalScale = EndScale;
            Destroy();
        }
        else if (UseObjectPoolingSystem)
            CEngineUtil.Destroy(Object, CObjectPoolingSystem.Instance, RepoolObjectWhenDestroyed);
        else
            Object.Destroy();
    }
}
