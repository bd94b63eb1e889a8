/*
 * Holds the audio sources that CBotanistAnimationController plays a botanist's tool sounds on.
 * Cutting, walking, watering and digging have a source each, added when the component is enabled.
 * Seed sounds take another path: the controller asks for the next source in turn, queues a sound
 * on it with a random delay, and OnFrame plays it once that has run out.
 */
namespace Tiffin.Game.Farming;

/// <summary>A botanist's sounds and their sources. A scene that wants the botanist silent disables it.</summary>
public sealed class CBotanistAudioManager : Component
{
    private const float LongestSeedDelay = 0.4f;

    public CAudioVariant DigSoundFx = new(), SeedSoundFx = new(), CutSoundFx = new(), WaterSoundFx = new(), RunSoundFx = new();

    /// <summary>Seed sounds overlap, so they take these sources in turn.</summary>
    public List<AudioSource> SeedAudioSourceEntries = [];

    public AudioSource? SeedAudioSource;

    private readonly List<CRandomIntervalAudio> SeedRandomIntervalJopList = [];
    private int AudioSourceIndex;

    public AudioSource? CutAudionSource { get; private set; }
    public AudioSource? WalkAudioSource { get; private set; }
    public AudioSource? WaterAudioSource { get; private set; }
    public AudioSource? DigAudioSource { get; private set; }

    public AudioSource? GetCutAudioSource() => CutAudionSource;
    public AudioSource? GetWalkAudioSource() => WalkAudioSource;
    public AudioSource? GetWaterAudioSource() => WaterAudioSource;
    public AudioSource? GetDigAudioSource() => DigAudioSource;
    public AudioSource? GetSeedAudioSource() => SeedAudioSource;

    public AudioSource? GetNextSeedAudioSource()
    {
        if (SeedAudioSourceEntries.Count == 0)
            return null;
        // The index wraps at the end of the list: three sources are handed out as 0, 1, 2, 0.
        var source = SeedAudioSourceEntries[AudioSourceIndex];
        AudioSourceIndex = (AudioSourceIndex + 1) % SeedAudioSourceEntries.Count;
        return source;
    }

    /// <summary>Plays a little later, so that seeds which land together patter.</summary>
    public void PlaySeedRandomInterval(AudioSource source, CAudioVariant variant) =>
        SeedRandomIntervalJopList.Add(new(source, variant, CEngineUtil.GetRandomRange(0, LongestSeedDelay), Farmyard.Now));

    protected override void OnEnable()
    {
        // Sources from an earlier enabling are kept, so switching the component off and on adds no
        // duplicates.
        CutAudionSource ??= Object.Add<AudioSource>();
        WalkAudioSource ??= Object.Add<AudioSource>();
        WaterAudioSource ??= Object.Add<AudioSource>();
        DigAudioSource ??= Object.Add<AudioSource>();
    }

    protected override void OnFrame() => ProcessRandomIntevalList();

    private void ProcessRandomIntevalList()
    {
        foreach (var sound in SeedRandomIntervalJopList)
        {
            if (sound.IsDue)
                sound.AudioVariant.PlayNext(sound.AudioSource, waitFinish: false);
        }
        // Played entries go in a second pass with the same test, because a list must not change
        // while foreach runs over it.
        SeedRandomIntervalJopList.RemoveAll(static sound => sound.IsDue);
    }

    private readonly record struct CRandomIntervalAudio(
        AudioSource AudioSource, CAudioVariant AudioVariant, float StartInterval, float StartTimeRef)
    {
        /// <summary>
        /// Measured in game time from the moment of queuing: a sound queued at 10.0 with a delay of
        /// 0.3 is due in the first frame at 10.3 or later.
        /// </summary>
        public bool IsDue => Farmyard.Now - StartTimeRef >= StartInterval;
    }
}
