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
