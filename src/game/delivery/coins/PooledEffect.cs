namespace Tiffin.Game.Delivery;

/// <summary>For the template of an effect that is taken from the pool and forgotten: it hands itself back for reuse.</summary>
public sealed class PooledEffect : Component
{
    public float Seconds = 1;

    private float shownAt;

    protected override void OnEnable() => shownAt = Clock.Now;

    protected override void OnFrame()
    {
        if (Clock.Now - shownAt >= Seconds)
            CEngineUtil.Destroy(Object, Current.Pool, true);
    }
}
