/*
 * Plays sources in a stepped engine and checks the samples that the mixer makes of them, with no
 * sound device in the assertions. Tests start or stop voices, then call Listen, which advances
 * engine and mixer together; successive calls continue the same sound.
 */
using Tiffin.Desktop;

namespace Tiffin.Tests.Desktop;

public sealed class MixerTests : EngineTest
{
    private static readonly AudioClip Tone = Sound.Tone(440, 0.1f).Scaled(0.5f).ToClip("tone");

    private readonly Mixer mixer = new();

    [Theory]
    [InlineData(1, false, 44)]
    [InlineData(2, false, 44)]
    [InlineData(1, true, 220)]
    [InlineData(2, true, 440)]
    public void A_clip_plays_once_or_loops_at_its_pitch(float pitch, bool loops, int waves)
    {
        Spawn(new AudioSource { Clip = Tone, Pitch = pitch, Loops = loops }).Play();
        var heard = Listen(0.5f);
        // Each fall through zero marks one wave: 440 Hz for 0.1 s gives 44, and looping for 0.5 s
        // gives 220, doubled at pitch 2.
        Assert.InRange(heard.Zip(heard.Skip(1)).Count(pair => pair is ( > 0, <= 0)), waves - 1, waves + 1);
    }

    [Fact]
    public void A_crowd_of_sounds_stays_in_range_and_the_sound_switch_and_stop_fade_them_out()
    {
        var source = Spawn(new AudioSource { Clip = Tone, Loops = true });
        for (var i = 0; i < 100; i++)
            source.PlayOneShot(Tone);
        source.Play();
        Assert.InRange(Listen(0.2f).Max(), 0.9f, 1);
        // The one-shots ended within the previous 0.2 s, so only the loop's 0.5 peak remains.
        Assert.InRange(Listen(0.1f).Max(), 0.4f, 0.5f);

        AudioListener.IsPaused = true;
        Assert.Equal(0, Listen(0.1f).Skip(300).Max());
        AudioListener.IsPaused = false;
        var last = Listen(0.05f)[^1];
        source.Stop();
        var fading = Listen(0.1f);
        // A jump from the last sample heard would click.
        Assert.Equal(last, fading[0], 0.05f);
        Assert.Equal(0, fading.Skip(300).Max());
    }

    private List<float> Listen(float seconds)
    {
        List<float> heard = [];
        var block = new float[AudioClip.SampleRate / 60];
        // The spare sample keeps float rounding from adding a block.
        while (heard.Count < seconds * AudioClip.SampleRate - 1)
        {
            Step();
            mixer.Follow(AudioListener.Voices);
            mixer.Fill(block);
            heard.AddRange(block);
        }
        return heard;
    }
}
