namespace Tiffin.Game.Core;

/// <summary>Sits on a virtual camera and plays a fading shake on its noise. It is disabled between shakes.</summary>
public sealed class CCameraShaker : Component
{
    private readonly CTickTock Timer = new();
    private float AmpGainInput, FreqGainInput, DurationSec;

    // Looked up when first needed: a level's activation may shake before its root has been switched on.
    private VirtualCamera VirtualCam => field ??= Object.Require<VirtualCamera>();
    private CameraNoise Noise => field ??= Need(VirtualCam.Object.GetInChildren<CameraNoise>(), nameof(Noise));

    public void Shake(float amp, float freq, float durationSec)
    {
        Timer.Tick();
        (AmpGainInput, FreqGainInput, DurationSec) = (amp, freq, durationSec);
        (Noise.AmplitudeGain, Noise.FrequencyGain) = (amp, freq);
        IsEnabled = Noise.IsEnabled = true;
    }

    protected override void OnCreate() => IsEnabled = DurationSec > 0;

    protected override void OnFrame()
    {
        var elapsed = Timer.Tock();
        if (elapsed > DurationSec)
        {
            IsEnabled = Noise.IsEnabled = false;
            return;
        }
        Noise.AmplitudeGain = Maths.Lerp(AmpGainInput, 0, elapsed / DurationSec);
        Noise.FrequencyGain = Maths.Lerp(FreqGainInput, 0, elapsed / DurationSec);
    }
}
