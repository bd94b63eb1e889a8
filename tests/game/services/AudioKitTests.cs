/*
 * Plays silent half-second clips through a clip list, a sound manager and an object pool, and
 * checks the turn, the fade and the return to the pool. The tests share one source and one list of
 * three clips; the list remembers its place between calls, so the order of the PlayNext calls
 * decides the clip.
 */
namespace Tiffin.Tests.Game;

public sealed class AudioKitTests : EngineTest
{
    private readonly AudioSource source = Spawn(new AudioSource());

    private readonly CAudioVariant list = new()
    {
        Clips =
        [
            new() { Clip = Clip("a") },
            new() { Clip = Clip("b"), Volume = 0.5f, PitchEnabled = true, Pitch = 2 },
            new() { Clip = Clip("c") },
        ],
        StartAtStartupWhenTimeoutExceeded = true,
        TimeoutSecond = 2,
    };

    /// <summary>
    /// Asking again with waits set while the clip is still running changes nothing, so voice 1 is
    /// listed twice. After b comes c, and then the list wraps to a. Three seconds of silence exceed
    /// the timeout of 2, so the last call starts over at a instead of going on to b.
    /// </summary>
    [Fact]
    public void Clips_play_in_turn_and_start_over_after_a_silence()
    {
        List<string> heard = [];
        foreach (var (pause, waits) in new[] { (0, false), (0, true), (0, false), (1, true), (0, false), (3, false) })
        {
            Play(pause);
            list.PlayNext(source, waits);
            // The newest voice; its number tells a fresh start from a clip that was left running.
            var voice = AudioListener.Voices[^1];
            heard.Add($"{voice.Id}{voice.Clip.Name} {voice.Volume} {voice.Pitch}");
        }

        Assert.Equal(["1a 1 1", "1a 1 1", "2b 0.5 2", "3c 1 1", "4a 1 1", "5a 1 1"], heard);
    }

    [Fact]
    public void A_fade_ends_on_its_volume_and_leaves_a_loop_playing()
    {
        var sounds = Spawn(new CSoundManager());
        list.PlayLoopable(source);
        // Fades to 0 over one second: half the volume is left after 0.5 seconds, and the loop goes
        // on silently at the end. With a time of 0, as below, the source stops at once.
        sounds.StopSound(source, null, 1, 0);
        Play(0.5f);
        Assert.Equal(0.5f, source.Volume, 0.03f);
        Play(1);
        Assert.Equal((0, true), (source.Volume, source.IsPlaying));

        sounds.StopSound(source, null, 0, 0);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_pooled_sound_goes_back_each_time_that_it_has_played()
    {
        var template = new SceneObject("sound").With(new AudioSource(), new CAudioSourceHolder());
        var pool = Spawn(new CObjectPoolingSystem { SourceObjectInfo = [new() { SourceObject = template, PoolCount = 1 }] });
        for (var use = 0; use < 2; use++)
        {
            var sound = CEngineUtil.Clone(template, pool, true);
            Play(1);
            // A second passes without sound and the copy is still out, so it is the end of playing
            // that returns it and not mere time.
            Assert.False(pool.Contains(template));
            list.PlayNext(sound.Require<AudioSource>(), false);
            PlayUntil(() => pool.Contains(template), within: 0.6f);
        }
    }

    private static AudioClip Clip(string name) => Sound.Silence(0.5f).ToClip(name);
}
