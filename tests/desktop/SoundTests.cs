namespace Tiffin.Tests.Desktop;

public sealed class SoundTests
{
    /// <summary>Root mean square over a short window: about -40 dB is a sound, and -60 dB is nothing.</summary>
    private const float Heard = 0.01f, Nothing = 0.001f;

    private const int Width = 270, Height = 480;

    // A car on the road is drawn about 48 pixels long, and counts as one once this much of it is in view; a walker is 10 to 15
    // pixels wide, a few abreast under 25, and the tower of meals about 12.
    private const int ShortestCar = 30;

    // In milliseconds between two looks. A car moves about 30 pixels in it, so that one coming into view or leaving it is seen
    // whole enough in one of the two.
    private const int Moment = 500;

    [SoundFact]
    public void The_town_is_heard_while_meals_stack_and_at_a_delivery_and_not_at_all_with_the_sound_off()
    {
        using var sound = new SoundServer();
        using var display = new TestDisplay { SoundServer = sound.Address };
        using var recording = sound.Record();

        var on = Play(display, recording, soundFx: 1);
        Assert.True(on.Idle < Nothing, $"The town makes a sound of {on.Idle} before it is touched.");
        Assert.True(on.Stacking > Heard, $"Meals stack at a loudness of {on.Stacking}.");
        Assert.True(on.Delivery > Heard, $"A delivery is heard at a loudness of {on.Delivery}.");

        var off = Play(display, recording, soundFx: 0);
        Assert.True(float.Max(off.Stacking, off.Delivery) < Nothing, $"With the sound off the town is heard: {off}.");
    }

    /// <summary>
    /// Drives up into the burger restaurant and waits there while meals stack; then goes round it to the high street, crosses
    /// once no car in sight moves, and drives up the lane along the first houses, most of which order burgers in this game, until
    /// a meal is handed over, with the tower whole. Answers how loud each stretch was.
    /// </summary>
    private static (float Idle, float Stacking, float Delivery) Play(TestDisplay display, Recording recording, int soundFx)
    {
        using var save = new SavedGame { Values = new() { ["SoundFx"] = soundFx } };
        using var game = display.Start("tiffin", "--data-dir", save.Folder, "--size", $"{Width}x{Height}", "--seed", "1");
        var window = display.FindWindow();
        TestDisplay.Await("the town", () => save.Values.ContainsKey("IsInit"));
        var idle = recording.Listen(1.5f);

        // The joystick sits where the pointer goes down, and 80 pixels is a full tilt.
        string Press(string toward) =>
            $"mousemove --window {window} 135 380 mousedown 1 sleep 0.05 mousemove --window {window} {toward} ";
        var (up, right, upAndLeft) = ("135 300", "215 380", "105 300");
        display.Xdotool(Press(up) + "sleep 4 mouseup 1");
        TestDisplay.Await("the visit", () => Events(save).Any(line => line.Contains("restaurantenter")));
        var (pulses, stacking) = (Pulses(save), recording.Listen(3));
        Assert.True(Pulses(save) - pulses >= 2, "No meals stack.");

        display.Xdotool(Press(right) + "sleep 0.85 mouseup 1 " + Press(up) + "sleep 2.3 mouseup 1");
        WaitForAClearRoad(display, window);
        // Across at the zebra, then aslant into the lane, since the hand-over rings lie at its kerbs and not in its middle.
        display.Xdotool(Press(up) + $"sleep 1 mousemove --window {window} {upAndLeft}");
        TestDisplay.Await("a meal handed over", () =>
            Events(save).SkipWhile(line => !line.Contains("restaurantexit")).Any(line => line.Contains("\"haptics\"")));
        var handOver = recording.Length - Recording.Rate / 2;
        display.Xdotool("mouseup 1");
        var delivery = handOver..recording.Listen(2).End;
        Assert.Equal(soundFx, (int?)save.Values["SoundFx"]);

        Assert.Equal((0, ""), (game.Terminate().Code, game.Outcome().Errors));
        Assert.False(save.Values.ContainsKey("CollectHamburger"), "A car knocked the courier over.");
        return (recording.Loudest(idle), recording.Loudest(stacking), recording.Loudest(delivery));
    }

