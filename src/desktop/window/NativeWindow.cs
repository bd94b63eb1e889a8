using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>Opens the system's window, or ends the process with a plain message where there can be none.</summary>
internal static unsafe class NativeWindow
{
    public const string Title = "Tiffin Town";

    private const float ShareOfMonitor = 0.88f;

    public static void Open(PixelSize? size, bool isHidden)
    {
        KeepFreedMemory();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);

        // Only macOS measures windows in points. Elsewhere they are sized in true pixels, whatever the desktop's scale.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | density);
        var (width, height) = size ?? PixelSize.Portrait;
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(PixelSize.Smallest, PixelSize.Smallest);
        if (size is null)
            FitToMonitor();
        if (!isHidden)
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
        var text = Marshal.PtrToStringUTF8((nint)format) ?? "";
        if (text.StartsWith("SHADER"))
            Console.Error.WriteLine(Logging.GetLogMessage((nint)format, (nint)arguments));
        if (!text.StartsWith("GLFW: Failed to"))
            return;
        var lack = text.Contains("initialize GLFW") ? "there is no display"
            : text.Contains("initialize Window") ? "the graphics driver does not offer OpenGL 3.3"
            : null;
        if (lack is null)
            return;
        Console.Error.WriteLine($"{Title} cannot open its window: {lack}.");
        Environment.Exit(1);
    }
}
