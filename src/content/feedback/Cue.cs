namespace Tiffin.Content.Feedback;

/// <summary>A sound, or several that climb while it is played in quick succession.</summary>
public sealed class Cue(float volume, params Sound[] steps) : Asset
{
    private const float Offstage = 0.05f;

    private readonly AudioClip[] clips = [.. steps.Select(step => new AudioClip(step))];

    /// <summary>Plays that come sooner than this after the last are dropped.</summary>
    public float Gap { get; init; } = 0.05f;

    /// <summary>After a longer silence it starts from the bottom again.</summary>
    public float RunSeconds { get; init; } = 0.7f;

    public float Volume => volume;

    /// <summary>A long run rocks between the highest steps.</summary>
    public AudioClip Step(int index) =>
        clips[index < clips.Length ? index : int.Max(0, clips.Length - 3 + (index - clips.Length) % 3)];

    public void Play() => Speaker.Instance?.Play(this);

    /// <summary>Heard only if the place is in view.</summary>
    public void PlayAt(Vector3 place)
    {
        if (Camera.Main?.WorldToViewport(place)
            is { X: > -Offstage and < 1 + Offstage, Y: > -Offstage and < 1 + Offstage, Z: > 0 })
            Play();
    }
}

/// <summary>Plays the scene's cues through the audio source on its object, so that none is cut off with what made it.</summary>
public sealed class Speaker : Component
{
    private readonly Dictionary<Cue, (float At, int Step)> played = [];

    public static Speaker? Instance { get => field.Exists() ? field : null; private set; }

    public void Play(Cue cue)
    {
        var since = played.TryGetValue(cue, out var last) ? Clock.UnscaledNow - last.At : float.MaxValue;
        if (since < cue.Gap)
            return;
        var step = since < cue.RunSeconds ? last.Step + 1 : 0;
        played[cue] = (Clock.UnscaledNow, step);
        Object.Require<AudioSource>().PlayOneShot(cue.Step(step), cue.Volume);
    }

    protected override void OnCreate() => Instance = this;
}

/// <summary>Sounds a cue whenever the emitter on its object starts up.</summary>
public sealed class EffectSound : Component
{
    public required Cue Cue;

    private bool wasPlaying;

    private ParticleEmitter Emitter => field ??= Object.Require<ParticleEmitter>();

    protected override void OnDisable() => wasPlaying = false;

    // Not on being switched on: a pool switches its stock on once, and places an effect only after it has handed it out.
    protected override void OnAfterFrame()
    {
        if (Emitter.IsPlaying && !wasPlaying)
            Cue.PlayAt(Object.Position);
        wasPlaying = Emitter.IsPlaying;
    }
}
