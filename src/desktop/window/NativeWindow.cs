using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>Opens the system's window, or ends the process with a plain message where there can be none.</summary>
internal static unsafe class NativeWindow
{
    public const string Title = "Tiffin Town";

    private const float ShareOfMonitor = 0.88f;
    private const string NoDisplay = "there is no display", NoOpenGl = "the graphics driver does not offer OpenGL 3.3";

    private static readonly (string Warning, string Lack)[] Failures =
    [
        ("GLFW: Failed to initialize GLFW", NoDisplay),
        ("GLFW: Failed to get primary monitor", NoDisplay),
        ("GLFW: Failed to initialize Window", NoOpenGl),
        ("GLFW: Error: 65542", NoOpenGl), // no such API
        ("GLFW: Error: 65543", NoOpenGl), // no such version
        ("GLFW: Error: 65545", NoOpenGl), // no such pixel format
    ];

    public static void Open(PixelSize? size, bool isHidden)
    {
        KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);

        // Only macOS measures windows in points. Elsewhere they are sized in true pixels, whatever the desktop's scale.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        // A minimised window must keep running, or it could neither save nor answer a signal.
        Raylib.SetConfigFlags(
            ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow
            | density);
        var (width, height) = size ?? PixelSize.Portrait;
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(PixelSize.Smallest, PixelSize.Smallest);
        if (size is null)
            FitToMonitor();
        if (isHidden)
            return;
        WindowIcon.Set();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    // A software driver frees its bins after every frame. Handing them back to the system each time can double the frame's cost.
    private static void KeepFreedMemory()
    {
        const int trimThreshold = -1, mapThreshold = -3;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var address))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(trimThreshold, 128 << 20);
        setOption(mapThreshold, 16 << 20);
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var unit = (int)(MathF.Min(room.X / 9, room.Y / 16) * ShareOfMonitor);
        if (unit * 9 < PixelSize.Smallest)
            return;
        var corner = Raylib.GetMonitorPosition(monitor) + (room - new Vector2(9, 16) * unit) / 2;
        Raylib.SetWindowSize(9 * unit, 16 * unit);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    // Raylib carries on after a failed start and crashes, and no exception can pass through it: this is the last chance to leave.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (text.StartsWith("SHADER"))
            Console.Error.WriteLine(text);
        var lack = Raylib.IsWindowReady() ? null : Array.Find(Failures, failure => text.StartsWith(failure.Warning)).Lack;
        if (lack is null)
            return;
        Console.Error.WriteLine($"{Title} cannot open its window: {lack}.");
        Environment.Exit(1);
    }
}
