namespace Tiffin.Platform.Time;

/// <summary>The engine's time, in seconds. It moves only when the host steps a frame.</summary>
public static class Clock
{
    // After a stall the game loses time instead of leaping, and physics never chases its own tail.
    private const float LongestFrame = 1 / 3f;
    private const int MostStepsInFrame = 20;

    private static double now, unscaledNow, unsimulated;
    private static float frameDelta;
    private static bool inPhysicsStep;

    /// <summary>Scaled time since the engine started.</summary>
    public static float Now => (float)now;

    /// <summary><see cref="Now"/> to the full, for what must stay smooth over days of play.</summary>
    internal static double Exact => now;

    public static float UnscaledNow => (float)unscaledNow;

    /// <summary>The scaled length of this frame or, inside a physics step, of the step.</summary>
    public static float Delta => inPhysicsStep ? PhysicsStep : frameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>The number of the running frame, from 1.</summary>
    public static int Frame { get; private set; }

    public static float Scale { get; set => field = value > 0 ? MathF.Min(value, 100) : 0; } = 1;

    public static float PhysicsStep { get; set => field = value > 0.001f ? value : 0.001f; } = 0.02f;

    /// <summary>How far the frame's time is ahead of the last physics step.</summary>
    public static float SincePhysicsStep => (float)unsimulated;

    /// <summary>Frames a second that the host aims for; 0 or less leaves it to the display.</summary>
    public static int TargetFrameRate { get; set; }

    internal static void BeginFrame(float seconds)
    {
        Frame++;
        UnscaledDelta = float.IsFinite(seconds) && seconds > 0 ? seconds : 0;
        frameDelta = MathF.Min(UnscaledDelta, LongestFrame) * Scale;
        unscaledNow += UnscaledDelta;
        now += frameDelta;
        unsimulated = double.Min(unsimulated + frameDelta, MostStepsInFrame * (double)PhysicsStep);
    }

    /// <summary>Enters the next physics step if one is due.</summary>
    internal static bool NextPhysicsStep()
    {
        inPhysicsStep = unsimulated >= PhysicsStep;
        if (inPhysicsStep)
            unsimulated -= PhysicsStep;
        return inPhysicsStep;
    }
}
