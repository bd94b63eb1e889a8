using System.Runtime.InteropServices;

namespace Tiffin.Desktop;

/// <summary>
/// Looks for a press of the primary button among the events that wait to be handled. Raylib keeps only the button's last state,
/// and so misses a touchpad's tap, whose press and release arrive together.
/// </summary>
internal sealed unsafe partial class X11Presses(nint display)
{
    private const int ButtonPress = 4, PrimaryButton = 1;

    public static X11Presses? Find()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return null;
        var display = ((delegate* unmanaged<nint>)Gl.Find("glXGetCurrentDisplay"))();
        return display == 0 ? null : new(display);
    }

    /// <summary>Where the first waiting press took place. The events stay in the queue.</summary>
    public Vector2? Peek()
    {
        ButtonEvent unused, press = default;
        _ = XCheckIfEvent(display, &unused, &Note, &press);
        return press.Type == ButtonPress ? new(press.X, press.Y) : null;
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, ButtonEvent* waiting, ButtonEvent* press)
    {
        if (press->Type == 0 && waiting->Type == ButtonPress && waiting->Button == PrimaryButton)
            *press = *waiting;
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        ButtonEvent* taken,
        delegate* unmanaged<nint, ButtonEvent*, ButtonEvent*, int> takes,
        ButtonEvent* argument);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}
