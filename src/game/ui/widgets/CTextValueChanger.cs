namespace Tiffin.Game.UI;

/// <summary>Ends a text object after a while on the game clock, counted from its first frame.</summary>
public sealed class CTextValueChanger : Component
{
    public float LifeTimeSec;
    public LifeTimeNotifierDelegate? LifeTimeNotifier;

    /// <summary>When off, only this component goes at the end.</summary>
    public bool DestroyObjectWhenFinished = true;

    private readonly CTickTock Timer = new();

    protected override void OnFirstFrame() => Timer.Tick();

    protected override void OnFrame()
    {
        if (Timer.Tock() < LifeTimeSec)
            return;
        LifeTimeNotifier?.Invoke(Object);
        (DestroyObjectWhenFinished ? Object : (SceneThing)this).Destroy();
    }
}
