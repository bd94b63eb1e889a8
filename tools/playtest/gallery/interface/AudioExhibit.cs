/*
 * Plays four audio demonstrations in turn, one to a card, round after round. Each Add method fills
 * its card, appends timed calls to the shared cues list, registers a callback that shows the
 * sound's state each frame, and returns the card's frame. Conductor is added last, with the cues
 * sorted by time and the frames in order of turn; it makes the calls as the clock passes them and
 * lights the current frame. Cue times and TurnStarts are set separately, so a change to one needs
 * a matching change to the other.
 */
using Tiffin.Content.UI;
using static Tiffin.Content.Art.Palette;
using static Tiffin.Platform.Widgets.WidgetRect;

namespace Tiffin.Playtest;

/// <summary>
/// The audio kit at work, one part at a time so that each is heard alone: a list of bells played in turn, pooled one-shots that
/// go back to their pool when they fall silent, a volume fade, and the sound component that sets a source up and stops it.
/// </summary>
internal static class AudioExhibit
{
    /// <summary>
    /// The clock is taken modulo Cycle, so a cue at 14 or later would never be made. The last one
    /// stands at 12.9, which leaves a pause before the next round.
    /// </summary>
    private const float Cycle = 14, RowHeight = 330;

    private static readonly string[] Rings = ["A5", "G5", "E5", "C5"];

    private static readonly (string Name, string Note)[] Bells = [("low bell", "C5"), ("middle bell", "E5"), ("high bell", "G5")];

    public static Exhibit Audio => new("kit-audio", Build) { Moments = [1.5f, 4.2f, 8.2f, 10.9f] };

    private static void Build(SceneObject root)
    {
        var canvas = root.AddKitStage(isDimmed: true);
        var board = canvas.AddBoard("Sound", Centered(Skin.SheetWidth, 4 * RowHeight + 150, y: -20), Purple);
        var cues = new List<(float At, Action Call)>();
        // The order must match TurnStarts. Building the array also fills cues, so it has to come
        // before the conductor sorts them.
        var turns = new[]
        {
            AddPlayer(root, Row(board, 0, "CAudioPlayer", "plays its list in turn"), cues),
            AddHolders(root, Row(board, 1, "CAudioSourceHolder", "a one-shot that goes back to its pool"), cues),
            AddFade(root, Row(board, 2, "CFadeAudioSource", "fades a source's volume"), cues),
            AddManager(root, Row(board, 3, "CSoundManager", "sets a source up, and stops it"), cues),
        };
        root.AddChild("conductor").Add(new Conductor { Cues = [.. cues.OrderBy(cue => cue.At)], Turns = turns });
    }

    /// <summary>
    /// A card with a name and a line on what it does; answers the card and its frame, lit while it has its turn.
    /// </summary>
    private static (SceneObject Card, SceneObject Frame) Row(SceneObject board, int line, string name, string job)
    {
        // Each card is 24 shorter than its row, which leaves the gap between cards. The last one
        // ends at 100 + 3 * 330 + 306 = 1396, inside the board's 1470.
        var card = board.AddCard(name, Band(Align.Top, -100 - line * RowHeight, RowHeight - 24, 36), Skin.Paper);
        card.AddInk("name", At(Align.TopLeft, 34, -18, 560, 70), name, 52, Align.Left);
        card.AddInk("job", At(Align.TopLeft, 34, -82, 820, 56), job, 38, Align.Left).Color = Slate;
        var frame = card.AddImage("turn", Stretched(), Shapes.Frame, Buy).Object;
        frame.IsActive = false;
        return (card, frame);
    }

    private static SceneObject AddPlayer(SceneObject root, (SceneObject Card, SceneObject Frame) row, List<(float, Action)> cues)
    {
        var speaker = root.AddChild("player").With(new AudioSource());
        var player = speaker.Add(new CAudioPlayer
        {
            PlayList = new() { Clips = [.. Bells.Select(bell => Entry(Sound.Chime(bell.Note, 0.8f).ToClip(bell.Name), 0.6f))] },
            // After the rest of the round it starts again from the lowest.
            StartAtStartupWhenTimeoutExceeded = true,
            TimeoutSecond = 3,
        });
        var chips = Bells.Select((bell, i) => Chip(row.Card, i, Bells.Length, bell.Name)).ToArray();
        var status = Status(row.Card);
        // The calls are 0.9 seconds apart, within the 3-second timeout, but the next round's first
        // comes 12.2 seconds after the last. That long gap is what sends the list back to the low
        // bell.
        foreach (var at in (float[])[0.3f, 1.2f, 2.1f])
            cues.Add((at, () => player.PlayNext(player.mAudioSource!)));
        root.AddEachFrame(() =>
        {
            // The clips are named after Bells, so the clip's name picks the chip to light. When
            // nothing plays the name is null, which matches no chip.
            var playing = speaker.Require<AudioSource>() is { IsPlaying: true, Clip: { } clip } ? clip.Name : null;
            for (var i = 0; i < chips.Length; i++)
                chips[i].Color = Bells[i].Name == playing ? Buy : Skin.Unaffordable;
            status.Text = playing is null ? "Silent" : $"Now playing: the {playing}";
        });
        return row.Frame;
    }

