namespace Tiffin.Game.Services;

/// <summary>One clip of a list.</summary>
public sealed class CAudioVariantSource
{
    public AudioClip? Clip;
    public float Volume = 1;
    public bool PitchEnabled;
    public float Pitch = 1;
}

/// <summary>A list of clips that are played in turn.</summary>
public sealed class CAudioVariant
{
    public CAudioVariantSource[] Clips = [];

    /// <summary>Whether a silence longer than the timeout starts the list again at its first clip.</summary>
    public bool StartAtStartupWhenTimeoutExceeded;
    public float TimeoutSecond;

    private ClipRotation rotation;

    /// <summary>Plays the next clip once. With <paramref name="waitFinish"/>, a sounding source is left alone.</summary>
    public void PlayNext(AudioSource src, bool waitFinish)
    {
        if ((waitFinish && src.IsPlaying) || LoadNext(src) is not { } entry)
            return;
        src.Pitch = entry.PitchEnabled ? entry.Pitch : 1;
        src.PlayOneShot(entry.Clip);
    }

    public void PlayLoopable(AudioSource src)
    {
        if (LoadNext(src) is null)
            return;
        src.Loops = true;
        src.Play();
    }

    private CAudioVariantSource? LoadNext(AudioSource src) =>
        rotation.LoadNext(Clips, src, StartAtStartupWhenTimeoutExceeded, TimeoutSecond);
}

/// <summary>Plays a list's clips in turn, keeping its own place and timeout instead of the list's.</summary>
public sealed class CAudioPlayer : Component
{
    public CAudioVariant PlayList = new();
    public bool StartAtStartupWhenTimeoutExceeded;
    public float TimeoutSecond;

    private ClipRotation rotation;

    public AudioSource? mAudioSource { get; private set; }

    public void PlayNext(AudioSource src) =>
        src.PlayOneShot(rotation.LoadNext(PlayList.Clips, src, StartAtStartupWhenTimeoutExceeded, TimeoutSecond)?.Clip);

    protected override void OnCreate() => mAudioSource = Object.Get<AudioSource>();
}

/// <summary>A place in a list of clips.</summary>
internal struct ClipRotation
{
    private int Ind;
    private float LastTimeSec;

    /// <summary>Gives the source the clip and volume whose turn it is, and moves on.</summary>
    public CAudioVariantSource? LoadNext(
        CAudioVariantSource[] clips, AudioSource source, bool restartsAfterTimeout, float timeout)
    {
        if (clips.Length == 0)
            return null;
        if (restartsAfterTimeout && Clock.Now - LastTimeSec > timeout)
            Ind = 0;
        var entry = clips[Ind % clips.Length];
        (source.Clip, source.Volume) = (entry.Clip, entry.Volume);
        (Ind, LastTimeSec) = ((Ind + 1) % clips.Length, Clock.Now);
        return entry;
    }
}
