namespace Tiffin.Game.Core;

/// <summary>The game clock: scaled seconds since the boot scene zeroed it.</summary>
public sealed class CTime
{
    private static readonly CTime Instance = new();

    private CTime() { }

    public static float StartUpTime { get; private set; }

    public static CTime GetInstance() => Instance;

    public void Zeroize() => StartUpTime = Clock.Now;

    public float GetTime() => Clock.Now - StartUpTime;

    public float GetDeltaTime() => Clock.Delta;

    public float GetTimeDiff(float refTime) => GetTime() - refTime;

    public bool ElpTime(float refTime, float elpDuration) => GetTimeDiff(refTime) > elpDuration;

    public bool ElpTimeMs(float refTime, float elpDurationMs) => ElpTime(refTime, elpDurationMs * 0.001f);

    /// <summary>Seconds since the application started, whatever the time scale.</summary>
    public float GetTimeFromStartup() => Clock.UnscaledNow;

    /// <summary>Physics steps a second.</summary>
    public float GetFreq() => 1 / Clock.PhysicsStep;
}

/// <summary>The progress of a duration that starts now, on scaled engine time.</summary>
public sealed class CTimeTf(float duration, bool isClamp)
{
    public float TimeRefSec { get; } = Clock.Now;
    public float Duration { get; } = duration;
    public bool IsClamp { get; } = isClamp;

    public float GetTf() => Progress(Clock.Now - TimeRefSec, Duration, IsClamp);

    internal static float Progress(float elapsed, float duration, bool clamp) =>
        clamp ? Maths.Clamp01(elapsed / duration) : elapsed / duration;
}

/// <summary>The progress of a duration that starts now, whatever the time scale.</summary>
public sealed class CUnscaledTimeTf(float duration, bool isClamp)
{
    public float TimeRefSec { get; } = Clock.UnscaledNow;
    public float Duration { get; } = duration;
    public bool IsClamp { get; } = isClamp;

    public float GetTf() => CTimeTf.Progress(Clock.UnscaledNow - TimeRefSec, Duration, IsClamp);
}
