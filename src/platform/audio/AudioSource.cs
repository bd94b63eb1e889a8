namespace Tiffin.Platform.Audio;

/// <summary>
/// Plays its clip, and any number of one-shots over it, all at its present volume and pitch. What is playing follows the engine's
/// unscaled time, so the game behaves the same with no sound device. Switching it off stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public bool Loops;
    public bool PlaysWhenEnabled;

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The speed of playback: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set => field = value > 0.05f ? MathF.Min(value, 4) : 0.05f; } = 1;

    /// <summary>Whether its clip or any of its one-shots is sounding.</summary>
    public bool IsPlaying => VoiceCount > 0;

    internal int VoiceCount { get; set; }

    // It is there before any component that plays it.
    protected internal override int HookOrder => int.MinValue;

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Engine.Service<Playback>().End(this, oneShotsToo: false);
        Begin(Clip, 1, isOneShot: false);
    }

    /// <summary>Plays a clip once, without cutting off what is sounding.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1) => Begin(clip, volume, isOneShot: true);

    public void Stop()
    {
        if (IsPlaying)
            Engine.Service<Playback>().End(this, oneShotsToo: true);
    }

    protected override void OnEnable()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Begin(AudioClip? clip, float gain, bool isOneShot)
    {
        if (clip is { Seconds: > 0 } && IsLive)
            Engine.Service<Playback>().Begin(this, clip, Maths.Clamp01(gain), isOneShot);
    }
}
