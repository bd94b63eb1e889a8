namespace Tiffin.Desktop;

/// <summary>
/// Adds the game's voices up into one stream. The game's thread says what is playing; the device's thread takes
/// samples.
/// </summary>
public sealed class Mixer
{
    private const int MostChannels = 32, Free = 0;

    /// <summary>The most that a gain changes from one sample to the next, so that nothing starts or stops with a click.</summary>
    private const float GainStep = 1 / 256f;

    private readonly Channel[] channels = new Channel[MostChannels];
    private readonly Lock gate = new();
    private long newestId;

    /// <summary>Starts the voices that are new, follows those that go on and fades out the rest.</summary>
    public void Follow(ReadOnlySpan<Voice> voices)
    {
        // A clip is worked out on first use, and the device must not wait for that.
        foreach (var voice in voices)
            _ = voice.Clip.Samples;

        lock (gate)
        {
            foreach (ref var channel in channels.AsSpan())
                channel.Release();
            foreach (var voice in voices)
            {
                if (ChannelOf(voice) is not (var index and >= 0))
                    continue;
                ref var channel = ref channels[index];
                (channel.Volume, channel.Pitch, channel.Loops, channel.IsWanted) = (voice.Volume, voice.Pitch, voice.Loops, true);
            }
        }
    }

    /// <summary>Writes the next mono samples, at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (ref var channel in channels.AsSpan())
                channel.AddTo(output);
        }

        // Many sounds at once are rounded off instead of clipped.
        foreach (ref var sample in output)
            sample = MathF.Tanh(sample);
    }

    /// <summary>-1 for a voice that has played out or found no room. A loop tries again.</summary>
    private int ChannelOf(in Voice voice)
    {
        var index = IndexOf(voice.Id);
        if (index < 0 && (voice.Id > newestId || voice.Loops) && (index = IndexOf(Free)) >= 0)
            channels[index] = new() { Id = voice.Id, Clip = voice.Clip, Gain = voice.Volume };
        newestId = long.Max(newestId, voice.Id);
        return index;
    }

    private int IndexOf(long id)
    {
        var index = channels.Length - 1;
        while (index >= 0 && channels[index].Id != id)
            index--;
        return index;
    }

    private struct Channel
    {
        public long Id;
        public AudioClip? Clip;
        public double Position;
        public float Gain, Volume, Pitch;
        public bool Loops, IsWanted;

        /// <summary>The device runs a little behind the game, so a voice that is nearly over is left to ring out.</summary>
        public void Release()
        {
            if (Loops || Clip?.Samples.Length - Position > Pitch * AudioClip.SampleRate / 10)
                (Volume, IsWanted) = (0, false);
        }

        public void AddTo(Span<float> output)
        {
            var samples = Clip is null ? [] : Clip.Samples;
            foreach (ref var sum in output)
            {
                if (Loops && Position >= samples.Length)
                    Position %= int.Max(samples.Length, 1);
                if (Position >= samples.Length || !IsWanted && Gain == 0)
                {
                    this = default;
                    return;
                }
                var index = (int)Position;
                var next = index + 1 < samples.Length ? samples[index + 1] : Loops ? samples[0] : 0;
                Gain = Maths.MoveTowards(Gain, Volume, GainStep);
                sum += Gain * Maths.Lerp(samples[index], next, (float)(Position - index));
                Position += Pitch;
            }
        }
    }
}
