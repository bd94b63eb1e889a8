using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tiffin.Playtest;

/// <summary>An Xvfb server of this process's own, on a free display number.</summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private const int Terminate = 15;

    private readonly Process server;

    /// <summary><paramref name="options"/> go to the server.</summary>
    public VirtualDisplay(params string[] options)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x1200x24", "-nolisten", "tcp", .. options];
        try
        {
            var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            server = Process.Start(start)!;
        }
        catch (Win32Exception exception)
        {
            throw new IOException("There is no display, and Xvfb is not installed.", exception);
        }
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start."));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Where this process has no display, starts one for it. The server also ends when its last window closes.</summary>
    public static VirtualDisplay? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        var display = new VirtualDisplay("-terminate");
        display.Adopt();
        return display;
    }

    /// <summary>Where the driver is Mesa, has it draw on the processor, in this process and in those that it starts.</summary>
    public static void ForceSoftwareDriver()
    {
        const string Switch = "LIBGL_ALWAYS_SOFTWARE";
        Environment.SetEnvironmentVariable(Switch, "1");
        if (OperatingSystem.IsLinux())
            _ = SetNativeVariable(Switch, "1", 1);
    }

    /// <summary>Asks a process to end, as a desktop does at log-out.</summary>
    public static void AskToEnd(Process process)
    {
        if (!process.HasExited)
            _ = SendSignal(process.Id, Terminate);
    }

    /// <summary>
    /// Makes this the display of windows that this process opens. The runtime's own copy of the environment would not.
    /// </summary>
    public void Adopt() => _ = SetNativeVariable("DISPLAY", Name, 1);

    public void Dispose()
    {
        AskToEnd(server);
        server.WaitForExit();
        server.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int process, int signal);
}
