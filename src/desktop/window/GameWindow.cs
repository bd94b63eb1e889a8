using System.Diagnostics;
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>
/// The window, which shows whatever engine is running. A process has one at a time, used from the thread that opened
/// it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const int UsualFrameRate = 60;
    private static readonly Color Bars = Color.Hex(0x27304A);

    private readonly InputReader input;
    private readonly int displayRate;
    private FrameRenderer? live, studio;

    /// <summary>
    /// Without a size it is a portrait fitted to the monitor. With no display or no OpenGL 3.3 the process ends with 1.
    /// </summary>
    public GameWindow(PixelSize? size = null, bool isHidden = false)
    {
        NativeWindow.Open(size, isHidden);
        displayRate = int.Max(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), UsualFrameRate);
        input = new();
        input.Poll();
    }

    /// <summary>The name of what draws.</summary>
    public static string Driver => Gl.DriverName;

    /// <summary>Whether showing a frame waits for the display's next refresh.</summary>
    public bool WaitsForDisplay
    {
        get;
        init
        {
            if (!(field = value))
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    } = true;

    private static Letterbox Letterbox => new(new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

    /// <summary>
    /// Opens the window and shows the first scene that stays. The engine gets there on another thread: building a scene and
    /// starting the driver take about equally long.
    /// </summary>
    public static GameWindow OpenFor(Engine engine, PixelSize? size)
    {
        var loading = Task.Run(() =>
        {
            while (Scenes.IsLoadRequested)
                engine.Step(0);
        });
        var window = new GameWindow(size);
        loading.GetAwaiter().GetResult();
        window.Draw();
        return window;
    }

    /// <summary>Returns once the driver has done all that it was asked to.</summary>
    public static unsafe void Finish() => Gl.Finish();

    /// <summary>Draws the scene and shows it.</summary>
    public void Draw()
    {
        DrawToBackBuffer();
        Show();
    }

    /// <summary>Shows a cleared frame: what any frame costs at least.</summary>
    public void DrawEmpty()
    {
        new Surface(0, 0, 0, Letterbox.Window).Bind();
        FrameRenderer.Clear(Bars);
        Show();
    }

    /// <summary>The scene exactly as <see cref="Draw"/> would show it, without the bars.</summary>
    public Picture Capture() => DrawToBackBuffer().Read();

    /// <summary>
    /// The scene at its best, whatever the driver and the window's size: drawn twice as large at full quality, and
    /// halved.
    /// </summary>
    public Picture Photograph(PixelSize size)
    {
        using var target = RenderTarget.Plain(size.Scaled(2));
        (studio ??= new(Quality.Full)).Draw(target.Surface);
        return target.Surface.Read().Halved();
    }

    /// <summary>Plays in real time until the window is closed or <paramref name="quit"/> is set.</summary>
    public void Play(Engine engine, CancellationToken quit)
    {
        using var speaker = new Speaker();
        var clock = Stopwatch.StartNew();
        double lastStep = 0, due = 0;
        while (!quit.IsCancellationRequested && !input.IsCloseRequested)
        {
            bool isMinimised = Raylib.IsWindowMinimized();
            engine.SetFocused(Raylib.IsWindowFocused());
            engine.SetPaused(isMinimised);
            var now = clock.Elapsed.TotalSeconds;
            if (!isMinimised)
                engine.Step((float)(now - lastStep), input.Take(Letterbox));
            speaker.Play(isMinimised ? [] : AudioListener.Voices);
            if (!isMinimised)
                Draw();
            lastStep = now;

            // A late frame is not made up for.
            due = double.Max(due + 1.0 / FrameRate(), clock.Elapsed.TotalSeconds);
            while (clock.Elapsed.TotalSeconds < due - 0.001)
            {
                Thread.Sleep(1);
                input.Poll();
            }
        }
    }

    public void Dispose()
    {
        live?.Dispose();
        studio?.Dispose();
        Raylib.CloseWindow();
    }

    // Left to the display, the wait only stands in for a vertical sync that the driver may lack, so it is a little short.
    private int FrameRate() => Clock.TargetFrameRate > 0 ? Clock.TargetFrameRate : displayRate + 2;

    private static void DrawBars(Letterbox box)
    {
        var (width, height) = box.Window;
        if (box.Size == box.Window)
            return;
        ReadOnlySpan<(int X, int Y, int Width, int Height)> bars = box.Size.Width < width
            ? [(0, 0, box.Left, height), (box.Left + box.Size.Width, 0, width, height)]
            : [(0, 0, width, box.Bottom), (0, box.Bottom + box.Size.Height, width, height)];
        Rlgl.EnableScissorTest();
        foreach (var bar in bars)
        {
            Rlgl.Scissor(bar.X, bar.Y, bar.Width, bar.Height);
            FrameRenderer.Clear(Bars);
        }
        Rlgl.DisableScissorTest();
    }

    private void Show()
    {
        Raylib.SwapScreenBuffer();
        input.Poll();
    }

    private Surface DrawToBackBuffer()
    {
        var box = Letterbox;
        var surface = new Surface(0, box.Left, box.Bottom, box.Size);
        (live ??= new(Quality.ForThisDriver())).Draw(surface);
        DrawBars(box);
        return surface;
    }
}
