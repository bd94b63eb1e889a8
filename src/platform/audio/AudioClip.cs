namespace Tiffin.Platform.Audio;

/// <summary>
/// Mono samples in -1..1. They are worked out when first asked for, so a run without sound never pays for them.
/// </summary>
public sealed class AudioClip(Sound sound) : Asset
{
    public const int SampleRate = 44100;

    private float[]? samples;

    public float Seconds => sound.Seconds;

    public ReadOnlySpan<float> Samples => samples ??= Render();

    private float[] Render()
    {
        var made = sound.Render();
        // A mix that is too loud is turned down whole, since clipping is harsh.
        var peak = made.Aggregate(1f, (most, sample) => MathF.Max(most, MathF.Abs(sample)));
        for (var i = 0; i < made.Length; i++)
            made[i] /= peak;
        return made;
    }
}
