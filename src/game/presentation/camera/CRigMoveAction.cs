namespace Tiffin.Game.Presentation;

/// <summary>A scripted move of the level's camera rig: a delay, the move, another delay, then the scene's calls.</summary>
public class CRigMoveAction : Component, IObserver
{
    public string Description = "Enter Description";
    public int Key;
    public Curve Curve = Curve.EaseInOut();
    public bool StartOnEnable = true;

    /// <summary>Progress a second: the move takes 1 / Speed seconds.</summary>
    public float Speed = 1;

    public float InDelay;
    public float OutDelay;

    /// <summary>Despite its name, set means unscaled: the move keeps its pace while the game stands still.</summary>
    public bool UseScaledTime;

    public EventList CallMethods = [];

    // A move that is forced while the component is disabled has had no first frame.
    protected FollowBody RigTransposer { get => field ?? CGameManagerBase.Instance.GetRigTransposer(); private set; }
    protected AimComposer RigCompose { get => field ?? CGameManagerBase.Instance.GetRigComposer(); private set; }

    public virtual void ForceStart() { }

    public virtual void UpdateObserver(CObserverArgs obj) { }

    protected override void OnFirstFrame() =>
        (RigTransposer, RigCompose) = (CGameManagerBase.Instance.mRigTransposer!, CGameManagerBase.Instance.mRigComposer!);

    /// <summary>Applies the progress once a frame. The last step is the first at 1 or beyond.</summary>
    protected IEnumerator<Wait> Progress(float speed, Action<float> apply)
    {
        for (float t = 0; ;)
        {
            t += (UseScaledTime ? Clock.UnscaledDelta : Clock.Delta) * speed;
            apply(t);
            if (t >= 1)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    protected IEnumerator<Wait> Conclude()
    {
        yield return Wait.Seconds(OutDelay);
        CallMethods.Invoke();
    }
}
