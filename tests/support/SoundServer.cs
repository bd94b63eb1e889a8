using System.ComponentModel;
using System.Diagnostics;
using Tiffin.Playtest;

namespace Tiffin.Tests.Support;

/// <summary>
/// A test that listens to a real program. It needs a display and a sound server; without them it is skipped, except in CI,
/// where it runs and fails.
/// </summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute() => Skip = new WindowFactAttribute().Skip ?? SoundServer.WhyNot.Value;
}

/// <summary>A sound server of the test's own, whose one device plays into nothing and can be recorded.</summary>
public sealed class SoundServer : IDisposable
{
    private const string Device = "speaker";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tiffin-sound-");
    private readonly Process server;
    private readonly List<string> complaints = [];

    public SoundServer()
    {
        var socket = Path.Join(folder.FullName, "socket");
        Address = "unix:" + socket;
        var start = new ProcessStartInfo("pulseaudio",
        [
            "--daemonize=no", "--system=false", "-n", "--exit-idle-time=-1", "--disallow-exit", "--use-pid-file=no",
            "--log-target=stderr", "--log-level=error",
            $"--load=module-null-sink sink_name={Device}",
            $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1",
        ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Everything the server keeps goes in the test's folder, so that it meets no other server, even as root.
        string[] variables = ["HOME", "XDG_RUNTIME_DIR", "XDG_CONFIG_HOME", "PULSE_RUNTIME_PATH", "PULSE_STATE_PATH"];
        foreach (var variable in variables)
            start.Environment[variable] = folder.FullName;
        try
        {
            server = Process.Start(start)!;
        }
        catch (Win32Exception exception)
        {
            folder.Delete(recursive: true);
            throw new IOException("PulseAudio is not installed.", exception);
        }
        server.ErrorDataReceived += (_, line) =>
        {
            lock (complaints)
            {
                if (line.Data is { Length: > 0 } text)
                    complaints.Add(text);
            }
        };
        server.BeginErrorReadLine();
        if (!SpinWait.SpinUntil(() => File.Exists(socket) || server.HasExited, TimeSpan.FromSeconds(10)) || server.HasExited)
        {
            string why;
            lock (complaints)
                why = complaints.LastOrDefault() ?? "it gave no reason";
            Dispose();
            throw new IOException($"PulseAudio did not start: {why}");
        }
    }

    /// <summary>
    /// Null where a server can be started, and otherwise why not. Under CI the test is to run and fail instead.
    /// </summary>
    internal static Lazy<string?> WhyNot { get; } = new(() =>
    {
        if (Environment.GetEnvironmentVariable("CI") == "true")
            return null;
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        if (Array.Find(["pulseaudio", "parec"], program => !folders.Any(folder => File.Exists(Path.Join(folder, program))))
            is { } missing)
        {
            return $"{missing} is not installed.";
        }
        try
        {
            using var trial = new SoundServer();
            return null;
        }
        catch (IOException exception)
        {
            return exception.Message;
        }
    });

    /// <summary>The value for PULSE_SERVER.</summary>
    public string Address { get; }

    /// <summary>Starts to record what the device plays, from now on.</summary>
    public Recording Record() => new(Address, Device + ".monitor");

    public void Dispose()
    {
        VirtualDisplay.AskToEnd(server);
        if (!server.WaitForExit(TimeSpan.FromSeconds(5)))
            server.Kill();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}

/// <summary>
/// What a sound device plays, as it plays: mono samples in -1..1 at <see cref="Rate"/>. The count of samples is its clock.
/// </summary>
public sealed class Recording : IDisposable
{
    public const int Rate = 44100;

    /// <summary>Loudness is measured over windows this long, in samples: 50 ms, about one short sound effect.</summary>
    private const int Window = Rate / 20;

    private readonly Process recorder;
    private readonly List<float> samples = [];
    private readonly Thread reader;

    internal Recording(string server, string device)
    {
        var start = new ProcessStartInfo("parec",
            [$"--device={device}", "--format=float32le", $"--rate={Rate}", "--channels=1", "--raw", "--latency-msec=20"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["PULSE_SERVER"] = server;
        recorder = Process.Start(start)!;
        recorder.BeginErrorReadLine();
        reader = new(Read) { IsBackground = true };
        reader.Start();
        TestDisplay.Await("the recording", () => Length > 0);
    }

    /// <summary>The samples so far.</summary>
    public int Length
    {
        get
        {
            lock (samples)
                return samples.Count;
        }
    }

    /// <summary>Waits for <paramref name="seconds"/> more of the recording and answers where they lie.</summary>
    public Range Listen(float seconds)
    {
        var (from, to) = (Length, Length + (int)(seconds * Rate));
        TestDisplay.Await("the recording", () => Length >= to || recorder.HasExited);
        return from..to;
    }

    /// <summary>The highest loudness, as the root mean square of a window of samples, in a stretch of the recording.</summary>
    public float Loudest(Range stretch)
    {
        lock (samples)
        {
            var (from, length) = stretch.GetOffsetAndLength(samples.Count);
            var loudest = 0f;
            for (var start = from; start + Window <= from + length; start += Window / 2)
            {
                var sum = 0.0;
                for (var i = start; i < start + Window; i++)
                    sum += samples[i] * (double)samples[i];
                loudest = float.Max(loudest, (float)Math.Sqrt(sum / Window));
            }
            return loudest;
        }
    }

    public void Dispose()
    {
        if (!recorder.HasExited)
            recorder.Kill();
        recorder.WaitForExit();
        reader.Join();
        recorder.Dispose();
    }

    private void Read()
    {
        var stream = recorder.StandardOutput.BaseStream;
        var buffer = new byte[4096];
        var (held, count) = (0, 0);
        while ((count = stream.Read(buffer, held, buffer.Length - held)) > 0)
        {
            held += count;
            var whole = held / sizeof(float) * sizeof(float);
            lock (samples)
            {
                for (var i = 0; i < whole; i += sizeof(float))
                    samples.Add(BitConverter.ToSingle(buffer, i));
            }
            buffer.AsSpan(whole, held - whole).CopyTo(buffer);
            held -= whole;
        }
    }
}
