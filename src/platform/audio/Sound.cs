namespace Tiffin.Platform.Audio;

/// <summary>The shape of a tone. Both are free of the high overtones that make synthesised sound shrill.</summary>
public enum Wave
{
    /// <summary>Pure, like a flute or a glass.</summary>
    Sine,

    /// <summary>With a few soft overtones, like a toy organ.</summary>
    Warm,
}

/// <summary>
/// A recipe for a sound: <c>(Sound.Chime("B5", 0.1f) + Sound.Chime("E6", 0.3f).After(0.06f)).Scaled(0.4f).ToClip("coin")</c>.
/// Tones and noise start and stop dead, as a loop needs; shape anything else with <see cref="Plucked"/> or <see cref="Faded"/>.
/// </summary>
public sealed class Sound
{
    private const float Step = 1f / AudioClip.SampleRate;

    // Short enough to be heard as a strike, long enough not to click.
    private const float Strike = 0.004f;

    private readonly Action<float[]> fill;

    private Sound(float seconds, Action<float[]> fill) => (Seconds, this.fill) = (seconds > 0 ? seconds : 0, fill);

    public float Seconds { get; }

    /// <summary>Both at once.</summary>
    public static Sound operator +(Sound first, Sound second) => new(MathF.Max(first.Seconds, second.Seconds), samples =>
    {
        first.AddTo(samples, 0);
        second.AddTo(samples, 0);
    });

    /// <summary>The frequency of a note such as "A4" or "F#5".</summary>
    public static float Hertz(string note)
    {
        var semitone = "C D EF G A B".IndexOf(note[0]);
        ArgumentOutOfRangeException.ThrowIfNegative(semitone, nameof(note));
        var fromA4 = semitone + (note[1] == '#' ? 1 : 0) - 9 + 12 * (note[^1] - '4');
        return 440 * MathF.Pow(2, fromA4 / 12f);
    }

    public static Sound Silence(float seconds) => new(seconds, _ => { });

    public static Sound Tone(float hertz, float seconds, Wave wave = Wave.Sine) => Sweep(hertz, hertz, seconds, wave);

    /// <summary>A tone that glides evenly in pitch.</summary>
    public static Sound Sweep(float fromHertz, float toHertz, float seconds, Wave wave = Wave.Sine) => new(seconds, samples =>
    {
        double turns = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Shape(wave, (float)(turns % 1) * MathF.Tau);
            turns += Glide(fromHertz, toHertz, i, samples.Length) * (double)Step;
        }
    });

    /// <summary>Noise that is dulled above a frequency, which may glide: a rustle, a splash, a whoosh.</summary>
    public static Sound Noise(float seconds, float fromHertz, float? toHertz = null) => new(seconds, samples =>
    {
        // Its own source of chance: whether a clip is ever heard must not change the game.
        var chance = new Random(samples.Length);
        float once = 0, twice = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var share = Maths.Damping(MathF.Tau * Glide(fromHertz, toHertz ?? fromHertz, i, samples.Length), Step);
            once += (chance.NextSingle() * 2 - 1 - once) * share;
            twice += (once - twice) * share;
            samples[i] = twice * 0.7f / MathF.Sqrt(share);
        }
    });

    /// <summary>A struck note, like a small marimba or bell.</summary>
    public static Sound Chime(string note, float seconds) =>
        Tone(Hertz(note), seconds).Plucked().Scaled(0.8f) + Tone(Hertz(note) * 3, seconds / 3).Plucked().Scaled(0.15f);

    /// <summary>Chimes one after another, each ringing on under the next.</summary>
    public static Sound Melody(float secondsApart, float secondsEach, params string[] notes) =>
        notes.Select((note, i) => Chime(note, secondsEach).After(i * secondsApart))
            .Aggregate(Silence(0), (mix, note) => mix + note);

    public Sound Scaled(float gain) => Enveloped(_ => gain);

    /// <summary>Starts at once and dies away, like something struck.</summary>
    public Sound Plucked() => Enveloped(time => MathF.Exp(-4 * time / Seconds)).Faded(Strike, Seconds / 3);

    /// <summary>Swells in and out over these times.</summary>
    public Sound Faded(float inSeconds, float outSeconds) => Enveloped(time =>
        Maths.SmoothStep(0, 1, time / MathF.Max(inSeconds, Strike))
        * Maths.SmoothStep(0, 1, (Seconds - time) / MathF.Max(outSeconds, Strike)));

    /// <summary>Pulses in loudness; at depth 1 it falls silent between pulses.</summary>
    public Sound Throbbing(float hertz, float depth) =>
        Enveloped(time => 1 - depth * (1 + MathF.Cos(MathF.Tau * hertz * time)) / 2);

    /// <summary>Multiplies by a gain that depends on the seconds since the start.</summary>
    public Sound Enveloped(Func<float, float> gainAt) => new(Seconds, samples =>
    {
        fill(samples);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gainAt(i * Step);
    });

    public Sound After(float delay) => new(Seconds + delay, samples => AddTo(samples, SampleCount(delay)));

    public Sound Then(Sound next) => this + next.After(Seconds);

    public AudioClip ToClip(string name) => new(this) { Name = name };

    internal float[] Render()
    {
        var samples = new float[SampleCount(Seconds)];
        fill(samples);
        return samples;
    }

    private static int SampleCount(float seconds) => int.Max(0, (int)MathF.Round(seconds * AudioClip.SampleRate));

    private static float Glide(float from, float to, int sample, int count)
    {
        (from, to) = (MathF.Max(from, 1), MathF.Max(to, 1));
        return from * MathF.Pow(to / from, (float)sample / count);
    }

    private static float Shape(Wave wave, float phase) => wave == Wave.Sine
        ? MathF.Sin(phase)
        : 0.75f * (MathF.Sin(phase) + 0.4f * MathF.Sin(2 * phase) + 0.2f * MathF.Sin(3 * phase) + 0.08f * MathF.Sin(4 * phase));

    private void AddTo(float[] mix, int start)
    {
        var own = Render();
        for (var i = 0; i < own.Length && start + i < mix.Length; i++)
            mix[start + i] += own[i];
    }
}
