namespace Tiffin.Game.Services;

/// <summary>Prepares sources and brings them to an end.</summary>
public sealed class CSoundManager : Component
{
    public static CSoundManager Instance { get; private set; } = null!;

    protected override int HookOrder => HookOrders.Registries;

    /// <summary>Sets the clip and the volume; starting the source is the caller's.</summary>
    public void PlaySound(AudioSource audioSource, AudioClip clip, float volume) =>
        (audioSource.Clip, audioSource.Volume) = (clip, volume);

    /// <summary>Stops the source or, given a duration, fades it and leaves it playing.</summary>
    public void StopSound(AudioSource audioSource, AudioClip? clip, float fadeoutDurationSec, float targetVolume)
    {
        if (fadeoutDurationSec > 0)
            StartRoutine(CFadeAudioSource.StartFade(audioSource, fadeoutDurationSec, targetVolume));
        else
            audioSource.Stop();
    }

    protected override void OnCreate() => Instance = this;
}

/// <summary>A volume fade, as a routine for any component to run.</summary>
public static class CFadeAudioSource
{
    public static IEnumerator<Wait> StartFade(AudioSource audioSource, float duration, float targetVolume)
    {
        var startVolume = audioSource.Volume;
        for (var time = 0f; time < duration;)
        {
            time += Clock.Delta;
            audioSource.Volume = time < duration ? Maths.Lerp(startVolume, targetVolume, time / duration) : targetVolume;
            yield return Wait.NextFrame;
        }
    }
}
