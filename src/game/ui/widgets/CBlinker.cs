namespace Tiffin.Game.UI;

/// <summary>Pulses its object's scale for a while, between <see cref="MinScale"/> and 1, whatever scale it had.</summary>
public sealed class CBlinker : Component
{
    /// <summary>Pulses a second.</summary>
    public float Freq;

    public float MinScale;

    /// <summary>Added to the whole pulse.</summary>
    public float BiasScale;

    public float DurationSec;
    public bool BlinkOnAwake;

    private readonly CTickTock Timer = new();
    private bool Active, OriginalScaleCaptured;
    private Vector3 OriginalLocalScale;

    public bool GetIsActive() => Active;

    /// <summary>Switching it off leaves the scale where the pulse had it.</summary>
    public void SetIsActive(bool val) => Active = val;

    public void StartBlink(float duration, float freq, float relativeMinScale)
    {
        (DurationSec, Freq, MinScale) = (duration, freq, relativeMinScale);
        Timer.Tick();
        if (!OriginalScaleCaptured)
            OriginalLocalScale = Object.LocalScale;
        OriginalScaleCaptured = Active = true;
    }

    protected override void OnFirstFrame()
    {
        Timer.Tick();
        OriginalLocalScale = Object.LocalScale;
        if (BlinkOnAwake)
            StartBlink(DurationSec, Freq, MinScale);
    }

    protected override void OnFrame()
    {
        if (!Active)
            return;
        var wave = (MathF.Sin(MathF.Tau * Freq * CTime.GetInstance().GetTime()) + 1) / 2;
        Active = Timer.Tock() <= DurationSec;
        Object.LocalScale = Active ? new(BiasScale + MinScale + wave * (1 - MinScale)) : OriginalLocalScale;
    }
}
