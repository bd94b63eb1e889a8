namespace Tiffin.Game.Core;

/// <summary>A stopwatch on the game clock, stamped when it is built.</summary>
public sealed class CTickTock
{
    private float RefTime = CTime.GetInstance().GetTime();
    private float RandomWaitTime;
    private ERandomWaitState RandomWaitState;

    private enum ERandomWaitState { Init, Wait }

    /// <summary>Stamps the watch and answers the time.</summary>
    public float Tick() => RefTime = CTime.GetInstance().GetTime();

    /// <summary>Seconds since the stamp.</summary>
    public float Tock() => CTime.GetInstance().GetTimeDiff(RefTime);

    public float GetRefTime() => RefTime;

    /// <summary>Moves the stamp so far into the past that every wait has elapsed.</summary>
    public void CreatedSinceTheBegining() => RefTime = float.MinValue;

    /// <summary>True, with a new stamp, once the period has passed.</summary>
    public bool TockPeriodic(float period)
    {
        if (Tock() < period)
            return false;
        Tick();
        return true;
    }

    /// <summary>Called every frame, true once for each random interval. The call that starts a wait never ends it.</summary>
    public bool RandomWait(float minTime, float maxTime)
    {
        if (RandomWaitState == ERandomWaitState.Init)
        {
            RandomWaitTime = CEngineUtil.GetRandomRange(minTime, maxTime);
            RandomWaitState = ERandomWaitState.Wait;
            Tick();
            return false;
        }
        if (Tock() < RandomWaitTime)
            return false;
        RandomWaitState = ERandomWaitState.Init;
        return true;
    }
}