    /// <summary>
    /// Looks along the road ahead of the kerb, twice a moment apart, until no car in sight has moved between the two looks:
    /// cars that stand for the courier are no danger. A car comes into view more than two seconds before it reaches the
    /// courier, who crosses in one.
    /// </summary>
    private static void WaitForAClearRoad(TestDisplay display, string window)
    {
        var corner = display.Xdotool($"getwindowgeometry {window}").Split("Position: ")[1].Split(' ')[0].Split(',');
        var (left, top) = (int.Parse(corner[0]), int.Parse(corner[1]));
        var now = display.Look();
        TestDisplay.Await("a road on which no car moves", () =>
        {
            Thread.Sleep(Moment);
            var before = now;
            now = display.Look();
            return !HasACarMoved(before, now, left, top) && !HasACarMoved(now, before, left, top);
        });
    }

    /// <summary>Whether a car in one look is drawn otherwise in the other, over more than a walker before it covers.</summary>
    private static bool HasACarMoved(Func<int, int, Color> look, Func<int, int, Color> other, int left, int top)
    {
        foreach (var car in Cars(look, left, top))
        {
            var changed = car.Count(spot => !IsAlike(look(spot.X, spot.Y), other(spot.X, spot.Y)));
            if (changed > car.Count / 4)
                return true;
        }
        return false;
    }

    private static bool IsAlike(Color a, Color b) =>
        float.Abs(a.R - b.R) < 0.1f && float.Abs(a.G - b.G) < 0.1f && float.Abs(a.B - b.B) < 0.1f;

    /// <summary>
    /// On the rows that are mostly road, the patches of a bright colour, which the road and its markings lack, as wide as a
    /// car: walkers, even a few abreast, and the top of the tower of meals are narrower.
    /// </summary>
    private static IEnumerable<List<(int X, int Y)>> Cars(Func<int, int, Color> screen, int left, int top)
    {
        var bright = new HashSet<(int X, int Y)>();
        var row = new List<(int X, int Y)>();
        for (var y = top + Height / 5; y < top + Height / 2; y++)
        {
            var road = 0;
            row.Clear();
            for (var x = left; x < left + Width; x++)
            {
                var (r, g, b, _) = screen(x, y);
                var chroma = float.Max(r, float.Max(g, b)) - float.Min(r, float.Min(g, b));
                road += chroma < 0.15f && b is > 0.3f and < 0.55f ? 1 : 0;
                if (chroma > 0.25f)
                    row.Add((x, y));
            }
            if (road > Width / 2)
                bright.UnionWith(row);
        }
        while (bright.Count > 0)
        {
            List<(int X, int Y)> patch = [bright.First()];
            bright.Remove(patch[0]);
            for (var i = 0; i < patch.Count; i++)
            {
                var (x, y) = patch[i];
                for (var dx = -1; dx <= 1; dx++)
                {
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        if (bright.Remove((x + dx, y + dy)))
                            patch.Add((x + dx, y + dy));
                    }
                }
            }
            if (patch.Max(spot => spot.X) - patch.Min(spot => spot.X) >= ShortestCar)
                yield return patch;
        }
    }

    /// <summary>The stand-ins' journal, in which every meal taken or handed over is a haptic pulse.</summary>
    private static string[] Events(SavedGame save) =>
        File.Exists(Path.Join(save.Folder, "events.jsonl")) ? File.ReadAllLines(Path.Join(save.Folder, "events.jsonl")) : [];

    private static int Pulses(SavedGame save) => Events(save).Count(line => line.Contains("\"haptics\""));
}
