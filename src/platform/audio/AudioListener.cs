using System.Runtime.InteropServices;

namespace Tiffin.Platform.Audio;

/// <summary>What is to be heard, for a host to play.</summary>
public static class AudioListener
{
    /// <summary>The sound switch. Sounds run their course in silence meanwhile, so none is saved up to burst out later.</summary>
    public static bool IsPaused { get; set; }

    /// <summary>
    /// The sounds of this frame, oldest first. A host starts an id that is new to it, follows its volume and pitch, and stops one
    /// that has gone. Good until the next frame.
    /// </summary>
    public static ReadOnlySpan<Voice> Voices => Engine.Service<Playback>().Voices;
}

/// <summary>One playing of a clip. No id is used twice.</summary>
public readonly record struct Voice(long Id, AudioSource Source, AudioClip Clip)
{
    /// <summary>0 while the listener is paused.</summary>
    public float Volume => AudioListener.IsPaused ? 0 : Gain * Source.Volume;

    public float Pitch => Source.Pitch;
    public bool Loops => !IsOneShot && Source.Loops;

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal init; }

    internal float Gain { get; init; }
    internal bool IsOneShot { get; init; }
    internal int FirstFrame { get; init; }
}

/// <summary>Keeps the voices and moves them on.</summary>
internal sealed class Playback : EngineService
{
    private readonly List<Voice> voices = [];
    private long lastId;

    public ReadOnlySpan<Voice> Voices => CollectionsMarshal.AsSpan(voices);

    public void Begin(AudioSource source, AudioClip clip, float gain, bool isOneShot)
    {
        voices.Add(new(++lastId, source, clip) { Gain = gain, IsOneShot = isOneShot, FirstFrame = Clock.Frame });
        source.VoiceCount++;
    }

    public void End(AudioSource source, bool oneShotsToo)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Source == source && (oneShotsToo || !voices[i].IsOneShot))
                EndAt(i);
        }
    }

    protected internal override void Run(FrameStage stage)
    {
        if (stage != FrameStage.FrameEnd)
            return;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            // The host has yet to start a voice of this frame.
            var voice = voices[i];
            if (voice.FirstFrame == Clock.Frame)
                continue;
            var position = voice.Position + Clock.UnscaledDelta * voice.Pitch;
            if (position < voice.Clip.Seconds || voice.Loops)
                voices[i] = voice with { Position = position % voice.Clip.Seconds };
            else
                EndAt(i);
        }
    }

    private void EndAt(int index)
    {
        voices[index].Source.VoiceCount--;
        voices.RemoveAt(index);
    }
}
