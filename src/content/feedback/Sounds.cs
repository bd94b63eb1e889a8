/*
 * Synthesises each cue once, in static initialisers, from the voices that the private helpers
 * build. Callers play a cue through its property, which hands out the same instance each time.
 * Speaker keys the last play and step by that instance, so a property that built a new cue per
 * call would defeat both the gap and the climb.
 */
namespace Tiffin.Content.Feedback;

/// <summary>Every sound of the game. All notes are of C major pentatonic, so whatever sounds together agrees.</summary>
public static class Sounds
{
    public static Cue Coin { get; } =
        new(0.2f, Scale("C5 D5 E5 G5 A5 C6 D6 E6", note => Sound.Chime(note, 0.16f))) { Gap = 0.07f };

    /// <summary>
    /// Meals stacked up to 2.2 seconds apart still climb; the ninth in a run falls back to C5, then
    /// rocks up to E5.
    /// </summary>
    public static Cue Stack { get; } = new(0.4f, Scale("C4 D4 E4 G4 A4 C5 D5 E5", Bubble)) { RunSeconds = 2.2f };

    public static Cue Toss { get; } = new(0.12f, Sound.Noise(0.16f, 500, 1800).Faded(0.07f, 0.09f)) { Gap = 0.12f };

    public static Cue Landing { get; } = new(0.3f, Scale("G4 A4 C5 D5 E5 G5", note => Bubble(note) + Thud(0.06f).Scaled(0.4f)));

    public static Cue Munch { get; } = new(0.14f, Sound.Noise(0.6f, 900).Throbbing(5, 1).Faded(0.02f, 0.1f)) { Gap = 0.6f };

    /// <summary>
    /// The honks start at 0.1 and 0.24 and last 0.14 each, so the second follows straight on and
    /// all ends at 0.38, within the gap.
    /// </summary>
    public static Cue Bump { get; } = new(0.5f, Thud(0.25f) + Honk().After(0.1f) + Honk().After(0.24f)) { Gap = 0.5f };

    /// <summary>Coins running into a zone.</summary>
    public static Cue Pay { get; } =
        new(0.16f, Scale("C4 D4 E4 G4 A4 C5 D5 E5 G5 A5", note => Sound.Chime(note, 0.1f))) { Gap = 0.09f };

    public static Cue Unlock { get; } =
        new(0.36f, Sound.Melody(0.08f, 0.55f, "C5", "E5", "G5", "A5", "C6") + Thud(0.2f).Scaled(0.5f));

    public static Cue Purchase { get; } = new(0.36f, Sound.Melody(0.06f, 0.3f, "E5", "G5", "C6"));

    public static Cue Refusal { get; } = new(0.34f, Hum("E3", 0.12f).Then(Hum("C3", 0.22f))) { Gap = 0.25f };

    public static Cue Click { get; } = new(0.3f, Sound.Sweep(Sound.Hertz("G5"), Sound.Hertz("C5"), 0.05f).Plucked());

    public static Cue Swish { get; } = new(0.1f, Sound.Noise(0.2f, 300, 1400).Faded(0.1f, 0.1f)) { Gap = 0.2f };

    /// <summary>
    /// The order of the notes is the order of the climb; a doubled space would pass an empty note
    /// to the voice.
    /// </summary>
    private static Sound[] Scale(string notes, Func<string, Sound> voice) => [.. notes.Split(' ').Select(voice)];

    private static Sound Bubble(string note) =>
        Sound.Sweep(Sound.Hertz(note) / 2, Sound.Hertz(note), 0.04f).Faded(0.01f, 0.01f) + Sound.Chime(note, 0.14f).After(0.03f);

    private static Sound Thud(float seconds) =>
        (Sound.Sweep(170, 55, seconds) + Sound.Noise(seconds, 500, 120).Scaled(0.5f)).Plucked();

    private static Sound Hum(string note, float seconds) => Sound.Tone(Sound.Hertz(note), seconds, Wave.Warm).Plucked();

    private static Sound Honk() => (Hum("E4", 0.14f) + Hum("G4", 0.14f)).Scaled(0.3f);
}
