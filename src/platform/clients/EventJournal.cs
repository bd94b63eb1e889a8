using System.Text.Json;
using System.Text.Json.Serialization;
using System.Threading.Channels;
using Channel = System.Threading.Channels.Channel;

namespace Tiffin.Platform.Clients;

/// <summary>
/// What the outside services would have been sent, one JSON object a line in the data folder. A background task does the
/// writing; what it cannot write or keep up with is dropped. A full file becomes the one older file, so the two never outgrow
/// twice the cap.
/// </summary>
public sealed class EventJournal : EngineService
{
    public const string FileName = "events.jsonl", OlderFileName = "events.old.jsonl";
    public const int MostBytes = 1 << 20;

    private static readonly TimeSpan LongestWaitAtClose = TimeSpan.FromSeconds(2);

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly Channel<Entry> waiting =
        Channel.CreateBounded<Entry>(new BoundedChannelOptions(4096) { FullMode = BoundedChannelFullMode.DropOldest });

    private Task? writer;

    internal static void Record(string client, string call, object? data = null)
    {
        if (AppFiles.DataFolder is not { } folder)
            return;
        var journal = Engine.Service<EventJournal>();
        journal.writer ??= Task.Run(() => journal.WriteUntilClosed(folder));
        journal.waiting.Writer.TryWrite(new(MathF.Round(Clock.UnscaledNow, 3), client, call, data));
    }

    protected internal override void Close()
    {
        waiting.Writer.TryComplete();
        writer?.Wait(LongestWaitAtClose);
    }

    private static void Append(string folder, Entry entry)
    {
        byte[] line = [.. JsonSerializer.SerializeToUtf8Bytes(entry, Json), (byte)'\n'];
        if (line.Length > MostBytes)
            return;
        var file = new FileInfo(Path.Join(folder, FileName));
        if (!file.Exists)
            Directory.CreateDirectory(folder);
        else if (file.Length + line.Length > MostBytes)
            File.Move(file.FullName, Path.Join(folder, OlderFileName), overwrite: true);
        File.AppendAllBytes(file.FullName, line);
    }

    private async Task WriteUntilClosed(string folder)
    {
        await foreach (var entry in waiting.Reader.ReadAllAsync())
        {
            try
            {
                Append(folder, entry);
            }
            catch (Exception)
            {
                // A full disk or a value that is not JSON costs this line, and must never trouble the game.
            }
        }
    }

    private sealed record Entry(float Seconds, string Client, string Call, object? Data);
}