    private static SceneObject AddHolders(SceneObject root, (SceneObject Card, SceneObject Frame) row, List<(float, Action)> cues)
    {
        const int Count = 4;
        var template = new SceneObject("one-shot").With(new AudioSource(), new CAudioSourceHolder());
        var rings = Array.ConvertAll(Rings, note => Sound.Chime(note, 1.1f).ToClip(note));
        var chips = Enumerable.Range(0, Count).Select(i => Chip(row.Card, i, Count, $"{i + 1}")).ToArray();
        var status = Status(row.Card);
        List<SceneObject> copies = [];
        // As a cue at 0 this runs at the start of each round, ahead of the first ring at 3.2, and
        // looks up the pooling system only then.
        cues.Add((0, () => CObjectPoolingSystem.Instance.CreatePool(template, Count, shouldRepool: false, repoolCount: 0)));
        // The rings come at 3.2, 3.6, 4.0 and 4.4. Each lambda captures its own ring, as the loop
        // variables are new on each pass.
        foreach (var (i, ring) in rings.Index())
            cues.Add((3.2f + i * 0.4f, () => TakeAndPlay(ring)));
        root.AddEachFrame(() =>
        {
            var playing = 0;
            for (var i = 0; i < chips.Length; i++)
            {
                // A copy counts as out while its object is active. Chip i stands for the i-th copy
                // first seen, and reads as pooled until there is one.
                var isOut = i < copies.Count && copies[i].IsActive;
                chips[i].Color = isOut ? Buy : Skin.Unaffordable;
                playing += isOut ? 1 : 0;
            }
            status.Text = $"Playing: {playing}    Back in the pool: {Count - playing}";
        });
        return row.Frame;

        void TakeAndPlay(AudioClip ring)
        {
            var copy = CEngineUtil.CloneFromObjectPool(template, CObjectPoolingSystem.Instance, isActive: true);
            // The pool may hand out a copy it gave before. Listing it twice would light two chips
            // for one sound.
            if (!copies.Contains(copy))
                copies.Add(copy);
            copy.Require<AudioSource>().PlayOneShot(ring, 0.5f);
        }
    }

    private static SceneObject AddFade(SceneObject root, (SceneObject Card, SceneObject Frame) row, List<(float, Action)> cues)
    {
        var source = root.AddChild("fading").Add(new AudioSource { Clip = Chord(), Loops = true, Volume = 0 });
        var (bar, status) = (Bar(row.Card), Status(row.Card));
        var heading = "";
        // The fades must not overlap, as both set the same volume: fading in lasts from 6 to 7.2,
        // fading out from 7.4 to 8.9, and the source stops at 9.
        cues.Add((6, FadeIn));
        cues.Add((7.4f, () => Fade("fading out", 1.5f, 0)));
        cues.Add((9, source.Stop));
        root.AddEachFrame(() =>
        {
            bar.FillAmount = source.Volume;
            status.Text = source.IsPlaying ? $"Volume {source.Volume * 100:0}%, {heading}" : "Silent";
        });
        return row.Frame;

        void FadeIn()
        {
            // Silenced before it plays, so that the chord does not start at an old level.
            source.Volume = 0;
            source.Play();
            Fade("fading in", 1.2f, 0.8f);
        }

        void Fade(string how, float seconds, float volume)
        {
            heading = how;
            // StartFade only hands back a routine; the fade runs once the source starts it.
            source.StartRoutine(CFadeAudioSource.StartFade(source, seconds, volume));
        }
    }

