using System.Runtime.InteropServices;

namespace Tiffin.Desktop;

/// <summary>
/// Turns the signals that ask a process to end into a request, so that the game can save and close between frames.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    private readonly CancellationTokenSource source = new();
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignal() => registrations = Array.ConvertAll(
        [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP],
        signal => PosixSignalRegistration.Create(signal, Request));

    public CancellationToken Token => source.Token;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
        source.Dispose();
    }

    private void Request(PosixSignalContext context)
    {
        context.Cancel = true;
        source.Cancel();
    }
}
