using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>
/// Plays a mixer on the sound device, or does nothing where there is none. A device can be slow to open, so nobody
/// waits.
/// </summary>
internal sealed unsafe class Speaker : IDisposable
{
    // The device's callback has no argument to carry this in.
    private static Mixer? playing;

    private readonly Mixer mixer = playing = new();
    private readonly Task<AudioStream?> opening = Task.Run(Open);

    public void Play(ReadOnlySpan<Voice> voices)
    {
        if (opening is { IsCompletedSuccessfully: true, Result: not null })
            mixer.Follow(voices);
    }

    public void Dispose()
    {
        if (!opening.Wait(TimeSpan.FromSeconds(2)) || opening.Result is not { } stream)
            return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    private static AudioStream? Open()
    {
        // ALSA would otherwise print a page of complaints on a machine without a sound card.
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa) &&
            NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return stream;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint count) => playing?.Fill(new(samples, (int)count));

    [UnmanagedCallersOnly]
    private static void Ignore() { }
}