    private static SceneObject AddManager(SceneObject root, (SceneObject Card, SceneObject Frame) row, List<(float, Action)> cues)
    {
        // An object called managers must already be under the root, or this fails on null.
        var manager = root.Find("managers")!.Add(new CSoundManager());
        var source = root.AddChild("managed").Add(new AudioSource { Loops = true });
        var hum = Chord(fifth: false);
        var (bar, status) = (Bar(row.Card), Status(row.Card));
        var step = "";
        cues.Add((9.3f, () => Start("PlaySound at 70%, then played")));
        // The 1-second fade is due to end at 11.4, before the sound starts again at 11.8.
        cues.Add((10.4f, () => Stop("StopSound with a 1 s fade: playing on", fadeSeconds: 1)));
        cues.Add((11.8f, () => Start("PlaySound at 70% again")));
        cues.Add((12.9f, () => Stop("StopSound at once: stopped", fadeSeconds: 0)));
        root.AddEachFrame(() =>
        {
            // A stopped source can still hold its last volume, so the bar is set to 0 unless it is
            // playing.
            bar.FillAmount = source.IsPlaying ? source.Volume : 0;
            status.Text = step == "" ? "Silent" : source.IsPlaying ? $"{step}, at {source.Volume * 100:0}%" : step;
        });
        return row.Frame;

        void Start(string what)
        {
            step = what;
            manager.PlaySound(source, hum, 0.7f);
            // PlaySound is relied on only to set the source up; this call is what makes sure it
            // plays.
            source.Play();
        }

        void Stop(string what, float fadeSeconds)
        {
            step = what;
            manager.StopSound(source, hum, fadeSeconds, 0);
        }
    }

    private static CAudioVariantSource Entry(AudioClip clip, float volume) => new() { Clip = clip, Volume = volume };

    /// <summary>A soft organ chord that loops without a click: each tone fits a whole number of times into it.</summary>
    private static AudioClip Chord(bool fifth = true)
    {
        // In half a second 262 Hz makes 131 whole cycles, 392 makes 196 and 330 makes 165. An odd
        // frequency would end half-way through a cycle and click at the loop. The two scales add
        // up to 0.85, which leaves headroom below 1.
        var chord = Sound.Tone(262, 0.5f, Wave.Warm).Scaled(0.5f) + Sound.Tone(fifth ? 392 : 330, 0.5f, Wave.Warm).Scaled(0.35f);
        return chord.ToClip(fifth ? "chord" : "hum");
    }

    private static Image Chip(SceneObject card, int index, int count, string text)
    {
        const float Width = 190, Gap = 20;
        // Centres the chips on the card: three stand at -210, 0 and 210, four at -315, -105, 105
        // and 315.
        var x = (index - (count - 1) / 2f) * (Width + Gap);
        var chip = card.AddPlate(text, At(Align.Bottom, x, 88, Width, 64), Skin.Unaffordable, 32);
        chip.Object.AddLabel("text", Stretched(new(8, 4, 8, 0)), text, 34);
        return chip;
    }

    private static Image Bar(SceneObject card)
    {
        var trough = card.AddPlate("trough", At(Align.Bottom, 0, 98, 820, 52), Ink, 26).Object;
        var fill = trough.AddPlate("volume", Stretched(6), Buy, 20);
        fill.Fill = FillMode.Horizontal;
        return fill;
    }

    private static Label Status(SceneObject card) =>
        card.AddInk("status", Band(Align.Bottom, 22, 60, 34), "Silent", 38);

    /// <summary>
    /// Gives each part its turn, lights the card whose turn it is, and makes the calls at their seconds, round after round.
    /// </summary>
    private sealed class Conductor : Component
    {
        public required (float At, Action Call)[] Cues;
        public required SceneObject[] Turns;

        /// <summary>
        /// Needs an entry for each of Turns. The last turn has no end of its own and runs from 9
        /// until the round is over.
        /// </summary>
        private static readonly float[] TurnStarts = [0, 3, 6, 9];

        /// <summary>
        /// Below zero, so that a cue at 0 still counts as later than the last frame.
        /// </summary>
        private float last = -1;

        protected override void OnFrame()
        {
            var now = Clock.Now % Cycle;
            // The time has gone backwards, so a new round has begun and the cues from 0 on are due
            // again.
            if (now < last)
                last = -1;
            foreach (var (at, call) in Cues)
            {
                // Open below and closed above, so a cue is made once a round however long the
                // frames are: with last at 0.29 and now at 0.31, the cue at 0.3 falls due in this
                // frame alone. Several due at once are made in order of time.
                if (at > last && at <= now)
                    call();
            }
            last = now;
            // The test for the last turn comes first, which keeps i + 1 from reading past the end
            // of TurnStarts.
            for (var i = 0; i < Turns.Length; i++)
                Turns[i].IsActive = now >= TurnStarts[i] && (i + 1 == Turns.Length || now < TurnStarts[i + 1]);
        }
    }
}
