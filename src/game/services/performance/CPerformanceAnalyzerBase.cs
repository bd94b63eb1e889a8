/*
 * Measures the frame rate in windows of a set length and logs the results as bands. OnFrame drives
 * StateMachine while Enabled is on: a step in Wait opens a window, steps in Measure track the
 * lowest and highest rate until the time is up, and the step in End evaluates and returns to Wait,
 * so windows repeat while StartPerformanceMeasure stays on. EvaluatePerformance sorts the device
 * only while HasAverageFPSMeasurement is off, so that flag has to be set after the sorting.
 */
namespace Tiffin.Game.Services;

public enum EPerformanceAnalyzerState { Wait, Measure, End }

/// <summary>
/// Low, Mid and High double as indexes into the bands and into the hooks of SortDevice, so values
/// and order have to stay in step with both.
/// </summary>
public enum EPerformanceAnayzerPerformanceLevel { Low = 0, Mid = 1, High = 2, Undefined = 10 }

/// <summary>One band of frame rates.</summary>
public sealed record CFPSMinMaxVal(float MinFpsIncluded, float MaxFpsExcluded);

/// <summary>Reports the frame rate window by window, and sorts the device into a performance level by the first result.</summary>
public class CPerformanceAnalyzerBase : Component
{
    private static readonly EFPSClass[] Classes = Enum.GetValues<EFPSClass>();

    public bool Enabled;

    /// <summary>Calls the hook of the performance level that the first result gives.</summary>
    public bool EvaluatePerformanceCheck;

    public float MeasurementPeriodSec = 2;
    public bool StartPerformanceMeasure;

    /// <summary>The bands of low-end, mid and high-end devices.</summary>
    public List<CFPSMinMaxVal> LowToHighEndMinMaxFPSParams = [];

    private float StartTimeSec;
    private int StartFrameCount, EndFrameCount;

    public static CPerformanceAnalyzerBase? Instance { get => field.Exists() ? field : null; private set; }

    public EPerformanceAnalyzerState State { get; private set; }
    public float AverageFPS { get; private set; }
    public float MinFPS { get; private set; }
    public float MaxFPS { get; private set; }
    public bool HasAverageFPSMeasurement { get; private set; }

    public EPerformanceAnayzerPerformanceLevel LastPerformanceResult { get; private set; } =
        EPerformanceAnayzerPerformanceLevel.Undefined;

    /// <summary>
    /// Relies on Classes being in ascending order: the last band whose lower bound is reached wins,
    /// so 62 gives FPS_GET60LT75. A rate below 0 matches none and gives the default, FPS_GET0LT5.
    /// </summary>
    public static EFPSClass ComputeFpsClass(float fps) => Array.FindLast(Classes, band => fps >= (int)band);

    public void SetPerformanceAnalyzerStart(bool val) => StartPerformanceMeasure = val;

    public bool GetHasAverageFPSMeasurement() => HasAverageFPSMeasurement;

    public EPerformanceAnayzerPerformanceLevel GetLastPerformanceLevel() => LastPerformanceResult;

    /// <summary>One step; true on the one that finishes a window.</summary>
    public bool StateMachine()
    {
        switch (State)
        {
            case EPerformanceAnalyzerState.Wait when StartPerformanceMeasure:
                (StartTimeSec, StartFrameCount) = (Clock.UnscaledNow, Clock.Frame);
                (MinFPS, MaxFPS) = (float.MaxValue, float.MinValue);
                State = EPerformanceAnalyzerState.Measure;
                break;
            case EPerformanceAnalyzerState.Measure:
                Measure();
                // Switching off in mid-window drops the window, even if Measure has just moved on
                // to End, because Wait overwrites that state.
                if (!StartPerformanceMeasure)
                    State = EPerformanceAnalyzerState.Wait;
                break;
            case EPerformanceAnalyzerState.End:
                if (StartPerformanceMeasure)
                    EvaluatePerformance();
                // Has to come after EvaluatePerformance, which skips the sorting once this is set.
                // It also covers an override that does not set the flag.
                HasAverageFPSMeasurement = true;
                State = EPerformanceAnalyzerState.Wait;
                return true;
        }
        return false;
    }

    public virtual void EvaluatePerformance()
    {
        if (!HasAverageFPSMeasurement)
            SortDevice();
        HasAverageFPSMeasurement = true;
        CAnalyticsManager.AnalyticsManagerInstance?
            .LogFPS(AverageFPS, ComputeFpsClass(AverageFPS), ComputeFpsClass(MinFPS), ComputeFpsClass(MaxFPS));
    }

    public void UndefinedPerformance() { }

    protected virtual void AdjustHighEndPerformance() => Log.Info("HighEndPerformance detected");

    protected virtual void AdjustMidPerformance() => Log.Info("MidPerformance detected");

    protected virtual void AdjustLowEndPerformance() => Log.Info("LowEndPerformance detected");

    protected override void OnCreate()
    {
        // The first instance keeps the place for as long as it exists; a later one is neither
        // published nor kept across loads.
        if (Instance is not null)
            return;
        Instance = this;
        World.KeepAcrossLoads(Object);
    }

    protected override void OnFrame()
    {
        if (Enabled)
            StateMachine();
    }

    /// <summary>
    /// Ignores its argument, so pausing and resuming both switch measuring off until it is asked
    /// for again.
    /// </summary>
    protected override void OnPause(bool paused) => StartPerformanceMeasure = false;

    private void Measure()
    {
        if (Clock.UnscaledNow - StartTimeSec >= MeasurementPeriodSec)
        {
            EndFrameCount = Clock.Frame;
            // 120 frames in a period of 2 s give 60. The frame that closes the window does not
            // count towards MinFPS and MaxFPS.
            AverageFPS = (EndFrameCount - StartFrameCount) / MeasurementPeriodSec;
            State = EPerformanceAnalyzerState.End;
            return;
        }
        var fps = 1 / Clock.UnscaledDelta;
        (MinFPS, MaxFPS) = (MathF.Min(MinFPS, fps), MathF.Max(MaxFPS, fps));
    }

    private void SortDevice()
    {
        Action[] hooks = [AdjustLowEndPerformance, AdjustMidPerformance, AdjustHighEndPerformance];
        var level =
            LowToHighEndMinMaxFPSParams.FindIndex(band => band.MinFpsIncluded <= AverageFPS && AverageFPS < band.MaxFpsExcluded);
        // An index of -1 means that no band holds the average, and a fourth band or later has no
        // hook. Either way LastPerformanceResult stays as it was.
        if (level < 0 || level >= hooks.Length)
            return;
        if (EvaluatePerformanceCheck)
            hooks[level]();
        LastPerformanceResult = (EPerformanceAnayzerPerformanceLevel)level;
    }
}
