/*
 * Checks how long sounds last, how loud they are and which voices run, by spawning sources and
 * reading AudioListener.Voices as time is stepped. Other cases render tones and melodies to
 * samples and measure those directly, with no source involved.
 */
namespace Tiffin.Tests.Platform;

public sealed class AudioTests : EngineTest
{
    private static readonly AudioClip Second = Sound.Tone(440, 1).ToClip("second");

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_sound_lasts_its_length_at_its_pitch_even_when_time_or_the_listener_is_paused(float pitch, bool isMuted)
    {
        (Clock.Scale, AudioListener.IsPaused) = (0, isMuted);
        // Loops applies to the source's own clip, so a one-shot must still end while it is set.
        var source = Spawn(new AudioSource { Pitch = pitch, Volume = 0.5f, Loops = true });
        source.PlayOneShot(Second, 0.5f);

        // Source and one-shot volumes multiply: 0.5 × 0.5 = 0.25. A paused listener silences the
        // voice but leaves it in the list.
        Assert.Equal(isMuted ? 0 : 0.25f, AudioListener.Voices[0].Volume);
        Assert.Equal(1 / pitch, PlayUntil(() => !source.IsPlaying), 0.02f);
    }

    [Fact]
    public void Playing_again_restarts_the_clip_but_not_the_one_shots_and_switching_off_stops_all()
    {
        var source = Spawn(new AudioSource { Clip = Second, Loops = true, PlaysWhenEnabled = true });
        Play(2.5f);
        Assert.Equal(0.5f, AudioListener.Voices[0].Position, 0.01f);
        source.PlayOneShot(Second);
        source.Play();
        // Voice 1 began on enabling, 2 is the one-shot and 3 the replay, so only 1 was replaced.
        Assert.Equal([2, 3], AudioListener.Voices.ToArray().Select(voice => voice.Id));

        source.Object.SetActive(false);
        source.Play();
        Assert.Equal((false, 0), (source.IsPlaying, AudioListener.Voices.Length));
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C5", 523)]
    [InlineData("F#3", 185)]
    public void Notes_sound_at_their_frequency(string note, int hertz)
    {
        var samples = Sound.Tone(Sound.Hertz(note), 1, Wave.Warm).ToClip(note).Samples.ToArray();

        // Each cycle crosses zero upward once, so one second holds as many crossings as hertz,
        // give or take one at the ends.
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair is ( <= 0, > 0)), hertz - 1, hertz + 1);
    }

    [Fact]
    public void A_loud_mix_neither_clips_nor_clicks_nor_draws_on_the_games_chance()
    {
        Rng.Seed(5);
        var next = Rng.Value;
        Rng.Seed(5);
        var jingle = Sound.Melody(0.05f, 0.3f, "C5", "E5", "G5").Then(Sound.Noise(0.2f, 400, 900).Faded(0.05f, 0.1f)).Scaled(3);
        var samples = jingle.ToClip("jingle").Samples.ToArray();

        // Three overlapping 0.3 s notes started 0.05 s apart take 0.4 s, and the noise adds 0.2 s.
        Assert.Equal(0.6f, samples.Length / (float)AudioClip.SampleRate, 0.001f);
        Assert.Equal(1, samples.Max(MathF.Abs));
        Assert.InRange(samples[^8000..].Max(), 0.1f, 1);
        // The added zeros make the jumps from and back to silence count as well.
        Assert.InRange(samples.Prepend(0).Zip(samples.Append(0), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.2f);
        Assert.Equal(next, Rng.Value);
    }
}
