/*
 * Synthesises the farm's sounds from tones, sweeps and noise. The cues are static and shared, made
 * once, while AddTo builds a new set of clips for the gardener it is given, through Varied.
 */
namespace Tiffin.Content.Farm;

/// <summary>The sounds of field work and of the packing line.</summary>
internal static class FarmSounds
{
    public static Cue Gurgle { get; } =
        new(0.25f, Sound.Sweep(260, 720, 0.6f).Throbbing(11, 1).Faded(0.05f, 0.15f)) { Gap = 0.9f };

    public static Cue Rattle { get; } = new(0.14f, Sound.Noise(0.6f, 3200).Throbbing(18, 1).Faded(0.05f, 0.15f)) { Gap = 0.9f };

    public static Cue Horn { get; } = new(0.14f, Toot().Then(Toot())) { Gap = 2 };

    /// <summary>A gardener's own sounds, on a new child.</summary>
    public static void AddTo(SceneObject gardener)
    {
        var voice = gardener.AddChild("sounds");
        var thud = Sound.Sweep(150, 60, 0.14f) + Sound.Noise(0.14f, 1300, 250).Scaled(0.7f);
        // Pitches 1.122 and 1.335 are about two and five semitones up, so the G5 seed chime is
        // also heard near A5 and C6.
        voice.Add(new CBotanistAudioManager
        {
            DigSoundFx = Varied(0.4f, thud.Plucked(), 1, 0.9f, 1.1f),
            SeedSoundFx = Varied(0.14f, Sound.Chime("G5", 0.07f), 1, 1.122f, 1.335f),
            CutSoundFx = Varied(0.2f, Sound.Noise(0.16f, 1500, 5200).Faded(0.09f, 0.05f).After(0.1f), 1, 1.1f),
            WaterSoundFx = Varied(0.09f, Sound.Noise(0.5f, 3800).Throbbing(14, 0.35f).Faded(0.04f, 0.04f), 1, 0.94f),
            SeedAudioSourceEntries = [voice.Add<AudioSource>(), voice.Add<AudioSource>(), voice.Add<AudioSource>()],
        });
    }

    /// <summary>
    /// Two tones are summed, so halving them keeps the peak within that of one. Horn plays this
    /// twice, 0.32 s in all.
    /// </summary>
    private static Sound Toot() =>
        (Sound.Tone(Sound.Hertz("C4"), 0.16f, Wave.Warm) + Sound.Tone(Sound.Hertz("E4"), 0.16f, Wave.Warm))
            .Scaled(0.5f).Faded(0.01f, 0.06f);

    private static CAudioVariant Varied(float volume, Sound sound, params float[] pitches)
    {
        // Made once and shared by the variants, which differ only in pitch.
        var clip = new AudioClip(sound);
        return new() { Clips = [.. pitches.Select(At)] };

        CAudioVariantSource At(float pitch) => new() { Clip = clip, Volume = volume, PitchEnabled = true, Pitch = pitch };
    }
}
