/*
 * Runs the built programs as processes and judges them from outside, by exit code, printed text,
 * screen pixels and the save file. The window tests own a TestDisplay, start programs on it and
 * steer them through Xdotool; where timing matters they poll with Await, since a program runs at
 * its own pace. Using declarations dispose in reverse order, so the programs end before their
 * display.
 */
namespace Tiffin.Tests.Desktop;

public sealed class ProgramTests
{
    [Theory]
    [InlineData("--help", 0)]
    [InlineData("--fast", 1)]
    [InlineData("--size 540", 1)]
    [InlineData("--size 0x960", 1)]
    [InlineData("--seed many", 1)]
    [InlineData("--scene moon", 1)]
    [InlineData("--data-dir ", 1)]
    [InlineData("--data-dir tiffin.dll", 1)]
    public void Help_and_bad_options_print_the_usage(string arguments, int code)
    {
        // Splitting at the space makes "--size 540" two arguments, and the trailing space of
        // "--data-dir " gives that option an empty value. There is no display here, so the usage
        // must be printed before a window is tried.
        using var game = new RunningProgram(display: null, "tiffin", arguments.Split(' '));
        var outcome = game.Outcome();
        Assert.Equal(code, outcome.Code);
        Assert.Contains("--size <WxH>", outcome.Output);
    }

    [WindowFact]
    public void Without_a_display_or_OpenGL_it_says_so_and_ends_with_1()
    {
        // The server runs without its GLX extension, which leaves a window no way to OpenGL. The
        // blind run borrows only the data folder.
        using var display = new TestDisplay("-extension", "GLX");
        using var blind = new RunningProgram(display: null, "tiffin", "--data-dir", display.DataFolder);
        Assert.Equal((1, "", "Tiffin Town cannot open its window: there is no display.\n"), blind.Outcome());

        using var flat = display.Start("tiffin", "--data-dir", display.DataFolder);
        Assert.Equal(
            (1, "", "Tiffin Town cannot open its window: the graphics driver does not offer OpenGL 3.3.\n"), flat.Outcome());
    }

    [WindowFact]
    public void The_window_fits_the_monitor_keeps_a_second_copy_out_and_quits_quietly_on_SIGTERM()
    {
        using var display = new TestDisplay();
        using var game = display.Start("tiffin", "--data-dir", display.DataFolder);
        Assert.Contains("594x1056", display.Xdotool($"getwindowgeometry {display.FindWindow()}"));

        using var second = display.Start("tiffin", "--data-dir", display.DataFolder);
        Assert.Equal(1, second.Outcome().Code);
        Assert.Contains("already running", second.Outcome().Errors);

        var outcome = game.Terminate();
        Assert.Equal((0, ""), (outcome.Code, outcome.Errors));
    }

    [WindowFact]
    public void A_game_that_is_killed_in_play_has_saved_what_a_quick_chord_gave_it()
    {
        using var display = new TestDisplay();
        var save = Path.Join(display.DataFolder, "preferences.json");
        // The coins are awaited on disk while the program still runs; leaving the block disposes
        // it, and only then does the Engine below open the same folder.
        using (display.Start("tiffin", "--data-dir", display.DataFolder, "--size", "180x320"))
        {
            display.Xdotool($"windowfocus {display.FindWindow()}");
            TestDisplay.Await("the wallet", () => Saved("\"TotalCoins\": 0"));
            // Shift is held for a second, then c goes down and up without delay, perhaps within
            // one frame, and must still count.
            display.Xdotool("keydown Shift_L sleep 1 keydown --delay 0 c keyup --delay 0 c Shift_L");
            TestDisplay.Await("the coins", () => Saved("\"TotalCoins\": 10000"));
        }

        using var next = new Engine(new() { DataFolder = display.DataFolder });
        Assert.Equal(10000, Preferences.GetInt("TotalCoins"));

        bool Saved(string text) => File.Exists(save) && File.ReadAllText(save).Contains(text);
    }

    [WindowFact]
    public void An_instant_click_lands_where_it_was_made_also_in_a_letterboxed_window()
    {
        using var display = new TestDisplay();
        using var gallery = display.Start("playtest", "gallery", "pointer", "--size", "360x640");
        var window = display.FindWindow();
        display.Xdotool($"windowmove {window} 0 0");

        // The block starts at +x, with its shadow to its right.
        TestDisplay.Await("the block", () =>
            display.Look() is var screen && IsRed(screen(268, 320)) && IsShadedGrass(screen(320, 305)));
        // 92 mirrors 268 about the middle column 180, so grass here shows that the block lies to
        // the right only.
        Assert.Equal(Color.Hex(0x8FD15F), display.Look()(92, 320));
        Assert.Equal(0, WhitePixels(display.Look(), left: 0));

        display.Xdotool($"windowsize {window} 760 640");
        // The picture, 360 wide, is centred in 760 and leaves bars of 200: the block moves from
        // 268 to 468, and 60 and 700 lie in opposite bars.
        TestDisplay.Await("the bars", () =>
            display.Look() is var screen && IsRed(screen(468, 320)) && screen(700, 320) == screen(60, 320));
        // The pointer leaves at once, so a click read from its latest position would land at 500,
        // 100 instead.
        display.Xdotool("mousemove 280 500 mousedown 1 mouseup 1 mousemove 500 100");
        TestDisplay.Await("the click", () =>
            display.Look() is var screen && IsRed(screen(280, 500)) && WhitePixels(screen, left: 200) > 30);
        Assert.Equal((0, ""), (gallery.Terminate().Code, gallery.Outcome().Errors));
    }

    private static bool IsRed(Color color) => color is { R: > 0.6f, G: < 0.35f };

    private static bool IsShadedGrass(Color color) => color is { R: < 0.4f, G: > 0.5f and < 0.65f };

    private static int WhitePixels(Func<int, int, Color> screen, int left) =>
        Enumerable.Range(left, 360).Count(x => screen(x, 68) == Color.White);
}
