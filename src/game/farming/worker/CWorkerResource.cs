namespace Tiffin.Game.Farming;

/// <summary>The station where a worker is hired, and waits in between.</summary>
public sealed class CWorkerResource : CResourceBase
{
    public CAIPlayer? Worker;
    public CUpgradableObjectBase? WorkerUpgradable;

    public CWorkerResourceProcessor? GetWorkerResourceProcessor() => ResourceProcessor as CWorkerResourceProcessor;
}

/// <summary>A worker's hire, which lasts as many minutes as the station's upgrade is worth.</summary>
public sealed class CWorkerResourceProcessor : CResourceProcessorBase
{
    public bool IsHired { get; private set; }
    public float RemainingTimeSec { get; private set; }

    public bool GetIsHired() => IsHired;

    public void SetIsHired(bool isHired)
    {
        IsHired = isHired;
        if (isHired)
            RemainingTimeSec = Need(Upgradable).GetValue() * 60;
    }

    public void UpdateHired()
    {
        if (!IsHired)
            return;
        RemainingTimeSec -= Clock.Delta;
        IsHired = RemainingTimeSec > 0;
    }

    protected override void OnFrame() => UpdateHired();
}
